/*
 * Checks how a sequence lays out its parts in time, loops, completes early and refuses tweens.
 * Each test builds a sequence of moves, scales and callbacks, steps to a chosen moment and reads
 * the node's transform or a log of callbacks. Append adds after what is there, Join runs beside
 * the part before it, and Insert places a part at a given time without shifting the others.
 */
using System.Numerics;

namespace Cardlume.Engine.Tests.Motion;

public sealed class SequenceTests : MotionTest
{
    [Fact]
    public void Parts_run_in_order_and_callbacks_run_at_their_times()
    {
        var node = new Node("label");
        var log = new List<string>();
        void Note(string what) => log.Add($"{what}@{Time.TotalTime:0.####}");
        // The layout is: move 0 to 0.5 s with the scale beside it until 0.25, a pause until 0.75,
        // then the move back until 1.25. The callback at 0 runs in the first frame, hence 0.0625
        // in the log.
        Tweens.Sequence()
            .AppendCallback(() => Note("begin"))
            .Append(node.TweenLocalMoveX(10f, 0.5f).OnComplete(() => Note("moved")))
            .Join(node.TweenScale(2f, 0.25f).OnComplete(() => Note("scaled")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Note("paused"))
            .Append(node.TweenLocalMoveX(0f, 0.5f))
            .InsertCallback(0.125f, () => Note("early"))
            .OnComplete(() => Note("done"));

        Seconds(0.5f);
        Assert.Equal(10f, node.LocalPosition.X, 4);
        Assert.Equal(new Vector3(2f), node.LocalScale);

        Seconds(0.5f);
        Assert.Equal(5f, node.LocalPosition.X, 4);

        Seconds(0.5f);
        Assert.Equal(0f, node.LocalPosition.X, 4);
        Assert.Equal(
            new[] { "begin@0.0625", "early@0.125", "scaled@0.25", "moved@0.5", "paused@0.75", "done@1.25" },
            log);
    }

    [Fact]
    public void A_part_appended_after_another_on_the_same_target_starts_where_the_first_ended()
    {
        var node = new Node("check");
        node.LocalScale = new Vector3(1.5f);
        Tweens.Sequence()
            .Append(node.TweenScale(0.85f, 0.25f))
            .Append(node.TweenScale(1f, 0.25f));

        Seconds(0.375f);

        // Halfway through the second part, between 0.85 and 1. Had that part read its start when
        // it was created, it would begin at 1.5 and stand at 1.25 here.
        Assert.Equal(0.925f, node.LocalScale.X, 4);
    }

    [Fact]
    public void Insert_places_a_part_at_a_time_and_the_sequence_lasts_to_its_latest_part()
    {
        var a = new Node("a");
        var b = new Node("b");
        var sequence = Tweens.Sequence()
            .Append(a.TweenLocalMoveX(1f, 0.5f))
            .Insert(1f, b.TweenLocalMoveX(1f, 0.5f).SetDelay(0.25f));

        // Inserted at 1 s, with 0.25 s of delay and 0.5 s of movement: 1 + 0.25 + 0.5 = 1.75.
        Assert.Equal(1.75f, sequence.Duration);
        Seconds(1.25f);
        Assert.Equal(0f, b.LocalPosition.X);
        Seconds(0.25f);
        Assert.Equal(0.5f, b.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(LoopType.Restart, 10f)]
    [InlineData(LoopType.Yoyo, 0f)]
    public void A_looping_sequence_restarts_or_plays_back(LoopType type, float end)
    {
        var node = new Node("n");
        int begins = 0;
        Tweens.Sequence()
            .AppendCallback(() => begins++)
            .Append(node.TweenLocalMoveX(10f, 0.5f))
            .SetLoops(2, type);

        Seconds(0.75f);
        // Both kinds stand at 5 here, one going up again and the other coming back.
        Assert.Equal(5f, node.LocalPosition.X, 4);
        Seconds(0.5f);
        Assert.Equal(end, node.LocalPosition.X, 4);
        // The callback at 0 runs at the start of each forward pass, but not on the way back.
        Assert.Equal(type == LoopType.Restart ? 2 : 1, begins);
    }

    [Fact]
    public void Completing_a_sequence_early_runs_what_remains_and_leaves_every_part_at_its_end()
    {
        var node = new Node("n");
        var log = new List<string>();
        var sequence = Tweens.Sequence()
            .Append(node.TweenLocalMoveX(10f, 1f))
            .AppendCallback(() => log.Add("middle"))
            .Append(node.TweenLocalMoveY(10f, 1f))
            .OnComplete(() => log.Add("complete"));
        Seconds(0.5f);

        // Called halfway through the first move: it finishes X, runs the callback, applies the Y
        // move and only then reports completion, all without another frame.
        sequence.Complete();

        Assert.Equal(new Vector3(10, 10, 0), node.LocalPosition);
        Assert.Equal(new[] { "middle", "complete" }, log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Only_fresh_tweens_join_a_sequence()
    {
        var node = new Node("n");
        var running = node.TweenLocalMoveX(1f, 1f);
        // One frame makes this tween a running one, which a sequence refuses, just as it refuses
        // one that already belongs to another sequence.
        Host.Step();
        var taken = node.TweenScale(2f, 1f);
        Tweens.Sequence().Append(taken);

        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(running));
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(taken));
    }
}
