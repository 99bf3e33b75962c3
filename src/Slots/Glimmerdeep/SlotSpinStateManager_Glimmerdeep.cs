using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>Glimmerdeep's spin mode and counters: the engine's.</summary>
public sealed class SlotSpinStateManager_Glimmerdeep : SlotSpinStateManager
{
}
