using System.Numerics;

namespace Cardlume.Engine;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="CanvasScaler.ScaleFactor"/> window pixels.</summary>
    ConstantPixelSize,

    /// <summary>The canvas keeps the reference resolution's size as the window changes.</summary>
    ScaleWithScreenSize,
}

public enum ScreenMatchMode
{
    /// <summary>Follows the window's width (0), height (1) or a mix (<see cref="CanvasScaler.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference area stays visible; the canvas grows on one axis.</summary>
    Expand,

    /// <summary>The canvas fills the window; part of the reference area may be cut.</summary>
    Shrink,
}

/// <summary>
/// Sizes a root canvas from the window: with <see cref="CanvasScaleMode.ScaleWithScreenSize"/> the
/// canvas is about <see cref="ReferenceResolution"/> canvas units whatever the window's pixels,
/// growing on the axis where the window's shape differs (with <see cref="ScreenMatchMode.Expand"/>).
/// </summary>
public sealed class CanvasScaler : Component
{
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = CanvasSystem.DefaultDesignResolution;

    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.Expand;

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Window pixels per canvas unit in constant pixel size mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>Window pixels per canvas unit for a window of this size.</summary>
    public float PixelsPerUnit(Vector2 window)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return ScaleFactor > 0 ? ScaleFactor : 1f;
        }
        return CanvasSystem.ScaleFor(window, ReferenceResolution, ScreenMatchMode, MatchWidthOrHeight);
    }
}
