namespace Cardlume.Engine;

/// <summary>
/// Underlay facet: a screen that keeps changing above the same lowest draws (a glow breathing over a felt, the bet
/// areas and their labels) has those draws kept once as a picture of their own, the underlay, and each part then
/// repaints only the draws above them over it. The frames are watched for <see cref="UnderlaySettleFrames"/> after
/// the last frame painted whole: the fewest draws every one of them had in common with the frame before it are the
/// underlay's draws, kept in a frame painted whole (those draws as they came, with what later draws hide, then the
/// rest as shown; the same pixels as the frame painted whole). While every frame still begins with those draws, one
/// for one, the underlay shows exactly what they paint, so a part copied from it and painted over with the draws
/// above them has exactly the whole frame's pixels. A frame that differs among them, or is painted whole, drops it.
/// </summary>
internal sealed partial class DrawList
{
    /// <summary>Frames in parts (or kept) watched before an underlay is kept, and again after one is dropped.</summary>
    public const int UnderlaySettleFrames = 60;

    private int _underlayDraws;
    private int _settledFrames;
    private int _fewestInCommon = int.MaxValue;

    /// <summary>How many of the frame's first draws the renderer's underlay shows; 0 when there is none.</summary>
    public int UnderlayDraws => _underlayDraws;

    /// <summary>
    /// Notes how this frame compared with the last (after <see cref="Compare"/>): a frame painted whole, or one that
    /// differs among the underlay's draws, drops the underlay and starts the watch again.
    /// </summary>
    public void WatchUnderlay(FrameChange change)
    {
        if (change == FrameChange.Whole || (_underlayDraws > 0 && CommonPrefix < _underlayDraws))
        {
            ForgetUnderlay();
            if (change == FrameChange.Whole)
            {
                return;
            }
        }
        _settledFrames++;
        _fewestInCommon = Math.Min(_fewestInCommon, CommonPrefix);
    }

    /// <summary>The frame is painted whole without keeping an underlay: the renderer drops any it holds, and the watch starts again.</summary>
    public void ForgetUnderlay()
    {
        _underlayDraws = 0;
        _settledFrames = 0;
        _fewestInCommon = int.MaxValue;
    }

    /// <summary>Whether the frame's parts can start from the renderer's underlay.</summary>
    public bool CanPaintOverUnderlay(IUnderlayKeeper keeper) => _underlayDraws > 0 && keeper.HoldsUnderlay;

    /// <summary>
    /// Whether this frame, which differs from the last in parts, is to be painted whole to keep an underlay: none
    /// is kept, the watch has run its frames, and the draws every frame of it had in common are some, not all.
    /// </summary>
    public bool WantsUnderlay() =>
        _underlayDraws == 0 && _settledFrames >= UnderlaySettleFrames && _fewestInCommon > 0 && _fewestInCommon < _current.All.Length;

    /// <summary>
    /// Readies the pictures of the underlay's draws as they came (those later draws hide included), as
    /// <see cref="Prepare"/> does for the shown ones; false when the frame must be painted whole instead.
    /// </summary>
    public bool PrepareUnderlay(IPartRepainter repainter)
    {
        bool current = true;
        foreach (int i in _current.All[.._fewestInCommon])
        {
            ref readonly var e = ref _current.EntryAt(i);
            if (e.Kind == EntryKind.Triangles && e.Texture is { } texture)
            {
                var (start, length) = e.Full;
                current &= repainter.Prepare(texture, _current.Vertices(start, length));
            }
        }
        return current;
    }

    /// <summary>
    /// Paints the frame whole and keeps the underlay on the way: the underlay's draws as they came, the renderer's
    /// copy, then the shown draws above them. Returns the draws handed on.
    /// </summary>
    public int SubmitKeepingUnderlay(IRenderer target, IUnderlayKeeper keeper)
    {
        int under = _fewestInCommon;
        target.BeginFrame(_current.Width, _current.Height, _current.Background);
        try
        {
            int draws = SubmitDraws(target, null, _current.All[..under], full: true);
            bool kept = keeper.KeepUnderlay();
            draws += SubmitDraws(target, null, ShownAbove(under), full: false);
            _underlayDraws = kept ? under : 0;
            _settledFrames = 0;
            return draws;
        }
        finally
        {
            target.EndFrame();
        }
    }

    /// <summary>
    /// Hands the renderer each part, started from the underlay, with every shown draw above the underlay's that
    /// reaches into it; returns how many draws it handed on.
    /// </summary>
    public int SubmitPartsOverUnderlay(IRenderer target, IUnderlayKeeper keeper)
    {
        var above = ShownAbove(_underlayDraws);
        target.BeginFrame(_current.Width, _current.Height, _current.Background);
        int draws = 0;
        try
        {
            foreach (var part in _parts.Items)
            {
                draws += SubmitDraws(target, keeper.BeginPartOverUnderlay(part), above, full: false);
            }
            return draws;
        }
        finally
        {
            target.EndFrame();
        }
    }

    /// <summary>The shown draws after the frame's first <paramref name="under"/> draws as they came.</summary>
    private ReadOnlySpan<int> ShownAbove(int under)
    {
        var all = _current.All;
        var shown = _current.Shown;
        if (under >= all.Length)
        {
            return [];
        }
        // Both lists run in draw order: the shown draws from the first at or after the first draw above.
        int from = all[under];
        int lo = 0, hi = shown.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (shown[mid] < from)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        return shown[lo..];
    }
}
