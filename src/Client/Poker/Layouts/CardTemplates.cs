using Cardlume.CardRooms;

namespace Cardlume.Poker;

/// <summary>The pooled objects of the table: the card, the chip and the chip's shadow.</summary>
public static class CardTemplates
{
    public const float ChipSize = 44f;

    /// <summary>
    /// A card: the inner object "go" that turns holds the face "spr", the back "back", the hidden-card veil
    /// "hidden" and the outline "select" with its highlight lights.
    /// </summary>
    public static Node Card() =>
        Ui.Node("card").Size(CardArtSize.Width, CardArtSize.Height).With<CardObject>().Children(
            Ui.Node("go").Size(CardArtSize.Width, CardArtSize.Height).Children(
                Ui.Image("spr", PokerArt.CardAtlas + "back").Size(CardArtSize.Width, CardArtSize.Height),
                Ui.Image("back", PokerArt.CardAtlas + "back").Size(CardArtSize.Width, CardArtSize.Height),
                PokerUi.Picture("hidden", PokerArt.CardHidden, CardArtSize.Width, CardArtSize.Height),
                PokerUi.Picture("select", PokerArt.CardOutline, CardArtSize.Width + 12, CardArtSize.Height + 12).Children(
                    PokerUi.Picture("select_light", PokerArt.CardLight, CardArtSize.Width + 40, CardArtSize.Height + 40),
                    PokerUi.Picture("Fx_Holdem_CardEnhance", PokerArt.Glow, CardArtSize.Width + 60, CardArtSize.Height + 60),
                    PokerUi.Picture("Fx_Holdem_CardEnhance_Blue", PokerArt.CardOutline2, CardArtSize.Width + 12, CardArtSize.Height + 12))))
        .Build();

    /// <summary>A chip: one image that the chip component names by its sprite index.</summary>
    public static Node Chip() =>
        Ui.Image("chip", "img_chip_01_1").Size(ChipSize, ChipSize).NoRaycast().With<ChipObject>().Build();

    /// <summary>The shadow under a pot pile.</summary>
    public static Node ChipShadow() =>
        Ui.Node("chipShadow").Size(ChipSize + 8, ChipSize / 2).Children(
            PokerUi.Picture("spr", PokerArt.ChipShadow, ChipSize + 8, ChipSize / 2).Pos(0f, -ChipSize / 2 + 6))
        .Build();

    private static class CardArtSize
    {
        public const float Width = Cardlume.Core.Art.CardArt.Width;
        public const float Height = Cardlume.Core.Art.CardArt.Height;
    }
}
