/*
 * Sets up balances and state directly in the store, sends a request or calls a trade, and compares
 * the answer with what the store holds afterwards. Buy sends purchases with the catalogue's own
 * type and price unless a test overrides them, while Goods and CardShopState.Stored read the
 * balances back, so a correct reply over a wrong balance still fails. The last tests skip the
 * session and call the trades, inbox and refusals themselves to reach overflow, unknown accounts
 * and null arguments. InitializeAsync must sign the player in first, because the balances are kept
 * under that user id.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web.Handlers;

namespace Cardlume.LocalServer.Tests.Purchases;

/// <summary>
/// The money rules of the card lobby's shop and safe as a player meets them: what each move between the goods and
/// the safes or the passbook keeps and answers, the end a membership bought while another runs gets, the box draws'
/// counter, the catalogue's prices and rewards, spending the whole balance, and the shortage replies' figures.
/// </summary>
public sealed class CardShopMoneyTests : IAsyncLifetime
{
    /// <summary>
    /// These are the limits for a player without a membership grade, which is how the tests that
    /// use them leave the account. Chips and coins have separate limits.
    /// </summary>
    private const long ChipLimit = 10_000_000_000_000;
    private const long CoinLimit = 10_000_000_000;

    private TestServer _server = null!;
    private RoadClient _client = null!;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync(developerMode: true);
        _client = new RoadClient(_server.Addresses.WebBase);
        await _client.EnterAsync("dev:cardmoney");
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }

    private string UserId => _client.UserId!;

    private LocalStore Store => _server.Store;

    /// <summary>
    /// Reads the stored balance, not the figure a reply claims.
    /// </summary>
    private long Goods(GoodsKind kind) => Store.Goods.GetGoods(UserId, kind);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Only null falls back to the product's own price or type; an empty string is sent as it is,
    /// which the price tests use. The product must be in the catalogue, since its type and price
    /// are read from it.
    /// </summary>
    private Task<(string ClassName, JsonObject Json)> Buy(string productId, string? price = null, string? type = null)
    {
        var product = CardShop.Find(productId)!;
        return _client.SessionAsync("ToS_PURCHASE_PRODUCT",
            $"\"productType\":\"{type ?? product.Type}\",\"productId\":\"{productId}\",\"price\":\"{price ?? product.Price}\",\"options\":null");
    }

    /// <summary>
    /// Gives null when the reply has no error popup, so a comparison fails with a readable
    /// difference instead of an exception.
    /// </summary>
    private static string? Words(JsonObject reply) => (string?)reply["errorPopup"]?["text"];

    private static string? Code(JsonObject reply) => (string?)reply["errorPopup"]?["options"]?["CODE"];

    private const string CannotTake = "가진 금액이나 금고의 남은 한도보다 많아서 넣을 수 없습니다.";
    private const string NotInSafe = "금고에 그만큼의 금액이 없습니다.";
    private const string NoAmount = "옮길 금액을 입력하세요.";

    /// <summary>
    /// The rows sit on both sides of each limit: with 1,000 of room, 1,000 chips fill the safe
    /// exactly and 1,001 are refused although the player holds them. Moving CoinLimit + 1 chips
    /// goes through, because the coin limit does not bind chips. The coin change is 0 for chip
    /// moves and refusals.
    /// </summary>
    public static TheoryData<string, long, long, long, long, string?> SafeMoves() => new()
    {
        // move, held before, in the safe before, amount; the reply's coin change, or the refusal's words
        { "CHIP_TO_SAFE", 700_000, 0, 300_000, 0, null },
        { "CHIP_TO_GAME", 0, 300_000, 300_000, 0, null },
        { "CHIP_TO_SAFE", 20_000_000_000, 0, CoinLimit + 1, 0, null },
        { "CHIP_TO_SAFE", 1_000, ChipLimit - 1_000, 1_000, 0, null },
        { "CHIP_TO_SAFE", 1_001, ChipLimit - 1_000, 1_001, 0, CannotTake },
        { "COIN_TO_SAFE", 500_000, CoinLimit - 500_000, 500_000, -500_000, null },
        { "COIN_TO_SAFE", 500_001, CoinLimit - 500_000, 500_001, 0, CannotTake },
        { "COIN_TO_SAFE", 10, 0, 11, 0, CannotTake },
        { "COIN_TO_GAME", 10, 400_000, 400_000, 400_000, null },
        { "COIN_TO_SAFE", 500_000, 0, 0, 0, NoAmount },
        { "CHIP_TO_GAME", 0, 300_000, 0, 0, NoAmount },
        { "CHIP_TO_GAME", 0, 300_000, 300_001, 0, NotInSafe },
        { "COIN_TO_NOWHERE", 500_000, 0, 5, 0, "알 수 없는 금고 이동입니다." },
    };

    [Theory]
    [MemberData(nameof(SafeMoves))]
    public async Task A_safe_move_moves_the_amount_between_both_balances_within_its_kinds_limit(
        string move, long held, long safe, long amount, long coinChange, string? refusal)
    {
        // The unknown move also starts with COIN, so its row checks that the coin balances stay as
        // they were.
        var kind = move.StartsWith("CHIP", StringComparison.Ordinal) ? GoodsKind.Chip : GoodsKind.Coin;
        var key = kind == GoodsKind.Chip ? CardShopState.ChipSafe : CardShopState.CoinSafe;
        Store.Goods.SetGoods(UserId, kind, held);
        Store.State.SetState(UserId, key, Text(safe));

        var (name, reply) = await _client.SessionAsync("ToS_SAFEBOX", $"\"move\":\"{move}\",\"amount\":{amount}");

        var accepted = refusal is null;
        // Signed from the safe's side: positive into the safe, negative out of it, 0 when refused.
        // For COIN_TO_GAME with 400,000 it is -400,000, so the held coins go from 10 to 400,010
        // and the safe goes to 0.
        var moved = accepted ? (move.EndsWith("TO_SAFE", StringComparison.Ordinal) ? amount : -amount) : 0;
        Assert.Equal(accepted ? "ToC_SAFEBOX" : "ToC_ERROR", name);
        Assert.Equal((held - moved, safe + moved), (Goods(kind), CardShopState.Stored(Store, UserId, key)));
        if (accepted)
        {
            // The reply states the coin balance for chip moves too, but adds CHANGED only when
            // coins moved.
            var coins = "GAME:" + Text(Goods(GoodsKind.Coin)) + (coinChange == 0 ? "" : ",CHANGED:" + Text(coinChange));
            JsonExpect.Holds(reply, $"C_PlayerData.COIN=\"{coins}\"", $"amount={amount}");
        }
        else
        {
            // An unknown move has a code of its own; a bad amount, a full safe and a short balance
            // share the other one and differ in their words.
            Assert.Equal((move.EndsWith("NOWHERE", StringComparison.Ordinal) ? CardShopHandlers.UnknownMove : CardShopHandlers.SafeRefused, refusal), (Code(reply), Words(reply)));
        }
    }

    [Theory]
    [InlineData(null, "CHIP:0,CHIPMAX:10000000000000,COIN:0,COINMAX:10000000000", "0.5")]
    [InlineData("GOLD", "CHIP:0,CHIPMAX:50000000000000,COIN:0,COINMAX:50000000000", "1")]
    [InlineData("PREMIUM", "CHIP:0,CHIPMAX:100000000000000,COIN:0,COINMAX:100000000000", "1.5")]
    public async Task The_safes_limits_and_the_passbook_rate_follow_the_membership_grade(string? grade, string safebox, string rate)
    {
        // A grade needs an end that lies ahead to count, so both are written, the end as Unix
        // seconds one day from now.
        if (grade is not null)
        {
            Store.State.SetState(UserId, CardShopState.Grade, grade);
            Store.State.SetState(UserId, CardShopState.GradeEnd, Text(_server.Clock.GetUtcNow().AddDays(1).ToUnixTimeSeconds()));
        }

        var (_, reply) = await _client.SessionAsync("ToS_GET_SELECTED_DATA", "\"dataType\":1");

        JsonExpect.Holds(reply, $"C_PlayerData.SAFEBOX=\"{safebox}\"", $"C_PlayerData.RAKEBACKRATE=\"{rate}\"");
    }

    /// <summary>
    /// The key alone does not decide: the two cl products have a key without NORMAL and are still
    /// open to everyone.
    /// </summary>
    [Theory]
    [InlineData("NORMAL_01", "NORMAL", false)]
    [InlineData("NORMAL_FREE", "NORMAL", false)]
    [InlineData("MEMBER_011", "MEMBER", true)]
    [InlineData("cl_avatar_draw", "cl", false)]
    [InlineData("cl_rec_chip", "cl", false)]
    public void A_box_is_for_members_only_when_its_key_does_not_hold_NORMAL(string productId, string key, bool membersOnly)
    {
        var product = CardShop.Find(productId)!;

        Assert.Equal((key, membersOnly), (CardShop.BoxKey(product.Id), CardShop.IsMembersOnly(product)));
    }

    /// <summary>
    /// An id without an underscore gives an empty key, not the whole id.
    /// </summary>
    [Theory]
    [InlineData("NOKEY", "")]
    [InlineData("GOLD_7", "GOLD")]
    [InlineData("A_B_C", "A")]
    public void A_box_key_is_the_text_before_the_first_underscore(string id, string key) => Assert.Equal(key, CardShop.BoxKey(id));

    [Theory]
    [InlineData(0L, 5_000L)]
    [InlineData(-1L, 5_000L)]
    [InlineData(5_001L, 5_000L)]
    [InlineData(5_000L, 5_000L)]
    public async Task The_passbook_pays_out_what_it_holds_and_refuses_nothing_or_more(long amount, long inBook)
    {
        Store.Goods.SetGoods(UserId, GoodsKind.Coin, 1_000);
        Store.State.SetState(UserId, PlayerKeys.Rakeback, Text(inBook));

        var (name, reply) = await _client.SessionAsync("ToS_WITHDRAW_RAKEBACK_COIN", $"\"amountWithdrawCoin\":{amount}");

        // Exactly what the book holds may be taken: 5,000 of 5,000 leaves the book at 0 and brings
        // the coins from 1,000 to 6,000. One more, zero or a negative amount moves nothing.
        var paid = amount > 0 && amount <= inBook;
        Assert.Equal(paid ? "ToC_WITHDRAW_RAKEBACK_COIN" : "ToC_ERROR", name);
        Assert.Equal((1_000 + (paid ? amount : 0), inBook - (paid ? amount : 0)), (Goods(GoodsKind.Coin), CardShopState.Stored(Store, UserId, PlayerKeys.Rakeback)));
        if (paid)
        {
            JsonExpect.Holds(reply, $"C_PlayerData.COIN=\"GAME:{1_000 + amount},CHANGED:{amount}\"");
        }
        else
        {
            // Asking for nothing and asking for too much share a code, so only the words tell them
            // apart.
            Assert.Equal((CardShopHandlers.SafeRefused, amount > 0 ? "통장에 그만큼의 금액이 없습니다." : "찾을 금액을 입력하세요."), (Code(reply), Words(reply)));
        }
    }

    /// <summary>
    /// A purchase adds 30 days to what is left, whichever grade those days belonged to: 29 days of
    /// PREMIUM and a GOLD purchase give 59 days of GOLD. A membership that ended 3 days ago counts
    /// as none left, so the result is 30 and not 27.
    /// </summary>
    public static TheoryData<string?, int, string, string, int> Memberships() => new()
    {
        // grade held, its days left (negative: ended that long ago); bought; the grade then held and its days
        { null, 0, "cl_membership_gold_ruby", "GOLD", 30 },
        { "GOLD", 10, "cl_membership_gold_ruby", "GOLD", 40 },
        { "PREMIUM", 29, "cl_membership_gold_ruby", "GOLD", 59 },
        { "GOLD", 5, "cl_membership_premium_ruby", "PREMIUM", 35 },
        { "PREMIUM", -3, "cl_membership_gold_ruby", "GOLD", 30 },
    };

    [Theory]
    [MemberData(nameof(Memberships))]
    public async Task A_membership_bought_while_another_runs_carries_its_days_over_to_the_grade_bought(
        string? held, int daysLeft, string bought, string grade, int days)
    {
        // Read once and used for both the old end and the expected one. The seconds left and the
        // new end are compared exactly, so the test relies on the server's clock standing still
        // during the purchase.
        var now = _server.Clock.GetUtcNow();
        if (held is not null)
        {
            Store.State.SetState(UserId, CardShopState.Grade, held);
            Store.State.SetState(UserId, CardShopState.GradeEnd, Text(now.AddDays(daysLeft).ToUnixTimeSeconds()));
        }

        // Covers the dearest membership in the rows, which costs 100 rubies.
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, 100);

        var (name, reply) = await Buy(bought);

        Assert.Equal("ToC_PURCHASE_PRODUCT", name);
        JsonExpect.Holds(reply, $"C_MembershipPlan.type=\"{grade}\"", $"C_MembershipPlan.leftSec={days * 86_400L}");
        Assert.Equal(now.AddDays(days), CardShopState.MembershipEnd(Store, UserId));
    }

    /// <summary>
    /// The two boxes cost 1 and 10 rubies, yet each purchase of either moves the counter by 1, not
    /// by what it cost.
    /// </summary>
    [Theory]
    [InlineData("NORMAL_01", 3)]
    [InlineData("NORMAL_011", 2)]
    public async Task Each_box_purchase_moves_the_draw_counter_on_by_one(string box, int purchases)
    {
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, 1_000);
        var counters = new List<long>();
        for (var i = 0; i < purchases; i++)
        {
            Assert.Equal("ToC_PURCHASE_PRODUCT", (await Buy(box)).ClassName);
            // Read after each purchase, so a jump along the way shows up even if the last value
            // happens to be right.
            counters.Add(CardShopState.Stored(Store, UserId, CardShopState.Draws));
        }

        Assert.Equal(Enumerable.Range(1, purchases).Select(static n => (long)n), counters);
    }

    /// <summary>
    /// Prices and rewards are written as a goods name and an amount. An empty reward marks a
    /// product that credits no goods directly.
    /// </summary>
    public static TheoryData<string, string, string, string> Catalogue() => new()
    {
        // product, its name, price, what a goods product credits (box, avatar and membership products draw or grant instead)
        { "cl_rec_chip", "스타터 칩", "RUBY:5", "CHIP:500000000" },
        { "cl_rec_ruby", "루비 주머니", "COIN:200000", "RUBY:20" },
        { "NORMAL_01", "럭키 ", "RUBY:1", "" },
        { "NORMAL_011", "럭키 ", "RUBY:10", "" },
        { "NORMAL_FREE", "럭키 ", "FREE:0", "" },
        { "MEMBER_01", "로열 ", "RUBY:3", "" },
        { "MEMBER_011", "로열 ", "RUBY:30", "" },
        { "cl_avatar_draw", "아바타 뽑기", "RUBY:5", "" },
        { "cl_membership_gold_cash", "골드 멤버십", "CASH:5500", "" },
        { "cl_membership_gold_ruby", "골드 멤버십", "RUBY:50", "" },
        { "cl_membership_premium_cash", "프리미엄 멤버십", "CASH:11000", "" },
        { "cl_membership_premium_ruby", "프리미엄 멤버십", "RUBY:100", "" },
        { "cl_cardpack_1", "칩 팩", "RUBY:10", "CHIP:1000000000" },
        { "cl_cardpack_2", "빅 칩 팩", "RUBY:45", "CHIP:5000000000" },
        { "cl_ruby_10", "루비 10개", "COIN:100000", "RUBY:10" },
        { "cl_ruby_110", "루비 110개", "COIN:1000000", "RUBY:110" },
    };

    [Theory]
    [MemberData(nameof(Catalogue))]
    public async Task Each_catalogue_product_charges_its_price_and_a_goods_product_credits_its_reward(string productId, string name, string price, string reward)
    {
        var product = CardShop.Find(productId)!;
        Assert.Equal((name, price, reward), (product.Name, product.Price, product.Reward));
        // Products of other types are checked only against the catalogue and are not bought here.
        if (product.Type != CardShop.GoodsType)
        {
            return;
        }

        // A parsed cost carries a negative amount, which is why it is negated below to set a
        // balance of exactly the price. Single also requires that a price names one kind of goods.
        var cost = GoodsText.ParseCost(price)!.Single();
        var credit = GoodsText.Parse(reward)!.Single();
        Store.Goods.SetGoods(UserId, cost.Kind, -cost.Delta);
        // Starting from 7 shows that the reward is added and does not replace the balance:
        // cl_rec_chip ends at 500,000,007 chips and 0 rubies. This works because no goods product
        // in the rows is paid for in the goods it credits; otherwise this line would overwrite the
        // price set above.
        Store.Goods.SetGoods(UserId, credit.Kind, 7);

        var (className, reply) = await Buy(productId);

        Assert.Equal("ToC_PURCHASE_PRODUCT", className);
        Assert.Equal((0L, 7 + credit.Delta), (Goods(cost.Kind), Goods(credit.Kind)));
        Assert.Equal([reward], reply["resultDatas"]!.AsArray().Select(static entry => (string?)entry));
        // A goods product draws nothing: the box draws' counter stays; the reply carries the shop.
        Assert.Equal(0, CardShopState.Stored(Store, UserId, CardShopState.Draws));
        JsonExpect.Holds(reply, $"C_ShopData.{product.Group}.{productId}.price=\"{price}\"");
    }

    [Theory]
    [InlineData("cl_membership_gold_cash", "GOLD")]
    [InlineData("cl_membership_premium_cash", "PREMIUM")]
    public void The_cash_memberships_are_priced_in_the_store_currency_and_carry_an_information_page(string productId, string grade)
    {
        var product = CardShop.Find(productId)!;

        Assert.Equal((grade, "STORE", "KRW", "Y"), (product.Grade, product.Type, product.Options["PRICE_UNIT"], product.Options[ProductInfos.InfoOption]));
        // Pins the options to exactly the two checked above, so an added option must be reflected
        // here.
        Assert.Equal(2, product.Options.Count);
    }

    /// <summary>
    /// Each row breaks one rule: a type that is not the product's, a product sold through the
    /// store, a price of 4 rubies where the product costs 5, and a members' box for a player
    /// without a membership.
    /// </summary>
    public static TheoryData<string, string?, string?, string> Refusals() => new()
    {
        // product, the type and price the purchase names (null: the product's own); the refusal's code
        { "cl_rec_chip", "LUCKYBOX", null, "UNKNOWN_PRODUCT" },
        { "cl_membership_gold_cash", null, null, "STORE_PRODUCT" },
        { "cl_rec_chip", null, "RUBY:4", "PRICE_CHANGED" },
        { "MEMBER_01", null, null, "MEMBERS_ONLY" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_purchase_that_may_not_go_is_refused_with_its_code_and_words_and_takes_nothing(string productId, string? type, string? price, string code)
    {
        // Enough for both ruby prices in the rows, so a shortage cannot be what refuses them.
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, 100);

        var (name, reply) = await Buy(productId, price, type);

        Assert.Equal(("ToC_ERROR", code), (name, Code(reply)));
        Assert.False(string.IsNullOrEmpty(Words(reply)));
        Assert.Equal(100, Goods(GoodsKind.Ruby));
    }

    /// <summary>
    /// The prices are an empty text, a goods name without an amount, and a well-formed price of
    /// nothing, which must not make the product free.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("RUBY")]
    [InlineData("FREE:0")]
    public async Task A_price_that_is_not_the_products_own_is_refused_and_takes_nothing(string price)
    {
        // With no rubies the true price could not be paid either, so getting PRICE_CHANGED shows
        // that the price is compared before the balance is looked at.
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, 0);
        Store.Goods.SetGoods(UserId, GoodsKind.Chip, 0);

        var (name, reply) = await Buy("cl_rec_chip", price);

        Assert.Equal("ToC_ERROR", name);
        Assert.Equal("PRICE_CHANGED", Code(reply));
        Assert.Equal(0, Goods(GoodsKind.Chip));
    }

    /// <summary>
    /// The figure is the price less what is held: 100,000 - 30,000 = 70,000 coins, and 45 - 44 = 1
    /// ruby. Coins get a popup type and an option of their own, while a ruby shortage is told in
    /// the plain message text.
    /// </summary>
    public static TheoryData<string, long, string, string> Shortages() => new()
    {
        // product, goods of its price held; the popup's type and where it gives the figure
        { "cl_ruby_10", 30_000, "NEED_COIN", "errorPopup.options.require_coin=\"70,000 more coins needed\"" },
        { "cl_ruby_110", 0, "NEED_COIN", "errorPopup.options.require_coin=\"1,000,000 more coins needed\"" },
        { "cl_cardpack_2", 44, "TXT", "errorPopup.text=\"루비가 1개 더 필요합니다.\"" },
        { "cl_rec_chip", 2, "TXT", "errorPopup.text=\"루비가 3개 더 필요합니다.\"" },
    };

    [Theory]
    [MemberData(nameof(Shortages))]
    public async Task A_purchase_short_of_its_price_says_how_much_is_missing_of_which_goods(string productId, long held, string type, string figure)
    {
        var cost = GoodsText.ParseCost(CardShop.Find(productId)!.Price)!.Single();
        Store.Goods.SetGoods(UserId, cost.Kind, held);

        var (name, reply) = await Buy(productId);

        Assert.Equal("ToC_ERROR", name);
        JsonExpect.Holds(reply, $"errorPopup.type=\"{type}\"", figure, "errorPopup.options.CODE=\"NOT_ENOUGH_GOODS\"");
        Assert.Equal(held, Goods(cost.Kind));
    }

    /// <summary>
    /// The trades build on each other, so their order matters: the first brings the coins from 900
    /// to 1,000 and the second spends all of them.
    /// </summary>
    [Fact]
    public void Trades_that_spend_the_whole_balance_apply_and_one_coin_more_does_not()
    {
        Store.Goods.SetGoods(UserId, GoodsKind.Voucher, 40);
        Store.Goods.SetGoods(UserId, GoodsKind.Coin, 900);

        var whole = Store.Trades.TryTrade(UserId, [new GoodsChange(GoodsKind.Voucher, -40), new GoodsChange(GoodsKind.Coin, 100)]);
        var shopWhole = Store.Trades.TryShopTrade(UserId, [new GoodsChange(GoodsKind.Coin, -1_000)], "TEST_ONCE", "a", [], null);
        Store.Goods.SetGoods(UserId, GoodsKind.Coin, 999);
        // Uses another mark than the trade before, so the refusal comes from the missing coin and
        // not from a mark already set.
        var shopOver = Store.Trades.TryShopTrade(UserId, [new GoodsChange(GoodsKind.Coin, -1_000)], "TEST_ONCE", "b", [], null);
        var over = Store.Trades.TryTrade(UserId, [new GoodsChange(GoodsKind.Coin, -1_000)]);

        Assert.Equal((TradeOutcome.Applied, TradeOutcome.Applied, TradeOutcome.NotEnough, TradeOutcome.NotEnough), (whole, shopWhole, shopOver, over));
        // The 999 coins set before the two refused trades are still there, so neither took a part
        // of the price.
        Assert.Equal((0L, 999L), (Goods(GoodsKind.Voucher), Goods(GoodsKind.Coin)));
    }

    /// <summary>
    /// Coins and vouchers link to a place in the shop and carry the figure as an option; rubies and
    /// chips get the plain error popup with neither.
    /// </summary>
    public static TheoryData<GoodsKind, long, string, string?, string?, string?> ShortagePopups() => new()
    {
        // goods, amount missing; the popup's type, title, link and figure option (none for a plain message)
        { GoodsKind.Coin, 1_500, "NEED_COIN", "코인 부족", "SHOP_COINS", "require_coin=1,500 more coins needed" },
        { GoodsKind.Voucher, 3, "NEED_VOUCHER", "바우처 부족", "SHOP_VELMORAPASS", "require_voucher=3 more vouchers needed" },
        { GoodsKind.Ruby, 2, "TXT", "오류", null, null },
        { GoodsKind.Chip, 2_000, "TXT", "오류", null, null },
    };

    [Theory]
    [MemberData(nameof(ShortagePopups))]
    public void A_shortage_opens_the_popup_of_its_goods_with_the_amount_missing(GoodsKind kind, long missing, string type, string? title, string? link, string? option)
    {
        var popup = ShopRefusals.NotEnough(kind, missing).Record as LocalServer.Web.Records.ToC_ERROR;

        var error = popup!.errorPopup!;
        // An empty link and a missing one are treated alike, so the rows can use null for both.
        Assert.Equal((type, title, link), (error.type, error.title, string.IsNullOrEmpty(error.link) ? null : error.link));
        // The ruby and chip words contain the amounts of their own rows, 2 and 2,000, so a change
        // to those rows must be made here too.
        var words = kind switch
        {
            GoodsKind.Coin => "코인이 더 필요합니다.",
            GoodsKind.Voucher => "이 교환에는 바우처가 더 필요합니다.",
            GoodsKind.Ruby => "루비가 2개 더 필요합니다.",
            _ => "칩이 2,000 더 필요합니다.",
        };
        Assert.Equal(words, error.text);
        if (option is not null)
        {
            // The option is written as key=figure and may hold only one equals sign, since
            // anything after a second one would be cut off.
            var (key, figure) = (option.Split('=')[0], option.Split('=')[1]);
            Assert.Equal(figure, error.options![key]);
            Assert.Equal("상점=GAMEUI&닫기=CLOSE", error.button);
        }
    }

    [Fact]
    public void The_shops_plain_refusals_say_why_in_words()
    {
        // The order must match the list of expected words below, because the two are compared
        // position by position.
        var refusals = new[] { ShopRefusals.Ended(), ShopRefusals.Bought(), ShopRefusals.PackageBought(), ShopRefusals.BoughtOnce(), ShopRefusals.Running() };

        var words = refusals.Select(static reply => ((LocalServer.Web.Records.ToC_ERROR)reply.Record).errorPopup!.text).ToList();

        Assert.Equal(
            ["끝난 오퍼입니다.", "오늘 이미 구매한 오퍼입니다. 내일 다시 열립니다.", "이미 구매한 패키지입니다.", "이미 구매한 상품이라 지급하지 않았습니다.", "벨모라 패스가 아직 진행 중입니다."],
            words);
    }

    [Fact]
    public void Trades_for_no_account_or_past_the_largest_amount_change_nothing()
    {
        // Both balances are 5 below the largest long, so moving 6 overflows whichever side
        // receives it.
        Store.Goods.SetGoods(UserId, GoodsKind.Chip, long.MaxValue - 5);
        Store.State.SetState(UserId, CardShopState.ChipSafe, Text(long.MaxValue - 5));
        GoodsChange[] tooMany = [new(GoodsKind.Chip, 6)];

        var outcomes = new[]
        {
            Store.Trades.TryTrade(UserId, tooMany),
            Store.Trades.TryShopTrade(UserId, tooMany, "TEST_ONCE", "overflow", [], null),
            Store.Trades.TryCardShopTrade(UserId, tooMany, null, [], null),
            Store.Trades.TryMoveStored(UserId, GoodsKind.Chip, CardShopState.ChipSafe, 6, long.MaxValue),
            Store.Trades.TryTrade("999999", tooMany),
            Store.Trades.TryShopTrade("999999", tooMany, "TEST_ONCE", "none", [], null),
            Store.Trades.TryCardShopTrade("999999", tooMany, null, [], null),
            Store.Trades.TryMoveStored("999999", GoodsKind.Chip, CardShopState.ChipSafe, 1, long.MaxValue),
        };

        // The first four calls name the real account and fail on the amount; the last four name an
        // account that does not exist, and that is reported instead, even with an amount that is
        // too large.
        Assert.Equal([.. Enumerable.Repeat(TradeOutcome.NotEnough, 4), .. Enumerable.Repeat(TradeOutcome.NoAccount, 4)], outcomes);
        Assert.Equal((long.MaxValue - 5, long.MaxValue - 5), (Goods(GoodsKind.Chip), CardShopState.Stored(Store, UserId, CardShopState.ChipSafe)));
        // A refused trade leaves no mark behind, so the same once-only id is not used up by the
        // failure.
        Assert.False(Store.State.HasMark(UserId, "TEST_ONCE", "overflow"));
    }

    /// <summary>
    /// With a mark kind but no mark id there is nothing to remember the trade by, so the same trade
    /// applies twice: 5 + 5 = 10 coins.
    /// </summary>
    [Fact]
    public void A_trade_without_a_whole_once_mark_is_no_once_only_trade_and_null_lists_are_refused()
    {
        Store.Goods.SetGoods(UserId, GoodsKind.Coin, 0);

        var first = Store.Trades.TryTrade(UserId, [new GoodsChange(GoodsKind.Coin, 5)], "TEST_KIND", null);
        var second = Store.Trades.TryTrade(UserId, [new GoodsChange(GoodsKind.Coin, 5)], "TEST_KIND", null);

        Assert.Equal((TradeOutcome.Applied, TradeOutcome.Applied, 10L), (first, second, Goods(GoodsKind.Coin)));
        Assert.Throws<ArgumentNullException>(() => Store.Trades.TryTrade(UserId, null!));
        Assert.Throws<ArgumentNullException>(() => Store.Trades.TryShopTrade(UserId, null!, "K", "m", [], null));
        Assert.Throws<ArgumentNullException>(() => Store.Trades.TryShopTrade(UserId, [], "K", "m", null!, null));
        Assert.Throws<ArgumentNullException>(() => Store.Trades.TryCardShopTrade(UserId, null!, null, [], null));
        Assert.Throws<ArgumentNullException>(() => Store.Trades.TryCardShopTrade(UserId, [], null, null!, null));
        // ThrowsAny also accepts types derived from ArgumentException, where Throws demands the
        // exact type.
        Assert.ThrowsAny<ArgumentException>(() => Store.Trades.TryMoveStored(UserId, GoodsKind.Coin, "", 1, 10));
        Assert.Throws<ArgumentNullException>(() => Store.Inbox.AddInboxMessage(UserId, null!));
        Assert.Throws<ArgumentNullException>(() => Store.Inbox.AddInboxMessageOnce(UserId, "K", "m", null!));
        Assert.Throws<ArgumentNullException>(() => Store.Inbox.AcceptInbox(UserId, null!, out _));
    }

    [Fact]
    public void Inbox_rewards_past_the_largest_amount_are_refused_whole_and_pay_nothing()
    {
        var max = Text(long.MaxValue);
        InboxMessage Gift(string reward) => new("SYSTEM", "NORMAL", "Cardlume", "Too much", reward, new Dictionary<string, string>(), 0);
        Store.Goods.SetGoods(UserId, GoodsKind.Coin, 10);
        var first = Store.Inbox.AddInboxMessage(UserId, Gift("COIN:" + max));
        // Kept as the baseline, because the account's experience at this point need not be zero.
        var experience = Store.Accounts.FindAccount(UserId)!.Experience;

        // The filter takes only the first gift, which overflows together with the 10 coins already
        // held.
        Assert.Throws<OverflowException>(() => Store.Inbox.AcceptInbox(UserId, message => message.Id == first, out _));
        // With no coins held, either gift alone would just fit, so this overflow comes from the
        // two gifts added together.
        Store.Goods.SetGoods(UserId, GoodsKind.Coin, 0);
        Store.Inbox.AddInboxMessage(UserId, Gift("COIN:" + max));
        Assert.Throws<OverflowException>(() => Store.Inbox.AcceptInbox(UserId, _ => true, out _));
        // The same rule for experience: two gifts of the largest amount cannot be summed. The
        // filter leaves the coin gifts out, so they cannot cause this failure.
        Store.Inbox.AddInboxMessage(UserId, Gift("XP:" + max));
        Store.Inbox.AddInboxMessage(UserId, Gift("XP:" + max));
        Assert.Throws<OverflowException>(() => Store.Inbox.AcceptInbox(UserId, message => message.Message.Reward.StartsWith("XP", StringComparison.Ordinal), out _));

        // All four messages remain in the inbox, and neither coins nor experience changed, so a
        // failed acceptance consumes nothing.
        Assert.Equal((0L, experience, 4), (Goods(GoodsKind.Coin), Store.Accounts.FindAccount(UserId)!.Experience, Store.Inbox.GetInbox(UserId).Count));
    }

    /// <summary>
    /// The end second itself no longer counts: a pass ending one second from now runs, while one
    /// ending exactly now does not.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void A_pass_runs_until_its_end_second(int secondsPastEnd, bool runs)
    {
        var now = _server.Clock.GetUtcNow();
        // Subtracting turns -1 into an end one second ahead of the clock and 1 into an end one
        // second behind it.
        Store.State.SetState(UserId, ShopState.PassEnd, Text(now.ToUnixTimeSeconds() - secondsPastEnd));

        Assert.Equal(runs, ShopState.PassEndsAt(Store, UserId, now) is not null);
    }
}
