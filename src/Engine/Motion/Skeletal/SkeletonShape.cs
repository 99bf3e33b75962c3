namespace Cardlume.Engine;

/// <summary>
/// What a slot shows: a shape in its bone's space, centred at (<see cref="X"/>, <see cref="Y"/>)
/// and turned by <see cref="Rotation"/> degrees. A textured shape shows the skeleton's texture
/// stretched over its box instead of a plain colour (still tinted by <see cref="Color"/>).
/// </summary>
public sealed record SkeletonShape(SkeletonShapeKind Kind, float Width, float Height, Color Color)
{
    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public bool Textured { get; init; }

    public static SkeletonShape Ellipse(float width, float height, Color color) => new(SkeletonShapeKind.Ellipse, width, height, color);

    public static SkeletonShape Box(float width, float height, Color color) => new(SkeletonShapeKind.Box, width, height, color);

    public static SkeletonShape Capsule(float width, float height, Color color) => new(SkeletonShapeKind.Capsule, width, height, color);

    public static SkeletonShape Triangle(float width, float height, Color color) => new(SkeletonShapeKind.Triangle, width, height, color);
}
