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
