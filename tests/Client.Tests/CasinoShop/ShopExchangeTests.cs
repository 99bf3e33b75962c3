/*
 * Tests the popup that confirms paying vouchers for coins and the guide popup that explains this
 * exchange. Each test starts in an entered lobby with the client's local clock replaced by a
 * field, so a test can move to another day by assigning that field. The exchange tests open the
 * popup directly or through a shop row whose purchase gets a prepared reply. The guide tests check
 * the per-kind daily count, kept as a stamp of day and number in the stored settings, and whether
 * closing the guide moves the server popup queue on. The clock source is shared by the whole
 * client, so it has to be put back after each test.
 */
using Cardlume.CasinoShop;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.CasinoShop;

/// <summary>The exchange confirmation of a voucher-priced product and the exchange guide's daily counts.</summary>
public sealed class ShopExchangeTests : ShopTest
{
    private static readonly DateTime Today = new(2026, 5, 4, 9, 0, 0);
    /// <summary>
    /// A field initializer runs before any constructor body, so this holds the source that was in
    /// place before the constructor below replaces it.
    /// </summary>
    private readonly Func<DateTime> _now = WebDataServices.Default.LocalNowSource;
    /// <summary>
    /// The installed source reads this field on every call, so a new value takes effect at once
    /// without installing the source again.
    /// </summary>
    private DateTime _clock = Today;

    public ShopExchangeTests()
    {
        EnterLobby();
        WebDataServices.Default.LocalNowSource = () => _clock;
    }

    public override void Dispose()
    {
        // The source belongs to a shared object that outlives the test; left in place, it would
        // hand this test's fixed time to whatever runs next.
        WebDataServices.Default.LocalNowSource = _now;
        base.Dispose();
    }

    private static PopShopExchange Open(string id, P_Product product)
    {
        var exchange = PopShopExchange.Create()!;
        exchange.Init(id, product);
        return exchange;
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 49 is one short of the price of 50, and 50 is
    /// exactly enough. Submit and cancel appear together, and the lone confirm button takes their
    /// place when the vouchers do not suffice.
    /// </summary>
    [Theory]
    [InlineData(49L, false)]
    [InlineData(50L, true)]
    public void The_exchange_offers_the_purchase_only_while_the_player_holds_the_voucher_price(long vouchers, bool canPay)
    {
        Data.playerData.voucher = vouchers;

        var exchange = Open("v", Product("VOUCHER", "VOUCHER:50", 1, "REWARD=COIN:1000"));

        Assert.Equal((canPay, canPay, !canPay), (ShownAt(exchange.Node, "body/grid/btn_submit"), ShownAt(exchange.Node, "body/grid/btn_cancel"), ShownAt(exchange.Node, "body/grid/btn_confirm")));
        Assert.Equal(LocalizingManager.GetStr(canPay ? "r_pop_shopexchange_desc" : "r_pop_shopexchange_not_enough_voucher"), TextOf(exchange.Node, "body/tf_msg"));
        Assert.Equal("50", TextOf(exchange.Node, "body/grid/btn_submit/text"));
    }

    /// <summary>
    /// VIP grade 1 and level 5 add 15 percent together, counted on full hundreds only. 1,000,000
    /// holds 10,000 hundreds and gains 150,000, while 150 holds one hundred and gains 15, giving
    /// 165 rather than 172.
    /// </summary>
    [Theory]
    [InlineData("COIN:1000000", "1,150,000")]
    [InlineData("COIN:150", "165")]
    public void The_exchange_shows_the_coins_with_the_vip_and_level_bonus(string reward, string coins)
    {
        SetPlayer(vip: 1, level: 5);

        var exchange = Open("v", Product("VOUCHER", "VOUCHER:50", 1, "REWARD=" + reward));

        Assert.Equal(coins, TextOf(exchange.Node, "body/coin/text"));
    }

    [Fact]
    public void A_submit_after_the_back_key_and_a_new_opening_runs_only_the_new_openers_purchase()
    {
        Data.playerData.voucher = 100;
        var ran = new List<string>();
        var first = Open("a", Product("VOUCHER", "VOUCHER:10", 1, "REWARD=COIN:1"));
        first.OnSubmit = () => ran.Add("a");
        Input.Tap(Key.Escape);
        Host.Step(2);
        // The first popup has to be gone before the second opens; otherwise the click below would
        // not show whose callback had survived.
        Assert.Null(Shown<PopShopExchange>(PopShopExchange.TEMPLATE));

        var second = Open("b", Product("VOUCHER", "VOUCHER:10", 1, "REWARD=COIN:1"));
        second.OnSubmit = () => ran.Add("b");
        Host.Step();
        Click(second.Node.Find("body/grid/btn_submit")!);

        Assert.Equal(["b"], ran);
        // Submitting runs the opener's callback but does not close the popup. Closing is left to
        // the opener, which a shop row does once its reply arrives.
        Assert.NotNull(Shown<PopShopExchange>(PopShopExchange.TEMPLATE));
    }

    [Fact]
    public void A_row_sends_the_purchase_and_closes_the_exchange_with_the_goods_shown_as_before_when_the_reply_arrives()
    {
        // The reply has to be registered before the click that sends the request. It carries the
        // new coin total of 6,000, not the 1,000 that were bought.
        Reply("ToS_PURCHASE_PRODUCT", "ToC_PURCHASE_PRODUCT|{\"productId\":\"v\",\"resultDatas\":[\"COIN:1000\"],\"C_PlayerData\":{\"COIN\":\"GAME:6000\",\"VOUCHER\":\"FREE:0,PAID:0,MAX:100\"}}");
        Data.authData.accessToken = "token";
        var player = Data.playerData;
        player.coin = 5_000;
        player.coinAfter = 5_000;
        player.voucher = 10;
        Data.shopDatas.Init(new() { ["VOUCHER"] = Group(("v", Product("VOUCHER", "VOUCHER:10", 1, "REWARD=COIN:1000"))) });
        PopShop.Create(2);
        Host.Step(3);
        var row = Shown<PopShop>(PopShop.TEMPLATE)!.Node.Find("SceneShop/contents/R/panel_voucher/Scroll View/content/v")!;

        row.GetComponent<ShopListItemVoucher>()!.OnClickBuy();
        Host.Step();
        Click(Shown<PopShopExchange>(PopShopExchange.TEMPLATE)!.Node.Find("body/grid/btn_submit")!);
        Host.Step(4);

        var body = LastBody("ToS_PURCHASE_PRODUCT")!;
        Assert.Equal(("v", "VOUCHER", "VOUCHER:10"), ((string?)body["productId"], (string?)body["productType"], (string?)body["price"]));
        Assert.Null(Shown<PopShopExchange>(PopShopExchange.TEMPLATE));
        // The shown amount stays at 5,000 while the amount to reach is already 6,000; that gap is
        // what a later count-up runs through.
        Assert.Equal((5_000L, 6_000L), (player.coin, player.coinAfter));
    }

    /// <summary>
    /// The array is both the expected answers and the number of attempts: one showing a day for
    /// HEAL, two for INGAME and ADSPIN, then a refusal.
    /// </summary>
    [Theory]
    [InlineData(ExchangeGuideType.HEAL, new[] { true, false })]
    [InlineData(ExchangeGuideType.INGAME, new[] { true, true, false })]
    [InlineData(ExchangeGuideType.ADSPIN, new[] { true, true, false })]
    public void A_guide_kind_shows_up_to_its_daily_limit_and_anew_the_next_day(ExchangeGuideType type, bool[] allowed)
    {
        var seen = new List<bool>();
        foreach (var _ in allowed)
        {
            bool may = PopExchangeGuide.EnableOpenPopup(type);
            seen.Add(may);
            // Creating the guide is what counts a showing, so it happens only after a yes, as a
            // caller would do it.
            if (may)
            {
                PopExchangeGuide.Create(type);
            }
        }
        _clock = Today.AddDays(1);

        Assert.Equal(allowed, seen);
        Assert.True(PopExchangeGuide.EnableOpenPopup(type));
    }

    [Fact]
    public void A_showing_counted_on_a_new_day_without_a_check_starts_that_days_count()
    {
        // Yesterday's stamp already stands at the HEAL limit of one. Saving without asking first
        // must write today with 1, not carry on to 2, and that single showing then uses up today.
        StoredSettingsManager.SetString(StoredSettingType.BRS_EXCHANGE_GUIDE_HEAL, PopExchangeGuide.Stamp(Today.AddDays(-1), 1));

        PopExchangeGuide.SaveExchangeGuide(ExchangeGuideType.HEAL);

        Assert.Equal(PopExchangeGuide.Stamp(Today, 1), StoredSettingsManager.GetString(StoredSettingType.BRS_EXCHANGE_GUIDE_HEAL, ""));
        Assert.False(PopExchangeGuide.EnableOpenPopup(ExchangeGuideType.HEAL));
    }

    [Fact]
    public void A_guide_of_a_server_record_counts_its_kind_and_moves_the_queue_on_when_closed_and_its_green_button_opens_the_voucher_tab()
    {
        var dispatcher = ServerPopupManager.GetInstance()!;
        var next = new List<string>();
        dispatcher.SystemPopAddList([new P_Popup { type = "POPUP_EXCHANGE_GUIDE", title = "g", options = new() { ["ExchangeGuideType"] = "INGAME" } }]);
        // The action is queued behind the guide, so it runs only when the guide's closing advances
        // the queue.
        dispatcher.SystemPopAddAction(() => next.Add("next"));

        dispatcher.SystemPopNext();
        var guide = Shown<PopExchangeGuide>(PopExchangeGuide.TEMPLATE)!;
        Click(guide.Node.Find("Btn/btn_green")!);
        Host.StepSeconds(0.5);

        Assert.Equal(PopExchangeGuide.Stamp(Today, 1), StoredSettingsManager.GetString(StoredSettingType.BRS_EXCHANGE_GUIDE_INGAME, ""));
        Assert.Equal(["next"], next);
        // The null-conditional chain turns a missing shop into null, which fails the comparison
        // with tab 2 instead of throwing.
        Assert.Equal(2, Shown<PopShop>(PopShop.TEMPLATE)?.Screen?.tab_index);
    }

    /// <summary>
    /// The guide reads the way the exchange goes, left to right under its subtitle: the free vouchers, the arrow, the
    /// coins they are exchanged for, each picture over its own word.
    /// </summary>
    [Fact]
    public void The_guide_reads_from_the_vouchers_through_the_arrow_to_the_coins_they_are_exchanged_for()
    {
        var guide = PopExchangeGuide.Create(ExchangeGuideType.ADSPIN)!.Node;
        Host.Step(2);
        // World rectangles are valid only after layout has run, so it is forced before any
        // position is read.
        Canvas.ForceUpdateCanvases();

        var voucher = Picture(guide, ArtNames.Voucher);
        var coins = Picture(guide, ShopListItemBase.ImageFolder + "exchange_sack");
        var arrow = guide.Find("arrow")!.Rect.GetWorldRect();
        Assert.True(voucher.Rect.GetWorldRect().XMax < arrow.X && arrow.XMax < coins.Rect.GetWorldRect().X,
            $"vouchers at {voucher.Rect.GetWorldRect()}, arrow at {arrow}, coins at {coins.Rect.GetWorldRect()}");
        Assert.Equal(LocalizingManager.GetStr("r_pop_exchangeguide_forfree"), TextOf(voucher.Parent!, "text"));
        Assert.Equal(LocalizingManager.GetStr("r_pop_exchangeguide_exchange"), TextOf(coins.Parent!, "text"));
    }

    /// <summary>
    /// Single throws when no visible image, or more than one, uses the sprite, so a found picture
    /// is also the only one of its kind on show.
    /// </summary>
    private static Node Picture(Node popup, string sprite) =>
        popup.GetComponentsInChildren<Image>(includeInactive: false).Single(image => image.SpriteName == sprite).Node;

    [Fact]
    public void A_guide_opened_for_a_kind_leaves_the_server_queue_alone()
    {
        var dispatcher = ServerPopupManager.GetInstance()!;
        var next = new List<string>();
        dispatcher.SystemPopAddAction(() => next.Add("next"));

        // This guide was opened by kind and not from a server record, so closing it must not run
        // the waiting action.
        PopExchangeGuide.Create(ExchangeGuideType.ADSPIN)!.Close();

        Assert.Empty(next);
    }
}
