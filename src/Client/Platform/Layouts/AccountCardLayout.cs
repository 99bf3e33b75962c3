/*
 * Describes one account card as a tree of named nodes for a popup to place. Build gives the card
 * its index and the grade badge its sprite names, and returns the description without finishing
 * it, so the caller can still set the position and put it among its own children. Most texts start
 * empty. Several nodes share the name "text" and differ just by their parents, as in
 * "coin/bg/text" and "voucher/bg/text", so the nesting matters as much as the names.
 */
namespace Cardlume.Platform;

/// <summary>
/// An account card ("PopSettingAccountInfo" and its index): the grade badge, title and VIP button on top, the
/// avatar, level, coins and vouchers and the join and last-play dates in the middle, the keep button below, and
/// the VIP tooltip (a canvas of its own, hidden).
/// </summary>
public static class AccountCardLayout
{
    /// <summary>The badge sprites by VIP grade id (0 to 3).</summary>
    public static readonly string[] GradeBackgrounds = ["panel_green", "panel_red", "panel_blue", "panel_gold"];
    /// <summary>
    /// Runs parallel to GradeBackgrounds: grade 2 takes "panel_blue" there and "btn_blue_S" here. A
    /// grade added or moved in one array has to be added or moved in the other.
    /// </summary>
    public static readonly string[] GradeIcons = ["btn_green_N", "btn_red_B", "btn_blue_S", "btn_gold_G"];

    /// <summary>
    /// The index goes both into the node's name and into the component, so Build(1) gives
    /// "PopSettingAccountInfo1" with index 1; the invariant culture keeps that name the same under
    /// any system language. The three bands stack within the 440 height: Top covers 150 to 210,
    /// Middle -100 to 140 and Bottom -205 to -135, measured from the centre. The closing
    /// Active(false) belongs to "ToolTip" alone; the card itself stays active. At y 200 and 90 high
    /// the tooltip reaches 245, past the card's top edge at 220.
    /// </summary>
    public static UiNode Build(int index) =>
        Ui.Image("PopSettingAccountInfo" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), "panel_dark", ImageType.Sliced)
            .Size(460f, 440f).Color(0.8f, 0.84f, 1f, 0.35f)
            .With<PopSettingAccountInfo>(card => card.index = index)
            .Children(
                Ui.Node("Top").Pos(0f, 180f).Size(440f, 60f).Children(
                    Ui.Node("PopSettingGrade").Pos(-150f, 0f).Size(120f, 44f).With<PopSettingGrade>(badge =>
                    {
                        // The spread makes a new collection for this badge, so replacing an entry
                        // on one card leaves the shared static array and the other card untouched.
                        badge.list_bg = [.. GradeBackgrounds];
                        badge.list_grade = [.. GradeIcons];
                    }).Children(
                        Ui.Image("bg", "panel_dark", ImageType.Sliced).Stretch().NoRaycast(),
                        Ui.Image("icon", "btn_dark").Anchor(0f, 0.5f).Pos(22f, 0f).Size(32f, 32f).NoRaycast(),
                        Ui.Text("text", "", 20f).Pos(18f, -2f).Size(80f, 36f).NoRaycast(),
                        Ui.Text("text (1)", "", 20f).Pos(16f, 0f).Size(80f, 36f).NoRaycast()),
                    PlatformUi.Label("account", 40f, 0f, 220f, 40f, 26f),
                    Ui.Button("icon", "btn_light", "i", 22f).Pos(190f, 0f).Size(44f, 44f)),
                Ui.Node("Middle").Pos(0f, 20f).Size(440f, 240f).Children(
                    Ui.Node("01").Pos(0f, 40f).Size(440f, 160f).Children(
                        Ui.Node("profile").Pos(-130f, 0f).Size(150f, 150f).Children(
                            Ui.Node("profilebg").Pos(0f, 12f).Size(110f, 110f).Children(
                                Ui.Node("img").Stretch().With<RawImage>()),
                            PlatformUi.Label("level", 0f, -62f, 140f, 30f, 22f).Color(PlatformUi.Gold)),
                        Ui.Node("coin").Pos(80f, 30f).Size(240f, 48f).Children(
                            Ui.Image("icon", "icon_coin").Anchor(0f, 0.5f).Pos(20f, 0f).Size(36f, 36f).NoRaycast(),
                            Ui.Node("bg").Stretch(44f, 0f, 0f, 0f).Children(PlatformUi.Label("text", 0f, 0f, 180f, 40f, 26f))),
                        Ui.Node("voucher").Pos(80f, -30f).Size(240f, 48f).Children(
                            Ui.Image("icon", "icon_voucher").Anchor(0f, 0.5f).Pos(20f, 0f).Size(36f, 36f).NoRaycast(),
                            Ui.Node("bg").Stretch(44f, 0f, 0f, 0f).Children(PlatformUi.Label("text", 0f, 0f, 180f, 40f, 26f)))),
                    Ui.Node("02").Pos(0f, -80f).Size(440f, 60f).Children(
                        Ui.Node("L").Pos(-110f, 0f).Size(200f, 60f).Children(
                            Ui.Text("caption", "Joined", 18f).Pos(0f, 16f).Size(200f, 26f).Color(PlatformUi.Muted).NoRaycast(),
                            PlatformUi.Label("text", 0f, -12f, 200f, 30f, 22f)),
                        Ui.Node("R").Pos(110f, 0f).Size(200f, 60f).Children(
                            Ui.Text("caption", "Last play", 18f).Pos(0f, 16f).Size(200f, 26f).Color(PlatformUi.Muted).NoRaycast(),
                            PlatformUi.Label("text", 0f, -12f, 200f, 30f, 22f)))),
                Ui.Node("Bottom").Pos(0f, -170f).Size(440f, 70f).Children(
                    PlatformUi.Pill("btn_green", "green", 0f, 0f, 300f, 64f)),
                Ui.SubCanvas("ToolTip", 0).Pos(130f, 200f).Size(260f, 90f).Children(
                    Ui.Image("bg", "panel_light", ImageType.Sliced).Stretch().NoRaycast(),
                    Ui.Text("vip_points", "", 18f).Pos(0f, 18f).Size(240f, 30f).Color(0.12f, 0.13f, 0.18f).NoRaycast(),
                    Ui.Text("num", "", 24f).Pos(0f, -16f).Size(240f, 34f).Color(0.12f, 0.13f, 0.18f).NoRaycast()).Active(false));
}
