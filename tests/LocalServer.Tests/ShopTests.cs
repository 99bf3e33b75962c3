/*
 * Walks the shop as a client does: it reads the catalogue and lobby, buys through Buy or Exchange,
 * and checks the reply against the goods in the store. Buy joins the three steps of a store
 * purchase, while Exchange is a single request paid in vouchers. The sale, the deals and the daily
 * popups depend on the time, so tests set it with At before they act. TakeAttendance is called
 * where the attendance popup or its payment would otherwise mix with the shop's own.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

/// <summary>
/// The stand-in's casino shop: its catalogue, sale window and deals as a player sees them, what a purchase
/// credits and to whom it is refused, the VIP points purchases move, and the lobby's shop popups (refills,
/// the pass's daily vouchers, the day's deals and the exchange guide). Store purchases go through the
/// payment page, which needs no store key.
/// </summary>
public sealed class ShopTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private RoadClient _client = null!;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync(developerMode: true);
        _client = new RoadClient(_server.Addresses.WebBase);
        await _client.EnterAsync("dev:shopper");
    }

    /// <summary>
    /// The client goes first because its requests are served by the server disposed after it.
    /// </summary>
    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }

    private string UserId => _client.UserId!;

    private LocalStore Store => _server.Store;

    private long Goods(GoodsKind kind) => Store.Goods.GetGoods(UserId, kind);

    /// <summary>
    /// Counts from midnight of the start date and not from the present time, so calls do not add
    /// up: At(7, days: 1) is 07:00 on the second day whatever was set before.
    /// </summary>
    private void At(int hour, int days = 0) =>
        _server.Clock.Now = new DateTimeOffset(TestServer.ClockStart.UtcDateTime.Date.AddDays(days).AddHours(hour), TimeSpan.Zero);

    /// <summary>Buys a store product through its payment page: the permission, the page's Pay button, the receipt.</summary>
    private async Task<(string ClassName, JsonObject Json)> Buy(string productId)
    {
        var check = await _client.SessionAsync("ToS_CHECK_STOREPRODUCT", $"\"productId\":\"{productId}\"");
        // A refusal at this step is handed back as it is, so a caller sees ToC_ERROR without a
        // payment page having been opened.
        if (check.ClassName != "ToC_CHECK_STOREPRODUCT")
        {
            return check;
        }
        // Here userToken holds the address of the payment page. Posting to it stands for the Pay
        // button, and the same address then goes back as the receipt.
        var page = (string)check.Json["userToken"]!;
        using (var browser = new HttpClient())
        {
            (await browser.PostAsync(page, null)).EnsureSuccessStatusCode();
        }
        return await _client.SessionAsync("ToS_PAY_STOREPRODUCT", "\"datas\":" + new JsonObject { ["paymentPage"] = page }.ToJsonString());
    }

    /// <summary>
    /// The price goes along with the request in the shop's own notation, such as "VOUCHER:50".
    /// </summary>
    private Task<(string ClassName, JsonObject Json)> Exchange(string productId, string price) =>
        _client.SessionAsync("ToS_PURCHASE_PRODUCT", $"\"productType\":\"VOUCHER\",\"productId\":\"{productId}\",\"price\":\"{price}\",\"options\":null");

    private async Task<JsonObject> Lobby() => (await _client.SessionAsync("ToS_LOBBY")).Json;

    /// <summary>
    /// Takes the day's attendance the way the day's first lobby does, so that the lobby replies after it carry only the
    /// shop's popups; gives what it paid of the kind asked.
    /// </summary>
    private long TakeAttendance(GoodsKind kind = GoodsKind.Voucher)
    {
        // The payment is measured as a difference in the balance, so callers need not know what a
        // given day pays.
        var before = Goods(kind);
        new AttendanceBook(Store, UserId).TakeDay(_server.Clock.GetUtcNow());
        return Goods(kind) - before;
    }

    private static List<string?> PopupTypes(JsonObject reply) => [.. reply["C_PopupList"]!.AsArray().Select(static popup => (string?)popup!["type"])];

    /// <summary>
    /// END_TIME is null because this player has no pass running. EVENTREWARD is the extra that the
    /// sale adds: 1,000,000 and 500,000 make the 1,500,000 credited in the sale case of Credits.
    /// </summary>
    [Fact]
    public async Task The_catalogue_shows_each_group_with_the_options_its_shop_rows_read()
    {
        var (_, reply) = await _client.SessionAsync("ToS_GET_SELECTED_DATA", "\"dataType\":256");
        var shop = reply["C_ShopData"]!;

        var coin = shop["COIN"]!["cardlume.casino.1200"]!;
        Assert.Equal(("STORE", "CASH:1200", "COIN:1000000", "COIN:500000", "120", "USD"),
            ((string?)coin["type"], (string?)coin["price"], (string?)coin["opts"]!["REWARD"], (string?)coin["opts"]!["EVENTREWARD"], (string?)coin["opts"]!["VIPPOINT"], (string?)coin["opts"]!["PRICE_UNIT"]));
        var pass = shop["VELMORAPASS"]!["cardlume.casino.pass"]!["opts"]!;
        Assert.Equal(("COIN:3000000,VOUCHER:100", "VOUCHER:20", null), ((string?)pass["INSTANT_REWARD"], (string?)pass["DAILY_REWARD"], (string?)pass["END_TIME"]));
        JsonExpect.Holds(reply.AsObject(), "C_ShopData.VOUCHER.voucher_50.price=\"VOUCHER:50\"", "C_ShopData.VOUCHER.voucher_50.opts.REWARD=\"COIN:5500000\"");
        var heal = shop["HEALING"]!["cardlume.casino.heal1"]!;
        Assert.Equal((1, "COIN:3000000,EVENT:1000000", "0.5"), ((int)heal["order"]!, (string?)heal["opts"]!["REWARD"], (string?)heal["opts"]!["RATE"]));
    }

    /// <summary>
    /// Noon belongs to the sale and 11:00 does not. The end is given as the midnight that follows,
    /// the start of the next date in Unix seconds.
    /// </summary>
    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    [InlineData(23, true)]
    public async Task The_sale_runs_from_noon_to_midnight_on_the_server_clock(int hour, bool sale)
    {
        At(hour);

        var lobby = await Lobby();

        var current = lobby["C_ShopEvents"]!["CURRENT"];
        Assert.Equal(sale, current is not null);
        if (sale)
        {
            Assert.Equal(new DateTimeOffset(TestServer.ClockStart.UtcDateTime.Date.AddDays(1), TimeSpan.Zero).ToUnixTimeSeconds(), (long)current!["End"]!);
        }
    }

    [Fact]
    public async Task The_deals_run_until_midnight_and_the_first_time_deal_until_it_is_bought()
    {
        var offers = (await Lobby())["C_ShopPopups"]!;
        // Read before the purchase, so the checks at the end measure what the deal alone paid.
        var (coins, vouchers) = (Goods(GoodsKind.Coin), Goods(GoodsKind.Voucher));
        var midnight = new DateTimeOffset(TestServer.ClockStart.UtcDateTime.Date.AddDays(1), TimeSpan.Zero).ToUnixTimeSeconds();
        Assert.Equal(["EVT_FIRST", "EVT_HOT", "EVT_SUPER", "EVT_SPECIAL"], offers.AsObject().Select(static pair => pair.Key));
        Assert.Equal(("EVENT_BASE_FRAME", "hotdeal_01", "HOT_DEAL", midnight),
            ((string?)offers["EVT_HOT"]!["BackAsset"], (string?)offers["EVT_HOT"]!["SeasonAsset"], (string?)offers["EVT_HOT"]!["ExType"], (long)offers["EVT_HOT"]!["End"]!));
        Assert.Equal(3, offers["EVT_HOT"]!["Products"]!.AsObject().Count);

        var (bought, reply) = await Buy("cardlume.casino.first");

        Assert.Equal("ToC_PAY_STOREPRODUCT", bought);
        // The payment reply already carries the renewed offers, so the client need not ask the
        // lobby again to drop the deal.
        Assert.Null(reply["C_ShopPopups"]!["EVT_FIRST"]);
        Assert.Equal(coins + 4_000_000, Goods(GoodsKind.Coin));
        Assert.Equal(vouchers + 5, Goods(GoodsKind.Voucher));
    }

    /// <summary>
    /// A coin pack, a day's deal and the pass each end the first-time deal, though none of them is
    /// that deal. Both the payment reply and the next lobby leave it out, and buying it afterwards
    /// is refused.
    /// </summary>
    [Theory]
    [InlineData("cardlume.casino.1200")]
    [InlineData("cardlume.casino.hot1")]
    [InlineData("cardlume.casino.pass")]
    public async Task The_first_time_deal_is_offered_only_until_the_players_first_store_purchase(string product)
    {
        Assert.NotNull((await Lobby())["C_ShopPopups"]!["EVT_FIRST"]);

        var (bought, reply) = await Buy(product);

        Assert.Equal("ToC_PAY_STOREPRODUCT", bought);
        Assert.Null(reply["C_ShopPopups"]!["EVT_FIRST"]);
        Assert.Null((await Lobby())["C_ShopPopups"]!["EVT_FIRST"]);
        Assert.Equal("ToC_ERROR", (await Buy("cardlume.casino.first")).Item1);
    }

    /// <summary>
    /// The rows separate the parts of a credit. The 1200 pack gains 500,000 from the sale at 13:00.
    /// The pass at grade 2 gains a tenth on both kinds, 3,000,000 to 3,300,000 coins and 100 to 110
    /// vouchers. The healing offer stays at its listed 3,000,000 even during the sale and at grade
    /// 3.
    /// </summary>
    public static TheoryData<string, int, int, long, long> Credits => new()
    {
        // product, hour of the day, VIP grade before, coins credited, vouchers credited
        { "cardlume.casino.1200", 7, 0, 1_000_000, 0 },
        { "cardlume.casino.1200", 13, 0, 1_500_000, 0 },
        { "cardlume.casino.11000", 13, 1, 31_500_000, 0 },
        { "cardlume.casino.pass", 7, 2, 3_300_000, 110 },
        { "cardlume.casino.heal1", 13, 3, 3_000_000, 0 },
        { "cardlume.casino.hot2", 7, 3, 14_000_000, 0 },
    };

    [Theory]
    [MemberData(nameof(Credits))]
    public async Task A_store_purchase_credits_what_the_shop_shows_the_sale_and_the_vip_bonus_included(string product, int hour, int grade, long coins, long vouchers)
    {
        // The hour and the grade have to be set before the purchase, since both enter into the
        // credit.
        At(hour);
        Store.State.SetState(UserId, PlayerKeys.VipLevel, grade.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var (coinBefore, voucherBefore) = (Goods(GoodsKind.Coin), Goods(GoodsKind.Voucher));

        var (className, reply) = await Buy(product);

        Assert.Equal("ToC_PAY_STOREPRODUCT", className);
        Assert.Equal((coins, vouchers), (Goods(GoodsKind.Coin) - coinBefore, Goods(GoodsKind.Voucher) - voucherBefore));
        // The reward popup has to name the same coin sum as was credited, bonuses included. Only
        // the start is compared, because vouchers may follow.
        var rewards = (string)reply["C_PopupList"]![0]!["options"]!["RWD"]!;
        Assert.StartsWith("COIN:" + coins, rewards, StringComparison.Ordinal);
    }

    /// <summary>
    /// A purchase gives a tenth of its price number in points. 900 and 120 make 1020, which reaches
    /// grade 1; 3300 more make 4320, which is not yet enough for the next grade.
    /// </summary>
    [Fact]
    public async Task Store_purchases_collect_vip_points_by_their_price_and_raise_the_grade_when_the_points_reach_it()
    {
        Store.State.SetState(UserId, PlayerKeys.VipPoint, "900");

        var (_, reply) = await Buy("cardlume.casino.1200");

        JsonExpect.Holds(reply, "C_BonusData.VIP_POINT=1020", "C_BonusData.VIP_LV=1");
        var (_, next) = await Buy("cardlume.casino.33000");
        JsonExpect.Holds(next, "C_BonusData.VIP_POINT=4320", "C_BonusData.VIP_LV=1");
    }

    [Fact]
    public async Task What_was_bought_is_refused_while_it_cannot_be_bought_again()
    {
        await Buy("cardlume.casino.pass");
        // The pass above was the player's first store purchase and has already closed this deal,
        // which is why its refusal is OFFER_ENDED and not OFFER_BOUGHT.
        await Buy("cardlume.casino.first");
        await Buy("cardlume.casino.hot1");

        var refusals = new List<string?>();
        foreach (var product in new[] { "cardlume.casino.pass", "cardlume.casino.first", "cardlume.casino.hot1" })
        {
            // Asking for permission is enough here, because the refusal comes before any payment
            // page is made.
            var (_, refused) = await _client.SessionAsync("ToS_CHECK_STOREPRODUCT", $"\"productId\":\"{product}\"");
            refusals.Add(RawWebClient.ErrorCode(refused));
        }
        // A daily deal can be bought once a day, so after midnight the same product is allowed
        // again.
        At(1, days: 1);
        var (tomorrow, _) = await _client.SessionAsync("ToS_CHECK_STOREPRODUCT", "\"productId\":\"cardlume.casino.hot1\"");

        Assert.Equal(["PASS_RUNNING", "OFFER_ENDED", "OFFER_BOUGHT"], refusals);
        Assert.Equal("ToC_CHECK_STOREPRODUCT", tomorrow);
    }

    [Fact]
    public async Task A_voucher_exchange_gives_its_coins_with_the_vip_and_level_bonus_and_a_shortage_opens_the_voucher_popup()
    {
        Store.State.SetState(UserId, PlayerKeys.VipLevel, "1");
        // Enough for one exchange and not for two: the first leaves 10 vouchers, and the second is
        // 40 short, the figure its popup names.
        Store.Goods.SetGoods(UserId, GoodsKind.Voucher, 60);

        var (paid, reply) = await Exchange("voucher_50", "VOUCHER:50");
        var (shortClass, shortage) = await Exchange("voucher_50", "VOUCHER:50");

        Assert.Equal(("ToC_PURCHASE_PRODUCT", "ToC_ERROR"), (paid, shortClass));
        // The catalogue lists 5,500,000 coins for this exchange; the VIP and level bonuses
        // together add 6 percent, 330,000, which makes 5,830,000.
        JsonExpect.Holds(reply, "resultDatas=[\"COIN:5830000\"]", "C_PopupList[0].options.RWD=\"COIN:5830000\"");
        JsonExpect.Holds(shortage, "errorPopup.type=\"NEED_VOUCHER\"", "errorPopup.button=\"상점=GAMEUI&닫기=CLOSE\"",
            "errorPopup.link=\"SHOP_VELMORAPASS\"", "errorPopup.options.require_voucher=\"40 more vouchers needed\"", "errorPopup.options.CODE=\"NOT_ENOUGH_GOODS\"");
        // The player began with 1,000,000 coins, and the refused exchange changed neither balance.
        Assert.Equal((6_830_000L, 10L), (Goods(GoodsKind.Coin), Goods(GoodsKind.Voucher)));
    }

    [Fact]
    public async Task The_first_lobby_of_a_day_brings_the_deals_and_the_exchange_guide_and_later_visits_neither()
    {
        // Without this the first lobby would take the attendance itself and add its popup to the
        // list compared below.
        TakeAttendance();
        var first = await Lobby();
        var second = await Lobby();

        // The order matters as well as the content, because the link and option checks that follow
        // address popups by their position.
        Assert.Equal(["POPUP_TIME_BONUS", "POPUP_SHOP_FIRST_TIME_DEAL", "POPUP_SHOP_HOT_DEAL", "POPUP_SHOP_SUPER_DEAL", "POPUP_EXCHANGE_GUIDE"], PopupTypes(first));
        JsonExpect.Holds(first, "C_PopupList[2].link=\"EVT_HOT\"", "C_PopupList[4].options.ExchangeGuideType=\"INGAME\"");
        Assert.Empty(PopupTypes(second));
    }

    [Fact]
    public async Task Coins_under_the_limit_bring_a_free_refill_until_the_days_refills_are_used_up()
    {
        // Uses up the popups of the day's first visit, so that the list collected below holds
        // refill popups alone.
        await Lobby();
        var types = new List<string?>();
        var coins = new List<long>();
        for (int visit = 0; visit < 5; visit++)
        {
            // Put back to 10,000 before each visit, since a refill lifts the player over the
            // limit. Three visits end at 110,000, the fourth only brings the used-up word and the
            // fifth nothing.
            Store.Goods.SetGoods(UserId, GoodsKind.Coin, 10_000);
            var lobby = await Lobby();
            types.AddRange(PopupTypes(lobby));
            coins.Add(Goods(GoodsKind.Coin));
        }
        At(7, days: 1);
        TakeAttendance();
        Store.Goods.SetGoods(UserId, GoodsKind.Coin, 10_000);
        var nextDay = await Lobby();

        Assert.Equal(["REFILL_COIN", "REFILL_COIN", "REFILL_COIN", "REFILL_CONSUME"], types);
        Assert.Equal([110_000L, 110_000, 110_000, 10_000, 10_000], coins);
        // Contains and not an exact list, because the first lobby of the new day brings the deals
        // too.
        Assert.Contains("REFILL_COIN", PopupTypes(nextDay));
        // The visit just made used one of the new day's three refills, which leaves 2.
        JsonExpect.Holds(nextDay, "C_PlayerData.REFILL=\"LEFT_CHIP_CNT:0,LEFT_COIN_CNT:2,MAX_CHIP_CNT:0,MAX_COIN_CNT:3\"");
    }

    [Fact]
    public async Task A_running_pass_brings_its_vouchers_once_a_day_for_thirty_days()
    {
        // Sums what attendance has paid over the days, so that it can be taken off the balance and
        // the pass vouchers remain.
        var attended = TakeAttendance();
        await Lobby();
        await Buy("cardlume.casino.pass");
        var vouchers = new List<long>();

        for (int day = 0; day <= 31; day++)
        {
            At(9, days: day);
            attended += TakeAttendance();
            await Lobby();
            // A second visit on the same day, which must not pay the daily vouchers again.
            await Lobby();
            vouchers.Add(Goods(GoodsKind.Voucher) - attended);
        }

        // The 10 vouchers the player started with, 100 paid at the purchase and 20 for the first
        // day, 130 in all.
        Assert.Equal(10L + 100 + 20, vouchers[0]);
        // Index 29 is the thirtieth day, counting the day of purchase: 10 + 100 + 600 = 710. The
        // balance two days later is the same, so the pass has stopped paying.
        Assert.Equal(10L + 100 + 30 * 20, vouchers[29]);
        Assert.Equal(vouchers[29], vouchers[31]);
    }
}
