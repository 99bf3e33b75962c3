/*
 * Builds the node tree of the card shop in one chained expression and keeps no state of its own.
 * Build makes the tabs with Tab, six list pages with ListPage and the membership page by itself.
 * ListPage puts one item template into a scrolling Grid. The node names are the contract with the
 * components: SceneShop.OnWake looks its parts up by path, such as "tabbuttons/tab1" or
 * "pages/ruby", and skips what it doesn't find. PriceButton is shared with the draw-result screen
 * and the purchase confirmation.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The card shop's sub-screen: the title bar with the way back, the row of seven tab toggles (the lucky-box and
/// membership tabs with their badges), the notice line with the probability link, and under "pages" the seven
/// pages with their item templates, then the draw-result screen "result" over them. Stored hidden by the lobby.
/// </summary>
public static class SceneShopLayout
{
    /// <summary>
    /// The step from one tab to the next: 152 for the tab, as Tab sizes it, and 8 for the row's
    /// spacing. Seven tabs take 7 * 152 + 6 * 8 = 1112, which fits the row's 7 * 160 = 1120. A
    /// change here needs the spacing and the 8 in Tab to stay equal.
    /// </summary>
    private const float TabWidth = 160f;

    /// <summary>
    /// The children of "pages" must carry the names in SceneShop.PageNames, as a tab's handler
    /// shows and hides its page by that name. "result" isn't among them, so switching tabs leaves
    /// it alone; its negative insets (-40, -30, -40, -200) cancel those of "pages", so it covers
    /// the whole screen. The tabs, the notice line and the probability link end 200 below the top
    /// edge, where the pages begin. Button captions are renamed from "text" to "Label" because
    /// SceneShop looks for "Label".
    /// </summary>
    public static Node Build()
    {
        // All seven tabs are built, even for groups without products; SceneShop hides those later.
        // Its lists skip a missing tab while its handlers keep the fixed index, so a gap here
        // would pair the later tabs with the wrong pages.
        var tabs = new UiNode[SceneShop.TabCount];
        for (int i = 0; i < tabs.Length; i++)
        {
            tabs[i] = Tab(i);
        }
        return Ui.Node(SceneShop.SceneName).Stretch().With<SceneShop>().Children(
                Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
                Ui.Node("top").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 80f).Children(
                    Ui.Image("bar", "panel_dark", ImageType.Sliced).Stretch().NoRaycast(),
                    LobbyUi.Text("title", "", 34f, LobbyUi.GoldText).Stretch(),
                    LobbyUi.Button("btn_back", "btn_dark", "back").Anchor(0f, 0.5f).Pos(90f, 0f).Size(140f, 56f)),
                Ui.Node("tabbuttons").Anchor(0.5f, 1f).Pos(0f, -124f).Size(SceneShop.TabCount * TabWidth, 64f)
                    .With<ToggleGroup>(static group => group.AllowSwitchOff = false)
                    .With<HorizontalLayoutGroup>(static row =>
                    {
                        // Hidden tabs leave no gap.
                        row.Spacing = 8f;
                        // Keeps the shown tabs in the middle of the row: with two hidden, five
                        // take 5 * 152 + 4 * 8 = 792 of the 1120, leaving 164 on each side.
                        row.ChildAlignment = TextAnchor.MiddleCenter;
                        // With size control and forced expansion off, the tabs keep their own 152
                        // by 60 and the spare width isn't spread between them.
                        row.ChildControlWidth = false;
                        row.ChildControlHeight = false;
                        row.ChildForceExpandWidth = false;
                        row.ChildForceExpandHeight = false;
                    })
                    .Children(tabs)
                    .Do(static row =>
                    {
                        // The tabs are searched for under the row, so this step has to follow the
                        // one that adds them.
                        var group = row.GetComponent<ToggleGroup>();
                        // The argument true takes in inactive tabs too, so a hidden tab is already
                        // in the group when its products arrive.
                        foreach (var toggle in row.GetComponentsInChildren<Toggle>(true))
                        {
                            // Sharing one group makes the tabs exclusive: switching one on
                            // switches the former one off, and that change is what hides the
                            // former page in SceneShop.OnChangeToggle.
                            toggle.Group = group;
                        }
                    }),
                LobbyUi.Text("noti", "", 20f, LobbyUi.Muted).Anchor(0.5f, 1f).Pos(0f, -180f).Size(900f, 32f),
                LobbyUi.Button("btnItemProbability", "btn_dark", "Item_Probability_Information", 18f).Anchor(0.5f, 1f).Pos(520f, -180f).Size(220f, 40f)
                    .Do(static button => button.Find("text")!.Name = "Label"),
                Ui.Node("tabRuby").Anchor(1f, 0f).Pos(-140f, 40f).Size(240f, 50f)
                    .Child(LobbyUi.Button("btnTestConsume", "btn_test", "").Stretch().Do(static button => button.Find("text")!.Name = "Label")),
                Ui.Node("pages").Anchors(0f, 0f, 1f, 1f).Stretch(40f, 30f, 40f, 200f).Children(
                    ListPage<UIShopTabRecommand, UIListItemCDN>("recommand"),
                    ListPage<UIShopTabLuckyBox, ListItemLucky>("luckybox", LuckyItem()),
                    ListPage<UIShopTabAvatar, ListItemLuckyAvatar>("avatar"),
                    ListPage<UIShopTabGirlChar, UIListItemCDN>("girlchar"),
                    MembershipPage(),
                    ListPage<UIShopTabCard, UIListItemCDN>("cardpack"),
                    ListPage<UIShopTabRuby, UIListItemCDN>("ruby"),
                    LuckyBoxResultLayout.Build()))
            .Active(false)
            .Build();
    }

    /// <summary>
    /// Places the tab around the middle one, index 3: index 0 stands at -480 and index 6 at 480.
    /// The node name counts from 1, so index 0 is "tab1".
    /// </summary>
    private static UiNode Tab(int index)
    {
        // "on" is added after "off" and covers it while the toggle is on, since it is the toggle's
        // graphic. Each has its own "Label", and SceneShop writes the same text to both.
        var tab = Ui.Node("tab" + (index + 1)).Pos((index - 3) * TabWidth, 0f).Size(TabWidth - 8f, 60f).Children(
                Ui.Image("off", "btn_dark", ImageType.Sliced).Stretch().Child(LobbyUi.Text("Label", "", 20f, LobbyUi.Muted).Stretch()),
                Ui.Image("on", "btn_blue", ImageType.Sliced).Stretch().NoRaycast().Child(LobbyUi.Text("Label", "", 20f, LobbyUi.Cream).Stretch()))
            .With<Toggle>(static toggle => toggle.Graphic = toggle.Node.Find("on")!.GetComponent<Image>());
        // Indexes 1 and 4 are the lucky-box and membership tabs, the same two where
        // SceneShop.OnWake looks for "alert". The badge starts hidden until CheckAlert decides.
        return index is 1 or 4
            ? tab.Child(Ui.Image("alert", "btn_red").Anchor(1f, 1f).Pos(-10f, -8f).Size(22f, 22f).NoRaycast().Active(false))
            : tab;
    }

    /// <summary>A page listing its products as a grid of copies of its item template "data/Viewport/Content/item".</summary>
    private static UiNode ListPage<TPage, TItem>(string name, UiNode? item = null)
        where TPage : UIShopBase, new()
        where TItem : ListItemShopBase, new() =>
        Ui.Node(name).Stretch().With<TPage>().Child(Grid(item ?? Item<TItem>())).Active(false);

    /// <summary>
    /// Wraps the item in a vertical scroll list. The content hangs from the top edge and its height
    /// of 10 is only a start: the size fitter sets it from the grid, so two rows give 10 + 330 + 20
    /// + 330 + 10 = 700.
    /// </summary>
    private static UiNode Grid(UiNode item) =>
        Ui.Node("data").Stretch().Children(
                Ui.Image("Viewport").Stretch().Color(1f, 1f, 1f, 0.01f).With<RectMask>().Child(
                    Ui.Node("Content").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 10f).Child(item)
                        .With<GridLayoutGroup>(static grid =>
                        {
                            // The grid imposes this size on its children, so it must match the 280
                            // by 330 of the item templates, whose parts are placed for that size.
                            grid.CellSize = new Vector2(280f, 330f);
                            grid.Spacing = new Vector2(20f, 20f);
                            grid.Padding = new RectOffset(10, 10, 10, 10);
                            grid.ChildAlignment = TextAnchor.UpperCenter;
                        })
                        .With<ContentSizeFitter>(static fitter => fitter.VerticalFit = FitMode.PreferredSize)))
            .With<ScrollRect>(static scroll =>
            {
                // The content is as wide as the viewport, so there is only height to scroll.
                scroll.Horizontal = false;
                scroll.MovementType = ScrollMovementType.Clamped;
            })
            .Do(static node =>
            {
                // The scroll component must already be on the node, and the two paths must follow
                // the names given above; without them the list has nothing to move.
                var scroll = node.GetComponent<ScrollRect>()!;
                scroll.Viewport = node.Find("Viewport");
                scroll.Content = node.Find("Viewport/Content");
            });

    /// <summary>The item of a plain product: name, picture, highlight, info button and the two price buttons.</summary>
    private static UiNode Item<TItem>()
        where TItem : ListItemShopBase, new() =>
        Ui.Image("item", "panel_dark", ImageType.Sliced).Size(280f, 330f).Children(
                LobbyUi.Text("title", "", 24f, LobbyUi.Cream).Pos(0f, 130f).Size(250f, 40f),
                Picture(),
                NotFound(),
                Ui.Image("fx", "btn_gold", ImageType.Sliced).Stretch(-6f, -6f, -6f, -6f).Color(1f, 1f, 1f, 0.35f).NoRaycast().Active(false),
                Ui.Button("btnInfo", "btn_blue").Anchor(1f, 1f).Pos(-26f, -26f).Size(40f, 40f).Child(Ui.Text("text", "i", 24f).Stretch()).Active(false),
                PriceButton("btnPurchase", ArtNames.Ruby).Pos(0f, -125f),
                LobbyUi.Button("btnPayment", "btn_gold", "").Pos(0f, -125f).Size(220f, 56f)
                    .Do(static button => button.Find("text")!.Name = "Label").Active(false))
            .With<TItem>();

    /// <summary>
    /// The picture starts hidden and takes no presses. Its position is a default that a caller can
    /// replace by chaining another Pos, as LuckyItem does.
    /// </summary>
    private static UiNode Picture() =>
        Ui.Node("imageLoader").Pos(0f, 10f).Size(200f, 180f).With<RawImage>(static image => image.RaycastTarget = false).With<ImageLoader>()
            .Active(false);

    /// <summary>
    /// Hidden at first, and placed where Picture stands by default; the membership panel moves it
    /// to its own picture's spot.
    /// </summary>
    private static UiNode NotFound() =>
        Ui.Image("image_notFound", ArtNames.Ruby).Pos(0f, 10f).Size(120f, 120f).NoRaycast().Active(false);

    /// <summary>A purchase button with the price-type icon "amout/icon", the price "amout/val" and a count label.</summary>
    internal static UiNode PriceButton(string name, string icon, float width = 220f) =>
        Ui.Image(name, "btn_blue", ImageType.Sliced).With<Button>().Size(width, 56f).Children(
            Ui.Node("amout").Stretch().Children(
                Ui.Image("icon", icon).Pos(-width / 2f + 34f, 0f).Size(34f, 34f).NoRaycast(),
                LobbyUi.Text("val", "", 24f, LobbyUi.Cream).Pos(20f, 0f).Size(width - 80f, 44f)),
            LobbyUi.Text("count", "", 16f, LobbyUi.GoldText).Pos(0f, 40f).Size(width - 20f, 24f));

    /// <summary>The lucky box's item: picture, name, tags and the free, single and ten buttons.</summary>
    private static UiNode LuckyItem() =>
        Ui.Image("item", "panel_dark", ImageType.Sliced).Size(280f, 330f).Children(
                // The name stands left of the info button in the upper right corner, clear of it.
                LobbyUi.Text("title", "", 20f, LobbyUi.Cream).Pos(-22f, 135f).Size(204f, 36f),
                Ui.Image("light", "btn_gold", ImageType.Sliced).Pos(0f, 20f).Size(200f, 160f).Color(1f, 1f, 1f, 0.2f).NoRaycast(),
                Picture().Pos(0f, 20f),
                NotFound(),
                Ui.Node("membershipTag").Pos(-90f, 105f).Size(90f, 28f).Child(LobbyUi.Text("Label", "", 16f, LobbyUi.GoldText).Stretch()).Active(false),
                Ui.Button("btnInfo", "btn_blue").Anchor(1f, 1f).Pos(-26f, -26f).Size(40f, 40f).Child(Ui.Text("text", "i", 24f).Stretch()),
                Ui.Node("buttons").Pos(0f, -110f).Size(270f, 90f).Children(
                    LobbyUi.Button("btnFree", "btn_gold", "pick_free_one").Size(220f, 56f).Do(static button => button.Find("text")!.Name = "Label"),
                    PriceButton("btnSingle", ArtNames.Ruby, 125f).Pos(-68f, -10f),
                    PriceButton("btnMultiple", ArtNames.Ruby, 125f).Pos(68f, -10f)),
                // The members-only cover dims the whole box; its words and button stand over the picture, clear of
                // the dimmed prices and their 1회/10회 counts below.
                Ui.Image("membershipOnly", "panel_dark", ImageType.Sliced).Stretch().Color(0f, 0f, 0f, 0.75f).Children(
                        LobbyUi.Text("Label", "", 22f, LobbyUi.Cream).Pos(0f, 62f).Size(250f, 60f),
                        LobbyUi.Button("btnView", "btn_blue", "pick_membership_view", 18f).Pos(0f, 2f).Size(200f, 52f)
                            .Do(static button => button.Find("text")!.Name = "Label"))
                    .Active(false))
            .With<ListItemLucky>();

    /// <summary>
    /// This page holds two fixed panels instead of a grid of copies. Each is 480 wide and centred
    /// 260 from the middle, which leaves a gap of 40 between them.
    /// </summary>
    private static UiNode MembershipPage() =>
        Ui.Node("membership").Stretch().With<UIShopTabMembership>().Children(
                MembershipPanel("UIMembership_Glod", -260f),
                MembershipPanel("UIMembership_Premium", 260f))
            .Active(false);

    /// <summary>
    /// "tf_Time" starts hidden and lies at the same height as the two info texts, across both, so
    /// showing it along with them would overlap. The ruby button is narrowed to 200 after
    /// PriceButton placed its parts for 220: the icon stays centred at -76, and its left edge at
    /// -93 is still inside the button's -100.
    /// </summary>
    private static UiNode MembershipPanel(string name, float x) =>
        Ui.Image(name, "panel_dark", ImageType.Sliced).Pos(x, 0f).Size(480f, 440f).Children(
                LobbyUi.Text("title", "", 28f, LobbyUi.GoldText).Pos(0f, 185f).Size(440f, 44f),
                Ui.Node("imageLoader").Pos(0f, 70f).Size(260f, 170f).With<RawImage>(static image => image.RaycastTarget = false).With<ImageLoader>().Active(false),
                NotFound().Pos(0f, 70f),
                Ui.Button("btnInfo", "btn_blue").Anchor(1f, 1f).Pos(-28f, -28f).Size(40f, 40f).Child(Ui.Text("text", "i", 24f).Stretch()),
                LobbyUi.Text("tfRubyInfo", "", 16f, LobbyUi.Muted).Pos(-115f, -80f).Size(210f, 50f),
                LobbyUi.Text("tfMoneyInfo", "", 16f, LobbyUi.Muted).Pos(115f, -80f).Size(210f, 50f),
                LobbyUi.Text("tf_Time", "", 18f, LobbyUi.Cream).Pos(0f, -80f).Size(440f, 40f).Active(false),
                PriceButton("btnBuyRuby", ArtNames.Ruby).Pos(-115f, -160f).Size(200f, 56f),
                LobbyUi.Button("btnBuyMoney", "btn_gold", "").Pos(115f, -160f).Size(200f, 56f).Do(static button => button.Find("text")!.Name = "Label"))
            .With<UIMembershipCDN>()
            .With<ListItemMembership>();
}
