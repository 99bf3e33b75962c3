/*
 * Builds two popups for the newbie attendance, both returned hidden: Build makes the seven-day
 * strip with its clock, and BuildReward makes the popup that shows a reward and its collect
 * button. They share no state and can be built in either order. Their contents sit under "ani_01"
 * beside the dimmer, so moving that node leaves the dimmer in place.
 */
using Cardlume.Widgets;
using System.Globalization;

namespace Cardlume.Rewards;

/// <summary>The newbie attendance: the strip of the series' seven days (six under "ani_01/Week/item1", the last under "item2"), the time to the next day and the close button; and its reward popup.</summary>
public static class PopAttendanceNewbieLayout
{
    /// <summary>
    /// Creates the six small days as a list, then the tree that holds them under "item1", with the
    /// wide seventh day under "item2". The clock texts start empty and are told apart by name.
    /// </summary>
    public static Node Build()
    {
        var days = new UiNode[6];
        for (int i = 0; i < 6; i++)
        {
            // The names count from 0 here but the day number from 1: "BgAttendance_Newbie (0)" is
            // day 1 and "BgAttendance_Newbie (5)" is day 6. The seventh day carries "(5)" as well,
            // so only the parent, "item1" or "item2", tells these two apart.
            days[i] = AttendanceUi.Day("BgAttendance_Newbie (" + i.ToString(CultureInfo.InvariantCulture) + ")", i + 1, false)
                .Pos(AttendanceUi.SmallDayX(i), 0f);
        }
        return Ui.SubCanvas(PopAttendanceNewbie.TEMPLATE, 1).Stretch().With<PopAttendanceNewbie>().Children(
                PopupParts.Dimmer(),
                Ui.Node("ani_01").Stretch().Children(
                    PopupParts.Panel("panel").Size(1080f, 460f),
                    Ui.Image("ribbon", WidgetArt.Ribbon, ImageType.Sliced).Pos(0f, 210f).Size(480f, 70f).NoRaycast().Children(
                        LobbyUi.Label("title", "r_pop_attendance_desc", 30f, LobbyUi.Cream).Stretch(0f, 14f, 0f, 0f)),
                    Ui.Node("Clock").Pos(0f, 150f).Size(700f, 40f).Children(
                        LobbyUi.Text("left_time", "", 22f, LobbyUi.GoldText, TextAnchor.MiddleRight).Anchor(0.5f, 0.5f).Pivot(1f, 0.5f).Pos(-10f, 0f).Size(200f, 30f),
                        LobbyUi.Text("text", "", 18f, LobbyUi.Muted, TextAnchor.MiddleLeft).Anchor(0.5f, 0.5f).Pivot(0f, 0.5f).Pos(10f, 0f).Size(420f, 30f)),
                    Ui.Node("Week").Pos(0f, -20f).Size(1000f, 170f).Children(
                        Ui.Node("item1").Stretch().Children(days),
                        Ui.Node("item2").Pos(AttendanceUi.SeventhDayX, 0f).Size(AttendanceUi.DayWidth * 1.6f, AttendanceUi.DayHeight).Children(
                            AttendanceUi.Day("BgAttendance_Newbie (5)", 7, true)))),
                PopupParts.CloseButton().Anchor(0.5f, 0.5f).Pos(510f, 200f))
            .Active(false)
            .Build();
    }

    /// <summary>
    /// The title is two texts. "Title" is the half-transparent black shadow, and its child "title
    /// (1)" is the gold face, moved by (-2, 2) so that it lands at (0, 210). Both start empty and
    /// need the same string, or the shadow will not match.
    /// </summary>
    public static Node BuildReward() =>
        Ui.SubCanvas(PopAttendanceNewbieReward.TEMPLATE, 1).Stretch().With<PopAttendanceNewbieReward>().Children(
                PopupParts.Dimmer(),
                Ui.Node("ani_01").Stretch().Children(
                    Ui.Node("ani_02").Stretch().Children(
                        PopupParts.Panel("panel").Size(700f, 460f),
                        Ui.Text("Title", "", 32f).Pos(2f, 208f).Size(600f, 50f).Color(0f, 0f, 0f, 0.5f).NoRaycast().Children(
                            Ui.Text("title (1)", "", 32f).Stretch().Pos(-2f, 2f).Color(LobbyUi.GoldText).NoRaycast()),
                        Ui.Node("Reward").Pos(0f, 30f).Size(600f, 200f).Children(AttendanceUi.Grid()),
                        Ui.Node("Btn").Pos(0f, -160f).Size(600f, 80f).Children(
                            RewardUi.Button("btn_m_green", "green", "r_pop_attendance_collect")))))
            .Active(false)
            .Build();
}
