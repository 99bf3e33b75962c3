using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

/// <summary>
/// Dunvale's wins as cells: the server sends one win per way, whose key names the row of each reel of the way;
/// the ways of one symbol merge into one win entry holding every cell of its ways, the entries ordered by
/// symbol id from high to low (the scatter's cells are every scatter of the window). During free spins it lists
/// the multiplier wilds when some way used one, and completes a two-scatter retrigger the server reports
/// only as an award.
/// </summary>
public sealed class SlotResultManager_Dunvale : SlotResultManager
{
    /// <summary>During free spins, some won way used a wild multiplier.</summary>
    public bool IsFreeSpinWildWin;

    /// <summary>The wilds of the visible window with their multipliers, reel by reel and top down; filled only when <see cref="IsFreeSpinWildWin"/>.</summary>
    public List<WinWildInfo> ListWinWildInfos = new();

    public static SlotResultManager_Dunvale? GetInstance() => Instance as SlotResultManager_Dunvale;

    public override void ServerExceptionHandling() => FreeSpinScatterBonusCheck();

    public override void SetWinPayLineCell()
    {
        SetWildWinCellAndMultiple();
        listWinWindowInfoData = new List<WinWindowInfoData>();
        if (SpinInfo is { listWinPayLineAll: { Count: > 0 } wins })
        {
            AddWayEntries(wins);
        }
    }

    /// <summary>A scatter win of fewer than three (the free spins' retrigger of two) lists no entry of its own.</summary>
    protected override bool ListsWaySymbol(WinPayLineData win) => !(win.Symbol == Consts_Dunvale.SYMBOL_SCATTER && win.Num < 3);

    /// <summary>The scatter's entry lights every scatter of the window; another symbol's, the cells of its way.</summary>
    protected override void AddWayWinCells(WinPayLineData win, List<Cell> cells)
    {
        if (win.Symbol == Consts_Dunvale.SYMBOL_SCATTER)
        {
            if (SpinInfo is { } view)
            {
                AddScatterCells(view.windowTrim, cells);
            }
        }
        else if (win.LineKey is not null)
        {
            AddWayCells(win.LineKey, cells);
        }
    }

    /// <summary>
    /// Two visible scatters in a free spin are the retrigger: a scatter win of 2 joins the spin's wins (worth
    /// nothing, and forming no win entry), as the presentation counts it like a reported one.
    /// </summary>
    public void FreeSpinScatterBonusCheck()
    {
        if (SlotSpinStateManager.instance is not { freespin_flag: true } || slotResultData.spinResult?.spin is not { } spin || spin.window is null)
        {
            return;
        }
        var data = SlotClientDataManager.Get();
        int half = data.bufferRow / 2;
        int count = 0;
        foreach (var column in spin.window)
        {
            if (column is null)
            {
                continue;
            }
            for (int row = half; row <= column.Count - 1 - half; row++)
            {
                if (column[row] == data.scatterId)
                {
                    count++;
                }
            }
        }
        if (count != Consts_Dunvale.FREESPIN_BONUS_SCATTER_COUNT)
        {
            return;
        }
        spin.winPayLine ??= new List<WinPayLineData>();
        spin.winPayLine.Add(new WinPayLineData { Symbol = data.scatterId, Num = 2, Earning = 0, Multi = 0, LineIndex = 0 });
    }

    public void SetWildWinCellAndMultiple()
    {
        CheckFreeSpinWildWin();
        ListWinWildInfos.Clear();
        if (!IsFreeSpinWildWin || SpinInfo is not { wildMultiTrim: { } multi } view)
        {
            return;
        }
        var window = view.windowTrim;
        for (int reel = 0; reel < window.Count && reel < multi.Count; reel++)
        {
            for (int row = 0; row < window[reel].Count && row < multi[reel].Count; row++)
            {
                if (window[reel][row] == Consts_Dunvale.SYMBOL_WILD)
                {
                    ListWinWildInfos.Add(new WinWildInfo { multiple = multi[reel][row], cell = new Cell(reel, row) });
                }
            }
        }
    }

    public void CheckFreeSpinWildWin()
    {
        IsFreeSpinWildWin = false;
        if (SlotSpinStateManager.instance is not { freespin_flag: true } || slotResultData.spinResult?.spin?.winPayLine is not { } wins)
        {
            return;
        }
        foreach (var win in wins)
        {
            if (win.Multi > 0)
            {
                IsFreeSpinWildWin = true;
                return;
            }
        }
    }

    /// <summary>
    /// The decimal digits of <paramref name="text"/> read as one 32-bit integer, least significant first (most
    /// significant first when <paramref name="isReverse"/>); none when it is not such an integer; 0 gives none.
    /// </summary>
    public static List<int>? GetNumbers(string? text, bool isReverse)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value))
        {
            return null;
        }
        var digits = new List<int>();
        while (value > 0)
        {
            digits.Add(value % 10);
            value /= 10;
        }
        if (isReverse)
        {
            digits.Reverse();
        }
        return digits;
    }

    /// <summary>Some win of the spin is of the feature symbol.</summary>
    public bool IsCheckDunvale()
    {
        if (SpinInfo is not { } view)
        {
            return false;
        }
        foreach (var win in view.listWinPayLineAll)
        {
            if (win.Symbol == Consts_Dunvale.SYMBOL_DUNVALE)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The cells of the win entry of <paramref name="symbolId"/> and their number; none and 0 without one.</summary>
    public List<Cell>? GetAllWinCell(int symbolId, out int count)
    {
        foreach (var win in listWinWindowInfoData)
        {
            if (win.symbolId == symbolId)
            {
                count = win.listCell.Count;
                return win.listCell;
            }
        }
        count = 0;
        return null;
    }

    /// <summary>The symbols shown at the cells of the win entry of <paramref name="symbolId"/>; none and 0 without one.</summary>
    public List<Symbol>? GetAllWinSymbol(int symbolId, out int count)
    {
        if (GetAllWinCell(symbolId, out _) is not { } cells)
        {
            count = 0;
            return null;
        }
        var machine = SlotManager_Base.Instance?.GetReelMachine;
        var symbols = new List<Symbol>();
        foreach (var cell in cells)
        {
            if (machine?.GetSymbolTrim(cell) is { } symbol)
            {
                symbols.Add(symbol);
            }
        }
        count = symbols.Count;
        return symbols;
    }

    /// <summary>Some win entry holds the cell.</summary>
    public bool GetIsWinCell(Cell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        foreach (var win in listWinWindowInfoData)
        {
            foreach (var other in win.listCell)
            {
                if (other.col == cell.col && other.row == cell.row)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The scatters of the visible window over the reels of the reel machine in use.</summary>
    public int GetCounttScatter()
    {
        if (SpinInfo is not { } view)
        {
            return 0;
        }
        int reels = SlotManager_Base.Instance?.GetReelMachine?.reelControllList.Count ?? view.windowTrim.Count;
        int count = 0;
        for (int reel = 0; reel < reels && reel < view.windowTrim.Count; reel++)
        {
            foreach (int id in view.windowTrim[reel])
            {
                if (id == Consts_Dunvale.SYMBOL_SCATTER)
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>The multiplier wilds of one reel, as a new list.</summary>
    public List<WinWildInfo> GetWinWildInfoByReel(int reel)
    {
        var list = new List<WinWildInfo>();
        foreach (var info in ListWinWildInfos)
        {
            if (info.cell?.col == reel)
            {
                list.Add(info);
            }
        }
        return list;
    }

    private static void AddScatterCells(List<List<int>> window, List<Cell> cells)
    {
        foreach (var cell in LineWinCells.OfSymbol(window, Consts_Dunvale.SYMBOL_SCATTER))
        {
            AddOnce(cells, cell.col, cell.row);
        }
    }

    // A key that is not a decimal 32-bit integer is a malformed way: it lights nothing.
    private static void AddWayCells(string key, List<Cell> cells)
    {
        if (GetNumbers(key, true) is not { } digits)
        {
            return;
        }
        for (int i = 0; i + 1 < digits.Count; i++)
        {
            AddOnce(cells, i, digits[i + 1]);
        }
    }

    private static void AddOnce(List<Cell> cells, int col, int row)
    {
        foreach (var cell in cells)
        {
            if (cell.col == col && cell.row == row)
            {
                return;
            }
        }
        cells.Add(new Cell(col, row));
    }
}
