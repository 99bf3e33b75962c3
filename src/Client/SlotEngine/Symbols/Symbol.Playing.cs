namespace Cardlume.SlotEngine;

public partial class Symbol
{
    /// <summary>The symbol shows its skeletal animation: there is one and its object is switched on.</summary>
    public bool ActiveSkeleton =>
        skeleton_graphic is { } skeleton && (skeleton.Node == Node ? skeleton.Enabled : skeleton.Node.ActiveSelf);

    /// <summary>The animation on the skeleton's first track has played to its end (true without a skeleton or an animation).</summary>
    public bool IsPlayEndSkeletonAnimation() =>
        skeleton_graphic?.AnimationState?.GetCurrent(0) is not { } current || current.IsComplete;
}
