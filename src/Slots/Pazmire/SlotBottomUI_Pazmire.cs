using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>Pazmire's bottom bar: the bar of a machine that pays all ways ("PLAYING ALL WAYS", the line bet per line; the round's total in free spins).</summary>
public sealed class SlotBottomUI_Pazmire : SlotBottomUI_AllWays
{
}
