namespace Cardlume.SlotEngine;

/// <summary>One point of a spline path: its object, and whether its x and y are taken as they are instead of as offsets from the base position.</summary>
public sealed class PathGO
{
    public Node? go;
    public bool isFixedX;
    public bool isFixedY;
}
