/*
 * Runs the seven-day newbie attendance through the same stages as a player sees them: the strip
 * for the day, the reward popup, the collect with its stamp, and the close. Entry lowers the shown
 * goods and adds one pending count-up before PopAttendanceNewbie is created, and stepping the host
 * brings the reward popup up between 1.2 and 1.4 seconds later. Collecting or leaving early must
 * restore the balances and bring the pending count-ups to zero.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Rewards.Attendance;

/// <summary>The newbie attendance: its strip for the series' day, its reward popup, the stamp after the collect, the back key and the close.</summary>
public sealed class NewbieAttendanceTests : AttendanceTest
{
    private const string Newbie = "POPUP_NEWBIE_ATTENDANCE";

    /// <summary>
    /// Collects the event keys sent to the sink, which the constructor sets before a test creates
    /// its popup.
    /// </summary>
    private readonly List<string> _events = [];

    public NewbieAttendanceTests() => AdJustEventManager.Sink = _events.Add;

    /// <summary>
    /// A reward popup that was closed but is still held by the manager counts as not shown.
    /// </summary>
    private static PopAttendanceNewbieReward? ShownReward() =>
        PopupManager.GetInstance()!.Get(PopAttendanceNewbieReward.TEMPLATE) is { ActiveSelf: true } node ? node.GetComponent<PopAttendanceNewbieReward>() : null;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_series_day_glows_the_days_before_are_claimed_and_its_reward_comes_a_moment_later(int day)
    {
        var popup = PopAttendanceNewbie.Create(Entry(Newbie, day, day == 3 ? "COIN:150000,VOUCHER:1" : "COIN:50000"))!;

        Assert.Equal(7, popup.Days.Count);
        // On day 1 there are no days before and on day 7 none after, so the matching check passes
        // on an empty list.
        Assert.All(popup.Days.Take(day - 1), item => Assert.True(item.Node.Find("check")!.ActiveSelf));
        Assert.All(popup.Days.Skip(day), item => Assert.False(item.Node.Find("check")!.ActiveSelf));
        // Day 7's item keeps its today glow in entry 1, the other days in entry 0.
        Assert.True(popup.Days[day - 1].IsTodayGlowShown(day == 7 ? 1 : 0));
        Assert.False(ShownAt(popup.Node, "btn_close"));
        // The two steps bracket the opening: nothing at 1.2 seconds, the popup at 1.4.
        Host.StepSeconds(1.2);
        Assert.Null(ShownReward());
        Host.StepSeconds(0.2);

        Assert.NotNull(ShownReward());
        Assert.True(popup.open_reward && ShownAt(popup.Node, "btn_close"));
        Assert.Equal(LocalizingManager.GetStr("r_pop_attendance_desc"), TextAt(ShownReward()!.Node, "ani_01/ani_02/Title"));
        Assert.Contains(AdJustEventManager.REWARD_ATTEND_NEWBIEW_KEY, _events);
    }

    [Fact]
    public void Collecting_counts_the_last_entries_up_stamps_the_day_and_the_close_moves_the_queue_on()
    {
        // 700,000 coins and 8 vouchers are shown after Entry, and the collect must bring back
        // 1,000,000 and 10.
        var popup = PopAttendanceNewbie.Create(Entry(Newbie, 5, "COIN:300000,VOUCHER:2"))!;
        Host.StepSeconds(1.4);
        var reward = ShownReward()!;
        Assert.Equal(("300,000", "2"), (TextAt(reward.Node, "ani_01/ani_02/Reward/grid/item/tf_value"), TextAt(reward.Node, "ani_01/ani_02/Reward/grid/item (1)/tf_value")));

        reward.Node.Find("ani_01/ani_02/Btn/btn_m_green")!.GetComponent<Button>()!.Press();
        Host.StepSeconds(2);

        Assert.Equal((Coin, Voucher, 0), (ShownCoin, ShownVoucher, GoodsCountManager.goods_ani_cnt));
        // Index 4 is day 5; its stamp comes with the collect, not at opening.
        Assert.True(popup.Days[4].Node.Find("check")!.ActiveSelf);
        Assert.Contains(PopAttendanceNewbie.StampSound, Sounds);
        popup.Node.Find("btn_close")!.GetComponent<Button>()!.Press();
        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(1, Advanced);
    }

    [Fact]
    public void The_back_key_before_the_reward_closes_and_gives_the_reward_at_once()
    {
        var popup = PopAttendanceNewbie.Create(Entry(Newbie, 2, "COIN:100000"))!;
        Host.StepSeconds(0.5);

        popup.OnBack();

        Assert.False(popup.Node.ActiveSelf);
        // The 100,000 coins held back return without the reward popup having opened, and the
        // single pending count-up is taken off.
        Assert.Equal((Coin, 0, 1), (ShownCoin, GoodsCountManager.goods_ani_cnt, Advanced));
    }

    [Fact]
    public void A_reward_without_coin_or_voucher_shows_no_item_and_still_takes_its_pending_count_up()
    {
        // The record is built without Entry, so nothing is held back and the pending count-up has
        // to be set by hand.
        GoodsCountManager.goods_ani_cnt = 1;
        var popup = PopAttendanceNewbie.Create(new P_Popup
        {
            type = Newbie,
            text = "t",
            options = new() { ["ATTEND_DAY"] = "1", ["REWARD"] = "RUBY:5", ["NEXT_ATTEND"] = "10" },
        })!;
        Host.StepSeconds(1.4);
        var reward = ShownReward()!;
        Assert.False(ShownAt(reward.Node, "ani_01/ani_02/Reward/grid/item") || ShownAt(reward.Node, "ani_01/ani_02/Reward/grid/item (1)"));

        reward.Close();
        Host.StepSeconds(2);

        // There is no coin to add, yet the count-up must still drop from 1 to 0, or it would stay
        // pending for good.
        Assert.Equal((Coin, 0), (ShownCoin, GoodsCountManager.goods_ani_cnt));
        Assert.True(popup.Node.ActiveSelf);
    }
}
