/*
 * Opens the shop's deal popups in a lobby host and reads their texts, buttons and timers from the
 * node tree. Purchases end in a hook that only records them, so a test plays the store's answer by
 * invoking the callbacks of InAppUtil itself. A queued server-popup action records when a popup
 * lets the queue go on, which separates handing over to another offer from giving up. The season
 * pages are tested twice: inside the framed popup, which keeps and remakes them, and alone on a
 * canvas through InitData.
 */
using System.Globalization;
using Cardlume.CasinoShop;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.CasinoShop;

/// <summary>The deal popups, their purchase states, and the season pages of the framed deal.</summary>
public sealed class ShopDealTests : ShopTest
{
    /// <summary>
    /// Gets one "next" when the server popup queue runs the action added in the constructor.
    /// </summary>
    private readonly List<string> _next = [];
    /// <summary>
    /// Holds one "id price currency" line per purchase request, with the price in cents as the
    /// product gives it.
    /// </summary>
    private readonly List<string> _payments = [];

    public ShopDealTests()
    {
        EnterLobby();
        GameSceneManager.sceneName = SceneLobby.SceneName;
        // The hook gives no answer, so a purchase stays open until a test invokes a callback or
        // the popup itself gives up.
        ProductPopupHooks.PurchaseOrNull = (price, id, currency) => _payments.Add($"{id} {price} {currency}");
        ServerPopupManager.GetInstance()!.SystemPopAddAction(() => _next.Add("next"));
    }

    /// <summary>
    /// Makes a shown deal whose frame chooses the popup, whose season chooses the page inside a
    /// framed one, and whose end is in server seconds.
    /// </summary>
    private static P_ShopPopup Deal(string frame, string season, long end, params (string Id, P_Product Product)[] products) => new()
    {
        ExType = "HOT_DEAL",
        Show = true,
        Order = "1",
        BackAsset = frame,
        SeasonAsset = season,
        End = end,
        Products = products.ToDictionary(static pair => pair.Id, static pair => pair.Product),
    };

    [Fact]
    public void The_first_time_deal_shows_its_coins_and_price_once_its_picture_has_loaded()
    {
        // The popup is expected to take the product "first", not the CASH:1 one listed before it.
        // Its coins are 1,000 + 500 event coins = 1,500; the voucher is not counted.
        var deal = Deal("EVENT_FIRST_TIME_DEAL", "", ServerSeconds + 60,
            ("", Product("STORE", "CASH:1", 1)),
            ("first", Product("STORE", "CASH:1990", 1, "REWARD=COIN:1000,VOUCHER:5", "EVENTREWARD=COIN:500", "PRICE_UNIT=USD")));
        deal.BackImage = "shop_bg_first";

        var popup = PopShopEvent1stTimeDeal.Create(deal, false)!;

        Assert.Equal("first", popup.product_id);
        Assert.Equal(("1,500", "1,500", "단 $19.9"), (TextOf(popup.Node, "ani_01/value_num/num"), TextOf(popup.Node, "ani_01/value_num/num_back"), TextOf(popup.Node, "ani_01/btn_purchase/text")));
        Assert.True(ShownAt(popup.Node, "ani_01/btn_purchase") && ShownAt(popup.Node, "ani_01/value_num"));
        Assert.False(ShownAt(popup.Node, "ani_01/loader/loading"));
    }

    [Fact]
    public void A_deal_purchase_hides_the_buttons_while_it_runs_and_shows_the_purchased_button_with_the_close_button_3_seconds_after_success()
    {
        var popup = PopShopEvent1stTimeDeal.Create(Deal("EVENT_FIRST_TIME_DEAL", "", ServerSeconds + 60,
            ("first", Product("STORE", "CASH:199", 1, "REWARD=COIN:1000", "PRICE_UNIT=USD"))), false)!;
        var store = InAppUtil.GetInstance();

        // The store answers within the purchase's own frame here; the back key meanwhile does nothing.
        popup.OnClickPayment();
        popup.OnBack();
        // The back key during the purchase must neither close the popup nor ask for a second
        // payment.
        Assert.Equal(["first 199 USD"], _payments);
        Assert.False(ShownAt(popup.Node, "btn_close") || ShownAt(popup.Node, "ani_01/btn_purchase"));
        Assert.NotNull(Shown<PopShopEvent1stTimeDeal>(PopShopEvent1stTimeDeal.TEMPLATE));

        // The store's success is played by hand, before any frame has passed since the press.
        store.callBackPurchaseSuccess?.Invoke();
        Assert.True(ShownAt(popup.Node, "ani_01/btn_purchase_success"));
        // 2.9 seconds and then 0.2 more bracket the 3-second delay, so a close button that came
        // early or late would fail.
        Host.StepSeconds(2.9);
        Assert.False(ShownAt(popup.Node, "btn_close"));
        Host.StepSeconds(0.2);
        Assert.True(ShownAt(popup.Node, "btn_close"));
    }

    /// <summary>
    /// With no answer at all, the buttons must still return within two frames; otherwise the player
    /// would be left with a popup that can be neither closed nor bought from.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_deal_purchase_that_fails_or_that_the_store_never_starts_brings_the_buttons_back(bool storeAnswers)
    {
        var popup = PopShopHealing.Create(HealingRecord())!;
        var store = InAppUtil.GetInstance();

        Click(popup.Node.Find("content/btn_purchase")!);
        if (storeAnswers)
        {
            store.callBackPurchaseFailed?.Invoke();
        }
        Host.Step(2);

        Assert.True(ShownAt(popup.Node, "content/btn_purchase") && ShownAt(popup.Node, "btn_close"));
        Assert.Equal(["heal 990 USD"], _payments);
    }

    /// <summary>
    /// The record carries only the product id, so the product must be in the HEALING group before
    /// the popup is made and looks it up.
    /// </summary>
    private P_Popup HealingRecord()
    {
        Data.shopDatas.Init(new()
        {
            ["HEALING"] = Group(("heal", Product("STORE", "CASH:990", 1, "REWARD=COIN:3000000,EVENT:1000000", "RATE=0.5", "IMG=shop_heal", "PRICE_UNIT=USD"))),
        });
        return new P_Popup { type = "POPUP_SAVED_TYPE_PRDHEAL", title = "t", options = new() { ["PRODUCTID"] = "heal" } };
    }

    [Fact]
    public void The_healing_package_shows_its_coins_the_coins_without_the_event_bonus_and_the_rate()
    {
        var popup = PopShopHealing.Create(HealingRecord())!;

        // The EVENT part is included in the coin total, so the earlier amount is 3,000,000 -
        // 1,000,000 = 2,000,000. The rate 0.5 is shown as 50%, and 990 cents as 9.9 without a
        // closing zero.
        Assert.Equal(("3,000,000", "2,000,000", "50%", "$ 9.9"),
            (TextOf(popup.Node, "content/price/num_back/num"), TextOf(popup.Node, "content/was_price"), TextOf(popup.Node, "content/Value/text"), TextOf(popup.Node, "content/btn_purchase/text")));
        Assert.True(ShownAt(popup.Node, "content/Value"));
    }

    [Fact]
    public void A_healing_record_without_a_product_shows_the_product_of_the_previous_showing()
    {
        var popup = PopShopHealing.Create(HealingRecord())!;
        popup.OnClickClose();

        // The result is not used: the checks read the popup of the first showing, which still has
        // its product and texts. The single "next" shows that the queue moved on once over both
        // showings.
        PopShopHealing.Create(new P_Popup { type = "POPUP_SAVED_TYPE_PRDHEAL", title = "t", options = [] });

        Assert.Equal(("heal", "3,000,000"), (popup.product_id, TextOf(popup.Node, "content/price/num_back/num")));
        Assert.Equal(["next"], _next);
    }

    [Fact]
    public void A_framed_deal_whose_page_is_not_downloaded_hands_on_to_the_next_offer_when_opened_from_the_shop()
    {
        // With no bundle keys known, the season "missing" cannot count as downloaded, and the page
        // cannot open.
        BundleManager.GetInstance()!.list_key = [];
        Data.shopEventPopData.Init(new()
        {
            ["A"] = Deal("EVENT_FIRST_TIME_DEAL", "", ServerSeconds + 60, ("next", Product("STORE", "CASH:1", 1))),
        });

        PopShopEvent.Create(Deal("EVENT_BASE_FRAME", "missing", ServerSeconds + 60), true);

        Assert.Null(Shown<PopShopEvent>(PopShopEvent.TEMPLATE));
        Assert.Equal("next", Shown<PopShopEvent1stTimeDeal>(PopShopEvent1stTimeDeal.TEMPLATE)?.product_id);
        // The shop's next offer took the place of the failed one, so the server queue must not
        // move on as well.
        Assert.Empty(_next);
    }

    /// <summary>
    /// The offers store is left unfilled, so even the call from the shop finds nothing to hand over
    /// to and has to release the queue, exactly once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_framed_deal_that_cannot_open_moves_the_server_queue_on_when_no_offer_follows(bool fromShop)
    {
        BundleManager.GetInstance()!.list_key = [];

        PopShopEvent.Create(Deal("EVENT_BASE_FRAME", "missing", ServerSeconds + 60), fromShop);

        Assert.Equal(["next"], _next);
    }

    [Fact]
    public void A_framed_deal_makes_its_season_page_again_when_the_page_made_before_is_gone()
    {
        // The page template loaded once stays in the content cache; the pages made from it went with the lobby
        // that was left for a machine, while the popup itself came back with the lobby.
        var bundles = BundleManager.GetInstance()!;
        // Puts a template for each season where the popup looks for loaded ones, so no download is
        // needed.
        foreach (var (season, hotDeal, titleKey) in ShopDealLayouts.Seasons)
        {
            bundles.dic_template[PopShopEvent.AssetAddress(season)] =
                hotDeal ? ShopDealLayouts.BuildHotDealPage(season, titleKey) : ShopDealLayouts.BuildSpecialPage(season, titleKey);
        }
        var hot = Deal("EVENT_BASE_FRAME", "hotdeal_01", ServerSeconds + 60, ("p1", Product("STORE", "CASH:100", 1, "REWARD=COIN:1000")));
        var super = Deal("EVENT_BASE_FRAME", "superdeal_01", ServerSeconds + 60, ("s1", Product("STORE", "CASH:100", 1, "REWARD=COIN:1000")));
        PopShopEvent.Create(hot, false);
        Host.Step(2);
        var popup = Shown<PopShopEvent>(PopShopEvent.TEMPLATE)!;
        popup.Close();
        Host.Step(2);
        // The popup's dictionary still lists these pages after they are destroyed; an entry there
        // is no proof that the page can be shown.
        foreach (var page in popup.dic_asset.Values)
        {
            EngineObject.Destroy(page);
        }
        // Lets a frame pass so that the destroyed pages are really gone before the popup opens
        // again.
        Host.Step();

        // The hot deal's page was made before and destroyed, while the super deal's is made here
        // for the first time, so both ways to a page are covered.
        foreach (var deal in new[] { hot, super })
        {
            PopShopEvent.Create(deal, false);
            Host.Step(2);
            Assert.True(ShownAt(popup.Node, deal.SeasonAsset!), deal.SeasonAsset);
            // A hot-deal page has numbered item slots, while the other kind shows its one product
            // directly on the page.
            Assert.Equal("1,000", TextOf(popup.Node, deal.SeasonAsset + (deal == hot ? "/item/item_1/was_price" : "/was_price")));
            popup.Close();
            Host.Step(2);
        }
    }

    /// <summary>
    /// Builds a season page without the popup around it, so a test can fill it through InitData
    /// alone.
    /// </summary>
    private static Node Page(bool hotDeal)
    {
        var canvas = Ui.Canvas("Pages").Build();
        var page = hotDeal ? ShopDealLayouts.BuildHotDealPage("hotdeal_01", "r_pop_shopevent_hotdeal") : ShopDealLayouts.BuildSpecialPage("special_01", "r_pop_shopevent_special");
        page.SetParent(canvas, false);
        return page;
    }

    /// <summary>
    /// The page has three slots: six products fill them with p1 to p3, and two products leave the
    /// third slot hidden.
    /// </summary>
    [Theory]
    [InlineData(6, 3)]
    [InlineData(2, 2)]
    public void A_hot_deal_page_fills_its_slots_in_reply_order_and_hides_those_left_over(int products, int filled)
    {
        var page = Page(true);
        // Product i costs i * 100 cents and gives i * 1,000 coins plus 500 event coins, so the
        // first slot must read 1,000, then 1,500, at $1.
        var deal = Deal("EVENT_BASE_FRAME", "hotdeal_01", ServerSeconds + 60,
            [.. Enumerable.Range(1, products).Select(i => ("p" + i, Product("STORE", "CASH:" + i * 100, i, "REWARD=COIN:" + i * 1000, "EVENTREWARD=COIN:500", "MULTIPLY=50%")))]);

        page.GetComponent<UIShopEventBase>()!.InitData(deal);

        var slots = page.GetComponent<UIShopEventHotDeal>()!.list_item;
        Assert.Equal(filled, slots.Count(static slot => slot.Node.ActiveSelf));
        Assert.Equal(new[] { "p1", "p2", "p3" }[..filled], slots.Where(static slot => slot.Node.ActiveSelf).Select(static slot => slot.product_id));
        Assert.Equal(("1,000", "1,500", "+50%", "$1"), (TextOf(slots[0].Node, "was_price"), TextOf(slots[0].Node, "price/text"), TextOf(slots[0].Node, "value/per"), TextOf(slots[0].Node, "btn_purchase/text")));
    }

    [Fact]
    public void A_special_page_shows_the_multiplier_unchanged_and_buys_its_product_through_the_store()
    {
        var page = Page(false);

        page.GetComponent<UIShopEventBase>()!.InitData(Deal("EVENT_BASE_FRAME", "special_01", ServerSeconds + 60,
            ("s", Product("STORE", "CASH:4999", 1, "REWARD=COIN:1000000", "EVENTREWARD=COIN:250000", "MULTIPLY=+25%", "PRICE_UNIT=USD"))));
        page.GetComponent<UIShopEventSpecial>()!.OnClickPayment();

        // Here the option already has its plus sign and is shown as it is, whereas the hot-deal
        // page writes "50%" as "+50%". The price line is 1,000,000 + 250,000 event coins.
        Assert.Equal(("1,000,000", "1,250,000", "+25%", "$49.99"), (TextOf(page, "was_price"), TextOf(page, "price/num"), TextOf(page, "Value/text"), TextOf(page, "btn_purchase/text")));
        Assert.Equal(["s 4999 USD"], _payments);
    }

    /// <summary>
    /// 26 hours and 30 seconds are shown as 1 day and 2 hours, which 3 seconds do not change.
    /// Shorter times show seconds: 59 becomes 56, and a timer of 2 stops at 00:00:01 without
    /// writing a zero.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600 + 30, "01일 02시간 남음", 3, "01일 02시간 남음")]
    [InlineData(59, "00:00:59 남음", 3, "00:00:56 남음")]
    [InlineData(2, "00:00:02 남음", 10, "00:00:01 남음")]
    public void The_time_left_counts_down_each_second_and_keeps_its_last_text_at_the_end(long seconds, string first, double after, string later)
    {
        var page = Page(false);

        page.GetComponent<UIShopEventBase>()!.InitData(Deal("EVENT_BASE_FRAME", "special_01", ServerSeconds + seconds, ("s", Product("STORE", "CASH:1", 1))));
        Assert.Equal(first, TextOf(page, "time"));
        Host.StepSeconds(after);

        Assert.Equal(later, TextOf(page, "time"));
        Assert.True(ShownAt(page, "time"));
    }

    [Fact]
    public void A_new_deal_on_the_page_stops_the_old_timer_and_an_ended_deal_shows_no_time()
    {
        var page = Page(false);
        var special = page.GetComponent<UIShopEventSpecial>()!;
        special.InitData(Deal("EVENT_BASE_FRAME", "special_01", ServerSeconds + 600, ("s", Product("STORE", "CASH:1", 1))));
        // Kept in a local because the second InitData replaces the page's own reference, and the
        // old timer must still be checked.
        var first = special.routine_time;

        // This deal ended 5 seconds ago, so no timer starts and the time is hidden, unlike a timer
        // that runs out while shown and keeps its last text.
        special.InitData(Deal("EVENT_BASE_FRAME", "special_01", ServerSeconds - 5, ("s", Product("STORE", "CASH:1", 1))));
        // Gives an old timer that was left running the time to write its text and show the label
        // again.
        Host.StepSeconds(2);

        Assert.False(first!.IsRunning);
        Assert.Null(special.routine_time);
        Assert.False(ShownAt(page, "time"));
    }
}
