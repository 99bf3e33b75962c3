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
            var cells = win.Symbol == scatter ? LineWinCells.OfSymbol(view.windowTrim, scatter) : LineWinCells.OnLine(view.windowTrim, win, wilds);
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
}
