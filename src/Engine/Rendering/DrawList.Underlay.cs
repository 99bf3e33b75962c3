namespace Cardlume.Engine;

/// <summary>
/// Underlay facet: a screen that keeps changing above the same lowest draws (a glow breathing over a felt, the bet
/// areas and their labels) has those draws' picture kept, part by part, as an underlay, and each part then repaints
/// only the draws above them over it. The frames are watched for <see cref="UnderlaySettleFrames"/> after the last
/// frame painted whole: the fewest draws every one of them had in common with the frame before it become the
/// underlay's draws. A part the underlay does not hold yet is painted as usual, from the background up, and copied
/// into the underlay once those draws are painted, where they paint enough of it to be worth the copy
/// (<see cref="UnderlayLayers"/>); a part it holds starts from that copy. While every frame begins
/// with the same draws, one for one, and what later draws hide of them is the same (<see cref="HiddenUnderlay"/>),
/// the copy shows exactly what they paint, so the part has exactly the whole frame's pixels. A frame that differs
/// among them, or is painted whole, drops the underlay and starts the watch again.
/// </summary>
internal sealed partial class DrawList
{
    /// <summary>Frames in parts (or kept) watched before an underlay is kept, and again after one is dropped.</summary>
    public const int UnderlaySettleFrames = 60;

    /// <summary>How many times its own area the draws under the changes must paint in a part for the part to be kept in the underlay.</summary>
    public const double UnderlayLayers = 2.0;

    private int _underlayDraws;
    private ulong _underlayHidden;
    private int _settledFrames;
    private int _fewestInCommon = int.MaxValue;

    /// <summary>How many of the frame's first draws (as they came) the underlay shows; 0 when there is none.</summary>
    public int UnderlayDraws => _underlayDraws;

    /// <summary>
    /// Notes how this frame compared with the last (after <see cref="Compare"/>): a frame painted whole, or one that
    /// differs among the underlay's draws or in what is hidden of them, drops the underlay and starts the watch
    /// again; a watch that has run its frames picks the underlay's draws.
    /// </summary>
    public void WatchUnderlay(FrameChange change, IUnderlayKeeper keeper)
    {
        if (change == FrameChange.Whole)
        {
            ForgetUnderlay(keeper);
            return;
        }
        if (_underlayDraws > 0 && (CommonPrefix < _underlayDraws || HiddenUnderlay(_underlayDraws) != _underlayHidden))
        {
            ForgetUnderlay(keeper);
        }
        _settledFrames++;
        _fewestInCommon = Math.Min(_fewestInCommon, CommonPrefix);
        if (_underlayDraws == 0 && _settledFrames >= UnderlaySettleFrames && _fewestInCommon > 0 && _fewestInCommon < _current.All.Length)
        {
            keeper.DropUnderlay();
            _underlayDraws = _fewestInCommon;
            _underlayHidden = HiddenUnderlay(_underlayDraws);
        }
    }

    /// <summary>Drops the underlay (the frame is painted whole, or its draws changed) and starts the watch again.</summary>
    public void ForgetUnderlay(IUnderlayKeeper keeper)
    {
        if (_underlayDraws > 0)
        {
            keeper.DropUnderlay();
        }
        _underlayDraws = 0;
        _settledFrames = 0;
        _fewestInCommon = int.MaxValue;
    }

    /// <summary>
    /// Hands the renderer each part with the shown draws that reach into it: from the underlay, the draws above the
    /// underlay's, where it holds the part; else every draw, the part copied into the underlay between the
    /// underlay's and those above them. Returns how many draws it handed on and how many parts started from the underlay.
    /// </summary>
    public (int Draws, int OverUnderlay) SubmitPartsOverUnderlay(IRenderer target, IUnderlayKeeper keeper)
    {
        var shown = _current.Shown;
        int split = FirstShownAbove(_underlayDraws);
        var below = shown[..split];
        var above = shown[split..];
        target.BeginFrame(_current.Width, _current.Height, _current.Background);
        int draws = 0, over = 0;
        try
        {
            foreach (var part in _parts.Items)
            {
                if (keeper.BeginPartOverUnderlay(part, out var area))
                {
                    over++;
                }
                else
                {
                    draws += SubmitDraws(target, area, below, full: false);
                    if (PaysToKeep(area, below))
                    {
                        keeper.KeepUnderlayPart();
                    }
                }
                draws += SubmitDraws(target, area, above, full: false);
            }
            return (draws, over);
        }
        finally
        {
            target.EndFrame();
        }
    }

    /// <summary>
    /// Whether a part is worth keeping in the underlay: the draws under the changes paint at least
    /// <see cref="UnderlayLayers"/> times its area in it (each box cut to the part), where starting from the copy
    /// paints it once.
    /// </summary>
    private bool PaysToKeep(Rect area, ReadOnlySpan<int> below)
    {
        double part = (double)area.Width * area.Height;
        double painted = 0;
        foreach (int i in below)
        {
            var overlap = CanvasSystem.Intersect(_current.EntryAt(i).Box, area);
            painted += (double)overlap.Width * overlap.Height;
            if (painted >= UnderlayLayers * part)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Where, among the shown draws, those after the frame's first <paramref name="under"/> draws as they came begin.</summary>
    private int FirstShownAbove(int under)
    {
        var all = _current.All;
        var shown = _current.Shown;
        if (under >= all.Length)
        {
            return shown.Length;
        }
        // Both lists run in draw order: the first shown at or after the first draw above.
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
        return lo;
    }

    /// <summary>
    /// What later opaque draws hide of the frame's first <paramref name="under"/> draws, as a hash: which of them are
    /// hidden, which quads of them are left out and the pieces they are cut into. The same draws with the same hash
    /// paint the same pixels.
    /// </summary>
    private ulong HiddenUnderlay(int under)
    {
        ulong h = DrawHash.Start;
        var all = _current.All;
        for (int k = 0; k < under && k < all.Length; k++)
        {
            ref readonly var e = ref _current.EntryAt(all[k]);
            if (e.Hidden)
            {
                h = DrawHash.Add(h, ((ulong)(uint)k << 8) | 1);
                continue;
            }
            if (e.FullStart >= 0)
            {
                h = DrawHash.Add(DrawHash.Add(h, ((ulong)(uint)k << 8) | 2 | ((ulong)(uint)e.Length << 40)),
                    System.Runtime.InteropServices.MemoryMarshal.AsBytes(_current.Vertices(e.Start, e.Length)));
            }
            if (e.PieceCount > 0)
            {
                h = DrawHash.Add(h, ((ulong)(uint)k << 8) | 3 | ((ulong)(uint)e.PieceCount << 40));
                foreach (var piece in _current.Pieces(e.PieceStart, e.PieceCount))
                {
                    h = DrawHash.Add(h, piece);
                }
            }
        }
        return h;
    }
}
