using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// Calimor's wins as cells: a scatter award lights every scatter of the window; a line win lights the first run
/// of as many consecutive matching reels along its line as it counts, either wild (11 or the gold 12) matching
/// every symbol. It also notes whether the current free spin won anything.
/// </summary>
public sealed class SlotResultManager_Calimor : SlotResultManager
{
    /// <summary>The current free spin won a line or an award; false outside free spins.</summary>
    public bool isWinSymbol;

    public static SlotResultManager_Calimor? GetInstance() => Instance as SlotResultManager_Calimor;

    public override void SetWinPayLineCell()
    {
        listWinWindowInfoData = new List<WinWindowInfoData>();
        isWinSymbol = false;
        FreeSpinWildWinCheck();
        var view = SpinInfo;
        if (view is null)
        {
            return;
        }
        int scatter = SlotClientDataManager.Get().scatterId;
        var wilds = SlotClientDataManager.Get().GetWildIds();
        foreach (var win in view.listWinPayLineAll)
        {
            var cells = win.Symbol == scatter ? ScatterCells(view.windowTrim, scatter) : LineCells(view.windowTrim, win, wilds);
            listWinWindowInfoData.Add(new WinWindowInfoData { symbolId = win.Symbol, payLine = win.LineIndex, listCell = cells });
        }
    }

    public void FreeSpinWildWinCheck()
    {
        if (SlotSpinStateManager.instance is not { freespin_flag: true } || slotResultData.spinResult?.spin is not { } spin)
        {
            return;
        }
        isWinSymbol = spin.winPayLine is { Count: > 0 } || spin.scatterBonus is { Count: > 0 };
    }

    private static List<Cell> ScatterCells(List<List<int>> window, int scatter)
    {
        var cells = new List<Cell>();
        for (int col = 0; col < window.Count; col++)
        {
            for (int row = 0; row < window[col].Count; row++)
            {
                if (window[col][row] == scatter)
                {
                    cells.Add(new Cell(col, row));
                }
            }
        }
        return cells;
    }

    // A line the rules do not know lights nothing (the server sends only its own lines).
    private static List<Cell> LineCells(List<List<int>> window, WinPayLineData win, List<int> wilds)
    {
        var cells = new List<Cell>();
        if (SlotRuleManager.Instance?.GetPayLineByIndex(win.LineIndex) is not { } line)
        {
            return cells;
        }
        for (int col = 0; col < line.Count && col < window.Count; col++)
        {
            int row = line[col];
            int id = row >= 0 && row < window[col].Count ? window[col][row] : -1;
            if (id == win.Symbol || wilds.Contains(id))
            {
                cells.Add(new Cell(col, row));
                if (cells.Count == win.Num)
                {
                    break;
                }
            }
            else if (cells.Count < win.Num)
            {
                cells.Clear();
            }
        }
        return cells;
    }
}
