using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// Esparon's result reader: the server's won ways, one entry per way, become one win entry per symbol holding
/// every cell of its ways; in free spins it collects the wild cells (on the heat machine, shuffled, the reveal
/// order of the overlay).
/// </summary>
public sealed class SlotResultManager_Esparon : SlotResultManager
{
    /// <summary>The wild cells of the current free spin; the heat reel machine takes this very list as its reveal queue.</summary>
    public List<Cell> list_wild_cell = new();

    public int wild_count;

    private static readonly Seam<Func<int, int, int>> s_draw = new(static (min, max) => ReelSpinBehaviors.random.Next(min, max));

    /// <summary>The uniform integer draw in [min, max).</summary>
    public static Func<int, int, int> Draw
    {
        get => s_draw.Value;
        set => s_draw.Value = value;
    }

    public static SlotResultManager_Esparon? GetInstance() => Instance as SlotResultManager_Esparon;

    public List<Cell> ListWildCell => list_wild_cell;

    public int FreeSpinWildCount => wild_count;

    public override void InitData()
    {
        if (SlotSpinStateManager.instance is not { freespin_flag: true })
        {
            return;
        }
        list_wild_cell.Clear();
        var window = SpinInfo?.windowTrim;
        if (window is not null)
        {
            for (int reel = 0; reel < window.Count; reel++)
            {
                for (int row = 0; row < window[reel].Count; row++)
                {
                    if (window[reel][row] == Consts_Esparon.SYMBOL_WILD)
                    {
                        list_wild_cell.Add(new Cell(reel, row));
                    }
                }
            }
        }
        wild_count = list_wild_cell.Count;
        FreeSpinHeatWildShuffle();
    }

    /// <summary>A random cyclic reordering: with two or more cells every cell ends in another place.</summary>
    public void FreeSpinHeatWildShuffle()
    {
        if (list_wild_cell.Count < 2)
        {
            return;
        }
        for (int i = 0; i < list_wild_cell.Count; i++)
        {
            int j = i == 0 ? 0 : Draw(0, i);
            (list_wild_cell[i], list_wild_cell[j]) = (list_wild_cell[j], list_wild_cell[i]);
        }
    }

    public void CreateFreeSpinWildSymbol()
    {
        if (!SlotManager_Esparon.IsHeatChiliWild || SlotManager_Base.Instance?.GetReelMachine is not ReelMachine_Esparon machine)
        {
            return;
        }
        foreach (var cell in list_wild_cell)
        {
            machine.HeatChiliWildAdd(cell);
        }
    }

    /// <summary>
    /// One entry per won symbol, highest id first, with the cells of all its ways (the scatter's: every scatter
    /// of the window). A way without a key gives no cells, and the other entries are still read.
    /// </summary>
    public override void SetWinPayLineCell()
    {
        listWinWindowInfoData.Clear();
        if (SpinInfo is { listWinPayLineAll: { Count: > 0 } wins })
        {
            AddWayEntries(wins);
        }
    }

    /// <summary>The scatter's entry lights every scatter of the window; another symbol's, the cells of its way.</summary>
    protected override void AddWayWinCells(WinPayLineData win, List<Cell> cells)
    {
        if (win.Symbol != Consts_Esparon.SYMBOL_SCATTER)
        {
            AddWayCells(win.LineKey, cells);
        }
        else if (SpinInfo is { } view)
        {
            cells.AddRange(LineWinCells.OfSymbol(view.windowTrim, Consts_Esparon.SYMBOL_SCATTER));
        }
    }

    /// <summary>The way's cells: after the key's first character, one row digit per reel from reel 0.</summary>
    private static void AddWayCells(string? key, List<Cell> cells)
    {
        if (key is null)
        {
            return;
        }
        for (int k = 1; k < key.Length; k++)
        {
            int row = key[k] - '0';
            if (row is < 0 or > 9)
            {
                continue;
            }
            int reel = k - 1;
            if (!cells.Exists(cell => cell.col == reel && cell.row == row))
            {
                cells.Add(new Cell(reel, row));
            }
        }
    }
}
