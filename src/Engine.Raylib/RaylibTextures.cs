using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// Makes and owns the GPU textures of engine textures: from pixels, or by rasterising a vector
/// drawing once. They are made without mipmaps, which are added the first time one is drawn
/// smaller than it is. A texture is made the first time it is drawn and freed when the engine texture
/// is disposed, when it has not been drawn for <see cref="UnusedFrames"/> frames (the screen that
/// showed it is gone; it is made again if it comes back), or when this cache is disposed (at
/// shutdown, before the window closes). A picture can also be made ahead (<see cref="MakeAhead"/>), as its first
/// draw would make it.
/// </summary>
internal sealed class RaylibTextures : IPictureCache, IDisposable
{
    /// <summary>Frames a texture may go undrawn before its GPU copy is freed (it is made again when next drawn).</summary>
    public const int UnusedFrames = 300;

    private const int SweepEvery = 60;

    private readonly HashSet<NativeTexture> _live = new();
    private readonly List<NativeTexture> _unused = new();
    private long _frame;
    private readonly VectorRasterizer _rasterizer;
    private bool _disposed;
    private int _liveAtSweep;
    private bool _madeSinceSweep;
    // The window pixels per canvas unit of the last draw readied: what a copy made ahead is made for.
    private float _pixelsPerUnit;

    public event Action<Texture>? FirstDrawn;

    public RaylibTextures(RaylibFont font)
    {
        _rasterizer = new VectorRasterizer(font);
        Texture.Disposed += OnTextureDisposed;
    }

    /// <summary>
    /// The GPU texture of the engine texture. False when there is none to draw: the texture is
    /// disposed or failed, or its drawing waits for characters that the font loads before the
    /// next frame. <paramref name="beforeRasterize"/> runs before a drawing is rasterised, so that
    /// the caller can lift its clip rectangle. A drawing is kept at the size that <paramref name="draw"/>
    /// (in canvas units of <paramref name="pixelsPerUnit"/> window pixels) shows it at: twice its
    /// own size when the whole of it is shown larger than it is (a sliced panel, whose border keeps
    /// its size, stays at its own size), else its own size; one kept at its own size and later
    /// shown larger is made again at twice it, once.
    /// </summary>
    public bool TryGet(Texture texture, Action? beforeRasterize, ReadOnlySpan<Vertex> draw, float pixelsPerUnit, out Texture2D native) =>
        TryGet(texture, beforeRasterize, draw, pixelsPerUnit, withMipmaps: false, out native);

    /// <summary>As the public <see cref="TryGet(Texture, Action?, ReadOnlySpan{Vertex}, float, out Texture2D)"/>; a copy made now is made with its mipmaps when <paramref name="withMipmaps"/> (from the pixels in hand, nothing read back).</summary>
    private bool TryGet(Texture texture, Action? beforeRasterize, ReadOnlySpan<Vertex> draw, float pixelsPerUnit, bool withMipmaps, out Texture2D native)
    {
        native = default;
        _pixelsPerUnit = pixelsPerUnit;
        if (texture.NativeHandle is NativeTexture made)
        {
            made.LastDrawn = _frame;
            if (made.MadeAhead)
            {
                made.MadeAhead = false;
                FirstDrawn?.Invoke(texture);
            }
            if (made is { Failed: false, KeptScale: < VectorRasterizer.Supersample } && texture.Drawing is { } shown && !texture.IsDisposed
                && ShownLarger(draw, shown, pixelsPerUnit) && _rasterizer.CanRasterize(shown))
            {
                beforeRasterize?.Invoke();
                var larger = _rasterizer.Rasterize(shown, VectorRasterizer.Supersample);
                if (larger.Id != 0)
                {
                    Free(made);
                    made.Texture = larger;
                    made.KeptScale = VectorRasterizer.Supersample;
                }
            }
            native = made.Texture;
            return !made.Failed;
        }
        if (texture.IsDisposed || _disposed)
        {
            return false;
        }
        Texture2D created;
        int kept = 1;
        if (texture.Pixels is { } pixels)
        {
            created = Upload(pixels, withMipmaps);
        }
        else if (texture.Drawing is { } drawing)
        {
            if (!_rasterizer.CanRasterize(drawing))
            {
                return false;
            }
            beforeRasterize?.Invoke();
            kept = ShownLarger(draw, drawing, pixelsPerUnit) ? VectorRasterizer.Supersample : 1;
            created = _rasterizer.Rasterize(drawing, kept, withMipmaps && kept == 1);
        }
        else
        {
            created = default;
        }
        if (created.Id == 0)
        {
            Log.Warning("Texture \"" + texture.Name + "\" could not be made; it is not drawn.");
        }
        _madeSinceSweep = true;
        var entry = new NativeTexture(texture, created) { KeptScale = kept, LastDrawn = _frame, PixelsPerUnit = pixelsPerUnit };
        texture.NativeHandle = entry;
        _live.Add(entry);
        native = created;
        FirstDrawn?.Invoke(texture);
        return !entry.Failed;
    }

    public PictureMaking? MakingOf(Texture texture) =>
        texture.NativeHandle is NativeTexture { Failed: false } made
            ? new PictureMaking(made.KeptScale, made.Texture.Mipmaps > 1, made.PixelsPerUnit)
            : null;

    /// <summary>
    /// Makes the copy with the same calls its first draw would (<see cref="TryGetForDraw"/>): a drawing rasterised at
    /// the kept size, with its mipmaps when it has them; pixels uploaded. Skipped when there is a copy, the texture
    /// is disposed, or the window's scale is not the one the making was for; not yet while the scale is not known
    /// (nothing drawn so far).
    /// </summary>
    public MadeAhead MakeAhead(Texture texture, PictureMaking making)
    {
        if (texture.NativeHandle is not null || texture.IsDisposed || _disposed)
        {
            return MadeAhead.Skipped;
        }
        if (_pixelsPerUnit <= 0f)
        {
            return MadeAhead.NotYet;
        }
        if (MathF.Abs(making.PixelsPerUnit - _pixelsPerUnit) > 1e-4f * _pixelsPerUnit)
        {
            return MadeAhead.Skipped;
        }
        Texture2D created;
        int kept = 1;
        if (texture.Pixels is { } pixels)
        {
            created = Upload(pixels, making.Mipmaps);
        }
        else if (texture.Drawing is { } drawing)
        {
            if (!_rasterizer.CanRasterize(drawing))
            {
                return MadeAhead.NotYet;
            }
            kept = making.KeptScale >= VectorRasterizer.Supersample ? VectorRasterizer.Supersample : 1;
            created = _rasterizer.Rasterize(drawing, kept, making.Mipmaps);
        }
        else
        {
            return MadeAhead.Skipped;
        }
        if (created.Id == 0)
        {
            // Left to its first draw, which tries again and says so.
            return MadeAhead.Skipped;
        }
        _madeSinceSweep = true;
        var entry = new NativeTexture(texture, created) { KeptScale = kept, LastDrawn = _frame, PixelsPerUnit = _pixelsPerUnit, MadeAhead = true };
        texture.NativeHandle = entry;
        _live.Add(entry);
        return MadeAhead.Made;
    }

    /// <summary>
    /// As <see cref="TryGet"/>, and gives the copy its mipmaps (once) when <paramref name="draw"/> shows it
    /// smaller than it is: the texture as this draw samples it.
    /// </summary>
    public bool TryGetForDraw(Texture texture, Action? beforeRasterize, ReadOnlySpan<Vertex> draw, float pixelsPerUnit, out Texture2D native)
    {
        // A copy made for a draw that shows it smaller than it is is made with its mipmaps at once.
        bool making = texture.NativeHandle is null;
        bool minified = making && RaylibRenderer.TexelsPerPixel(draw, texture.Width, texture.Height, pixelsPerUnit).Most > NativeTextures.MinifiedAbove;
        if (!TryGet(texture, beforeRasterize, draw, pixelsPerUnit, minified, out native))
        {
            return false;
        }
        if (native.Mipmaps <= 1 && RaylibRenderer.TexelsPerPixel(draw, native.Width, native.Height, pixelsPerUnit).Most > NativeTextures.MinifiedAbove)
        {
            AddMipmaps(texture, ref native);
        }
        return true;
    }

    /// <summary>
    /// Readies the texture for a draw before a frame paints anything (<see cref="TryGetForDraw"/>, outside any
    /// clip or draw target). False when a copy that already existed had to change (made sharper, given its
    /// mipmaps), so that pictures painted with it before no longer show it as it is drawn now.
    /// </summary>
    public bool Prepare(Texture texture, ReadOnlySpan<Vertex> draw, float pixelsPerUnit)
    {
        if (texture.NativeHandle is not NativeTexture made)
        {
            TryGetForDraw(texture, null, draw, pixelsPerUnit, out _);
            return true;
        }
        var before = made.Texture;
        TryGetForDraw(texture, null, draw, pixelsPerUnit, out _);
        return made.Texture.Id == before.Id && made.Texture.Mipmaps == before.Mipmaps;
    }

    /// <summary>
    /// True when a texture that the last drawn frame painted was disposed since: the picture kept of that
    /// frame shows what no longer exists. Cleared as each frame is drawn.
    /// </summary>
    public bool ShownTextureDisposed { get; private set; }

    private static bool ShownLarger(ReadOnlySpan<Vertex> draw, VectorDrawing drawing, float pixelsPerUnit) =>
        RaylibRenderer.TexelsPerPixel(draw, drawing.Width, drawing.Height, pixelsPerUnit).Most * NativeTextures.MinifiedAbove < 1f;

    /// <summary>Gives the texture's GPU copy its mipmaps (once), now that it is drawn smaller than it is.</summary>
    public void AddMipmaps(Texture texture, ref Texture2D native)
    {
        if (texture.NativeHandle is NativeTexture { Failed: false } entry)
        {
            var made = entry.Texture;
            NativeTextures.AddMipmaps(ref made);
            entry.Texture = made;
            native = made;
        }
    }

    /// <summary>Called once a drawn frame: now and then frees the GPU copies not drawn for a while.</summary>
    public void FrameDrawn()
    {
        _frame++;
        ShownTextureDisposed = false;
        if (_frame % SweepEvery != 0)
        {
            return;
        }
        // Pictures made or freed since the last sweep left their passing copies in the C heap.
        if (_live.Count != _liveAtSweep || _madeSinceSweep)
        {
            NativeHeap.Trim();
        }
        _madeSinceSweep = false;
        foreach (var entry in _live)
        {
            if (!entry.Failed && _frame - entry.LastDrawn > UnusedFrames)
            {
                _unused.Add(entry);
            }
        }
        foreach (var entry in _unused)
        {
            _live.Remove(entry);
            Free(entry);
            if (ReferenceEquals(entry.Owner.NativeHandle, entry))
            {
                entry.Owner.NativeHandle = null;
            }
        }
        _unused.Clear();
        _liveAtSweep = _live.Count;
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
            // Drawn in the last frame (or readied for this one): the kept picture shows it.
            ShownTextureDisposed |= entry.LastDrawn >= _frame - 1;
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

    private static unsafe Texture2D Upload(RgbaImage pixels, bool withMipmaps)
    {
        var image = Rl.GenImageColor(pixels.Width, pixels.Height, new Raylib_cs.Color(0, 0, 0, 0));
        fixed (byte* source = pixels.Pixels)
        {
            Buffer.MemoryCopy(source, image.Data, pixels.Pixels.Length, pixels.Pixels.Length);
        }
        Rl.ImageAlphaPremultiply(ref image);
        Texture2D texture;
        if (withMipmaps)
        {
            texture = NativeTextures.UploadWithMipmaps(ref image);
        }
        else
        {
            texture = Rl.LoadTextureFromImage(image);
            NativeTextures.Finish(ref texture);
        }
        Rl.UnloadImage(image);
        return texture;
    }
}
