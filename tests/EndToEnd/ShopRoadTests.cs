/*
 * Buys through the shop's popups and compares the server's goods before and after each purchase.
 * Store purchases share one path: a press on a product's button, BuyOnTheStoreSheet to confirm and
 * await the server, then usually CloseTheMessage to clear the reply's popup before the next step.
 * Voucher exchanges skip the store sheet and are submitted on their own popup. Expected amounts
 * are offsets from balances read during the test, so starting goods don't matter, while the fixed
 * clock keeps time-dependent offers the same on every run.
 */
using Cardlume.CasinoShop;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Rewards;
using Cardlume.Widgets;

namespace Cardlume.EndToEnd;

/// <summary>
/// The casino shop against the stand-in server, as a player meets it: buying from every tab and every deal
/// through the desktop store and the voucher exchange, the goods counting up in the shop's own display, the
/// framed deals loading their season pages from the install-time content, a voucher shortage refused with its
/// popup, and the VIP lounge following the points that store purchases collect. The server's clock stands on a
/// morning, so no shop-wide sale runs and the amounts are the catalogue's own.
/// </summary>
public sealed class ShopRoadTests : IDisposable
{
    private static readonly DateTimeOffset Morning = new(2031, 5, 6, 8, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets its own road and
    /// server, which Dispose ends.
    /// </summary>
    private readonly Road _road = new(new StoppedClock(Morning));

    private string UserId => Road.Data.authData.userId!;

    private LocalStore Store => _road.Server.Server.Store;

    /// <summary>
    /// Reads the server's store, not the client's copy, so a balance changes here as soon as the
    /// server books it, even if the display is still counting up.
    /// </summary>
    private long ServerGoods(GoodsKind kind) => Store.Goods.GetGoods(UserId, kind);

    /// <summary>
    /// Gives null when there is no popup manager, no such popup, or the popup is hidden. Waits can
    /// therefore use it for both opening and closing.
    /// </summary>
    private static T? Shown<T>(string template)
        where T : Component =>
        PopupManager.GetInstance()?.Get(template) is { ActiveInHierarchy: true } node ? node.GetComponent<T>() : null;

    /// <summary>
    /// Throws with the path and the root's name, so a changed layout shows up as a readable failure
    /// rather than a null reference.
    /// </summary>
    private static Node Find(Node root, string path) => root.Find(path) ?? throw new InvalidOperationException("No " + path + " under " + root.Name);

    private static void Press(Node root, string path) => Find(root, path).GetComponent<Button>()!.Press();

    private static string TextOf(Node root, string path) => Find(root, path).GetComponent<Text>()!.Content;

    private void SignInWithTheStore()
    {
        _road.SignIn();
        // Purchases go through the desktop store, which becomes ready on its own after sign-in;
        // buying must wait for it.
        _road.StepUntil(() => InAppUtil.GetInstance().IsReady(), "the store's start");
    }

    /// <summary>The desktop store's sheet for the purchase just started: the player buys, and the server's answer is awaited.</summary>
    private void BuyOnTheStoreSheet()
    {
        // Posted keeps the commands of earlier purchases, so merely finding the command would pass
        // at once on a second purchase. With one already posted, the wait ends only at the second,
        // and only when no request is left in the queue.
        int before = _road.Posted.Count(static command => command == "ToS_PAY_STOREPRODUCT");
        _road.StepUntil(() => Scenes.FindNode(DesktopStorePanel.NodeName) is not null, "the desktop store's sheet");
        Scenes.FindNode(DesktopStorePanel.NodeName + "/sheet/" + DesktopStorePanel.BuyName)!.GetComponent<Button>()!.Press();
        _road.StepUntil(() => _road.Posted.Count(static command => command == "ToS_PAY_STOREPRODUCT") > before
            && WebServerIO.GetInstance()!.queue_req.Count == 0, "the purchase's acceptance");
    }

    /// <summary>Closes the server's purchase message that each purchase reply brings.</summary>
    private void CloseTheMessage()
    {
        _road.StepUntil(() => Shown<PopServerMsg>(ServerPopupManager.POP_SERVER_MSG) is not null, "the purchase message");
        Shown<PopServerMsg>(ServerPopupManager.POP_SERVER_MSG)!.Close();
        _road.Host.Step(2);
    }

    /// <summary>
    /// The number picks the tab counted from zero: 2 opens the voucher tab, and 1 is the tab that
    /// the shortage popup leads to.
    /// </summary>
    private Node OpenTab(int tab)
    {
        var shop = PopShop.Create(tab)!;
        _road.Host.Step(3);
        return shop.Node;
    }

    [Fact]
    public void Every_tab_sells_its_goods_and_they_count_up_in_the_shops_own_display()
    {
        SignInWithTheStore();
        // Both balances are taken once, before any purchase; the amounts below add up from them.
        var (coins, vouchers) = (ServerGoods(GoodsKind.Coin), ServerGoods(GoodsKind.Voucher));

        Scenes.FindNode(LobbyTestPaths.ShopCorner)!.GetComponent<LobbyTopUI_ShopInfo>()!.OnClickNormalBuy();
        _road.StepUntil(() => Shown<PopShop>(PopShop.TEMPLATE) is not null, "the shop");
        var shop = Shown<PopShop>(PopShop.TEMPLATE)!.Node;
        _road.Host.Step(3);
        Press(shop, "SceneShop/contents/R/panel_coin/Scroll View/content/cardlume.casino.1200/btn_purchase");
        BuyOnTheStoreSheet();
        Assert.Equal(coins + 1_000_000, ServerGoods(GoodsKind.Coin));
        // The display counts up over time, so the shown text is compared only after 1.5 seconds.
        _road.Host.StepSeconds(1.5);
        Assert.Equal(StringUtil.GetCommaCustom(coins + 1_000_000), TextOf(shop, "bg/ShopTopUI/viewCoin/coin/text"));
        CloseTheMessage();

        Find(shop, "SceneShop/contents/tab/02_velmora").GetComponent<Toggle>()!.IsOn = true;
        _road.Host.Step(3);
        Press(shop, "SceneShop/contents/R/panel_velmora/total/ShopListItemVelmoraTotal/btn_m_green");
        BuyOnTheStoreSheet();
        _road.Host.Step(3);
        // The coin purchase gave 1,000,000; this product adds 3,000,000 coins and 100 vouchers,
        // which makes 4,000,000 coins in all.
        Assert.Equal((coins + 4_000_000, vouchers + 100), (ServerGoods(GoodsKind.Coin), ServerGoods(GoodsKind.Voucher)));
        // After the purchase the product shows its waiting-time button.
        Assert.True(Find(shop, "SceneShop/contents/R/panel_velmora/total/ShopListItemVelmoraTotal/btn_waitTime").ActiveInHierarchy);
        CloseTheMessage();

        Find(shop, "SceneShop/contents/tab/03_voucher").GetComponent<Toggle>()!.IsOn = true;
        _road.Host.Step(3);
        // In the lobby a voucher purchase waits for the count-up of the last purchase to end.
        _road.Host.StepSeconds(2);
        Press(shop, "SceneShop/contents/R/panel_voucher/Scroll View/content/voucher_10/btn_purchase");
        var exchange = Shown<PopShopExchange>(PopShopExchange.TEMPLATE)!;
        _road.Host.Step();
        Press(exchange.Node, "body/grid/btn_submit");
        _road.StepUntil(() => Shown<PopShopExchange>(PopShopExchange.TEMPLATE) is null, "the exchange's reply");

        // The exchange takes 10 vouchers (100 - 10 = 90) and adds 1,010,000 coins to the 4,000,000
        // so far.
        Assert.Equal((coins + 5_010_000, vouchers + 90), (ServerGoods(GoodsKind.Coin), ServerGoods(GoodsKind.Voucher)));
        _road.Host.StepSeconds(1.5);
        // Once the count-up is over, the client's own balances must match the server's.
        Assert.Equal((ServerGoods(GoodsKind.Coin), ServerGoods(GoodsKind.Voucher)), (Road.Data.playerData.coin, Road.Data.playerData.voucher));
    }

    [Fact]
    public void Every_deal_sells_its_product_and_the_framed_deals_load_their_season_pages()
    {
        SignInWithTheStore();
        var coins = ServerGoods(GoodsKind.Coin);

        Scenes.FindNode(LobbyTestPaths.ShopCorner)!.GetComponent<LobbyTopUI_ShopInfo>()!.OnClickEvent();
        var first = Shown<PopShopEvent1stTimeDeal>(PopShopEvent1stTimeDeal.TEMPLATE)!;
        _road.Host.Step();
        Press(first.Node, "ani_01/btn_purchase");
        BuyOnTheStoreSheet();
        CloseTheMessage();
        _road.Host.StepSeconds(3.2);
        first.OnClickClose();
        Assert.Equal(coins + 4_000_000, ServerGoods(GoodsKind.Coin));

        // The purchase's reply took the bought first-time deal off the offers, and the cursor goes on from where it
        // stood: the super deal and the special offer follow; the lobby's special button starts the round again.
        BuyFramedDeals(["superdeal_01", "special_01"], ["btn_purchase", "btn_purchase"], [50_000_000, 80_000_000]);
        Scenes.FindNode(LobbyTestPaths.ShopCorner)!.GetComponent<LobbyTopUI_ShopInfo>()!.OnClickEvent();
        BuyFramedDeals(["hotdeal_01"], ["item/item_2/btn_purchase"], [14_000_000]);

        // The popup is handed straight to the client's popup manager, as if the server had sent
        // it, with the product id taken from the client's shop data.
        ServerPopupManager.GetInstance()!.OpenServerPopup(new P_Popup
        {
            type = "POPUP_SAVED_TYPE_PRDHEAL",
            title = "POPUP_SAVED_TYPE_PRDHEAL",
            options = new() { ["PRODUCTID"] = Road.Data.shopDatas.GetHealingProductId(1) },
        });
        var healing = Shown<PopShopHealing>(PopShopHealing.TEMPLATE)!;
        _road.Host.Step();
        // A fresh balance is read here because the deals above have already added 4, 50, 80 and 14
        // million coins.
        var beforeHealing = ServerGoods(GoodsKind.Coin);
        Press(healing.Node, "content/btn_purchase");
        BuyOnTheStoreSheet();
        Assert.Equal(beforeHealing + 3_000_000, ServerGoods(GoodsKind.Coin));
        Assert.True(Find(healing.Node, "content/btn_purchase_success").ActiveSelf);
    }

    [Fact]
    public void An_exchange_the_player_cannot_pay_is_refused_by_the_shop_and_by_the_server_with_the_voucher_shortage()
    {
        SignInWithTheStore();
        var shop = OpenTab(2);
        _road.Host.StepSeconds(1);

        Press(shop, "SceneShop/contents/R/panel_voucher/Scroll View/content/voucher_100/btn_purchase");
        var exchange = Shown<PopShopExchange>(PopShopExchange.TEMPLATE)!;
        // The player has fewer than 100 vouchers, so the client itself hides the submit button and
        // shows the OK button; nothing is sent.
        Assert.False(exchange.btn_submit!.Node.ActiveSelf);
        Assert.True(exchange.btn_ok!.Node.ActiveSelf);
        exchange.OnClickClose();

        // The server's vouchers run short behind the shop's back: the server refuses with its popup.
        Store.Goods.SetGoods(UserId, GoodsKind.Voucher, 4);
        // The client still counts its earlier vouchers and so offers the submit button; the
        // refusal has to come from the server.
        Press(shop, "SceneShop/contents/R/panel_voucher/Scroll View/content/voucher_10/btn_purchase");
        _road.Host.Step();
        Press(Shown<PopShopExchange>(PopShopExchange.TEMPLATE)!.Node, "body/grid/btn_submit");
        _road.StepUntil(() => Shown<PopInsufficientVoucher>(PopInsufficientVoucher.TEMPLATE) is not null, "the voucher shortage");
        var shortage = Shown<PopInsufficientVoucher>(PopInsufficientVoucher.TEMPLATE)!;

        // The price of 10 less the 4 vouchers left on the server gives 6.
        Assert.Equal("6 more vouchers needed", TextOf(shortage.Node, "body/noti/text"));
        // A refused exchange takes nothing, and its popup stays open behind the shortage message.
        Assert.Equal(4, ServerGoods(GoodsKind.Voucher));
        Assert.NotNull(Shown<PopShopExchange>(PopShopExchange.TEMPLATE));
        Press(shortage.Node, "body/btn/btn_m_green");
        _road.Host.StepSeconds(0.5);
        // The shortage popup's green button moves the shop from the voucher tab (2) to tab 1.
        Assert.Equal(1, Shown<PopShop>(PopShop.TEMPLATE)?.Screen?.tab_index);
    }

    [Fact]
    public void The_vip_lounge_follows_the_points_that_store_purchases_collect()
    {
        SignInWithTheStore();
        // The lounge is opened before any purchase to record the starting grade, so the later
        // change can only come from the purchase.
        var lounge = PopVipLounge.Create()!;
        _road.Host.Step(2);
        Assert.Equal("뉴비", TextOf(lounge.Node, "body/contents/my_membership/01/my_level/name_grade/name_grade (1)"));
        lounge.Close();

        var product = Road.Data.shopDatas.GetProduct("cardlume.casino.11000")!;
        ProductPopupManager.PaymentDirect("cardlume.casino.11000", product);
        BuyOnTheStoreSheet();
        // The checks below read through the reference from the first Create, so they rely on the
        // reopened lounge using the same node.
        PopVipLounge.Create();
        _road.Host.Step(2);

        // One purchase of this product brings 1,100 points and lifts the player to level 1; the
        // lounge then shows 1,100 of 5,000, and the badge in the lobby's top bar takes the icon of
        // grade 1.
        Assert.Equal((1, 1_100), (Road.Data.bonusData.vip_lv, Road.Data.bonusData.vip_point));
        Assert.Equal("브론즈", TextOf(lounge.Node, "body/contents/my_membership/01/my_level/name_grade/name_grade (1)"));
        Assert.Equal("<color=#FFFFFF>1,100</color><size=18>/5,000p</size>", TextOf(lounge.Node, "body/contents/my_membership/02/point_num"));
        Assert.Equal(ShopArt.Grade(1), Scenes.FindNode(LobbyTestPaths.VipBadge + "/icon")!.GetComponent<Image>()!.SpriteName);
    }

    // Each deal in turn: its season page shows, its product is bought, and its closing opens the next.
    private void BuyFramedDeals(string[] seasons, string[] buttons, long[] credits)
    {
        // The three arrays run in parallel: seasons sets the count, and buttons and credits need
        // an entry at each of its indexes. The order must match the order in which the deals open.
        for (int i = 0; i < seasons.Length; i++)
        {
            var season = seasons[i];
            // The popup can be open before the season's content has loaded; only the entry in
            // dic_asset gives a page whose button can be pressed.
            _road.StepUntil(() => Shown<PopShopEvent>(PopShopEvent.TEMPLATE) is { } shown && shown.dic_asset.ContainsKey(season), "the page " + season);
            var framed = Shown<PopShopEvent>(PopShopEvent.TEMPLATE)!;
            _road.Host.Step();
            var before = ServerGoods(GoodsKind.Coin);
            Press(framed.dic_asset[season], buttons[i]);
            BuyOnTheStoreSheet();
            CloseTheMessage();
            Assert.Equal(before + credits[i], ServerGoods(GoodsKind.Coin));
            // Closing opens the next deal, so it comes after the balance check and is followed by
            // steps that let the next page appear.
            framed.Close();
            _road.Host.Step(2);
        }
    }

    public void Dispose() => _road.Dispose();

    private static class LobbyTestPaths
    {
        public const string ShopCorner = SceneLobbyLayout.RootName + "/" + SceneLobby.SceneName + "/CC/TopUI/ShopInfo";
        public const string VipBadge = SceneLobbyLayout.RootName + "/" + SceneLobby.SceneName + "/CC/TopUI/vip";
    }

    /// <summary>
    /// Time stands still for the server however long the host steps, since the current time is the
    /// given instant at each call. Timers aren't overridden and keep the system's time.
    /// </summary>
    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
