using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>
/// Quorline's reading of the rule reply: its own views of the previous window and result and, when play resumes
/// inside free spins, the sticky wilds of the last free spin back on the free-spin reels (the last window's when
/// the rules carry no last result with multipliers).
/// </summary>
public sealed class SlotRuleManager_Quorline : SlotRuleManager
{
    protected override void InitPreviousResults()
    {
        foreach (var previous in new[] { slotRuleData.prevWindow, slotRuleData.prevResult })
        {
            if (previous is not null)
            {
                previous.spinInfo = previous.spin is null ? null : new C_SlotSpinData_Quorline(previous.spin);
            }
        }
    }

    protected override void AfterParseData()
    {
        if (SlotSpinStateManager.instance is not { freespin_flag: true })
        {
            return;
        }
        var multipliers = slotRuleData.prevResult?.spinInfo?.wildMultiTrim ?? slotRuleData.prevWindow?.spinInfo?.wildMultiTrim;
        if (multipliers is not null)
        {
            SM_Quorline.Instance?.WildFreeSpinControl?.SetWildFreeSpinSymbol(multipliers);
        }
    }
}
