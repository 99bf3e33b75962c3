using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>Pazmire's spin mode and counters: the engine's (with its free-spin total set directly on free-spin entry).</summary>
public sealed class SlotSpinStateManager_Pazmire : SlotSpinStateManager
{
}
