namespace Cardlume.Engine;

/// <summary>An animation a stock figure gets: its name, length, style and events.</summary>
public sealed record SkeletonMotion(string Name, float Duration)
{
    public SkeletonMotionStyle Style { get; init; } = SkeletonMotionStyle.Auto;

    public IReadOnlyList<SkeletonEvent> Events { get; init; } = Array.Empty<SkeletonEvent>();
}
