/*
 * Starts a developer-mode server for a test, signs a client in and checks the limited-time offer
 * from both ends. One test writes hand totals straight into the store and reads the offer out of
 * the lobby reply's popup list. The other buys an offered product through the payment page and
 * compares the goods in the store before and after. Setup must finish first, because the user id
 * comes from signing in.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Bag;

/// <summary>
/// The card lobby's saved offer over the web API: no offer before the qualifying table hands, then one lobby reply
/// carries it once with its lifetime and products, and each of its products is bought through the store page.
/// </summary>
public sealed class SavedOfferTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private RoadClient _client = null!;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync(developerMode: true);
        _client = new RoadClient(_server.Addresses.WebBase);
        await _client.EnterAsync("dev:offers");
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }

    private string UserId => _client.UserId!;

    /// <summary>
    /// Writes running totals, not increments, so a second call replaces the figures of the first.
    /// Wins go under blackjack and losses under baccarat, so the hands that qualify are spread over
    /// two games.
    /// </summary>
    private void PlayedHands(int won, int lost)
    {
        _server.Store.State.SetProgress(UserId, StatisticsStore.StatChannelKind + "BLACKJACK", "BJ_01|W", won);
        _server.Store.State.SetProgress(UserId, StatisticsStore.StatChannelKind + "BACCARAT", "BC_01|L", lost);
    }

    /// <summary>
    /// Sends a real lobby request on every call. Reading the offer therefore also uses it up, and a
    /// test must keep the result rather than ask twice.
    /// </summary>
    private async Task<List<JsonObject>> Offers() =>
        [.. (await _client.SessionAsync("ToS_LOBBY")).Json["C_PopupList"]!.AsArray()
            .Select(popup => popup!.AsObject())
            .Where(popup => (string?)popup["type"] == "PRDMADE")];

    [Fact]
    public async Task The_offer_comes_once_after_the_qualifying_hands_with_its_lifetime_and_products()
    {
        // Four won and five lost make nine hands, one short; the next call raises the wins to
        // five, ten hands in all.
        PlayedHands(won: 4, lost: 5);
        Assert.Empty(await Offers());

        PlayedHands(won: 5, lost: 5);
        var offer = Assert.Single(await Offers());
        var options = offer["options"]!.AsObject();
        Assert.Equal("PRDMADE", (string?)options["POPUP_ID"]);
        // The lifetime travels as text in seconds: 48 hours is "172800".
        Assert.Equal((48 * 3600).ToString(System.Globalization.CultureInfo.InvariantCulture), (string?)options["SAVE_SEC"]);
        Assert.Equal(("cl_offer_made_1", "CASH:3300"), ((string?)options["PRD_ID_1"], (string?)options["PRD_PRC_1"]));
        Assert.Equal(("cl_offer_made_2", "CASH:11000"), ((string?)options["PRD_ID_2"], (string?)options["PRD_PRC_2"]));
        // The title the offer popup writes in its band: words the player reads, not the offer's id.
        Assert.Equal(Cardlume.LocalServer.Content.SavedOffers.MadeTitle, (string?)offer["title"]);

        // The totals still qualify, so an empty list here shows that the earlier reply spent the
        // offer.
        Assert.Empty(await Offers());
    }

    [Fact]
    public async Task An_offer_product_is_bought_through_the_store_page_and_pays_its_goods()
    {
        var chips = _server.Store.Goods.GetGoods(UserId, GoodsKind.Chip);
        var rubies = _server.Store.Goods.GetGoods(UserId, GoodsKind.Ruby);

        var check = await _client.SessionAsync("ToS_CHECK_STOREPRODUCT", "\"productId\":\"cl_offer_made_1\"");
        Assert.Equal("ToC_CHECK_STOREPRODUCT", check.ClassName);
        var page = (string)check.Json["userToken"]!;
        // A separate plain HTTP client plays the browser. The page has to be posted before the pay
        // request, which then names the same page as its proof of payment.
        using (var browser = new HttpClient())
        {
            (await browser.PostAsync(page, null)).EnsureSuccessStatusCode();
        }
        var paid = await _client.SessionAsync("ToS_PAY_STOREPRODUCT", "\"datas\":" + new JsonObject { ["paymentPage"] = page }.ToJsonString());

        Assert.Equal("ToC_PAY_STOREPRODUCT", paid.ClassName);
        Assert.Equal(chips + 4_000_000, _server.Store.Goods.GetGoods(UserId, GoodsKind.Chip));
        Assert.Equal(rubies + 20, _server.Store.Goods.GetGoods(UserId, GoodsKind.Ruby));
    }
}
