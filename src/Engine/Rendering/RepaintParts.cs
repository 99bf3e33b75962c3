namespace Cardlume.Engine;

/// <summary>
/// The parts of the screen a frame repaints: the boxes of the draws that changed, each widened a
/// little, gathered into at most <see cref="MaxParts"/> rectangles that do not overlap. Two boxes that
/// overlap are joined when their join is no larger than the two apart; otherwise the new one is cut to
/// what lies outside the other, and boxes that only touch stay apart, so that boxes in an L or a row
/// with gaps do not repaint the corners and gaps between them. When there are too many, the two whose
/// join adds least area are joined. Nothing is allocated.
/// </summary>
internal sealed class RepaintParts
{
    /// <summary>The most parts a frame keeps apart: enough for a cabinet's ring of bulbs that all change at once, each repainted alone.</summary>
    public const int MaxParts = 64;

    /// <summary>How far each box is widened (frame units): lines drawn at least a pixel wide, edges rounded out to pixels.</summary>
    public const float Pad = 1f;

    /// <summary>Steps one box may take being cut and placed before it joins whatever it meets.</summary>
    private const int StepBudget = 64;

    /// <summary>How near the most parts there may be boxes stop being cut and are joined as they meet.</summary>
    private const int JoinSlack = 2;

    private readonly Rect[] _parts = new Rect[MaxParts];
    private readonly Rect[] _pending = new Rect[4 * StepBudget + 8];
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
        int pending = 0;
        _pending[pending++] = box;
        int steps = 0;
        bool joinOnly = false;
        while (pending > 0)
        {
            var next = _pending[--pending];
            // Near the most parts there may be, or past its budget of steps, a box joins whatever it meets (which
            // always ends): cut pieces would only take the places of parts kept apart.
            joinOnly |= ++steps > StepBudget || pending + 4 > _pending.Length || Count + pending >= MaxParts - JoinSlack;
            int met = -1;
            bool split = false;
            for (int i = 0; i < Count; i++)
            {
                var part = _parts[i];
                if (!Meets(part, next))
                {
                    continue;
                }
                if (Contains(part, next))
                {
                    met = -2;
                    break;
                }
                // Joined when the join paints no more than the two apart; else the box is cut to what lies outside
                // the part, or, when the two only touch, left beside it.
                if (joinOnly || AreaOf(Union(part, next)) <= AreaOf(part) + AreaOf(next))
                {
                    met = i;
                    break;
                }
                if (part.Overlaps(next))
                {
                    pending = PushOutside(next, part, pending);
                    split = true;
                    break;
                }
            }
            if (met == -2 || split)
            {
                continue;
            }
            if (met < 0 && Count == MaxParts)
            {
                met = LeastGrowth(next);
            }
            if (met < 0)
            {
                _parts[Count++] = next;
                continue;
            }
            // The joined box may now meet others: it is placed again.
            _pending[pending++] = Union(next, _parts[met]);
            _parts[met] = _parts[--Count];
        }
    }

    /// <summary>Adds to the boxes waiting to be placed the pieces of <paramref name="box"/> outside <paramref name="part"/> (up to four, not overlapping).</summary>
    private int PushOutside(Rect box, Rect part, int pending)
    {
        float top = MathF.Max(box.Y, part.Y), bottom = MathF.Min(box.YMax, part.YMax);
        if (box.Y < part.Y)
        {
            _pending[pending++] = Rect.FromMinMax(box.Min, new System.Numerics.Vector2(box.XMax, part.Y));
        }
        if (box.YMax > part.YMax)
        {
            _pending[pending++] = Rect.FromMinMax(new System.Numerics.Vector2(box.X, part.YMax), box.Max);
        }
        if (box.X < part.X)
        {
            _pending[pending++] = Rect.FromMinMax(new System.Numerics.Vector2(box.X, top), new System.Numerics.Vector2(part.X, bottom));
        }
        if (box.XMax > part.XMax)
        {
            _pending[pending++] = Rect.FromMinMax(new System.Numerics.Vector2(part.XMax, top), new System.Numerics.Vector2(box.XMax, bottom));
        }
        return pending;
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    private static double AreaOf(Rect r) => (double)r.Width * r.Height;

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
