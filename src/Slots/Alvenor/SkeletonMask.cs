namespace Cardlume.Slots.Alvenor;

/// <summary>
/// The tiger's cell mask, on while the tiger rests and off while it wins. The reels already clip a resting
/// symbol to the reel window and draw a winning one unclipped over the frame, so the mask carries only that
/// on-or-off state.
/// </summary>
public sealed class SkeletonMask : Component
{
}
