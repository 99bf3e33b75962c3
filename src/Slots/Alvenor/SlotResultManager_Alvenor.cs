using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>
/// Alvenor's wins as cells: a scatter award lights every scatter of the window; a line win lights the first run
/// of as many consecutive matching reels along its line as it counts (a run that need not start at reel 0),
/// the wild matching every symbol. It also notes whether a free spin won a line with a multiplier.
/// </summary>
public sealed class SlotResultManager_Alvenor : SlotResultManager
{
    /// <summary>The current free spin won a line with a multiplier above 1; false outside free spins.</summary>
    public bool isFreeSpinWildWin;

    public static SlotResultManager_Alvenor? GetInstance() => Instance as SlotResultManager_Alvenor;

    public override void ServerExceptionHandling()
    {
    }

    public override void SetWinPayLineCell()
    {
        listWinWindowInfoData = new List<WinWindowInfoData>();
        isFreeSpinWildWin = false;
        FreeSpinWildWinCheck();
        var view = SpinInfo;
        if (view is null)
        {
            return;
        }
        int scatter = SlotClientDataManager.Get().scatterId;
        foreach (var win in view.listWinPayLineAll)
        {
            var cells = win.Symbol == scatter ? ScatterCells(view.windowTrim, scatter) : LineCells(view.windowTrim, win);
            listWinWindowInfoData.Add(new WinWindowInfoData { symbolId = win.Symbol, payLine = win.LineIndex, listCell = cells });
        }
    }

    public void FreeSpinWildWinCheck()
    {
        if (SlotSpinStateManager.instance is not { freespin_flag: true } || slotResultData.spinResult?.spin?.winPayLine is not { } wins)
        {
            return;
        }
        foreach (var win in wins)
        {
            if (win.Multi > 1)
            {
                isFreeSpinWildWin = true;
                return;
            }
        }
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
    private static List<Cell> LineCells(List<List<int>> window, WinPayLineData win)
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
            if (id == Consts_Alvenor.SYMBOL_WILD || id == win.Symbol)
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
