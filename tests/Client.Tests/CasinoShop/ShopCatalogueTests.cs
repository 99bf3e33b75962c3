/*
 * Sends replies through a data hub and checks what its two shop stores make of them: the catalogue
 * with its product lookup, and the offers with their cursor. Reply is the way in for the lookup
 * tests, and passing null leaves out that half of the reply. The cursor tests fill the offers
 * store directly and depend on the order of calls, because each call moves the cursor on. The last
 * test builds the store's start list from swapped-in tables instead of a reply.
 */
using Cardlume.Client.Tests.Net.Data;
using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.CasinoShop;

/// <summary>The shop's catalogue and offers stores as a data hub fills them from its replies.</summary>
public sealed class ShopCatalogueTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with its own hub.
    /// </summary>
    private readonly TestHub _test = new();

    private WebServerData Hub => _test.Hub;

    /// <summary>
    /// The name repeats the id, while an offer's product is named "offer " plus the id, so a lookup
    /// result tells which store it came from.
    /// </summary>
    private static Dictionary<string, P_Product> Group(params string[] ids) =>
        ids.ToDictionary(static id => id, static id => new P_Product { name = id });

    private static P_ShopPopup Offer(string order, string type = "HOT_DEAL", bool show = true, params string[] products) => new()
    {
        Order = order,
        ExType = type,
        Show = show,
        End = 2_000_000_000,
        Products = products.ToDictionary(static id => id, static id => new P_Product { name = "offer " + id }),
    };

    private void Reply(Dictionary<string, Dictionary<string, P_Product>>? catalogue, Dictionary<string, P_ShopPopup>? offers) =>
        Hub.Init(new ToC_PACKETBASE { C_ShopData = catalogue, C_ShopPopups = offers });

    [Fact]
    public void The_lookup_sees_the_latest_groups_and_the_offers_products_and_a_coin_product_wins_over_an_offer_of_its_id()
    {
        Reply(new() { ["COIN"] = Group("c1", "shared"), ["HEALING"] = Group("h1") }, new() { ["E1"] = Offer("1", products: ["shared", "e1"]) });
        // This reply has no COIN group and no offers: c1 is gone afterwards, but h1 of the HEALING
        // group and e1 of the earlier offer can still be found.
        Reply(new() { ["VOUCHER"] = Group("v1") }, null);

        var shop = Hub.shopDatas;
        Assert.Equal(5, shop.list_server_product.Count);
        Assert.Null(shop.GetProduct("c1"));
        Assert.Equal("h1", shop.GetProduct("h1")?.name);
        Assert.Equal("v1", shop.GetProduct("v1")?.name);
        Assert.Equal("offer e1", shop.GetProduct("e1")?.name);
        // Until now only the offer supplied "shared"; with a coin product of that id back in the
        // catalogue, the lookup must give the coin product.
        Reply(new() { ["COIN"] = Group("shared") }, null);
        Assert.Equal("shared", shop.GetProduct("shared")?.name);
        Hub.OnClientClose();
        Assert.Null(shop.GetProduct("h1"));
    }

    [Fact]
    public void Offers_taken_in_after_the_catalogue_are_found_by_the_same_lookup()
    {
        Reply(new() { ["COIN"] = Group("c1") }, null);

        Reply(null, new() { ["E1"] = Offer("1", products: ["deal"]), ["E2"] = Offer("2", products: ["deal", "other"]) });

        Assert.Equal("offer deal", Hub.shopDatas.GetProduct("deal")?.name);
        // "deal" is in both offers but is listed once, at its first place.
        Assert.Equal(["deal", "other"], Hub.shopEventPopData.GetEventProducts().Keys);
    }

    [Theory]
    [InlineData(new[] { "1.5", "2", null }, 2f)]
    [InlineData(new[] { "3", "", null }, 3f)]
    [InlineData(new string?[] { null, null }, 0f)]
    public void The_sale_multiplier_is_the_highest_of_the_coin_products(string?[] multiplies, float expected)
    {
        var coin = new Dictionary<string, P_Product>();
        for (int i = 0; i < multiplies.Length; i++)
        {
            // A null entry makes a product without the MULTIPLY option at all, which is a
            // different case from an option that holds no number.
            coin["c" + i] = new P_Product { opts = multiplies[i] is { } m ? new() { ["MULTIPLY"] = m } : new() };
        }

        Reply(new() { ["COIN"] = coin }, null);

        Assert.Equal(expected, Hub.shopDatas.event_multiply);
    }

    /// <summary>Offers A (order 1), B (order 2, not shown), C (order 3, type SPECIAL); the calls of the cursor.</summary>
    [Theory]
    [InlineData(false, new[] { "A", "C", null, "A" })]
    [InlineData(true, new[] { "A", null, "A", "C" })]
    public void The_special_cursor_hands_out_the_shown_offers_in_order_then_nothing_once(bool skipSpecial, string?[] expected)
    {
        var offers = Hub.shopEventPopData;
        offers.Init(new() { ["C"] = Offer("3", "SPECIAL"), ["A"] = Offer("1"), ["B"] = Offer("2", show: false) });
        offers.NoOpenSpecial = skipSpecial;
        // The cursor returns only the offer, so this map turns it back into its key for
        // comparison.
        var names = new Dictionary<P_ShopPopup, string>
        {
            [offers.dic_special["A"]] = "A",
            [offers.dic_special["B"]] = "B",
            [offers.dic_special["C"]] = "C",
        };

        // Makes one call per expected entry, in order. With NoOpenSpecial set, C is passed over in
        // the first round, giving A and then null, but handed out in the second, so the flag lasts
        // for one round only.
        var handed = expected.Select(_ => offers.GetDataBySpecial() is { } offer ? names[offer] : null).ToArray();

        Assert.Equal(expected, handed);
        // The offers end at 2,000,000,000 seconds, and the store keeps that time in milliseconds.
        Assert.Equal(2_000_000_000_000L, offers.special_end_time);
    }

    [Fact]
    public void An_empty_offer_list_gives_nothing_and_keeps_the_cursor()
    {
        var offers = Hub.shopEventPopData;
        // A cursor that is not 0 shows that the empty list does not reset it.
        offers.special_show_index = 2;

        Assert.Null(offers.GetDataBySpecial());
        Assert.Equal(2, offers.special_show_index);
    }

    [Fact]
    public void The_store_start_list_holds_each_store_id_once()
    {
        var tables = Cardlume.Core.TableManager.GetInstance();
        var (display, store) = (tables.TABLE_SHOP_DISPLAY, tables.TABLE_STORE_PRODUCT);
        // P1 is displayed twice, and both P1 and P2 lead to store.a, so a list without a check for
        // duplicates would hold store.a more than once.
        tables.TABLE_SHOP_DISPLAY = [new() { ID = "1", PRDID = "P1" }, new() { ID = "2", PRDID = "P2" }, new() { ID = "3", PRDID = "P1" }];
        tables.TABLE_STORE_PRODUCT = [new() { ID = "P1", PRDID_G = "store.a" }, new() { ID = "P2", PRDID_G = "store.a" }, new() { ID = "P2", PRDID_G = "store.b" }];
        // The tables belong to a shared manager, so they are put back even when the call throws.
        try
        {
            Hub.shopDatas.InitStoreProduct();
        }
        finally
        {
            (tables.TABLE_SHOP_DISPLAY, tables.TABLE_STORE_PRODUCT) = (display, store);
        }

        Assert.Equal(["store.a", "store.b"], Hub.shopDatas.GetStoreInitProducts().Single().Keys);
        Assert.All(Hub.shopDatas.GetStoreInitProducts().Single().Values, static product => Assert.Equal("STORE", product.type));
    }
}
