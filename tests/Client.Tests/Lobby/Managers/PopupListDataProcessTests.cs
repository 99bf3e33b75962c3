/*
 * Checks how PopupListDataProcessManager prepares the popups of a server reply: it drops some,
 * adds others, orders them by rank and takes rewards off the shown goods until they are counted
 * up. The result depends on shared state, namely the current scene name, the new-day flag, the
 * missions, the ad-spins wheel and the stored guide stamps, so a test sets these before it calls
 * DataProcess. The constructor fixes the clock and the lobby scene and fills the hooks; Dispose
 * empties the stores again. The last tests send whole lobby replies through WebServerData.Init
 * instead of calling the manager directly.
 */
using System.Globalization;
using Cardlume.CasinoShop;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Lobby.Managers;

public sealed class PopupListDataProcessTests : HostTest
{
    /// <summary>
    /// In the middle of the afternoon, so that a stamp one hour earlier, at 14:30, still falls on
    /// the same day.
    /// </summary>
    private static readonly DateTime Today = new(2026, 5, 4, 15, 30, 0);
    /// <summary>
    /// Read by the field initializer, which runs before the constructor's body replaces the source;
    /// Dispose puts it back.
    /// </summary>
    private readonly Func<DateTime> _now = WebDataServices.Default.LocalNowSource;

    public PopupListDataProcessTests()
    {
        WebDataServices.Default.LocalNowSource = static () => Today;
        // The scene name decides which rules apply, so tests about games overwrite it before they
        // process a list.
        GameSceneManager.sceneName = "SceneLobby";
        // What the casino shop and the rewards fill in at their registration (the engine's reset puts them back).
        LobbyHooks.IsExchangeGuideDue = PopExchangeGuide.EnableOpenPopup;
        LobbyHooks.IsAdSpinOffered = AdSpinsManager.IsSpinOffered;
        EmptyStores();
    }

    public override void Dispose()
    {
        WebDataServices.Default.LocalNowSource = _now;
        // The count is static and most tests here never play the count-ups they register, so a
        // leftover would add to the next test's number.
        GoodsCountManager.goods_ani_cnt = 0;
        EmptyStores();
        base.Dispose();
    }

    // Each test starts and ends with empty stores.
    private static void EmptyStores()
    {
        Hub.OnClientClose();
        Hub.shopEventPopData.Clear();
        Hub.new_day = false;
        Hub.playerData.coin = 0;
        Hub.playerData.voucher = 0;
    }

    private static WebServerData Hub => WebServerData.GetInstance();

    private static PopupListDataProcessManager Process => PopupListDataProcessManager.GetInstance()!;

    /// <summary>
    /// Without pairs the options are left unset, so these popups also show that the manager copes
    /// with a record that has none. When a key is given twice, the last value wins.
    /// </summary>
    private static P_Popup Popup(string type, params (string Key, string Value)[] options)
    {
        var popup = new P_Popup { type = type, title = type };
        if (options.Length > 0)
        {
            popup.options = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (key, value) in options)
            {
                popup.options[key] = value;
            }
        }
        return popup;
    }

    private static List<string?> Types(List<P_Popup> list) => list.ConvertAll(static popup => popup.type);

    /// <summary>
    /// Three of three cleared in phase 3 counts as everything done, which keeps POPUP_MISSION from
    /// being added on a new day.
    /// </summary>
    private static void AllMissionsCleared() =>
        Hub.missionData.Init(new(), new P_MissionInfo { phase = 3, clear_cnt = 3, clear_goal = 3 });

    /// <summary>
    /// The scene is the lobby and the list holds a deal and two rewards, so only the false flag can
    /// explain that nothing is sorted, dropped or taken off.
    /// </summary>
    [Fact]
    public void A_reply_other_than_the_lobby_keeps_its_list_and_the_shown_goods_as_they_are()
    {
        Hub.playerData.coin = 5_000;
        var list = new List<P_Popup>
        {
            Popup("REFILL_COIN", ("REFILL_COIN", "300")),
            Popup("POPUP_SHOP_HOT_DEAL"),
            Popup("POPUP_COMMON_ATTENDANCE", ("REWARD", "COIN:1000"), ("ATTEND_DAY", "3")),
        };

        var kept = Process.DataProcess(isToCLobby: false, list);

        Assert.Same(list, kept);
        Assert.Equal(["REFILL_COIN", "POPUP_SHOP_HOT_DEAL", "POPUP_COMMON_ATTENDANCE"], Types(kept));
        Assert.Equal((5_000L, 0), (Hub.playerData.coin, GoodsCountManager.goods_ani_cnt));
    }

    /// <summary>
    /// Each row holds the new-day flag, whether the missions are cleared, and the expected types in
    /// order.
    /// </summary>
    public static TheoryData<bool, bool, string[]> DayCases => new()
    {
        // Not a new day: the deals go, nothing is added.
        { false, false, ["POPUP_TIMEBONUS", "TXT", "NOTICE", "IMG"] },
        // A new day: the deals stay, the ad-spins wheel and the missions are added, all in rank order.
        {
            true, false,
            ["POPUP_TIMEBONUS", "POPUP_COMMON_ATTENDANCE", "POPUP_SHOP_FIRST_TIME_DEAL", "POPUP_SHOP_HOT_DEAL",
             "POPUP_SHOP_SUPER_DEAL", "POPUP_AD_BONUS", "POPUP_MISSION", "TXT", "NOTICE", "IMG"]
        },
        // A new day with every mission cleared: no mission screen.
        {
            true, true,
            ["POPUP_TIMEBONUS", "POPUP_COMMON_ATTENDANCE", "POPUP_SHOP_FIRST_TIME_DEAL", "POPUP_SHOP_HOT_DEAL",
             "POPUP_SHOP_SUPER_DEAL", "POPUP_AD_BONUS", "TXT", "NOTICE", "IMG"]
        },
    };

    [Theory]
    [MemberData(nameof(DayCases))]
    public void At_the_lobby_the_day_decides_the_deals_and_the_first_visit_popups_and_the_list_is_ordered_by_rank(
        bool newDay, bool missionsCleared, string[] expected)
    {
        Hub.new_day = newDay;
        if (missionsCleared)
        {
            AllMissionsCleared();
        }
        // Deliberately out of rank order: NOTICE goes in first and must come out next to last.
        var list = new List<P_Popup>
        {
            Popup("NOTICE"), Popup("TXT"), Popup("POPUP_SHOP_SUPER_DEAL"), Popup("IMG"), Popup("POPUP_SHOP_HOT_DEAL"),
            Popup("POPUP_COMMON_ATTENDANCE"), Popup("POPUP_SHOP_FIRST_TIME_DEAL"), Popup("POPUP_TIMEBONUS"),
        };
        // The attendance popup is missing from the first row because the test leaves it out here,
        // not because the manager drops it.
        if (!newDay)
        {
            list.RemoveAll(static popup => popup.type == "POPUP_COMMON_ATTENDANCE");
        }

        var kept = Process.DataProcess(isToCLobby: true, list);

        // The list is changed in place and handed back, so a caller that kept its own reference
        // sees the same result.
        Assert.Same(list, kept);
        Assert.Equal(expected, Types(kept));
    }

    [Theory]
    [InlineData(AdSpinsManager.STATE.SPIN_FREE, true)]
    [InlineData(AdSpinsManager.STATE.SPIN_AD, true)]
    [InlineData(AdSpinsManager.STATE.WAITING, false)]
    [InlineData(AdSpinsManager.STATE.PLAYING, false)]
    [InlineData(AdSpinsManager.STATE.END, false)]
    public void The_days_ad_spins_popup_comes_only_while_the_wheel_offers_a_spin(AdSpinsManager.STATE state, bool added)
    {
        Hub.new_day = true;
        // With the missions out of the way and an empty list going in, the state of the wheel
        // alone decides the outcome.
        AllMissionsCleared();
        AdSpinsManager.GetInstance()!.state = state;

        var kept = Process.DataProcess(isToCLobby: true, []);

        Assert.Equal(added, kept.Exists(static popup => popup is { type: "POPUP_AD_BONUS", title: "AD_BONUS" }));
    }

    /// <summary>
    /// Each row holds the type, its options, the coins and vouchers taken, and the count-ups. Two
    /// coin entries, 1000 and 200, add up to 1200 with one count-up. The number of count-ups is not
    /// the number of goods: vouchers alone on day 30 register two. A missing reward key, a time
    /// bonus of TYPE 2 and a bare "700" without its kind take nothing, nor does a TXT popup that
    /// carries a reward.
    /// </summary>
    public static TheoryData<string, (string, string)[], long, long, int> GoodsCases => new()
    {
        { "POPUP_COMMON_ATTENDANCE", [("REWARD", "COIN:1000,VOUCHER:5"), ("ATTEND_DAY", "15")], 1000, 5, 2 },
        { "POPUP_NEWBIE_ATTENDANCE", [("REWARD", "COIN:1000,COIN:200"), ("ATTEND_DAY", "4")], 1200, 0, 1 },
        { "POPUP_NEWBIE_ATTENDANCE", [("REWARD", "VOUCHER:7"), ("ATTEND_DAY", "30")], 0, 7, 2 },
        { "POPUP_COMMON_ATTENDANCE", [("ATTEND_DAY", "15")], 0, 0, 0 },
        { "REFILL_COIN", [("REFILL_COIN", "300")], 300, 0, 1 },
        { "REFILL_COIN", [("OTHER", "300")], 0, 0, 0 },
        { "POPUP_TIMEBONUS", [("TYPE", "1"), ("RWD", "COIN:700")], 700, 0, 1 },
        { "POPUP_TIMEBONUS", [("TYPE", "2"), ("RWD", "COIN:700")], 0, 0, 0 },
        { "POPUP_TIMEBONUS", [("TYPE", "1"), ("RWD", "700")], 0, 0, 0 },
        { "TXT", [("REWARD", "COIN:1000")], 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(GoodsCases))]
    public void A_popup_that_will_count_a_reward_up_takes_it_off_the_shown_goods_and_registers_its_count_ups(
        string type, (string, string)[] options, long coinTaken, long voucherTaken, int countUps)
    {
        Hub.playerData.coin = 10_000;
        Hub.playerData.voucher = 50;

        Process.DataProcess(isToCLobby: true, [Popup(type, options)]);

        // In the first row 10,000 less 1,000 leaves 9,000 coins, and 50 less 5 leaves 45 vouchers.
        Assert.Equal((10_000 - coinTaken, 50 - voucherTaken, countUps),
            (Hub.playerData.coin, Hub.playerData.voucher, GoodsCountManager.goods_ani_cnt));
    }

    [Fact]
    public void A_shop_deal_shown_as_a_lobby_banner_is_dropped_and_one_without_a_banner_stays()
    {
        // Needed for the case to mean anything: on any other day the lobby drops both deals,
        // whatever their banner.
        Hub.new_day = true;
        AllMissionsCleared();
        AdSpinsManager.GetInstance()!.state = AdSpinsManager.STATE.END;
        Hub.shopEventPopData.Init(new()
        {
            ["DEAL_BANNER"] = new P_ShopPopup { UseBanner = true },
            ["DEAL_PLAIN"] = new P_ShopPopup { UseBanner = false },
        });
        // A deal's link is its key in shopEventPopData. DEAL_BANNER is found with a banner and
        // goes, DEAL_PLAIN is found without one and stays, and the TXT link matches no entry.
        var list = new List<P_Popup>
        {
            new() { type = "POPUP_SHOP_HOT_DEAL", link = "DEAL_BANNER" },
            new() { type = "POPUP_SHOP_SUPER_DEAL", link = "DEAL_PLAIN" },
            new() { type = "TXT", link = "https://example.org" },
        };

        var kept = Process.DataProcess(isToCLobby: true, list);

        Assert.Equal(["POPUP_SHOP_SUPER_DEAL", "TXT"], Types(kept));
    }

    /// <summary>
    /// Two products told apart by order: a coin refill offers the first, heal_first, and a refill
    /// of the consumables offers the last, heal_last.
    /// </summary>
    private static void Healing()
    {
        Hub.shopDatas.Init(new()
        {
            [ShopData.HEALING] = new()
            {
                ["heal_first"] = new P_Product { order = 1 },
                ["heal_last"] = new P_Product { order = 2 },
            },
        });
    }

    /// <summary>
    /// Writes the stamp through PopExchangeGuide itself, so the test keeps to the format the guide
    /// reads back. The count is how often that guide was already shown today.
    /// </summary>
    private static void ShownToday(ExchangeGuideType type, int count) =>
        StoredSettingsManager.SetString(PopExchangeGuide.GetType(type), PopExchangeGuide.Stamp(Today.AddHours(-1), count));

    /// <summary>
    /// Each row holds how often the HEAL and INGAME guides were shown today, and the expected list.
    /// HEAL is tried first; one showing uses it up and INGAME takes its place, until two showings
    /// use that up as well.
    /// </summary>
    public static TheoryData<int, int, string[]> SlotRefillCases => new()
    {
        // The guide after the refill is the only one: the deal adds no second.
        { 0, 0, ["POPUP_TIMEBONUS", "POPUP_SHOP_HOT_DEAL", "POPUP_SAVED_TYPE_PRDHEAL", "REFILL_COIN", "POPUP_EXCHANGE_GUIDE:HEAL"] },
        { 1, 0, ["POPUP_TIMEBONUS", "POPUP_SHOP_HOT_DEAL", "POPUP_SAVED_TYPE_PRDHEAL", "REFILL_COIN", "POPUP_EXCHANGE_GUIDE:INGAME"] },
        // Neither guide may show today: the deal brings none either.
        { 1, 2, ["POPUP_TIMEBONUS", "POPUP_SHOP_HOT_DEAL", "POPUP_SAVED_TYPE_PRDHEAL", "REFILL_COIN"] },
    };

    [Theory]
    [MemberData(nameof(SlotRefillCases))]
    public void In_the_slot_machine_a_refill_brings_the_healing_offer_before_it_and_the_days_guide_after_it(
        int healShown, int inGameShown, string[] expected)
    {
        GameSceneManager.sceneName = "SceneSlotmachine";
        Healing();
        ShownToday(ExchangeGuideType.HEAL, healShown);
        ShownToday(ExchangeGuideType.INGAME, inGameShown);
        var list = new List<P_Popup> { Popup("POPUP_SHOP_HOT_DEAL"), Popup("REFILL_COIN"), Popup("POPUP_TIMEBONUS") };

        var kept = Process.DataProcess(isToCLobby: true, list);

        // The guide's kind is joined to its type, as in "POPUP_EXCHANGE_GUIDE:HEAL", because both
        // guides share one type and the types alone could not tell them apart.
        Assert.Equal(expected, kept.ConvertAll(static popup =>
            popup.type + (popup.options?.GetValueOrDefault("ExchangeGuideType") is { } kind ? ":" + kind : "")));
        Assert.Equal("heal_first", kept.Find(static popup => popup.type == "POPUP_SAVED_TYPE_PRDHEAL")!.options!["PRODUCTID"]);
    }

    /// <summary>
    /// Each row holds the scene, the types going in and the types expected. In the baccarat row,
    /// ranking gives time bonus, deal, text; the guide then goes in at the second place, ahead of
    /// the deal.
    /// </summary>
    public static TheoryData<string, string[], string[]> OtherHealingCases => new()
    {
        // A refill of the consumables: the last healing offer right after it, in a game or not.
        { "SceneBlackjack", ["REFILL_CONSUME", "RANKING"], ["REFILL_CONSUME", "POPUP_SAVED_TYPE_LAST_PRDHEAL", "RANKING"] },
        // In a game a deal brings the in-game guide second in line.
        { "SceneInGameBaccarat_NL", ["TXT", "POPUP_SHOP_SUPER_DEAL", "POPUP_TIMEBONUS"], ["POPUP_TIMEBONUS", "POPUP_EXCHANGE_GUIDE", "POPUP_SHOP_SUPER_DEAL", "TXT"] },
        // Outside the games and the lobby: a refill gets its offer but no guide; the deals are not a day's matter.
        { "SceneMission", ["POPUP_SHOP_HOT_DEAL", "REFILL_COIN"], ["POPUP_SHOP_HOT_DEAL", "POPUP_SAVED_TYPE_PRDHEAL", "REFILL_COIN"] },
    };

    [Theory]
    [MemberData(nameof(OtherHealingCases))]
    public void Healing_offers_and_the_in_game_guide_follow_the_screen(string scene, string[] types, string[] expected)
    {
        CardTablesOfTheBuild.Register();
        GameSceneManager.sceneName = scene;
        Healing();
        var list = new List<P_Popup>(Array.ConvertAll(types, static type => Popup(type)));

        var kept = Process.DataProcess(isToCLobby: true, list);

        Assert.Equal(expected, Types(kept));
        // Only the consumables row brings this offer; in the other rows nothing is found and the
        // check is passed over.
        if (kept.Find(static popup => popup.type == "POPUP_SAVED_TYPE_LAST_PRDHEAL") is { } offer)
        {
            Assert.Equal("heal_last", offer.options!["PRODUCTID"]);
        }
    }

    [Fact]
    public void A_lobby_reply_reaches_the_pre_processor_after_its_goods_and_day_flag_are_stored()
    {
        // The bootstrap starts a new client session: the lobby is the current screen of that one.
        TestClient.Register();
        GameSceneManager.sceneName = "SceneLobby";
        WebServerData.GetInstance().playerData.coin = 1;

        // The time bonus must come off the coins this reply brings: 5,000 less 700 is 4,300. Were
        // the list processed before the goods were stored, the 5,000 would overwrite the
        // deduction. The hot deal goes because it is not a new day.
        Hub.Init(new ToC_LOBBY
        {
            newDay = false,
            C_PlayerData = new() { [PlayerData.COIN] = "GAME:5000" },
            C_PopupList = [Popup("POPUP_SHOP_HOT_DEAL"), Popup("POPUP_TIMEBONUS", ("TYPE", "1"), ("RWD", "COIN:700"))],
        });

        Assert.Equal(["POPUP_TIMEBONUS"], Types(Hub.popupListData.list));
        Assert.Equal((4_300L, 1), (Hub.playerData.coin, GoodsCountManager.goods_ani_cnt));
    }

    public static TheoryData<P_Popup> UnbuiltRewardCases => new()
    {
        Popup("POPUP_COMMON_ATTENDANCE", ("REWARD", "COIN:1000,VOUCHER:5"), ("ATTEND_DAY", "15")),
        Popup("POPUP_TIMEBONUS", ("TYPE", "1"), ("RWD", "COIN:700")),
    };

    [Theory]
    [MemberData(nameof(UnbuiltRewardCases))]
    public void A_reward_popup_whose_screen_is_not_built_gives_its_goods_back_and_the_top_bar_follows_later_replies(P_Popup reward)
    {
        TestClient.Register();
        var dispatcher = ServerPopupManager.GetInstance()!;
        Hub.Init(new ToC_LOBBY
        {
            newDay = true,
            C_PlayerData = new() { [PlayerData.COIN] = "GAME:5000", [PlayerData.VOUCHER] = "FREE:50" },
            C_PopupList = [reward],
        });
        // Shows that goods really were held back; without it, the full amounts below would also
        // pass if nothing had ever been taken off.
        Assert.True(GoodsCountManager.goods_ani_cnt > 0);

        // Opening a reward popup that has no screen must return its goods at once, since no
        // count-up will ever play to do it: 4,000 coins go back to 5,000 in the first case.
        foreach (var record in Hub.popupListData.list)
        {
            dispatcher.OpenServerPopup(record);
        }

        Assert.Equal((5_000L, 50L, 0), (Hub.playerData.coin, Hub.playerData.voucher, GoodsCountManager.goods_ani_cnt));
        // With no count-up outstanding, a later reply shows in full, with nothing of the old
        // reward still taken off.
        Hub.Init(new ToC_LOBBY { C_PlayerData = new() { [PlayerData.COIN] = "GAME:6500" } });
        Assert.Equal(6_500L, Hub.playerData.coin);
    }
}
