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
/// <see cref="PrepareWindowFrame"/> before each engine frame and, unless the renderer kept the last
/// picture (<see cref="KeptPicture"/>), <see cref="EndWindowFrame"/> after it. The window's drawing
/// begins (and the window is cleared) when the frame's first canvas draw arrives, so a kept frame
/// touches nothing of the window. Each frame's fill is counted (<see cref="LastFill"/>).
/// </summary>
public sealed class RaylibRenderer : IRenderer, IPictureKeeper, IDisposable
{
    private const int MaxVerticesPerBatch = 3 * 1024;

    /// <summary>A kept picture is drawn afresh at least this often, in case the window system lost it.</summary>
    public const int MaxKeptFrames = 30;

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
    private int _keptFrames;
    private int _drawnWidth;
    private int _drawnHeight;

    public RaylibRenderer(RaylibFont font)
    {
        _font = font;
        _textures = new RaylibTextures(font);
        _liftScissor = LiftScissor;
        Letterbox = new Letterbox(_windowWidth, _windowHeight, Screen.DefaultWidth, Screen.DefaultHeight);
    }

    /// <summary>The mapping of the last frame (the window's input maps the pointer through it).</summary>
    public Letterbox Letterbox { get; private set; }

    /// <summary>The fill, draw calls and texture switches of the last frame drawn.</summary>
    public FrameFill LastFill => _fill.LastFrame;

    /// <summary>Whether a frame that paints what the last one painted may leave the last picture on screen (on by default).</summary>
    public bool KeepsUnchangedPictures { get; set; } = true;

    /// <summary>True when this frame left the last picture on screen: the host presents nothing.</summary>
    public bool KeptPicture { get; private set; }

    public bool PictureComplete => _pictureComplete;

    /// <summary>
    /// Called by the host before the engine's frame: the window's size and the colour it is
    /// cleared to when the frame draws. <paramref name="mustDraw"/> (a screenshot, glyphs just
    /// loaded) makes the frame draw even when it would paint the same picture.
    /// </summary>
    public void PrepareWindowFrame(int windowWidth, int windowHeight, Color clearTo, bool mustDraw)
    {
        _windowWidth = windowWidth;
        _windowHeight = windowHeight;
        _clearedTo = NativeColor.Opaque(clearTo);
        _mustDraw |= mustDraw;
        KeptPicture = false;
        _windowFrameOpen = false;
    }

    public bool TryKeepPicture()
    {
        if (!KeepsUnchangedPictures || _mustDraw || !_pictureComplete || _keptFrames >= MaxKeptFrames
            || _windowWidth != _drawnWidth || _windowHeight != _drawnHeight)
        {
            return false;
        }
        _keptFrames++;
        KeptPicture = true;
        return true;
    }

    /// <summary>Called by the host after the engine's frame when the picture was not kept, before the window presents.</summary>
    public void EndWindowFrame()
    {
        OpenWindowFrame();
        if (_inFrame)
        {
            EndFrame();
        }
        Rlgl.DrawRenderBatchActive();
        Rl.EndBlendMode();
        _textures.FrameDrawn();
        _mustDraw = false;
        _keptFrames = 0;
        _drawnWidth = _windowWidth;
        _drawnHeight = _windowHeight;
        _pictureComplete &= !_font.HasPendingGlyphs;
    }

    /// <summary>Begins the window's drawing, cleared, once per drawn frame.</summary>
    private void OpenWindowFrame()
    {
        if (_windowFrameOpen)
        {
            return;
        }
        _windowFrameOpen = true;
        _pictureComplete = true;
        _backgroundDrawn = false;
        Rl.BeginDrawing();
        Rl.ClearBackground(_clearedTo);
        Letterbox = new Letterbox(_windowWidth, _windowHeight, Letterbox.DesignWidth, Letterbox.DesignHeight);
        Rlgl.DisableBackfaceCulling();
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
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
        _clips.Clear();
        _canvasClips.Clear();
        _inFrame = true;
        ApplyScissor();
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
            if (!_textures.TryGet(texture, _liftScissor, vertices[..count], Letterbox.Scale, out var native))
            {
                // Characters of the drawing load before the next frame; a failed picture never comes.
                _pictureComplete &= texture.NativeHandle is not null || texture.IsDisposed;
                return;
            }
            if (native.Mipmaps <= 1 && TexelsPerPixel(vertices[..count], native.Width, native.Height, Letterbox.Scale).Most > NativeTextures.MinifiedAbove)
            {
                _textures.AddMipmaps(texture, ref native);
            }
            textureId = native.Id;
            if (_scissorLifted)
            {
                ApplyScissor();
            }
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
        _canvasClips.Push(_canvasClips.Count > 0 ? Intersect(rect, _canvasClips.Peek()) : rect);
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

    public void Dispose() => _textures.Dispose();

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

    private Rect? CanvasClip => _canvasClips.Count > 0 ? _canvasClips.Peek() : null;

    private void CountText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, bool bold)
    {
        float h = _font.LineHeight(fontSize);
        _fill.AddText(new Rect(topLeft.X, topLeft.Y - h, _font.MeasureWidth(text, fontSize, bold), h), bold, CanvasClip);
    }

    private PixelRect CurrentClip => _clips.Count > 0 ? _clips.Peek() : Letterbox.Viewport;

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
}
