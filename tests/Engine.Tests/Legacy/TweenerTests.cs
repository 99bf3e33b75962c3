/*
 * Checks how tweeners turn elapsed time into property values, for each play style, for delay,
 * direction, time scale and easing, and for the alpha, colour, scale and rotation variants. Mover
 * adds a tweener that starts by itself, and the host is then stepped through simulated seconds
 * before the value is read. Values in mid-flight are compared with a tolerance, while finished
 * tweens are mostly compared exactly.
 */
using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.Engine.Tests.Legacy;

public sealed class TweenerTests : LegacyTest
{
    /// <summary>
    /// Runs from 0 to 100, so X reads as the percentage of progress: 25 means a quarter of the way.
    /// </summary>
    private TweenPosition Mover(UITweenerStyle style, float duration = 1f)
    {
        var node = new Node("mover", RootNode);
        var tween = node.AddComponent<TweenPosition>();
        tween.From = Vector3.Zero;
        tween.To = new Vector3(100f, 0f, 0f);
        tween.Duration = duration;
        tween.Style = style;
        return tween;
    }

    private static float X(UITweener tween) => tween.Node.LocalPosition.X;

    [Fact]
    public void Ping_pong_goes_to_the_end_and_comes_back_and_keeps_going()
    {
        var tween = Mover(UITweenerStyle.PingPong);
        Host.StepSeconds(0.5);
        Assert.Equal(50f, X(tween), 1);
        Host.StepSeconds(0.5);
        Assert.Equal(100f, X(tween), 1);
        Host.StepSeconds(0.5);
        Assert.Equal(50f, X(tween), 1);
        Host.StepSeconds(0.5);
        Assert.Equal(0f, X(tween), 1);
        Host.StepSeconds(0.25);
        // 2.25 s in all: one second out, one back, then a quarter of the next way out.
        Assert.Equal(25f, X(tween), 1);
        Assert.True(tween.Enabled);
    }

    [Fact]
    public void Loop_starts_over_and_once_stops_at_the_end_and_reports_it()
    {
        var loop = Mover(UITweenerStyle.Loop);
        var once = Mover(UITweenerStyle.Once);
        UITweener? reported = null;
        int finished = 0;
        once.OnFinished = () =>
        {
            finished++;
            // Captured inside the callback because Current is set only while it runs; it is null
            // again by the end of the test.
            reported = UITweener.Current;
        };

        Host.StepSeconds(1.25);

        Assert.Equal(25f, X(loop), 1);
        Assert.Equal(100f, X(once));
        Assert.False(once.Enabled);
        Assert.Equal(1, finished);
        Assert.Same(once, reported);
        Assert.Null(UITweener.Current);
    }

    [Fact]
    public void Reset_to_beginning_and_play_forward_restart_from_the_start_and_wait_the_delay_again()
    {
        var tween = Mover(UITweenerStyle.Once);
        tween.Delay = 0.5f;
        // Delay and duration add up to 1.5 s; the extra tenth makes sure the tween has ended.
        Host.StepSeconds(1.6);
        Assert.Equal(100f, X(tween));

        tween.ResetToBeginning();
        // The reset writes the start value at once, without a step.
        Assert.Equal(0f, X(tween));
        tween.PlayForward();
        Host.StepSeconds(0.5);
        // This half second is spent entirely on the delay, which shows that the restart waits
        // again.
        Assert.Equal(0f, X(tween), 1);
        Host.StepSeconds(0.5);
        Assert.Equal(50f, X(tween), 1);
        Host.StepSeconds(0.6);
        Assert.Equal(100f, X(tween));
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void Play_reverse_runs_back_from_where_it_is()
    {
        var tween = Mover(UITweenerStyle.Once);
        Host.StepSeconds(1.1);
        // The tween had already finished at 100, so this sets it running again; a quarter second
        // back gives 75.
        tween.PlayReverse();
        Host.StepSeconds(0.25);
        Assert.Equal(75f, X(tween), 1);
        Host.StepSeconds(1);
        Assert.Equal(0f, X(tween));
        Assert.False(tween.Enabled);
    }

    [Theory]
    [InlineData(true, 50f)]
    [InlineData(false, 25f)]
    public void Ignore_time_scale_runs_on_unscaled_time(bool ignore, float expected)
    {
        // Half a second at half speed is 0.25 s of scaled time, hence 25; on unscaled time it is
        // 50.
        Time.TimeScale = 0.5f;
        var tween = Mover(UITweenerStyle.Once);
        tween.IgnoreTimeScale = ignore;
        Host.StepSeconds(0.5);
        Assert.Equal(expected, X(tween), 1);
    }

    [Fact]
    public void Method_and_curve_shape_the_progress()
    {
        var eased = Mover(UITweenerStyle.Once);
        eased.Method = Ease.InQuad;
        var curved = Mover(UITweenerStyle.Once);
        // Jumps to the end value at once and holds it.
        curved.Curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 1f));

        Host.StepSeconds(0.5);

        // Quadratic ease-in squares the progress: 0.5 x 0.5 = 0.25 of the way.
        Assert.Equal(25f, X(eased), 1);
        Assert.Equal(100f, X(curved), 1);
    }

    [Fact]
    public void Alpha_scale_colour_and_rotation_tweeners_drive_their_property()
    {
        var faded = new Node("faded", RootNode).AddComponent<UISprite>();
        var tinted = new Node("tinted", RootNode).AddComponent<UISprite>();
        var node = new Node("moved", RootNode);
        TweenAlpha.Begin(faded.Node, 1f, 0f);
        TweenColor.Begin(tinted.Node, 1f, new Color(1f, 0f, 0f, 1f));
        TweenScale.Begin(node, 1f, new Vector3(2f, 2f, 1f));
        var turn = node.AddComponent<TweenRotation>();
        // Neither start nor duration is set here, so the expected 45 degrees rests on their
        // defaults.
        turn.To = new Vector3(0f, 0f, 90f);

        Host.StepSeconds(0.5);

        Assert.Equal(0.5f, faded.Alpha, 2);
        // The sprite passes its alpha on to the Image on the same node.
        Assert.Equal(0.5f, faded.Node.GetComponent<Image>()!.Alpha, 2);
        Assert.Equal(0.5f, tinted.Color.G, 2);
        Assert.Equal(1f, tinted.Color.R, 2);
        Assert.Equal(1.5f, node.LocalScale.X, 2);
        Assert.Equal(45f, Rotation.ToEuler(node.LocalRotation).Z, 1);
    }
}
