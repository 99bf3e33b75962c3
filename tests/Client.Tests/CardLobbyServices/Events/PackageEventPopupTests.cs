/*
 * Puts offers into the shop store and tracks into the event store, opens the package popup and
 * reads its buttons as short state strings. An offer still in the shop means the package is not
 * bought, even when an event track exists; without the offer, the track decides which goals are
 * received, claimable or locked. Progress is the player's level for one package and a day count
 * for the other. The popup redraws when the event store is initialised again, so tests that change
 * the level do so before that call.
 */
using Cardlume.CardLobby.Events;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Events;

/// <summary>
/// The package event popup over the shop and event stores: the buy view while the package is offered, the reward
/// track once bought (received, claimable and locked goals), the claims it sends, the lobby's red dots, and a
/// popup hidden that no longer follows the event store.
/// </summary>
public sealed class PackageEventPopupTests : LobbyTest
{
    private const string LevelUpId = "cl_evt_lvup_pkg";
    /// <summary>
    /// Goal and reward pairs joined by "&amp;": the number before "=" is the level to reach, the
    /// part after it the goods and their amount.
    /// </summary>
    private const string SixGoals = "10=CHIP:1&20=CHIP:2&30=CHIP:3&40=CHIP:4&50=CHIP:5&60=CHIP:6";

    public PackageEventPopupTests()
    {
        WebServerData.GetInstance().authData.accessToken = "token";
        EnterLobby();
        // Claims stay without a reply, so tests look at the request sent and no answer changes the
        // stores behind them.
        Unanswered("ToS_EVENT");
        // Level 35 reaches goals 10, 20 and 30 but not 40; the expected states below rest on this
        // unless a test sets another level.
        Level(35);
    }

    public override void Dispose()
    {
        WebServerData.GetInstance().authData.accessToken = null;
        // The shop store is a singleton, so an offer left in it would make the package look
        // unbought in a later test.
        WebServerData.GetInstance().shopDatas.lobbyevent.Clear();
        base.Dispose();
    }

    private static Node Popup => PopupManager.GetInstance()!.Get(PopPackageEvent.TEMPLATE)!;

    private static void Level(long level) => WebServerData.GetInstance().playerData.dic_exp["LV"] = level;

    private static void Offer(string id = LevelUpId) =>
        WebServerData.GetInstance().shopDatas.lobbyevent[id] = new P_Product
        {
            type = "STORE",
            name = "Level-up package",
            price = "CASH:33000",
            opts = new Dictionary<string, string> { ["IMG"] = "event_btn_10day_activate" },
        };

    /// <summary>
    /// Feeds the store the one given event; with the popup open, this is also what makes it redraw.
    /// </summary>
    private static void Entry(string type, P_Event entry) =>
        WebServerData.GetInstance().eventDatas.Init(new Dictionary<string, P_Event> { [type] = entry });

    /// <summary>
    /// The received value is the highest goal taken, not a count: 20 marks goals 10 and 20 as done.
    /// Null rewards leave the key out altogether.
    /// </summary>
    private static P_Event Track(int rcvd, int days = 0, string? rewards = SixGoals)
    {
        var entry = new P_Event { ["LEFTSEC"] = "86400", ["DAYS"] = days.ToString(), ["RCVD"] = rcvd.ToString(), ["IMAGE"] = "event_btn_10day_activate" };
        if (rewards is not null)
        {
            entry["REWARDS"] = rewards;
        }
        return entry;
    }

    private PopPackageEvent Open(string type)
    {
        var popup = PopPackageEvent.Open(type)!;
        Host.Step(2);
        return popup;
    }

    // Each button as (claimable, goal sent, completed).
    private static string States(IEnumerable<BtnEventReward?> buttons) =>
        string.Join(" ", buttons.Select(button => button!.btnReward!.Enabled ? "claim:" + button.goalValue : button.isComplete ? "done" : "locked"));

    [Fact]
    public void A_bought_level_track_shows_received_claimable_and_locked_goals()
    {
        // Seven buttons for six goals: the first stands for the purchase and is done once the
        // package is bought. With 20 received at level 35, goals 10 and 20 are done, 30 is
        // claimable and 40 to 60 are locked.
        Entry(EventData.EVT_REWARDLEVELUP, Track(rcvd: 20));

        var popup = Open(EventData.EVT_REWARDLEVELUP);

        Assert.True(popup.isPurchaseCheck);
        Assert.Equal("done done done claim:30 locked locked locked", States(popup.lvUpRewardButtons));
        Assert.True(Popup.Find("btns_levelupreward")!.ActiveSelf);
        Assert.False(Popup.Find("btns_tendaysreward")!.ActiveSelf);
        Assert.False(Popup.Find("btnPurchaseLvUp")!.ActiveSelf);

        Level(60);
        // No frame is stepped before the next assert, so the new states have to be there as soon
        // as Init returns. The level is raised first because the redraw reads it.
        WebServerData.GetInstance().eventDatas.Init(new Dictionary<string, P_Event> { [EventData.EVT_REWARDLEVELUP] = Track(rcvd: 20) });

        Assert.Equal("done done done claim:30 claim:40 claim:50 claim:60", States(popup.lvUpRewardButtons));
    }

    [Fact]
    public void Before_the_purchase_every_reward_is_locked_and_the_buy_button_shows_the_grouped_price()
    {
        // Offer and track are both present; the offer wins, so even the goals that level 35
        // reaches stay locked, and so does the purchase step.
        Offer();
        Entry(EventData.EVT_REWARDLEVELUP, Track(rcvd: 0));

        var popup = Open(EventData.EVT_REWARDLEVELUP);

        Assert.False(popup.isPurchaseCheck);
        Assert.Equal(LevelUpId, popup.id_product);
        Assert.Equal("locked locked locked locked locked locked locked", States(popup.lvUpRewardButtons));
        Assert.True(Popup.Find("btnPurchaseLvUp")!.ActiveSelf);
        Assert.False(Popup.Find("btnPurchaseAttend")!.ActiveSelf);
        Assert.Equal("33,000원", Popup.Find("btnPurchaseLvUp/label")!.GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_purchase_the_open_popup_shows_the_bought_view_whichever_comes_first(bool replyFirst)
    {
        Offer();
        Entry(EventData.EVT_REWARDLEVELUP, Track(rcvd: 0));
        var popup = Open(EventData.EVT_REWARDLEVELUP);
        // A local function that hides the inherited Reply: it changes the stores directly instead
        // of canning a server message.
        void Reply()
        {
            // The purchase's reply: the shop no longer offers the package and the event block carries its track.
            WebServerData.GetInstance().shopDatas.lobbyevent.Remove(LevelUpId);
            // Comes after the offer is removed, because this call triggers the redraw and the
            // popup must by then find the package no longer on sale.
            Entry(EventData.EVT_REWARDLEVELUP, Track(rcvd: 0));
            Host.Step(2);
        }
        // Stands for the store's own success callback, which may arrive before or after the
        // server's reply; both orders must end in the same view.
        void StoreSuccess()
        {
            InAppUtil.GetInstance().callBackPurchaseSuccess?.Invoke();
            Host.Step(2);
        }

        if (replyFirst)
        {
            Reply();
            StoreSuccess();
        }
        else
        {
            StoreSuccess();
            Reply();
        }

        Assert.True(popup.isPurchaseCheck);
        Assert.False(Popup.Find("btnPurchaseLvUp")!.ActiveSelf);
        Assert.False(Popup.Find("btnPurchaseAttend")!.ActiveSelf);
        Assert.Equal("done claim:10 claim:20 claim:30 locked locked locked", States(popup.lvUpRewardButtons));
    }

    [Fact]
    public void A_ten_day_track_measures_its_goals_in_days_and_a_press_claims_the_goal()
    {
        // Goals 1 to 10, with day 1 received and three days reached, so 2 and 3 are claimable.
        // Level 35 would reach all ten, so the locked ones show that days are what is measured.
        // This track has no purchase step: ten buttons for ten goals.
        Entry(EventData.EVT_REWARD10DAYS, Track(rcvd: 1, days: 3, rewards: string.Join("&", Enumerable.Range(1, 10).Select(day => day + "=CHIP:" + day))));

        var popup = Open(EventData.EVT_REWARD10DAYS);
        Assert.Equal("done claim:2 claim:3 locked locked locked locked locked locked locked", States(popup.tenDaysRewardButtons));

        // Index 2 is the third button, whose goal is 3; the claim has to carry the goal, not the
        // index.
        Click(popup.tenDaysRewardButtons[2]!.Node);

        var claim = LastBody("ToS_EVENT")!;
        Assert.Equal((EventData.EVT_REWARD10DAYS, "3"), ((string?)claim["eventId"], (string?)claim["eventVal"]));
    }

    // Each button's drawn reward as icon:count, "-" for none.
    private static string Drawn(IEnumerable<BtnEventReward?> buttons) =>
        string.Join(" ", buttons.Select(button =>
            button!.Node.Find("reward/icon")!.GetComponent<Image>() is { Node.ActiveSelf: true } icon
                ? icon.SpriteName + ":" + button.Node.Find("reward/tf_count")!.GetComponent<Text>()!.Content
                : "-"));

    /// <summary>
    /// Covers the shortened amounts (1000000 as 1M, 2500000 as 2.5M, 500 unchanged) and a goods
    /// type without an icon, which must draw nothing.
    /// </summary>
    private const string MixedGoals = "10=CHIP:1000000&20=RUBY:30&30=CHIP:2500000&40=COIN:500&50=RUBY:60&60=BOGUS:1";
    /// <summary>
    /// Seven entries: the purchase step, then the six goals in order. The purchase pays RUBY:100
    /// and CHIP:3000000, and only the first of them is drawn.
    /// </summary>
    private const string MixedDrawn = "img_top_jem:100 img_top_chip:1M img_top_jem:30 img_top_chip:2.5M img_top_coin:500 img_top_jem:60 -";

    [Theory]
    [InlineData(true, MixedGoals, MixedDrawn)]
    [InlineData(false, MixedGoals, MixedDrawn)]
    [InlineData(true, null, "img_top_jem:100 - - - - - -")]
    public void Each_step_draws_the_goods_it_pays_from_the_event_or_before_the_purchase_from_the_offer(bool bought, string? rewards, string drawn)
    {
        // The first step is the purchase: the first of the goods the package pays.
        if (bought)
        {
            var entry = Track(rcvd: 0, rewards: rewards);
            entry["REWARD"] = "RUBY:100,CHIP:3000000";
            Entry(EventData.EVT_REWARDLEVELUP, entry);
        }
        else
        {
            Offer();
            // Before the purchase the same two keys are read from the offer's options. The
            // null-forgiving mark holds because the theory's only unbought row has rewards.
            var opts = WebServerData.GetInstance().shopDatas.lobbyevent[LevelUpId].opts!;
            (opts["REWARD"], opts["REWARDS"]) = ("RUBY:100,CHIP:3000000", rewards!);
        }

        var popup = Open(EventData.EVT_REWARDLEVELUP);

        Assert.Equal(bought, popup.isPurchaseCheck);
        Assert.Equal(drawn, Drawn(popup.lvUpRewardButtons));
    }

    [Theory]
    [InlineData(false, null, "Level-up package")]
    [InlineData(true, "레벨업 패키지", "레벨업 패키지")]
    [InlineData(true, null, "")]
    public void The_title_band_names_the_offered_product_or_once_bought_the_events_title(bool bought, string? eventTitle, string shown)
    {
        // The track is there in each case, but its title counts only once the package is bought. A
        // bought event without a title gives an empty band, not the product's name.
        var entry = Track(rcvd: 0);
        if (eventTitle is not null)
        {
            entry["TITLE"] = eventTitle;
        }
        Entry(EventData.EVT_REWARDLEVELUP, entry);
        if (!bought)
        {
            Offer();
        }

        var popup = Open(EventData.EVT_REWARDLEVELUP);

        Assert.Equal(bought, popup.isPurchaseCheck);
        Assert.Equal(shown, Popup.Find("tf_title")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void A_bought_event_without_rewards_shows_no_goal()
    {
        // The purchase step is still done, since it depends on the purchase and not on the goal
        // list. The other buttons have no goal to compare with level 35, so they stay locked and
        // raise no red dot.
        Entry(EventData.EVT_REWARDLEVELUP, Track(rcvd: 0, rewards: null));

        var popup = Open(EventData.EVT_REWARDLEVELUP);

        Assert.Equal("done locked locked locked locked locked locked", States(popup.lvUpRewardButtons));
        Assert.All(popup.lvUpRewardButtons, button => Assert.Equal("", button!.goalValue));
        Assert.False(PopPackageEvent.IsRedDotLevelup());
    }

    [Fact]
    public void Without_a_picture_the_popup_closes()
    {
        var entry = Track(rcvd: 0);
        // The picture is emptied, not left out, and the popup must close itself within the two
        // frames that Open steps.
        entry["IMAGE"] = "";
        Entry(EventData.EVT_REWARDLEVELUP, entry);

        Open(EventData.EVT_REWARDLEVELUP);

        Assert.False(Popup.ActiveSelf);
    }

    [Fact]
    public void A_hidden_popup_has_no_type_and_ignores_event_changes()
    {
        Entry(EventData.EVT_REWARDLEVELUP, Track(rcvd: 0));
        var popup = Open(EventData.EVT_REWARDLEVELUP);

        popup.Close();
        Host.Step(2);
        // Level 60 would make goals 40 to 60 claimable if the popup still followed the store. The
        // states expected below are those drawn at level 35, before it closed.
        Level(60);
        Entry(EventData.EVT_REWARDLEVELUP, Track(rcvd: 0));

        Assert.Equal("", popup.evtType);
        Assert.Equal("done claim:10 claim:20 claim:30 locked locked locked", States(popup.lvUpRewardButtons));
    }

    /// <summary>
    /// Row by row: goal 30 is reached and not received; 30 is received and 40 not yet reached;
    /// level 9 is below the first goal; goals are reached but the package is still on sale.
    /// </summary>
    public static TheoryData<bool, int, long, bool> RedDots => new()
    {
        // still offered, goal received, player level -> red dot
        { false, 20, 35, true },
        { false, 30, 35, false },
        { false, 0, 9, false },
        { true, 0, 35, false },
    };

    [Theory]
    [MemberData(nameof(RedDots))]
    public void The_level_red_dot_needs_a_bought_package_with_a_reached_goal_not_received(bool offered, int rcvd, long level, bool dot)
    {
        if (offered)
        {
            Offer();
        }
        Entry(EventData.EVT_REWARDLEVELUP, Track(rcvd));
        Level(level);

        Assert.Equal(dot, PopPackageEvent.IsRedDotLevelup());
        // Holds for each row: the entry is open both while the package is offered and once it is
        // bought. The id lookup is narrower and finds only a package on sale.
        Assert.True(PopPackageEvent.CheckOpenLevelup());
        Assert.Equal(offered ? LevelUpId : "", PopPackageEvent.GetLevelup());
    }

    [Fact]
    public void The_packages_are_found_by_their_id_patterns()
    {
        // The id has text before and after the known part, so an exact comparison would miss it.
        // It must not be taken for the level-up package either.
        Offer("shop_cl_evt_10day_b");

        Assert.Equal("shop_cl_evt_10day_b", PopPackageEvent.GetTenDays());
        Assert.Equal("", PopPackageEvent.GetLevelup());
        Assert.True(PopPackageEvent.CheckOpenTenDays());
    }
}
