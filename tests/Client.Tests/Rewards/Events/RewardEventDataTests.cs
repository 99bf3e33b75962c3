/*
 * Checks the numbers behind the reward events, without opening a popup. The first tests feed the
 * shared store through Events.Set or Data.Init and read back its multiplier step, next times and
 * availability. The later ones call the static calculations that the counters, the daily prize and
 * the two gauges draw from, with their rounding and zero cases.
 */
using Cardlume.Core;
using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Rewards.Events;

/// <summary>The reward-event store: its multiplier step from the bet money, a block that names only some times, and the web session's close.</summary>
public sealed class RewardEventDataTests : RewardScreenTest
{
    private static RewardEventData Data => Hub.rewardEventData;

    /// <summary>
    /// The rows fit steps starting at 0, 1,000,000 and 5,000,000. The rate and total are measured
    /// from the start of the reached step: a bet of 3,000,000 gives 3M - 1M = 2M of 5M - 1M = 4M.
    /// On the last step both stay at 5,000,000, however high the bet.
    /// </summary>
    [Theory]
    [InlineData(0L, 1, 1, 0L, 1_000_000L, false)]
    [InlineData(3_000_000L, 2, 2, 2_000_000L, 4_000_000L, false)]
    [InlineData(5_000_000L, 3, 3, 5_000_000L, 5_000_000L, true)]
    [InlineData(7_000_000L, 3, 3, 5_000_000L, 5_000_000L, true)]
    public void The_bet_money_reaches_the_last_step_at_or_below_it(long bet, int order, int multiple, long rate, long total, bool max)
    {
        Events.Set(bet, Now, Now, Now);

        Assert.Equal((order, multiple, rate, total, max), (Data.multiple_order, Data.multiple, Data.rate_bet, Data.total_bet, Data.is_max_multi));
    }

    [Fact]
    public void A_bet_money_below_every_step_keeps_the_step_and_a_partial_block_changes_only_what_it_names()
    {
        Events.Set(3_000_000, 1_000, 2_000, 3_000);
        // Raising the first step from 0 to 100 makes the bet of 50 below fall under every step.
        TableManager.GetInstance().TABLE_TIMEBONUS_MULTIPLE[0].BETTING = 100;
        int changes = 0;
        Data.OnChange += () => changes++;

        Data.Init(new Dictionary<string, long> { ["BET_MONEY"] = 50 });
        // The block carries seconds while the store keeps milliseconds, so 9 is read back as
        // 9,000. The null block after it raises no OnChange, which leaves the count at 2.
        Data.Init(new Dictionary<string, long> { ["TURBO_NEXT_BONUS_TIME"] = 9 });
        Data.Init(null);

        Assert.Equal((50L, 2, 2), (Data.bet_money, Data.multiple_order, Data.multiple));
        Assert.Equal((1_000L, 2_000L, 9_000L), (Data.daily_next_time, Data.instance_next_time, Data.turbo_next_time));
        Assert.Equal(2, changes);
    }

    [Fact]
    public void After_the_web_session_closes_no_kind_reads_as_available_and_the_step_stays()
    {
        Events.Set(3_000_000, 0, 0, 0);
        Assert.True(Data.IsEnableRewardEvent);

        // Closing moves the next times out to the year 9999 instead of zeroing them, since a time
        // of 0 reads as available, as the assertion above shows.
        Hub.OnClientClose();

        Assert.False(Data.IsEnableRewardEvent);
        Assert.Equal((3_000_000L, 2), (Data.bet_money, Data.multiple));
        Assert.Equal(9999, TimeUtil.ConvertFromUnixTimestamp(Data.MinimumTime()).Year);
    }

    [Fact]
    public void A_next_time_equal_to_the_server_clock_is_not_yet_available()
    {
        // The daily time equals the clock, so availability needs the clock to be strictly past it;
        // 1.05 seconds later it is.
        Events.Set(0, Now, Now + 1000, Now + 1000);
        Assert.False(Data.IsEnableRewardEvent);
        Host.StepSeconds(1.05);
        Assert.True(Data.IsEnableRewardEvent);
    }

    /// <summary>
    /// The fractions are chosen to land on halves: 200,000 * 0.0078125 = 1,562.5 goes down to the
    /// even 1,562, and 200,000 * 0.0234375 = 4,687.5 goes up to the even 4,688.
    /// </summary>
    [Theory]
    [InlineData(1_000_000L, 1_200_000L, 0f, 1_000_000L)]
    [InlineData(1_000_000L, 1_200_000L, 0.0078125f, 1_001_562L)]
    [InlineData(1_000_000L, 1_200_000L, 0.0234375f, 1_004_688L)]
    [InlineData(4_000_000L, 4_200_000L, 0.0078125f, 4_001_562L)]
    [InlineData(2_000_000L, 2_200_000L, 0.5f, 2_100_000L)]
    [InlineData(100_000L, 300_000L, 1f, 300_000L)]
    [InlineData(0L, 5L, 0.5f, 2L)]
    [InlineData(0L, 7L, 0.5f, 4L)]
    public void A_counter_shows_the_single_precision_point_rounded_half_to_even(long from, long to, float fraction, long shown) =>
        Assert.Equal(shown, RewardCount.At(from, to, fraction));

    /// <summary>
    /// The cut is toward zero, so -7 / 2 gives -3, and a multiplier of 0 gives 0 instead of a
    /// division error.
    /// </summary>
    [Theory]
    [InlineData(300_000L, 3, 100_000L)]
    [InlineData(100L, 3, 33L)]
    [InlineData(-7L, 2, -3L)]
    [InlineData(900_000L, 1, 900_000L)]
    [InlineData(5L, 0, 0L)]
    public void The_base_prize_is_the_prize_divided_by_the_multiplier_cut_to_whole_coins(long prize, int multiple, long shown) =>
        Assert.Equal(shown, PopRewardDaily.BaseAmount(prize, multiple));

    /// <summary>
    /// The value is (order - 1) * offset + rate / total * offset: for order 3 at half its step, 2 *
    /// 0.1428 + 0.5 * 0.1428 = 0.357. A step without width reads as a full gauge, 1, unlike the
    /// panel gauge below, which reads 0.
    /// </summary>
    [Theory]
    [InlineData(500_000L, 1_000_000L, 3, 0.1428f, 0.357f)]
    [InlineData(5_000_000L, 5_000_000L, 7, 0.1428f, 0.9996f)]
    [InlineData(0L, 1_000_000L, 1, 0.1428f, 0f)]
    [InlineData(0L, 0L, 1, 0.1428f, 1f)]
    public void The_multiplier_gauge_stands_at_the_steps_below_and_the_share_of_its_own(long rate, long total, int order, float offset, float value) =>
        Assert.Equal(value, MultiplierItem.GaugeValue(rate, total, order, offset), 5);

    [Theory]
    [InlineData(2_000_000L, 4_000_000L, 0.5f)]
    [InlineData(1L, 3L, 0.33333334f)]
    [InlineData(5_000_000L, 5_000_000L, 1f)]
    [InlineData(0L, 0L, 0f)]
    public void The_panel_gauge_is_the_share_of_its_step_and_empty_while_the_step_has_no_width(long rate, long total, float target) =>
        Assert.Equal(target, UIInGameRewards.Target(rate, total));
}
