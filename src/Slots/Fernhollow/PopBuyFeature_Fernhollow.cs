using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>Fernhollow's buy-feature popup: the engine's panel (its prices in whole coins and vouchers), of the theme's class.</summary>
public sealed class PopBuyFeature_Fernhollow : PopBuyFeature
{
}
