namespace Cardlume.Engine;

/// <summary>
/// Damage facet: where this frame's picture differs from the last one's. The two frames' shown draws are
/// lined up in draw order, equal draws with equal draws (never crossing one another), and every draw left
/// over on either side marks its box. Outside the marked boxes each pixel is painted by the same draws, in
/// the same order, in both frames, so the last picture already shows it; inside them, repainting every draw
/// that reaches in, from the background up, gives exactly the whole frame's pixels.
/// </summary>
internal sealed partial class DrawList
{
    /// <summary>The share of the screen above which a frame is painted whole rather than in parts.</summary>
    public const double WholeShare = 0.6;

    /// <summary>How far ahead, on either side, a run of changed draws is searched for its end.</summary>
    private const int Lookahead = 32;

    /// <summary>
    /// The comparisons of draws a frame may spend searching for the ends of runs of changes; past them, the rest
    /// of the draws are lined up one for one (which may mark more than changed, never less).
    /// </summary>
    private const int SearchBudget = 4096;

    private int _searchLeft;

    /// <summary>
    /// Whether every text counts as changed from the last frame's (the renderer's characters were redrawn,
    /// <see cref="IPictureKeeper.TextsChanged"/>): its box is repainted whether or not the text itself changed.
    /// </summary>
    public bool TextsChanged { get; set; }

    private readonly RepaintParts _parts = new();

    private readonly RepaintParts _underParts = new();

    /// <summary>The parts to repaint after <see cref="Compare"/> answered <see cref="FrameChange.Parts"/>.</summary>
    public ReadOnlySpan<Rect> Parts => _parts.Items;

    /// <summary>The parts of the picture under the dim to repaint after <see cref="CompareUnder"/> answered <see cref="FrameChange.Parts"/>.</summary>
    public ReadOnlySpan<Rect> UnderParts => _underParts.Items;

    /// <summary>How this frame differs from the last one; for <see cref="FrameChange.Parts"/>, where (<see cref="Parts"/>).</summary>
    public FrameChange Compare()
    {
        _parts.Clear(_screen);
        if (!Comparable())
        {
            return FrameChange.Whole;
        }
        return Compare(_previous.All, _current.All, _parts);
    }

    /// <summary>
    /// How this frame's dim and the draws under it differ from the last frame's; for <see cref="FrameChange.Parts"/>,
    /// where (<see cref="UnderParts"/>). Whole when either frame has no dim.
    /// </summary>
    public FrameChange CompareUnder()
    {
        _underParts.Clear(_screen);
        if (!Comparable() || _current.Dim < 0 || _previous.Dim < 0)
        {
            return FrameChange.Whole;
        }
        return Compare(_previous.All[.._previous.UnderAllCount], _current.All[.._current.UnderAllCount], _underParts);
    }

    /// <summary>
    /// When the last frame had no dim: how this frame's draws under its dim, without the dim and the full-screen washes
    /// drawn with it (a popup's dim, then a coloured wash), differ from all of the last frame's (the dim has just
    /// appeared over the picture kept of the last frame); for <see cref="FrameChange.Parts"/>, where
    /// (<see cref="UnderParts"/>). Whole otherwise.
    /// </summary>
    public FrameChange CompareUnderToLastFrame()
    {
        _underParts.Clear(_screen);
        if (!Comparable() || _current.Dim < 0 || _previous.Dim >= 0 || _washes == 0)
        {
            return FrameChange.Whole;
        }
        return Compare(_previous.All, _current.All[..(_current.UnderAllCount - _washes)], _underParts);
    }

    /// <summary>
    /// Adds the under parts to the frame's parts, since the under picture's parts are painted into the frame
    /// before the frame's parts paint over them; false when the frame's parts then cover too much of the screen.
    /// </summary>
    public bool JoinUnderParts()
    {
        foreach (var part in _underParts.Items)
        {
            _parts.Add(part);
        }
        return _parts.Area <= WholeShare * _screen.Width * _screen.Height;
    }

    private bool Comparable()
    {
        var now = _current;
        var last = _previous;
        return !(last.First < 0 || now.EntryCount == 0 || last.EntryCount == 0 || now.Width != last.Width || now.Height != last.Height
            || now.Background != last.Background);
    }

    /// <summary>Lines up the draws <paramref name="a"/> of the last frame with <paramref name="b"/> of this one, marking in <paramref name="parts"/> the boxes of those that differ.</summary>
    private FrameChange Compare(ReadOnlySpan<int> a, ReadOnlySpan<int> b, RepaintParts parts)
    {
        var now = _current;
        var last = _previous;
        // Lined up as they came, with what occlusion left out: whether a draw is hidden changes no pixel, and a
        // cover that comes and goes (a light fading in and out) marks only its own box, not the draws it hides.
        double most = WholeShare * _screen.Width * _screen.Height;
        _searchLeft = SearchBudget;
        int i = 0, j = 0;
        while (i < b.Length && j < a.Length)
        {
            if (Same(b[i], a[j]))
            {
                i++;
                j++;
                continue;
            }
            // The nearest pair of equal draws ahead ends the run of changes; without one, the two draws are a change each.
            var (skipLast, skipNow) = Realign(a, b, j, i);
            for (int k = 0; k < skipLast; k++)
            {
                last.MarkPainted(a[j + k], parts);
            }
            for (int k = 0; k < skipNow; k++)
            {
                now.MarkPainted(b[i + k], parts);
            }
            j += skipLast;
            i += skipNow;
            if (parts.Area > most)
            {
                return FrameChange.Whole;
            }
        }
        for (; j < a.Length; j++)
        {
            last.MarkPainted(a[j], parts);
        }
        for (; i < b.Length; i++)
        {
            now.MarkPainted(b[i], parts);
        }
        if (parts.Count == 0)
        {
            return FrameChange.None;
        }
        return parts.Area > most ? FrameChange.Whole : FrameChange.Parts;
    }

    /// <summary>
    /// How many draws of the last frame and of this one to pass over, from <paramref name="j"/> and
    /// <paramref name="i"/>, to reach the nearest pair of equal draws: the fewest on the longer side, and
    /// as many on both sides as can be (changed draws in place before draws added or taken away); one each
    /// when none is near, or when the frame's search is spent.
    /// </summary>
    private (int Last, int Now) Realign(ReadOnlySpan<int> a, ReadOnlySpan<int> b, int j, int i)
    {
        int reach = Math.Min(Lookahead, Math.Max(a.Length - j, b.Length - i));
        for (int c = 1; c <= reach && _searchLeft > 0; c++)
        {
            if (Equal(a, b, j + c, i + c))
            {
                return (c, c);
            }
            for (int k = c - 1; k >= 0; k--)
            {
                if (Equal(a, b, j + c, i + k))
                {
                    return (c, k);
                }
                if (Equal(a, b, j + k, i + c))
                {
                    return (k, c);
                }
            }
        }
        return (1, 1);
    }

    private bool Equal(ReadOnlySpan<int> a, ReadOnlySpan<int> b, int j, int i) =>
        j < a.Length && i < b.Length && --_searchLeft >= 0 && Same(b[i], a[j]);

    /// <summary>Whether draw <paramref name="now"/> of this frame paints what draw <paramref name="last"/> of the last frame painted.</summary>
    private bool Same(int now, int last) => !(TextsChanged && _current.IsText(now)) && _current.SameDraw(now, _previous, last);
}
