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
/// <see cref="BeginWindowFrame"/> and <see cref="EndWindowFrame"/> around each engine frame.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private const int MaxVerticesPerBatch = 3 * 1024;


    private readonly RaylibFont _font;
    private readonly RaylibTextures _textures;
    private readonly Stack<PixelRect> _clips = new();
    private readonly Action _liftScissor;
    private int _windowWidth = Screen.DefaultWidth;
    private int _windowHeight = Screen.DefaultHeight;
    private Raylib_cs.Color _clearedTo;
    private bool _backgroundDrawn;
    private bool _inFrame;
    private bool _scissorLifted;

    public RaylibRenderer(RaylibFont font)
    {
        _font = font;
        _textures = new RaylibTextures(font);
        _liftScissor = LiftScissor;
        Letterbox = new Letterbox(_windowWidth, _windowHeight, Screen.DefaultWidth, Screen.DefaultHeight);
    }

    /// <summary>The mapping of the last frame (the window's input maps the pointer through it).</summary>
    public Letterbox Letterbox { get; private set; }

    /// <summary>
    /// Called by the host after the window began drawing and was cleared to <paramref name="clearedTo"/>,
    /// before the engine's frame.
    /// </summary>
    public void BeginWindowFrame(int windowWidth, int windowHeight, Color clearedTo)
    {
        _windowWidth = windowWidth;
        _windowHeight = windowHeight;
        _clearedTo = NativeColor.Opaque(clearedTo);
        _backgroundDrawn = false;
        Letterbox = new Letterbox(windowWidth, windowHeight, Letterbox.DesignWidth, Letterbox.DesignHeight);
        Rlgl.DisableBackfaceCulling();
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>Called by the host after the engine's frame, before the window presents.</summary>
    public void EndWindowFrame()
    {
        if (_inFrame)
        {
            EndFrame();
        }
        Rlgl.DrawRenderBatchActive();
        Rl.EndBlendMode();
    }

    public void BeginFrame(float width, float height, Color background)
    {
        if (width <= 0 || height <= 0)
        {
            width = Screen.DefaultWidth;
            height = Screen.DefaultHeight;
        }
        Letterbox = new Letterbox(_windowWidth, _windowHeight, width, height);
        _clips.Clear();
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
            if (!_textures.TryGet(texture, _liftScissor, out var native))
            {
                return;
            }
            textureId = native.Id;
            if (_scissorLifted)
            {
                ApplyScissor();
            }
        }
        var box = Letterbox;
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
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, bool bold)
    {
        if (text.IsEmpty || color.A <= 0f)
        {
            return;
        }
        var box = Letterbox;
        _font.Draw(text, box.ToWindow(topLeft), fontSize * box.Scale, NativeColor.Premultiplied(color), bold);
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, in VertexGradient colors, bool bold, bool italic)
    {
        if (text.IsEmpty)
        {
            return;
        }
        var box = Letterbox;
        _font.DrawStyled(text, box.ToWindow(topLeft), fontSize * box.Scale, in colors, bold, italic);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var box = Letterbox;
        Rl.DrawLineEx(box.ToWindow(from), box.ToWindow(to), MathF.Max(1f, thickness * box.Scale), NativeColor.Premultiplied(color));
    }

    public void PushClip(Rect rect)
    {
        var pixels = Letterbox.ToWindow(rect).Intersect(CurrentClip);
        _clips.Push(pixels);
        ApplyScissor();
    }

    public void PopClip()
    {
        if (_clips.Count > 0)
        {
            _clips.Pop();
            ApplyScissor();
        }
    }

    public void EndFrame()
    {
        _clips.Clear();
        _inFrame = false;
        Rl.EndScissorMode();
    }

    public void Dispose() => _textures.Dispose();

    private static void Emit(in Vertex v, in Letterbox box)
    {
        var c = NativeColor.Premultiplied(v.Color);
        var p = box.ToWindow(v.Position);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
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
