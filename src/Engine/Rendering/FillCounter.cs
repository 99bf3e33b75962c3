using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Adds up a frame's <see cref="FrameFill"/> from the draws a renderer is given. A renderer calls
/// <see cref="BeginFrame"/>, one call per draw with the clip it applies, and <see cref="EndFrame"/>;
/// <see cref="LastFrame"/> then holds the finished frame. Nothing is allocated.
/// </summary>
public sealed class FillCounter
{
    private static readonly object s_untextured = new();
    private static readonly object s_regularText = new();
    private static readonly object s_boldText = new();
    private static readonly object s_copy = new();

    private Rect _screen;
    private double _covered;
    private int _calls;
    private int _switches;
    private object? _lastTexture;

    public FrameFill LastFrame { get; private set; }

    /// <summary>The frame running now, up to the last draw.</summary>
    public FrameFill Current => new(_covered, (double)_screen.Width * _screen.Height, _calls, _switches);

    public void BeginFrame(float width, float height)
    {
        _screen = new Rect(0, 0, MathF.Max(0f, width), MathF.Max(0f, height));
        _covered = 0;
        _calls = 0;
        _switches = 0;
        _lastTexture = null;
    }

    public void EndFrame() => LastFrame = Current;

    /// <summary>Triangles (three vertices each), each clipped to the screen and to <paramref name="clip"/>.</summary>
    public void AddTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices, Rect? clip)
    {
        Use(texture ?? s_untextured);
        var area = Area(clip);
        Span<Vector2> scratch = stackalloc Vector2[16];
        double covered = 0;
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            covered += ClippedArea(vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position, area, scratch);
        }
        _covered += covered;
    }

    /// <summary>
    /// A picture copied as it is over a rectangle of the frame (a kept picture shown again); <paramref name="sameDraw"/>
    /// when it goes on the copy just counted, in the same draw.
    /// </summary>
    public void AddCopy(Rect rect, Rect? clip, bool sameDraw = false)
    {
        if (!sameDraw)
        {
            Use(s_copy);
        }
        _covered += Overlap(rect, Area(clip));
    }

    /// <summary>A line of text, counted by its line box.</summary>
    public void AddText(Rect lineBox, bool bold, Rect? clip)
    {
        Use(bold ? s_boldText : s_regularText);
        _covered += Overlap(lineBox, Area(clip));
    }

    /// <summary>A line, counted as the box of its length and thickness (an upright box when it is slanted).</summary>
    public void AddLine(Vector2 from, Vector2 to, float thickness, Rect? clip)
    {
        Use(s_untextured);
        float length = Vector2.Distance(from, to);
        var centre = (from + to) * 0.5f;
        float side = MathF.Sqrt(MathF.Max(0f, length * MathF.Max(thickness, 1f)));
        // Clipped as a square of the same area centred on the line: exact enough for thin lines.
        _covered += Overlap(new Rect(centre.X - side * 0.5f, centre.Y - side * 0.5f, side, side), Area(clip));
    }

    private void Use(object texture)
    {
        _calls++;
        if (_lastTexture is not null && !ReferenceEquals(_lastTexture, texture))
        {
            _switches++;
        }
        _lastTexture = texture;
    }

    private Rect Area(Rect? clip) => clip is { } c ? CanvasSystem.Intersect(c, _screen) : _screen;

    private static double Overlap(Rect a, Rect b)
    {
        var r = CanvasSystem.Intersect(a, b);
        return (double)r.Width * r.Height;
    }

    /// <summary>The area of a triangle inside an upright rectangle (the polygon clipped edge by edge).</summary>
    internal static double ClippedArea(Vector2 a, Vector2 b, Vector2 c, Rect area, Span<Vector2> scratch)
    {
        if (area.Width <= 0 || area.Height <= 0)
        {
            return 0;
        }
        float minX = MathF.Min(a.X, MathF.Min(b.X, c.X)), maxX = MathF.Max(a.X, MathF.Max(b.X, c.X));
        float minY = MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), maxY = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
        if (maxX <= area.X || minX >= area.XMax || maxY <= area.Y || minY >= area.YMax)
        {
            return 0;
        }
        if (minX >= area.X && maxX <= area.XMax && minY >= area.Y && maxY <= area.YMax)
        {
            return Math.Abs(Cross(a, b, c)) * 0.5;
        }
        // Clipping a triangle by four half-planes leaves at most seven corners; two halves of the scratch alternate.
        var input = scratch[..8];
        var output = scratch[8..];
        input[0] = a;
        input[1] = b;
        input[2] = c;
        int n = 3;
        n = ClipEdge(input, n, output, 0, area.X, keepAbove: true);
        n = ClipEdge(output, n, input, 0, area.XMax, keepAbove: false);
        n = ClipEdge(input, n, output, 1, area.Y, keepAbove: true);
        n = ClipEdge(output, n, input, 1, area.YMax, keepAbove: false);
        double twice = 0;
        for (int i = 0; i < n; i++)
        {
            var p = input[i];
            var q = input[(i + 1) % n];
            twice += (double)p.X * q.Y - (double)q.X * p.Y;
        }
        return Math.Abs(twice) * 0.5;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static int ClipEdge(Span<Vector2> input, int count, Span<Vector2> output, int axis, float at, bool keepAbove)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var p = input[i];
            var q = input[(i + 1) % count];
            float pv = axis == 0 ? p.X : p.Y;
            float qv = axis == 0 ? q.X : q.Y;
            bool pIn = keepAbove ? pv >= at : pv <= at;
            bool qIn = keepAbove ? qv >= at : qv <= at;
            if (pIn)
            {
                output[n++] = p;
            }
            if (pIn != qIn)
            {
                float t = (at - pv) / (qv - pv);
                output[n++] = p + (q - p) * t;
            }
        }
        return n;
    }
}
