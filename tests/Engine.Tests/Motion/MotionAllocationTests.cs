/*
 * Checks that stepping the engine allocates nothing on the calling thread once its animations are
 * warmed up. Each test fills the engine with looping work, steps through a warm-up, then reads the
 * thread's allocated byte count on both sides of 600 more frames and expects no difference. Setup
 * has to finish before the first reading, because building nodes, closures and tweens does
 * allocate. Host and its 1/16 s frame come from MotionTest.
 */
using System.Numerics;

namespace Cardlume.Engine.Tests.Motion;

public sealed class MotionAllocationTests : MotionTest
{
    [Fact]
    public void Fifty_running_tweens_step_without_allocating()
    {
        var swatch = new Swatch();
        float value = 0f;
        for (int i = 0; i < 10; i++)
        {
            var node = new Node("n" + i);
            node.TweenLocalMove(new Vector3(i, 10, 0), 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
            node.TweenScale(2f, 0.75f).SetLoops(-1, LoopType.Restart).SetEase(Ease.InOutElastic);
            node.TweenLocalRotate(new Vector3(0, 0, 90), 1f).SetRelative().SetLoops(-1, LoopType.Incremental);
            Tweens.Sequence()
                .Append(node.TweenLocalMoveY(5f, 0.25f))
                .AppendCallback(() => value += 1f)
                .Append(node.TweenLocalMoveY(0f, 0.25f))
                .SetLoops(-1);
        }
        for (int i = 0; i < 9; i++)
        {
            swatch.TweenFade(0f, 0.3f).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
        }
        Tweens.To(() => value, v => value = v, 100f, 0.4f).SetLoops(-1, LoopType.Yoyo);
        // Ten nodes with three tweens and one sequence each make 40, and nine fades plus one value
        // tween bring it to 50. A move appended to a sequence is not counted by itself.
        Assert.Equal(50, Tweens.ActiveCount);
        // 60 frames are 3.75 s, longer than the longest pass above (1 s), so each loop has wrapped
        // before the measurement begins.
        Host.Step(60);

        // The counter only grows and covers this thread alone, so a garbage collection in between
        // cannot hide an allocation.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Still 50, so the zero was measured on running tweens and not on ones that had ended.
        Assert.Equal(50, Tweens.ActiveCount);
    }

    [Fact]
    public void Animators_skeletons_particles_and_timelines_step_and_draw_without_allocating()
    {
        // Stepping also draws, and a renderer that records its commands would add its own
        // allocations to the count.
        Graphics.Renderer = new DiscardingRenderer();
        var canvas = Ui.Canvas("Canvas").Build();
        var clip = new AnimationClip("pulse", 0.5f, loop: true)
            .Curve("", ClipProperty.ScaleX, AnimationCurve.EaseInOut(0, 1, 0.5f, 1.2f))
            .Curve("", ClipProperty.Alpha, AnimationCurve.Linear(0, 1, 0.5f, 0.5f))
            .AddEvent(0.25f, "Beat");
        var controller = new AnimatorController();
        controller.AddState("pulse", clip);
        var figure = SkeletonFigures.Character("hero", Color.Blue, new[] { new SkeletonMotion("idle", 1f) { Events = new[] { new SkeletonEvent("step", 0.5f) } } });
        int beats = 0;
        for (int i = 0; i < 5; i++)
        {
            var node = new Node("item" + i, canvas);
            node.AddComponent<Image>();
            node.AddComponent<Animator>().Controller = controller;
            var skeleton = new Node("hero", node).AddComponent<SkeletonGraphic>();
            // Set before SkeletonData, since assigning the data creates the AnimationState
            // subscribed to below.
            skeleton.StartingAnimation = "idle";
            skeleton.StartingLoop = true;
            skeleton.SkeletonData = figure;
            skeleton.AnimationState!.Event += (_, _) => beats++;
            var fx = new Node("fx", node).AddComponent<ParticleSystem>();
            fx.RateOverTime = 30f;
            fx.StartLifetime = 0.5f;
            fx.SizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0);
            fx.ColorOverLifetime = ColorGradient.Between(Color.White, Color.Clear);
            var player = node.AddComponent<SequencePlayer>();
            player.WrapMode = TimelineWrapMode.Loop;
            player.Timeline = new Timeline().Activation("fx", 0f, 0.75f).AddSignal(0.5f, _ => beats++);
            player.Play();
        }
        Host.Step(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Skeleton events and timeline signals both raise beats, warm-up included; the clip's own
        // event is not counted.
        Assert.True(beats > 0);
    }

    private sealed class DiscardingRenderer : IRenderer
    {
        public void BeginFrame(float width, float height, Color background)
        {
        }

        public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices)
        {
        }

        public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, bool bold)
        {
        }

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
        {
        }

        public void PushClip(Rect rect)
        {
        }

        public void PopClip()
        {
        }

        public void EndFrame()
        {
        }
    }
}
