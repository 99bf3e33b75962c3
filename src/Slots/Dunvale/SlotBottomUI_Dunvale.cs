using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

/// <summary>Dunvale's bottom bar: an all-ways machine names no line count in its bet text.</summary>
public sealed class SlotBottomUI_Dunvale : SlotBottomUI_AllWays
{
}
