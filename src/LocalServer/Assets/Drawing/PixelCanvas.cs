/*
 * Holds a picture as floats on a doubled grid and paints flat shapes into it. Circle and Rect
 * reduce to Polygon, and Polygon and Text both end in Fill, the scanline routine that changes the
 * pixels. Paint overwrites the whole grid, so it belongs before the shapes. Encode averages the
 * grid down to bytes without altering it, so drawing can go on afterwards.
 */
using System.Numerics;

namespace Cardlume.LocalServer.Assets.Drawing;

/// <summary>
/// An RGB picture drawn at twice its size and halved when encoded, so that edges come out smooth: filled polygons
/// and circles (non-zero winding), rectangles, and text in an outline font. Coordinates are the picture's own
/// pixels, y down.
/// </summary>
public sealed class PixelCanvas
{
    private const int Scale = 2;
    private readonly int _width;
    private readonly int _height;
    /// <summary>
    /// Red, green and blue for every drawn pixel, row by row, starting as black. Floats keep
    /// blended values from being rounded between shapes.
    /// </summary>
    private readonly float[] _pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _width = width * Scale;
        _height = height * Scale;
        _pixels = new float[_width * _height * 3];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Every pixel from a function of its place (the picture's own pixels).</summary>
    public void Paint(Func<int, int, (byte R, byte G, byte B)> colour)
    {
        for (int y = 0; y < _height; y++)
        {
            for (int x = 0; x < _width; x++)
            {
                // The integer division gives the four drawn pixels of one output pixel the same
                // place, so the function runs four times for it.
                var (r, g, b) = colour(x / Scale, y / Scale);
                int i = (y * _width + x) * 3;
                (_pixels[i], _pixels[i + 1], _pixels[i + 2]) = (r, g, b);
            }
        }
    }

    /// <summary>
    /// The outline is closed by Fill, so the first point need not be repeated.
    /// </summary>
    public void Polygon(IReadOnlyList<Vector2> points, (byte R, byte G, byte B) colour, float alpha = 1f) =>
        Fill([points], colour, alpha);

    public void Circle(Vector2 centre, float radius, (byte R, byte G, byte B) colour, float alpha = 1f) =>
        Polygon(Ellipse(centre, radius, radius), colour, alpha);

    public void Rect(float x, float y, float width, float height, (byte R, byte G, byte B) colour, float alpha = 1f) =>
        Polygon([new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height)], colour, alpha);

    /// <summary>The points of an ellipse, for <see cref="Polygon"/>.</summary>
    public static Vector2[] Ellipse(Vector2 centre, float rx, float ry)
    {
        // With 48 corners the flat edges stay close to the curve: at radius 100 they lie at most
        // about 0.2 pixels inside it.
        var points = new Vector2[48];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * MathF.Tau / points.Length;
            points[i] = centre + new Vector2(rx * MathF.Cos(a), ry * MathF.Sin(a));
        }
        return points;
    }

    /// <summary>A line of text centred on <paramref name="centreX"/>, its baseline at <paramref name="baseline"/>; nothing without a font.</summary>
    public void Text(OutlineFont? font, string text, float size, float centreX, float baseline, (byte R, byte G, byte B) colour)
    {
        if (font is null || text.Length == 0)
        {
            return;
        }
        // The size is the height of the em square: at 2048 units per em and size 32, an advance of
        // 1024 units is 16 pixels.
        float scale = size / font.UnitsPerEm;
        var glyphs = new List<int>();
        float width = 0;
        // Runes keep a surrogate pair together as one character. This first pass measures the
        // line, because the starting x depends on its full width.
        foreach (var rune in text.EnumerateRunes())
        {
            int glyph = font.GlyphOf(rune.Value);
            glyphs.Add(glyph);
            width += font.Advance(glyph) * scale;
        }
        float x = centreX - width / 2f;
        var contours = new List<IReadOnlyList<Vector2>>();
        foreach (var glyph in glyphs)
        {
            foreach (var contour in font.Contours(glyph))
            {
                // Font y points up and canvas y down, hence the subtraction. ToList must stay: the
                // lambda captures x, and a lazy query would see the value after later glyphs have
                // moved it.
                contours.Add(contour.Select(p => new Vector2(x + p.X * scale, baseline - p.Y * scale)).ToList());
            }
            x += font.Advance(glyph) * scale;
        }
        // The contours go into one fill so that inner ones, which run the other way round, cut the
        // holes in letters such as O; filled singly, the holes would be painted over.
        Fill(contours, colour, 1f);
    }

    /// <summary>The picture as PNG, each output pixel the mean of its four drawn ones.</summary>
    public byte[] Encode()
    {
        var rgb = new byte[Width * Height * 3];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                for (int c = 0; c < 3; c++)
                {
                    float sum = 0;
                    for (int dy = 0; dy < Scale; dy++)
                    {
                        for (int dx = 0; dx < Scale; dx++)
                        {
                            sum += _pixels[((y * Scale + dy) * _width + x * Scale + dx) * 3 + c];
                        }
                    }
                    // Adding 0.5 before the cast rounds to nearest: samples 0, 0, 255 and 255
                    // average 127.5 and become 128.
                    rgb[(y * Width + x) * 3 + c] = (byte)Math.Clamp(sum / (Scale * Scale) + 0.5f, 0f, 255f);
                }
            }
        }
        return PngImage.Encode(Width, Height, rgb, System.IO.Compression.CompressionLevel.Optimal);
    }

    /// <summary>Fills the area the contours enclose by the non-zero rule, one scanline at a time through pixel centres.</summary>
    private void Fill(IReadOnlyList<IReadOnlyList<Vector2>> contours, (byte R, byte G, byte B) colour, float alpha)
    {
        var crossings = new List<(float X, int Winding)>();
        float top = float.MaxValue, bottom = float.MinValue;
        foreach (var contour in contours)
        {
            foreach (var p in contour)
            {
                top = Math.Min(top, p.Y * Scale);
                bottom = Math.Max(bottom, p.Y * Scale);
            }
        }
        // Rows outside the canvas are cut off here and columns further down, so shapes may reach
        // over the edges.
        int y0 = Math.Max(0, (int)MathF.Floor(top)), y1 = Math.Min(_height - 1, (int)MathF.Ceiling(bottom));
        for (int y = y0; y <= y1; y++)
        {
            float sy = y + 0.5f;
            crossings.Clear();
            foreach (var contour in contours)
            {
                for (int i = 0; i < contour.Count; i++)
                {
                    var a = contour[i] * Scale;
                    var b = contour[(i + 1) % contour.Count] * Scale;
                    // One end counts as on the line and the other must lie strictly below it, so a
                    // corner exactly on the scanline is counted once where the outline passes
                    // through, and horizontal edges are skipped. It also keeps the division below
                    // from meeting zero.
                    if ((a.Y <= sy && b.Y > sy) || (b.Y <= sy && a.Y > sy))
                    {
                        crossings.Add((a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X), b.Y > a.Y ? 1 : -1));
                    }
                }
            }
            // The winding sum is meaningful only when the crossings are taken from left to right.
            crossings.Sort(static (l, r) => l.X.CompareTo(r.X));
            int winding = 0;
            for (int k = 0; k < crossings.Count - 1; k++)
            {
                winding += crossings[k].Winding;
                // Zero means the span up to the next crossing lies outside the shape.
                if (winding == 0)
                {
                    continue;
                }
                // Takes the pixels whose centres lie in the span: crossings at 2.3 and 5.6 fill
                // pixels 2 to 5, with centres 2.5 to 5.5.
                int x0 = Math.Max(0, (int)MathF.Ceiling(crossings[k].X - 0.5f));
                int x1 = Math.Min(_width - 1, (int)MathF.Floor(crossings[k + 1].X - 0.5f));
                for (int x = x0; x <= x1; x++)
                {
                    int i = (y * _width + x) * 3;
                    // Moves the old value towards the colour by alpha: 100 towards 200 at 0.25
                    // gives 125, and an alpha of 1 replaces it.
                    _pixels[i] += (colour.R - _pixels[i]) * alpha;
                    _pixels[i + 1] += (colour.G - _pixels[i + 1]) * alpha;
                    _pixels[i + 2] += (colour.B - _pixels[i + 2]) * alpha;
                }
            }
        }
    }
}
