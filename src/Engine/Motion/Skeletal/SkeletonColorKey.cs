namespace Cardlume.Engine;

/// <summary>A slot colour at a time of a skeleton animation, and the ease towards the next key.</summary>
public readonly record struct SkeletonColorKey(float Time, Color Color, Ease Ease = Ease.Linear);
