/*
 * Assembles the lobby's top bar from static helper methods, one for each region, with the shop
 * corner, VIP badge and tooltip coming from sibling layouts. Build sets the order, and LobbyTopUI
 * and LobbyTopBar are attached to the finished root to run it. The goods counters are generated
 * from the LobbyTopBar.Goods table, while the ad station and option button are positioned from the
 * same constants so that they sit on either side of the counters. Positions along the bar are
 * measured from its left edge, except for the shop corner, which is held at the right.
 */
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The lobby's top bar "CC/TopUI": the profile button, the level button with its gauge, the free-coin ad station,
/// the goods counters, the option button (the lobby's option menu: sound, inbox, support, settings), the shop
/// corner, the level tooltip under the level button, and the big-win strip under the bar.
/// </summary>
public static class LobbyTopUILayout
{
    /// <summary>
    /// Used both as the bar's size and, negated, as its offset from the screen's top. The slot
    /// panel's top inset of 146 includes this value as a plain number, so a change here has to be
    /// carried over there.
    /// </summary>
    public const float Height = 88f;
    /// <summary>
    /// Left edge of the first counter. The ad station is placed back from it: centre 374 - 30 - 5 =
    /// 339, so it covers 309 to 369 and keeps 5 units clear of both the level button, which ends at
    /// 304, and the first counter.
    /// </summary>
    public const float GoodsLeft = 374f;
    public const float GoodsWidth = 176f;
    /// <summary>
    /// Distance from one counter's left edge to the next; less the width of 176, it leaves a gap of
    /// 12.
    /// </summary>
    public const float GoodsStep = 188f;
    /// <summary>
    /// Diameter of the ad and option buttons; half of it enters their x positions because those
    /// give the centre.
    /// </summary>
    public const float RoundButton = 60f;

    /// <summary>
    /// Children are drawn in this order, so the bar's background must come first, and the tooltip
    /// comes last to lie over its neighbours. The pivot at the bottom edge with an offset of -88
    /// puts the bar exactly between the screen's top and 88 below it.
    /// </summary>
    public static UiNode Build() =>
        Ui.Node("TopUI").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 0f).Pos(0f, -Height).Size(0f, Height).Children(
                Ui.Image("bar", LobbyArt.TopBar, ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Button("btn_profile", LobbyArt.Profile).Anchor(0f, 0.5f).Pos(52f, 2f).Size(70f, 70f),
                Level(),
                AdStation(),
                Goods(),
                Option(),
                BigWins(),
                LobbyTopUIShopLayout.ShopCorner(),
                LobbyTopUIShopLayout.VipBadge(),
                LevelTooltipLayout.Tooltip())
            .With<LobbyTopUI>()
            .With<LobbyTopBar>();

    /// <summary>
    /// The root image is fully transparent and only gives the button a 196 by 64 press area; what
    /// the player sees is under "body". The gauge's fill area is inset by 2 on each side, so a full
    /// gauge is 120 by 14 inside the 124 by 18 back.
    /// </summary>
    private static UiNode Level() =>
        Ui.Image("level").Anchor(0f, 0.5f).Pos(206f, 2f).Size(196f, 64f).Color(1f, 1f, 1f, 0f)
            .With<Button>(button => button.Transition = SelectionTransition.None)
            .With<LobbyTopUI_LevelInfo>()
            .Children(Ui.Node("body").Stretch().Children(
                Ui.Image("star", LobbyArt.LevelStar).Pos(-70f, 0f).Size(56f, 56f).NoRaycast(),
                LobbyUi.Text("level_text", "Lv. 1", 22f, LobbyUi.Cream, TextAnchor.MiddleLeft).Pos(30f, 13f).Size(120f, 28f),
                Ui.Node("gague").Pos(30f, -12f).Size(124f, 18f)
                    .Children(
                        Ui.Image("back", LobbyArt.GaugeBack, ImageType.Sliced).Stretch().NoRaycast(),
                        Ui.Node("area").Stretch(2f, 2f, 2f, 2f).Children(
                            Ui.Image("fill", LobbyArt.GaugeFill, ImageType.Sliced).Stretch().NoRaycast()))
                    .With<Slider>(slider =>
                    {
                        // The path starts at the gauge node that carries the slider, not at the
                        // level button.
                        slider.FillRect = slider.Node.Find("area/fill");
                        // The gauge is a read-out; dragging it must not change the shown progress.
                        slider.Interactable = false;
                        slider.Transition = SelectionTransition.None;
                    })));

    // Coin, voucher, ruby and chip counters, each an icon on a pill with its amount.
    private static UiNode Goods()
    {
        // Sized from the table, so each entry gets exactly one counter. The option button's
        // position assumes four entries (it uses 3 steps plus one width), so adding or removing
        // one means adjusting it too.
        var counters = new UiNode[LobbyTopBar.Goods.Length];
        for (int i = 0; i < counters.Length; i++)
        {
            // The name becomes the node's name and also selects the reward attractor below, so
            // renaming "coin" or "voucher" in the table would silently drop that counter into the
            // default case.
            var (name, icon) = LobbyTopBar.Goods[i];
            // The counter's centre, half a width right of its left edge: 374 + 88 = 462 for the
            // first, then 650, 838 and 1026. The last one ends at 1114, and the option button
            // starts 8 further on.
            float x = GoodsLeft + GoodsWidth / 2f + i * GoodsStep;
            var counter = Ui.Image(name, LobbyArt.GoodsPill, ImageType.Sliced).Anchor(0f, 0.5f).Pos(x, 2f).Size(GoodsWidth, 50f).NoRaycast().Children(
                Ui.Image("icon", icon).Pos(-GoodsWidth / 2f + 24f, 0f).Size(44f, 44f).NoRaycast(),
                LobbyUi.Text("tf", "0", 24f, LobbyUi.Cream, TextAnchor.MiddleRight).Pos(14f, 0f).Size(GoodsWidth - 52f, 40f));
            // Rewards fly to the coin and voucher counters.
            counters[i] = name switch
            {
                "coin" => counter.With<FxRewardAttractor>(static a => a.type = FxRewardAttractor.RewardType.COIN),
                "voucher" => counter.With<FxRewardAttractor>(static a => a.type = FxRewardAttractor.RewardType.VOUCHER),
                _ => counter,
            };
        }
        return Ui.Node("goods").Stretch().Children(counters);
    }

    // Between the level button and the coins: the free-coin ad station, its badge while the day's ad is offered.
    private static UiNode AdStation() =>
        Round("btn_adStation", WidgetArt.AdStation, GoodsLeft - RoundButton / 2f - 5f).Children(
                LobbyUi.Label("text", "r_scene_lobby_adstation", 13f, LobbyUi.Cream).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, -15f).Size(84f, 18f),
                Ui.Image("noti", WidgetArt.Noti).Anchor(1f, 1f).Pos(-6f, -6f).Size(22f, 22f).NoRaycast().Active(false).Children(
                    LobbyUi.Text("num", "", 13f, LobbyUi.Cream).Stretch()))
            .With<BtnLobbyAdStation>(static button => button.use_skeleton = false);

    // Right of the goods, before the shop corner: the lobby's option button.
    private static UiNode Option() =>
        LobbyHooks.OptionButton(Round("btn_option", WidgetArt.Option, GoodsLeft + 3f * GoodsStep + GoodsWidth + 8f + RoundButton / 2f).Child(
                Ui.Image("noti", WidgetArt.Noti).Anchor(1f, 1f).Pos(-6f, -6f).Size(20f, 20f).NoRaycast()));

    /// <summary>
    /// Here x is the button's centre, measured from the bar's left edge. The 40-unit icon is raised
    /// by 3, leaving 7 units of the button above it and 13 below.
    /// </summary>
    private static UiNode Round(string name, string icon, float x) =>
        Ui.Image(name, WidgetArt.FeatureButton).Anchor(0f, 0.5f).Pos(x, 4f).Size(RoundButton, RoundButton)
            .With<Button>()
            .Child(Ui.Image("icon", icon).Pos(0f, 3f).Size(40f, 40f).NoRaycast());

    // Under the bar, right of the side bar: a trophy and caption, then the scrolling entries.
    private static UiNode BigWins() =>
        Ui.Node("SlotmachineBigWinList").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 1f).Pos(26f, -6f).Size(-300f, 52f)
            .Children(
                Ui.Image("bar", LobbyArt.BigWinBar, ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Image("trophy", LobbyArt.Trophy).Anchor(0f, 0.5f).Pos(30f, 0f).Size(38f, 38f).NoRaycast(),
                LobbyUi.Label("caption", "r_scene_lobby_bigwin", 18f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pos(102f, 0f).Size(100f, 40f),
                Ui.Image("list").Stretch(156f, 2f, 10f, 2f).Color(1f, 1f, 1f, 0f)
                    .With<RectMask>()
                    .Children(Ui.Node("content").Anchors(0f, 0f, 0f, 1f).Pivot(0f, 0.5f).Pos(0f, 0f).Size(0f, 0f))
                    .With<ScrollRect>(scroll =>
                    {
                        // The content node starts with zero width at the list's left edge, so it
                        // has to be widened before there is anything to scroll.
                        scroll.Content = scroll.Node.Find("content");
                        scroll.Vertical = false;
                        // Stops the strip at its ends instead of letting it be pulled past them.
                        scroll.MovementType = ScrollMovementType.Clamped;
                    }),
                BigWinItem())
            .With<SlotmachineBigWinListR>(list => list.item = list.Node.Find("item"));

    private static UiNode BigWinItem() =>
        Ui.Image("item", LobbyArt.BigWinCell, ImageType.Sliced).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(139f, 44f).NoRaycast()
            .Active(false)
            .With<SlotmachineBigWinItemR>()
            .Children(
                Ui.Node("slotImg").Anchor(0f, 0.5f).Pos(24f, 0f).Size(36f, 36f).With<RawImage>(image => image.RaycastTarget = false),
                LobbyUi.Text("win", "", 17f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pos(92f, 9f).Size(86f, 22f),
                LobbyUi.Text("uesr", "", 13f, LobbyUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pos(92f, -10f).Size(86f, 18f));
}
