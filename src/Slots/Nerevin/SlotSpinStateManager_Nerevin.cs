using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>Nerevin's keeper of the spin mode and counters; its free-spin total setter that raises nothing is the engine's.</summary>
public sealed class SlotSpinStateManager_Nerevin : SlotSpinStateManager
{
}
