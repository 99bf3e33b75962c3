using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// Fernhollow's rules: the engine's reading, with the saved spins ("prevWindow", "prevResult") split as the theme's
/// nine-row columns, so a machine entered in the middle of free spins shows the same visible rows as a live spin.
/// The reply is kept like the engine keeps it (the mission bar reads the weekly rank from it).
/// </summary>
public sealed class SlotRuleManager_Fernhollow : SlotRuleManager
{
    public static SlotRuleManager_Fernhollow? GetInstance() => Instance as SlotRuleManager_Fernhollow;

    protected override void InitPrevious(SlotSpinResultData? previous)
    {
        if (previous is not null)
        {
            previous.spinInfo = previous.spin is null ? null : new C_SlotSpinData_FH(previous.spin);
        }
    }

    /// <summary>Outside free spins, offers the buy-feature popup when the machine has one.</summary>
    public override void CheckBuyFeature()
    {
        if (SlotSpinStateManager.instance is { freespin_flag: true })
        {
            return;
        }
        SlotPopupManager.Instance?.GetPopup<PopBuyFeature_Fernhollow>(PopBuyFeature.PopupName)?.OpenPop();
    }
}
