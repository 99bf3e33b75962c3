/*
 * Walks one new player through two days of rewards and checks each payment against the server's
 * store. The test owns the server's clock and moves it by 31 minutes and then to the next day, and
 * the client learns of the change by a refresh or a new sign-in. Each helper waits for its popup,
 * presses its buttons and waits for the result; the amounts shown are then compared with the
 * growth of the server's goods. The order matters, since a balance is noted just before each
 * payment it is to explain. A second test compares the client's built-in time-bonus tables with
 * the server's.
 */
using System.Text.Json.Nodes;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Assets;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Rewards;

namespace Cardlume.EndToEnd;

/// <summary>
/// A new player's rewards against the stand-in server, its clock moved through hours and to the next day: the
/// attendance (the month's day doubled by the rewarded video), the ad-spins wheel (the free spin, then a paid one
/// after the wait), the time bonus, and the daily, turbo and instant rewards, each collected once and again only when
/// its next time has come.
/// </summary>
public sealed class RewardsRoadTests : IDisposable
{
    // A morning of a day with a next day in the same month: the road's half hour stays within the server's day and
    // its next day within the month's attendance, whenever the road runs.
    private readonly ShiftedClock _clock = new(RoadClock.At(TimeSpan.FromHours(9), nextDayInTheMonth: true));
    private readonly Road _road;

    /// <summary>
    /// The road is given the test's own clock, so moving it moves the server's time, and the lobby
    /// board is switched on because the day's popups are off by default.
    /// </summary>
    public RewardsRoadTests() => _road = new Road(_clock, lobbyBoard: true);

    private LocalStore Store => _road.Server.Server.Store;

    private static string UserId => Road.Data.authData.userId!;

    /// <summary>
    /// Read from the server's store on each use, so comparing it with playerData.coin compares
    /// server and client.
    /// </summary>
    private long Coins => Store.Goods.GetGoods(UserId, GoodsKind.Coin);

    private long Vouchers => Store.Goods.GetGoods(UserId, GoodsKind.Voucher);

    private static T? Shown<T>(string template)
        where T : Component => DayPopups.Shown<T>(template);

    public void Dispose() => _road.Dispose();

    [Fact]
    public void A_new_player_collects_every_reward_once_and_each_again_only_when_its_next_time_has_come()
    {
        _road.SignIn();
        DayPopups.CloseNotices(_road);
        DayPopups.CollectNewbie(_road);
        DayPopups.CollectMonthly(_road, double_by_ad: true);
        Assert.Equal(1, _road.Posted.Count(c => c == "ToS_ATTENDANCE_AD_REWARD"));

        // Taken after the attendance and before the spin, so that the difference is the wheel's
        // prize alone.
        var goods = (Coins, Vouchers);
        FreeSpin();
        WonTheLastSlot(goods);
        CloseWheel();
        CollectTimeBonus(out var paid);
        // The fixed parts come to 1,070,000; the wheel adds its coins, or 0 if the slot paid
        // something else, and the time bonus adds the sum read from its popup.
        Assert.Equal(1_000_000 + 50_000 + 2 * 10_000 + WheelCoins() + paid, Coins);
        Assert.Equal(Coins, Road.Data.playerData.coin);

        foreach (var kind in (RewardListItem.RewardType[])[RewardListItem.RewardType.Daily, RewardListItem.RewardType.Turbo, RewardListItem.RewardType.Instant])
        {
            CollectOnce(kind);
        }
        // With all three collected none may be offered, so an item enabled later owes it to the
        // clock.
        Assert.All(Items(), item => Assert.False(item.enable_reward));

        // 31 minutes is enough for the instant reward to come round but not for the turbo or daily
        // one, which the next assertions check.
        _clock.Offset += TimeSpan.FromMinutes(31);
        Refresh();
        _road.StepUntil(() => Item(RewardListItem.RewardType.Instant).enable_reward, "the instant reward's next time");
        Assert.False(Item(RewardListItem.RewardType.Turbo).enable_reward || Item(RewardListItem.RewardType.Daily).enable_reward);
        CollectOnce(RewardListItem.RewardType.Instant);
        Shown<PopReward>(PopReward.TEMPLATE)!.Close();

        // Noted again because the instant reward has raised the coins since the first wheel spin.
        goods = (Coins, Vouchers);
        PaidSpin();
        WonTheLastSlot(goods);
        // Exactly one mark with this prefix: the paid spin is recorded once, and the free spin
        // left none.
        Assert.Single(Store.State.GetMarks(UserId, "AD_PAID"), mark => mark.StartsWith("ADSPIN:", StringComparison.Ordinal));
        CloseWheel();

        _clock.NextDay();
        _road.SignIn();
        DayPopups.CloseNotices(_road);
        // Taken after the new sign-in and before the attendance popups, which move the attendance
        // to day 2 but leave the coins as they were.
        var before = Coins;
        DayPopups.CollectNewbie(_road);
        DayPopups.CollectMonthly(_road);
        Assert.Equal(before, Coins);
        Assert.Equal("2", Store.State.GetState(UserId, "ATTEND_DAY"));
        // The condition runs before each frame, so shop deals are passed as they come up, and the
        // wheel is looked for only once PassShopDeals returns true.
        _road.StepUntil(() => DayPopups.PassShopDeals() && Shown<PopAdSpins>(PopAdSpins.TEMPLATE) is not null, "the new day's ad-spins wheel");
        Assert.Equal(AdSpinsManager.STATE.SPIN_FREE, AdSpinsManager.GetInstance()!.state);
        CloseWheel();
        CollectTimeBonus(out _);
        CollectOnce(RewardListItem.RewardType.Daily);
    }

    [Fact]
    public void The_reward_tables_the_client_reads_built_in_are_the_servers()
    {
        // A bare host without a road: no server sends tables here, so the client's own built-in
        // ones are read.
        using var host = HeadlessHost.Start();
        var tables = DataTables.Build();
        var prizes = JsonNode.Parse(tables["data_client_timebonus_reward"])!.AsArray();
        var steps = JsonNode.Parse(tables["data_client_timebonus_multiple"])!.AsArray();

        var builtInPrizes = TableManager.GetInstance().LoadTable<TableRowTimebonusReward>(TableManager.TableFileName.data_client_timebonus_reward);
        var builtInSteps = TableManager.GetInstance().LoadTable<TableRowTimebonusMultiple>(TableManager.TableFileName.data_client_timebonus_multiple);

        // Rows must match in number and order. Rates are compared as decimals, so "1.5" and "1.50"
        // count as equal.
        Assert.Equal(prizes.Select(r => ((string?)r!["ID"], (string?)r["TYPE"], (string?)r["REWARD"], decimal.Parse((string)r["RATE"]!))),
            builtInPrizes.Select(r => ((string?)r.ID, (string?)r.TYPE, (string?)r.REWARD, decimal.Parse(r.RATE))));
        Assert.Equal(steps.Select(r => ((long)r!["BETTING"]!, (int)r["MULTIPLE"]!)), builtInSteps.Select(r => (r.BETTING, r.MULTIPLE)));
    }

    private static IEnumerable<RewardListItem> Items() =>
        PopupManager.GetInstance()!.Get(PopReward.TEMPLATE)!.GetComponentsInChildren<RewardListItem>(true);

    /// <summary>
    /// Throws unless exactly one item has the type, and needs the rewards popup to exist, which
    /// CollectOnce sees to.
    /// </summary>
    private static RewardListItem Item(RewardListItem.RewardType type) => Items().Single(item => item.type == type);

    private void WaitForCountUps() =>
        _road.StepUntil(() => !GoodsCountManager.GetInstance()!.IsCounting && GoodsCountManager.goods_ani_cnt == 0, "the count-ups");

    // The day's time bonus: its collect sequence counts the top bar up; its confirm button closes it.
    private void CollectTimeBonus(out long paid)
    {
        // The popup may show before it is usable, so its data and its confirm button are awaited
        // too.
        _road.StepUntil(() => DayPopups.PassShopDeals() && Shown<PopTimeBonus>(PopTimeBonus.TEMPLATE) is { data: not null } bonus && bonus.Node.Find("btn_ok")!.ActiveSelf, "the day's time bonus");
        var popup = Shown<PopTimeBonus>(PopTimeBonus.TEMPLATE)!;
        // The three parts are added before the press that closes the popup.
        paid = (long)popup.data!.rewardBase + popup.data.rewardLevelBonus + popup.data.rewardVipRate;
        DayPopups.Press(popup.Node.Find("btn_ok"));
        WaitForCountUps();
    }

    /// <summary>
    /// Adds up over the spins; the one sum that reads it comes after the free spin and before the
    /// paid one.
    /// </summary>
    private long _wheelCoins;

    private long WheelCoins() => _wheelCoins;

    // The server's goods grew by the wheel's slot won last (and a streak reward it reached: none at two spins).
    private void WonTheLastSlot((long Coin, long Voucher) before)
    {
        var wheel = AdSpinsManager.GetInstance()!;
        // The last history entry is the index of the slot won. A slot of 5,000 coins, say, must
        // raise the coins by 5,000 and leave the vouchers alone.
        var (kind, amount) = wheel.list_reward[AdvertisingManager.GetInstance.list_history[^1]];
        var coin = kind == PlayerData.COIN ? amount : 0;
        _wheelCoins += coin;
        Assert.Equal((before.Coin + coin, before.Voucher + (kind == PlayerData.VOUCHER ? amount : 0)), (Coins, Vouchers));
    }

    private void FreeSpin()
    {
        _road.StepUntil(() => DayPopups.PassShopDeals() && Shown<PopAdSpins>(PopAdSpins.TEMPLATE) is not null, "the day's ad-spins wheel");
        var wheel = Shown<PopAdSpins>(PopAdSpins.TEMPLATE)!;
        DayPopups.Press(wheel.Node.Find("btns/btn_free"));
        _road.StepUntil(() => AdSpinsManager.GetInstance()!.state == AdSpinsManager.STATE.WAITING, "the free spin's presentation");
        // The first spin counts as one rewarded spin and must not have left a video on the screen.
        Assert.Equal(1, AdvertisingManager.GetInstance.adspin_RwdCnt);
        Assert.Null(DesktopAdOverlay.Current);
    }

    private void PaidSpin()
    {
        Refresh();
        ServerPopupRoutes.OpenPopup(nameof(PopAdSpins), null);
        var wheel = Shown<PopAdSpins>(PopAdSpins.TEMPLATE)!;
        // The button alone is not enough: the rewarded video must be loaded before the press.
        _road.StepUntil(() => wheel.Node.Find("btns/btn_ad")!.ActiveSelf && AdmobUtil.GetInstance()!.IsRewardLoaded(), "the paid spin's button");
        DayPopups.Press(wheel.Node.Find("btns/btn_ad"));
        _road.StepUntil(() => DesktopAdOverlay.Current is not null, "the wheel's rewarded video");
        // The free spin ended in WAITING as well, so the count of 2 is what shows that the paid
        // spin has been granted.
        _road.StepUntil(() => AdSpinsManager.GetInstance()!.state == AdSpinsManager.STATE.WAITING && AdvertisingManager.GetInstance.adspin_RwdCnt == 2, "the paid spin's presentation");
    }

    private static void CloseWheel() => DayPopups.Press(Shown<PopAdSpins>(PopAdSpins.TEMPLATE)!.Node.Find("btn_close"));

    // A reply that brings the server's clock, the reward-event block and the wheel's counters.
    private void Refresh()
    {
        var request = WebServerIO.GetInstance()!.Request(new ToS_GET_SELECTED_DATA { dataType = P_DATA_FLAGS.REWARDEVENT | P_DATA_FLAGS.ADVERTISING }, false);
        bool answered = false;
        request.OnComplete = _ => answered = true;
        _road.StepUntil(() => answered, "the refreshed data");
    }

    // Collects a kind from the reward events popup and its prize popup; the server pays the prize shown, once.
    private void CollectOnce(RewardListItem.RewardType kind)
    {
        // The popup is left open after a collection, so the next kind finds it and does not open
        // it again.
        if (Shown<PopReward>(PopReward.TEMPLATE) is null)
        {
            ServerPopupRoutes.OpenPopup(nameof(PopReward), null);
        }
        var item = Item(kind);
        _road.StepUntil(() => item.enable_reward, "the " + kind + " reward's collect button");
        // Noted once the item can be collected and before the press, so the growth checked below
        // is this prize only.
        var before = Coins;
        DayPopups.Press(item.Node.Find("btns/collect"));
        long prize;
        if (kind == RewardListItem.RewardType.Daily)
        {
            // The daily prize is read only after its wheel has stopped, and the press on the
            // button then closes the popup.
            _road.StepUntil(() => Shown<PopRewardDaily>(PopRewardDaily.TEMPLATE) is { is_spin_end: true }, "the daily wheel's prize");
            var daily = Shown<PopRewardDaily>(PopRewardDaily.TEMPLATE)!;
            prize = daily.reward;
            DayPopups.Press(daily.Node.Find("btn"));
            _road.StepUntil(() => !daily.Node.ActiveSelf, "the daily wheel's close");
        }
        else
        {
            // Turbo and instant share one component and differ in their template, so one path
            // serves both.
            var template = kind == RewardListItem.RewardType.Turbo ? PopRewardTurbo.TEMPLATE : PopRewardInstant.TEMPLATE;
            _road.StepUntil(() => Shown<PopRewardInstant>(template) is not null, "the " + kind + " scratch card");
            var card = Shown<PopRewardInstant>(template)!;
            DayPopups.Press(card.Node.Find("btn_skip"));
            // The skip comes first, then the prize is read, and only then is the card confirmed.
            prize = card.reward;
            DayPopups.Press(card.Node.Find("btn"));
        }
        _road.StepUntil(() => !item.enable_reward, "the " + kind + " reward's next time");
        // Without this a prize of 0 would pass the next check although nothing was paid.
        Assert.True(prize > 0);
        Assert.Equal(before + prize, Coins);
        // The client's balance is compared only after the count-ups have ended.
        WaitForCountUps();
        Assert.Equal(Coins, Road.Data.playerData.coin);
    }
}
