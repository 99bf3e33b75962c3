using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>Fernhollow's keeper of the spin mode and counters, with the two golden-wild flags of bought free spins.</summary>
public sealed class SlotSpinStateManager_Fernhollow : SlotSpinStateManager
{
    /// <summary>The current spin is a bought free spin (its result carries a price): its middle reels hold golden wilds.</summary>
    public bool IsFreeSpinGoldenWild { get; set; }

    /// <summary>The kind of the free spins that ended last, kept for the next free-spin start.</summary>
    public bool LastIsFreeSpinGoldenWild { get; set; }

    public static SlotSpinStateManager_Fernhollow? GetInstance() => instance as SlotSpinStateManager_Fernhollow;
}
