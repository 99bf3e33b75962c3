using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cardlume.Engine.Tests.Rendering;

/// <summary>
/// A software rasteriser of the canvases' draws, painting as the window's renderer does: frame units to pixels
/// at <see cref="Scale"/> pixels a unit (y flipped), a pixel painted by a triangle when its centre is inside,
/// premultiplied colours (in 8-bit steps, as the window hands them to GL) blended over what is there, clips rounded
/// to whole pixels and intersected with the enclosing ones. A picture's texel is a colour made from the picture and the texel's place in it (a picture
/// that is not opaque gets some translucent texels); a text's pixels are made from each character's cell, its
/// size and style, across its measured line box, leaning when italic. It keeps its picture and repaints parts of
/// it as the window's renderer does (<see cref="IPartRepainter"/>): each part rounded out to whole pixels and one
/// more, cleared to the background, then painted over; and it keeps the picture under a full-screen dim apart as
/// the window's renderer does (<see cref="IUnderPictureKeeper"/>), copied into the frame as it is.
/// </summary>
public sealed class PixelRenderer : IRenderer, IUnderPictureKeeper, IPixelGrid
{
    private readonly Stack<(int X0, int Y0, int X1, int Y1)> _clips = new();
    private float[] _pixels = [];
    private float[] _picture = [];
    private float[] _under = [];
    private bool _underHeld;
    private bool _underFrame;
    private bool _fromUnder;
    private bool _intoUnder;
    private bool _underWhole;
    private bool _overUnderDrawn;
    private bool _targetHoldsUnder;
    private readonly List<(int X0, int Y0, int X1, int Y1)> _underRepainted = new();
    private int _width;
    private int _height;
    private float _frameHeight;
    private Vector4 _background;
    private (int X0, int Y0, int X1, int Y1) _base;
    private bool _held;
    private bool _partsFrame;

    public PixelRenderer(float scale = 0.25f) => Scale = scale;

    /// <summary>Pixels per frame unit.</summary>
    public float Scale { get; }

    public float UnitsPerPixel => 1f / Scale;

    /// <summary>Each pixel samples the one texel under its centre.</summary>
    public bool SamplesCoarserCopies => false;

    /// <summary>
    /// Whether it paints colours as their premultiplied 8-bit steps, as the window does (on); off, it paints them
    /// exactly and the draw list compares them exactly.
    /// </summary>
    public bool PaintsColorSteps { get; init; } = true;

    /// <summary>Whether it keeps its picture (kept frames and parts); when false every frame is painted whole.</summary>
    public bool KeepsPictures { get; init; } = true;

    /// <summary>Pixels taken off every edge of each part repainted: a renderer that misses some of what changed.</summary>
    public int PartShortfall { get; set; }

    public bool PictureComplete => true;

    /// <summary>How its characters look: changed, as a font's rebuilt glyphs change them, every text paints other pixels.</summary>
    public int TextLook { get; set; }

    /// <summary>What it tells the canvases of its characters since the kept picture (set by a test for the frame after <see cref="TextLook"/> changed).</summary>
    public bool TextsChanged { get; set; }

    public int Width => _width;

    public int Height => _height;

    public bool TryKeepPicture() => KeepsPictures && _held;

    public bool TryRepaintParts()
    {
        _partsFrame = KeepsPictures && _held;
        return _partsFrame;
    }

    public bool Prepare(Texture texture, ReadOnlySpan<Vertex> vertices) => true;

    public bool UnderPictureHeld => KeepsPictures && _held && _underHeld;

    public bool TryUnderPicture()
    {
        if (!KeepsPictures)
        {
            return false;
        }
        _underFrame = true;
        if (_under.Length != _picture.Length)
        {
            _under = new float[_picture.Length];
            _underHeld = false;
        }
        return true;
    }

    public void BeginUnderPicture(bool whole)
    {
        _intoUnder = true;
        _underWhole = whole;
        _underHeld = false;
        _underRepainted.Clear();
        _base = (0, 0, _width, _height);
        _clips.Clear();
    }

    public void EndParts()
    {
        _base = (0, 0, _width, _height);
        _clips.Clear();
    }

    /// <summary>
    /// What the under picture's draws painted into the frame is kept, as the window's renderer keeps it: painted whole,
    /// only where the draws over the dim are to paint (each box rounded out to whole pixels and one more, less
    /// <see cref="PartShortfall"/>), the rest at the start of the next frame, from the picture this frame leaves.
    /// </summary>
    public void EndUnderPicture(ReadOnlySpan<Rect> overPainted = default)
    {
        _intoUnder = false;
        _underPending.Clear();
        LastUnderKept = 0;
        if (_underWhole)
        {
            _underRepainted.Clear();
            if (overPainted.IsEmpty || !KeepsPictures)
            {
                _underRepainted.Add((0, 0, _width, _height));
            }
            foreach (var p in overPainted)
            {
                var box = PixelBox(p);
                _underRepainted.Add(box);
                _underPending.Add(box);
            }
            _pendingRest = _underPending.Count > 0;
        }
        foreach (var box in _underRepainted)
        {
            for (int y = box.Y0; y < box.Y1; y++)
            {
                Array.Copy(_picture, (y * _width + box.X0) * 4, _under, (y * _width + box.X0) * 4, (box.X1 - box.X0) * 4);
            }
            LastUnderKept += (box.X1 - box.X0) * (box.Y1 - box.Y0);
        }
        _underHeld = true;
        _overUnderDrawn = true;
        _base = (0, 0, _width, _height);
        _clips.Clear();
    }

    /// <summary>Pixels (overlaps counted again) the last frame kept of the under picture as it was made.</summary>
    public int LastUnderKept { get; private set; }

    /// <summary>Where the last frame kept its under picture when it kept only that: the rest is kept as the next frame begins.</summary>
    private readonly List<(int X0, int Y0, int X1, int Y1)> _underPending = new();

    private bool _pendingRest;

    /// <summary>The under picture's pixels outside the boxes kept, from the picture the last frame left (which still shows them there).</summary>
    private void KeepPendingRest()
    {
        for (int y = 0; y < _height; y++)
        {
            for (int x = 0; x < _width; x++)
            {
                if (!_underPending.Exists(h => x >= h.X0 && x < h.X1 && y >= h.Y0 && y < h.Y1))
                {
                    Array.Copy(_picture, (y * _width + x) * 4, _under, (y * _width + x) * 4, 4);
                }
            }
        }
    }

    private (int X0, int Y0, int X1, int Y1) PixelBox(Rect part)
    {
        var min = ToPixels(new Vector2(part.X, part.YMax));
        var max = ToPixels(new Vector2(part.XMax, part.Y));
        int d = 1 - PartShortfall;
        return Intersect(((int)MathF.Floor(min.X) - d, (int)MathF.Floor(min.Y) - d, (int)MathF.Ceiling(max.X) + d, (int)MathF.Ceiling(max.Y) + d), (0, 0, _width, _height));
    }

    /// <summary>Pixels the last frame copied from the picture kept under its dim.</summary>
    public int LastUnderCopied { get; private set; }

    /// <summary>
    /// As the window's renderer does, the copy leaves out the pixels wholly inside what the draws over the dim cover,
    /// and, when the last frame was painted over the under picture, those outside where its draws over the dim reached
    /// (each rounded out to whole pixels and one more, less <see cref="PartShortfall"/>).
    /// </summary>
    public void DrawUnderPicture(ReadOnlySpan<Rect> covered, ReadOnlySpan<Rect> lastPainted = default)
    {
        if (!_fromUnder)
        {
            return;
        }
        _overUnderDrawn = true;
        var box = Clip;
        var within = new List<(int X0, int Y0, int X1, int Y1)>();
        if (_targetHoldsUnder && box == (0, 0, _width, _height))
        {
            int d = 1 - PartShortfall;
            foreach (var p in lastPainted)
            {
                var min = ToPixels(new Vector2(p.X, p.YMax));
                var max = ToPixels(new Vector2(p.XMax, p.Y));
                within.Add(((int)MathF.Floor(min.X) - d, (int)MathF.Floor(min.Y) - d, (int)MathF.Ceiling(max.X) + d, (int)MathF.Ceiling(max.Y) + d));
            }
        }
        var holes = new List<(int X0, int Y0, int X1, int Y1)>();
        foreach (var c in covered)
        {
            var topLeft = ToPixels(new Vector2(c.X, c.YMax));
            var bottomRight = ToPixels(new Vector2(c.XMax, c.Y));
            holes.Add(((int)MathF.Ceiling(topLeft.X), (int)MathF.Ceiling(topLeft.Y), (int)MathF.Floor(bottomRight.X), (int)MathF.Floor(bottomRight.Y)));
        }
        for (int y = box.Y0; y < box.Y1; y++)
        {
            for (int x = box.X0; x < box.X1; x++)
            {
                if (!holes.Exists(h => x >= h.X0 && x < h.X1 && y >= h.Y0 && y < h.Y1)
                    && (within.Count == 0 || within.Exists(h => x >= h.X0 && x < h.X1 && y >= h.Y0 && y < h.Y1)))
                {
                    Array.Copy(_under, (y * _width + x) * 4, _picture, (y * _width + x) * 4, 4);
                    LastUnderCopied++;
                }
            }
        }
    }

    public void BeginFrame(float width, float height, Color background)
    {
        int w = (int)MathF.Round(width * Scale), h = (int)MathF.Round(height * Scale);
        if (_pendingRest)
        {
            // Before anything is painted, while the picture still shows the under picture outside the boxes kept.
            _pendingRest = false;
            if (w == _width && h == _height && _held)
            {
                KeepPendingRest();
            }
            else
            {
                _underHeld = false;
            }
        }
        // Over the picture kept under the dim the frame starts from that picture's copy.
        _fromUnder = _underFrame && UnderPictureHeld;
        _overUnderDrawn = false;
        LastUnderCopied = 0;
        if (w != _width || h != _height)
        {
            _width = w;
            _height = h;
            _picture = new float[w * h * 4];
            _pixels = _picture;
            _under = _underFrame ? new float[w * h * 4] : [];
            _held = false;
            _fromUnder = false;
            _underHeld = false;
            _targetHoldsUnder = false;
            _partsFrame = false;
        }
        _frameHeight = height;
        _background = Premultiplied(background with { A = 1f });
        _base = (0, 0, _width, _height);
        _clips.Clear();
        if (!_partsFrame && !_fromUnder)
        {
            Fill(_base, _background);
        }
    }

    public Rect BeginPart(Rect part)
    {
        var min = ToPixels(new Vector2(part.X, part.YMax));
        var max = ToPixels(new Vector2(part.XMax, part.Y));
        int d = 1 - PartShortfall;
        _base = Intersect(((int)MathF.Floor(min.X) - d, (int)MathF.Floor(min.Y) - d, (int)MathF.Ceiling(max.X) + d, (int)MathF.Ceiling(max.Y) + d), (0, 0, _width, _height));
        _clips.Clear();
        if (_intoUnder)
        {
            _underRepainted.Add(_base);
        }
        // Over the picture kept under a dim, the part is that picture's copy.
        if (!_fromUnder || _intoUnder)
        {
            Fill(_base, _background);
        }
        return Rect.FromMinMax(new Vector2(_base.X0 / Scale, _frameHeight - _base.Y1 / Scale), new Vector2(_base.X1 / Scale, _frameHeight - _base.Y0 / Scale));
    }

    public void EndFrame()
    {
        _held = KeepsPictures;
        // Its picture, painted over the under picture, still holds that picture wherever nothing over the dim painted.
        _targetHoldsUnder = _overUnderDrawn && KeepsPictures;
        _underHeld &= _underFrame;
        _underFrame = false;
        _fromUnder = false;
        _partsFrame = false;
        _clips.Clear();
    }

    public void PushClip(Rect rect)
    {
        var min = ToPixels(new Vector2(rect.X, rect.YMax));
        var max = ToPixels(new Vector2(rect.XMax, rect.Y));
        _clips.Push(Intersect(((int)MathF.Round(min.X), (int)MathF.Round(min.Y), (int)MathF.Round(max.X), (int)MathF.Round(max.Y)), Clip));
    }

    public void PopClip() => _clips.TryPop(out _);

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices)
    {
        if (texture is { IsDisposed: true })
        {
            return;
        }
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            Triangle(texture, vertices[i], vertices[i + 1], vertices[i + 2]);
        }
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, bool bold) =>
        DrawText(text, topLeft, fontSize, new VertexGradient(color), bold, false);

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, in VertexGradient colors, bool bold, bool italic)
    {
        float width = Graphics.FontMetrics.MeasureWidth(text, fontSize, bold);
        float height = Graphics.FontMetrics.LineHeight(fontSize);
        if (text.IsEmpty || width <= 0f || height <= 0f)
        {
            return;
        }
        float lean = italic ? 0.2f * height : 0f;
        var min = ToPixels(new Vector2(topLeft.X, topLeft.Y));
        var max = ToPixels(new Vector2(topLeft.X + width + lean, topLeft.Y - height));
        var box = Intersect(((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y)), Clip);
        ulong style = Mix(Mix((ulong)BitConverter.SingleToUInt32Bits(fontSize), (bold ? 1UL : 0) | (italic ? 2UL : 0)), (ulong)TextLook);
        for (int y = box.Y0; y < box.Y1; y++)
        {
            float fy = _frameHeight - (y + 0.5f) / Scale;
            float up = (fy - (topLeft.Y - height)) / height;
            for (int x = box.X0; x < box.X1; x++)
            {
                float fx = (x + 0.5f) / Scale - topLeft.X - lean * up;
                if (fx < 0f || fx >= width || up < 0f || up > 1f)
                {
                    continue;
                }
                int cell = Math.Min(text.Length - 1, (int)(fx / width * text.Length));
                var ink = Texel(Mix(style, text[cell]), 1f);
                Blend(x, y, ink * Premultiplied(colors.At(fx / width, up)));
            }
        }
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var a = ToPixels(from);
        var b = ToPixels(to);
        var along = b - a;
        if (along.LengthSquared() == 0f)
        {
            return;
        }
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * MathF.Max(1f, thickness * Scale) * 0.5f;
        var c = Premultiplied(color);
        Fill(null, a - side, b - side, b + side, c, c, c, default, default, default);
        Fill(null, a - side, b + side, a + side, c, c, c, default, default, default);
    }

    /// <summary>How many pixels differ from the other renderer's picture, and the first of them.</summary>
    public (int Count, int X, int Y) Differences(PixelRenderer other)
    {
        if (other._width != _width || other._height != _height)
        {
            return (_width * _height, 0, 0);
        }
        int count = 0, first = -1;
        for (int p = 0; p < _width * _height; p++)
        {
            int k = p * 4;
            if (_pixels[k] != other._pixels[k] || _pixels[k + 1] != other._pixels[k + 1] || _pixels[k + 2] != other._pixels[k + 2] || _pixels[k + 3] != other._pixels[k + 3])
            {
                count++;
                first = first < 0 ? p : first;
            }
        }
        return first < 0 ? (0, 0, 0) : (count, first % _width, first / _width);
    }

    private (int X0, int Y0, int X1, int Y1) Clip => _clips.Count > 0 ? _clips.Peek() : _base;

    private Vector2 ToPixels(Vector2 frame) => new(frame.X * Scale, (_frameHeight - frame.Y) * Scale);

    private void Triangle(Texture? texture, in Vertex a, in Vertex b, in Vertex c) =>
        Fill(texture, ToPixels(a.Position), ToPixels(b.Position), ToPixels(c.Position), Premultiplied(a.Color), Premultiplied(b.Color), Premultiplied(c.Color), a.Uv, b.Uv, c.Uv);

    private void Fill(Texture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector4 c0, Vector4 c1, Vector4 c2, Vector2 uv0, Vector2 uv1, Vector2 uv2)
    {
        float area = Cross(p0, p1, p2);
        if (area == 0f)
        {
            return;
        }
        var clip = Clip;
        int x0 = Math.Max(clip.X0, (int)MathF.Floor(MathF.Min(p0.X, MathF.Min(p1.X, p2.X))));
        int x1 = Math.Min(clip.X1, (int)MathF.Ceiling(MathF.Max(p0.X, MathF.Max(p1.X, p2.X))));
        int y0 = Math.Max(clip.Y0, (int)MathF.Floor(MathF.Min(p0.Y, MathF.Min(p1.Y, p2.Y))));
        int y1 = Math.Min(clip.Y1, (int)MathF.Ceiling(MathF.Max(p0.Y, MathF.Max(p1.Y, p2.Y))));
        ulong picture = texture is null ? 0 : (ulong)RuntimeHelpers.GetHashCode(texture);
        int tw = Math.Max(1, texture?.Width ?? 1), th = Math.Max(1, texture?.Height ?? 1);
        float alphaFloor = texture is null || texture.IsOpaque ? 1f : 0.25f;
        bool flat = c0 == c1 && c1 == c2;
        // Each weight is a plane over the pixels, worked out at each pixel on its own (never stepped from the
        // clip's edge), so that a pixel gets the same colour whatever part it is painted in.
        var e0 = Plane(p1, p2, area);
        var e1 = Plane(p2, p0, area);
        var e2 = Plane(p0, p1, area);
        for (int y = y0; y < y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x < x1; x++)
            {
                float px = x + 0.5f;
                float w0 = e0.X * px + e0.Y * py + e0.Z, w1 = e1.X * px + e1.Y * py + e1.Z, w2 = e2.X * px + e2.Y * py + e2.Z;
                if (w0 < 0f || w1 < 0f || w2 < 0f)
                {
                    continue;
                }
                var color = flat ? c0 : c0 * w0 + c1 * w1 + c2 * w2;
                if (texture is not null)
                {
                    var uv = uv0 * w0 + uv1 * w1 + uv2 * w2;
                    int tx = Math.Clamp((int)(uv.X * tw), 0, tw - 1), ty = Math.Clamp((int)(uv.Y * th), 0, th - 1);
                    color *= Texel(Mix(picture, (ulong)(ty * tw + tx)), alphaFloor >= 1f || OpaqueTexel(texture, tx, ty) ? 1f : alphaFloor);
                }
                Blend(x, y, color);
            }
        }
    }

    /// <summary>A drawing's texel is opaque where the drawing paints it opaquely (and a texel around it, as filtering reaches).</summary>
    private bool OpaqueTexel(Texture texture, int tx, int ty)
    {
        if (texture.Drawing is null)
        {
            return false;
        }
        if (!_opaqueTexels.TryGetValue(texture, out var texels))
        {
            texels = new bool[texture.Width * texture.Height];
            for (int y = 0; y < texture.Height; y++)
            {
                for (int x = 0; x < texture.Width; x++)
                {
                    texels[y * texture.Width + x] = texture.IsOpaqueIn(new Rect(x, y, 1, 1));
                }
            }
            _opaqueTexels.Add(texture, texels);
        }
        return texels[ty * texture.Width + tx];
    }

    private readonly ConditionalWeakTable<Texture, bool[]> _opaqueTexels = new();

    private void Fill((int X0, int Y0, int X1, int Y1) box, Vector4 color)
    {
        for (int y = box.Y0; y < box.Y1; y++)
        {
            for (int x = box.X0; x < box.X1; x++)
            {
                int k = (y * _width + x) * 4;
                _pixels[k] = color.X;
                _pixels[k + 1] = color.Y;
                _pixels[k + 2] = color.Z;
                _pixels[k + 3] = color.W;
            }
        }
    }

    private void Blend(int x, int y, Vector4 source)
    {
        int k = (y * _width + x) * 4;
        float keep = 1f - source.W;
        _pixels[k] = source.X + _pixels[k] * keep;
        _pixels[k + 1] = source.Y + _pixels[k + 1] * keep;
        _pixels[k + 2] = source.Z + _pixels[k + 2] * keep;
        _pixels[k + 3] = source.W + _pixels[k + 3] * keep;
    }

    /// <summary>A premultiplied colour made from a hash: opaque, or from <paramref name="alphaFloor"/> up when translucent ones are allowed.</summary>
    private static Vector4 Texel(ulong hash, float alphaFloor)
    {
        hash = Mix(hash, 0x9e3779b97f4a7c15UL);
        float alpha = alphaFloor >= 1f ? 1f : alphaFloor + (1f - alphaFloor) * ((hash >> 48) & 3) / 3f;
        return new Vector4((hash & 0xff) / 255f * alpha, ((hash >> 8) & 0xff) / 255f * alpha, ((hash >> 16) & 0xff) / 255f * alpha, alpha);
    }

    private static ulong Mix(ulong a, ulong b)
    {
        ulong h = (a ^ (b * 0xff51afd7ed558ccdUL)) * 0xc4ceb9fe1a85ec53UL;
        return h ^ (h >> 29);
    }

    private Vector4 Premultiplied(Color c)
    {
        if (PaintsColorSteps)
        {
            var s = c.ToPremultiplied32();
            return new Vector4(s.R, s.G, s.B, s.A) / 255f;
        }
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Vector4(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>The weight of the corner opposite the edge a-b at a point: (x, y) coefficients and the constant.</summary>
    private static Vector3 Plane(Vector2 a, Vector2 b, float area) =>
        new Vector3(-(b.Y - a.Y), b.X - a.X, (b.Y - a.Y) * a.X - (b.X - a.X) * a.Y) / area;

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static (int X0, int Y0, int X1, int Y1) Intersect((int X0, int Y0, int X1, int Y1) a, (int X0, int Y0, int X1, int Y1) b)
    {
        int x0 = Math.Max(a.X0, b.X0), y0 = Math.Max(a.Y0, b.Y0);
        return (x0, y0, Math.Max(x0, Math.Min(a.X1, b.X1)), Math.Max(y0, Math.Min(a.Y1, b.Y1)));
    }
}
