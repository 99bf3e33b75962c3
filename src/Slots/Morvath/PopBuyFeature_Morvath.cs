using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>The engine's buy-feature panel with Morvath's blue tint for a feature that cannot be bought now.</summary>
public sealed class PopBuyFeature_Morvath : PopBuyFeature
{
    public const string InactiveColor = "#3E86C3";

    public override void FeatureActive_Color()
    {
        var color = is_active ? new Color(1f, 1f, 1f, 1f) : SlotColors.FromHtml(InactiveColor);
        foreach (var image in Images)
        {
            image.Color = new Color(color.R, color.G, color.B, image.Color.A);
        }
        foreach (var text in Texts)
        {
            text.Color = new Color(color.R, color.G, color.B, text.Color.A);
        }
    }
}
