using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>Nerevin's buy-feature panel: the engine's.</summary>
public sealed class PopBuyFeature_Nerevin : PopBuyFeature
{
}
