using System.Globalization;
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Rewards;

/// <summary>The day item of the attendance strips and the reward items of the attendance reward popups.</summary>
public static class AttendanceUi
{
    public const float DayWidth = 124f;
    public const float DayHeight = 150f;

    /// <summary>
    /// A day of a strip: its purple (days 1 to 6) or yellow (day 7) card with its shine, the day's label, up to two
    /// rewards, the dim layer and check mark of a claimed day, and its three effect lists (reward glow, claimed glow,
    /// today's glow), each with the day-1-to-6 entry and the day-7 entry.
    /// </summary>
    public static UiNode Day(string name, int day, bool seventh) =>
        Ui.Node(name).Size(seventh ? DayWidth * 1.6f : DayWidth, DayHeight).With<AttendanceWeekItem>().Children(
            EffectList("fx_first", 0.9f),
            Ui.Image("bg_purple", "panel_purple", ImageType.Sliced).Stretch().NoRaycast().Active(!seventh).Children(
                Ui.Node("shine").Stretch().With<ShineEffect>(static s => s.PlayOnEnable = false)),
            Ui.Image("bg_yellow", "panel_gold", ImageType.Sliced).Stretch().NoRaycast().Active(seventh).Children(
                Ui.Node("shine").Stretch().With<ShineEffect>(static s => s.PlayOnEnable = false)),
            LobbyUi.Text("day", string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr("r_pop_attendance_day"), day), 18f, LobbyUi.Cream)
                .Pos(0f, DayHeight / 2f - 18f).Size(DayWidth, 26f),
            Ui.Node("rewards").Pos(0f, -10f).Size(DayWidth, 100f)
                .With<VerticalLayoutGroup>(static g =>
                {
                    g.Spacing = 2f;
                    g.ChildAlignment = TextAnchor.MiddleCenter;
                    g.ChildControlWidth = false;
                    g.ChildControlHeight = false;
                    g.ChildForceExpandWidth = false;
                    g.ChildForceExpandHeight = false;
                })
                .Children(Reward("reward1"), Reward("reward2")),
            EffectList("fx", 0.7f),
            Ui.Image("dim", "panel_dark", ImageType.Sliced).Stretch().Color(0f, 0f, 0f, 0.6f).NoRaycast().Active(false),
            EffectList("fx_loop", 0.5f),
            Ui.Image("check", WidgetArt.Check).Size(70f, 70f).NoRaycast().Active(false));

    private static UiNode Reward(string name) =>
        Ui.Node(name).Size(DayWidth - 10f, 46f).With<AttendanceWeekRewardItem>().Children(
            RewardUi.Goods("img_coin", true, 34f).Anchor(0f, 0.5f).Pos(22f, 0f),
            RewardUi.Goods("img_voucher", false, 34f).Anchor(0f, 0.5f).Pos(22f, 0f).Active(false),
            LobbyUi.Text("tf_value", "", 16f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Stretch(40f, 0f, 0f, 0f)
                .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Overflow));

    // Two glows: the first for days 1 to 6, the second for day 7.
    private static UiNode EffectList(string name, float alpha) =>
        Ui.Node(name).Stretch().Children(
            Ui.Image("fx_1", WidgetArt.Glow).Stretch(-22f, -22f, -22f, -22f).Color(1f, 0.9f, 0.5f, alpha).NoRaycast(),
            Ui.Image("fx_7", WidgetArt.Glow).Stretch(-30f, -30f, -30f, -30f).Color(1f, 0.75f, 0.3f, alpha).NoRaycast());

    /// <summary>Where the six small days of a strip sit, and the seventh beside them.</summary>
    public static float SmallDayX(int index) => -435f + index * (DayWidth + 8f);

    public static float SeventhDayX => SmallDayX(5) + DayWidth / 2f + 12f + DayWidth * 0.8f;

    /// <summary>A coin or voucher item of a reward popup: the picture and its amount.</summary>
    public static UiNode Item(string name, bool coin) =>
        Ui.Image(name, "panel_dark", ImageType.Sliced).Size(220f, 170f).NoRaycast().Children(
            RewardUi.Goods("img", coin, 84f).Pos(0f, 22f),
            LobbyUi.Text("tf_value", "0", 30f, LobbyUi.GoldText).Pos(0f, -52f).Size(210f, 40f));

    /// <summary>The row of a reward popup's coin and voucher items ("item" and "item (1)"); a hidden item leaves no gap.</summary>
    public static UiNode Grid() =>
        Ui.Node("grid").Size(500f, 180f)
            .With<HorizontalLayoutGroup>(static g =>
            {
                g.Spacing = 30f;
                g.ChildAlignment = TextAnchor.MiddleCenter;
                g.ChildControlWidth = false;
                g.ChildControlHeight = false;
                g.ChildForceExpandWidth = false;
                g.ChildForceExpandHeight = false;
            })
            .Children(Item("item", true), Item("item (1)", false));

    public static readonly Color Ink = ArtColors.Hex(0x1B1030);
}
