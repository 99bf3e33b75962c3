using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>Pazmire's buy-feature panel: the engine's.</summary>
public sealed class PopBuyFeature_Pazmire : PopBuyFeature
{
}
