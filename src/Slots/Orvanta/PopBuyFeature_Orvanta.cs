using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>Orvanta's buy-feature panel: the engine's.</summary>
public sealed class PopBuyFeature_Orvanta : PopBuyFeature
{
}
