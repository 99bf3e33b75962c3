/*
 * Checks single tweens from creation to end: values, delays, loops, easing, time scale, killing,
 * handles and paths. Each test creates tweens on a node, a Swatch or plain variables, advances the
 * host in exact 1/16 s frames and compares the result with a value worked out by hand. Tweens that
 * set no ease run linearly, so half the duration means half the way. Nothing moves until the host
 * steps, which is why options and callbacks can be chained on after a tween is created.
 */
using System.Numerics;

namespace Cardlume.Engine.Tests.Motion;

public sealed class TweenTests : MotionTest
{
    [Fact]
    public void A_move_runs_from_where_the_node_is_to_the_end_over_its_duration()
    {
        var node = new Node("card") { LocalPosition = new Vector3(10, 0, 0) };
        var log = new List<string>();
        node.TweenLocalMove(new Vector3(20, 0, 0), 1f)
            .OnStart(() => log.Add("start"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));

        Seconds(0.5f);
        Assert.Equal(15f, node.LocalPosition.X, 4);
        Assert.Equal(new[] { "start" }, log);

        Seconds(0.5f);
        Assert.Equal(20f, node.LocalPosition.X, 4);
        // The kill callback also runs after a natural end, following the complete callback, and
        // the tween no longer counts as active.
        Assert.Equal(new[] { "start", "complete", "kill" }, log);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        var node = new Node("chip");
        node.TweenLocalMoveY(100f, 1f).SetDelay(0.5f);
        Seconds(0.25f);
        // Moved during the delay: the tween starts from this 50 and not from the 0 at its
        // creation, so halfway to 100 it stands at 75.
        node.LocalPosition = new Vector3(0, 50, 0);
        Seconds(0.25f);
        Assert.Equal(50f, node.LocalPosition.Y, 4);

        Seconds(0.5f);
        Assert.Equal(75f, node.LocalPosition.Y, 4);
    }

    /// <summary>
    /// Each row gives the kind, the number of passes and the end of a move from 0 to 10. Yoyo ends
    /// at the start after an even number of passes and at the end after an odd one; Incremental
    /// adds 10 per pass.
    /// </summary>
    public static TheoryData<LoopType, int, float> Loops() => new()
    {
        { LoopType.Restart, 2, 10f },
        { LoopType.Yoyo, 2, 0f },
        { LoopType.Yoyo, 3, 10f },
        { LoopType.Incremental, 3, 30f },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_end_where_their_kind_leads(LoopType type, int count, float end)
    {
        var node = new Node("n");
        int completions = 0;
        node.TweenLocalMoveX(10f, 1f).SetLoops(count, type).OnComplete(() => completions++);
        // The extra second shows that the value stays put and that completion is reported once for
        // all the passes, not once for each.
        Seconds(count + 1f);
        Assert.Equal(end, node.LocalPosition.X, 4);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_yoyo_pass_comes_back_along_the_same_curve()
    {
        var node = new Node("n");
        node.TweenLocalMoveX(10f, 1f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.InQuad);
        Seconds(0.5f);
        float outward = node.LocalPosition.X;
        // Reaches 1.5 s, halfway through the return. InQuad gives 2.5 at both moments; easing the
        // return afresh from 10 would give 7.5.
        Seconds(1f);
        Assert.Equal(outward, node.LocalPosition.X, 4);
    }

    [Fact]
    public void An_incremental_loop_keeps_adding_its_change_in_the_middle_of_passes()
    {
        var node = new Node("reel");
        node.TweenLocalMoveY(-100f, 1f).SetLoops(-1, LoopType.Incremental);
        Seconds(2.5f);
        // Two whole passes add -200 and half of the third adds -50. With -1 loops the tween stays
        // active.
        Assert.Equal(-250f, node.LocalPosition.Y, 3);
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void A_relative_tween_adds_its_value_to_the_start()
    {
        var node = new Node("spinner") { LocalPosition = new Vector3(5, 5, 0) };
        node.TweenLocalMove(new Vector3(10, -5, 0), 1f).SetRelative();
        Seconds(1f);
        Assert.Equal(new Vector3(15, 0, 0), node.LocalPosition);
    }

    [Fact]
    public void A_relative_turn_goes_the_whole_way_round_an_absolute_turn_the_short_way()
    {
        var spinner = new Node("spinner");
        spinner.TweenLocalRotate(new Vector3(0, 0, -360), 1f).SetRelative();
        var card = new Node("card") { LocalEulerAngles = new Vector3(0, 0, 350) };
        card.TweenLocalRotate(new Vector3(0, 0, 10), 1f);

        Seconds(0.5f);
        // Half of the relative -360 is -180, which reads back as 180.
        Assert.Equal(180f, spinner.LocalEulerAngles.Z, 2);
        float z = card.LocalEulerAngles.Z;
        // From 350 to 10 the short way is 20 degrees across zero, so the middle may read as just
        // above 0 or just below 360; the long way would stand at 180. Taking the smaller distance
        // accepts both sides of zero.
        Assert.True(MathF.Min(z, 360f - z) < 0.01f, $"card at {z}");
    }

    [Fact]
    public void A_game_time_tween_slows_with_the_time_scale_and_an_unscaled_one_does_not()
    {
        var scaled = new Node("scaled");
        var unscaled = new Node("unscaled");
        scaled.TweenLocalMoveX(10f, 1f);
        unscaled.TweenLocalMoveX(10f, 1f).SetUnscaledTime();
        Time.TimeScale = 0.5f;

        Seconds(1f);

        // One second of frames is half a second of game time, so the scaled tween is halfway while
        // the other has finished.
        Assert.Equal(5f, scaled.LocalPosition.X, 4);
        Assert.Equal(10f, unscaled.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(true, 10f, 1)]
    [InlineData(false, 5f, 0)]
    public void Killing_a_targets_tweens_completes_them_only_when_asked(bool complete, float x, int completions)
    {
        var node = new Node("panel");
        var swatch = new Swatch();
        int done = 0;
        node.TweenLocalMoveX(10f, 1f).OnComplete(() => done++);
        var fade = swatch.TweenFade(0f, 1f).OnComplete(() => done++);
        Seconds(0.5f);

        // Only the node's own tween is counted and killed, as the fade belongs to another target.
        // With complete set, the move jumps to its end and runs its callback first.
        Assert.Equal(1, Tweens.Kill(node, complete));

        Assert.Equal(x, node.LocalPosition.X, 4);
        // Read before the next second, in which the surviving fade completes and raises done as
        // well.
        Assert.Equal(completions, done);
        Assert.True(fade.IsActive);
        Seconds(1f);
        Assert.Equal(x, node.LocalPosition.X, 4);
    }

    [Fact]
    public void Killing_a_node_also_kills_the_tweens_of_its_components_and_sequences_with_its_parts()
    {
        var node = new Node("image");
        var graphic = node.AddComponent<TintedBox>();
        var other = new Node("other");
        graphic.TweenFade(0f, 1f);
        var sequence = Tweens.Sequence().Append(other.TweenLocalMoveX(5f, 1f)).Append(node.TweenScale(2f, 1f));

        // One is the fade on the node's component and the other is the sequence, counted once. A
        // single part that targets the node is enough to end the whole sequence, including the
        // part that moves another node.
        Assert.Equal(2, Tweens.Kill(node));

        Assert.False(sequence.IsActive);
        Seconds(1f);
        Assert.Equal(1f, graphic.Color.A);
        Assert.Equal(0f, other.LocalPosition.X);
    }

    [Fact]
    public void A_zero_length_tween_applies_its_end_value_and_runs_its_callbacks_in_the_frame_it_was_made()
    {
        var node = new Node("n");
        var log = new List<string>();
        // Game time stands still, so the tween can only finish because its length is zero.
        Time.TimeScale = 0f;
        node.TweenLocalMoveX(7f, 0f).OnStart(() => log.Add("start")).OnUpdate(() => log.Add("update")).OnComplete(() => log.Add("complete"));

        Host.Step();

        Assert.Equal(7f, node.LocalPosition.X);
        Assert.Equal(new[] { "start", "update", "complete" }, log);
    }

    [Fact]
    public void A_tween_whose_node_is_destroyed_stops_quietly()
    {
        var node = new Node("toast");
        bool completed = false;
        var tween = node.TweenLocalMoveX(10f, 1f).OnComplete(() => completed = true);
        // Lets the tween start first, so the node is destroyed in mid-run.
        Host.Step();
        EngineObject.Destroy(node);

        Seconds(2f);

        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_handle_kept_past_its_tweens_end_does_nothing_to_the_next_tween_using_its_slot()
    {
        var node = new Node("n");
        var first = node.TweenLocalMoveX(1f, 0.25f);
        // The first tween ended at 0.25 s, so a later tween may take its slot. Ids differ between
        // tweens, so the old handle matches nothing: its Kill and SetEase are ignored, and killing
        // by the old id returns false.
        Seconds(0.5f);
        var second = node.TweenLocalMoveX(10f, 1f);

        first.Kill();
        first.SetEase(Ease.InBack);

        Assert.False(first.IsActive);
        Assert.True(second.IsActive);
        Assert.NotEqual(first.Id, second.Id);
        Assert.False(Tweens.Kill(first.Id));
        Assert.True(Tweens.IsActive(second.Id));
    }

    [Fact]
    public void Getter_and_setter_tweens_drive_plain_values()
    {
        float f = 0f;
        int i = 0;
        var v = Vector3.Zero;
        Tweens.To(() => f, x => f = x, 1f, 1f);
        Tweens.To(() => i, x => i = x, 100, 1f);
        Tweens.To(() => v, x => v = x, new Vector3(2, 4, 6), 1f);
        var seen = new List<float>();
        Tweens.Value(0f, 1f, 0.25f, seen.Add);

        Seconds(0.5f);
        Assert.Equal(0.5f, f, 4);
        Assert.Equal(50, i);
        Assert.Equal(new Vector3(1, 2, 3), v);
        // Four frames cover 0.25 s, and the setter is called once in each with the new value; the
        // start value 0 is not passed on.
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, seen);
    }

    [Fact]
    public void A_curve_ease_reads_the_curve_over_the_tween()
    {
        var node = new Node("n");
        // The curve's value scales the change and may go beyond 1: at the middle it reads 2, which
        // puts the node at 20, and it ends on 1, at 10.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 2f), new Keyframe(1f, 1f));
        node.TweenLocalMoveX(10f, 1f).SetEase(curve);
        Seconds(0.5f);
        Assert.Equal(20f, node.LocalPosition.X, 4);
        Seconds(0.5f);
        Assert.Equal(10f, node.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Punches_and_shakes_wander_and_end_where_they_began(bool punch)
    {
        var node = new Node("button") { LocalPosition = new Vector3(3, 4, 0) };
        if (punch)
        {
            node.TweenPunchPosition(new Vector3(10, 0, 0), 1f);
        }
        else
        {
            node.TweenShakePosition(10f, 1f);
        }
        float furthest = 0f;
        // Samples 15 of the 16 frames while the tween still runs; the step after the loop ends it.
        for (int i = 0; i < 15; i++)
        {
            Host.Step();
            furthest = MathF.Max(furthest, Vector3.Distance(node.LocalPosition, new Vector3(3, 4, 0)));
        }
        Host.Step();
        // The lower bound proves that the node moved, and the upper one is the strength of 10 with
        // a little slack.
        Assert.InRange(furthest, 1f, 10.5f);
        Assert.Equal(new Vector3(3, 4, 0), node.LocalPosition);
    }

    [Fact]
    public void A_path_passes_through_its_points_at_an_even_speed()
    {
        var node = new Node("coin");
        node.TweenPath(new[] { Vector3.Zero, new Vector3(10, 0, 0), new Vector3(20, 0, 0) }, 1f);
        Seconds(0.25f);
        // A quarter of the time covers a quarter of the 20-unit length.
        Assert.Equal(5f, node.Position.X, 1);
        Seconds(0.75f);
        Assert.Equal(new Vector3(20, 0, 0), node.Position);
    }

    [Fact]
    public void A_bezier_path_runs_from_start_to_end_bending_towards_its_handles()
    {
        // The arguments are the start, two handles and the end. At the middle a cubic curve weighs
        // them 1/8, 3/8, 3/8 and 1/8, so X is (30 + 0 + 10) / 8 = 5 and Y is (30 + 30) / 8 = 7.5.
        var path = new BezierPath(Vector3.Zero, new Vector3(10, 10, 0), new Vector3(0, 10, 0), new Vector3(10, 0, 0));
        Assert.Equal(Vector3.Zero, path.Evaluate(0f));
        Assert.Equal(new Vector3(10, 0, 0), path.Evaluate(1f));
        var middle = path.Evaluate(0.5f);
        Assert.Equal(5f, middle.X, 2);
        Assert.Equal(7.5f, middle.Y, 2);
    }

    /// <summary>
    /// A colour target that is also a component, so its fade belongs to a node and can be killed
    /// through it, which Swatch cannot offer.
    /// </summary>
    private sealed class TintedBox : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }
}
