using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Occlusion facet: what later opaque draws hide is not painted. Walking the frame's draws from the last one
/// back, the screen rectangles that opaque quads paint over (an untextured quad, or a quad of a picture that is
/// opaque where the quad shows it, in opaque colours, under its clip) are gathered; a draw that lies wholly
/// inside them is hidden, and of the others each quad (or triangle) that does is dropped. Every pixel a
/// hidden draw or a dropped quad would have painted is painted over, later in draw order, by a draw that
/// replaces it (premultiplied blending of an opaque colour keeps nothing of what was under it), so the picture
/// is the same as without the pass, pixel for pixel, for a whole frame and for every part repainted alike. The
/// rectangles are kept a pixel and a half inside the covering quads: clips are rounded to whole pixels, and a
/// pixel is painted when its centre is inside.
/// </summary>
internal sealed partial class DrawList
{
    /// <summary>Covering rectangles kept at once; past them, the smallest is given up for a larger one.</summary>
    private const int MaxCovers = 32;

    /// <summary>How far inside a covering quad a hidden draw must lie, in pixels.</summary>
    private const float CoverInsetPixels = 1.5f;

    private readonly Rect[] _covers = new Rect[MaxCovers];
    private readonly Rect[] _rawCovers = new Rect[MaxCovers];
    private readonly Rect[] _overCovers = new Rect[MaxCovers];
    private float _inset;
    private int _coverCount;
    private int _overCoverCount;

    /// <summary>Where the draws over the frame's dim paint over everything in opaque colours (kept inside, as every cover is).</summary>
    public ReadOnlySpan<Rect> OverCovers => _overCovers.AsSpan(0, _overCoverCount);

    /// <summary>Whether draws that later opaque draws hide are left out (on unless turned off, to compare the pictures).</summary>
    public bool Occludes { get; set; } = true;

    /// <summary>Frame units a pixel of the renderer spans (see <see cref="IPixelGrid"/>); the covers are kept that far inside.</summary>
    public float UnitsPerPixel { get; set; } = 1f;

    /// <summary>Whether the renderer samples pictures shown smaller than they are from coarser copies (see <see cref="IPixelGrid"/>).</summary>
    public bool SamplesCoarserCopies { get; set; } = true;

    /// <summary>Draws the last frame left out because later opaque draws hide them.</summary>
    public int Occluded { get; private set; }

    /// <summary>Quads and triangles of draws still shown that the last frame left out, being hidden.</summary>
    public int OccludedTriangles { get; private set; }

    private void Occlude()
    {
        _coverCount = 0;
        _overCoverCount = 0;
        Occluded = 0;
        OccludedTriangles = 0;
        CutDraws = 0;
        if (!Occludes)
        {
            return;
        }
        _inset = CoverInsetPixels * MathF.Max(UnitsPerPixel, 1e-3f);
        for (int i = _current.EntryCount - 1; i >= Math.Max(0, _current.First); i--)
        {
            ref readonly var e = ref _current.EntryAt(i);
            if (e.Kind == EntryKind.Triangles && e.Length == 0)
            {
                continue;
            }
            if (i == _current.Dim)
            {
                // The picture under the dim is kept apart and shown under whatever is painted over it later: what
                // lies over the dim hides nothing in it. Its copy into the frame may leave out what they cover.
                _covers.AsSpan(0, _coverCount).CopyTo(_overCovers);
                _overCoverCount = _coverCount;
                _coverCount = 0;
            }
            if (_coverCount > 0)
            {
                if (RectCover.Covered(e.Box, _covers.AsSpan(0, _coverCount)))
                {
                    _current.Hide(i);
                    Occluded++;
                    continue;
                }
                if (e.Kind == EntryKind.Triangles && e.Length > 3)
                {
                    OccludedTriangles += _current.DropHidden(i, _covers.AsSpan(0, _coverCount));
                }
                if (e.Kind == EntryKind.Triangles && !e.Hidden)
                {
                    CutAroundCover(i);
                }
            }
            AddCovers(i);
        }
    }

    /// <summary>
    /// A large draw that covers hide much of is painted in pieces around them: the same triangles, each time
    /// under a clip that is a piece of the draw's box outside the covers (around each cover, the bands above and
    /// below it and the parts beside it). Every pixel is then painted by the very same triangles as before, or not at all where the
    /// cover paints over it; the pieces share their edges, so clips rounded to pixels neither overlap nor leave gaps.
    /// </summary>
    private void CutAroundCover(int index)
    {
        ref readonly var e = ref _current.EntryAt(index);
        var box = e.Box;
        double screen = (double)_screen.Width * _screen.Height;
        if (Area(box) < MinCutShare * screen)
        {
            return;
        }
        Span<Rect> pieces = stackalloc Rect[MaxPieces];
        Span<Rect> next = stackalloc Rect[MaxPieces];
        pieces[0] = box;
        int n = 1;
        bool cut = false;
        // The covers that hide most of the draw are cut around first, while pieces are left to spend.
        Span<int> order = stackalloc int[MaxCovers];
        Span<double> hides = stackalloc double[MaxCovers];
        for (int c = 0; c < _coverCount; c++)
        {
            double a = Area(CanvasSystem.Intersect(_covers[c], box));
            int at = c;
            while (at > 0 && hides[at - 1] < a)
            {
                hides[at] = hides[at - 1];
                order[at] = order[at - 1];
                at--;
            }
            hides[at] = a;
            order[at] = c;
        }
        for (int k0 = 0; k0 < _coverCount && hides[k0] >= MinCutShare * screen; k0++)
        {
            var cover = _covers[order[k0]];
            double hidden = 0;
            int made = 0;
            for (int k = 0; k < n; k++)
            {
                var o = CanvasSystem.Intersect(cover, pieces[k]);
                hidden += Area(o);
                made += Area(o) > 0 ? 4 : 1;
            }
            // A cover is cut around when it hides enough of the draw to pay for the pieces it adds.
            if (hidden < MinCutShare * screen || made > MaxPieces)
            {
                continue;
            }
            int m = 0;
            for (int k = 0; k < n; k++)
            {
                var p = pieces[k];
                var o = CanvasSystem.Intersect(cover, p);
                if (Area(o) <= 0)
                {
                    next[m++] = p;
                    continue;
                }
                AddPiece(next, ref m, new Rect(p.X, p.Y, p.Width, o.Y - p.Y));
                AddPiece(next, ref m, new Rect(p.X, o.YMax, p.Width, p.YMax - o.YMax));
                AddPiece(next, ref m, new Rect(p.X, o.Y, o.X - p.X, o.Height));
                AddPiece(next, ref m, new Rect(o.XMax, o.Y, p.XMax - o.XMax, o.Height));
            }
            next[..m].CopyTo(pieces);
            n = m;
            cut = true;
        }
        if (!cut)
        {
            return;
        }
        if (n == 0)
        {
            _current.Hide(index);
            Occluded++;
            return;
        }
        _current.CutInto(index, pieces[..n]);
        CutDraws++;
    }

    private static void AddPiece(Span<Rect> pieces, ref int n, Rect piece)
    {
        if (piece.Width > 0f && piece.Height > 0f)
        {
            pieces[n++] = piece;
        }
    }

    /// <summary>Draws of the last frame painted in pieces around a cover.</summary>
    public int CutDraws { get; private set; }

    /// <summary>The share of the screen below which a draw is not worth cutting into pieces, nor a cover worth cutting around.</summary>
    private const double MinCutShare = 0.02;

    /// <summary>The most pieces a draw is cut into.</summary>
    private const int MaxPieces = 16;

    /// <summary>Adds the rectangles the draw paints over opaquely, each quad of it on its own.</summary>
    private void AddCovers(int index)
    {
        ref readonly var e = ref _current.EntryAt(index);
        if (e.Kind != EntryKind.Triangles || e.Length % 6 != 0 || e.Texture is { IsDisposed: true })
        {
            return;
        }
        var vertices = _current.Vertices(e.Start, e.Length);
        for (int q = 0; q < vertices.Length; q += 6)
        {
            var quad = vertices.Slice(q, 6);
            if (!UprightQuad(quad, out var rect) || !OpaqueQuad(e.Texture, quad, rect))
            {
                continue;
            }
            var shown = CanvasSystem.Intersect(rect, e.Box);
            if (shown.Width > 0f && shown.Height > 0f)
            {
                AddCover(shown);
            }
        }
    }

    /// <summary>
    /// Adds a rectangle painted over opaquely. Rectangles side by side with the same top and bottom (the quads
    /// of a slice's row, a row of reels), or one over the other with the same sides, are joined first: where
    /// they meet, one or the other paints every pixel. Each is then kept inset by a pixel and a half
    /// (<see cref="_covers"/>), as its outer edges may be a clip's, rounded to whole pixels.
    /// </summary>
    private void AddCover(Rect cover)
    {
        for (int i = 0; i < _coverCount; i++)
        {
            if (Joins(_rawCovers[i], cover, out var joined))
            {
                _coverCount--;
                _rawCovers[i] = _rawCovers[_coverCount];
                _covers[i] = _covers[_coverCount];
                AddCover(joined);
                return;
            }
        }
        int at = _coverCount;
        if (_coverCount < MaxCovers)
        {
            _coverCount++;
        }
        else
        {
            at = 0;
            for (int i = 1; i < _coverCount; i++)
            {
                if (Area(_rawCovers[i]) < Area(_rawCovers[at]))
                {
                    at = i;
                }
            }
            if (Area(cover) <= Area(_rawCovers[at]))
            {
                return;
            }
        }
        _rawCovers[at] = cover;
        var inset = new Rect(cover.X + _inset, cover.Y + _inset, cover.Width - 2 * _inset, cover.Height - 2 * _inset);
        _covers[at] = inset.Width > 0f && inset.Height > 0f ? inset : default;
    }

    private static double Area(Rect r) => (double)r.Width * r.Height;

    private static bool Joins(Rect a, Rect b, out Rect joined)
    {
        const float near = 1e-3f;
        bool rows = MathF.Abs(a.Y - b.Y) <= near && MathF.Abs(a.YMax - b.YMax) <= near && a.X <= b.XMax && b.X <= a.XMax;
        bool columns = MathF.Abs(a.X - b.X) <= near && MathF.Abs(a.XMax - b.XMax) <= near && a.Y <= b.YMax && b.Y <= a.YMax;
        if (!rows && !columns)
        {
            joined = default;
            return false;
        }
        // The shared sides are taken from the narrower of the two, so the join stays inside both.
        float x0 = rows ? MathF.Min(a.X, b.X) : MathF.Max(a.X, b.X), x1 = rows ? MathF.Max(a.XMax, b.XMax) : MathF.Min(a.XMax, b.XMax);
        float y0 = columns ? MathF.Min(a.Y, b.Y) : MathF.Max(a.Y, b.Y), y1 = columns ? MathF.Max(a.YMax, b.YMax) : MathF.Min(a.YMax, b.YMax);
        joined = new Rect(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    /// <summary>
    /// Whether the quad paints every pixel of its rectangle opaquely: opaque colours at every corner, and no
    /// picture, or a picture opaque wherever (and a texel around where) the quad samples it, not shown smaller
    /// than it is drawn where the renderer samples a smaller picture from coarser copies of it, whose texels reach further.
    /// </summary>
    private bool OpaqueQuad(Texture? texture, ReadOnlySpan<Vertex> quad, Rect rect)
    {
        for (int k = 0; k < quad.Length; k++)
        {
            if (quad[k].Color.A < OpaqueAlpha)
            {
                return false;
            }
        }
        if (texture is null || texture.IsOpaque)
        {
            return true;
        }
        if (texture.Drawing is null)
        {
            return false;
        }
        var lo = quad[0].Uv;
        var hi = lo;
        for (int k = 1; k < quad.Length; k++)
        {
            lo = Vector2.Min(lo, quad[k].Uv);
            hi = Vector2.Max(hi, quad[k].Uv);
        }
        var region = new Rect(lo.X * texture.Width, lo.Y * texture.Height, (hi.X - lo.X) * texture.Width, (hi.Y - lo.Y) * texture.Height);
        float pixels = 1f / MathF.Max(UnitsPerPixel, 1e-3f);
        if (SamplesCoarserCopies && (region.Width > rect.Width * pixels || region.Height > rect.Height * pixels))
        {
            return false;
        }
        // One texel more for the filter's reach beyond the sampled region.
        return texture.IsOpaqueIn(new Rect(region.X - 1f, region.Y - 1f, region.Width + 2f, region.Height + 2f));
    }
}
