/*
 * Scales a node by the curve value times the distance that TweenVector measures on each play,
 * unclamped, so a curve can overshoot the end scale.
 */
using System.Numerics;

namespace Cardlume.SlotEngine.Tessel;

/// <summary>Scales a transform (its own when none is set) from start to end.</summary>
public sealed class TweenScale : TweenVector
{
    public Vector3 mStartScale;
    public Vector3 mEndScale = Vector3.One;

    protected override Vector3 From => mStartScale;

    protected override Vector3 To => mEndScale;

    public override void OnUpdate(float value)
    {
        // The fallback is stored, so ResetToBeginning acts on this node too after the first
        // update.
        mTarget ??= Node;
        mTarget.LocalScale = mStartScale + mDistance * value;
    }

    public void ResetToBeginning()
    {
        if (mTarget is not null)
        {
            mTarget.LocalScale = mStartScale;
        }
    }

    /// <summary>
    /// Timing comes from any tween, scales only from another TweenScale; mTarget stays this tween's
    /// own.
    /// </summary>
    public override void Copy(TweenBase tweenBase)
    {
        base.Copy(tweenBase);
        if (tweenBase is TweenScale scale)
        {
            mStartScale = scale.mStartScale;
            mEndScale = scale.mEndScale;
            mDistance = scale.mDistance;
        }
    }
}
