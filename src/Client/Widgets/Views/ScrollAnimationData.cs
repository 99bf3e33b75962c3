namespace Cardlume.Widgets;

/// <summary>One item's value running from a start to a target at a constant speed (<see cref="ScorllAnimationHelper"/>).</summary>
public sealed class ScrollAnimationData
{
    public float mCurValue;
    public float mTargetValue = 1f;

    /// <summary>Value per second; negative when the target lies below the start.</summary>
    public float mSpeed = 1f;

    public bool mIsFinished;
}
