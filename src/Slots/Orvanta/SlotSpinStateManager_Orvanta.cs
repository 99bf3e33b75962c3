using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>Orvanta's spin mode and counters: the engine's.</summary>
public sealed class SlotSpinStateManager_Orvanta : SlotSpinStateManager
{
}
