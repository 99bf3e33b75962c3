using Cardlume.Core.Art;
using Cardlume.Poker;

namespace Cardlume.Holdem;

/// <summary>The table's two guides: the starting-hand list and the hand ranking, each over a dimmer with its close button. Stored hidden.</summary>
public static class HoldemPopupsLayout
{
    public const float RowHeight = 50f;
    public const float MiniCardScale = 0.28f;

    public static Node BuildPocket()
    {
        var rows = new UiNode[PopHoldemPocket.ROWS];
        for (int r = 0; r < rows.Length; r++)
        {
            rows[r] = PocketRow("itemHoldemPoket" + (r + 1)).Pos(0f, 180f - r * RowHeight);
        }
        return Ui.SubCanvas(PopHoldemPocket.TEMPLATE, 1).Stretch().With<PopHoldemPocket>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(1000f, 620f),
                PopupParts.Title().Pos(0f, 270f).Size(800f, 50f),
                PopupParts.Message("tf_text", 16f).Pos(0f, 232f).Size(900f, 24f).NoRaycast(),
                Ui.Node("Grid").Size(1f, 1f).Children(rows),
                PopupParts.CloseButton().Anchor(0.5f, 0.5f).Pos(470f, 280f))
            .Active(false)
            .Build();
    }

    public static Node BuildGenealogy()
    {
        var hands = new UiNode[PopHoldemGenealogy.Hands.Length];
        for (int i = 0; i < hands.Length; i++)
        {
            float x = i < 5 ? -235f : 235f;
            float y = 150f - i % 5 * 88f;
            var cards = new UiNode[5];
            var example = PopHoldemGenealogy.Hands[i].Example;
            for (int c = 0; c < cards.Length; c++)
            {
                cards[c] = PokerUi.Picture("card" + c, PokerArt.CardSprite(PokerArt.CardAtlas, example[c]),
                    CardArt.Width * MiniCardScale, CardArt.Height * MiniCardScale).Pos(-190f + c * (CardArt.Width * MiniCardScale + 4f), -12f);
            }
            hands[i] = Ui.Node("hand" + i).Pos(x, y).Size(440f, 80f).Children(
                    PokerUi.Label("tf", "", 18f, PokerUi.Gold, bold: true).Pos(-100f, 26f).Size(240f, 24f)
                        .Configure<Text>(static t => t.Alignment = TextAnchor.MiddleLeft))
                .Children(cards);
        }
        return Ui.SubCanvas(PopHoldemGenealogy.TEMPLATE, 1).Stretch().With<PopHoldemGenealogy>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(1000f, 560f),
                PopupParts.Title().Pos(0f, 240f).Size(800f, 50f),
                Ui.Node("hands").Size(1f, 1f).Children(hands),
                PopupParts.CloseButton().Anchor(0.5f, 0.5f).Pos(470f, 250f))
            .Active(false)
            .Build();
    }

    /// <summary>A row of the list: its stars on the left, its hands beside them, the highlight under the hands.</summary>
    private static UiNode PocketRow(string name)
    {
        var stars = new UiNode[ItemHoldemPoket.STAR_MAX * 2];
        for (int i = 0; i < ItemHoldemPoket.STAR_MAX; i++)
        {
            float x = i * (HoldemArt.StarSize - 4f);
            stars[i] = PokerUi.Picture("back" + (i + 1), HoldemArt.StarBack, HoldemArt.StarSize - 6f, HoldemArt.StarSize - 6f).Pos(x, 0f);
            stars[ItemHoldemPoket.STAR_MAX + i] = Ui.Image("spr_star" + (i + 1), HoldemArt.Star, ImageType.Filled).Pos(x, 0f)
                .Size(HoldemArt.StarSize - 6f, HoldemArt.StarSize - 6f).NoRaycast()
                .Configure<Image>(static image =>
                {
                    image.FillMethod = FillMethod.Horizontal;
                    image.FillAmount = 0f;
                });
        }
        var labels = new UiNode[ItemHoldemPoket.TEXT_MAX];
        for (int i = 0; i < labels.Length; i++)
        {
            labels[i] = PokerUi.Label("tf_card (" + (i + 1) + ")", "", 17f, PokerUi.Pale, bold: true).Size(40f, 22f);
        }
        return Ui.Node(name).Size(940f, RowHeight - 4f).Children(
                Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(255, 255, 255, 14)).NoRaycast(),
                Ui.Node("StarGroup").Pos(-430f, 0f).Size(1f, 1f).Child(Ui.Node("gridStar2").Size(1f, 1f).Children(stars)),
                Ui.Image("spr_textBG", HD_FinishMadeControl.img_result_box2, ImageType.Sliced).Size(40f, 26f).NoRaycast(),
                Ui.Node("Table").Pos(-300f, 0f).Size(1f, 1f).Children(labels))
            .With<ItemHoldemPoket>();
    }
}
