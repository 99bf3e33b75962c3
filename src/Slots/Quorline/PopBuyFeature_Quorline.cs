using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>Quorline's buy-feature panel: the engine's.</summary>
public sealed class PopBuyFeature_Quorline : PopBuyFeature
{
}
