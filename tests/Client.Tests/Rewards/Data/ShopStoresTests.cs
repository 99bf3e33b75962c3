/*
 * Checks how the lobby's data stores take in server data: the shop catalogue, the sale window, the
 * pass end time, the shop offers, the event banners and the reward times. Most tests fill a store
 * through Init or InitEvent, often twice, because the rule at stake is what a second delivery
 * keeps and what it clears. The banner test joins three stores of one hub, since the pass end time
 * and the offers decide which banners stay.
 */
using Cardlume.Client.Tests.Net.Data;
using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Rewards.Data;

public class ShopStoresTests
{
    /// <summary>
    /// The products are blank because the catalogue test compares just the keys.
    /// </summary>
    private static Dictionary<string, P_Product> Group(params string[] ids) => ids.ToDictionary(id => id, _ => new P_Product());

    [Fact]
    public void A_catalogue_empties_the_groups_it_lacks_except_healing_which_keeps_its_products()
    {
        var shop = new ShopData();
        shop.Init(new() { ["COIN"] = Group("c1"), ["VELMORAPASS"] = Group("p1"), ["VOUCHER"] = Group("v1"), ["HEALING"] = Group("h1") });

        // This delivery names vouchers alone: coin and pass are emptied, voucher is replaced
        // rather than merged, and healing keeps h1.
        shop.Init(new() { ["VOUCHER"] = Group("v2") });

        Assert.Empty(shop.coin);
        Assert.Empty(shop.velmorapass);
        Assert.Equal(["v2"], shop.voucher.Keys);
        Assert.Equal(["h1"], shop.healing.Keys);
    }

    [Theory]
    [InlineData(true, 10L, 20L)]
    [InlineData(false, 0L, 0L)]
    public void The_sale_window_is_that_of_the_current_entry_and_none_without_one(bool hasCurrent, long start, long end)
    {
        var shop = new ShopData();
        // A first window of 1 to 2 is set so that the zeros expected without a CURRENT entry prove
        // a reset, not an untouched default.
        shop.InitEvent(new() { ["CURRENT"] = new() { ["Start"] = 1, ["End"] = 2 } });
        // The NEXT entry is there to be ignored; its start of 99 must not show up in the window.
        var events = new Dictionary<string, Dictionary<string, long>> { ["NEXT"] = new() { ["Start"] = 99 } };
        if (hasCurrent)
        {
            events["CURRENT"] = new() { ["Start"] = 10, ["End"] = 20 };
        }

        shop.InitEvent(events);

        Assert.Equal((start, end), (shop.start_time, shop.end_time));
    }

    /// <summary>
    /// A product with empty or null options is passed over, so the second one's time is used. An
    /// unreadable time is not passed over: "soon" gives 0 although the second product has a valid
    /// one.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0L)]
    [InlineData(null, "1700000000", 1_700_000_000L)]
    [InlineData("1600000000", "1700000000", 1_600_000_000L)]
    [InlineData("soon", "1700000000", 0L)]
    public void The_pass_end_time_is_that_of_the_first_pass_product_that_has_one(string? first, string? second, long expected)
    {
        var shop = new ShopData();
        var pass = new Dictionary<string, P_Product>
        {
            ["p1"] = new() { opts = first is null ? new() : new() { ["END_TIME"] = first } },
            ["p2"] = new() { opts = second is null ? null : new() { ["END_TIME"] = second } },
        };

        shop.Init(new() { ["VELMORAPASS"] = pass });

        Assert.Equal(expected, shop.GetVelmoraPassEndTime());
    }

    [Fact]
    public void Shop_offers_are_found_by_id_among_the_banner_offers_first()
    {
        var offers = new ShopPopupData();
        var banner = new P_ShopPopup { UseBanner = true };
        var special = new P_ShopPopup();

        // One Init sorts both kinds of offer by UseBanner, and the lookup has to reach either; an
        // unknown id gives null.
        offers.Init(new() { ["B1"] = banner, ["S1"] = special });

        Assert.Same(banner, offers.GetDataByBanner("B1"));
        Assert.Same(special, offers.GetDataByBanner("S1"));
        Assert.Null(offers.GetDataByBanner("none"));
    }

    /// <summary>
    /// The button kind counts as well as the link: a pass link is dropped for GAMEUI when the pass
    /// has an end time, but kept for LINK. A SHOPPOPUP banner goes only if its offer is known and
    /// not to be shown, so an unknown id stays.
    /// </summary>
    public static TheoryData<string, string, bool, bool, bool> Banners => new()
    {
        // button kind, link, pass running, offer may be shown, banner kept
        { "GAMEUI", "SHOP_VELMORAPASS", true, true, false },
        { "GAMEUI", "SHOP_VELMORAPASS", false, true, true },
        { "GAMEUI", "SHOP_COIN", true, true, true },
        { "SHOPPOPUP", "E1", false, false, false },
        { "SHOPPOPUP", "E1", true, true, true },
        { "SHOPPOPUP", "unknown", false, false, true },
        { "LINK", "SHOP_VELMORAPASS", true, false, true },
    };

    [Theory]
    [MemberData(nameof(Banners))]
    public void Shop_banners_that_lead_nowhere_are_dropped(string kind, string link, bool passRunning, bool offerShown, bool kept)
    {
        var hub = new TestHub().Hub;
        // The passRunning flag becomes the pass product's END_TIME, with "0" for false.
        hub.shopDatas.Init(new() { ["VELMORAPASS"] = new() { ["p1"] = new P_Product { opts = new() { ["END_TIME"] = passRunning ? "1700000000" : "0" } } } });
        hub.shopEventPopData.Init(new() { ["E1"] = new P_ShopPopup { UseBanner = true, Show = offerShown } });
        // Banner 2 has no kind or link and must survive each case, which shows that the check
        // removes nothing else.
        hub.eventBannersData.Init([new P_EventBanner { order = "1", type2 = kind, link2 = link }, new P_EventBanner { order = "2" }]);

        hub.eventBannersData.CheckShopEventBanner();

        Assert.Equal(kept ? ["1", "2"] : new[] { "2" }, hub.eventBannersData.GetList().Select(banner => banner.order));
    }

    [Fact]
    public void Reward_times_arrive_in_seconds_and_after_a_clear_no_reward_reads_as_available()
    {
        var rewards = new RewardEventData();
        rewards.Init(new() { ["DAILY_NEXT_BONUS_TIME"] = 100, ["TURBO_NEXT_BONUS_TIME"] = 300, ["BET_MONEY"] = 5000 });

        // The second delivery has one key; the daily and turbo times of the first must stay. Times
        // are multiplied by 1,000, so 100 reads as 100,000, while the bet money of 5000 is stored
        // as it comes.
        rewards.Init(new() { ["INSTANCE_NEXT_BONUS_TIME"] = 200 });
        Assert.Equal((100_000L, 200_000L, 300_000L, 5000L), (rewards.daily_next_time, rewards.instance_next_time, rewards.turbo_next_time, rewards.bet_money));

        // Clearing resets the three times to Unknown but leaves the bet money.
        rewards.Clear();
        Assert.Equal((RewardEventData.Unknown, RewardEventData.Unknown, RewardEventData.Unknown, 5000L),
            (rewards.daily_next_time, rewards.instance_next_time, rewards.turbo_next_time, rewards.bet_money));
        Assert.False(rewards.IsEnableRewardEvent);
    }
}
