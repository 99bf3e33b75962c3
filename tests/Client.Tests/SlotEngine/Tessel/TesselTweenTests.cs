/*
 * Steps tweens through game time and reads where they leave their target. Move prepares a straight
 * run of X from 0 to 10, lasting one second by default, so X is about ten times the seconds run.
 * Tests adjust type, delay, speed or direction before starting it with Play or ReversePlay. The
 * field _target shows the value last applied, and _completed counts the completion callbacks.
 */
using System.Numerics;
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine.Tessel;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The tween components, with the behaviour content relies on kept as it is.</summary>
public sealed class TesselTweenTests : HostTest
{
    private readonly Node _target;
    private int _completed;

    public TesselTweenTests()
    {
        _target = new Node("target");
    }

    /// <summary>
    /// Only configures the tween; nothing moves until it is played. The straight curve makes
    /// progress equal to elapsed time.
    /// </summary>
    private TweenMove Move(TweenType type = TweenType.Once, float duration = 1f)
    {
        var move = new Node("tween").AddComponent<TweenMove>();
        move.mTarget = _target;
        move.mAnimCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        move.mEndPos = new Vector3(10f, 0f, 0f);
        move.mDuration = duration;
        move.tweenType = type;
        move.m_OnCompleat = () => _completed++;
        return move;
    }

    private float X => _target.LocalPosition.X;

    [Fact]
    public void A_once_run_reaches_its_end_then_applies_it_once_more_and_completes_once()
    {
        var move = Move();
        move.Play();
        Host.StepSeconds(0.5);
        Assert.InRange(X, 4f, 6f);

        var values = new List<float>();
        // The cap of 200 steps stops the loop if completion never comes. The last two values are
        // both 10: one frame reaches the end, and the next applies it again and completes.
        while (_completed == 0 && values.Count < 200)
        {
            Host.Step();
            values.Add(X);
        }
        Host.StepSeconds(0.5);

        Assert.Equal(10f, values[^2]);
        Assert.Equal(10f, values[^1]);
        Assert.Equal(1, _completed);
        Assert.Null(move.mRoutine);
    }

    [Fact]
    public void A_backward_once_run_goes_from_the_end_to_the_start_and_ends_showing_the_end()
    {
        var move = Move();
        move.mStartPos = Vector3.Zero;
        move.ReversePlay();
        // Two frames in, X is still near 10, and 0.9 seconds later it is near 0. Completion then
        // applies the end position, so X jumps back to 10 although the run went backward.
        Host.Step(2);
        float early = X;
        Host.StepSeconds(0.9);
        float late = X;
        Host.StepSeconds(0.3);

        Assert.True(early > 8f && late < 2f, $"{early} then {late}");
        Assert.Equal(10f, X);
        Assert.Equal(1, _completed);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, -5f)]
    public void A_delay_applies_the_start_first_only_with_its_flag(bool initData, float during)
    {
        // Placed outside the run's range, so that -5 during the delay means untouched and 0 means
        // the start was applied.
        _target.LocalPosition = new Vector3(-5f, 0f, 0f);
        var move = Move();
        move.mDelayTime = 0.5f;
        move.mInitData = initData;
        move.Play();
        Host.StepSeconds(0.4);
        Assert.Equal(during, X);
        // 0.8 seconds less the 0.5 delay leaves 0.3 of the run, so X is near 3.
        Host.StepSeconds(0.4);
        Assert.InRange(X, 0.5f, 5f);
    }

    [Theory]
    [InlineData(TweenType.Once, 10f)]
    [InlineData(TweenType.Loop, 10f)]
    public void Disabling_a_run_leaves_its_target_at_the_end_and_runs_no_callback(TweenType type, float left)
    {
        var move = Move(type);
        move.Play();
        Host.StepSeconds(0.3);
        // Disabling jumps the target to the end at 10. The later 1.5 seconds would reveal a run or
        // callback that was still alive.
        move.Enabled = false;
        Host.StepSeconds(1.5);

        Assert.Equal(left, X);
        Assert.Equal(0, _completed);
    }

    [Fact]
    public void A_ping_pong_turns_at_each_end_never_completes_and_stops_where_it_was_when_disabled()
    {
        var move = Move(TweenType.PingPong);
        move.Play();
        // One second out and half a second back puts X near 5; another 0.45 brings it near 0.5,
        // just before the next turn.
        Host.StepSeconds(1.5);
        Assert.InRange(X, 3f, 7f);
        Host.StepSeconds(0.45);
        Assert.InRange(X, 0f, 1.5f);
        // Unlike Once and Loop, a ping-pong does not jump to an end when disabled.
        move.Enabled = false;
        float stopped = X;
        Host.StepSeconds(1);

        Assert.Equal(stopped, X);
        Assert.Equal(0, _completed);
    }

    [Fact]
    public void A_loop_never_completes()
    {
        Move(TweenType.Loop).Play();
        Host.StepSeconds(3.2);
        // 3.2 seconds is 0.2 into the fourth lap, so X is near 2.
        Assert.InRange(X, 0.5f, 4f);
        Assert.Equal(0, _completed);
    }

    [Fact]
    public void A_speed_sets_the_duration_from_the_distance_and_a_negative_duration_ends_at_the_first_step()
    {
        var move = Move();
        move.mSpeed = 2f;
        move.mEndPos = new Vector3(3f, 4f, 0f);
        move.Play();
        // Play computes distance times speed: the length of (3, 4) is 5, and 5 * 2 = 10. A larger
        // mSpeed therefore means a longer run.
        Assert.Equal(10f, move.mDuration);

        var timer = new Node("timer").AddComponent<TweenValue>();
        timer.mSpeed = 1f;
        timer.mFrom = 5f;
        timer.mTo = 2f;
        timer.m_OnCompleat = () => _completed++;
        timer.Play();
        Host.Step();
        // TweenValue keeps the sign of its distance: (2 - 5) * 1 = -3.
        Assert.Equal(-3f, timer.mDuration);
        Host.Step();
        Assert.Equal(1, _completed);
    }

    [Theory]
    [InlineData(1.5f, 0.2f)]
    [InlineData(-1f, 1f)]
    public void A_colour_value_is_held_within_its_run(float value, float red)
    {
        var image = new Node("image").AddComponent<Image>();
        var tween = image.Node.AddComponent<TweenColor>();
        tween.mImage = image;
        tween.mStartColor = new Color(1f, 1f, 1f, 1f);
        tween.mEndColor = new Color(0.2f, 0.4f, 0.6f, 1f);
        tween.Play();
        // Called directly with progress outside 0 to 1: 1.5 is held at the end colour's red of
        // 0.2, and -1 at the start's red of 1.
        tween.OnUpdate(value);

        Assert.Equal(red, image.Color.R, 3);
    }

    [Fact]
    public void A_copy_from_another_kind_takes_only_the_timing()
    {
        var rot = new Node("rot").AddComponent<TweenRot>();
        rot.mDuration = 3f;
        rot.mDelayTime = 0.25f;
        rot.tweenType = TweenType.Loop;
        rot.mEndRot = new Vector3(0f, 0f, 90f);
        var move = Move();
        // The end position stays at 10, since a rotation has none to give, and the two tweens do
        // not share a curve object.
        move.Copy(rot);

        Assert.Equal((3f, 0.25f, TweenType.Loop), (move.mDuration, move.mDelayTime, move.tweenType));
        Assert.Equal(new Vector3(10f, 0f, 0f), move.mEndPos);
        Assert.NotSame(rot.mAnimCurve, move.mAnimCurve);
    }
}
