using System.Text.Json.Nodes;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Purchases;

/// <summary>
/// Products sold once per account (the first-time deal, the packages) and the deals sold once a day: orders taken
/// before the first was paid each reach the payment step, and only the first credits; the others are refused with
/// their own code, credit nothing and leave the reward track, VIP points and pass where they were, whether they come
/// one after the other or from two sessions at once.
/// </summary>
public sealed class OnceOnlyPurchaseTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private RoadClient _client = null!;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync(developerMode: true);
        _client = new RoadClient(_server.Addresses.WebBase);
        await _client.EnterAsync("dev:onceonly");
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }

    private string UserId => _client.UserId!;

    public static TheoryData<string> SoldOnce => ["cardlume.casino.first", "cardlume.casino.hot1", "cl_evt_10day_pkg", "cl_evt_lvup_pkg"];

    /// <summary>An order: the permission with its payment page, paid on the page but not yet handed in.</summary>
    private static async Task<string> PaidOrder(RoadClient client, string productId)
    {
        var check = await client.SessionAsync("ToS_CHECK_STOREPRODUCT", $"\"productId\":\"{productId}\"");
        Assert.Equal("ToC_CHECK_STOREPRODUCT", check.ClassName);
        var page = (string)check.Json["userToken"]!;
        using var browser = new HttpClient();
        (await browser.PostAsync(page, null)).EnsureSuccessStatusCode();
        return page;
    }

    private static Task<(string ClassName, JsonObject Json)> HandIn(RoadClient client, string page) =>
        client.SessionAsync("ToS_PAY_STOREPRODUCT", "\"datas\":" + new JsonObject { ["paymentPage"] = page }.ToJsonString());

    // What a purchase may move: the goods, the VIP points, and the package's track start.
    private string Holdings(string productId) => string.Join(",",
        string.Join(",", Enum.GetValues<GoodsKind>().Select(kind => _server.Store.Goods.GetGoods(UserId, kind))),
        _server.Store.State.GetState(UserId, PlayerKeys.VipPoint),
        _server.Store.State.GetState(UserId, PackageEventBook.StartKeyPrefix + productId));

    [Theory]
    [MemberData(nameof(SoldOnce))]
    public async Task A_second_order_of_a_product_sold_once_is_refused_with_its_code_and_credits_nothing(string productId)
    {
        var first = await PaidOrder(_client, productId);
        var second = await PaidOrder(_client, productId);
        var before = Holdings(productId);

        var credited = await HandIn(_client, first);
        var afterFirst = Holdings(productId);
        _server.Clock.Advance(TimeSpan.FromHours(1));
        var refused = await HandIn(_client, second);

        Assert.Equal("ToC_PAY_STOREPRODUCT", credited.ClassName);
        Assert.NotEqual(before, afterFirst);
        Assert.Equal("BOUGHT_ONCE", RawWebClient.ErrorCode(refused.Json));
        Assert.Equal(afterFirst, Holdings(productId));
        // The first order handed in again is still answered as accepted, crediting nothing: no coin change, no reward popup.
        var again = (await HandIn(_client, first)).Json;
        JsonExpect.Holds(again, "datas.credited=\"N\"", $"C_PlayerData.COIN=\"GAME:{_server.Store.Goods.GetGoods(UserId, GoodsKind.Coin)}\"");
        Assert.True(again["C_PopupList"] is null || again["C_PopupList"]!.AsArray().Count == 0);
        JsonExpect.Holds(credited.Json, "C_PopupList[0].title=\"구매 완료\"", "C_PopupList[0].type=\"TXT\"",
            "C_PopupList[0].text=\"구매한 상품이 지급되었습니다.\"", "C_PopupList[0].button=\"확인\"", "C_PopupList[0].options.RWD?");
        if (productId == "cardlume.casino.first")
        {
            JsonExpect.Holds(credited.Json, "C_PopupList[0].options.RWD=\"COIN:4000000,VOUCHER:5\"");
        }

        // Once bought, the product may not be ordered again: the first-time deal has ended, the others are bought.
        var check = await _client.SessionAsync("ToS_CHECK_STOREPRODUCT", $"\"productId\":\"{productId}\"");
        Assert.Equal(productId == "cardlume.casino.first" ? "OFFER_ENDED" : "OFFER_BOUGHT", RawWebClient.ErrorCode(check.Json));
        Assert.Equal(afterFirst, Holdings(productId));
    }

    [Theory]
    [InlineData("cardlume.casino.first", 0, true)]
    [InlineData("cardlume.casino.first", 1, true)]
    [InlineData("cardlume.casino.first", 30, true)]
    [InlineData("cardlume.casino.hot1", 0, true)]
    [InlineData("cardlume.casino.hot1", 1, false)]
    public async Task The_first_time_deal_stays_bought_and_a_hot_deal_only_for_its_day(string productId, int daysLater, bool taken)
    {
        Assert.Equal("ToC_PAY_STOREPRODUCT", (await HandIn(_client, await PaidOrder(_client, productId))).ClassName);

        var later = _server.Clock.GetUtcNow().AddDays(daysLater);

        Assert.Equal(taken, LocalServer.Web.Handlers.ShopState.OfferTaken(_server.Store, UserId, LocalServer.Content.Shop.FindStoreProduct(productId)!, later));
    }

    [Theory]
    [MemberData(nameof(SoldOnce))]
    public async Task Two_sessions_handing_in_orders_of_a_product_sold_once_at_once_are_credited_once(string productId)
    {
        // Each session has one request in flight at a time (its sequence number): one order per session.
        using var second = new RoadClient(_server.Addresses.WebBase);
        using var third = new RoadClient(_server.Addresses.WebBase);
        foreach (var other in new[] { second, third })
        {
            await other.SignInAsync("dev:onceonly");
            await other.SessionAsync("ToS_INIT", "\"initParams\":{}");
        }

        var pages = new List<(RoadClient Client, string Page)>();
        foreach (var client in new[] { _client, second, third })
        {
            pages.Add((client, await PaidOrder(client, productId)));
        }

        var replies = await Task.WhenAll(pages.Select(order => Task.Run(() => HandIn(order.Client, order.Page))));

        Assert.Single(replies, reply => reply.ClassName == "ToC_PAY_STOREPRODUCT");
        Assert.All(replies.Where(reply => reply.ClassName != "ToC_PAY_STOREPRODUCT"), reply => Assert.Equal("BOUGHT_ONCE", RawWebClient.ErrorCode(reply.Json)));
        var coins = _server.Store.Goods.GetGoods(UserId, GoodsKind.Coin);
        var chips = _server.Store.Goods.GetGoods(UserId, GoodsKind.Chip);
        var rubies = _server.Store.Goods.GetGoods(UserId, GoodsKind.Ruby);
        var single = await SingleCredit(productId);
        Assert.Equal(single, (coins, chips, rubies));
    }

    // What one order of the product credits a fresh account of the same server.
    private async Task<(long, long, long)> SingleCredit(string productId)
    {
        using var fresh = new RoadClient(_server.Addresses.WebBase);
        await fresh.EnterAsync("dev:onceonly-single");
        var page = await PaidOrder(fresh, productId);
        Assert.Equal("ToC_PAY_STOREPRODUCT", (await HandIn(fresh, page)).ClassName);
        return (_server.Store.Goods.GetGoods(fresh.UserId!, GoodsKind.Coin), _server.Store.Goods.GetGoods(fresh.UserId!, GoodsKind.Chip), _server.Store.Goods.GetGoods(fresh.UserId!, GoodsKind.Ruby));
    }
}
