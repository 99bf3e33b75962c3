/*
 * Builds two separate pieces of the table: the status line, anchored to the top centre of the
 * screen, and one boss mark per seat, placed from the seats' own layout. Both return unbuilt nodes
 * for a caller to put in its tree. Localized words are read while the nodes are made, so the
 * strings have to be available by then.
 */
using Cardlume.CardRooms;
using Cardlume.Core;

namespace Cardlume.Poker;

/// <summary>The table's status line at the top centre (game mark, room rule line, friend room number) and the boss marks of the seats.</summary>
public static class RoomStatusLayout
{
    /// <summary>
    /// The three views stand side by side with gaps of 10 and 15: -325 to -175, -165 to 165 and 180
    /// to 300. In the first, both badges and the label share one place, so ViewGameType has
    /// overlapping children to work with.
    /// </summary>
    public static UiNode StatusLine() =>
        Ui.Node("roomStatus").Anchor(0.5f, 1f).Pos(0f, -36f).Size(1f, 1f).Children(
            Ui.Node("viewGameType").Pos(-250f, 0f).Size(150f, 34f).Children(
                    PokerUi.Badge("spr_poker", LocalizingManager.GetStr("game_name_7poker"), Color.FromRgba32(30, 70, 140, 230), PokerUi.Pale, 130f, 30f, 17f),
                    PokerUi.Badge("spr_low", LocalizingManager.GetStr("game_name_baduki"), Color.FromRgba32(120, 30, 90, 230), PokerUi.Pale, 130f, 30f, 17f),
                    PokerUi.Label("tf", "", 17f, PokerUi.Pale, bold: true).Stretch())
                .With<ViewGameType>(),
            Ui.Node("viewRoomInfoMini").Pos(0f, 0f).Size(330f, 34f).Children(
                    Ui.Node("go").Stretch().Children(
                        Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(0, 0, 0, 150)).NoRaycast(),
                        PokerUi.Label("tf", "", 17f, PokerUi.Gold).Stretch()))
                .With<ViewRoomInfoMini>(),
            Ui.Node("viewRoomIDX").Pos(240f, 0f).Size(120f, 34f).Children(
                    Ui.Node("go").Stretch().Children(
                        Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(0, 0, 0, 150)).NoRaycast(),
                        PokerUi.Label("tf", "", 17f, PokerUi.Pale, bold: true).Stretch()))
                .With<ViewRoomIDX>());

    public static UiNode BossMarks()
    {
        var marks = new UiNode[CardGame.MAX_USER];
        for (int i = 0; i < marks.Length; i++)
        {
            // SeatPlaces needs an entry for every index below MAX_USER, or this lookup fails.
            var seat = SeatLayout.SeatPlaces[i];
            // A copy for the lambda below: the loop has a single i, so a lambda run after the loop
            // would read its final value, MAX_USER, for every seat.
            int index = i;
            // Counted from the lower left corner of the seat's panel: the 52 by 20 badge sticks
            // out 4 to the left and 6 below.
            marks[i] = Ui.Node("viewBoss" + i).Pos(seat.X - SeatLayout.PanelWidth / 2f + 22f, seat.Y - SeatLayout.PanelHeight / 2f + 4f).Size(1f, 1f).Children(
                    Ui.Node("go").Size(1f, 1f).Children(
                        PokerUi.Badge("mark", LocalizingManager.GetStr("table_word_boss"), Color.FromRgba32(190, 140, 20, 240), Color.FromRgba32(40, 24, 0), 52f, 20f, 13f)))
                .With<ViewBoss>(view => view.tableIdx = index);
        }
        return Ui.Node("boss").Size(1f, 1f).Children(marks);
    }
}
