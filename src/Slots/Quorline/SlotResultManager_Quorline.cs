using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>
/// Quorline's reading of a spin result: its own spin view, the scatter badges of the option "OVERLAY" (read before
/// the anticipation is set, so that a free spin's anticipation starts after the first reel with a badge of this
/// very spin), and the wins as cells: a scatter win holds every visible scatter, a line win the unbroken run of its
/// symbol (or wilds) from the line's first reel.
/// </summary>
public sealed class SlotResultManager_Quorline : SlotResultManager
{
    /// <summary>Per reel, per visible row: above 0 where a scatter badge lies in free spins. Replaced by every result that carries an option map.</summary>
    public List<List<int>> overlay = new();

    /// <summary>The reels have shown the first badge of this spin.</summary>
    public bool isFirstScatter;

    /// <summary>The current result's spin view.</summary>
    public C_SlotSpinData_Quorline? ResultSpinInfo => slotResultData.spinResult?.spinInfo as C_SlotSpinData_Quorline;

    public static SlotResultManager_Quorline? GetInstance() => Instance as SlotResultManager_Quorline;

    protected override C_SlotSpinData MakeSpinInfo(S_SlotSpinData spin) => new C_SlotSpinData_Quorline(spin);

    protected override bool ParseThemeOptions()
    {
        SetParseOption();
        return true;
    }

    /// <summary>The badges of a result with an option map (none when it has no "OVERLAY"); a result without one keeps the last.</summary>
    public void SetParseOption()
    {
        if (slotResultData.spinResult?.spin?.option is not { } option)
        {
            return;
        }
        overlay = new List<List<int>>();
        isFirstScatter = false;
        overlay = SlotOptionReaders.GetListListByJson<int>(option, "OVERLAY");
    }

    /// <summary>The engine's anticipation start; in free spins the reel after the first reel with a badge, when there is one.</summary>
    public override void InitReelEffect()
    {
        base.InitReelEffect();
        if (SlotSpinStateManager.instance is not { freespin_flag: true })
        {
            return;
        }
        for (int reel = 0; reel < overlay.Count; reel++)
        {
            foreach (int mark in overlay[reel])
            {
                if (mark > 0)
                {
                    ReelEffectStartIndex = reel + 1;
                    return;
                }
            }
        }
    }

    /// <summary>The wins as cells: each scatter win with every visible scatter, then each line win with its run's cells.</summary>
    public override void SetWinPayLineCell()
    {
        listWinWindowInfoData = new List<WinWindowInfoData>();
        if (ResultSpinInfo is not { } view)
        {
            return;
        }
        SetWinPayLineCell_Sctter(view.windowTrim, view.listWinPayLineAll);
        SetWinPayLineCell_BaseSpin(view.windowTrim, view.listWinPayLineAll);
    }

    /// <summary>One entry per scatter win, with every visible cell of the scatter, reels from the left and rows from the top.</summary>
    public void SetWinPayLineCell_Sctter(List<List<int>> windows, List<WinPayLineData> wins)
    {
        ArgumentNullException.ThrowIfNull(windows);
        ArgumentNullException.ThrowIfNull(wins);
        int scatter = SlotClientDataManager.Get().scatterId;
        foreach (var win in wins)
        {
            if (win.Symbol != scatter)
            {
                continue;
            }
            var cells = new List<Cell>();
            for (int reel = 0; reel < windows.Count; reel++)
            {
                for (int row = 0; row < windows[reel].Count; row++)
                {
                    if (windows[reel][row] == scatter)
                    {
                        cells.Add(new Cell(reel, row));
                    }
                }
            }
            listWinWindowInfoData.Add(new WinWindowInfoData { symbolId = win.Symbol, payLine = win.LineIndex, listCell = cells });
        }
    }

    /// <summary>
    /// One entry per line win: along its pay line from the first reel, the cells of the symbol or a wild, up to the
    /// win's count. The run begins at its first matching cell (cells of another symbol before it are passed over) and
    /// ends at the first cell that breaks it, so a broken run keeps the cells of its own run and never those of a
    /// later one. Scatter wins have their entry from <see cref="SetWinPayLineCell_Sctter"/> only.
    /// </summary>
    public void SetWinPayLineCell_BaseSpin(List<List<int>> windows, List<WinPayLineData> wins)
    {
        ArgumentNullException.ThrowIfNull(windows);
        ArgumentNullException.ThrowIfNull(wins);
        var data = SlotClientDataManager.Get();
        var rules = SlotRuleManager.Instance;
        foreach (var win in wins)
        {
            if (win.Symbol == data.scatterId)
            {
                continue;
            }
            var cells = new List<Cell>();
            var line = rules?.GetPayLineByIndex(win.LineIndex);
            for (int reel = 0; line is not null && reel < line.Count && reel < windows.Count && cells.Count < win.Num; reel++)
            {
                int row = line[reel];
                int id = row >= 0 && row < windows[reel].Count ? windows[reel][row] : -1;
                if (id == win.Symbol || data.listWildIds.Contains(id))
                {
                    cells.Add(new Cell(reel, row));
                }
                else if (cells.Count > 0)
                {
                    break;
                }
            }
            listWinWindowInfoData.Add(new WinWindowInfoData { symbolId = win.Symbol, payLine = win.LineIndex, listCell = cells });
        }
    }

    /// <summary>The whole result column of a reel (buffer rows included), or none outside the reels.</summary>
    public List<int>? GetResultSymbolByReelIndex(int reelIndex) =>
        ResultSpinInfo is { } view && reelIndex >= 0 && reelIndex < view.windowModify.Count ? view.windowModify[reelIndex] : null;
}
