/*
 * Builds the monthly attendance popup as one hidden node tree with PopAttendance on its root.
 * Build makes the week strip through AttendanceUi and takes the lower half from Month, which
 * places the gauge, the stamp, the bonus boxes and their tooltip. GaugeWidth and DayX are the
 * shared scale: the bar's width and the boxes' positions both come from them, so a box stays over
 * its day when the width changes.
 */
using System.Globalization;
using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Rewards;

/// <summary>
/// The monthly attendance: the title, the peacock, the time to the next attendance, the week strip of seven days
/// (six under "Week/item1" and the seventh under "Week/item2"), the month gauge of 30 days with its stamp and the
/// four bonus boxes Day8, Day15, Day22 and Day30 along it, the boxes' tooltip, and the skip and close buttons.
/// </summary>
public static class PopAttendanceLayout
{
    /// <summary>
    /// The bar runs from -380 to 380 around the centre of the "Month" node. DayX maps day 0 to the
    /// left end, day 15 to 0 and day 30 to the right end, so the bar has to stay centred for the
    /// boxes to line up.
    /// </summary>
    public const float GaugeWidth = 760f;

    /// <summary>
    /// Builds the six small days first, because they go in as one list, and then the tree around
    /// them. The title and clock texts start empty. The remaining time ends 10 left of the clock's
    /// centre and its caption starts 10 right of it, so either can change length without touching
    /// the other.
    /// </summary>
    public static Node Build()
    {
        var days = new UiNode[6];
        for (int i = 0; i < 6; i++)
        {
            // Both the name and the day count from 1, so "BgAttendance (1)" is day 1 and
            // "BgAttendance (6)" is day 6. The position takes the index from 0. Day 7 is built
            // apart under "item2", in a node 1.6 times as wide.
            days[i] = AttendanceUi.Day("BgAttendance (" + (i + 1).ToString(CultureInfo.InvariantCulture) + ")", i + 1, false)
                .Pos(AttendanceUi.SmallDayX(i), 0f);
        }
        return Ui.SubCanvas(PopAttendance.TEMPLATE, 1).Stretch().With<PopAttendance>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel("panel").Size(1080f, 660f),
                Ui.Node("skeleton_peacock").Pos(-440f, -250f).Size(110f, 130f).Scale(0.7f).With<SkeletonGraphic>(static graphic =>
                {
                    // Must be the name of a motion in the list given to the figure below, which
                    // here holds only "idle".
                    graphic.StartingAnimation = "idle";
                    graphic.RaycastTarget = false;
                    graphic.SkeletonData = PeacockFigure.Create("attendance_peacock", ArtColors.Hex(0x2A5DC8),
                        [new SkeletonMotion("idle", 2.4f)], 112f);
                }),
                Ui.Image("Title", WidgetArt.Ribbon, ImageType.Sliced).Pos(0f, 300f).Size(480f, 70f).NoRaycast().Children(
                    LobbyUi.Text("text", "", 30f, LobbyUi.Cream).Stretch(0f, 14f, 0f, 0f)),
                Ui.Node("Clock").Pos(0f, 240f).Size(700f, 40f).Children(
                    LobbyUi.Text("left_time", "", 22f, LobbyUi.GoldText, TextAnchor.MiddleRight).Anchor(0.5f, 0.5f).Pivot(1f, 0.5f).Pos(-10f, 0f).Size(200f, 30f),
                    LobbyUi.Text("text", "", 18f, LobbyUi.Muted, TextAnchor.MiddleLeft).Anchor(0.5f, 0.5f).Pivot(0f, 0.5f).Pos(10f, 0f).Size(420f, 30f)),
                Ui.Node("Week").Pos(0f, 110f).Size(1000f, 170f).Children(
                    Ui.Node("item1").Stretch().Children(days),
                    Ui.Node("item2").Pos(AttendanceUi.SeventhDayX, 0f).Size(AttendanceUi.DayWidth * 1.6f, AttendanceUi.DayHeight).Children(
                        AttendanceUi.Day("BgAttendance", 7, true))),
                Ui.Node("Month").Pos(0f, -120f).Size(GaugeWidth + 200f, 200f).Children(Month()),
                RewardUi.Button("btn", "dark", "r_pop_attendance_skip", 200f, 64f).Pos(0f, -280f),
                PopupParts.CloseButton().Anchor(0.5f, 0.5f).Pos(510f, 300f))
            .Active(false)
            .Build();
    }

    /// <summary>Where a day sits along the month gauge.</summary>
    public static float DayX(int day) => -GaugeWidth / 2f + GaugeWidth * day / PopAttendance.MonthDays;

    /// <summary>
    /// Returns the children of the "Month" node in order: gauge and stamp, then a box per bonus
    /// day, then the tooltip, which comes last so that it lies over the boxes.
    /// </summary>
    private static UiNode[] Month()
    {
        // The stamp's centre is 70 left of the bar's start, at -450. With a width of 110 it ends
        // at -395, which leaves 15 free before the bar.
        var children = new List<UiNode>
        {
            Ui.Node("AttendanceGauge").Pos(0f, 0f).Size(GaugeWidth, 30f).Children(RewardUi.Gauge("progressBar", GaugeWidth, 26f)),
            Ui.Node("Stamp").Pos(-GaugeWidth / 2f - 70f, 0f).Size(110f, 110f).Children(
                Ui.Image("image", RewardsArt.Stamp).Stretch().NoRaycast(),
                Ui.Text("text", "", 30f).Stretch().NoRaycast()),
        };
        foreach (var day in AttendanceRewards.BonusDays)
        {
            // The callback below captures this box's own day, so each item gets its own number.
            int boxDay = day;
            children.Add(Ui.Node("Day" + day.ToString(CultureInfo.InvariantCulture)).Pos(DayX(day), 52f).Size(80f, 90f)
                .With<AttendanceMonthItem>(item => item.day = boxDay).Children(
                    Ui.Image("Fx_attendance_reward_get_01", WidgetArt.Glow).Size(150f, 150f).Color(1f, 0.9f, 0.4f, 0.9f).NoRaycast().Active(false),
                    Ui.Image("img", RewardsArt.Box).Size(72f, 72f).With<Button>(),
                    Ui.Image("check", WidgetArt.Check).Size(46f, 46f).NoRaycast().Active(false),
                    LobbyUi.Text("label", day.ToString(CultureInfo.InvariantCulture), 18f, LobbyUi.Cream).Pos(0f, -44f).Size(80f, 24f)));
        }
        // One tooltip serves the boxes, so it hangs on the month and not on a day. Its coin and
        // voucher halves are 110 wide at -58 and 58, which leaves a gap of 6 between them.
        children.Add(Ui.Image("Tooltip", WidgetArt.Board, ImageType.Sliced).Pos(0f, 130f).Size(240f, 80f).Children(
            Ui.Node("coin").Pos(-58f, 0f).Size(110f, 60f).With<AttendanceTooltipItem>().Children(
                RewardUi.Goods("img", true, 30f).Anchor(0f, 0.5f).Pos(18f, 0f),
                Ui.Text("num", "", 18f, TextAnchor.MiddleLeft).Stretch(36f, 0f, 0f, 0f).Color(AttendanceUi.Ink).NoRaycast()),
            Ui.Node("voucher").Pos(58f, 0f).Size(110f, 60f).With<AttendanceTooltipItem>().Children(
                RewardUi.Goods("img", false, 30f).Anchor(0f, 0.5f).Pos(18f, 0f),
                Ui.Text("num", "", 18f, TextAnchor.MiddleLeft).Stretch(36f, 0f, 0f, 0f).Color(AttendanceUi.Ink).NoRaycast())));
        return [.. children];
    }
}
