namespace Cardlume.Engine;

/// <summary>
/// The parts of the screen a frame repaints: the boxes of the draws that changed, each widened a
/// little, gathered into at most <see cref="MaxParts"/> rectangles that do not overlap (boxes that
/// meet are joined; when there are too many, the two whose join adds least area are joined).
/// Nothing is allocated.
/// </summary>
internal sealed class RepaintParts
{
    public const int MaxParts = 16;

    /// <summary>How far each box is widened (frame units): lines drawn at least a pixel wide, edges rounded out to pixels.</summary>
    public const float Pad = 1f;

    private readonly Rect[] _parts = new Rect[MaxParts];
    private Rect _screen;

    public int Count { get; private set; }

    public ReadOnlySpan<Rect> Items => _parts.AsSpan(0, Count);

    /// <summary>The area the parts cover (they do not overlap).</summary>
    public double Area
    {
        get
        {
            double area = 0;
            for (int i = 0; i < Count; i++)
            {
                area += (double)_parts[i].Width * _parts[i].Height;
            }
            return area;
        }
    }

    public void Clear(Rect screen)
    {
        _screen = screen;
        Count = 0;
    }

    public void Add(Rect box)
    {
        box = CanvasSystem.Intersect(new Rect(box.X - Pad, box.Y - Pad, box.Width + 2 * Pad, box.Height + 2 * Pad), _screen);
        if (box.Width <= 0f || box.Height <= 0f)
        {
            return;
        }
        while (true)
        {
            int met = -1;
            for (int i = 0; i < Count; i++)
            {
                if (Meets(_parts[i], box))
                {
                    met = i;
                    break;
                }
            }
            if (met < 0 && Count == MaxParts)
            {
                met = LeastGrowth(box);
            }
            if (met < 0)
            {
                _parts[Count++] = box;
                return;
            }
            // The joined box may now meet others: it is added again.
            box = Union(box, _parts[met]);
            _parts[met] = _parts[--Count];
        }
    }

    private int LeastGrowth(Rect box)
    {
        int best = 0;
        double least = double.MaxValue;
        for (int i = 0; i < Count; i++)
        {
            var joined = Union(box, _parts[i]);
            double growth = (double)joined.Width * joined.Height - (double)_parts[i].Width * _parts[i].Height;
            if (growth < least)
            {
                least = growth;
                best = i;
            }
        }
        return best;
    }

    private static bool Meets(Rect a, Rect b) => a.XMax >= b.X && a.X <= b.XMax && a.YMax >= b.Y && a.Y <= b.YMax;

    private static Rect Union(Rect a, Rect b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        float x1 = MathF.Max(a.XMax, b.XMax), y1 = MathF.Max(a.YMax, b.YMax);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
