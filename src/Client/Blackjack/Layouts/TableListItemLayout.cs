/*
 * Builds the node tree for one row of a table list. Item lays out the seat strip first, then nests
 * it with three stacked backgrounds and the labels inside one button, under a root that carries
 * the list-item components. Number, shoe and seat texts start empty, so the row shows nothing of a
 * table until it is given data.
 */
using Cardlume.Core.Art;

namespace Cardlume.Blackjack;

/// <summary>The item of the table lists: the table's number, shoe and four seats on a checkerboard background.</summary>
public static class TableListItemLayout
{
    public const float Height = 96f;

    /// <summary>
    /// The width only places the labels near the two edges; it does not size the row. At 600, the
    /// caption sits at -240 and the shoe label at 240.
    /// </summary>
    public static UiNode Item(float width)
    {
        var seats = Ui.Node("Table").Pos(60, 0).Size(440, 80);
        for (int i = 0; i < BJ_UITableListItem.maxSeatCount; i++)
        {
            // Seats are 110 apart and 100 wide, centred on the strip for four of them: -165, -55,
            // 55 and 165.
            seats.Child(Ui.Node("seat_" + i).Pos(-165 + i * 110, 0).Size(100, 80).With<BJ_ViewPlayerPreviewTableList>().Children(
                Ui.Node("on").Stretch().Children(
                    Ui.Image("img_avatar", ArtNames.Avatar("?")).Rect(0, 12, 44, 44).NoRaycast(),
                    Ui.Node("texture_avatar").Rect(0, 12, 44, 44).With<RawImage>(static r => r.RaycastTarget = false),
                    BJ_Ui.Label("tf_nick", "", 12f, 0, -20, 100, 16),
                    BJ_Ui.Label("tf_money", "", 12f, 0, -34, 100, 16, BJ_Ui.Gold)),
                Ui.Node("off").Stretch().Child(BJ_Ui.Picture("empty", BlackjackArt.Spot, 0, 6, 44, 44))));
        }
        // The anchors span the parent's width, so -20 makes the row 20 narrower than its parent.
        return Ui.Node("item").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-20, Height).With<LoopListViewItem>().With<BJ_UITableListItem>().Child(
            Ui.Button("go", null).Stretch().Color(1f, 1f, 1f, 0f).Children(
                Ui.Image("Bg_able", ArtNames.Panel("purple"), ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Image("Bg_able02", ArtNames.Panel("blue"), ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Image("Bg_disable", ArtNames.Panel("dark"), ImageType.Sliced).Stretch().NoRaycast(),
                BJ_Ui.Label("caption", BJ_Ui.Say("blackjack_table_caption"), 12f, -width / 2f + 60, 18, 90, 16),
                BJ_Ui.Label("tf_roomIndex", "", 30f, -width / 2f + 60, -6, 90, 36, BJ_Ui.Gold),
                BJ_Ui.Label("tf_cardrNum", "", 14f, width / 2f - 60, 0, 100, 20),
                seats));
    }
}
