using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>A test spin of a theme with a second buyable free-spin kind: the engine's record plus the kind's purchase method.</summary>
public sealed class CheatSpinDataExtra : CheatSpinData
{
    public int buyFreeSpinsMethod;
}
