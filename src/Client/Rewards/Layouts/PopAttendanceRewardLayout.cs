/*
 * Builds the two attendance reward popups from one shared layout, Panel, which takes the template
 * name, the title key and whether there is an ad button. BuildReward and BuildBonus each add their
 * own component to the result and return it hidden.
 */
using Cardlume.Widgets;

namespace Cardlume.Rewards;

/// <summary>The attendance reward popups: today's reward with its collect and ad-doubling buttons, and the bonus box's reward with its collect button.</summary>
public static class PopAttendanceRewardLayout
{
    /// <summary>
    /// Asks for the ad button, so collect and double sit side by side at -130 and 130.
    /// </summary>
    public static Node BuildReward() =>
        Panel(PopAttendanceReward.TEMPLATE, "r_pop_attendance_today", true).With<PopAttendanceReward>().Active(false).Build();

    public static Node BuildBonus() =>
        Panel(PopAttendanceBonusReward.TEMPLATE, "r_pop_attendance_bonus", false).With<PopAttendanceBonusReward>().Active(false).Build();

    /// <summary>
    /// The collect button is "btn_m_blue" in both variants and only its place differs: left of
    /// centre with the ad button, centred without it. Keep the name the same in both branches.
    /// </summary>
    private static UiNode Panel(string template, string titleKey, bool withAd) =>
        Ui.SubCanvas(template, 1).Stretch().Children(
            PopupParts.Dimmer(),
            PopupParts.Panel("panel").Size(700f, 460f),
            Ui.Image("ribbon", WidgetArt.Ribbon, ImageType.Sliced).Pos(0f, 210f).Size(420f, 70f).NoRaycast().Children(
                LobbyUi.Label("title", titleKey, 30f, LobbyUi.Cream).Stretch(0f, 14f, 0f, 0f)),
            Ui.Node("Reward").Pos(0f, 30f).Size(600f, 200f).Children(AttendanceUi.Grid()),
            Ui.Node("Btn").Pos(0f, -160f).Size(600f, 80f).Children(withAd
                ? [RewardUi.Button("btn_m_blue", "blue", "r_pop_attendance_collect").Pos(-130f, 0f),
                    RewardUi.Button("btn_m_green", "green", "r_pop_attendance_double").Pos(130f, 0f)]
                : [RewardUi.Button("btn_m_blue", "blue", "r_pop_attendance_collect")]));
}
