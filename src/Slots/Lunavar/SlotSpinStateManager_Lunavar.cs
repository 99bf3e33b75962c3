using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>Lunavar's spin mode and counters: the engine's (with its free-spin total set directly on free-spin entry).</summary>
public sealed class SlotSpinStateManager_Lunavar : SlotSpinStateManager
{
}
