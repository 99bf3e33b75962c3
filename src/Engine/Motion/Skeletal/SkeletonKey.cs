namespace Cardlume.Engine;

/// <summary>
/// A key of a skeleton animation timeline: a value (one number, or two for moves and scales) at
/// a time, and the ease towards the next key.
/// </summary>
public readonly record struct SkeletonKey(float Time, float X, float Y = 0f, Ease Ease = Ease.InOutSine);
