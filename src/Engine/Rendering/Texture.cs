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
    /// True when every pixel is fully opaque: pixels whose alpha is all 255, or a drawing with a
    /// rectangle or gradient of opaque colours over its whole box. Worked out on first use.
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
        var shapes = drawing.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            bool gradient = shape.Kind is VectorShapeKind.VerticalGradient or VectorShapeKind.HorizontalGradient;
            if ((shape.Kind == VectorShapeKind.Rect || gradient) && shape.Fill.A >= 1f && (!gradient || shape.Fill2.A >= 1f)
                && shape.Box.X <= 0 && shape.Box.Y <= 0 && shape.Box.XMax >= drawing.Width && shape.Box.YMax >= drawing.Height)
            {
                return true;
            }
        }
        return false;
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
