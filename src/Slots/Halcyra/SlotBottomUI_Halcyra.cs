using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>Halcyra's bottom bar: after a bet change in the base game its main line invites to the cascading reels.</summary>
public sealed class SlotBottomUI_Halcyra : SlotBottomUI
{
    protected override string RestingMainInfo(SlotRuleManager rules) => Consts_Halcyra.BOTTOMUI_INFO;
}
