using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// Pazmire's reading of a spin result: its own spin view (the padded window), the boards and moves of the result
/// handed to the rule reader (a malformed move sends the spin the engine's error road), the mystery draw, the
/// ways as cells (one entry per winning symbol, highest first; the scatter's entry every visible scatter), and
/// the questions the sequences ask about the result.
/// </summary>
public sealed class SlotResultManager_Pazmire : SlotResultManager
{
    /// <summary>The current result's spin view.</summary>
    public C_SlotSpinData_Pazmire? ResultSpinInfo => slotResultData.spinResult?.spinInfo as C_SlotSpinData_Pazmire;

    public static SlotResultManager_Pazmire? GetInstance() => Instance as SlotResultManager_Pazmire;

    protected override C_SlotSpinData MakeSpinInfo(S_SlotSpinData spin) => new C_SlotSpinData_Pazmire(spin, webData?.data, false);

    /// <summary>The result's boards and moves to the rule reader, then a fresh mystery draw (even odds); false (error road) for malformed moves.</summary>
    protected override bool ParseThemeOptions()
    {
        if (!SetParseOption(out string fault))
        {
            ReportUnpresentable(fault);
            return false;
        }
        SM_Pazmire.Instance?.SetIsMyteryDirection(GameUtils.IsSuccessByPercent(50f));
        return true;
    }

    /// <summary>The result's option (nothing without its spin) to the rule reader; false with the reason when its moves are malformed.</summary>
    public bool SetParseOption(out string fault)
    {
        fault = "";
        return SlotRuleManager.Instance is not SlotRuleManager_Pazmire rules
            || rules.SetParseOptionResult(slotResultData.spinResult?.spin?.option, out fault);
    }

    public override void SetWinPayLineCell()
    {
        listWinWindowInfoData = ResultSpinInfo is { } view
            ? WaysWinCells.Map(view.listWinPayLineAll, view.windowTrim, Consts_Pazmire.SCATTER)
            : new List<WinWindowInfoData>();
    }

    /// <summary>
    /// Whether this spin shows a mystery, and of which symbol: when the draw allows it, the first winning symbol that
    /// the first reel shows and that fills more visible cells than the threshold (the wilds counting too in free
    /// spins); (false, -1) otherwise.
    /// </summary>
    public (bool IsMystery, int SymbolId) IsMystery()
    {
        if (SM_Pazmire.Instance is not { IsMyteryDirection: true } || ResultSpinInfo is not { } view)
        {
            return (false, -1);
        }
        int threshold = SlotClientDataManager_Pazmire.Config.MysteryCount;
        bool free = SlotSpinStateManager.instance is { freespin_flag: true };
        var seen = new List<int>();
        foreach (var win in listWinWindowInfoData)
        {
            int s = win.symbolId;
            if (seen.Contains(s))
            {
                continue;
            }
            seen.Add(s);
            if (view.windowTrim.Count == 0 || !view.windowTrim[0].Contains(s))
            {
                continue;
            }
            int count = 0;
            foreach (var column in view.windowTrim)
            {
                foreach (int id in column)
                {
                    if (id == s || (free && id == Consts_Pazmire.WILD))
                    {
                        count++;
                    }
                }
            }
            if (count > threshold)
            {
                return (true, s);
            }
        }
        return (false, -1);
    }

    /// <summary>The padded result column of a reel, or none outside the reels.</summary>
    public List<int>? GetResultSymbolByReelIndex(int reel) =>
        ResultSpinInfo is { } view && reel >= 0 && reel < view.windowModify.Count ? view.windowModify[reel] : null;

    /// <summary>The visible cells that show <paramref name="id"/>.</summary>
    public int GetCountResultSymbol(int id)
    {
        int count = 0;
        foreach (var column in ResultSpinInfo?.windowModify ?? new List<List<int>>())
        {
            for (int entry = 1; entry <= Consts_Pazmire.ReelSymbolTrimCount && entry < column.Count; entry++)
            {
                if (column[entry] == id)
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>The cells of the visible scatters (never a dummy), reels from the left, rows from the top.</summary>
    public List<Cell> GetAllScatterSymbolCells()
    {
        var cells = new List<Cell>();
        var columns = ResultSpinInfo?.windowModify ?? new List<List<int>>();
        for (int col = 0; col < columns.Count; col++)
        {
            for (int entry = 1; entry < columns[col].Count - 1; entry++)
            {
                if (columns[col][entry] == Consts_Pazmire.SCATTER)
                {
                    cells.Add(new Cell(col, entry - 1));
                }
            }
        }
        return cells;
    }

    /// <summary>How many of the reels 0 to <paramref name="reel"/> show a scatter.</summary>
    public int GetSccatterCountUntilIndexUnique(int reel) => GetSccatterCountUntilIndex(reel);

    /// <summary>A way of more than one symbol passes a wild standing in for its symbol (a way whose key is not a number is passed over).</summary>
    public bool IsWinHaveWild()
    {
        if (ResultSpinInfo is not { } view)
        {
            return false;
        }
        foreach (var win in view.listWinPayLineAll)
        {
            if (win.Num <= 1 || win.Symbol == Consts_Pazmire.WILD)
            {
                continue;
            }
            List<int> rows;
            try
            {
                rows = UtilSlot.GetNumbers(win.LineKey);
            }
            catch (ArgumentException)
            {
                continue;
            }
            for (int reel = 0; reel < rows.Count && reel < view.windowTrim.Count; reel++)
            {
                var column = view.windowTrim[reel];
                if (rows[reel] < column.Count && column[rows[reel]] == Consts_Pazmire.WILD)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The multiplier a walking wild takes on a cell from this result: the "MULT2" board's, else the cell's wild multiplier.</summary>
    public int GetMulti(int col, int row)
    {
        int board = (SlotRuleManager.Instance as SlotRuleManager_Pazmire)?.GetListMult2(col, row) ?? 0;
        return board != 0 ? board : GetWildMultiTrim(col, row);
    }

    /// <summary>The result's wild multiplier on a cell; 0 outside.</summary>
    public int GetWildMultiTrim(int col, int row) =>
        ResultSpinInfo?.wildMultiTrim is { } m && col >= 0 && col < m.Count && row >= 0 && row < m[col].Count ? m[col][row] : 0;
}
