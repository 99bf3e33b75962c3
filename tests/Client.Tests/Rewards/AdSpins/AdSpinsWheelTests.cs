/*
 * Drives the ad-spins popup from button press to paid reward, with server replies and ads both
 * scripted. A press asks the server with PLAYAD, shows an ad unless the spin is free, then claims
 * with REWARD; the reply's history names the slot where the wheel stops, and the coins count up
 * after the roll. The tests advance the host by frames or seconds, so their waits depend on the
 * popup's step and blink times. Reward table, counters and player goods live in shared managers,
 * which the constructor fills before a test opens the popup.
 */
using System.Globalization;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Rewards;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Rewards.AdSpins;

/// <summary>
/// The ad-spins wheel over canned server replies and a scripted ad kit: the state and buttons the day's counters
/// give, the free and paid spins, the roll to the server's slot and its rewards, the streak gauge, the close and the
/// daily reset.
/// </summary>
public sealed class AdSpinsWheelTests : RewardScreenTest
{
    private readonly ScriptedAds _ads;
    /// <summary>
    /// Collects the attribution event keys the code under test emits, through the sink set in the
    /// constructor.
    /// </summary>
    private readonly List<string> _events = [];
    /// <summary>
    /// The shared table's own rows, kept so that Dispose can put them back for later tests.
    /// </summary>
    private readonly List<TableRowPickReward> _savedWheel;

    public AdSpinsWheelTests()
    {
        // The reward table is swapped before the lobby is entered. Its ten slots are addressed by
        // position from 0, so slot 3 pays 50,000 coins; a streak entry reads as spin count, slash,
        // goods, so the third spin adds 100,000.
        var tables = TableManager.GetInstance();
        _savedWheel = tables.TABLE_PICK_REWARD;
        tables.TABLE_PICK_REWARD =
        [
            new()
            {
                ID = "AD_SPIN",
                REWARD = "COIN:10000|COIN:20000|VOUCHER:1|COIN:50000|COIN:30000|VOUCHER:2|COIN:100000|COIN:15000|COIN:25000|VOUCHER:3",
                STREAK_REWARD = "3/COIN:100000,6/VOUCHER:3,10/COIN:500000",
            },
        ];
        EnterLobby();
        _ads = ScriptedAds.Install();
        AdJustEventManager.Sink = _events.Add;
        // Zero spins and a play time of 0 make the free spin available. The daily reset is put an
        // hour ahead, in seconds where Now is in milliseconds, so it cannot clear the counters in
        // the middle of a test.
        Counters(0, 0);
        Hub.next_init_time = Now / 1000 + 3600;
        Hub.playerData.coin = 1_000_000;
        Hub.playerData.voucher = 10;
    }

    public override void Dispose()
    {
        TableManager.GetInstance().TABLE_PICK_REWARD = _savedWheel;
        base.Dispose();
    }

    private static AdvertisingManager Ads => AdvertisingManager.GetInstance;

    private static AdSpinsManager Manager => AdSpinsManager.GetInstance()!;

    /// <summary>
    /// Feeds the counters in the same key-value form the server's reply uses: spins taken today,
    /// the time in seconds from which the next is open, and the slots already won.
    /// </summary>
    private static void Counters(int count, long playTimeSeconds, params int[] history) =>
        Ads.ParseData($"ADSPIN_RWDCNT={count}&ADSPIN_PLAYTIME={playTimeSeconds}&ADSPIN_HISTORY={string.Join(',', history)}");

    // The spin's two steps: "PLAYAD" is let through; "REWARD" brings the day's new counters and goods.
    private void AnswerSpins(int count, long coin, long voucher, params int[] history) => Reply("ToS_ADVERTISING", body =>
        body.Contains("\"PLAYAD\"", StringComparison.Ordinal)
            ? "ToC_ADVERTISING|{\"action\":\"PLAYAD\",\"type\":\"ADSPIN\",\"result\":\"ok\"}"
            : "ToC_ADVERTISING|{\"action\":\"REWARD\",\"type\":\"ADSPIN\",\"result\":\"ok\",\"C_PlayerData\":{"
                + $"\"COIN\":\"GAME:{coin}\",\"VOUCHER\":\"FREE:{voucher},PAID:0,MAX:100000\","
                + $"\"ADVERTISING\":\"ADSPIN_RWDCNT={count}&ADSPIN_PLAYTIME={Now / 1000 + 600}&ADSPIN_HISTORY={string.Join(',', history)}\"}}}}");

    /// <summary>
    /// Single throws when none or several of the four buttons are active, so reading the name also
    /// proves that exactly one is shown.
    /// </summary>
    private static string ShownButton(PopAdSpins popup) =>
        new[] { "btn_free", "btn_time", "btn_ad", "btn_disable" }.Single(name => popup.Node.Find("btns/" + name)!.ActiveSelf);

    /// <summary>
    /// Spins taken and time decide together: 0 taken is free, 3 taken needs an ad once the play
    /// time has passed and a wait before it, and 10 taken ends the day even though the time has
    /// passed.
    /// </summary>
    [Theory]
    [InlineData(0, -10, "btn_free", AdSpinsManager.STATE.SPIN_FREE)]
    [InlineData(3, -10, "btn_ad", AdSpinsManager.STATE.SPIN_AD)]
    [InlineData(3, 125, "btn_time", AdSpinsManager.STATE.WAITING)]
    [InlineData(10, -10, "btn_disable", AdSpinsManager.STATE.END)]
    public void The_day_s_counters_give_the_state_and_its_one_button(int count, long playTimeFromNow, string button, AdSpinsManager.STATE state)
    {
        Counters(count, Now / 1000 + playTimeFromNow, [.. Enumerable.Range(0, count)]);

        var popup = PopAdSpins.Create()!;
        Host.StepSeconds(1.1);

        Assert.Equal((button, state), (ShownButton(popup), Manager.state));
        Assert.Equal(count == 10
            ? LocalizingManager.GetStr("r_pop_adspin_no_remain")
            : string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr("r_pop_adspin_left"), 10 - count, 10), TextAt(popup.Node, "spins_left/tf_left"));
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i < count), popup.Items.Select(item => item.IsChecked));
        if (state == AdSpinsManager.STATE.WAITING)
        {
            // Of the 125 seconds, one has run off during the 1.1 second step, leaving 124, or
            // 02:04.
            Assert.Equal("02:04", TextAt(popup.Node, "btns/btn_time/tf_clock"));
        }
    }

    [Fact]
    public void The_free_spin_claims_without_an_ad_rolls_two_rounds_to_the_server_s_slot_and_counts_up_its_coins()
    {
        // The reply carries the new balance, not the prize: 1,000,000 plus slot 3's 50,000.
        AnswerSpins(1, 1_050_000, 10, 3);
        var popup = PopAdSpins.Create()!;
        Host.Step();

        popup.Node.Find("btns/btn_free")!.GetComponent<Button>()!.Press();
        Assert.True(Host.StepUntil(() => Manager.state == AdSpinsManager.STATE.PLAYING, 10));
        // Two requests, PLAYAD and then REWARD, with no ad shown between them.
        Assert.Equal(("REWARD", 2, 0), ((string?)LastBody("ToS_ADVERTISING")!["action"], Count("ToS_ADVERTISING"), _ads.Shows));
        Assert.Equal("btn_disable", ShownButton(popup));
        // (2 x 10 + 3) steps of 0.05 s, three frames each, lead to the slot of the server.
        Host.Step(23 * 3 - 3);
        // After 66 of the 69 frames the roll is one step short of slot 3; the next six frames
        // carry it past the stop.
        Assert.False(popup.Items[3].IsWinFx);
        Host.Step(6);
        Assert.True(popup.Items[3].IsWinFx && popup.Items[3].IsSelect);
        Host.StepSeconds(4);

        Assert.Equal(1_050_000, Hub.playerData.coin);
        Assert.True(popup.Items[3].IsChecked);
        Assert.Equal(("btn_time", AdSpinsManager.STATE.WAITING), (ShownButton(popup), Manager.state));
        Assert.Contains(AdJustEventManager.OUTGAME_ADSPINE_PLAY_KEY, _events);
    }

    [Fact]
    public void A_paid_spin_plays_the_ad_and_claims_when_it_has_paid_out_and_an_ad_closed_early_claims_nothing()
    {
        Counters(2, Now / 1000 - 10, 0, 1);
        AnswerSpins(3, 1_000_000, 10, 0, 1, 2);
        var popup = PopAdSpins.Create()!;
        Host.Step();
        // An ad that closes without being watched to its end must not lead to a claim.
        _ads.Watched = false;

        popup.Node.Find("btns/btn_ad")!.GetComponent<Button>()!.Press();
        Host.Step(4);
        // The ad was shown, but only PLAYAD went out.
        Assert.Equal((1, 1), (_ads.Shows, Count("ToS_ADVERTISING")));
        _ads.Watched = true;
        popup.Node.Find("btns/btn_ad")!.GetComponent<Button>()!.Press();
        Host.Step(4);

        // The second try adds one ad and two requests, PLAYAD and REWARD, to the first try's one
        // of each.
        Assert.Equal((2, 3), (_ads.Shows, Count("ToS_ADVERTISING")));
        Assert.Equal("REWARD", (string?)LastBody("ToS_ADVERTISING")!["action"]);
        Assert.Equal(AdSpinsManager.STATE.PLAYING, Manager.state);
    }

    [Fact]
    public void Without_a_loaded_ad_the_player_is_asked_to_wait_and_nothing_is_sent()
    {
        // The free spin shows no ad, yet it too is held back while none is loaded.
        _ads.Loaded = false;
        var popup = PopAdSpins.Create()!;
        Host.Step();

        popup.Node.Find("btns/btn_free")!.GetComponent<Button>()!.Press();
        Host.Step(2);

        Assert.Equal(0, Count("ToS_ADVERTISING"));
        Assert.Equal(LocalizingManager.GetStr("ad_loading"), TextAt(PopupManager.GetInstance()!.Get(PopCommon.TEMPLATE)!, "body/tf_msg"));
        Assert.Equal(AdSpinsManager.STATE.SPIN_FREE, Manager.state);
    }

    [Fact]
    public void The_day_s_last_slot_does_not_roll_and_an_empty_history_stops_on_the_first_slot()
    {
        // Slots 1 to 9 are used, leaving only slot 0. The reply below gives no history, so the
        // stop cannot be read from it.
        Counters(9, Now / 1000 - 10, [.. Enumerable.Range(1, 9)]);
        AnswerSpins(10, 1_600_000, 10);
        var popup = PopAdSpins.Create()!;
        Host.Step();

        popup.Node.Find("btns/btn_ad")!.GetComponent<Button>()!.Press();
        Host.Step(5);

        // Five frames are far too few for two rounds of ten steps at three frames each, so slot 0
        // being selected and slot 1 not shows that the roll was skipped.
        Assert.True(popup.Items[0].IsSelect);
        Assert.False(popup.Items[1].IsSelect);
        Host.StepSeconds(2);
        Assert.Equal("btn_disable", ShownButton(popup));
    }

    [Fact]
    public void A_spin_that_reaches_a_streak_counts_up_the_slot_first_and_the_gauge_then_checks_the_step_and_counts_up_the_streak()
    {
        Counters(2, Now / 1000 - 10, 0, 1);
        // The balance holds both prizes at once: 50,000 for slot 3, the newest in the history, and
        // 100,000 for reaching three spins.
        AnswerSpins(3, 1_000_000 + 50_000 + 100_000, 10, 0, 1, 3);
        var popup = PopAdSpins.Create()!;
        Host.Step();
        var gauge = popup.Gauge!;
        Assert.False(gauge.Node.Find("item1/check")!.ActiveSelf);

        popup.Node.Find("btns/btn_ad")!.GetComponent<Button>()!.Press();
        // Waits out the 23 roll steps, seven blinks and the first count-up, stopping before the
        // streak is paid.
        Host.StepSeconds(23 * PopAdSpins.StepSeconds + 7 * PopAdSpins.BlinkSeconds + 1.6);
        Assert.Equal(1_050_000, Hub.playerData.coin);
        // The streak's part is held in bonus_coin, so the shown balance stays 100,000 below the
        // server's until the gauge has checked its step.
        Assert.Equal(100_000, popup.bonus_coin);
        Host.StepSeconds(2.5);

        Assert.True(gauge.Node.Find("item1/check")!.ActiveSelf);
        Assert.True(gauge.RewarcAnimation);
        Assert.Equal(1_150_000, Hub.playerData.coin);
        // Three of ten spins fill the gauge to 0.3.
        Assert.Equal(0.3f, gauge.Slider!.Value, 3);
        Assert.Equal("3", TextAt(gauge.Node, "my_num/tf_cnt"));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Closing_after_the_reward_at_three_or_six_spins_opens_the_exchange_guide(int count, bool guide)
    {
        // Starts one spin short, so the spin made here is the one that brings the count to 3 or 4.
        Counters(count - 1, Now / 1000 - 10, [.. Enumerable.Range(0, count - 1)]);
        AnswerSpins(count, 1_020_000, 10, [.. Enumerable.Range(0, count)]);
        var popup = PopAdSpins.Create()!;
        Host.Step();
        popup.Node.Find("btns/btn_ad")!.GetComponent<Button>()!.Press();
        // Six seconds let the roll and the reward finish, since the guide depends on closing after
        // them.
        Host.StepSeconds(6);

        popup.OnBack();

        Assert.Equal(guide, Skips.Any(skip => skip.Contains("PopExchangeGuide", StringComparison.Ordinal)));
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void Closing_while_the_wheel_rolls_stops_it_and_the_top_bar_shows_the_latest_goods()
    {
        AnswerSpins(1, 1_020_000, 10, 1);
        var popup = PopAdSpins.Create()!;
        Host.Step();
        popup.Node.Find("btns/btn_free")!.GetComponent<Button>()!.Press();
        Host.StepSeconds(0.3);
        // The server has already granted 1,020,000, but 0.3 seconds is only about six roll steps,
        // so the old balance still shows. Closing has to bring it up to date without the count-up.
        Assert.Equal(1_000_000, Hub.playerData.coin);

        popup.Node.Find("btn_close")!.GetComponent<Button>()!.Press();
        Host.StepSeconds(3);

        Assert.Equal(1_020_000, Hub.playerData.coin);
        Assert.DoesNotContain(Skips, skip => skip.Contains("PopExchangeGuide", StringComparison.Ordinal));
    }

    [Fact]
    public void The_daily_reset_brings_back_a_new_day_once_and_does_not_clear_again_until_a_later_reset()
    {
        Counters(4, Now / 1000 - 10, 0, 1, 2, 3);
        // Moves the reset to two seconds ahead, so that it falls while the popup is open.
        Hub.next_init_time = Now / 1000 + 2;
        var popup = PopAdSpins.Create()!;
        Host.Step();
        Assert.Equal("btn_ad", ShownButton(popup));

        Host.StepSeconds(3.5);
        Assert.Equal(("btn_free", 0), (ShownButton(popup), Ads.adspin_RwdCnt));
        Assert.All(popup.Items, item => Assert.False(item.IsChecked));
        // Stands for a spin taken on the new day; a second clearing would take it back to 0 within
        // the next three seconds.
        Ads.adspin_RwdCnt = 1;
        Host.StepSeconds(3);

        Assert.Equal(1, Ads.adspin_RwdCnt);
    }

    [Fact]
    public void Opened_as_a_server_popup_it_sends_its_attribution_event_and_its_close_moves_the_queue_on()
    {
        int advanced = 0;
        ServerPopupManager.GetInstance()!.AddFunc(() => advanced++);
        // The flag is static and has to be set before Create; closing clears it, so a later
        // opening does not count as the server's.
        PopAdSpins.is_open_server = true;
        var popup = PopAdSpins.Create()!;
        Host.Step();

        popup.OnClickClose();

        Assert.Equal(1, advanced);
        Assert.False(PopAdSpins.is_open_server);
        Assert.Contains(AdJustEventManager.REWARD_ADSPIN_KEY, _events);
    }

    [Theory]
    [InlineData("COIN:1|COIN#2#x|VOUCHER:3:extra|BAD|COIN:notanumber", "3/COIN:5,6/VOUCHER,x/COIN:1,10/COIN:9", 3, 2)]
    [InlineData("", "", 0, 0)]
    public void The_wheel_reads_its_row_and_leaves_out_the_entries_that_do_not_read(string reward, string streak, int slots, int streaks)
    {
        // The wheel's row comes second, so it has to be found by its ID and not by position.
        TableManager.GetInstance().TABLE_PICK_REWARD = [new() { ID = "OTHER" }, new() { ID = "AD_SPIN", REWARD = reward, STREAK_REWARD = streak }];

        Manager.InitData();

        Assert.Equal(slots, Manager.list_reward.Count);
        Assert.Equal(streaks, Manager.list_streak.Count);
        if (slots == 3)
        {
            // Both ':' and '#' separate goods from amount, and anything after the amount is
            // ignored, so "COIN#2#x" reads as 2 coins. "BAD" has no amount and "notanumber" does
            // not parse, so both are left out.
            Assert.Equal([("COIN", 1L), ("COIN", 2L), ("VOUCHER", 3L)], Manager.list_reward);
            // "6/VOUCHER" lacks an amount and "x/COIN:1" lacks a spin count; the entries for 3 and
            // 10 keep their order.
            Assert.Equal([(3, "COIN", 5L), (10, "COIN", 9L)], Manager.list_streak);
        }
    }
}
