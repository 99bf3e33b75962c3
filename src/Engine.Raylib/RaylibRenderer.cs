using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// Draws canvases into the window. Canvas units of the design size are mapped straight to
/// window pixels through the <see cref="Letterbox"/> (uniform scale, centred, bars left over),
/// so text and pictures are drawn at the window's own resolution. Everything outside the
/// design area is cut off. Clip rectangles become scissor rectangles in window pixels,
/// intersected with the enclosing ones. Needs an open window; the host calls
/// <see cref="PrepareWindowFrame"/> before each engine frame and <see cref="EndWindowFrame"/> after it,
/// which tells how the window presents it. While it keeps pictures (<see cref="KeepsUnchangedPictures"/>),
/// a frame that paints what the last one painted paints nothing (<see cref="KeptPicture"/>; the window
/// presents nothing), and one that differs only in some parts of the screen repaints only those parts of
/// the kept picture (<see cref="IPartRepainter"/>). The kept picture is the window's back buffer, never
/// swapped, where the window system shows parts of it (<see cref="WindowSubCopy"/>), else a render texture
/// of the window's size copied whole to the window. Otherwise it paints each frame whole, straight into
/// the window. Under a popup's full-screen dim it keeps a second picture, of everything up to the dim
/// (<see cref="IUnderPictureKeeper"/>): painted into the frame's own target and copied from there, then copied back
/// as it is under the draws over the dim. The drawing begins (and the picture or window is cleared) when the frame's
/// first canvas draw arrives. Each frame's fill is counted (<see cref="LastFill"/>).
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IUnderPictureKeeper, IPixelGrid, IDisposable
{
    private const int MaxVerticesPerBatch = 3 * 1024;

    /// <summary>The whole picture is shown again at least this often (frames), in case the window system lost some of it.</summary>
    public const int MaxKeptFrames = 30;

    /// <summary>How far a repainted part reaches past its own edges (window pixels), over the pixels its edges cut.</summary>
    public const int PartPadPixels = 1;

    /// <summary>The most parts of a frame shown in the window one by one; more are shown as the box round them all.</summary>
    public const int MaxShownParts = 8;

    /// <summary>Drawn frames without a dim after which the picture kept under one is let go of.</summary>
    public const int UnderKeptFrames = 60;

    private readonly RaylibFont _font;
    private readonly RaylibTextures _textures;
    private readonly Stack<PixelRect> _clips = new();
    private readonly Stack<Rect> _canvasClips = new();
    private readonly FillCounter _fill = new();
    private readonly Action _liftScissor;
    private int _windowWidth = Screen.DefaultWidth;
    private int _windowHeight = Screen.DefaultHeight;
    private Raylib_cs.Color _clearedTo;
    private bool _backgroundDrawn;
    private bool _inFrame;
    private bool _scissorLifted;
    private bool _windowFrameOpen;
    private bool _pictureComplete;
    private bool _mustDraw = true;
    private int _sinceShownWhole;
    private int _drawnWidth;
    private int _drawnHeight;
    private RenderTexture2D _picture;
    private bool _pictureFailed;
    private bool _pictureHeld;
    private bool _intoPicture;
    private bool _partsFrame;
    private PixelRect _baseClip;
    private Rect? _baseCanvasClip;
    private Color _frameBackground;
    private WindowSubCopy? _subCopy;
    private bool _subCopyLooked;
    private readonly List<PixelRect> _paintedParts = new(16);
    private RenderTexture2D _under;
    private bool _underFailed;
    private bool _underHeld;
    private bool _underFrame;
    private bool _fromUnder;
    private bool _intoUnder;
    private bool _underWhole;
    private int _framesWithoutUnder;
    private int _paintedAtlas;
    private bool _paintedPendingGlyphs;
    private readonly List<PixelRect> _underRepainted = new(16);
    private readonly PixelsOutside _outside = new();
    private readonly List<PixelRect> _holes = new(16);
    private bool _underPartsInFrame;
    private bool _overUnderDrawn;
    private bool _targetHoldsUnder;
    private readonly List<PixelRect> _copyRects = new(16);
    private readonly List<PixelRect> _underPending = new(16);
    private readonly List<PixelRect> _pendingCopied = new(16);

    public RaylibRenderer(RaylibFont font)
    {
        _font = font;
        _textures = new RaylibTextures(font);
        _liftScissor = LiftScissor;
        Letterbox = new Letterbox(_windowWidth, _windowHeight, Screen.DefaultWidth, Screen.DefaultHeight);
    }

    /// <summary>The copies of the pictures this renderer draws.</summary>
    internal IPictureCache Pictures => _textures;

    /// <summary>The mapping of the last frame (the window's input maps the pointer through it).</summary>
    public Letterbox Letterbox { get; private set; }

    /// <summary>
    /// The fill, draw calls and texture switches of the last frame (none when it kept its picture); a copy of the
    /// kept render texture to the window counts as one screen and one draw.
    /// </summary>
    public FrameFill LastFill { get; private set; }

    /// <summary>Frame units a window pixel spans, as the canvas is scaled into the window.</summary>
    public float UnitsPerPixel => 1f / MathF.Max(Letterbox.Scale, 1e-3f);

    /// <summary>Pictures drawn smaller than they are get mipmaps.</summary>
    public bool SamplesCoarserCopies => true;

    /// <summary>Every colour goes to GL as premultiplied 8-bit steps (<see cref="NativeColor.Premultiplied"/>).</summary>
    public bool PaintsColorSteps => true;

    /// <summary>
    /// Whether the renderer keeps the last picture: a frame that paints what the last one painted leaves it on
    /// screen, and one that differs in parts repaints only those (on by default; set before the first frame).
    /// </summary>
    public bool KeepsUnchangedPictures { get; set; } = true;

    /// <summary>
    /// Paints into a picture of its own and presents nothing (never into the window's back buffer): the second
    /// renderer of a check that compares a frame repainted in parts with the same frame painted whole.
    /// </summary>
    internal bool PaintsOffscreen { get; init; }

    /// <summary>Whether the window's back buffer is the kept picture, parts of it shown in the window without swapping (known once a frame was drawn).</summary>
    internal bool ShowsPartsInWindow => _subCopy is not null;

    /// <summary>True when this frame left the last picture on screen: the host presents nothing.</summary>
    public bool KeptPicture { get; private set; }

    public bool PictureComplete => _pictureComplete;

    /// <summary>
    /// True when the font's atlases were rebuilt since the kept picture was painted, or that picture drew characters
    /// still waiting for the rebuild (blank): every text is repainted, and nothing else on their account.
    /// </summary>
    public bool TextsChanged => _paintedPendingGlyphs || _font.AtlasVersion != _paintedAtlas;

    /// <summary>
    /// Called by the host before the engine's frame: the window's size and the colour it is
    /// cleared to when the frame draws. <paramref name="mustDraw"/> (a screenshot) makes the
    /// frame draw even when it would paint the same picture.
    /// </summary>
    public void PrepareWindowFrame(int windowWidth, int windowHeight, Color clearTo, bool mustDraw)
    {
        _windowWidth = windowWidth;
        _windowHeight = windowHeight;
        _clearedTo = NativeColor.Opaque(clearTo);
        _mustDraw |= mustDraw;
        KeptPicture = false;
        _partsFrame = false;
        _underFrame = false;
        _fromUnder = false;
        _intoUnder = false;
        _underPartsInFrame = false;
        _overUnderDrawn = false;
        _windowFrameOpen = false;
    }

    public bool TryKeepPicture()
    {
        if (!PictureIsCurrent())
        {
            return false;
        }
        KeptPicture = true;
        return true;
    }

    public bool TryRepaintParts()
    {
        _partsFrame = PictureIsCurrent();
        return _partsFrame;
    }

    public bool Prepare(Texture texture, ReadOnlySpan<Vertex> vertices) => _textures.Prepare(texture, vertices, Letterbox.Scale);

    public Rect BeginPart(Rect part)
    {
        if (!(_partsFrame || _intoUnder) || !_inFrame)
        {
            return part;
        }
        _clips.Clear();
        _canvasClips.Clear();
        var box = Letterbox;
        _baseClip = OutwardPixels(part, PartPadPixels).Intersect(box.Viewport);
        if (_intoUnder)
        {
            _underRepainted.Add(_baseClip);
        }
        else
        {
            _paintedParts.Add(_baseClip);
        }
        // What the part paints, in frame units: every draw reaching into it is to be drawn.
        var from = box.ToCanvas(new Vector2(_baseClip.X, _baseClip.Bottom));
        var to = box.ToCanvas(new Vector2(_baseClip.Right, _baseClip.Y));
        _baseCanvasClip = Rect.FromMinMax(from, to);
        ApplyScissor();
        // Over the picture kept under the dim, the part is that picture's copy, which replaces every pixel of it.
        if (!_fromUnder || _intoUnder)
        {
            ClearToBackground();
        }
        return _baseCanvasClip.Value;
    }

    /// <summary>The window pixels a rectangle of the frame touches, and <paramref name="pad"/> more on every side.</summary>
    private PixelRect OutwardPixels(Rect rect, int pad)
    {
        var topLeft = Letterbox.ToWindow(new Vector2(rect.X, rect.YMax));
        var bottomRight = Letterbox.ToWindow(new Vector2(rect.XMax, rect.Y));
        int x0 = (int)MathF.Floor(topLeft.X) - pad, y0 = (int)MathF.Floor(topLeft.Y) - pad;
        int x1 = (int)MathF.Ceiling(bottomRight.X) + pad, y1 = (int)MathF.Ceiling(bottomRight.Y) + pad;
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The part (or, without a clip, the whole window) is painted from the bottom up, as the whole frame is: cleared, then the background where it differs.</summary>
    private void ClearToBackground()
    {
        Rl.ClearBackground(_clearedTo);
        if (PaintsOver(_frameBackground, _clearedTo))
        {
            var area = Letterbox.Viewport;
            Rl.DrawRectangle(area.X, area.Y, area.Width, area.Height, NativeColor.Premultiplied(_frameBackground));
        }
    }

    public bool UnderPictureHeld =>
        _underHeld && KeepsUnchangedPictures && !_mustDraw && _pictureComplete && !_textures.ShownTextureDisposed
        && _windowWidth == _drawnWidth && _windowHeight == _drawnHeight
        && _under.Id != 0 && _under.Texture.Width == _windowWidth && _under.Texture.Height == _windowHeight;

    public bool TryUnderPicture()
    {
        if (!KeepsUnchangedPictures || _inFrame || !HasUnder())
        {
            return false;
        }
        _underFrame = true;
        return true;
    }

    public void BeginUnderPicture(bool whole)
    {
        if (!_underFrame || !_inFrame || _intoUnder)
        {
            return;
        }
        _intoUnder = true;
        _underWhole = whole;
        _underHeld = false;
        _underRepainted.Clear();
        // Kept whole, the under picture is this frame's whole picture under what lies over the dim: the frame,
        // even one that started from the last one's picture, is shown whole.
        _partsFrame &= !whole;
        ResetClips();
        ApplyScissor();
    }

    public void EndParts()
    {
        if (!_inFrame)
        {
            return;
        }
        ResetClips();
        ApplyScissor();
    }

    public void EndUnderPicture(ReadOnlySpan<Rect> overPainted = default)
    {
        if (!_intoUnder)
        {
            return;
        }
        _intoUnder = false;
        // The under picture's draws were painted into the frame's own target, so that they blend as every frame's
        // do (a render texture may settle a pixel on an edge differently from the window); what they painted is
        // copied from there into the kept picture, pixel for pixel.
        Rlgl.DrawRenderBatchActive();
        Rl.EndScissorMode();
        _underPending.Clear();
        if (_underWhole && !overPainted.IsEmpty && HoldsPictureAcrossFrames)
        {
            // Only where the draws over the dim are to paint now: everywhere else the frame's target goes on showing
            // the under picture, and it is kept from there as the next frame begins (KeepPendingUnder).
            var window = new PixelRect(0, 0, _windowWidth, _windowHeight);
            _holes.Clear();
            foreach (var part in overPainted)
            {
                var pixels = OutwardPixels(part, PartPadPixels).Intersect(window);
                if (pixels.IsEmpty)
                {
                    continue;
                }
                _outside.Of(pixels, _holes);
                foreach (var rect in _outside.Rects)
                {
                    KeepUnder(rect);
                    _fill.AddCopy(ToCanvas(rect), null);
                }
                _holes.Add(pixels);
            }
            _outside.Of(window, _holes);
            _underPending.AddRange(_outside.Rects);
        }
        else if (_underWhole)
        {
            KeepUnder(new PixelRect(0, 0, _windowWidth, _windowHeight));
            _fill.AddCopy(new Rect(0, 0, Letterbox.DesignWidth, Letterbox.DesignHeight), null);
        }
        else
        {
            // The frame holds those parts as the kept picture now does: its copy into the frame leaves them out.
            _underPartsInFrame = true;
            foreach (var part in _underRepainted)
            {
                KeepUnder(part);
                var from = Letterbox.ToCanvas(new Vector2(part.X, part.Bottom));
                var to = Letterbox.ToCanvas(new Vector2(part.Right, part.Y));
                _fill.AddCopy(Rect.FromMinMax(from, to), null);
            }
        }
        _underHeld = true;
        _overUnderDrawn = true;
        ResetClips();
        ApplyScissor();
    }

    /// <summary>Whether the frame's target keeps its pixels for the next frame (the render texture, or the back buffer never swapped).</summary>
    private bool HoldsPictureAcrossFrames => KeepsUnchangedPictures && (_intoPicture || _subCopy is not null);

    /// <summary>A rectangle of window pixels in frame units.</summary>
    private Rect ToCanvas(PixelRect rect) =>
        Rect.FromMinMax(Letterbox.ToCanvas(new Vector2(rect.X, rect.Bottom)), Letterbox.ToCanvas(new Vector2(rect.Right, rect.Y)));

    /// <summary>
    /// Keeps the rest of the under picture the last frame kept only in part, from the frame's target, which still shows
    /// it there; call once the target is bound and before anything is painted into it. When the target no longer holds
    /// the last frame's picture (the window changed) the under picture is let go of.
    /// </summary>
    private void KeepPendingUnder()
    {
        if (_underPending.Count == 0)
        {
            return;
        }
        if (_windowWidth == _drawnWidth && _windowHeight == _drawnHeight && _under.Id != 0
            && _under.Texture.Width == _windowWidth && _under.Texture.Height == _windowHeight && !_mustDraw)
        {
            Rl.EndScissorMode();
            foreach (var rect in _underPending)
            {
                KeepUnder(rect);
                _pendingCopied.Add(rect);
            }
        }
        else
        {
            _underHeld = false;
        }
        _underPending.Clear();
    }

    /// <summary>Copies a rectangle (window pixels, origin top-left) of the frame's target into the picture kept under the dim.</summary>
    private void KeepUnder(PixelRect rect)
    {
        if (rect.IsEmpty)
        {
            return;
        }
        const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40, ColorBufferBit = 0x4000;
        uint source = _intoPicture ? _picture.Id : 0u;
        // GL counts rows from the bottom, in the window and in render textures alike.
        int y = _windowHeight - rect.Bottom;
        Rlgl.BindFramebuffer(ReadFramebuffer, source);
        Rlgl.BindFramebuffer(DrawFramebuffer, _under.Id);
        BlitFramebuffer(rect.X, y, rect.Right, y + rect.Height, rect.X, y, rect.Right, y + rect.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, source);
    }

    /// <summary>
    /// rlgl's copy from the read framebuffer to the draw one, nearest texels (Raylib-cs binds it without its arguments).
    /// It hands its arguments to glBlitFramebuffer as they are: each rectangle by its corners, not its size.
    /// </summary>
    [System.Runtime.InteropServices.LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    public void DrawUnderPicture(ReadOnlySpan<Rect> covered, ReadOnlySpan<Rect> lastPainted = default)
    {
        if (!_fromUnder || !_inFrame || _intoUnder || _under.Id == 0)
        {
            return;
        }
        _overUnderDrawn = true;
        // Without a part, the whole window, the letterbox's bars too (the window was not cleared).
        bool whole = _baseCanvasClip is null && _clips.Count == 0;
        if (whole)
        {
            Rl.EndScissorMode();
        }
        int w = _under.Texture.Width, h = _under.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // The last frame, painted over the under picture into the picture kept here, left the under picture wherever
        // its draws over the dim did not reach: only where they did is it brought back.
        bool onlyLast = whole && _targetHoldsUnder && !lastPainted.IsEmpty;
        if (whole && (_underPartsInFrame || !covered.IsEmpty || onlyLast))
        {
            // The parts just repainted under the dim are in the frame already, as they were kept, and what the draws
            // over the dim cover they paint over: the copy leaves out both.
            _holes.Clear();
            if (_underPartsInFrame)
            {
                _holes.AddRange(_underRepainted);
            }
            foreach (var cover in covered)
            {
                var topLeft = Letterbox.ToWindow(new Vector2(cover.X, cover.YMax));
                var bottomRight = Letterbox.ToWindow(new Vector2(cover.XMax, cover.Y));
                // Only the pixels wholly inside.
                int x0 = (int)MathF.Ceiling(topLeft.X), y0 = (int)MathF.Ceiling(topLeft.Y);
                int x1 = (int)MathF.Floor(bottomRight.X), y1 = (int)MathF.Floor(bottomRight.Y);
                if (x1 > x0 && y1 > y0)
                {
                    _holes.Add(new PixelRect(x0, y0, x1 - x0, y1 - y0));
                }
            }
            var window = new PixelRect(0, 0, w, h);
            _copyRects.Clear();
            if (onlyLast)
            {
                foreach (var part in lastPainted)
                {
                    // Each part's pixels not yet copied: the parts, rounded out to whole pixels, may share some.
                    var pixels = OutwardPixels(part, PartPadPixels).Intersect(window);
                    if (!pixels.IsEmpty)
                    {
                        _outside.Of(pixels, _holes);
                        _copyRects.AddRange(_outside.Rects);
                        _holes.Add(pixels);
                    }
                }
            }
            else
            {
                _outside.Of(window, _holes);
                _copyRects.AddRange(_outside.Rects);
            }
            bool first = true;
            foreach (var rect in _copyRects)
            {
                // A render texture's rows run from the bottom: read upside down, it stands upright.
                Rl.DrawTextureRec(_under.Texture, new Rectangle(rect.X, h - rect.Bottom, rect.Width, -rect.Height), new Vector2(rect.X, rect.Y), Raylib_cs.Color.White);
                var from = Letterbox.ToCanvas(new Vector2(rect.X, rect.Bottom));
                var to = Letterbox.ToCanvas(new Vector2(rect.Right, rect.Y));
                _fill.AddCopy(Rect.FromMinMax(from, to), null, sameDraw: !first);
                first = false;
            }
        }
        else
        {
            Rl.DrawTextureRec(_under.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Raylib_cs.Color.White);
            _fill.AddCopy(new Rect(0, 0, Letterbox.DesignWidth, Letterbox.DesignHeight), CanvasClip);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (whole)
        {
            ApplyScissor();
        }
    }

    private void ResetClips()
    {
        _clips.Clear();
        _canvasClips.Clear();
        _baseClip = Letterbox.Viewport;
        _baseCanvasClip = null;
    }

    /// <summary>A picture of the window's size to keep what lies under a dim in (made again when the window's size changes); false when none can be had.</summary>
    private bool HasUnder()
    {
        if (_underFailed || _windowWidth <= 0 || _windowHeight <= 0)
        {
            return false;
        }
        if (_under.Id != 0 && _under.Texture.Width == _windowWidth && _under.Texture.Height == _windowHeight)
        {
            return true;
        }
        FreeUnder();
        _under = NativeTextures.LoadColorTarget(_windowWidth, _windowHeight);
        if (_under.Id == 0)
        {
            _underFailed = true;
            Log.Warning("No picture could be kept under a dim; frames with one are painted as any other.");
            return false;
        }
        Rl.SetTextureFilter(_under.Texture, TextureFilter.Point);
        return true;
    }

    private void FreeUnder()
    {
        if (_under.Id != 0)
        {
            Rl.UnloadRenderTexture(_under);
            _under = default;
        }
        _underHeld = false;
        _underPending.Clear();
    }

    /// <summary>
    /// Called by the host after the engine's frame: whether the window is to swap buffers to present the frame,
    /// has been shown what changed already (the window system copies parts of the back buffer onto the window,
    /// <see cref="WindowSubCopy"/>), or keeps the last picture on screen.
    /// </summary>
    public WindowPresent EndWindowFrame()
    {
        var window = new PixelRect(0, 0, _windowWidth, _windowHeight);
        _sinceShownWhole++;
        if (KeptPicture)
        {
            // Kept while the texts changed, the frame drew no text.
            _paintedAtlas = _font.AtlasVersion;
            LastFill = new FrameFill(0, _fill.LastFrame.ScreenArea, 0, 0);
            if (_sinceShownWhole < MaxKeptFrames)
            {
                return WindowPresent.Nothing;
            }
            // Shown again as it is, in case the window system lost it.
            _sinceShownWhole = 0;
            if (_subCopy is not null)
            {
                _subCopy.Show(window, _windowHeight);
                return WindowPresent.Shown;
            }
            LastFill = new FrameFill(_fill.LastFrame.ScreenArea, _fill.LastFrame.ScreenArea, 1, 0);
            Rl.BeginDrawing();
            CopyPicture();
            return WindowPresent.Swap;
        }
        OpenWindowFrame();
        if (_inFrame)
        {
            EndFrame();
        }
        // A frame painted without the picture kept under its dim leaves that picture behind this one.
        if (!_underFrame)
        {
            _underHeld = false;
            if (_under.Id != 0 && ++_framesWithoutUnder >= UnderKeptFrames)
            {
                FreeUnder();
            }
        }
        else
        {
            _framesWithoutUnder = 0;
        }
        // A picture kept from frame to frame (the render texture, or the back buffer never swapped) painted over the
        // under picture still holds it wherever nothing over the dim painted.
        _targetHoldsUnder = _overUnderDrawn && (_intoPicture || (KeepsUnchangedPictures && _subCopy is not null));
        Rlgl.DrawRenderBatchActive();
        Rl.EndBlendMode();
        _textures.FrameDrawn();
        _mustDraw = false;
        _drawnWidth = _windowWidth;
        _drawnHeight = _windowHeight;
        // Characters met this frame drew blank: the next frame repaints every text (TextsChanged), after the rebuild.
        _paintedPendingGlyphs = _font.HasPendingGlyphs;
        _paintedAtlas = _font.AtlasVersion;
        var fill = _fill.LastFrame;
        LastFill = fill;
        if (_intoPicture)
        {
            Rl.EndTextureMode();
            _pictureHeld = true;
            if (PaintsOffscreen)
            {
                return WindowPresent.Nothing;
            }
            Rl.BeginDrawing();
            CopyPicture();
            _sinceShownWhole = 0;
            LastFill = fill with { CoveredArea = fill.CoveredArea + fill.ScreenArea, DrawCalls = fill.DrawCalls + 1 };
            return WindowPresent.Swap;
        }
        if (!KeepsUnchangedPictures || _subCopy is null)
        {
            return WindowPresent.Swap;
        }
        // The back buffer, never swapped, holds the picture: only the parts repainted are shown anew, and now and
        // then the whole of it, in case the window system lost some (a window that was covered).
        if (_partsFrame && _sinceShownWhole < MaxKeptFrames)
        {
            ShowPaintedParts(_subCopy);
        }
        else
        {
            _subCopy.Show(window, _windowHeight);
            _sinceShownWhole = 0;
        }
        _pictureHeld = true;
        return WindowPresent.Shown;
    }

    /// <summary>
    /// Shows the parts painted in the window: each alone when they are few, else the box round them all, at once
    /// (each showing waits on the window system, and what lies between them is the same picture).
    /// </summary>
    private void ShowPaintedParts(WindowSubCopy subCopy)
    {
        if (_paintedParts.Count <= MaxShownParts)
        {
            foreach (var part in _paintedParts)
            {
                subCopy.Show(part, _windowHeight);
            }
            return;
        }
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
        foreach (var part in _paintedParts)
        {
            if (part.IsEmpty)
            {
                continue;
            }
            x0 = Math.Min(x0, part.X);
            y0 = Math.Min(y0, part.Y);
            x1 = Math.Max(x1, part.Right);
            y1 = Math.Max(y1, part.Bottom);
        }
        if (x1 > x0 && y1 > y0)
        {
            subCopy.Show(new PixelRect(x0, y0, x1 - x0, y1 - y0), _windowHeight);
        }
    }

    private bool PictureIsCurrent() =>
        KeepsUnchangedPictures && _pictureHeld && !_mustDraw && _pictureComplete && !_textures.ShownTextureDisposed
        && _windowWidth == _drawnWidth && _windowHeight == _drawnHeight;

    /// <summary>Begins the frame's drawing, into the kept picture or the window, once per drawn frame; cleared unless it repaints parts.</summary>
    private void OpenWindowFrame()
    {
        if (_windowFrameOpen)
        {
            return;
        }
        _windowFrameOpen = true;
        // The rest of an under picture kept in part last frame is taken before anything is painted (or cleared).
        bool pending = _underPending.Count > 0;
        if (pending && (_windowWidth != _drawnWidth || _windowHeight != _drawnHeight || _mustDraw))
        {
            _underPending.Clear();
            _underHeld = false;
            pending = false;
        }
        // Over the picture kept under the dim the frame starts from that picture's copy, which replaces every pixel.
        _fromUnder = _underFrame && UnderPictureHeld;
        _pictureComplete = true;
        _backgroundDrawn = false;
        _paintedParts.Clear();
        if (!_subCopyLooked && KeepsUnchangedPictures && !PaintsOffscreen)
        {
            _subCopyLooked = true;
            _subCopy = WindowSubCopy.ForCurrentWindow();
        }
        // Where the window system shows parts of a back buffer that is never swapped, the back buffer is the kept
        // picture; elsewhere a render texture is, copied whole to the window each frame.
        _intoPicture = KeepsUnchangedPictures && _subCopy is null && HasPicture();
        if (_intoPicture)
        {
            Rl.BeginTextureMode(_picture);
        }
        else
        {
            if (!KeepsUnchangedPictures || _subCopy is null)
            {
                _partsFrame = false;
                _pictureHeld = false;
            }
            Rl.BeginDrawing();
        }
        if (pending)
        {
            KeepPendingUnder();
            _fromUnder = _underFrame && UnderPictureHeld;
        }
        if (!_partsFrame && !_fromUnder)
        {
            Rl.ClearBackground(_clearedTo);
        }
        Letterbox = new Letterbox(_windowWidth, _windowHeight, Letterbox.DesignWidth, Letterbox.DesignHeight);
        Rlgl.DisableBackfaceCulling();
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>A picture of the window's size to paint into (made again when the window's size changes); false when none can be had.</summary>
    private bool HasPicture()
    {
        if (_pictureFailed || _windowWidth <= 0 || _windowHeight <= 0)
        {
            return false;
        }
        if (_picture.Id != 0 && _picture.Texture.Width == _windowWidth && _picture.Texture.Height == _windowHeight)
        {
            return true;
        }
        FreePicture();
        _picture = NativeTextures.LoadColorTarget(_windowWidth, _windowHeight);
        if (_picture.Id == 0)
        {
            _pictureFailed = true;
            Log.Warning("No picture could be kept for the window; every frame is painted whole.");
            return false;
        }
        // Copied to the window pixel for pixel.
        Rl.SetTextureFilter(_picture.Texture, TextureFilter.Point);
        return true;
    }

    /// <summary>Copies the kept picture to the window's back buffer as it is (no blending, pixel for pixel); call between the window's begin and end of drawing.</summary>
    private void CopyPicture()
    {
        int w = _picture.Texture.Width, h = _picture.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // A render texture's rows run from the bottom: read upside down, it stands upright.
        Rl.DrawTextureRec(_picture.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The kept picture's pixels (RGBA, top row first; the window's when its back buffer is the picture), or null when none is kept; call between frames.</summary>
    internal unsafe byte[]? ReadPicture()
    {
        if (!_pictureHeld)
        {
            return null;
        }
        Raylib_cs.Image image;
        if (_subCopy is null)
        {
            image = Rl.LoadImageFromTexture(_picture.Texture);
            Rl.ImageFlipVertical(ref image);
        }
        else
        {
            image = Rl.LoadImageFromScreen();
        }
        var pixels = new byte[image.Width * image.Height * 4];
        new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
        Rl.UnloadImage(image);
        return pixels;
    }

    private void FreePicture()
    {
        if (_picture.Id != 0)
        {
            Rl.UnloadRenderTexture(_picture);
            _picture = default;
        }
        _pictureHeld = false;
    }

    public void BeginFrame(float width, float height, Color background)
    {
        if (width <= 0 || height <= 0)
        {
            width = Screen.DefaultWidth;
            height = Screen.DefaultHeight;
        }
        OpenWindowFrame();
        Letterbox = new Letterbox(_windowWidth, _windowHeight, width, height);
        _fill.BeginFrame(width, height);
        foreach (var rect in _pendingCopied)
        {
            _fill.AddCopy(ToCanvas(rect), null);
        }
        _pendingCopied.Clear();
        _clips.Clear();
        _canvasClips.Clear();
        _baseClip = Letterbox.Viewport;
        _baseCanvasClip = null;
        _frameBackground = background;
        _inFrame = true;
        ApplyScissor();
        if (_partsFrame || _fromUnder)
        {
            // Each part paints its own background, and the picture kept under a dim holds it.
            _backgroundDrawn = true;
            return;
        }
        // Several canvases may each begin a frame; only the first paints the background, and only
        // where the window was not already cleared to it: every pixel of it is painted once.
        if (!_backgroundDrawn && PaintsOver(background, _clearedTo))
        {
            var area = Letterbox.Viewport;
            Rl.DrawRectangle(area.X, area.Y, area.Width, area.Height, NativeColor.Premultiplied(background));
        }
        _backgroundDrawn = true;
    }

    /// <summary>
    /// Whether a frame's background changes what the window was cleared to. The window clears to
    /// the opaque colour, and the background drawn over it with its own alpha blends back to the
    /// same colour, so only another colour needs painting.
    /// </summary>
    internal static bool PaintsOver(Color background, Raylib_cs.Color clearedTo)
    {
        if (background.A <= 0f)
        {
            return false;
        }
        var opaque = NativeColor.Opaque(background);
        return opaque.R != clearedTo.R || opaque.G != clearedTo.G || opaque.B != clearedTo.B;
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices)
    {
        int count = vertices.Length - vertices.Length % 3;
        if (count == 0)
        {
            return;
        }
        uint textureId = 0;
        if (texture is not null)
        {
            bool made = _textures.TryGetForDraw(texture, _liftScissor, vertices[..count], Letterbox.Scale, out var native);
            if (_scissorLifted)
            {
                ResumeDrawing();
            }
            if (!made)
            {
                // Characters of the drawing load before the next frame; a failed picture never comes.
                _pictureComplete &= texture.NativeHandle is not null || texture.IsDisposed;
                return;
            }
            textureId = native.Id;
        }
        _fill.AddTriangles(texture, vertices[..count], CanvasClip);
        var box = Letterbox;
        // A large opaque draw replaces what is under it: painted without blending, the GL driver
        // neither reads the pixels under it nor keeps the work queued for them.
        bool replaces = IsLargeAndOpaque(texture, vertices[..count]);
        if (replaces)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        // Textured geometry goes in as quads (each triangle a quad with its last corner twice),
        // the way Raylib's own textured calls do, so that Raylib's untextured calls after it
        // fall back to the default texture; see RlglBatch.
        bool textured = textureId != 0;
        var mode = textured ? DrawMode.Quads : DrawMode.Triangles;
        for (int start = 0; start < count; start += MaxVerticesPerBatch)
        {
            int end = Math.Min(count, start + MaxVerticesPerBatch);
            RlglBatch.Begin(mode, textureId, (end - start) / 3 * (textured ? 4 : 3));
            for (int i = start; i < end; i++)
            {
                Emit(in vertices[i], in box);
                if (textured && i % 3 == 2)
                {
                    Emit(in vertices[i], in box);
                }
            }
            RlglBatch.End();
        }
        if (replaces)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    /// <summary>
    /// An opaque picture (or none) in opaque colours covering at least an eighth of the frame:
    /// blending it over what is under it gives exactly its own colours.
    /// </summary>
    private bool IsLargeAndOpaque(Texture? texture, ReadOnlySpan<Vertex> vertices)
    {
        if (texture is { IsOpaque: false })
        {
            return false;
        }
        var min = vertices[0].Position;
        var max = min;
        for (int i = 0; i < vertices.Length; i++)
        {
            if (vertices[i].Color.A < 1f)
            {
                return false;
            }
            min = Vector2.Min(min, vertices[i].Position);
            max = Vector2.Max(max, vertices[i].Position);
        }
        var frame = _fill.Current.ScreenArea;
        return (max.X - min.X) * (max.Y - min.Y) * 8f >= frame;
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, bool bold)
    {
        if (text.IsEmpty || color.A <= 0f)
        {
            return;
        }
        CountText(text, topLeft, fontSize, bold);
        var box = Letterbox;
        _font.Draw(text, box.ToWindow(topLeft), fontSize * box.Scale, NativeColor.Premultiplied(color), bold);
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, in VertexGradient colors, bool bold, bool italic)
    {
        if (text.IsEmpty)
        {
            return;
        }
        CountText(text, topLeft, fontSize, bold);
        var box = Letterbox;
        _font.DrawStyled(text, box.ToWindow(topLeft), fontSize * box.Scale, in colors, bold, italic);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        _fill.AddLine(from, to, thickness, CanvasClip);
        var box = Letterbox;
        Rl.DrawLineEx(box.ToWindow(from), box.ToWindow(to), MathF.Max(1f, thickness * box.Scale), NativeColor.Premultiplied(color));
    }

    public void PushClip(Rect rect)
    {
        var pixels = Letterbox.ToWindow(rect).Intersect(CurrentClip);
        _clips.Push(pixels);
        _canvasClips.Push(CanvasClip is { } outer ? Intersect(rect, outer) : rect);
        ApplyScissor();
    }

    public void PopClip()
    {
        if (_clips.Count > 0)
        {
            _clips.Pop();
            _canvasClips.Pop();
            ApplyScissor();
        }
    }

    public void EndFrame()
    {
        _fill.EndFrame();
        _clips.Clear();
        _canvasClips.Clear();
        _inFrame = false;
        Rl.EndScissorMode();
    }

    public void Dispose()
    {
        FreePicture();
        FreeUnder();
        _textures.Dispose();
    }

    /// <summary>
    /// The fewest and most texels of a texture of the given size that one window pixel covers
    /// along the edges of the triangles (edges shorter than half a pixel are left out).
    /// </summary>
    internal static (float Least, float Most) TexelsPerPixel(ReadOnlySpan<Vertex> vertices, int textureWidth, int textureHeight, float pixelsPerUnit)
    {
        var texels = new Vector2(textureWidth, textureHeight);
        float least = float.MaxValue, most = 0f;
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            for (int k = 1; k <= 2; k++)
            {
                float pixels = ((vertices[i + k].Position - vertices[i].Position) * pixelsPerUnit).LengthSquared();
                if (pixels < 0.25f)
                {
                    continue;
                }
                float ratio = ((vertices[i + k].Uv - vertices[i].Uv) * texels).LengthSquared() / pixels;
                least = MathF.Min(least, ratio);
                most = MathF.Max(most, ratio);
            }
        }
        return most == 0f ? (1f, 1f) : (MathF.Sqrt(least), MathF.Sqrt(most));
    }

    private static void Emit(in Vertex v, in Letterbox box)
    {
        var c = NativeColor.Premultiplied(v.Color);
        var p = box.ToWindow(v.Position);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private Rect? CanvasClip => _canvasClips.Count > 0 ? _canvasClips.Peek() : _baseCanvasClip;

    private void CountText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, bool bold)
    {
        float h = _font.LineHeight(fontSize);
        _fill.AddText(new Rect(topLeft.X, topLeft.Y - h, _font.MeasureWidth(text, fontSize, bold), h), bold, CanvasClip);
    }

    private PixelRect CurrentClip => _clips.Count > 0 ? _clips.Peek() : _baseClip;

    private void ApplyScissor()
    {
        var clip = CurrentClip;
        Rl.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
        _scissorLifted = false;
    }

    /// <summary>Rasterising draws into its own target and must not be cut by the window's clip.</summary>
    private void LiftScissor()
    {
        Rl.EndScissorMode();
        _scissorLifted = true;
    }

    /// <summary>After a drawing was rasterised into its own target: back to the frame's target, blending and clip.</summary>
    private void ResumeDrawing()
    {
        if (_intoPicture)
        {
            Rl.BeginTextureMode(_picture);
            Rlgl.DisableBackfaceCulling();
            Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        }
        ApplyScissor();
    }
}
