using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>Ironmere's buy-feature panel: the engine's.</summary>
public sealed class PopBuyFeature_Ironmere : PopBuyFeature
{
}
