namespace Cardlume.Core;

/// <summary>The shared step of the skeleton effect components.</summary>
internal static class SkeletonStarts
{
    /// <summary>Sets the starting animation on track 0 with a mix of 0; false when there is no animation state.</summary>
    public static bool PlayStarting(SkeletonGraphic? graphic, bool loop)
    {
        if (!graphic.IsLive() || graphic!.AnimationState is not { } state || string.IsNullOrEmpty(graphic.StartingAnimation))
        {
            return false;
        }
        state.SetAnimation(0, graphic.StartingAnimation, loop).MixDuration = 0f;
        return true;
    }
}
