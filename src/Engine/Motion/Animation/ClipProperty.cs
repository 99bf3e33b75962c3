namespace Cardlume.Engine;

/// <summary>
/// What a curve track of an animation clip drives on the node at its path. Positions, scales and
/// rotations are local (rotations in Euler degrees); alpha drives a group's opacity where the node
/// has one, else the alpha of its graphic's colour; active is on above 0.5.
/// </summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    RotationX,
    RotationY,
    RotationZ,
    Alpha,
    ColorR,
    ColorG,
    ColorB,
    ColorA,
    FillAmount,
    Active,

    /// <summary>A setter given with the track.</summary>
    Custom,
}
