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

    private long Goods(GoodsKind kind) => Store.GetGoods(UserId, kind);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private Task<(string ClassName, JsonObject Json)> Buy(string productId, string? price = null)
    {
        var product = CardShop.Find(productId)!;
        return _client.SessionAsync("ToS_PURCHASE_PRODUCT",
            $"\"productType\":\"{product.Type}\",\"productId\":\"{productId}\",\"price\":\"{price ?? product.Price}\",\"options\":null");
    }

    private static string? Code(JsonObject reply) => (string?)reply["errorPopup"]?["options"]?["CODE"];

    public static TheoryData<string, long, long, long, bool, long> SafeMoves() => new()
    {
        // move, held before, in the safe before, amount; accepted, the reply's coin change
        { "CHIP_TO_SAFE", 700_000, 0, 300_000, true, 0 },
        { "CHIP_TO_GAME", 0, 300_000, 300_000, true, 0 },
        { "CHIP_TO_SAFE", 20_000_000_000, 0, CoinLimit + 1, true, 0 },
        { "CHIP_TO_SAFE", 1_000, ChipLimit - 1_000, 1_000, true, 0 },
        { "CHIP_TO_SAFE", 1_001, ChipLimit - 1_000, 1_001, false, 0 },
        { "COIN_TO_SAFE", 500_000, CoinLimit - 500_000, 500_000, true, -500_000 },
        { "COIN_TO_SAFE", 500_001, CoinLimit - 500_000, 500_001, false, 0 },
        { "COIN_TO_GAME", 10, 400_000, 400_000, true, 400_000 },
        { "COIN_TO_SAFE", 500_000, 0, 0, false, 0 },
        { "CHIP_TO_GAME", 0, 300_000, 0, false, 0 },
        { "CHIP_TO_GAME", 0, 300_000, 300_001, false, 0 },
    };

    [Theory]
    [MemberData(nameof(SafeMoves))]
    public async Task A_safe_move_moves_the_amount_between_both_balances_within_its_kinds_limit(
        string move, long held, long safe, long amount, bool accepted, long coinChange)
    {
        var kind = move.StartsWith("CHIP", StringComparison.Ordinal) ? GoodsKind.Chip : GoodsKind.Coin;
        var key = kind == GoodsKind.Chip ? CardShopState.ChipSafe : CardShopState.CoinSafe;
        Store.SetGoods(UserId, kind, held);
        Store.SetState(UserId, key, Text(safe));

        var (name, reply) = await _client.SessionAsync("ToS_SAFEBOX", $"\"move\":\"{move}\",\"amount\":{amount}");

        var moved = accepted ? (move.EndsWith("TO_SAFE", StringComparison.Ordinal) ? amount : -amount) : 0;
        Assert.Equal(accepted ? "ToC_SAFEBOX" : "ToC_ERROR", name);
        Assert.Equal((held - moved, safe + moved), (Goods(kind), CardShopState.Stored(Store, UserId, key)));
        if (accepted)
        {
            var coins = "GAME:" + Text(Goods(GoodsKind.Coin)) + (coinChange == 0 ? "" : ",CHANGED:" + Text(coinChange));
            JsonExpect.Holds(reply, $"C_PlayerData.COIN=\"{coins}\"", $"amount={amount}");
        }
        else
        {
            Assert.Equal(CardShopHandlers.SafeRefused, Code(reply));
        }
    }

    [Theory]
    [InlineData(0L, 5_000L)]
    [InlineData(-1L, 5_000L)]
    [InlineData(5_001L, 5_000L)]
    [InlineData(5_000L, 5_000L)]
    public async Task The_passbook_pays_out_what_it_holds_and_refuses_nothing_or_more(long amount, long inBook)
    {
        Store.SetGoods(UserId, GoodsKind.Coin, 1_000);
        Store.SetState(UserId, PlayerKeys.Rakeback, Text(inBook));

        var (name, reply) = await _client.SessionAsync("ToS_WITHDRAW_RAKEBACK_COIN", $"\"amountWithdrawCoin\":{amount}");

        var paid = amount > 0 && amount <= inBook;
        Assert.Equal(paid ? "ToC_WITHDRAW_RAKEBACK_COIN" : "ToC_ERROR", name);
        Assert.Equal((1_000 + (paid ? amount : 0), inBook - (paid ? amount : 0)), (Goods(GoodsKind.Coin), CardShopState.Stored(Store, UserId, PlayerKeys.Rakeback)));
        if (paid)
        {
            JsonExpect.Holds(reply, $"C_PlayerData.COIN=\"GAME:{1_000 + amount},CHANGED:{amount}\"");
        }
        else
        {
            Assert.Equal(CardShopHandlers.SafeRefused, Code(reply));
        }
    }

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
        var now = _server.Clock.GetUtcNow();
        if (held is not null)
        {
            Store.SetState(UserId, CardShopState.Grade, held);
            Store.SetState(UserId, CardShopState.GradeEnd, Text(now.AddDays(daysLeft).ToUnixTimeSeconds()));
        }

        Store.SetGoods(UserId, GoodsKind.Ruby, 100);

        var (name, reply) = await Buy(bought);

        Assert.Equal("ToC_PURCHASE_PRODUCT", name);
        JsonExpect.Holds(reply, $"C_MembershipPlan.type=\"{grade}\"", $"C_MembershipPlan.leftSec={days * 86_400L}");
        Assert.Equal(now.AddDays(days), CardShopState.MembershipEnd(Store, UserId));
    }

    [Theory]
    [InlineData("NORMAL_01", 3)]
    [InlineData("NORMAL_011", 2)]
    public async Task Each_box_purchase_moves_the_draw_counter_on_by_one(string box, int purchases)
    {
        Store.SetGoods(UserId, GoodsKind.Ruby, 1_000);
        var counters = new List<long>();
        for (var i = 0; i < purchases; i++)
        {
            Assert.Equal("ToC_PURCHASE_PRODUCT", (await Buy(box)).ClassName);
            counters.Add(CardShopState.Stored(Store, UserId, CardShopState.Draws));
        }

        Assert.Equal(Enumerable.Range(1, purchases).Select(static n => (long)n), counters);
    }

    public static TheoryData<string, string, string> Catalogue() => new()
    {
        // product, price, what a goods product credits (box, avatar and membership products draw or grant instead)
        { "cl_rec_chip", "RUBY:5", "CHIP:500000000" },
        { "cl_rec_ruby", "COIN:200000", "RUBY:20" },
        { "NORMAL_01", "RUBY:1", "" },
        { "NORMAL_011", "RUBY:10", "" },
        { "NORMAL_FREE", "FREE:0", "" },
        { "MEMBER_01", "RUBY:3", "" },
        { "MEMBER_011", "RUBY:30", "" },
        { "cl_avatar_draw", "RUBY:5", "" },
        { "cl_membership_gold_cash", "CASH:5500", "" },
        { "cl_membership_gold_ruby", "RUBY:50", "" },
        { "cl_membership_premium_cash", "CASH:11000", "" },
        { "cl_membership_premium_ruby", "RUBY:100", "" },
        { "cl_cardpack_1", "RUBY:10", "CHIP:1000000000" },
        { "cl_cardpack_2", "RUBY:45", "CHIP:5000000000" },
        { "cl_ruby_10", "COIN:100000", "RUBY:10" },
        { "cl_ruby_110", "COIN:1000000", "RUBY:110" },
    };

    [Theory]
    [MemberData(nameof(Catalogue))]
    public async Task Each_catalogue_product_charges_its_price_and_a_goods_product_credits_its_reward(string productId, string price, string reward)
    {
        var product = CardShop.Find(productId)!;
        Assert.Equal((price, reward), (product.Price, product.Reward));
        if (product.Type != CardShop.GoodsType)
        {
            return;
        }

        var cost = GoodsText.ParseCost(price)!.Single();
        var credit = GoodsText.Parse(reward)!.Single();
        Store.SetGoods(UserId, cost.Kind, -cost.Delta);
        Store.SetGoods(UserId, credit.Kind, 7);

        var (name, reply) = await Buy(productId);

        Assert.Equal("ToC_PURCHASE_PRODUCT", name);
        Assert.Equal((0L, 7 + credit.Delta), (Goods(cost.Kind), Goods(credit.Kind)));
        Assert.Equal([reward], reply["resultDatas"]!.AsArray().Select(static entry => (string?)entry));
    }

    [Theory]
    [InlineData("")]
    [InlineData("RUBY")]
    [InlineData("FREE:0")]
    public async Task A_price_that_is_not_the_products_own_is_refused_and_takes_nothing(string price)
    {
        Store.SetGoods(UserId, GoodsKind.Ruby, 0);
        Store.SetGoods(UserId, GoodsKind.Chip, 0);

        var (name, reply) = await Buy("cl_rec_chip", price);

        Assert.Equal("ToC_ERROR", name);
        Assert.Equal("PRICE_CHANGED", Code(reply));
        Assert.Equal(0, Goods(GoodsKind.Chip));
    }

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
        Store.SetGoods(UserId, cost.Kind, held);

        var (name, reply) = await Buy(productId);

        Assert.Equal("ToC_ERROR", name);
        JsonExpect.Holds(reply, $"errorPopup.type=\"{type}\"", figure, "errorPopup.options.CODE=\"NOT_ENOUGH_GOODS\"");
        Assert.Equal(held, Goods(cost.Kind));
    }

    [Fact]
    public void Trades_that_spend_the_whole_balance_apply_and_one_coin_more_does_not()
    {
        Store.SetGoods(UserId, GoodsKind.Voucher, 40);
        Store.SetGoods(UserId, GoodsKind.Coin, 900);

        var whole = Store.TryTrade(UserId, [new GoodsChange(GoodsKind.Voucher, -40), new GoodsChange(GoodsKind.Coin, 100)]);
        var shopWhole = Store.TryShopTrade(UserId, [new GoodsChange(GoodsKind.Coin, -1_000)], "TEST_ONCE", "a", [], null);
        Store.SetGoods(UserId, GoodsKind.Coin, 999);
        var shopOver = Store.TryShopTrade(UserId, [new GoodsChange(GoodsKind.Coin, -1_000)], "TEST_ONCE", "b", [], null);
        var over = Store.TryTrade(UserId, [new GoodsChange(GoodsKind.Coin, -1_000)]);

        Assert.Equal((TradeOutcome.Applied, TradeOutcome.Applied, TradeOutcome.NotEnough, TradeOutcome.NotEnough), (whole, shopWhole, shopOver, over));
        Assert.Equal((0L, 999L), (Goods(GoodsKind.Voucher), Goods(GoodsKind.Coin)));
    }
}
