using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>Quorline's bottom bar: the engine's, with its pay-line texts.</summary>
public sealed class SlotBottomUI_Quorline : SlotBottomUI
{
}
