namespace Cardlume.Engine;

public enum SkeletonShapeKind
{
    Ellipse,
    Box,

    /// <summary>A box with round ends, along its width.</summary>
    Capsule,

    /// <summary>Pointing along +x, its base on the left.</summary>
    Triangle,
}
