/*
 * Plays a wild skeleton's animation at start and offers a debug button that drops a picture and
 * bounces it. OnWake finds the nodes and subscribes OnEventComplete to the animation state. The
 * button sets trTest to height 434 and tweens it to 0 in 0.3 seconds; the tween's completion
 * starts OnBound, which scales the child trImgAni frame by frame. Drop and bounce write to
 * different nodes, so neither overwrites the other.
 */
using System.Collections;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>Developer scene: the wild's settling animations and a squash-and-stretch bounce of a picture.</summary>
public sealed class TestEspaSkeleton : DevPanel
{
    public const float BounceEnd = 0.53f;

    private static readonly Vector2[] s_scales =
        { new(1f, 1f), new(1.3f, 0.72f), new(0.9f, 1.05f), new(0.9f, 1.08f), new(1.1f, 0.85f), new(1f, 1f), new(1.05f, 0.93f), new(1f, 1f) };

    /// <summary>
    /// Seconds between neighbouring keyframes: entry i leads from scale i to scale i + 1, so there
    /// must be one entry fewer than in s_scales. The seven add up to about 0.43 seconds.
    /// </summary>
    private static readonly float[] s_durations = { 1f / 15f, 1f / 15f, 1f / 30f, 1f / 15f, 1f / 15f, 1f / 15f, 1f / 15f };

    public SkeletonGraphic? skeleton_graphic;
    public Node? trTest;
    public Node? trImgAni;
    public Routine? bounce;

    protected override void OnWake()
    {
        skeleton_graphic = Node.Find("skeleton")?.GetComponent<SkeletonGraphic>();
        trTest = Node.Find("trTest");
        trImgAni = Node.Find("trTest/trImgAni");
        if (skeleton_graphic?.AnimationState is { } state)
        {
            state.SetAnimation(0, "wild/00_stop", false).MixDuration = 0f;
            state.Complete += OnEventComplete;
        }
    }

    public void OnEventComplete(TrackEntry? entry)
    {
        if (entry?.Animation.Name == "wild/00_stop2" && skeleton_graphic?.AnimationState is { } state)
        {
            state.SetAnimation(0, "wild/05_stop2", false).MixDuration = 0.2f;
        }
    }

    protected override void OnDevGui()
    {
        if (DevGui.Button("테스트1", 100f, 100f) && trTest is not null)
        {
            var node = trTest;
            node.LocalPosition = new Vector3(0f, 434f, 0f);
            node.TweenLocalMoveY(0f, 0.3f).OnComplete(() => bounce = StartRoutine(OnBound()));
        }
        DevGui.Button("테스트2", 100f, 100f);
    }

    /// <summary>The bounce, one step per frame: the scale runs through its keyframes and ends at 1.</summary>
    public IEnumerator OnBound()
    {
        // Working copies, because the loop removes passed entries from the front and the shared
        // arrays must stay whole for the next bounce.
        var scales = new List<Vector2>(s_scales);
        var durations = new List<float>(s_durations);
        float t = 0f;
        while (true)
        {
            yield return null;
            float dt = Time.DeltaTime;
            if (dt <= 0f)
            {
                continue;
            }
            t += dt;
            // One long frame may pass several keyframes. At t = 0.1 the first 0.067 is taken off,
            // leaving 0.033 in the second segment, so k is 0.5 and the scale (1.1, 0.885).
            while (durations.Count > 0 && t > durations[0])
            {
                t -= durations[0];
                durations.RemoveAt(0);
                scales.RemoveAt(0);
            }
            if (scales.Count < 2 || trImgAni is null)
            {
                if (trImgAni is not null)
                {
                    trImgAni.LocalScale = Vector3.One;
                }
                yield break;
            }
            if (durations.Count > 0 && t <= durations[0])
            {
                float k = Math.Clamp(t / durations[0], 0f, 1f);
                var s = Vector2.Lerp(scales[0], scales[1], k);
                trImgAni.LocalScale = new Vector3(s.X, s.Y, 0f);
            }
            if (t > BounceEnd)
            {
                yield break;
            }
        }
    }
}
