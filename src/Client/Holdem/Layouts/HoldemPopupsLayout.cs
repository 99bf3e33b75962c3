/*
 * Builds the starting-hand guide as a node tree that starts inactive. BuildPocket stacks the rows
 * made by PocketRow and puts PopHoldemPocket on the root, while each row carries its own
 * ItemHoldemPoket. Row, star and label counts come from those two components, so the arrays here
 * follow their constants. Hand labels start empty and stars unfilled.
 */
using Cardlume.CardRooms;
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
            // Names count from 1 while r counts from 0: itemHoldemPoket1 sits at y 180,
            // itemHoldemPoket2 at 130.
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

    /// <summary>A row of the list: its stars on the left, its hands beside them, the highlight under the hands.</summary>
    private static UiNode PocketRow(string name)
    {
        // One array holds two runs: the shadows fill the first STAR_MAX slots and the stars the
        // rest, so every shadow precedes the stars in child order.
        var stars = new UiNode[ItemHoldemPoket.STAR_MAX * 2];
        for (int i = 0; i < ItemHoldemPoket.STAR_MAX; i++)
        {
            // The step is 2 units wider than the picture (StarSize - 4 against StarSize - 6),
            // which leaves a narrow gap between stars.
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
            // Unlike the stars, the labels get no position here, so they all start at the origin
            // of "Table".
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
