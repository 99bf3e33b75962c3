using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>Quorline's spin mode and counters: the engine's (with its free-spin total set directly on free-spin entry).</summary>
public sealed class SlotSpinStateManager_Quorline : SlotSpinStateManager
{
}
