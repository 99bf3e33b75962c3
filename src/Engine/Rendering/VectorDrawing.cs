/*
 * Builds a picture as an ordered list of shapes within a fixed pixel size. Each shape method fills
 * in one VectorShape and passes it to Add, which appends it and returns the same drawing, so calls
 * can be chained. Texture reads Shapes to tell which regions are opaque or clear and keeps the
 * opaque parts it finds, so add every shape before asking it.
 */
using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// A picture described by primitives; the renderer turns it into a texture once, on first use.
/// Generated art is made of these, so the same description always gives the same picture.
/// </summary>
public sealed class VectorDrawing
{
    private readonly List<VectorShape> _shapes = new();

    public VectorDrawing(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<VectorShape> Shapes => _shapes;

    public VectorDrawing Add(VectorShape shape)
    {
        _shapes.Add(shape);
        return this;
    }

    /// <summary>
    /// Without a stroke the outline is Color.Clear, not the black a VectorShape defaults to.
    /// </summary>
    public VectorDrawing Rect(Rect box, Color fill, Color? stroke = null, float strokeWidth = 0f) =>
        Add(new VectorShape { Kind = VectorShapeKind.Rect, Box = box, Fill = fill, Stroke = stroke ?? Color.Clear, StrokeWidth = strokeWidth });

    public VectorDrawing RoundedRect(Rect box, float radius, Color fill, Color? stroke = null, float strokeWidth = 0f) =>
        Add(new VectorShape { Kind = VectorShapeKind.RoundedRect, Box = box, Radius = radius, Fill = fill, Stroke = stroke ?? Color.Clear, StrokeWidth = strokeWidth });

    public VectorDrawing Ellipse(Rect box, Color fill, Color? stroke = null, float strokeWidth = 0f) =>
        Add(new VectorShape { Kind = VectorShapeKind.Ellipse, Box = box, Fill = fill, Stroke = stroke ?? Color.Clear, StrokeWidth = strokeWidth });

    /// <summary>
    /// Centre (50, 40) with radius 10 becomes an ellipse in the box at (40, 30), 20 by 20.
    /// </summary>
    public VectorDrawing Circle(Vector2 centre, float radius, Color fill, Color? stroke = null, float strokeWidth = 0f) =>
        Ellipse(new Rect(centre.X - radius, centre.Y - radius, radius * 2, radius * 2), fill, stroke, strokeWidth);

    /// <summary>
    /// The points array is stored as given, so changing it later changes the shape.
    /// </summary>
    public VectorDrawing Polygon(Vector2[] points, Color fill, Color? stroke = null, float strokeWidth = 0f) =>
        Add(new VectorShape { Kind = VectorShapeKind.Polygon, Points = points, Fill = fill, Stroke = stroke ?? Color.Clear, StrokeWidth = strokeWidth });

    public VectorDrawing Line(Vector2 from, Vector2 to, float width, Color color) =>
        Add(new VectorShape { Kind = VectorShapeKind.Line, Points = new[] { from, to }, Stroke = color, StrokeWidth = width });

    /// <summary>
    /// Texture counts the box as opaque only when both colours have full alpha.
    /// </summary>
    public VectorDrawing VerticalGradient(Rect box, Color top, Color bottom) =>
        Add(new VectorShape { Kind = VectorShapeKind.VerticalGradient, Box = box, Fill = top, Fill2 = bottom });

    public VectorDrawing HorizontalGradient(Rect box, Color left, Color right) =>
        Add(new VectorShape { Kind = VectorShapeKind.HorizontalGradient, Box = box, Fill = left, Fill2 = right });

    /// <summary>
    /// The colour goes in Fill. Texture.IsClearIn allows for one font size above and below the box:
    /// y 50, height 28 and size 14 are tested from 36 to 92.
    /// </summary>
    public VectorDrawing Text(Rect box, string text, float fontSize, Color color, bool bold = false, float alignX = 0.5f) =>
        Add(new VectorShape { Kind = VectorShapeKind.Text, Box = box, Text = text, FontSize = fontSize, Fill = color, Bold = bold, AlignX = alignX });
}
