/*
 * Checks the small effect components: tween replay, shake, skeleton and clip event effects, fill
 * animation and the starters of skeleton animations. Each test builds nodes in code, often
 * switched off so that the components are fully set up before they are first shown, then activates
 * them and steps the headless host. Results are read from node positions, active flags, animation
 * tracks and show counters. Figure supplies a skeleton with the motions in s_motions, and tests
 * that care what a frame shows sample it in the LayoutAndDraw phase.
 */
using System.Numerics;
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Fx;

public sealed class EffectComponentTests : HostTest
{
    /// <summary>
    /// The event on "hit" lies at 0.2 seconds, so stepping half a second passes it.
    /// </summary>
    private static readonly SkeletonMotion[] s_motions =
    [
        new("idle", 1f),
        new("start", 0.5f),
        new("hit", 1f) { Events = [new SkeletonEvent("boom", 0.2f)] },
    ];

    private static SkeletonGraphic Figure(Node node)
    {
        var graphic = node.AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = SkeletonFigures.Character("hero", Color.Green, s_motions, skins: [("red", Color.Red)]);
        return graphic;
    }

    [Fact]
    public void Tween_replay_works_with_only_the_left_tween()
    {
        var node = new Node("fx");
        node.SetActive(false);
        var left = new Node("left", node).AddComponent<TweenAnimation>();
        left.Kind = TweenAnimationKind.LocalMove;
        left.EndValue = new Vector3(100, 0, 0);
        // With autoplay off and the component disabled, the tween cannot move by itself, so any
        // movement below comes from the replay.
        left.AutoPlay = false;
        left.Enabled = false;
        var replay = node.AddComponent<fx_TweenActive>();
        replay.tweenPosLT = left;

        node.SetActive(true);
        Host.StepSeconds(0.5);

        Assert.True(left.Enabled);
        // Halfway values are accepted and both ends excluded, which proves that the tween is
        // running and has not jumped to its end.
        Assert.InRange(left.Node.LocalPosition.X, 1f, 99f);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_shake_dies_out_and_ends_exactly_where_it_began()
    {
        var node = new Node("reel");
        node.LocalPosition = new Vector3(3, 4, 5);
        var shake = node.AddComponent<Shake>();
        var offsets = new List<float>();
        // Sampling in the draw phase records the distance from the start that each frame would
        // show.
        Host.OnPhase(FramePhase.LayoutAndDraw, () => offsets.Add(Vector3.Distance(node.LocalPosition, new Vector3(3, 4, 5))));
        shake.Random01 = () => 1f; // the largest offset every step, to see the envelope

        shake.Run(0.5f, 10f);
        Host.StepSeconds(0.6);

        Assert.Equal(new Vector3(3, 4, 5), node.LocalPosition);
        var moving = offsets.TakeWhile(d => d > 0).ToList();
        // A random value of 1 moves both axes by the full 10, a distance of 10 times the root of
        // 2, about 14.14. The first sample may be up to a tenth lower, about 12.73, because the
        // shake has begun to fade by then.
        Assert.InRange(moving[0], 10f * MathF.Sqrt(2) * 0.9f, 10f * MathF.Sqrt(2) + 1e-4f);
        // Equal to its own descending sort means that the offsets never grow. After the first
        // zero, each later sample must be zero too.
        Assert.Equal(moving.OrderByDescending(d => d), moving);
        Assert.All(offsets.Skip(moving.Count), d => Assert.Equal(0f, d));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_shake_without_length_restores_the_position_at_once(float length)
    {
        var node = new Node("reel");
        node.LocalPosition = new Vector3(1, 2, 0);

        // No frame is stepped, so the position must be right as soon as Run returns.
        node.AddComponent<Shake>().Run(length, 10f);

        Assert.Equal(new Vector3(1, 2, 0), node.LocalPosition);
    }

    [Fact]
    public void A_second_shake_takes_the_displaced_position_as_its_origin()
    {
        var node = new Node("reel");
        var shake = node.AddComponent<Shake>();
        shake.Random01 = () => 1f;
        shake.Run(0.5f, 10f);
        // Run moves the node at once, before any frame, so this is already an offset position and
        // the second shake starts from it.
        var displaced = node.LocalPosition;

        // The second shake outlasts the first, so its origin is where the object comes to rest.
        shake.Run(1f, 4f);
        Host.StepSeconds(1.5);

        Assert.NotEqual(Vector3.Zero, displaced);
        Assert.Equal(displaced, node.LocalPosition);
    }

    [Fact]
    public void Every_effect_of_a_skeleton_event_restarts()
    {
        var node = new Node("girl");
        var graphic = Figure(node);
        var first = new Node("fx1", node);
        var second = new Node("fx2", node);
        var other = new Node("fx3", node);
        var counters = new[] { first, second, other }.Select(fx => fx.AddComponent<ShowCounter>()).ToArray();
        var events = node.AddComponent<SkeletonEventFx>();
        events.list.Add(new SkeletonEventFxData { eventName = "boom", fx = first });
        events.list.Add(new SkeletonEventFxData { eventName = "boom", fx = second });
        events.list.Add(new SkeletonEventFxData { eventName = "other", fx = other });
        // The first step makes the component hide its effects, which were active when they were
        // created.
        Host.Step();
        Assert.False(first.ActiveSelf);
        Assert.False(other.ActiveSelf);

        graphic.AnimationState!.SetAnimation(0, "hit", false);
        Host.StepSeconds(0.5);

        Assert.True(first.ActiveSelf && second.ActiveSelf);
        Assert.False(other.ActiveSelf);
        // Two shows: one when the counter was added to the active node, one when the event
        // switched the effect on again. Two entries share the name "boom", and both must react.
        Assert.Equal(2, counters[0].Shows);
        Assert.Equal(2, counters[1].Shows);
    }

    [Fact]
    public void A_fill_starts_empty_after_being_switched_off_and_on()
    {
        var node = new Node("gauge");
        var image = node.AddComponent<Image>();
        image.Type = ImageType.Filled;
        node.AddComponent<ImageFillAnimation>();
        Host.Step();
        // One step after the first showing the image is still full, so the 0 below comes from
        // switching the node off and on.
        Assert.Equal(1f, image.FillAmount);

        node.SetActive(false);
        node.SetActive(true);
        Host.Step();

        Assert.Equal(0f, image.FillAmount);
    }

    [Theory]
    [InlineData("", "idle", null)]
    [InlineData("red", "idle", "red")]
    public void The_legacy_player_plays_its_animation_and_skin_when_shown(string skin, string expectedAnimation, string? expectedSkin)
    {
        var node = new Node("girl");
        var graphic = Figure(node);
        // Track 1 is occupied beforehand to show that the player clears the other tracks and does
        // not just set track 0.
        graphic.AnimationState!.SetAnimation(1, "start", true);
        var skinBefore = graphic.Skeleton!.Skin?.Name;
        // Switched off before the player is added, so that its skin and loop settings are in place
        // when it is first shown.
        node.SetActive(false);
        var player = node.AddComponent<SkeletonAutoPlayLegacy>();
        player.skinName = skin;
        player.loop = true;

        node.SetActive(true);

        var current = graphic.AnimationState!.GetCurrent(0)!;
        Assert.Equal(expectedAnimation, current.Animation.Name);
        Assert.True(current.Loop);
        Assert.Equal(0f, current.MixDuration);
        Assert.Null(graphic.AnimationState.GetCurrent(1));
        // An empty skin name leaves the figure's skin as it was.
        Assert.Equal(expectedSkin ?? skinBefore, graphic.Skeleton.Skin?.Name);
    }

    [Fact]
    public void The_starting_animation_restarts_at_every_showing()
    {
        var node = new Node("girl");
        var graphic = Figure(node);
        graphic.StartingAnimation = "start";
        node.AddComponent<SkeletonAutoEnable>().loop = true;
        // A different, non-looping animation is set first, so "start" with looping must come from
        // the new showing.
        graphic.AnimationState!.SetAnimation(0, "idle", false);

        node.SetActive(false);
        node.SetActive(true);

        var current = graphic.AnimationState.GetCurrent(0)!;
        Assert.Equal("start", current.Animation.Name);
        Assert.True(current.Loop);
        Assert.Equal(0f, current.MixDuration);
    }

    [Fact]
    public void The_fixed_starter_hides_its_child_until_the_end_of_the_frame()
    {
        var node = new Node("girl");
        node.SetActive(false);
        var child = new Node("go", node);
        child.LocalPosition = new Vector3(5, 6, 0);
        var graphic = Figure(child);
        graphic.StartingAnimation = "start";
        node.AddComponent<SkeletonAutoEnableFixBug>();
        Vector3? whileDrawn = null;
        // Keeps the position of the first drawn frame and ignores later ones.
        Host.OnPhase(FramePhase.LayoutAndDraw, () => whileDrawn ??= child.LocalPosition);

        node.SetActive(true);
        Host.Step();

        // During the draw the child is parked far away, and by the end of the same step it is back
        // at its own place with the animation started.
        Assert.Equal(new Vector3(9999, 9999, 9999), whileDrawn);
        Assert.Equal(new Vector3(5, 6, 0), child.LocalPosition);
        Assert.Equal("start", graphic.AnimationState!.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Clip_ends_are_reported_once_however_many_reporters_share_the_controller()
    {
        // Both animators share this one clip through the controller, so an event added to it is
        // seen by both.
        var clip = new AnimationClip("pop", 0.5f);
        var controller = new AnimatorController();
        controller.AddState("pop", clip);
        var ends = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            var node = new Node("fx" + i);
            node.SetActive(false);
            node.AddComponent<Animator>().Controller = controller;
            var reporter = node.AddComponent<ClipAnimationAutoAddComplete>();
            reporter.OnAnimationComplete += name => ends.Add(name);
            node.SetActive(true);
        }

        Host.StepSeconds(0.6);

        // The second reporter must find the event already present. If each added its own, the two
        // animators would raise two events each and the list would hold four names.
        Assert.Single(clip.Events);
        Assert.Equal(["pop", "pop"], ends);
    }

    [Fact]
    public void Keyed_clip_events_restart_their_effects()
    {
        // Half a second of this one-second loop passes the event at 0.25 exactly once.
        var clip = new AnimationClip("glow", 1f, loop: true).AddEvent(0.25f, ClipAnimationHandler.FunctionName, "spark");
        var controller = new AnimatorController();
        controller.AddState("glow", clip);
        var node = new Node("fx");
        node.SetActive(false);
        node.AddComponent<Animator>().Controller = controller;
        node.AddComponent<ClipAnimationHandler>();
        var spark = new Node("spark", node);
        var counter = spark.AddComponent<ShowCounter>();
        var events = node.AddComponent<ClipAnimationEventFx>();
        events.list.Add(new ClipAnimationEventFxData { eventName = "spark", fx = spark });

        node.SetActive(true);
        // The effect must be hidden during activation itself, since no frame has been stepped yet.
        Assert.False(spark.ActiveSelf);
        Host.StepSeconds(0.5);

        // Hidden before it was ever shown, then switched off and on by the event.
        Assert.True(spark.ActiveSelf);
        Assert.Equal(1, counter.Shows);
    }
}
