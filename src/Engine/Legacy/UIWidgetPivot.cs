namespace Cardlume.Engine.Legacy;

/// <summary>Where a widget's origin sits on its rectangle.</summary>
public enum UIWidgetPivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
