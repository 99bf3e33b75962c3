using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// Makes and owns the GPU textures of engine textures: from pixels, or by rasterising a vector
/// drawing once. A texture is made the first time it is drawn and freed when the engine texture
/// is disposed, or when this cache is disposed (at shutdown, before the window closes).
/// </summary>
internal sealed class RaylibTextures : IDisposable
{
    private readonly HashSet<NativeTexture> _live = new();
    private readonly VectorRasterizer _rasterizer;
    private bool _disposed;

    public RaylibTextures(RaylibFont font)
    {
        _rasterizer = new VectorRasterizer(font);
        Texture.Disposed += OnTextureDisposed;
    }

    /// <summary>
    /// The GPU texture of the engine texture. False when there is none to draw: the texture is
    /// disposed or failed, or its drawing waits for characters that the font loads before the
    /// next frame. <paramref name="beforeRasterize"/> runs before a drawing is rasterised, so that
    /// the caller can lift its clip rectangle. <paramref name="shownScale"/> is the window's pixels
    /// per canvas unit, the size drawings are kept at.
    /// </summary>
    public bool TryGet(Texture texture, Action? beforeRasterize, float shownScale, out Texture2D native)
    {
        native = default;
        if (texture.NativeHandle is NativeTexture made)
        {
            native = made.Texture;
            return !made.Failed;
        }
        if (texture.IsDisposed || _disposed)
        {
            return false;
        }
        Texture2D created;
        if (texture.Pixels is { } pixels)
        {
            created = Upload(pixels);
        }
        else if (texture.Drawing is { } drawing)
        {
            if (!_rasterizer.CanRasterize(drawing))
            {
                return false;
            }
            beforeRasterize?.Invoke();
            created = _rasterizer.Rasterize(drawing, shownScale);
        }
        else
        {
            created = default;
        }
        if (created.Id == 0)
        {
            Log.Warning("Texture \"" + texture.Name + "\" could not be made; it is not drawn.");
        }
        var entry = new NativeTexture(texture, created);
        texture.NativeHandle = entry;
        _live.Add(entry);
        native = created;
        return !entry.Failed;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Texture.Disposed -= OnTextureDisposed;
        foreach (var entry in _live)
        {
            Free(entry);
            if (ReferenceEquals(entry.Owner.NativeHandle, entry))
            {
                entry.Owner.NativeHandle = null;
            }
        }
        _live.Clear();
    }

    private void OnTextureDisposed(Texture texture)
    {
        if (texture.NativeHandle is NativeTexture entry && _live.Remove(entry))
        {
            Free(entry);
        }
    }

    private static void Free(NativeTexture entry)
    {
        if (entry.Texture.Id != 0)
        {
            // Geometry queued with this texture must be drawn before the texture goes.
            Rlgl.DrawRenderBatchActive();
            Rl.UnloadTexture(entry.Texture);
            entry.Texture = default;
        }
    }

    private static unsafe Texture2D Upload(RgbaImage pixels)
    {
        var image = Rl.GenImageColor(pixels.Width, pixels.Height, new Raylib_cs.Color(0, 0, 0, 0));
        fixed (byte* source = pixels.Pixels)
        {
            Buffer.MemoryCopy(source, image.Data, pixels.Pixels.Length, pixels.Pixels.Length);
        }
        Rl.ImageAlphaPremultiply(ref image);
        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        NativeTextures.Finish(ref texture);
        return texture;
    }
}
