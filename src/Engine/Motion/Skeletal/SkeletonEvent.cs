namespace Cardlume.Engine;

/// <summary>A named event at a time of a skeleton animation, with optional values.</summary>
public sealed record SkeletonEvent(string Name, float Time)
{
    public int Int { get; init; }

    public float Float { get; init; }

    public string String { get; init; } = "";
}
