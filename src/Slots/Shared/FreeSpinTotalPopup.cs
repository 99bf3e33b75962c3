using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>The end screen of a three-screen free-spin popup at the end of the free spins.</summary>
public static class FreeSpinTotalPopup
{
    /// <summary>
    /// The end screen of <paramref name="popup"/> with the round's <paramref name="total"/> and its multiple of the
    /// line bet over the spins played; <paramref name="closed"/> runs as it closes, or at once without the popup.
    /// </summary>
    public static void Open(PopFreeSpin_Screens? popup, long total, Action closed)
    {
        ArgumentNullException.ThrowIfNull(closed);
        if (popup is null)
        {
            closed();
            return;
        }
        int spins = SlotSpinStateManager.instance?.freespin_total_count ?? 0;
        long lineBet = SlotRuleManager.Instance?.LineBetMoney ?? 0;
        popup.InitEndFreeSpinPop(total, SubGameStateManager_Base.FreeSpinEndInfo(total, spins, lineBet), closed);
    }
}
