using System.Numerics;

namespace Cardlume.Engine;

public enum VectorShapeKind
{
    Rect,
    RoundedRect,
    Ellipse,
    Polygon,
    Line,
    VerticalGradient,
    HorizontalGradient,
    Text,
}

/// <summary>
/// One primitive of a <see cref="VectorDrawing"/>, in the drawing's pixel space (origin top-left,
/// y down, like the texture it becomes).
/// </summary>
public sealed class VectorShape
{
    public VectorShapeKind Kind { get; init; }

    /// <summary>The box of rects, ellipses, gradients and text.</summary>
    public Rect Box { get; init; }

    public Color Fill { get; init; } = Color.White;

    /// <summary>The second colour of gradients (bottom or right).</summary>
    public Color Fill2 { get; init; } = Color.White;

    /// <summary>Outline colour; drawn when <see cref="StrokeWidth"/> is positive.</summary>
    public Color Stroke { get; init; } = Color.Black;

    public float StrokeWidth { get; init; }

    /// <summary>Corner radius of rounded rects, in pixels.</summary>
    public float Radius { get; init; }

    /// <summary>Points of polygons (convex or star-shaped around their centre) and lines.</summary>
    public Vector2[]? Points { get; init; }

    public string? Text { get; init; }

    public float FontSize { get; init; } = 16f;

    public bool Bold { get; init; }

    /// <summary>Text alignment inside <see cref="Box"/>: 0 left, 0.5 centre, 1 right.</summary>
    public float AlignX { get; init; } = 0.5f;
}
