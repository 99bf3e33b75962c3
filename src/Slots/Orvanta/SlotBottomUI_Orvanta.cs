using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>Orvanta's bottom bar: the bar of a machine that pays all ways.</summary>
public sealed class SlotBottomUI_Orvanta : SlotBottomUI_AllWays
{
}
