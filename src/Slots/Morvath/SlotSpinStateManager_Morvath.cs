using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// Morvath's keeper of the spin mode and counters: the engine's, whose <see cref="SlotSpinStateManager.SetFreeSpinTotalWinMoney"/>
/// sets the round's total win without raising a change (the free-spin start and end steps use it).
/// </summary>
public sealed class SlotSpinStateManager_Morvath : SlotSpinStateManager
{
    public static SlotSpinStateManager_Morvath? GetInstance() => instance as SlotSpinStateManager_Morvath;
}
