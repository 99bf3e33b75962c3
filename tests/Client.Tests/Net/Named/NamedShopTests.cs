using Cardlume.LocalServer.Store;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Named;

/// <summary>The price check, goods purchases, coupons and rewards against the stand-in server.</summary>
public sealed class NamedShopTests : IDisposable
{
    private readonly NamedWeb _web = new();

    [Theory]
    [InlineData("COIN:1000", 999L, false, "common info|no_coin|close||close True|asset False")]
    [InlineData("COIN:1000", 1000L, true, null)]
    [InlineData("RUBY:5", 4L, false, "common info|no_ruby_purchase|close||close True|asset False")]
    [InlineData("CHIP:5", 4L, false, "common info|no_chip|close||close True|asset False")]
    [InlineData("FREE:999999", 0L, true, null)]
    [InlineData("CASH:1", 100L, false, null)]
    [InlineData("COIN", 100L, false, null)]
    [InlineData("", 100L, false, null)]
    [InlineData("COIN:lots", 0L, true, null)]
    public void Price_check_compares_the_balance_of_the_currency(string price, long balance, bool passes, string? popup)
    {
        var player = _web.Data.playerData;
        player.coin = balance;
        player.ruby = balance;
        player.chip = balance;

        Assert.Equal(passes, _web.Web.CheckAssets(price, true, null));
        Assert.Equal(popup is null ? [] : [popup], _web.Calls);
    }

    [Fact]
    public void A_lack_with_a_way_to_the_shop_offers_it_on_the_submit_button()
    {
        bool toShop = false;
        _web.Data.playerData.coin = 0;

        Assert.False(_web.Web.CheckAssets("COIN:10", true, () => toShop = true));
        Assert.Equal(["common |no_coin|btn_purchase|close|close True|asset False"], _web.Calls);
        _web.Submit!();
        Assert.True(toShop);
        Assert.False(_web.Web.CheckAssets("COIN:10", false, () => toShop = true));
        Assert.Single(_web.Calls);
    }

    [Fact]
    public void A_purchase_pays_the_price_updates_the_balance_and_shows_the_success_popup()
    {
        _web.Store.Goods.SetGoods(_web.UserId, GoodsKind.Coin, 500_000);
        _web.Store.Goods.SetGoods(_web.UserId, GoodsKind.Voucher, 10);
        _web.Data.playerData.coin = 500_000;
        var product = new P_Product { type = "VOUCHER", price = "VOUCHER:10" };
        bool callerRan = false;

        // The casino shop's goods purchases pass the price check clear: the server judges the vouchers.
        var request = _web.Web.PurchaseProduct("voucher_10", product, false, true, true);
        request!.OnComplete += _ => callerRan = _web.Calls.Count == 1;
        _web.Settle();

        Assert.Equal(1_510_000, _web.Store.Goods.GetGoods(_web.UserId, GoodsKind.Coin));
        Assert.Equal(0, _web.Store.Goods.GetGoods(_web.UserId, GoodsKind.Voucher));
        Assert.Equal(1_510_000, _web.Data.playerData.coin);
        Assert.Equal(["common pop_success_purchase_title|pop_success_purchase_msg|ok||close True|asset False"], _web.Calls);
        Assert.True(callerRan);
    }

    public static TheoryData<string, P_Product, long> RefusedPurchases => new()
    {
        { "store product", new P_Product { type = "STORE", price = "CASH:1200" }, 500_000 },
        { "too dear", new P_Product { type = "VOUCHER", price = "COIN:100000" }, 99_999 },
    };

    [Theory]
    [MemberData(nameof(RefusedPurchases))]
    public void A_purchase_the_client_refuses_sends_nothing(string name, P_Product product, long coin)
    {
        _web.Data.playerData.coin = coin;

        Assert.True(_web.Web.PurchaseProduct("coin_01", product, true, false, true) is null, name);
        _web.Settle();

        Assert.Empty(_web.Sent);
        Assert.Empty(_web.Calls);
    }

    [Fact]
    public void A_purchase_the_server_refuses_runs_no_success_popup()
    {
        _web.Data.playerData.coin = 1_000_000;

        Assert.NotNull(_web.Web.PurchaseProduct("voucher_10", new P_Product { type = "VOUCHER", price = "COIN:100000" }, true, true, true));
        _web.Settle();

        Assert.Contains("error", _web.Net.Calls);
        Assert.Empty(_web.Calls);
    }

    [Fact]
    public void A_mission_reroll_without_a_voucher_only_says_so()
    {
        bool called = false;
        _web.Data.playerData.voucher = 0;

        _web.Web.MissionReroll("m1", () => called = true);
        _web.Settle();

        Assert.Equal(["common r_scene_mission_rerollpop_title|r_scene_mission_rerolllack_desc|r_scene_mission_rerolllack_ok||close True|asset True"], _web.Calls);
        Assert.Empty(_web.Sent);
        Assert.False(called);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_mission_reroll_asks_first_then_sends_on_submit_unless_testing(bool testing, bool sent)
    {
        bool called = false;
        _web.Data.playerData.voucher = 3;
        _web.Data.missionData.mission_info = new P_MissionInfo { reroll_cnt = 2 };
        WebServerManager.NamedScreens.IsTest = () => testing;

        _web.Web.MissionReroll("m1", () => called = true);
        Assert.Equal(["common r_scene_mission_rerollpop_title|r_scene_mission_rerollpop_desc|r_scene_mission_rerollpop_change|r_scene_mission_rerollpop_cancel|close True|asset True [3]"], _web.Calls);
        Assert.Empty(_web.Sent);

        _web.Submit!();
        _web.Settle();

        Assert.Equal(sent, _web.Sent.Contains("ToS_MISSION_REROLL"));
        // The server knows no mission "m1": a refused reroll runs no callback.
        Assert.False(called);
    }

    [Fact]
    public void A_coupon_brings_its_reward_into_the_balance()
    {
        _web.Store.Goods.SetGoods(_web.UserId, GoodsKind.Coin, 1_000);

        _web.Web.SendCouponCode("CARDLUME");
        _web.Settle();

        Assert.Equal(51_000, _web.Store.Goods.GetGoods(_web.UserId, GoodsKind.Coin));
        Assert.Equal(51_000, _web.Data.playerData.coin);
        Assert.Contains("show dimmed", _web.Net.Calls);
    }

    public static TheoryData<string, Func<WebServerManager, RequestObject>, string, string> RewardClaims => new()
    {
        { "mission", web => web.MissionReward("m7"), "ToC_MISSION_REWARD", "missionId" },
        { "achievement", web => web.AchievementReward("a7"), "ToC_ACHIEVEMENT_REWARD", "achievementId" },
    };

    [Theory]
    [MemberData(nameof(RewardClaims))]
    public void A_reward_claim_names_its_item_and_lets_the_caller_see_the_reply(string name, Func<WebServerManager, RequestObject> claim, string reply, string field)
    {
        using var canned = new NamedCanned();
        object? seen = null;

        claim(canned.Web).OnComplete += answer => seen = answer;
        var body = canned.Answer(reply + "|{}");

        Assert.EndsWith("7", (string?)body[field], StringComparison.Ordinal);
        Assert.True(seen?.GetType().Name == reply, name);
    }

    [Fact]
    public void A_confirmed_mission_reroll_runs_the_callback_with_the_reply()
    {
        using var canned = new NamedCanned();
        var data = WebServerData.GetInstance();
        data.playerData.voucher = 1;
        bool called = false;

        canned.Web.MissionReroll("m3", () => called = true);
        canned.Screens.Submit!();
        var body = canned.Answer("ToC_MISSION_REROLL|{}");

        Assert.Equal("m3", (string?)body["missionId"]);
        Assert.True(called);
    }

    public void Dispose() => _web.Dispose();
}
