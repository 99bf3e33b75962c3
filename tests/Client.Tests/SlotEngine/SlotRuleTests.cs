/*
 * Checks how a machine's rules are parsed, how the bet ladder is read and which stake is chosen.
 * Most tests call Enter, which opens a machine and parses a rules reply with a given credit and
 * ladder. The stake is chosen during that parse, so a saved bet, the replay switch or the high
 * roller flag must be set beforehand. The total bet is the ladder step times the number of bet
 * lines, and SlotSavedBet keeps it per machine between visits.
 */
using System.Globalization;
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The rules of a machine, its bet steps and the stake chosen at entry.</summary>
public sealed class SlotRuleTests : HostTest
{
    /// <summary>
    /// Steps are bets per line, separated by bars. At the default 25 lines they make total bets of
    /// 2,500, 5,000, 12,500 and 25,000.
    /// </summary>
    private const string Ladder = "100|200|500|1000";

    /// <summary>
    /// With three dollar signs only triple braces interpolate, so the JSON's own braces stay
    /// literal. The previous argument is raw JSON, hence the text null as its default.
    /// </summary>
    private static string Rules(int maxBetLine = 25, string previous = "null") =>
        $$$"""{"MaxBetLine":{{{maxBetLine}}},"slotState":{"nextSubGameKey":"free_basic"},"Revision":3,"prevResult":{{{previous}}}}""";

    /// <summary>
    /// The bet is the total stake of the earlier spin, not the bet per line.
    /// </summary>
    private static string Previous(int bet) =>
        $$$"""{"subGameKey":"base","bet":{{{bet}}},"spin":{"window":[[1,2,3,4,5],[2,3,4,5,6],[3,4,5,6,7]],"leftNum":0}}""";

    private TestMachine Enter(long credit, string rules, string ladder = Ladder, string? highLadder = null)
    {
        var machine = TestReelTheme.Open(Host);
        machine.Rules.ParseSlotRuleData(SlotReplies.Info(rules, credit, ladder, highLadder));
        return machine;
    }

    /// <summary>
    /// A saved 12,500 equals 500 x 25 and wins even without credit. Since 7,000 matches no step, a
    /// credit of 600,000 allows 7,500 and the highest step within it is 5,000, step 1. A credit of
    /// 80,000 allows just 1,000, less than any step, and falls to step 0. A credit of 1,000,000
    /// allows exactly 12,500, so equality is enough.
    /// </summary>
    public static TheoryData<long, long, int> Stakes => new()
    {
        // saved stake, credit, chosen step (steps 100, 200, 500, 1000 at 25 lines)
        { 12_500, 0, 2 },
        { 7_000, 600_000, 1 },
        { 7_000, 80_000, 0 },
        { 7_000, 10_000_000, 3 },
        { 0, 1_000_000, 2 },
    };

    [Theory]
    [MemberData(nameof(Stakes))]
    public void The_stake_at_entry_is_the_saved_one_when_it_matches_a_step_else_what_an_eightieth_of_the_credit_affords(long saved, long credit, int step)
    {
        SlotSavedBet.Set(TestReelTheme.MachineId, saved);
        var machine = Enter(credit, Rules());

        Assert.Equal(step, machine.Rules.CurTotalBetIndex);
        Assert.Equal(4, machine.Rules.BetLineCount);
        Assert.Equal(machine.Rules.LineBetMoney * 25, machine.Rules.TotalBet);
    }

    [Fact]
    public void The_previous_results_stake_wins_over_the_saved_one_and_the_replays_over_both()
    {
        // Each source points to a different step, which shows who won: saved 2,500 is step 0,
        // previous 25,000 is step 3 and the replay's 5,000 is step 1.
        SlotSavedBet.Set(TestReelTheme.MachineId, 2_500);
        var machine = Enter(1_000_000, Rules(previous: Previous(25_000)));
        Assert.Equal(3, machine.Rules.CurTotalBetIndex);
        Assert.NotNull(machine.Rules.SlotRuleData.prevResult!.spinInfo);

        SlotManager_Base.is_replay = true;
        SlotManager_Base.ReplayTotalBet = () => 5_000;
        // The replay switch and its stake are read during the parse, so the rules are parsed again
        // after both are set.
        machine.Rules.ParseSlotRuleData(SlotReplies.Info(Rules(previous: Previous(25_000)), 1_000_000));
        Assert.Equal(1, machine.Rules.CurTotalBetIndex);
        Assert.Equal("base", machine.Rules.NextSlotSubGameKey);
    }

    [Fact]
    public void Stake_products_are_64_bit_so_a_large_ladder_still_matches_its_steps()
    {
        const int lines = 50;
        var ladder = "1000000|20000000|90000000";
        // The L suffix matters: 90,000,000 x 50 is 4,500,000,000, beyond the 32-bit limit of
        // 2,147,483,647.
        SlotSavedBet.Set(TestReelTheme.MachineId, 90_000_000L * lines);
        var machine = Enter(long.MaxValue / 2, Rules(lines), ladder);

        Assert.Equal(2, machine.Rules.CurTotalBetIndex);
        Assert.Equal(4_500_000_000L, machine.Rules.TotalBet);
    }

    /// <summary>
    /// The limit is exclusive: 11 hours 59 minutes restores the stake, exactly 12 hours gives 0.
    /// </summary>
    public static TheoryData<double, long> Ages => new()
    {
        { 11 + 59 / 60.0, 12_500 },
        { 12, 0 },
        { 72, 0 },
    };

    [Theory]
    [MemberData(nameof(Ages))]
    public void A_saved_stake_is_restored_for_less_than_twelve_hours(double hoursAgo, long restored)
    {
        SlotSavedBet.Set(TestReelTheme.MachineId, 12_500);
        Host.Clock.Advance(hoursAgo * 3600);

        Assert.Equal(restored, SlotSavedBet.Get(TestReelTheme.MachineId));
    }

    [Fact]
    public void The_saved_time_reads_back_whatever_the_language_and_region_of_the_device()
    {
        // The culture belongs to the thread, so it is put back in the finally block; otherwise a
        // failed assertion would leave other tests running under a foreign one.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // This culture uses another calendar by default, so a time written in the device's own
            // format would not read back under the next two.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            SlotSavedBet.Set(TestReelTheme.MachineId, 12_500);
            CultureInfo.CurrentCulture = new CultureInfo("ko-KR");
            Assert.Equal(12_500, SlotSavedBet.Get(TestReelTheme.MachineId));
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(12_500, SlotSavedBet.Get(TestReelTheme.MachineId));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        // The stake itself is still stored, but without a readable time its age is unknown and 0
        // is returned.
        KeyValueStore.Default.SetString(TestReelTheme.MachineId + SlotSavedBet.SpinTimeSuffix, "yesterday, roughly");
        Assert.Equal(0, SlotSavedBet.Get(TestReelTheme.MachineId));
    }

    [Fact]
    public void Each_parsed_result_saves_the_stake_and_the_last_machine_played_except_in_replay()
    {
        var machine = Enter(1_000_000, Rules());
        // Step 1 is 200 x 25, the 5,000 expected in the store.
        machine.Rules.CurTotalBetIndex = 1;
        machine.Reply(SlotReplies.Result(new[] { new[] { 1, 2, 3, 4, 5 } }));
        Assert.Equal(5_000, SlotSavedBet.Get(TestReelTheme.MachineId));
        Assert.Equal(TestReelTheme.MachineId, KeyValueStore.Default.GetString("BRS_SLOT_LAST_PLAY", ""));

        SlotManager_Base.is_replay = true;
        // Step 3 would save 25,000, so the unchanged 5,000 shows that a replay writes nothing.
        machine.Rules.CurTotalBetIndex = 3;
        machine.Reply(SlotReplies.Result(new[] { new[] { 1, 2, 3, 4, 5 } }));
        Assert.Equal(5_000, SlotSavedBet.Get(TestReelTheme.MachineId));
    }

    /// <summary>
    /// The ladder has steps 0 to 3, so -1 and 4 are the nearest values outside it on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_step_outside_the_ladder_keeps_the_stake_but_still_raises_the_change(int index)
    {
        var machine = Enter(1_000_000, Rules());
        machine.Rules.CurTotalBetIndex = 1;
        int raised = 0;
        // Subscribed after the valid change, so only the rejected one is counted. Listeners must
        // therefore expect the event without a new stake.
        SlotRuleManager.OnChangeTotalBet += () => raised++;

        machine.Rules.CurTotalBetIndex = index;

        Assert.Equal(1, machine.Rules.CurTotalBetIndex);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void The_high_roller_event_switches_the_ladder_and_its_end_chooses_the_stake_again()
    {
        var machine = TestReelTheme.Open(Host);
        // Set before the parse, which picks between the two ladders by this flag.
        machine.Manager.is_highroller = true;
        machine.Rules.ParseSlotRuleData(SlotReplies.Info(Rules(), 1_000_000, Ladder, "5000|10000|50000"));
        Assert.Equal(new[] { 5000, 10000, 50000 }, machine.Rules.listBettingLines);

        machine.Manager.EndEvent();
        // The end of the event takes effect on the next frame, not inside EndEvent.
        Host.Step();
        Assert.Equal(new[] { 100, 200, 500, 1000 }, machine.Rules.listBettingLines);
        // The stake is chosen afresh from the credit: 1,000,000 / 80 is 12,500, which is step 2 of
        // the normal ladder.
        Assert.Equal(2, machine.Rules.CurTotalBetIndex);

        machine.Manager.is_highroller = true;
        // The event data has to name this machine's id; one frame later the ladder of three steps
        // is back.
        new SlotmachineEventData().Init(new List<P_SlotMachineEventData> { new() { endTime = 4_000_000_000, highRollers = TestReelTheme.MachineId } });
        Host.Step();
        Assert.Equal(3, machine.Rules.BetLineCount);
    }

    [Fact]
    public void Rules_read_by_field_name_and_the_reply_parse_raises_its_event_before_the_stake_is_chosen()
    {
        var machine = TestReelTheme.Open(Host);
        var order = new List<string>();
        // Recording the step count shows that the ladder is already filled when OnParseData is
        // raised, while the stake is still to come.
        SlotRuleManager.OnParseData += () => order.Add("parsed:" + machine.Rules.BetLineCount);
        SlotRuleManager.OnChangeTotalBet += () => order.Add("stake");

        machine.Rules.ParseSlotRuleData(SlotReplies.Info(SlotReplies.DefaultRules, 2_000_000));

        Assert.Equal(new[] { "parsed:4", "stake" }, order);
        Assert.Equal(2_000_000, machine.Manager.credit);
        Assert.Equal(2_000_000, machine.Manager.preCredit);
        Assert.Equal("7", machine.Rules.Revision);
        Assert.Equal(5, machine.Rules.SlotRuleData.payLines!.Count);
        Assert.Equal("base", machine.Rules.NextSlotSubGameKey);
        Assert.Equal(new[] { 2, 3 }, machine.Rules.SlotRuleData.PayTable!.GetWildData("8"));
        Assert.Null(machine.Rules.SlotRuleData.PayTable.GetWildData("1"));
    }

    /// <summary>
    /// The limit is inclusive: 5,000,000 x 1000 is 5,000,000,000, reached exactly but not with one
    /// coin less. The product needs 64 bits. With no multiple set, even the largest win is under no
    /// limit.
    /// </summary>
    [Fact]
    public void The_win_limit_holds_from_its_multiple_of_the_stake_and_never_without_one()
    {
        var limited = new SlotRuleData { MaxSpinMultiple = 1000 };
        Assert.False(limited.GetIsLimitReached(5_000_000, 4_999_999_999));
        Assert.True(limited.GetIsLimitReached(5_000_000, 5_000_000_000));
        Assert.False(new SlotRuleData().GetIsLimitReached(1, long.MaxValue));
    }

    [Fact]
    public void A_bet_step_that_is_not_a_whole_number_is_left_out_with_a_warning()
    {
        var machine = Enter(1_000_000, Rules(), "100|2x0|500");

        // The remaining steps close up, so 500 moves from index 2 to index 1.
        Assert.Equal(new[] { 100, 500 }, machine.Rules.listBettingLines);
        Assert.Contains(Host.Logs, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("2x0", StringComparison.Ordinal));
    }
}
