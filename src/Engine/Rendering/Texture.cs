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
