/*
 * Drives the monthly attendance popup from opening to close by stepping the test host through
 * time. A test builds the day's reward string with RewardOf and passes it through Entry, which
 * takes the amount off the shown goods and adds the pending count-ups, before PopAttendance is
 * created. The steps then lead through the stamp, the reward popup, the collect and the gauge,
 * with a second popup for the box on a bonus day. A finished run has the shown goods back at Coin
 * and Voucher, no count-up pending and the server popup queue moved on once by the close.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Rewards;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Rewards.Attendance;

/// <summary>The monthly attendance's opening: the week strip and month gauge for the day, the reward stage, the ad double, the bonus day's box, the back key and the close.</summary>
public sealed class MonthlyAttendanceTests : AttendanceTest
{
    /// <summary>
    /// Entry adds two pending count-ups on a bonus day for this type, one for the day's part and
    /// one for the box's; another type gets one.
    /// </summary>
    private const string Monthly = "POPUP_COMMON_ATTENDANCE";

    // The server's "REWARD" of a day: the week day's and, on a bonus day, the box's, one entry per kind.
    private static string RewardOf(int day)
    {
        // Day 8 falls on week day 1, so it sums 10,000 coins with the box's 200,000 coins and 3
        // vouchers into "COIN:210000,VOUCHER:3".
        var rows = TableManager.GetInstance().TABLE_ATTENDANCE;
        var (coin, voucher) = AttendanceRewards.Sum(rows.First(r => r.TYPE == 1 && r.DAY == AttendanceRewards.WeekDay(day)).REWARD);
        if (AttendanceRewards.IsBonusDay(day))
        {
            // The week and newbie rows stop at day 7, so a bonus day's number matches its box row
            // and no other.
            var (boxCoin, boxVoucher) = AttendanceRewards.Sum(rows.Last(r => r.DAY == day).REWARD);
            (coin, voucher) = (coin + boxCoin, voucher + boxVoucher);
        }
        // A day without vouchers gets no VOUCHER entry at all, rather than one of zero.
        return voucher > 0 ? $"COIN:{coin},VOUCHER:{voucher}" : $"COIN:{coin}";
    }

    /// <summary>
    /// The popup manager can still hold the node of a closed popup, so an inactive one reads as
    /// null here.
    /// </summary>
    private static PopAttendanceReward? ShownReward() =>
        PopupManager.GetInstance()!.Get(PopAttendanceReward.TEMPLATE) is { ActiveSelf: true } node ? node.GetComponent<PopAttendanceReward>() : null;

    private static PopAttendanceBonusReward? ShownBonus() =>
        PopupManager.GetInstance()!.Get(PopAttendanceBonusReward.TEMPLATE) is { ActiveSelf: true } node ? node.GetComponent<PopAttendanceBonusReward>() : null;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(7, 7)]
    [InlineData(8, 1)]
    [InlineData(14, 7)]
    [InlineData(30, 2)]
    public void The_day_goes_to_its_place_on_the_week_strip_and_the_gauge_shows_the_days_before_it(int day, int weekDay)
    {
        // Day 14 is week day 7 and day 30 is week day 2: the strip starts over every seven days
        // while the gauge runs on to 30.
        var popup = PopAttendance.Create(Entry(Monthly, day, RewardOf(day)))!;

        Assert.Equal(weekDay, popup.week_day);
        Assert.Equal(7, popup.Weeks.Count);
        for (int i = 0; i < 7; i++)
        {
            var item = popup.Weeks[i].Node;
            // At creation the days before today are stamped and today is not: on week day 3, items
            // 0 and 1 show the check and the dim and hide their reward.
            bool claimed = i + 1 < weekDay;
            Assert.Equal(claimed, item.Find("check")!.ActiveSelf);
            Assert.Equal(claimed, item.Find("dim")!.ActiveSelf);
            Assert.Equal(!claimed, item.Find("rewards/reward1")!.ActiveSelf);
        }
        // The seventh day's item uses its second glow entry and the other days the first; the
        // opposite entry has to stay dark.
        int entry = weekDay == 7 ? 1 : 0;
        Assert.True(popup.Weeks[weekDay - 1].IsTodayGlowShown(entry));
        Assert.False(popup.Weeks[weekDay - 1].IsTodayGlowShown(1 - entry));
        Assert.True(popup.Weeks[weekDay - 1].IsShining(entry));
        // Today does not count until its reward is collected, so day 8 opens at 7/30 and box 8 is
        // still unmarked.
        Assert.Equal($"<color=#f8b901>{day - 1}</color><size=22>/30</size>", TextAt(popup.Node, "Month/Stamp/text"));
        Assert.Equal((day - 1) / 30f, popup.Gauge!.Value, 5);
        Assert.All(new[] { 8, 15, 22, 30 }, box => Assert.Equal(box < day, popup.Month(box)!.isReward));

        // Half a second is enough for today's own stamp, which replaces the today glow with the
        // claimed one.
        Host.StepSeconds(0.5);

        Assert.True(popup.Weeks[weekDay - 1].Node.Find("check")!.ActiveSelf);
        Assert.True(popup.Weeks[weekDay - 1].IsClaimedGlowShown(entry));
        Assert.False(popup.Weeks[weekDay - 1].IsTodayGlowShown(entry));
    }

    [Fact]
    public void A_day_stamps_opens_its_reward_counts_it_up_then_fills_the_gauge_and_the_close_moves_the_queue_on()
    {
        // Entry leaves 970,000 coins and 9 vouchers shown, with one count-up pending, so the full
        // balances further down can come only from the collect.
        var popup = PopAttendance.Create(Entry(Monthly, 3, RewardOf(3)))!;
        Assert.False(ShownAt(popup.Node, "btn_close"));
        // By 1.3 seconds the stamp is done and the reward popup is open. On a plain day the close
        // button appears at this stage and the skip button goes.
        Host.StepSeconds(1.3);

        var reward = ShownReward()!;
        Assert.True(popup.open_reward && ShownAt(popup.Node, "btn_close"));
        Assert.False(ShownAt(popup.Node, "btn"));
        Assert.Equal(("30,000", "1"), (TextAt(reward.Node, "Reward/grid/item/tf_value"), TextAt(reward.Node, "Reward/grid/item (1)/tf_value")));
        reward.Node.Find("Btn/btn_m_blue")!.GetComponent<Button>()!.Press();
        Host.StepSeconds(2.6);

        Assert.Equal((Coin, Voucher, 0), (ShownCoin, ShownVoucher, GoodsCountManager.goods_ani_cnt));
        Assert.Equal(3 / 30f, popup.Gauge!.Value, 5);
        Assert.Equal("<color=#f8b901>3</color><size=22>/30</size>", TextAt(popup.Node, "Month/Stamp/text"));
        Assert.True(popup.is_effect_end);
        // The back key closes here because the effects have ended; while they run it is ignored.
        popup.OnBack();
        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(1, Advanced);
    }

    [Fact]
    public void A_bonus_day_shows_the_day_s_part_first_then_the_box_s_and_marks_the_box_when_it_is_collected()
    {
        // Entry holds back 210,000 coins and 3 vouchers with two pending count-ups, one for each
        // of the two popups that follow.
        var popup = PopAttendance.Create(Entry(Monthly, 8, RewardOf(8)))!;
        Host.StepSeconds(1.3);
        var reward = ShownReward()!;
        // The close button waits for the box's popup on a bonus day, so the player can't leave
        // between the two parts.
        Assert.False(ShownAt(popup.Node, "btn_close"));
        // The whole record is split again: the first popup gets week day 1's 10,000 coins and no
        // voucher, which hides the second item.
        Assert.Equal((10_000L, 0L), (reward.daily_coin, reward.daily_voucher));
        Assert.False(ShownAt(reward.Node, "Reward/grid/item (1)"));
        reward.Close();
        Host.StepSeconds(1.6);
        Assert.True(ShownAt(popup.Node, "Month/Day8/Fx_attendance_reward_get_01") && ShownAt(popup.Node, "Month/Tooltip"));
        // The box's effect and tooltip already show, but the box is marked as rewarded only after
        // its own popup is collected.
        Assert.False(popup.Month(8)!.isReward);
        Host.StepSeconds(1);

        var bonus = ShownBonus()!;
        Assert.True(ShownAt(popup.Node, "btn_close"));
        Assert.Equal(("200,000", "3"), (TextAt(bonus.Node, "Reward/grid/item/tf_value"), TextAt(bonus.Node, "Reward/grid/item (1)/tf_value")));
        bonus.Close();
        Host.StepSeconds(2);

        Assert.True(popup.Month(8)!.isReward);
        Assert.Equal((Coin, Voucher, 0), (ShownCoin, ShownVoucher, GoodsCountManager.goods_ani_cnt));
    }

    [Fact]
    public void After_a_doubling_ad_the_day_s_reward_counts_up_twice_and_the_server_is_asked_once()
    {
        // The scripted ads must be in place before the reward popup's ad button is pressed.
        var ads = ScriptedAds.Install();
        var popup = PopAttendance.Create(Entry(Monthly, 2, RewardOf(2)))!;
        Host.StepSeconds(1.3);
        var reward = ShownReward()!;

        reward.Node.Find("Btn/btn_m_green")!.GetComponent<Button>()!.Press();
        Host.StepSeconds(3);

        Assert.Equal((1, 1), (ads.Shows, Count("ToS_ATTENDANCE_AD_REWARD")));
        Assert.False(reward.Node.ActiveSelf);
        Assert.True(reward.is_ad);
        // 980,000 coins are shown at first; the held back 20,000 counts up twice, which ends
        // 20,000 above the server's starting balance.
        Assert.Equal(Coin + 20_000, ShownCoin);
        Assert.True(popup.Node.ActiveSelf);
    }

    [Fact]
    public void Without_a_loaded_ad_the_reward_stays_open_and_can_still_be_collected()
    {
        var ads = ScriptedAds.Install();
        // With no ad loaded, the press only brings up the loading message: no request goes out and
        // the normal collect still pays the 20,000 once.
        ads.Loaded = false;
        PopAttendance.Create(Entry(Monthly, 2, RewardOf(2)));
        Host.StepSeconds(1.3);
        var reward = ShownReward()!;

        reward.OnClickAd();
        Host.Step(2);

        Assert.True(reward.Node.ActiveSelf);
        Assert.Equal(0, Count("ToS_ATTENDANCE_AD_REWARD"));
        Assert.Equal(LocalizingManager.GetStr("ad_loading"), TextAt(PopupManager.GetInstance()!.Get(PopCommon.TEMPLATE)!, "body/tf_msg"));
        reward.Close();
        Host.StepSeconds(2);
        Assert.Equal(Coin, ShownCoin);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(15)]
    public void The_back_key_before_the_reward_stage_closes_and_gives_the_whole_reward_at_once(int day)
    {
        // Day 5 has one pending count-up and day 15 has two, so a close that took off just one
        // would leave the second case at 1.
        var popup = PopAttendance.Create(Entry(Monthly, day, RewardOf(day)))!;
        Host.StepSeconds(0.2);

        popup.OnBack();

        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal((Coin, Voucher, 0), (ShownCoin, ShownVoucher, GoodsCountManager.goods_ani_cnt));
        Assert.Equal(1, Advanced);
    }

    [Fact]
    public void Between_the_reward_stage_and_the_end_of_the_effects_the_back_key_does_nothing()
    {
        var popup = PopAttendance.Create(Entry(Monthly, 4, RewardOf(4)))!;
        // The reward popup is open and uncollected at this point; a close now would move the queue
        // on with the reward still held back.
        Host.StepSeconds(1.3);

        popup.OnBack();

        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal(0, Advanced);
    }

    [Fact]
    public void Skip_stamps_at_once_and_opens_the_reward_a_moment_later_and_a_box_press_shows_its_reward()
    {
        var popup = PopAttendance.Create(Entry(Monthly, 2, RewardOf(2)))!;
        // The skip stamps within the press itself, and the reward follows in 0.35 seconds instead
        // of the usual 1.3.
        popup.Node.Find("btn")!.GetComponent<Button>()!.Press();
        Assert.True(popup.Weeks[1].Node.Find("check")!.ActiveSelf);
        Host.StepSeconds(0.35);
        Assert.NotNull(ShownReward());

        // A box can be looked at before its day: on day 2 the tooltip shows day 22's own row and
        // moves sideways to stand at that box.
        popup.Node.Find("Month/Day22/img")!.GetComponent<Button>()!.Press();

        Assert.True(ShownAt(popup.Node, "Month/Tooltip"));
        Assert.Equal(("500,000", "7"), (TextAt(popup.Node, "Month/Tooltip/coin/num"), TextAt(popup.Node, "Month/Tooltip/voucher/num")));
        Assert.Equal(popup.Month(22)!.Node.Position.X, popup.Node.Find("Month/Tooltip")!.Position.X, 3);
    }

    [Fact]
    public void The_countdown_ticks_to_the_next_attendance()
    {
        // 3,605 seconds less the 2.05 that pass leave 3,602.95, which reads as 01:00:02 in whole
        // seconds.
        var popup = PopAttendance.Create(Entry(Monthly, 2, RewardOf(2), nextSeconds: 3_605))!;
        Host.StepSeconds(2.05);

        Assert.Equal("01:00:02", TextAt(popup.Node, "Clock/left_time"));
        Assert.Equal(("Attendance", "Come back tomorrow."), (TextAt(popup.Node, "Title/text"), TextAt(popup.Node, "Clock/text")));
    }
}
