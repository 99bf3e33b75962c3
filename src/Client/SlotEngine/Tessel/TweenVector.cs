using System.Numerics;

namespace Cardlume.SlotEngine.Tessel;

/// <summary>
/// A tween of one vector of a transform (its position, rotation or scale) from a start to an end: each play, forward
/// or reversed, measures end minus start; with a speed set, the duration is the length of that difference times the
/// speed.
/// </summary>
public abstract class TweenVector : TweenMeasured
{
    /// <summary>End minus start, set by each play.</summary>
    public Vector3 mDistance;

    /// <summary>The node changed (this one when none is set, but for a move of a canvas rectangle).</summary>
    public Node? mTarget;

    /// <summary>The vector at the start.</summary>
    protected abstract Vector3 From { get; }

    /// <summary>The vector at the end.</summary>
    protected abstract Vector3 To { get; }

    protected override void Measure()
    {
        if (mSpeed > 0f)
        {
            mDuration = (From - To).Length() * mSpeed;
        }
        mDistance = To - From;
    }
}
