/*
 * Builds the inbox popup tree, from the tab row down to the templates of its lists. Build joins
 * the parts, binds each tab to its page by node path, hides the pages and returns the popup
 * inactive. The gifts and purchase pages both come from Common and differ in node name and eState;
 * they hold a Group, whose grid holds a Row made of a Sender and a Reward. The news page instead
 * holds a NewsRow in a recycling list. Node names serve as lookup keys, so a renamed node needs
 * its paths changed too.
 */
using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Social;

/// <summary>
/// The inbox popup: the inbox screen "SceneInbox" (title, back button, the gifts, purchase and news tabs with their
/// badges, each showing its page) and the popup's close button. The gifts and purchase pages hold the collapsible
/// group with its row template; the news page a recycling list of notice rows. Stored inactive.
/// </summary>
public static class PopInboxLayout
{
    /// <summary>
    /// The screen node is named "SceneInbox" although its component is SceneInventory, and the
    /// paths below use the node name. Sizes depend on each other: three tabs of 220 with gaps of 8
    /// take 676 of the row's 700, the 80 left free above the contents clears the 70-unit top bar,
    /// and the 66 above the pages clears the 56-unit tab row. The close button is a sibling of the
    /// screen, so it belongs to the popup and not to SceneInbox.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopInbox.TEMPLATE, 2).Stretch().With<PopInbox>().Children(
                PopupParts.Dimmer(),
                Ui.Node("SceneInbox").Size(1100f, 660f).Children(
                        PopupParts.Panel("bg").Stretch(),
                        Ui.Node("top").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 70f).Children(
                            Ui.Node("title").Size(600f, 60f).Children(
                                SocialUi.Text("title_shadow", 32f, new Color(0f, 0f, 0f, 0.5f)).Stretch().Pos(2f, -2f),
                                SocialUi.Text("title", 32f, SocialUi.Gold).Stretch()),
                            SocialUi.Button("close", "dark", "r_scene_inbox_back", 18f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(20f, 0f).Size(110f, 48f)),
                        Ui.Node("contents").Stretch(20f, 20f, 20f, 80f).Children(
                            SocialUi.TabRow("tab", 8f,
                                    SocialUi.Tab("01_gifts", "r_scene_inbox_gifts", 220f, 52f).Child(Badge(true)),
                                    SocialUi.Tab("02_purchase", "r_scene_inbox_purchase", 220f, 52f).Child(Badge(true)),
                                    SocialUi.Tab("03_news", "r_scene_inbox_news", 220f, 52f).Child(Badge(false)))
                                .Anchor(0f, 1f).Pivot(0f, 1f).Size(700f, 56f),
                            Ui.Node("pages").Stretch(0f, 0f, 0f, 66f).Children(
                                Common("UIInboxGift", UIInboxBase.E_STATE.SYSTEM),
                                Common("UIInboxPurchase", UIInboxBase.E_STATE.PRODUCT),
                                News())))
                    .With<SceneInventory>(),
                SocialUi.Close("btn_close").Anchor(0.5f, 0.5f).Pos(520f, 300f))
            .Do(static popup =>
            {
                // Paths are relative to the popup root, and the tab and page names in them must
                // match those given in the tree above and passed to Common and News.
                SocialUi.BindTab(popup, "SceneInbox/contents/tab/01_gifts", "SceneInbox/contents/pages/UIInboxGift");
                SocialUi.BindTab(popup, "SceneInbox/contents/tab/02_purchase", "SceneInbox/contents/pages/UIInboxPurchase");
                SocialUi.BindTab(popup, "SceneInbox/contents/tab/03_news", "SceneInbox/contents/pages/UIInboxNews");
                // Every page starts hidden, so no initial tab is chosen here. The null-conditional
                // call means a wrong path raises no error: the page would just stay visible.
                popup.Find("SceneInbox/contents/pages/UIInboxGift")?.SetActive(false);
                popup.Find("SceneInbox/contents/pages/UIInboxPurchase")?.SetActive(false);
                popup.Find("SceneInbox/contents/pages/UIInboxNews")?.SetActive(false);
            })
            .Active(false)
            .Build();

    /// <summary>
    /// A counted badge is 36 by 26 and has a "text" child for the number; an uncounted one is an 18
    /// by 18 dot with no child, so code that writes a count must not expect "text" on the news tab.
    /// NoRaycast lets a click on the badge reach the tab beneath it.
    /// </summary>
    private static UiNode Badge(bool counted) =>
        Ui.Image("alert", ArtNames.Panel("red"), ImageType.Sliced).Anchor(1f, 1f).Pos(-8f, -6f).Size(counted ? 36f : 18f, counted ? 26f : 18f).NoRaycast()
            .Children(counted ? [SocialUi.Text("text", 15f, Color.White).Stretch()] : []);

    /// <summary>
    /// Holds the message area for a page with nothing to list. It starts active and without a
    /// message, and follows the scroll view among the page's children, so it is drawn over the list
    /// until hidden.
    /// </summary>
    private static UiNode Empty() => Ui.Node("none").Stretch().Child(SocialUi.Text("text", 24f, SocialUi.Muted).Size(600f, 60f));

    /// <summary>
    /// The name doubles as the last path segment used in Build, and the state is what tells the two
    /// pages apart, since their trees are otherwise identical. The lambda captures state, so unlike
    /// its neighbours it can't be static.
    /// </summary>
    private static UiNode Common(string name, UIInboxBase.E_STATE state) =>
        Ui.Node(name).Stretch().Children(
                SocialUi.ScrollView("Scroll View", recycling: false, 0f, Group()).Stretch(),
                Empty())
            .With<UIInboxCommon>(page => page.eState = state);

    /// <summary>
    /// The row is passed in already inactive, so the template itself doesn't show up as a notice;
    /// the Group given to the other pages is left active.
    /// </summary>
    private static UiNode News() =>
        Ui.Node("UIInboxNews").Stretch().Children(
                SocialUi.ScrollView("Scroll View", recycling: true, 6f, NewsRow().Active(false)).Stretch(),
                Empty())
            .With<UIInboxNews>(static page => page.eState = UIInboxBase.E_STATE.NOTICE);

    /// <summary>The collapsible group: its header (icons, count, expiry line, collect-all, arrow) over its row grid.</summary>
    private static UiNode Group() =>
        Ui.Node("InboxCommonInfoItem").Pivot(0.5f, 1f).Size(1040f, 90f).Children(
                Ui.Node("content").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 84f).Children(
                    SocialUi.Panel("bg", "purple").Stretch(),
                    Ui.Node("icon").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(16f, 0f).Size(60f, 60f).Children(
                        Ui.Image("gifts", ArtNames.Panel("gold"), ImageType.Sliced).Stretch().NoRaycast().Child(SocialUi.Label("text", "r_scene_inbox_gifts", 16f, new Color(0.2f, 0.1f, 0.05f)).Stretch()),
                        Ui.Image("purchase", ArtNames.Panel("green"), ImageType.Sliced).Stretch().NoRaycast().Child(SocialUi.Label("text", "r_scene_inbox_purchase", 16f, Color.White).Stretch())),
                    Ui.Node("text").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(90f, 0f).Size(500f, 70f).Children(
                        SocialUi.Text("text_num", 22f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Size(500f, 34f),
                        SocialUi.Text("text_num (1)", 15f, SocialUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 0f).Pivot(0f, 0f).Size(500f, 26f)),
                    SocialUi.Button("btn_m_blue", "blue", "r_scene_inbox_collect_all", 18f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-80f, 0f).Size(180f, 56f),
                    Ui.Image("btn_arrow", ArtNames.Button("dark"), ImageType.Sliced).With<Button>().Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-14f, 0f).Size(56f, 56f)
                        .Child(Ui.Node("arrow").Size(40f, 40f).Child(
                            Ui.Image("img", UILoungeButtonGroup.LoungeAtlas + "arrow").Stretch().NoRaycast()
                                .Do(static n => n.LocalRotation = Rotation.AroundZ(-90f))))),
                Ui.Node("grid").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -88f).Size(0f, 0f).Children(Row())
                    .With<VerticalLayoutGroup>(static group =>
                    {
                        // The grid starts with no height and the fitter below sets it from this
                        // group's preferred height. Rows are 84 high, so three of them give 3 * 84
                        // + 2 * 2 = 256.
                        group.Spacing = 2f;
                        group.ChildAlignment = TextAnchor.UpperCenter;
                        // With child control off, rows keep their own 1000 by 84 size; centred in
                        // the 1040-wide grid they have 20 units free on either side.
                        group.ChildControlWidth = false;
                        group.ChildControlHeight = false;
                        group.ChildForceExpandWidth = false;
                        group.ChildForceExpandHeight = false;
                    })
                    .With<ContentSizeFitter>(static fitter => fitter.VerticalFit = FitMode.PreferredSize))
            .With<InboxCommonInfoItem>();

    /// <summary>The inbox's message row, for the other pages that list the same messages (the card lobby's mail page).</summary>
    public static UiNode MessageRow() => Row();

    /// <summary>A message row: the sender view, the reward view, the collect button with the time left, and the check mark.</summary>
    private static UiNode Row() =>
        Ui.Node("InboxCommonItem").Size(1000f, 84f).Children(
                SocialUi.Panel("bg_middle", "dark").Stretch(),
                SocialUi.Panel("bg_end", "dark").Stretch().Active(false),
                Sender().Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(12f, 0f),
                Reward().Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-210f, 0f),
                Ui.Node("mark").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-14f, 0f).Size(180f, 74f).Children(
                    SocialUi.Button("btn_collect", "green", "r_scene_inbox_collect", 20f).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(170f, 50f).Child(
                        Ui.Node("time").Anchor(0.5f, 0f).Pivot(0.5f, 1f).Size(170f, 22f).Child(
                            Ui.Node("time").Stretch().Child(SocialUi.Text("text", 14f, SocialUi.Muted).Stretch()))),
                    Ui.Image("check", ArtNames.Panel("gold"), ImageType.Sliced).Size(60f, 60f).NoRaycast().Active(false)
                        .Child(SocialUi.Text("text", 28f, new Color(0.2f, 0.1f, 0.05f), content: "V").Stretch())))
            .With<InboxCommonItem>();

    /// <summary>
    /// Six alternative icons are stacked on one spot, followed by the title and description. The
    /// icons all start inactive, so the code that fills the row has to turn on the one that fits
    /// the sender.
    /// </summary>
    private static UiNode Sender()
    {
        // The three arrays are read by the same index and must stay equally long: index 3 gives
        // "04_rank" on a gold panel marked RANK. An icon added here without its entries below
        // would throw an index error.
        string[] icons = ["01_friend", "02_season", "03_company", "04_rank", "05_product", "06_product_monthly"];
        string[] families = ["blue", "purple", "dark", "gold", "green", "green"];
        // The first entry is never read, because index 0 gets a portrait instead of a caption; it
        // just keeps the other marks aligned with their icons.
        string[] marks = ["", "SEASON", "CARDLUME", "RANK", "SHOP", "MONTH"];
        var nodes = new List<UiNode>();
        for (int i = 0; i < icons.Length; i++)
        {
            // Each icon covers the leftmost 64 units, and the texts added after the loop start at
            // 76, which leaves a gap of 12.
            var icon = Ui.Image(icons[i], ArtNames.Panel(families[i]), ImageType.Sliced).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(64f, 64f).NoRaycast().Active(false);
            // The friend icon carries a picture in place of a caption. Its holder is inset by 4 on
            // each side, so 64 - 8 = 56 matches the picture's size; change these together.
            icon = i == 0
                ? icon.Child(Ui.Node("img_profile").Stretch(4f, 4f, 4f, 4f).Child(SocialUi.Picture("cha", 56f, 56f)))
                : icon.Child(SocialUi.Text("text", 12f, Color.White, content: marks[i]).Stretch());
            nodes.Add(icon);
        }
        nodes.Add(SocialUi.Text("title", 21f, SocialUi.Gold, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(76f, 14f).Size(420f, 30f));
        nodes.Add(SocialUi.Text("desc", 16f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(76f, -14f).Size(420f, 28f));
        return Ui.Node("InboxSenderInfo").Size(500f, 74f).Children([.. nodes]).With<InboxSenderInfo>();
    }

    /// <summary>
    /// The box named "xp" is drawn with the "icon_ruby" art, so search by node name and not by icon
    /// when changing it.
    /// </summary>
    private static UiNode Reward() =>
        Ui.Node("InboxRewardInfo").Size(300f, 60f).Children(
                Box("coin", "icon_coin"), Box("voucher", "icon_voucher"), Box("xp", "icon_ruby"))
            .With<HorizontalLayoutGroup>(static group =>
            {
                group.Spacing = 8f;
                // Right alignment keeps the boxes next to the collect button when fewer are shown:
                // two take 96 + 8 + 96 = 200 of the 300 units, and the free space falls on the
                // sender's side.
                group.ChildAlignment = TextAnchor.MiddleRight;
                group.ChildControlWidth = false;
                group.ChildControlHeight = false;
                group.ChildForceExpandWidth = false;
                group.ChildForceExpandHeight = false;
            })
            .With<InboxRewardInfo>();

    /// <summary>
    /// The icon occupies 4 to 36, so the text starts at 36 and keeps 96 - 36 - 4 = 56 units for the
    /// amount. A wider icon needs a larger left inset in the text.
    /// </summary>
    private static UiNode Box(string name, string icon) =>
        Ui.Image(name, LobbyArt.GoodsPill, ImageType.Sliced).Size(96f, 44f).NoRaycast().Children(
            Ui.Image("icon", icon).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(4f, 0f).Size(32f, 32f).NoRaycast(),
            SocialUi.Text("text", 17f, SocialUi.Cream).Stretch(36f, 0f, 4f, 0f));

    /// <summary>
    /// In the 1040-wide row btn_m_green covers 870 to 1020, btn_reread 820 to 950 and the check
    /// mark 964 to 1020. The last two fit side by side but the green button overlaps both, so a row
    /// can show either the green button or the other pair. All three start active, and the choice
    /// is left to whatever fills the row. The notice text ends at 780, clear of them.
    /// </summary>
    private static UiNode NewsRow() =>
        Ui.Node(UIInboxNews.ItemTemplate).Size(1040f, 86f).Children(
                Ui.Node("body").Stretch().Children(
                    SocialUi.Panel("bg", "dark").Stretch(),
                    SocialUi.Text("text", 18f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(20f, 8f).Size(760f, 50f)
                        .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap),
                    Ui.Node("time").Anchor(0f, 0f).Pivot(0f, 0f).Pos(20f, 6f).Size(300f, 22f).Child(SocialUi.Text("text", 14f, SocialUi.Muted, TextAnchor.MiddleLeft).Stretch()),
                    SocialUi.Button("btn_m_green", "green", "r_scene_inbox_check", 18f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, 0f).Size(150f, 52f),
                    SocialUi.Button("btn_reread", "dark", "r_scene_inbox_reread", 18f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-90f, 0f).Size(130f, 52f),
                    Ui.Image("check", ArtNames.Panel("gold"), ImageType.Sliced).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, 0f).Size(56f, 56f).NoRaycast()
                        .Child(SocialUi.Text("text", 26f, new Color(0.2f, 0.1f, 0.05f), content: "V").Stretch())))
            .With<LoopListViewItem>()
            .With<InboxNewsItem>();
}
