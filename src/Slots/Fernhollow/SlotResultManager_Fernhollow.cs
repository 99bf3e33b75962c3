using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// Fernhollow's reading of a spin: its nine-row columns split by <see cref="C_SlotSpinData_FH"/>; a scatter win
/// when the visible rows hold three scatters and the server sent none; wins as cells (a scatter win lights every
/// visible scatter, a line win the first run of as many matching reels along its line as it counts, a wild
/// matching every symbol); and the golden wilds: every visible wild (9) whose multiplier is above 0.
/// </summary>
public sealed class SlotResultManager_Fernhollow : SlotResultManager
{
    /// <summary>Every golden wild of the visible window, reel by reel, top to bottom.</summary>
    public List<WinWildInfo> ListAllWildInfos { get; } = new();

    public static SlotResultManager_Fernhollow? GetInstance() => Instance as SlotResultManager_Fernhollow;

    /// <summary>
    /// Three or more scatters in the visible rows of the raw columns make a scatter win (earning 0) unless the
    /// server already listed one, so a win is never shown or counted twice.
    /// </summary>
    public override void ServerExceptionHandling()
    {
        if (slotResultData.spinResult?.spin is not { } spin)
        {
            return;
        }
        var data = SlotClientDataManager.Get();
        if (!Presentable(spin, data))
        {
            Log.Warning("Fernhollow result: the window is not five nine-row columns and cannot be presented.");
            slotResultData.spinResult!.spin = null;
            return;
        }
        int skip = data.bufferRow / 2 + C_SlotSpinData_FH.OuterRows;
        int count = 0;
        foreach (var column in spin.window!)
        {
            for (int i = skip; i < column.Count - skip; i++)
            {
                if (column[i] == Consts_Fernhollow.SYMBOL_SCATTER)
                {
                    count++;
                }
            }
        }
        if (count < Consts_Fernhollow.FREESPIN_BONUS_SCATTER_COUNT)
        {
            return;
        }
        spin.scatterBonus ??= new List<WinPayLineData>();
        foreach (var sent in spin.scatterBonus)
        {
            if (sent.Symbol == data.scatterId)
            {
                return;
            }
        }
        spin.scatterBonus.Add(new WinPayLineData { Symbol = data.scatterId, Num = count, Earning = 0, Multi = 0, LineIndex = 0 });
    }

    /// <summary>The theme's split replaces the engine's view; then the bought-spin flag follows the result's price.</summary>
    public override void InitData()
    {
        if (slotResultData.spinResult is { } result)
        {
            result.spinInfo = result.spin is null ? null : new C_SlotSpinData_FH(result.spin);
            if (SlotSpinStateManager_Fernhollow.GetInstance() is { } spin)
            {
                spin.IsFreeSpinGoldenWild = result.freeSpinPrice > 0;
            }
        }
    }

    public override void SetWinPayLineCell()
    {
        listWinWindowInfoData = new List<WinWindowInfoData>();
        var view = SpinInfo;
        if (view is null)
        {
            ListAllWildInfos.Clear();
            return;
        }
        var data = SlotClientDataManager.Get();
        var wilds = data.GetWildIds();
        foreach (var win in view.listWinPayLineAll)
        {
            var cells = win.Symbol == data.scatterId ? LineWinCells.OfSymbol(view.windowTrim, data.scatterId) : LineWinCells.OnLine(view.windowTrim, win, wilds);
            listWinWindowInfoData.Add(new WinWindowInfoData { symbolId = win.Symbol, payLine = win.LineIndex, listCell = cells });
        }
        SetWildCellAndMultiple(view);
    }

    /// <summary>The golden wilds of one column.</summary>
    public List<WinWildInfo> GetAllWildInfoByReel(int reelIndex) => ListAllWildInfos.FindAll(info => info.cell?.col == reelIndex);

    /// <summary>The golden wild of one cell, or none.</summary>
    public WinWildInfo? GetWinWildInfoByColumnAndRow(int col, int row) =>
        ListAllWildInfos.Find(info => info.cell is { } cell && cell.col == col && cell.row == row);

    /// <summary>The cell lies in a win of the current spin.</summary>
    public bool GetIsWinWild(int col, int row)
    {
        foreach (var win in listWinWindowInfoData)
        {
            foreach (var cell in win.listCell)
            {
                if (cell.col == col && cell.row == row)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>In free spins, some visible cell that can carry a multiplier is a winning cell.</summary>
    public bool IsFreeSpinWildWin
    {
        get
        {
            if (SlotSpinStateManager.instance is not { freespin_flag: true } || SpinInfo?.wildMultiTrim is not { } multipliers)
            {
                return false;
            }
            for (int col = 0; col < multipliers.Count; col++)
            {
                for (int row = 0; row < multipliers[col].Count; row++)
                {
                    if (GetIsWinWild(col, row))
                    {
                        return true;
                    }
                }
            }
            return false;
        }
    }

    private void SetWildCellAndMultiple(C_SlotSpinData view)
    {
        ListAllWildInfos.Clear();
        if (view.wildMultiTrim is not { } multipliers)
        {
            return;
        }
        for (int col = 0; col < view.windowTrim.Count && col < multipliers.Count; col++)
        {
            var column = view.windowTrim[col];
            for (int row = 0; row < column.Count && row < multipliers[col].Count; row++)
            {
                if (column[row] == Consts_Fernhollow.SYMBOL_WILD && multipliers[col][row] > 0)
                {
                    ListAllWildInfos.Add(new WinWildInfo { multiple = multipliers[col][row], cell = new Cell(col, row) });
                }
            }
        }
    }
    /// <summary>
    /// The window is five nine-row columns (the reel's five rows with two more above and below); the multiplier
    /// columns, when sent, are of the same shape. Anything else cannot be laid on the reels.
    /// </summary>
    private const int FernhollowReels = 5;

    private static bool Presentable(S_SlotSpinData spin, SlotClientData data)
    {
        int rows = data.bufferRow + data.visibleRow + 2 * C_SlotSpinData_FH.OuterRows;
        var window = spin.window;
        if (window is null || window.Count != FernhollowReels)
        {
            return false;
        }
        foreach (var column in window)
        {
            if (column is null || column.Count != rows)
            {
                return false;
            }
        }
        if (spin.wildMulti is { } multi)
        {
            if (multi.Count != window.Count)
            {
                return false;
            }
            foreach (var column in multi)
            {
                if (column is null || column.Count != rows)
                {
                    return false;
                }
            }
        }
        return true;
    }
}
