namespace Cardlume.Engine;

/// <summary>A corner of an item's rect.</summary>
public enum ItemCorner
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
