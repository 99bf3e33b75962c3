/*
 * Checks how a spin reply becomes result records, win tiers, free spin counts and anticipation
 * data. Each test opens a machine on the inherited Host, sets rules or spin state if the case
 * needs them, and passes a JSON reply to machine.Reply. It then reads what the parse left in
 * machine.Results, machine.Rules and machine.SpinState. State has to be set before the reply,
 * because the parse consumes it. The theories take their rows from the TheoryData properties
 * beside them, whose numbers mark the thresholds.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>Parsing spin replies into the result records and what the parse prepares for the presentation.</summary>
public sealed class SlotResultTests : HostTest
{
    /// <summary>
    /// Builds the window reel first: the outer index is the reel and the inner one the row, as the
    /// reply sends it.
    /// </summary>
    private static int[][] Window(int reels, int rows, Func<int, int, int> id) =>
        Enumerable.Range(0, reels).Select(reel => Enumerable.Range(0, rows).Select(row => id(reel, row)).ToArray()).ToArray();

    /// <summary>
    /// A trim of zero or more is cut from each end as given, and -1 falls back to half of
    /// bufferRow. With -1, 4 and 8 sent, two rows go at each end and rows 2 to 5 stay. With 1, 4
    /// and 6 the given 1 beats the half of 2, so rows 1 to 4 stay. A given 0 keeps the whole
    /// column.
    /// </summary>
    public static TheoryData<int, int, int, int[]> Trims => new()
    {
        // trim rows of the client data (-1: none given), buffer rows, rows sent per reel, rows kept (indexes into the sent column)
        { -1, 2, 6, new[] { 1, 2, 3, 4 } },
        { -1, 4, 8, new[] { 2, 3, 4, 5 } },
        { 1, 4, 6, new[] { 1, 2, 3, 4 } },
        { -1, 0, 3, new[] { 0, 1, 2 } },
        { 0, 2, 4, new[] { 0, 1, 2, 3 } },
    };

    [Theory]
    [MemberData(nameof(Trims))]
    public void The_visible_window_loses_the_client_datas_trim_or_half_the_buffer_rows_at_each_end(int trimRow, int bufferRow, int sent, int[] kept)
    {
        var data = SlotTestScene.Data(reels: 5, rows: sent - bufferRow, symbolCount: 12);
        data.bufferRow = bufferRow;
        data.windowTrimRow = trimRow;
        var machine = SlotTestScene.Open(Host, data, reels: 5, symbolCount: 12, machineId: "stage");
        // The ids are unique because no case sends ten rows, so a mix-up of reels or rows shows in
        // the comparison.
        var window = Window(5, sent, (reel, row) => reel * 10 + row);

        machine.Reply(SlotReplies.Result(window));

        var view = machine.Results.ResultData.spinResult!.spinInfo!;
        for (int reel = 0; reel < 5; reel++)
        {
            Assert.Equal(kept.Select(row => window[reel][row]), view.windowTrim[reel]);
            // windowModify keeps the buffer rows that windowTrim loses.
            Assert.Equal(window[reel], view.windowModify[reel]);
        }
        // A reel index outside the window gives an empty column, not an exception.
        Assert.Empty(view.GetReelTrim(5));
        Assert.Empty(view.GetReelTrim(-1));
    }

    [Fact]
    public void A_reply_reads_into_the_records_and_the_spin_view()
    {
        var machine = TestReelTheme.Open(Host);
        // Two 9s are sent on each reel, but one of each pair lies in an end row that the trim
        // removes. That leaves one scatter per reel in view, so the running count below is 1 up to
        // reel 0 and 3 up to reel 2.
        var window = new[] { new[] { 9, 9, 1, 2, 3 }, new[] { 4, 9, 5, 6, 9 }, new[] { 9, 1, 2, 9, 4 } };
        machine.Reply(SlotReplies.Result(window, win: 2600,
            wins: """[{"Symbol":1,"Num":3,"Earning":1000,"Multi":1,"LineIndex":2,"LineKey":null,"WindowIndex":0},{"Symbol":2,"Num":3,"Earning":600,"Multi":2,"LineIndex":4}]""",
            scatters: """[{"Symbol":9,"Num":3,"Earning":1000,"Multi":1,"LineIndex":0}]""",
            addFreeSpins: 8, selSym: 4));

        var result = machine.Results.ResultData;
        Assert.Equal(2600, result.winningCoin);
        Assert.Equal("500", result.GetTotalBet());
        Assert.Equal("base", result.GetNextSubGameKey());
        var view = result.spinResult!.spinInfo!;
        // Line wins come first and scatter wins are appended after them.
        Assert.Equal(new[] { 1, 2, 9 }, view.listWinPayLineAll.Select(w => w.Symbol));
        // The sum is 1000 + 600: Earning already stands for the whole win, so the second entry's
        // Multi of 2 is not applied again.
        Assert.Equal(1600, view.winPayLineEarning);
        Assert.Equal(1000, view.scatterBonusEarning);
        Assert.Equal(3, view.total_scatter_count);
        Assert.Same(view.GetWinPayLineData()![1], view.GetWinPayLineDataByPayLine(4));
        Assert.Null(view.GetWinPayLineDataByPayLine(3));
        Assert.Equal(4, machine.Results.SelSymbolIndex);
        Assert.True(machine.Results.IsScatterWinCheck());
        Assert.Equal(2600, machine.Results.CreditChange);
        Assert.Equal(1, machine.Results.GetSccatterCountUntilIndex(0));
        Assert.Equal(3, machine.Results.GetSccatterCountUntilIndex(2));
        Assert.True(machine.Results.CheckResultScatterByIndex(1));
        Assert.False(machine.Results.CheckResultWildSymbol());
        // Each reel's result column is the server's column reversed: bottom first.
        Assert.Equal(new[] { 4, 9, 2, 1, 9 }, machine.Reel(2).list_result_data);
    }

    [Fact]
    public void Missing_win_lists_become_empty_in_the_raw_spin_too_and_a_result_without_a_spin_presents_nothing()
    {
        var machine = TestReelTheme.Open(Host);
        machine.Spin();
        // Here totalBet is a JSON number, where the next reply sends a string; both forms must be
        // readable. The win lists are left out altogether.
        machine.Reply("""{"betCoin":500,"winningCoin":0,"slotState":{"totalBet":500},"spinResult":{"subGameKey":"base","bet":500,"spin":{"window":[[1,2,3,4,5],[1,2,3,4,5],[1,2,3,4,5]]}}}""");
        var spin = machine.Results.ResultData.spinResult!.spin!;
        Assert.NotNull(spin.winPayLine);
        Assert.NotNull(spin.scatterBonus);
        Assert.Equal("500", machine.Results.ResultData.GetTotalBet());

        // This reply has no spin object, yet its nextSubGameKey must still reach the rules.
        machine.Reply("""{"betCoin":500,"winningCoin":0,"slotState":{"totalBet":"500","nextSubGameKey":"base"},"spinResult":{"subGameKey":"base","bet":500}}""");
        Assert.Equal("base", machine.Rules.CurSlotSubGameKey);
        Host.StepSeconds(3);
        // The first reply ended the placeholder; the second has nothing to present and skips nothing.
        Assert.True(machine.AtRest);
    }

    /// <summary>
    /// The first column is in tenths of the stake, so fractions can be tested: 299 is 29.9 stakes,
    /// counts as 29 and stays below the step at 30. In free spins a win of 4 stakes has no tier,
    /// while one of 9 still does.
    /// </summary>
    public static TheoryData<long, bool, WinState> Tiers => new()
    {
        { 0, false, WinState.NORMAL },
        { 29, false, WinState.NORMAL },
        { 40, false, WinState.BIG_WIN },
        { 40, true, WinState.NORMAL },
        { 50, false, WinState.MASSIVE_WIN },
        { 90, true, WinState.MASSIVE_WIN },
        { 100, false, WinState.HUGE_WIN },
        { 299, false, WinState.HUGE_WIN },
        { 300, false, WinState.MEGA_WIN },
        { 499, false, WinState.MEGA_WIN },
        { 500, false, WinState.SUPER_MEGA_WIN },
        { 10_000, true, WinState.SUPER_MEGA_WIN },
    };

    [Theory]
    [MemberData(nameof(Tiers))]
    public void The_win_tier_goes_by_whole_multiples_of_the_stake(long tenthsOfStake, bool freeSpins, WinState expected)
    {
        var machine = TestReelTheme.Open(Host);
        machine.SpinState.freespin_flag = freeSpins;
        machine.Reply(SlotReplies.Result(new[] { new[] { 1, 2, 3, 4, 5 } }, totalBet: 1000));

        // With a stake of 1000 a tenth is 100 coins, so 299 becomes a win of 29,900. The call both
        // returns the tier and stores it in CurrentWinState.
        Assert.Equal(expected, machine.Results.SetResultWinState(tenthsOfStake * 100));
        Assert.Equal(expected, machine.Results.CurrentWinState);
        // GetFreeSpinWinstate ignores the free spin flag, so 4 stakes are a BIG_WIN in both rows.
        // That is the one amount where the two methods differ here.
        Assert.Equal(tenthsOfStake is 40 ? WinState.BIG_WIN : expected, machine.Results.GetFreeSpinWinstate(tenthsOfStake * 100));
    }

    /// <summary>
    /// Covers a zero stake, text that is no number and a missing field. The win of 1,000,000 would
    /// reach a tier with an ordinary stake, so NORMAL shows that no ratio was formed.
    /// </summary>
    [Theory]
    [InlineData("""{"totalBet":"0"}""")]
    [InlineData("""{"totalBet":"lots"}""")]
    [InlineData("""{}""")]
    public void A_stake_of_zero_or_one_that_cannot_be_read_gives_no_tier(string slotState)
    {
        var machine = TestReelTheme.Open(Host);
        machine.Reply("""{"winningCoin":1000000,"slotState":""" + slotState + ""","spinResult":{"spin":{"window":[[1,2,3,4,5]]}}}""");

        Assert.Equal(WinState.NORMAL, machine.Results.winState);
        Assert.False(machine.Results.IsBigWin);
    }

    /// <summary>
    /// With 3 needed, the start is the reel after the second scatter: scatters on 0 and 2 give 3.
    /// If the second falls on the last reel, no reel is left to anticipate and the result is -1, as
    /// it is with only one scatter.
    /// </summary>
    public static TheoryData<int[], int> Anticipations => new()
    {
        // reels with a scatter in view (one each), start of the anticipation with 3 needed on 5 reels
        { new[] { 0, 1 }, 2 },
        { new[] { 0, 2 }, 3 },
        { new[] { 0, 4 }, -1 },
        { new[] { 3 }, -1 },
    };

    [Theory]
    [MemberData(nameof(Anticipations))]
    public void The_anticipation_starts_on_the_reel_after_the_scatters_fall_one_short(int[] scatterReels, int start)
    {
        var data = SlotTestScene.Data(reels: 5, rows: 4, symbolCount: 9);
        data.needReelEffectCount = 3;
        var machine = SlotTestScene.Open(Host, data, reels: 5, symbolCount: 9);
        // Row 2 is far enough from the column's ends to survive the trim, so each listed reel has
        // exactly one visible scatter.
        var window = Window(5, 6, (reel, row) => row == 2 && scatterReels.Contains(reel) ? 9 : 1);

        machine.Reply(SlotReplies.Result(window));

        Assert.Equal(start, machine.Results.ReelEffectStartIndex);
        Assert.Equal(start >= 0, machine.SpinState.effectspin_flag);
    }

    [Fact]
    public void Free_spin_counts_start_at_the_award_and_fall_by_one_each_later_free_spin()
    {
        var machine = TestReelTheme.Open(Host);
        var window = new[] { new[] { 1, 2, 3, 4, 5 } };
        machine.Reply(SlotReplies.Result(window, subGame: "base", next: "free_basic", addFreeSpins: 8));
        Assert.Equal(8, machine.SpinState.freespin_total_count);
        Assert.Equal(8, machine.SpinState.freespin_left_count);
        Assert.True(machine.Rules.StartFreeSpinMode);

        // The test enters the free spin mode by hand; from here on each reply counts as one free
        // spin.
        machine.SpinState.FreeSpinFlag = true;
        machine.Reply(SlotReplies.Result(window, subGame: "free_basic", next: "free_basic", addFreeSpins: 3));
        machine.Reply(SlotReplies.Result(window, subGame: "free_basic", next: "base"));

        // Two free spins take the remaining count from 8 to 6. The 3 spins awarded during the
        // round change neither count.
        Assert.Equal(8, machine.SpinState.freespin_total_count);
        Assert.Equal(6, machine.SpinState.freespin_left_count);
        // The return to base follows the reply's next key, even with 6 spins left in the count.
        Assert.True(machine.Rules.StartBaseSpinMode);
    }

    /// <summary>
    /// An update replaces only what it really carries. The numeric revision 9 is stored as text,
    /// the single pay line replaces the old list, and the wild ids are replaced. A MaxBetLine of 0
    /// and an empty Data list leave the earlier values standing.
    /// </summary>
    [Fact]
    public void A_rule_update_in_a_result_changes_revision_lines_and_pay_lines_in_place()
    {
        var machine = TestReelTheme.Open(Host);
        machine.Reply("""
            {"winningCoin":0,"slotState":{"totalBet":"500"},"spinResult":{"spin":{"window":[[1,2,3,4,5]]}},
             "NewInfo":{"Revision":9,"MaxBetLine":0,"payLines":[[1,1,1]],"PayTable":{"Data":[],"WildIdList":["7"]}}}
            """);

        Assert.Equal("9", machine.Rules.Revision);
        Assert.Equal(5, machine.Rules.MaxBetLine);
        Assert.Equal(new[] { 1, 1, 1 }, machine.Rules.GetPayLineByIndex(0));
        Assert.Null(machine.Rules.GetPayLineByIndex(1));
        Assert.Equal(new[] { "7" }, machine.Rules.SlotRuleData.PayTable!.WildIdList);
        Assert.Single(machine.Rules.SlotRuleData.PayTable.Data!);
    }

    [Fact]
    public void OnData_is_raised_after_the_spin_view_is_built_and_before_the_theme_hooks()
    {
        var machine = TestReelTheme.Open(Host);
        // Starts at -1 so that an event that was never raised cannot pass for one that found an
        // empty list.
        int cellsWhenRaised = -1;
        C_SlotSpinData? view = null;
        SlotResultManager.OnData += () =>
        {
            view = machine.Results.ResultData.spinResult?.spinInfo;
            cellsWhenRaised = machine.Results.ListWinWindowInfoData.Count;
        };
        machine.Reply(SlotReplies.Result(new[] { new[] { 1, 1, 1, 2, 3 }, new[] { 2, 1, 1, 1, 4 }, new[] { 1, 1, 2, 3, 4 } },
            wins: """[{"Symbol":1,"Num":3,"Earning":100,"LineIndex":0}]"""));

        Assert.NotNull(view);
        Assert.Equal(0, cellsWhenRaised);
        // The winning cells are filled in only after the event, so an OnData handler cannot rely
        // on them.
        Assert.Single(machine.Results.ListWinWindowInfoData);
    }

    /// <summary>
    /// A win that reaches a tier has sound level 0, and lesser wins have 1 to 4. Three stakes reach
    /// it in the base game but not in free spins, which gives 0 and 4. In the large rows
    /// 300,000,002 is one coin short of three times 100,000,001, so it must stay at level 4.
    /// </summary>
    public static TheoryData<long, long, bool, int, int> WinLevels => new()
    {
        // stake, win, free spin, sound level, win effect index
        { 1000, 99, false, 1, -1 },
        { 1000, 999, false, 1, 0 },
        { 1000, 1000, false, 2, 0 },
        { 1000, 1600, false, 3, 1 },
        { 1000, 2300, false, 4, 1 },
        { 1000, 3000, false, 0, 2 },
        { 1000, 3000, true, 4, 1 },
        { 1000, 10_000, false, 0, 3 },
        { 1000, 50_000, false, 0, 4 },
        // Whole multiples of large stakes compare exactly: single precision would round both sides alike.
        { 100_000_003, 100_000_000, false, 1, 0 },
        { 100_000_001, 300_000_002, false, 4, 1 },
        { 100_000_001, 1_000_000_009, false, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(WinLevels))]
    public void The_win_sound_level_and_effect_follow_the_win_to_stake_ratio(long stake, long win, bool freeSpin, int level, int effect)
    {
        var machine = TestReelTheme.Open(Host);
        // One bet line and a ladder of one step make the total bet equal to the stake under test.
        // The ratio uses this bet, as the reply below is not given the stake.
        machine.Rules.ParseSlotRuleData(SlotReplies.Info(SlotReplies.DefaultRules.Replace("\"MaxBetLine\":5", "\"MaxBetLine\":1"), 2_000_000_000, stake.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        machine.SpinState.freespin_flag = freeSpin;
        machine.Reply(SlotReplies.Result(new[] { new[] { 1, 2, 3, 4, 5 }, new[] { 1, 2, 3, 4, 5 }, new[] { 1, 2, 3, 4, 5 } }, win: win));

        // Guards the setup: if Replace found no match, the line count would stay 5 and the ratios
        // would be wrong.
        Assert.Equal(stake, machine.Rules.TotalBet);
        Assert.Equal((level, effect), (machine.Results.GetSoundWinMoneyRatioByTotalBet(), machine.Results.GetFxWinMoneyRatioByTotalBet()));
    }
}
