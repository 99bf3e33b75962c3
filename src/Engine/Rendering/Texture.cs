namespace Cardlume.Engine;

/// <summary>
/// A picture the renderer can draw: pixels or a vector drawing. The backend makes its native
/// texture on first draw and frees it when the texture is disposed (or at shutdown).
/// </summary>
public sealed class Texture : IDisposable
{
    public Texture(string name, RgbaImage pixels)
    {
        Name = name;
        Pixels = pixels;
        Width = pixels.Width;
        Height = pixels.Height;
    }

    public Texture(string name, VectorDrawing drawing)
    {
        Name = name;
        Drawing = drawing;
        Width = drawing.Width;
        Height = drawing.Height;
    }

    /// <summary>Raised once when a texture is disposed, so the backend can free its native copy.</summary>
    public static event Action<Texture>? Disposed;

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public RgbaImage? Pixels { get; }

    public VectorDrawing? Drawing { get; }

    /// <summary>The backend's own handle, set and owned by the backend.</summary>
    public object? NativeHandle { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// True when every pixel is fully opaque: pixels whose alpha is all 255, or a drawing whose rectangles and
    /// gradients of opaque colours (and rounded rectangles away from their corners) fill its whole box, one shape
    /// or several side by side. Worked out on first use.
    /// </summary>
    public bool IsOpaque => _opaque ??= MeasureOpaque();

    private bool? _opaque;

    /// <summary>
    /// True when a drawing paints nothing in the region (texture pixels, origin top-left, y down),
    /// nor within a pixel of it, as filtering reaches: no shape's painted area meets it (a
    /// rectangle's outline leaves its inside clear, a rounded one its inside away from the corners). False for pictures of pixels and for a
    /// drawing without shapes, which stands in for art that is not there.
    /// </summary>
    public bool IsClearIn(Rect region)
    {
        if (Drawing is not { Shapes.Count: > 0 } drawing)
        {
            return false;
        }
        const float reach = 1f;
        region = new Rect(region.X - reach, region.Y - reach, region.Width + 2 * reach, region.Height + 2 * reach);
        var shapes = drawing.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            if (Paints(shapes[i], region))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// True when every pixel in the region (texture pixels, origin top-left, y down), and within a pixel of it
    /// as filtering reaches (up to the picture's edges, where sampling is clamped), is fully opaque: the whole picture is opaque, or the region lies inside what the
    /// drawing's opaque shapes fill (rectangles and gradients of opaque colours, rounded rectangles away from
    /// their corners), one shape or several side by side. Shapes only ever paint over one another, so what one
    /// fills opaquely stays opaque. False for a picture of pixels that is not opaque everywhere.
    /// </summary>
    public bool IsOpaqueIn(Rect region)
    {
        if (Pixels is not null || Drawing is null)
        {
            return IsOpaque;
        }
        // Sampling past the picture's edge reads its edge (pictures are clamped): the region ends there.
        const float reach = 1f;
        region = CanvasSystem.Intersect(new Rect(region.X - reach, region.Y - reach, region.Width + 2 * reach, region.Height + 2 * reach), new Rect(0, 0, Width, Height));
        return RectCover.Covered(region, _opaqueParts ??= OpaqueParts(Drawing));
    }

    private Rect[]? _opaqueParts;

    private static Rect[] OpaqueParts(VectorDrawing drawing)
    {
        var parts = new List<Rect>();
        foreach (var s in drawing.Shapes)
        {
            switch (s.Kind)
            {
                case VectorShapeKind.Rect when s.Fill.A >= 1f:
                    parts.Add(s.Box);
                    break;
                case VectorShapeKind.VerticalGradient or VectorShapeKind.HorizontalGradient when s.Fill.A >= 1f && s.Fill2.A >= 1f:
                    parts.Add(s.Box);
                    break;
                case VectorShapeKind.RoundedRect when s.Fill.A >= 1f:
                    var b = s.Box;
                    float r = MathF.Min(MathF.Max(0f, s.Radius), MathF.Min(b.Width, b.Height) * 0.5f);
                    parts.Add(new Rect(b.X + r, b.Y, b.Width - 2 * r, b.Height));
                    parts.Add(new Rect(b.X, b.Y + r, b.Width, b.Height - 2 * r));
                    break;
            }
        }
        // A shape's edge between whole pixels paints its last pixel partly: where two shapes meet there, neither
        // covers it, and what they paint over each other is not opaque. Each part keeps to its whole pixels.
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            float x0 = MathF.Ceiling(p.X), y0 = MathF.Ceiling(p.Y), x1 = MathF.Floor(p.XMax), y1 = MathF.Floor(p.YMax);
            parts[i] = new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        }
        // The largest first: most regions are inside one of them.
        parts.Sort(static (a, b) => ((double)b.Width * b.Height).CompareTo((double)a.Width * a.Height));
        return parts.ToArray();
    }

    private static bool Paints(VectorShape shape, Rect region)
    {
        bool stroked = shape.StrokeWidth > 0f && shape.Stroke.A > 0f;
        switch (shape.Kind)
        {
            case VectorShapeKind.Rect or VectorShapeKind.RoundedRect:
                if (!Overlaps(shape.Box, region) || (shape.Fill.A <= 0f && !stroked))
                {
                    return false;
                }
                if (shape.Fill.A > 0f)
                {
                    return true;
                }
                // An outline only: inside the stroke it paints nothing, but where the corners are
                // rounded the stroke curves in; a region clear of the corners' squares misses them.
                var box = shape.Box;
                float w = shape.StrokeWidth;
                bool inside = region.X >= box.X + w && region.Y >= box.Y + w && region.XMax <= box.XMax - w && region.YMax <= box.YMax - w;
                float r = shape.Kind == VectorShapeKind.RoundedRect ? MathF.Max(shape.Radius, w) : w;
                bool clearOfCorners = (region.X >= box.X + r && region.XMax <= box.XMax - r) || (region.Y >= box.Y + r && region.YMax <= box.YMax - r);
                return !(inside && clearOfCorners);
            case VectorShapeKind.VerticalGradient or VectorShapeKind.HorizontalGradient:
                return (shape.Fill.A > 0f || shape.Fill2.A > 0f) && Overlaps(shape.Box, region);
            case VectorShapeKind.Text:
                // Text is shrunk to its box's width but may stand above and below a low box.
                return shape.Fill.A > 0f && Overlaps(new Rect(shape.Box.X, shape.Box.Y - shape.FontSize, shape.Box.Width, shape.Box.Height + 2 * shape.FontSize), region);
            case VectorShapeKind.Polygon or VectorShapeKind.Line:
                if (shape.Points is not { Length: > 0 } points)
                {
                    return false;
                }
                var min = points[0];
                var max = min;
                foreach (var p in points)
                {
                    min = System.Numerics.Vector2.Min(min, p);
                    max = System.Numerics.Vector2.Max(max, p);
                }
                float pad = stroked ? shape.StrokeWidth : 0f;
                return (shape.Fill.A > 0f || stroked) && Overlaps(new Rect(min.X - pad, min.Y - pad, max.X - min.X + 2 * pad, max.Y - min.Y + 2 * pad), region);
            default:
                return (shape.Fill.A > 0f || stroked) && Overlaps(shape.Box, region);
        }
    }

    private static bool Overlaps(Rect a, Rect b) => a.XMax > b.X && a.X < b.XMax && a.YMax > b.Y && a.Y < b.YMax;

    private bool MeasureOpaque()
    {
        if (Pixels is { } image)
        {
            var bytes = image.Pixels;
            for (int i = 3; i < bytes.Length; i += 4)
            {
                if (bytes[i] != 255)
                {
                    return false;
                }
            }
            return true;
        }
        if (Drawing is not { } drawing)
        {
            return false;
        }
        return RectCover.Covered(new Rect(0, 0, drawing.Width, drawing.Height), _opaqueParts ??= OpaqueParts(drawing));
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        IsDisposed = true;
        Disposed?.Invoke(this);
        NativeHandle = null;
    }
}
