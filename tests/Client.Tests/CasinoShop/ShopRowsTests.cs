/*
 * Tests what the shop's coin rows, voucher rows and pass widgets show, and what a tap on a row's
 * buy button does. A test sets the player, the sale and the catalogue first, then opens the shop
 * on a tab and steps the host until the widgets are built, because they are filled from the state
 * found at that time. Texts are then read from the node tree by path. Store payments go to a hook
 * that writes them into a list, so a tap can be judged by that list and by whether the exchange
 * popup is open.
 */
using Cardlume.CasinoShop;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.CasinoShop;

/// <summary>The shop's coin and voucher rows and the pass widgets, filled from the catalogue with the player's VIP grade and level.</summary>
public sealed class ShopRowsTests : ShopTest
{
    private readonly List<string> _payments = [];

    public ShopRowsTests()
    {
        EnterLobby();
        GameSceneManager.sceneName = SceneLobby.SceneName;
        // Each store payment becomes one line of id, price and currency, such as "row 499 USD",
        // the form the tap cases expect.
        ProductPopupHooks.PurchaseOrNull = (price, id, currency) => _payments.Add($"{id} {price} {currency}");
    }

    private static Node Panel(string panel) => Shown<PopShop>(PopShop.TEMPLATE)!.Node.Find("SceneShop/contents/R/" + panel)!;

    /// <summary>
    /// Puts a single product with the id "row" in the catalogue and returns its node, which the
    /// list names after the product id. The catalogue must be filled before the shop is created.
    /// Tab 0 is looked up in the coin panel and any other number in the voucher panel, so only 0
    /// and 2 suit this helper.
    /// </summary>
    private Node OpenRow(int tab, string group, P_Product product)
    {
        Data.shopDatas.Init(new() { [group] = Group(("row", product)) });
        PopShop.Create(tab);
        Host.Step(3);
        var panel = tab == 0 ? "panel_coin" : "panel_voucher";
        return Panel(panel).Find("Scroll View/content/row") ?? throw new InvalidOperationException("No row");
    }

    /// <summary>
    /// The sale's extra is added before the VIP bonus: at grade 2 with a sale, 1,000,000 + 500,000
    /// = 1,500,000, and 20 percent on top makes 1,800,000. Without a sale the extra is ignored,
    /// leaving 1,200,000. The normal price appears only when the total differs from it, so an empty
    /// extra at grade 0 hides it.
    /// </summary>
    public static TheoryData<int, bool, string, bool, string, string> CoinRows => new()
    {
        // VIP grade, sale running, extra option, normal price shown, bonus price, label
        { 0, false, "COIN:500000", false, "1,000,000", "$4.99" },
        { 2, true, "COIN:500000", true, "1,800,000", "$4.99" },
        { 2, false, "COIN:500000", true, "1,200,000", "$4.99" },
        { 0, true, "COIN:500000", true, "1,500,000", "$4.99" },
        { 0, true, "", false, "1,000,000", "$4.99" },
    };

    [Theory]
    [MemberData(nameof(CoinRows))]
    public void A_coin_row_shows_the_coins_with_the_vip_bonus_and_the_sales_extra(int grade, bool sale, string extra, bool normal, string bonus, string label)
    {
        // Level 1 adds nothing here: the first case stays at 1,000,000, whereas a voucher row
        // would gain one percent from the same level.
        SetPlayer(grade, 1);
        SetSale(sale);

        var row = OpenRow(0, "COIN", Product("STORE", "CASH:499", 1, "REWARD=COIN:1000000", "EVENTREWARD=" + extra, "VIPPOINT=49"));

        // The normal price counts as shown only together with the line struck through it.
        Assert.Equal(normal, ShownAt(row, "price") && ShownAt(row, "price/line"));
        Assert.Equal("기본 1,000,000", TextOf(row, "price"));
        Assert.Equal((bonus, bonus), (TextOf(row, "vip/price/text"), TextOf(row, "vip/price/shadow")));
        Assert.Equal(label, TextOf(row, "btn_purchase/text"));
        Assert.Equal("VIP 포인트 +49", TextOf(row, "vip/info/text"));
    }

    /// <summary>
    /// The bonus is counted on full hundreds: 99 coins hold none and stay 99, even with 15 percent
    /// due. 150 coins at grade 0 and level 1 gain one percent of a single hundred, giving 151.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "COIN:99", "VOUCHER:50000", "99", "50,000")]
    [InlineData(1, 5, "COIN:1000000", "VOUCHER:50", "1,150,000", "50")]
    [InlineData(0, 1, "COIN:150", "VOUCHER:10", "151", "10")]
    public void A_voucher_row_adds_the_level_bonus_to_the_vip_bonus_and_shows_the_voucher_price(int grade, int level, string reward, string price, string bonus, string label)
    {
        SetPlayer(grade, level);

        var row = OpenRow(2, "VOUCHER", Product("VOUCHER", price, 1, "REWARD=" + reward));

        Assert.Equal(bonus, TextOf(row, "vip/price/text"));
        Assert.Equal(label, TextOf(row, "btn_purchase/text"));
        Assert.True(ShownAt(row, "price/line"));
        Assert.Equal("받는 코인", TextOf(row, "vip/info/shadow"));
    }

    [Theory]
    [InlineData(true, true, true, "2X")]
    [InlineData(false, false, false, null)]
    public void The_sale_badges_show_only_while_the_sale_runs(bool sale, bool best, bool saleBadge, string? multiplier)
    {
        SetSale(sale);

        // The product carries the best-price mark and the multiplier in both cases, so the sale
        // alone decides whether the badges appear.
        var row = OpenRow(0, "COIN", Product("STORE", "CASH:499", 1, "REWARD=COIN:1", "BESTPRICE=True", "MULTIPLY=2"));

        Assert.Equal((best, saleBadge, false), (ShownAt(row, "ShopListEvent/best"), ShownAt(row, "ShopListEvent/sale"), ShownAt(row, "ShopListEvent/coupon")));
        if (multiplier is not null)
        {
            Assert.Equal(multiplier, TextOf(row, "ShopListEvent/sale/text"));
        }
    }

    /// <summary>
    /// A store price is paid even during a count-up. A voucher price waits for the count-up in the
    /// lobby, but not at a table or a slot machine, and an empty price leads nowhere.
    /// </summary>
    public static TheoryData<string, string, bool, string> Taps => new()
    {
        // price, scene, coin count-up running, what the tap does
        { "CASH:499", "SceneLobby", true, "row 499 USD" },
        { "VOUCHER:10", "SceneLobby", false, "exchange" },
        { "VOUCHER:10", "SceneLobby", true, "nothing" },
        { "VOUCHER:10", "SceneBlackjack", true, "exchange" },
        { "VOUCHER:10", "SceneInGameBaccarat_NL", true, "exchange" },
        { "VOUCHER:10", "SceneSlotmachine", true, "exchange" },
        { "", "SceneLobby", false, "nothing" },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_buy_tap_pays_a_store_price_at_once_and_a_goods_price_through_the_exchange_when_no_count_up_runs(string price, string scene, bool counting, string expected)
    {
        var row = OpenRow(2, "VOUCHER", Product("VOUCHER", price, 1, "REWARD=COIN:1000", "PRICE_UNIT=USD"));
        // The scene changes after the row was built in the lobby, so the expected results hold
        // only if the scene is read at the tap.
        GameSceneManager.sceneName = scene;
        var player = Data.playerData;
        // One coin of difference between the shown and the coming amount is enough to count as a
        // running count-up.
        player.coinAfter = player.coin + (counting ? 1 : 0);

        row.GetComponent<ShopListItemBase>()!.OnClickBuy();

        var exchange = Shown<PopShopExchange>(PopShopExchange.TEMPLATE);
        var done = _payments.Count > 0 ? _payments[0] : exchange is not null ? "exchange" : "nothing";
        Assert.Equal(expected, done);
    }

    [Fact]
    public void The_pass_widgets_total_every_coin_and_voucher_with_thirty_days_of_the_daily_vouchers()
    {
        Data.shopDatas.Init(new()
        {
            ["VELMORAPASS"] = Group(
                ("later", Product("STORE", "CASH:2990", 2, "INSTANT_REWARD=COIN:1,VOUCHER:1", "DAILY_REWARD=VOUCHER:1")),
                ("pass", Product("STORE", "CASH:1990", 1, "INSTANT_REWARD=COIN:3000000,VOUCHER:100", "DAILY_REWARD=VOUCHER:20", "VIPPOINT=199"))),
        });

        PopShop.Create(1);
        Host.Step(3);

        var pass = Panel("panel_velmora");
        Assert.Equal(("3,000,000", "700", "$19.90"),
            (TextOf(pass, "total/ShopListItemVelmoraTotal/total_img/coin/text"), TextOf(pass, "total/ShopListItemVelmoraTotal/total_img/voucher/text"),
                TextOf(pass, "total/ShopListItemVelmoraTotal/btn_m_green/text2")));
        Assert.Equal(("20", "3,000,000", "100"), (TextOf(pass, "product/ShopListItemVelmoraDaily/vip/price/text"),
            TextOf(pass, "product/ShopListItemVelmoraInstant/vip_coin/price/text"), TextOf(pass, "product/ShopListItemVelmoraInstant/vip_voucher/price/text")));
        Assert.False(ShownAt(pass, "product/ShopListItemVelmoraDaily/price_voucher"));
        Assert.Equal("VIP 포인트 +199", TextOf(pass, "product/ShopListItemVelmoraInstant/vip_coin/vippoint/text"));
    }

    [Fact]
    public void A_running_pass_counts_down_its_last_day_and_then_offers_the_pass_again()
    {
        // The end lies 90 minutes after the server's time, in seconds, which is the 1 hour 30
        // minutes read below.
        Data.shopDatas.Init(new()
        {
            ["VELMORAPASS"] = Group(("pass", Product("STORE", "CASH:1990", 1, "INSTANT_REWARD=COIN:1,VOUCHER:1",
                "END_TIME=" + (ServerSeconds + 90 * 60).ToString(System.Globalization.CultureInfo.InvariantCulture)))),
        });
        PopShop.Create(1);
        Host.Step(3);
        var total = Panel("panel_velmora").Find("total/ShopListItemVelmoraTotal")!;

        Assert.Equal("00일 01시간 30분 00초", TextOf(total, "btn_waitTime/text2"));
        Assert.False(ShownAt(total, "btn_m_green"));
        Host.StepSeconds(2);
        Assert.Equal("00일 01시간 29분 58초", TextOf(total, "btn_waitTime/text2"));
        // Moves the server's time to one second before the end, so the two seconds stepped next
        // carry the pass over it.
        Data.time_server = ServerSeconds + 90 * 60 - 1;
        Host.StepSeconds(2);
        Assert.True(ShownAt(total, "btn_m_green"));
        Assert.False(ShownAt(total, "btn_waitTime"));
    }

    [Fact]
    public void A_pass_with_days_left_shows_its_days_and_hours_without_counting()
    {
        // 50 hours are 2 days and 2 hours. With a day or more left the text has no seconds, so no
        // ticking is needed.
        Data.shopDatas.Init(new()
        {
            ["VELMORAPASS"] = Group(("pass", Product("STORE", "CASH:1990", 1, "INSTANT_REWARD=COIN:1,VOUCHER:1",
                "END_TIME=" + (ServerSeconds + 50 * 3600).ToString(System.Globalization.CultureInfo.InvariantCulture)))),
        });
        PopShop.Create(1);
        Host.Step(3);
        var total = Panel("panel_velmora").Find("total/ShopListItemVelmoraTotal")!;

        Host.StepSeconds(5);

        Assert.Equal("02일 02시간", TextOf(total, "btn_waitTime/text2"));
        // The text would look the same after five seconds either way; the absent routine is what
        // proves that nothing counts.
        Assert.Null(total.GetComponent<ShopListItemVelmoraTotal>()!.routine_time);
    }

    [Fact]
    public void A_tooltip_stays_open_on_empty_space_and_closes_a_moment_after_a_touch_on_the_interface()
    {
        // The tooltip ignores raycasts, so only the button can be hit by a touch on this canvas.
        var canvas = Ui.Canvas("TooltipTest", 5).Children(
            Ui.Button("button", "btn_blue").Pos(-300f, 0f).Size(100f, 100f),
            Ui.Image("tooltip").Pos(300f, 0f).Size(100f, 100f).NoRaycast().With<ShopTooltipWatch>()).Build();
        var tooltip = canvas.Find("tooltip")!;

        // This press hits no interface element, and the tooltip must outlast the half second that
        // follows.
        Input.Press(640f, 650f);
        Host.Step();
        Input.Release();
        Host.StepSeconds(0.5);
        Assert.True(tooltip.ActiveSelf);

        var centre = canvas.Find("button")!.Rect.GetWorldRect().Center;
        Input.Press(centre.X, centre.Y);
        Host.Step();
        Input.Release();
        // The closing is delayed: the tooltip is still there after 0.05 seconds and gone 0.1
        // seconds later.
        Host.StepSeconds(0.05);
        Assert.True(tooltip.ActiveSelf);
        Host.StepSeconds(0.1);
        Assert.False(tooltip.ActiveSelf);
    }
}
