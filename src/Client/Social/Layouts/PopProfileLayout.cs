/*
 * Builds the profile popup's node tree and returns its root inactive. Build makes the tabs from
 * the Tabs table, sets the information panel beside a scroll view holding the four tab panels, and
 * then binds each tab to its panel by path. TabPanel, Section, Column, Row and Gauge are the
 * shared building blocks, and they pass heights upwards from section to panel to scrolled content.
 * Node names join the parts, because tab binding and the slider and text setup find their nodes by
 * name.
 */
using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Social;

/// <summary>
/// The profile popup: the information panel on the left (nickname, avatar, goods, level and VIP progress, user id,
/// the edit button and the level tooltip) and on the right the tab bar over a scroll view of the four tab panels
/// (total, Blackjack, Baccarat, slot), each tab showing its panel. Stored inactive.
/// </summary>
public static partial class PopProfileLayout
{
    /// <summary>
    /// Width of the tab panels and their sections, and the base for the widths computed inside
    /// them. The scroll view is 20 wider, 840; it starts at 360 in the 1220 body and so ends at
    /// 1200, leaving a margin of 20. A change here has to be weighed against the body width.
    /// </summary>
    public const float PanelWidth = 820f;

    /// <summary>
    /// Indexed as slot, blackjack, baccarat, by both the legend and the gauges of the total panel.
    /// Gauge makes one segment per entry, so the length of the array also sets the number of
    /// segments.
    /// </summary>
    public static readonly Color[] GaugeColors = [ArtColors.Hex(0xF2C14E), ArtColors.Hex(0x5DA9E9), ArtColors.Hex(0xE0577A)];
    /// <summary>
    /// Indexed as win, draw, lose. The hands played legend and its gauge read the same positions,
    /// so a change of order has to be made in the legend as well.
    /// </summary>
    public static readonly Color[] ResultColors = [ArtColors.Hex(0x6CCB7A), ArtColors.Hex(0xB8B8C8), ArtColors.Hex(0xE0577A)];

    /// <summary>
    /// Name serves twice: as the tab's node name and, after "panel_", as the name of the panel it
    /// shows. A new entry therefore needs a TabPanel with the matching name passed to the scroll
    /// view in Build. Key is the tab's label key, and the order here is the order of the tabs.
    /// </summary>
    private static readonly (string Name, string Key)[] Tabs =
    [
        ("total", "r_pop_profile_total"),
        ("blackjack", "r_pop_profile_blackjack"),
        ("baccarat", "r_pop_profile_baccarat"),
        ("slot", "r_pop_profile_slot"),
    ];

    /// <summary>
    /// The tree is put together first and then wired in the Do callback, since the wiring looks
    /// nodes up by path. The information panel spans 20 to 340 of the body and the tabs and scroll
    /// view start at 360. Vertically the scroll view reaches 610 from the bottom, and the tab bar's
    /// lower edge is at 690 - 22 - 56 = 612, so the two only just clear each other.
    /// </summary>
    public static Node Build()
    {
        var tabs = new UiNode[Tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // Four tabs of 190 take 760 of the tab row's 790, which leaves 30 for the gaps. A
            // fifth tab would need narrower tabs.
            tabs[i] = SocialUi.Tab(Tabs[i].Name, Tabs[i].Key, 190f, 52f);
        }
        return Ui.SubCanvas(PopProfile.TEMPLATE, 1).Stretch().With<PopProfile>().Children(
                PopupParts.Dimmer(),
                Ui.Node("body").Size(1220f, 690f).Children(
                    PopupParts.Panel("bg").Stretch(),
                    SocialUi.Close("btn_close").Anchor(1f, 1f).Pos(-20f, -20f),
                    Info().Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(20f, 0f),
                    SocialUi.TabRow("tab", 6f, tabs).Anchor(0f, 1f).Pivot(0f, 1f).Pos(360f, -22f).Size(790f, 56f),
                    SocialUi.ScrollView("scrollView", recycling: false, 0f,
                            Total(), Blackjack(), Baccarat(), Slot())
                        .Anchor(0f, 0f).Pivot(0f, 0f).Pos(360f, 20f).Size(PanelWidth + 20f, 590f)))
            .Do(static popup =>
            {
                // The scroll view's content takes the shown tab panel's height from the panel's own stack of
                // sections, in the same layout pass: a tab taller than the view scrolls to its last section.
                popup.Find("body/scrollView/Viewport/Content")!.GetComponent<VerticalLayoutGroup>()!.ChildControlHeight = true;
                // For "blackjack" this links body/tab/blackjack with
                // body/scrollView/Viewport/Content/panel_blackjack. The paths are plain strings,
                // so renaming a node on either side isn't caught by the compiler.
                foreach (var (name, _) in Tabs)
                {
                    SocialUi.BindTab(popup, "body/tab/" + name, "body/scrollView/Viewport/Content/panel_" + name);
                }
            })
            .Active(false)
            .Build();
    }

    /// <summary>
    /// Places its blocks by fixed offsets from the top, without a layout group, so changing one
    /// block's height means moving those below it by hand. The tooltip is the last child because it
    /// overlaps the Voucher and Level blocks and has to be drawn over them. "Level" and "Voucher"
    /// also occur inside the tooltip, so lookups need the full path, such as tooltip/Level/Voucher.
    /// </summary>
    private static UiNode Info() =>
        SocialUi.Panel("info", "dark").Size(320f, 650f).Children(
                Ui.Node("Profile").Anchor(0.5f, 1f).Pos(0f, -90f).Size(120f, 120f).Child(SocialUi.Picture("img", 120f, 120f)),
                SocialUi.Button("btn_edit", "purple", "r_pop_profile_edit", 16f).Anchor(0.5f, 1f).Pos(100f, -40f).Size(90f, 40f),
                SocialUi.Text("nickName", 26f, SocialUi.Gold).Anchor(0.5f, 1f).Pos(0f, -175f).Size(290f, 36f),
                Goods("Coin", "icon_coin", -230f),
                Goods("Voucher", "icon_voucher", -285f),
                Progress("Level", -360f, true),
                Progress("Grade", -440f, false),
                Ui.Node("ID").Anchor(0.5f, 1f).Pos(0f, -520f).Size(290f, 44f).Children(
                    SocialUi.Text("tf_user_id", 18f, SocialUi.Muted, TextAnchor.MiddleLeft).Stretch(10f, 0f, 90f, 0f),
                    SocialUi.Button("btn_copy", "blue", "r_pop_profile_copy", 16f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(80f, 40f)),
                SocialUi.Panel("tooltip", "light").Anchor(0.5f, 1f).Pos(0f, -300f).Size(300f, 130f).Children(
                    Ui.Node("Level").Stretch().Children(
                        SocialUi.Text("title", 20f, new Color(0.2f, 0.1f, 0.35f)).Anchor(0.5f, 1f).Pos(0f, -22f).Size(280f, 28f),
                        SocialUi.Text("info", 18f, new Color(0.2f, 0.1f, 0.35f)).Pos(0f, 2f).Size(280f, 28f),
                        Ui.Node("Voucher").Anchor(0.5f, 0f).Pos(0f, 26f).Size(200f, 30f).Children(
                            Ui.Image("icon", "icon_voucher").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(26f, 26f).NoRaycast(),
                            SocialUi.Text("text", 20f, new Color(0.2f, 0.1f, 0.35f)).Stretch(30f, 0f, 0f, 0f)))))
            .With<UIProfileInfo>();

    /// <summary>
    /// The text is inset by 50 on the left for the icon and 56 on the right for the button, leaving
    /// 184 of the 290 width for the amount. The plus sign is written straight into the button's
    /// "text" child, as a literal instead of a label key; that child must exist, or the callback
    /// fails on null.
    /// </summary>
    private static UiNode Goods(string name, string icon, float y) =>
        Ui.Image(name, LobbyArt.GoodsPill, ImageType.Sliced).Anchor(0.5f, 1f).Pos(0f, y).Size(290f, 46f).NoRaycast().Children(
            Ui.Image("icon", icon).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(8f, 0f).Size(34f, 34f).NoRaycast(),
            SocialUi.Text("text", 20f, SocialUi.Cream, TextAnchor.MiddleLeft).Stretch(50f, 0f, 56f, 0f),
            SocialUi.Button("btn_plus", "green", "", 22f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-4f, 0f).Size(44f, 38f)
                .Do(static n => n.Find("text")!.GetComponent<Text>()!.Content = "+"));

    /// <summary>
    /// level chooses between two variants: true gives the level caption and a "tf_level" text,
    /// false the VIP caption and "tf_grade". Code reading the block must use the text name that
    /// fits the variant. The bar is 236 by 18, and an inset of 2 on its four sides leaves 232 by 14
    /// for the fill.
    /// </summary>
    private static UiNode Progress(string name, float y, bool level) =>
        Ui.Node(name).Anchor(0.5f, 1f).Pos(0f, y).Size(290f, 66f).Children(
            SocialUi.Label("caption", level ? "r_pop_profile_level" : "r_pop_profile_vip", 18f, SocialUi.Muted, TextAnchor.MiddleLeft)
                .Anchor(0f, 1f).Pivot(0f, 1f).Pos(6f, 0f).Size(120f, 24f),
            SocialUi.Text(level ? "tf_level" : "tf_grade", 18f, SocialUi.Gold, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(120f, 0f).Size(80f, 24f),
            SocialUi.Text("text", 16f, SocialUi.Cream, TextAnchor.MiddleRight).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-50f, 0f).Size(90f, 24f),
            SocialUi.Button("btn_info", "dark", "", 16f).Anchor(1f, 1f).Pivot(1f, 1f).Size(40f, 40f)
                .Do(static n => n.Find("text")!.GetComponent<Text>()!.Content = "i"),
            Ui.Node("progressBar").Anchor(0f, 0f).Pivot(0f, 0f).Pos(4f, 4f).Size(236f, 18f).Children(
                    Ui.Image("back", LobbyArt.GaugeBack, ImageType.Sliced).Stretch().NoRaycast(),
                    Ui.Node("area").Stretch(2f, 2f, 2f, 2f).Children(Ui.Image("fill", LobbyArt.GaugeFill, ImageType.Sliced).Stretch().NoRaycast()))
                .With<Slider>(static slider =>
                {
                    // The slider shows its value by resizing this node, so the path has to match
                    // the children built just above. The fill sits in "area" and not in the bar
                    // itself, which keeps the background's border visible around it.
                    slider.FillRect = slider.Node.Find("area/fill");
                    // The slider is used as a progress display: the player can't drag it, and code
                    // sets its value.
                    slider.Interactable = false;
                    // Without a transition, being non-interactable doesn't give the bar a disabled
                    // look.
                    slider.Transition = SelectionTransition.None;
                }));

    /// <summary>A section of a tab panel: its title and its contents, at a fixed height.</summary>
    private static UiNode Section(string name, float height, params UiNode[] contents) =>
        SocialUi.Panel(name, "purple").Size(PanelWidth, height).Children(
            [SocialUi.Text("title", 22f, SocialUi.Gold, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(18f, -8f).Size(500f, 30f), .. contents]);

    /// <summary>
    /// A tab panel: "panel_…" whose "body" stacks its sections. The panel and its body are as tall as the stack,
    /// passed up as preferred heights to the scroll view's content, so a section that grows (the hands played
    /// per table class) lengthens the scrolled content with it.
    /// </summary>
    private static UiNode TabPanel(string name, params UiNode[] sections) =>
        Ui.Node(name).Pivot(0.5f, 1f).Size(PanelWidth, 100f).Children(
                Ui.Node("body").Pivot(0.5f, 1f).Size(PanelWidth, 100f).Children(sections)
                    .With<VerticalLayoutGroup>(static group =>
                    {
                        // The stack's height is the sum of the sections plus 10 between
                        // neighbours. Total gives 130 + 130 + 90 + 2 * 10 = 370 and fits the 590
                        // view, while Blackjack starts at 220 + 97 + 90 + 300 + 300 + 4 * 10 =
                        // 1047 and has to scroll.
                        group.Spacing = 10f;
                        group.ChildAlignment = TextAnchor.UpperCenter;
                        group.ChildControlWidth = false;
                        // The sections keep the heights they were built with, and the group reads
                        // those to place them and to report its own preferred height. Turning
                        // control on would replace the fixed heights with preferred ones.
                        group.ChildControlHeight = false;
                        group.ChildForceExpandWidth = false;
                        group.ChildForceExpandHeight = false;
                    }))
            .With<VerticalLayoutGroup>(static group =>
            {
                group.ChildAlignment = TextAnchor.UpperCenter;
                group.ChildControlWidth = false;
                // Here height control is on, unlike in the body: the panel gives its body the
                // preferred height of the stack. Both are created 100 high only as a start, and
                // with this off the body would stay at 100 whatever it holds.
                group.ChildControlHeight = true;
                group.ChildForceExpandWidth = false;
                // Spare height is not handed to the body, so it stays as tall as its sections.
                group.ChildForceExpandHeight = false;
            });

    /// <summary>A gauge of three coloured segments, each with its percentage label "tf".</summary>
    private static UiNode Gauge(string name, float width, float height, Color[] colors)
    {
        // The number of segments follows from the colours passed in; both arrays used here have
        // three entries.
        var segments = new UiNode[colors.Length];
        for (int i = 0; i < segments.Length; i++)
        {
            // A segment starts with width 0 at the left edge, so the gauge looks empty until
            // widths and positions are set. The label is stretched over its segment and follows
            // that width. The names segment0, segment1 and so on count from 0, unlike the rows,
            // which count from 01.
            segments[i] = Ui.Image("segment" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Anchor(0f, 0.5f).Pivot(0f, 0.5f)
                .Size(0f, height).Color(colors[i]).NoRaycast()
                .Child(SocialUi.Text("tf", 15f, Color.White).Stretch());
        }
        // ViewGauge is attached to the node that has the full width, the reference for dividing
        // the gauge into shares.
        return Ui.Node(name).Size(width, height).Children(segments).With<ViewGauge>();
    }

    /// <summary>A row with a label key and its "num" value.</summary>
    private static UiNode Row(string name, string labelKey, float width) =>
        Ui.Node(name).Size(width, 30f).Children(
            SocialUi.Label("label", labelKey, 17f, SocialUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(width * 0.58f, 28f),
            SocialUi.Text("num", 17f, SocialUi.Cream, TextAnchor.MiddleRight).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(width * 0.42f, 28f));

    /// <summary>A column of rows named "01", "02" … with their labels.</summary>
    private static UiNode Column(string name, string keyPrefix, int first, int count, float width)
    {
        var rows = new UiNode[count];
        for (int i = 0; i < count; i++)
        {
            // The row name counts from 1 within the column, while the label key counts from first.
            // With first = 5 and i = 0 the row is "01" and its key ends in 5. The invariant
            // culture keeps the names and keys the same under any user's language settings.
            rows[i] = Row((i + 1).ToString("D2", System.Globalization.CultureInfo.InvariantCulture), keyPrefix + (first + i).ToString(System.Globalization.CultureInfo.InvariantCulture), width);
        }
        // Reserves 32 for each row, its height of 30 plus the gap of 2. The last row has no gap
        // after it, so five rows use 158 of the 160.
        return Ui.Node(name).Size(width, count * 32f).Children(rows)
            .With<VerticalLayoutGroup>(static group =>
            {
                group.Spacing = 2f;
                group.ChildAlignment = TextAnchor.UpperCenter;
                // The rows keep the width passed in, from which Row has already given 58% to the
                // label and 42% to the number; resizing them here wouldn't resize those two parts.
                group.ChildControlWidth = false;
                group.ChildControlHeight = false;
                group.ChildForceExpandWidth = false;
                group.ChildForceExpandHeight = false;
            });
    }
}
