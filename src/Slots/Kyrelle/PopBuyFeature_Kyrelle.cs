using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

/// <summary>Kyrelle's buy-feature popup: the engine's, of the theme's class.</summary>
public sealed class PopBuyFeature_Kyrelle : PopBuyFeature
{
}
