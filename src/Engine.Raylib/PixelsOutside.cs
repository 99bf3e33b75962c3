namespace Cardlume.Engine.Raylib;

/// <summary>
/// The pixels of an area outside some rectangles, as rectangles that do not overlap: the area cut into bands at the
/// rectangles' top and bottom edges, each band's stretches outside them, a stretch that goes on in the band below
/// made one rectangle with it. Its buffers are kept: nothing is allocated once they have grown.
/// </summary>
internal sealed class PixelsOutside
{
    private readonly List<int> _edges = new();
    private readonly List<(int X0, int X1)> _covered = new();
    private readonly List<(int X0, int X1)> _free = new();
    private readonly List<(int X0, int X1, int Y)> _open = new();
    private readonly List<(int X0, int X1, int Y)> _stillOpen = new();

    public List<PixelRect> Rects { get; } = new();

    /// <summary>Fills <see cref="Rects"/> with the pixels of <paramref name="area"/> that none of <paramref name="holes"/> holds.</summary>
    public void Of(PixelRect area, IReadOnlyList<PixelRect> holes)
    {
        Rects.Clear();
        _open.Clear();
        if (area.IsEmpty)
        {
            return;
        }
        _edges.Clear();
        _edges.Add(area.Y);
        _edges.Add(area.Bottom);
        for (int i = 0; i < holes.Count; i++)
        {
            var h = holes[i].Intersect(area);
            if (!h.IsEmpty)
            {
                _edges.Add(h.Y);
                _edges.Add(h.Bottom);
            }
        }
        _edges.Sort();
        int top = _edges[0];
        for (int e = 1; e < _edges.Count; e++)
        {
            int bottom = _edges[e];
            if (bottom == top)
            {
                continue;
            }
            FreeStretches(area, holes, top, bottom);
            // A stretch open from the band above goes on when this band has the same one; the others end here.
            _stillOpen.Clear();
            foreach (var open in _open)
            {
                int at = _free.IndexOf((open.X0, open.X1));
                if (at >= 0)
                {
                    _stillOpen.Add(open);
                    _free.RemoveAt(at);
                }
                else
                {
                    Rects.Add(new PixelRect(open.X0, open.Y, open.X1 - open.X0, top - open.Y));
                }
            }
            _open.Clear();
            _open.AddRange(_stillOpen);
            foreach (var (x0, x1) in _free)
            {
                _open.Add((x0, x1, top));
            }
            top = bottom;
        }
        foreach (var open in _open)
        {
            Rects.Add(new PixelRect(open.X0, open.Y, open.X1 - open.X0, area.Bottom - open.Y));
        }
    }

    /// <summary>The stretches of the band from <paramref name="top"/> to <paramref name="bottom"/> that no hole holds, left to right, in <see cref="_free"/>.</summary>
    private void FreeStretches(PixelRect area, IReadOnlyList<PixelRect> holes, int top, int bottom)
    {
        _covered.Clear();
        for (int i = 0; i < holes.Count; i++)
        {
            var h = holes[i].Intersect(area);
            // Edges cut the area into bands that a hole either spans or misses.
            if (!h.IsEmpty && h.Y <= top && h.Bottom >= bottom)
            {
                _covered.Add((h.X, h.Right));
            }
        }
        _covered.Sort();
        _free.Clear();
        int x = area.X;
        foreach (var (x0, x1) in _covered)
        {
            if (x0 > x)
            {
                _free.Add((x, x0));
            }
            x = Math.Max(x, x1);
        }
        if (x < area.Right)
        {
            _free.Add((x, area.Right));
        }
    }
}
