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

    private static readonly int[] Wilds = [Consts_Alvenor.SYMBOL_WILD];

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
            var cells = win.Symbol == scatter ? LineWinCells.OfSymbol(view.windowTrim, scatter) : LineWinCells.OnLine(view.windowTrim, win, Wilds);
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
}
