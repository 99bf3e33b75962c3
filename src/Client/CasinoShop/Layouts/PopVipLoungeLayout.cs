/*
 * Builds the node tree of the VIP lounge popup and wires its tabs. Build nests the dimmer, the
 * body, the tab row and the panels from Membership and Benefits, then hands the tree to BindTabs,
 * which searches it by path, so node names and paths must agree. Benefits lays out its table from
 * arrays that share one index per grade and one per column. Nearly all texts start empty, so a
 * value has to be written into the nodes before the popup reads as anything.
 */
using System.Globalization;
using Cardlume.Lobby;

namespace Cardlume.CasinoShop;

/// <summary>
/// The VIP lounge "pop_vipLounge": the title, the two tabs (my membership, the benefits) bound to their panels,
/// the membership panel (the player's grade, bonuses, join month, points and next grade, the info tooltip) and
/// the benefit table of the four grades with the marker at the player's row.
/// </summary>
public static class PopVipLoungeLayout
{
    /// <summary>
    /// Only the size of "body" follows this; the table uses fixed x positions made for it. 1000
    /// less two side insets of 24 leaves 952, or 476 each side of the centre, and the last column
    /// ends at 390 + 85 = 475.
    /// </summary>
    public const float BodyWidth = 1000f;
    public const float BodyHeight = 640f;

    /// <summary>
    /// The index is the grade number given to ShopGradeColors.Gradient and also the index into
    /// s_rowY, so the order cannot change alone.
    /// </summary>
    private static readonly string[] s_grades = ["new", "bronze", "sliver", "gold"];
    /// <summary>
    /// Each name is used twice, for a header under "table_name" and for a column under "content",
    /// so a lookup needs the parent to tell them apart.
    /// </summary>
    private static readonly string[] s_columns = ["vip_point", "purchase_bonus", "reward_bonus", "free_coin"];
    /// <summary>
    /// The numbers in the names run against the grade: entry 0, "text (3)", is the bottom row and
    /// entry 3, "text", the top one.
    /// </summary>
    private static readonly string[] s_cells = ["text (3)", "text (2)", "text (1)", "text"];
    /// <summary>
    /// Centre height of each grade's row, shared by the grade names and the cells so that they line
    /// up. It needs a value for every entry of s_grades and s_cells, or the loops in Benefits index
    /// past its end.
    /// </summary>
    private static readonly float[] s_rowY = [-133f, -53f, 28f, 105f];

    /// <summary>
    /// Sibling order matters: the dimmer lies at the back, the close button on top. BindTabs
    /// follows Children because it looks nodes up by path. The title spans 10 to 86 below the top
    /// edge, which the 96 inset of "contents" clears.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopVipLounge.TEMPLATE, 1).Stretch().Children(
                PopupParts.Dimmer(),
                Ui.Node("body").Size(BodyWidth, BodyHeight).Children(
                    Ui.Image("bg", LobbyArt.Panel, ImageType.Sliced).Stretch().NoRaycast(),
                    Ui.Node("title").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -10f).Size(0f, 76f).Children(
                        Ui.Image("title", ShopArt.Ribbon, ImageType.Sliced).Size(460f, 70f).NoRaycast().Children(
                            Ui.Text("text (1)", "", 32f).Stretch(10f, 10f, 10f, 14f).Pos(2f, -2f).Color(0.25f, 0.12f, 0f).NoRaycast()
                                .Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                            ShopParts.Bold("text", 32f, ShopParts.Cream).Stretch(10f, 10f, 10f, 14f))),
                    Ui.Node("contents").Stretch(24f, 20f, 24f, 96f).Children(
                        Ui.Node("tab").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 60f).Children(
                                Tab("my_membership", 0), Tab("vip_benefits", 1))
                            .With<UIToggleHandlerEx>(),
                        Membership(),
                        Benefits()),
                    ShopParts.Close("close").Anchor(1f, 1f).Pos(-24f, -24f)))
            .With<PopVipLounge>()
            .Do(BindTabs)
            .Active(false)
            .Build();

    /// <summary>
    /// Steps of 300 and a width of 290 leave 10 between tabs. The name must equal that of the panel
    /// the tab opens, since BindTabs builds both paths from it. The label exists in "off" and in
    /// the hidden "on", so its wording has to reach both.
    /// </summary>
    private static UiNode Tab(string name, int index) =>
        Ui.Image(name, LobbyArt.SubTabOff, ImageType.Sliced).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(index * 300f, 0f).Size(290f, 56f)
            .With<Toggle>(static toggle => toggle.Colors = LobbyUi.Steady)
            .With<UIToggleObjectCanvas>()
            .Children(
                Ui.Node("off").Stretch().Children(ShopParts.Bold("text", 22f, ShopParts.Muted).Stretch(8f, 2f, 8f, 4f)),
                Ui.Image("on", LobbyArt.SubTabOn, ImageType.Sliced).Stretch().NoRaycast().Active(false).Children(
                    ShopParts.Bold("text", 22f, ShopParts.Cream).Stretch(8f, 2f, 8f, 4f)));

    /// <summary>
    /// The grade name and the percentage are drawn twice, the outer text as shadow and its child as
    /// face; both start empty, so a value must be written to both. The child of "percent" is also
    /// called "percent". The boxes take 420 + 520 of the 952 width, leaving 12 between them.
    /// </summary>
    private static UiNode Membership() =>
        Ui.Node("my_membership").Stretch(0f, 0f, 0f, 70f)
            .With<UIVipLoungeMembership>(static panel => panel.list_grade = ShopArt.GradeIcons())
            .Children(
                Ui.Node("01").Stretch().Children(
                    Ui.Image("my_level", "panel_dark", ImageType.Sliced).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(0f, 50f).Size(420f, 340f).Children(
                        ShopParts.Text("vip_membership", 20f, ShopParts.Muted).Pos(0f, 140f).Size(380f, 30f),
                        Ui.Image("img_grade").Pos(0f, 56f).Size(130f, 130f).NoRaycast(),
                        Ui.Text("name_grade", "", 40f).Pos(2f, -34f).Size(380f, 54f).NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold).Children(
                            Ui.Text("name_grade (1)", "", 40f).Stretch().Pos(-2f, 3f).NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold)),
                        ShopParts.Text("bonus", 18f, ShopParts.Muted).Pos(-60f, -86f).Size(200f, 28f),
                        Ui.Text("percent", "", 28f).Pos(82f, -88f).Size(140f, 36f).Color(0f, 0f, 0f, 0.6f).NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold).Children(
                            Ui.Text("percent", "", 28f).Stretch().Pos(-2f, 2f).Color(ShopParts.GoldText).NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold)),
                        ShopParts.Text("join_date", 18f, ShopParts.Muted).Pos(0f, -136f).Size(380f, 28f)),
                    Ui.Node("benefits").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(0f, 100f).Size(520f, 240f).Children(
                        Benefit("purchase_bonus", 80f), Benefit("reward_bonus", 0f), Benefit("free_coin_recharge", -80f))),
                Ui.Image("02", "panel_dark", ImageType.Sliced).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(0f, -110f).Size(520f, 130f).Children(
                    ShopParts.Text("point_num", 30f, ShopParts.GoldText).Pos(0f, 26f).Size(480f, 44f),
                    ShopParts.Text("info", 18f, ShopParts.Cream).Pos(0f, -28f).Size(480f, 52f)),
                Ui.Image("Tooltip", ShopArt.Tooltip, ImageType.Sliced).Anchor(0.5f, 0f).Size(300f, 90f).Active(false).Children(
                    ShopParts.Text("text", 17f, ShopParts.Cream).Stretch(12f, 8f, 12f, 8f)));

    /// <summary>
    /// The percentage ends 70 from the right edge and the button begins 49 from it (32 + 17), so
    /// they stay 21 apart. The "i" ignores the pointer, leaving the press to the button.
    /// </summary>
    private static UiNode Benefit(string name, float y) =>
        Ui.Image(name, "panel_dark", ImageType.Sliced).Pos(0f, y).Size(520f, 70f).Children(
            ShopParts.Text("text", 20f, ShopParts.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(24f, 0f).Size(260f, 40f),
            ShopParts.Bold("percent", 28f, ShopParts.GoldText, TextAnchor.MiddleRight).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-70f, 0f).Size(160f, 40f),
            Ui.Button("icon", "btn_blue").Anchor(1f, 0.5f).Pos(-32f, 0f).Size(34f, 34f).Children(
                Ui.Text("text", "i", 22f).Stretch().NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold)));

    // The table: a header row, then one row per grade from grade 0 at the bottom to grade 3 at the top.
    private static UiNode Benefits()
    {
        var rows = new UiNode[s_grades.Length];
        for (int g = 0; g < s_grades.Length; g++)
        {
            // Where Gradient gives null for a grade, the face of its name falls back to white.
            rows[g] = Ui.Node(s_grades[g]).Pos(-370f, s_rowY[g]).Size(200f, 70f).Children(
                Ui.Image("icon").Anchor(0f, 0.5f).Pos(34f, 0f).Size(56f, 56f).NoRaycast(),
                Ui.Text("text", "", 24f, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(70f, 0f).Size(130f, 36f).Color(0f, 0f, 0f, 0.6f).NoRaycast()
                    .Configure<Text>(static t => t.FontStyle = FontStyle.Bold)
                    .Children(Ui.Text("text (1)", "", 24f, TextAnchor.MiddleLeft).Stretch().Pos(-2f, 2f).Color(ShopGradeColors.Gradient(g)?.TopLeft ?? Color.White).NoRaycast()
                        .Configure<Text>(static t => t.FontStyle = FontStyle.Bold)));
        }
        var columns = new UiNode[s_columns.Length];
        for (int c = 0; c < s_columns.Length; c++)
        {
            var cells = new UiNode[s_cells.Length];
            for (int g = 0; g < s_cells.Length; g++)
            {
                cells[g] = ShopParts.Bold(s_cells[g], 22f, ShopParts.Cream).Pos(0f, s_rowY[g]).Size(170f, 40f);
            }
            // Centres fall at -150, 30, 210 and 390, 10 apart at a width of 170. The headers
            // repeat this formula, so change both together.
            columns[c] = Ui.Node(s_columns[c]).Pos(-150f + c * 180f, 0f).Size(170f, 0f).Children(cells);
        }
        var headers = new UiNode[s_columns.Length + 1];
        headers[0] = ShopParts.Bold("vip_level", 18f, ShopParts.GoldText).Pos(-370f, 0f).Size(200f, 40f);
        for (int c = 0; c < s_columns.Length; c++)
        {
            headers[c + 1] = ShopParts.Bold(s_columns[c], 18f, ShopParts.GoldText).Pos(-150f + c * 180f, 0f).Size(170f, 40f);
        }
        // The marker is listed before "content", so it lies under the row texts. It gets no
        // position here and stays at the centre, between grades 1 and 2, until it is moved.
        return Ui.Node("vip_benefits").Stretch(0f, 0f, 0f, 70f)
            .With<UIVipLoungeBenefit>(static panel => panel.list_grade = ShopArt.GradeIcons())
            .Children(
                Ui.Image("bg", "panel_dark", ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Node("table_name").Pos(0f, 190f).Size(940f, 44f).Children(headers),
                Ui.Image("mylevel", ShopArt.Marker, ImageType.Sliced).Size(920f, 74f).NoRaycast(),
                Ui.Node("content").Stretch().Children([Ui.Node("vip_level").Stretch().Children(rows), .. columns]));
    }

    /// <summary>Binds each tab toggle to its panel and its lit label.</summary>
    public static void BindTabs(Node popup)
    {
        string[] tabs = ["my_membership", "vip_benefits"];
        foreach (var name in tabs)
        {
            var tab = popup.Find("body/contents/tab/" + name);
            // A tab that is missing or lacks the component is skipped silently, so a renamed node
            // shows up only as a tab without bindings.
            if (tab?.GetComponent<UIToggleObjectCanvas>() is not { } binding)
            {
                continue;
            }
            if (popup.Find("body/contents/" + name) is { } panel)
            {
                // For "vip_benefits" this adds body/contents/vip_benefits; the other tab's panel
                // is not listed. Earlier entries are not checked, so call this once per popup.
                binding.activate.Add(panel);
            }
            if (tab.Find("on") is { } on)
            {
                binding.activate.Add(on);
            }
            if (tab.Find("off") is { } off)
            {
                binding.deactivate.Add(off);
            }
        }
    }
}
