using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// Nerevin's pay-line drawer: the engine's, but a win whose first cell holds the book (scatter and wild at once)
/// still draws its line.
/// </summary>
public sealed class SlotPayLineManager_Nerevin : SlotPayLineManager
{
    /// <summary>The display's line flag alone: the symbol is not looked at (the book may open a line).</summary>
    public override bool IsUseLineCheck(int symbolId, bool isAll)
    {
        var data = SlotClientDataManager.Get();
        return isAll ? data.isUseAllWinLine : data.isUseWinLine;
    }

    public bool IsUseBoxLineCheck_Nerevin(int symbolId, bool isAll) => IsUseBoxLineCheck(symbolId, isAll);
}
