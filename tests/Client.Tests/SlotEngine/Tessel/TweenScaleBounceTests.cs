/*
 * Runs the bounce scale tween on one node and checks the scale it leaves there. Bounce prepares a
 * run from 0.9 to the default end scale of one, with a straight curve for X and an overshooting
 * one for Y. Tests start it with Play, step game time through Host, then read _target and
 * _completed, the count of completion callbacks.
 */
using System.Numerics;
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine.Tessel;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The squash-and-stretch scale tween: two curves, one per axis, and how a run ends.</summary>
public sealed class TweenScaleBounceTests : HostTest
{
    private readonly Node _target = new("target");
    private int _completed;

    private TweenScale_Bounce Bounce(float duration = 1f, TweenType type = TweenType.Once)
    {
        var bounce = new Node("bounce").AddComponent<TweenScale_Bounce>();
        bounce.mTarget = _target;
        bounce.mAnimCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        // The vertical axis overshoots in the middle and settles at the end.
        bounce.mAnimCurveY = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 2f), new Keyframe(1f, 1f));
        bounce.mStartScale = new Vector3(0.9f, 0.9f, 0.9f);
        bounce.mDuration = duration;
        bounce.tweenType = type;
        bounce.m_OnCompleat = () => _completed++;
        return bounce;
    }

    [Fact]
    public void The_axes_follow_their_own_curves_and_a_run_ends_on_the_end_scale_once()
    {
        var bounce = Bounce();
        bounce.Play();
        Host.StepSeconds(0.5);
        var middle = _target.LocalScale;
        Host.StepSeconds(0.7);

        // Halfway, X is 0.9 + 0.1 * 0.5 = 0.95, while Y is near 0.9 + 0.1 * 2 = 1.1. Z reads 1 and
        // not the start scale's 0.9.
        Assert.InRange(middle.X, 0.93f, 0.97f);
        Assert.True(middle.Y > 1.05f, $"y {middle.Y}");
        Assert.Equal(1f, middle.Z);
        Assert.Equal(Vector3.One, _target.LocalScale);
        Assert.Equal(1, _completed);
    }

    [Fact]
    public void A_zero_duration_applies_the_end_and_completes_on_the_first_frame()
    {
        Bounce(duration: 0f).Play();
        Host.Step();

        Assert.Equal(Vector3.One, _target.LocalScale);
        Assert.Equal(1, _completed);
    }

    [Fact]
    public void Disabling_mid_bounce_snaps_to_the_end_without_completing_and_a_new_play_starts_over()
    {
        var bounce = Bounce();
        bounce.Play();
        Host.StepSeconds(0.3);
        bounce.Enabled = false;
        Host.Step(2);
        Assert.Equal(Vector3.One, _target.LocalScale);
        Assert.Equal(0, _completed);

        bounce.Enabled = true;
        bounce.Play();
        Host.Step(2);
        // Had the target stayed on the end scale, X would read 1; two frames into a fresh run it
        // is still close to 0.9.
        Assert.True(_target.LocalScale.X < 0.95f, $"x {_target.LocalScale.X}");
    }

    [Fact]
    public void A_speed_sets_the_duration_from_the_scale_distance()
    {
        var bounce = Bounce();
        bounce.mSpeed = 2f;
        bounce.Play();

        // The distance vector's length is about 0.173, so the duration is about 0.346 seconds.
        Assert.Equal(2f * new Vector3(0.1f, 0.1f, 0.1f).Length(), bounce.mDuration, 3);
        Assert.Equal(new Vector3(0.1f, 0.1f, 0.1f), bounce.mDistance, new ScaleComparer());
    }

    [Fact]
    public void A_loop_never_completes()
    {
        Bounce(type: TweenType.Loop).Play();
        Host.StepSeconds(3.2);

        Assert.Equal(0, _completed);
        // At 0.2 into the fourth lap X is near 0.92, so the loop is still moving and not resting
        // at 1.
        Assert.True(_target.LocalScale.X < 0.99f, $"x {_target.LocalScale.X}");
    }

    /// <summary>
    /// Compares with a tolerance because 1 - 0.9 is not exactly 0.1 in floating point.
    /// </summary>
    private sealed class ScaleComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash, which a constant
        /// ensures.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
