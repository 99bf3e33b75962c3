namespace Cardlume.SlotEngine;

/// <summary>
/// The result manager of a tumbling theme: every spin result gets the theme's spin view, the engine's per-reel
/// result windows and anticipation stay off (the reels take their windows phase by phase), and the queries the
/// reel machine, the reels and the round-win box ask: a reel's window and multipliers in a phase, the wins of a
/// phase and where each win's mark goes. Parsing raises <see cref="ReceiveData"/>, which ends the placeholder
/// spin's wait, and leaves the skip to the player instead of skipping itself. A result the reels cannot present
/// (no spin, no phase, a phase not of six reels of five known symbols, a phase that does not pay before the last,
/// a last phase that pays) is reported as the server's fault, the engine's error road, instead of being played.
/// </summary>
public abstract class TumblingResultManager : SlotResultManager
{
    public const int Reels = 6;

    /// <summary>The order in which the reels are searched for a win's mark: the middle first.</summary>
    private static readonly int[] s_markReels = { 2, 3, 1, 4, 0, 5 };

    /// <summary>The order in which a reel's rows (from the bottom) are searched: the middle first.</summary>
    private static readonly int[] s_markRows = { 2, 3, 1, 4, 0 };

    /// <summary>A parsed result waits for the reels; cleared when the next spin gets ready.</summary>
    public bool is_result_data;

    public bool ReceiveData
    {
        get => is_result_data;
        set => is_result_data = value;
    }

    /// <summary>The view of the current spin, or none.</summary>
    public TumblingSpinData? TumblingInfo => slotResultData.spinResult?.spinInfo as TumblingSpinData;

    /// <summary>The theme's view of a spin record.</summary>
    protected abstract TumblingSpinData CreateSpinInfo(S_SlotSpinData? record);

    /// <summary>Sets the spin state once a result is parsed: the player may skip.</summary>
    protected virtual void AllowSkip() => SlotSpinStateManager.instance?.SetCurrentState(SpinState.SKIPABLE);

    public override void InitData()
    {
    }

    public override void InitReelEffect()
    {
    }

    public override void SetResultWindowByReel()
    {
    }

    public override void ParseSlotResultData(ToC_SLOTMACHINE_SPIN reply)
    {
        var spin = ReadSpinReply(reply);
        string? fault = spin is null || TumblingInfo is not { } info ? "the reply holds no spin" : Fault(info);
        if (fault is not null)
        {
            ReportUnpresentable(fault);
            return;
        }
        PrepareSpin(spin!);
        AllowSkip();
        is_result_data = true;
    }

    /// <summary>The family's view of every result, a spin record or none.</summary>
    protected override C_SlotSpinData? SpinInfoOf(S_SlotSpinData? spin) => CreateSpinInfo(spin);

    /// <summary>A copy of the reel's window in <paramref name="phase"/>, top first.</summary>
    public List<int> GetWindowByReel(int phase, int reel) => new(TumblingInfo!.cWindowModify![phase][reel]);

    /// <summary>A copy of the reel's multipliers in <paramref name="phase"/>, top first; none when the result has none.</summary>
    public List<int>? GetWilddMultiByReel(int phase, int reel) =>
        TumblingInfo?.cWildMulti is { } multipliers ? new List<int>(multipliers[phase][reel]) : null;

    /// <summary>The line wins paid in <paramref name="phase"/>, in the result's order; none without a line-win list.</summary>
    public List<WinPayLineData>? GetWinPayLineByWindowIndex(int phase)
    {
        if (TumblingInfo is not { } info)
        {
            return null;
        }
        var wins = new List<WinPayLineData>();
        foreach (var win in info.listWinPayLineAll)
        {
            if (win.WindowIndex == phase)
            {
                wins.Add(win);
            }
        }
        return wins;
    }

    /// <summary>
    /// Where each win of <paramref name="phase"/> shows its mark: the occurrence of its symbol nearest the middle of
    /// the grid (reels 2, 3, 1, 4, 0, 5; rows from the bottom 2, 3, 1, 4, 0). A win whose symbol is nowhere gets none.
    /// </summary>
    public List<Cell> GetWinMarkByWindowIndex(int phase)
    {
        var marks = new List<Cell>();
        if (GetWinPayLineByWindowIndex(phase) is not { } wins)
        {
            return marks;
        }
        foreach (var win in wins)
        {
            if (FindMark(phase, win.Symbol) is { } cell)
            {
                marks.Add(cell);
            }
        }
        return marks;
    }

    private Cell? FindMark(int phase, int symbol)
    {
        foreach (int reel in s_markReels)
        {
            var column = TumblingInfo!.cWindowModify![phase][reel];
            foreach (int row in s_markRows)
            {
                // List position r holds row 4 - r.
                int r = TumblingSpinData.Rows - 1 - row;
                if (r < column.Count && column[r] == symbol)
                {
                    return new Cell(reel, row);
                }
            }
        }
        return null;
    }

    /// <summary>Why the reels cannot present the view, or none when they can.</summary>
    private static string? Fault(TumblingSpinData info)
    {
        if (info.drop_phase == 0 || info.cWindowModify is not { } phases)
        {
            return "the spin has no window";
        }
        var pool = SymbolPoolManager.Instance;
        for (int p = 0; p < phases.Count; p++)
        {
            if (phases[p].Count != Reels)
            {
                return $"phase {p} is not of {Reels} reels";
            }
            for (int reel = 0; reel < Reels; reel++)
            {
                var column = phases[p][reel];
                if (column.Count != TumblingSpinData.Rows)
                {
                    return $"reel {reel} of phase {p} is not of {TumblingSpinData.Rows} rows";
                }
                foreach (int id in column)
                {
                    if (pool is not null && !pool.dicTemplate.ContainsKey(id))
                    {
                        return $"phase {p} shows symbol {id}, which the machine has not";
                    }
                }
                if (info.cWildMulti is { } multipliers
                    && (multipliers.Count != phases.Count || multipliers[p].Count != Reels || multipliers[p][reel].Count != TumblingSpinData.Rows))
                {
                    return $"the multipliers of phase {p} are not shaped as its window";
                }
            }
        }
        var paying = new bool[phases.Count];
        foreach (var win in info.listWinPayLineAll)
        {
            if (win.WindowIndex < 0 || win.WindowIndex >= phases.Count)
            {
                return $"a win names phase {win.WindowIndex}";
            }
            paying[win.WindowIndex] = true;
        }
        for (int p = 0; p < phases.Count; p++)
        {
            if (paying[p] != (p < phases.Count - 1))
            {
                return p < phases.Count - 1 ? $"phase {p} pays nothing but is followed by another" : "the last phase pays";
            }
        }
        return null;
    }
}
