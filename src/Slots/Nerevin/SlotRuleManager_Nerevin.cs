using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// Nerevin's reading of the rule reply: the previous window and the previous result get the theme's spin view, so
/// that a machine opened again in the middle of free spins knows the round's special symbol.
/// </summary>
public sealed class SlotRuleManager_Nerevin : SlotRuleManager
{
    public C_SlotSpinData_Nerevin? RulePreviewSpinInfo => slotRuleData.prevWindow?.spinInfo as C_SlotSpinData_Nerevin;

    public C_SlotSpinData_Nerevin? RulePrevResultSpinInfo => slotRuleData.prevResult?.spinInfo as C_SlotSpinData_Nerevin;

    public bool IsValidPrevWindow => slotRuleData.prevWindow is not null;

    public bool IsValidPrevResult => slotRuleData.prevResult is not null;

    /// <summary>The theme's view of the stored spin, without a second reading of its lines (they are all ordinary then).</summary>
    protected override void InitPrevious(SlotSpinResultData? previous)
    {
        base.InitPrevious(previous);
        if (previous is { spin: { } spin })
        {
            previous.spinInfo = new C_SlotSpinData_Nerevin(spin);
        }
    }
}
