using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Covers facet: the last draw that paints the whole screen opaquely, from which drawing starts, and the last
/// untextured draw after it that paints the whole screen translucently (a popup's dim), under which the picture
/// can be kept apart.
/// </summary>
internal sealed partial class DrawList
{
    /// <summary>
    /// Whether the renderer keeps the picture under a full-screen translucent draw (<see cref="IUnderPictureKeeper"/>):
    /// the frame then finds that draw (<see cref="HasDim"/>), and what is painted over it hides nothing under it.
    /// </summary>
    public bool KeepsUnder { get; set; }

    /// <summary>The last frame has a dim with draws under it, and the renderer keeps the picture under it.</summary>
    public bool HasDim => _current.Dim >= 0;

    /// <summary>
    /// How many draws, the dim the last of them, end the picture under the dim one after the other, each an untextured
    /// draw over the whole screen (a popup's dim with a coloured wash over it); 0 without a dim. Set once the frame is sealed.
    /// </summary>
    private int _washes;

    /// <summary>Counts the draws that end the frame's picture under its dim, each a full-screen untextured draw (see <see cref="_washes"/>).</summary>
    private int CountWashes()
    {
        if (_current.Dim < 0)
        {
            return 0;
        }
        var under = _current.All[.._current.UnderAllCount];
        var shown = _current.Shown[.._current.UnderShownCount];
        int n = 0;
        // Washes are translucent and nothing between them hides them: they end both lists alike.
        while (n < under.Length - 1 && n < shown.Length - 1 && under[^(n + 1)] == shown[^(n + 1)])
        {
            ref readonly var e = ref _current.EntryAt(under[^(n + 1)]);
            if (e.Kind != EntryKind.Triangles || e.Texture is not null || !CoversScreen(in e, opaque: false))
            {
                break;
            }
            n++;
        }
        return n;
    }

    /// <summary>The index of the last untextured draw after the first shown one that paints every pixel of the screen, translucently; or -1.</summary>
    private int FindDim()
    {
        for (int i = _current.EntryCount - 1; i > _current.First; i--)
        {
            ref readonly var e = ref _current.EntryAt(i);
            if (e.Kind == EntryKind.Triangles && e.Texture is null && CoversScreen(in e, opaque: false))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The index of the last draw that paints every pixel of the screen opaquely, or 0.</summary>
    private int LastCover()
    {
        for (int i = _current.EntryCount - 1; i > 0; i--)
        {
            ref readonly var e = ref _current.EntryAt(i);
            if (e.Kind == EntryKind.Triangles && CoversScreen(in e, opaque: true))
            {
                return i;
            }
        }
        return 0;
    }

    /// <summary>Whether a draw's quads paint every pixel of the screen: opaquely when <paramref name="opaque"/>, else at all.</summary>
    private bool CoversScreen(in Entry e, bool opaque)
    {
        if (opaque && e.Texture is { IsOpaque: false } || e.Length == 0 || e.Length > 6 * MaxCoverQuads || e.Length % 6 != 0)
        {
            return false;
        }
        if (e.Clip is { } clip && (clip.X > _screen.X || clip.Y > _screen.Y || clip.XMax < _screen.XMax || clip.YMax < _screen.YMax))
        {
            return false;
        }
        var vertices = _current.Vertices(e.Start, e.Length);
        Span<Rect> quads = stackalloc Rect[MaxCoverQuads];
        int n = 0;
        double area = 0;
        var min = vertices[0].Position;
        var max = min;
        for (int q = 0; q < vertices.Length; q += 6)
        {
            if (!UprightQuad(vertices.Slice(q, 6), out var rect))
            {
                return false;
            }
            quads[n++] = rect;
            area += (double)rect.Width * rect.Height;
            min = Vector2.Min(min, rect.Min);
            max = Vector2.Max(max, rect.Max);
        }
        for (int i = 0; opaque && i < vertices.Length; i++)
        {
            if (vertices[i].Color.A < OpaqueAlpha)
            {
                return false;
            }
        }
        if (min.X > _screen.X || min.Y > _screen.Y || max.X < _screen.XMax || max.Y < _screen.YMax)
        {
            return false;
        }
        // Quads that do not overlap and add up to their bounds leave no hole in them.
        for (int i = 0; i < n; i++)
        {
            for (int j = i + 1; j < n; j++)
            {
                var o = CanvasSystem.Intersect(quads[i], quads[j]);
                if (o.Width > 1e-3f && o.Height > 1e-3f)
                {
                    return false;
                }
            }
        }
        double bounds = (double)(max.X - min.X) * (max.Y - min.Y);
        return area >= bounds * (1 - 1e-5);
    }

    /// <summary>Two triangles that together fill an upright rectangle: four corners, each used, none inside.</summary>
    private static bool UprightQuad(ReadOnlySpan<Vertex> six, out Rect rect)
    {
        var min = six[0].Position;
        var max = min;
        for (int i = 1; i < 6; i++)
        {
            min = Vector2.Min(min, six[i].Position);
            max = Vector2.Max(max, six[i].Position);
        }
        rect = Rect.FromMinMax(min, max);
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return false;
        }
        int corners = 0;
        for (int i = 0; i < 6; i++)
        {
            var p = six[i].Position;
            bool onX = p.X == min.X || p.X == max.X;
            bool onY = p.Y == min.Y || p.Y == max.Y;
            if (!onX || !onY)
            {
                return false;
            }
            corners |= 1 << ((p.X == min.X ? 0 : 1) + (p.Y == min.Y ? 0 : 2));
        }
        // Each triangle must be a half of the rectangle, not a sliver along one side.
        double twice = Math.Abs(Cross(six[0].Position, six[1].Position, six[2].Position)) + Math.Abs(Cross(six[3].Position, six[4].Position, six[5].Position));
        return corners == 0b1111 && Math.Abs(twice - 2.0 * rect.Width * rect.Height) <= 1e-3 * rect.Width * rect.Height;
    }

    private static double Cross(Vector2 a, Vector2 b, Vector2 c) => (double)(b.X - a.X) * (c.Y - a.Y) - (double)(b.Y - a.Y) * (c.X - a.X);
}
