/*
 * Tests the wheel feature at the dealer level, on a small fixture machine whose rings are given as
 * JSON settings. Deal plays one spin at a fixed line bet of 10, optionally with a forced window,
 * and each test passes the returned state to the next call to play a round. The wheel keeps its
 * multiplier, pay and spins left in the state's FeatureState between spins, and reports multiplier
 * and pay in the outcome's options. Some tests write that state by hand to begin in the middle of
 * a round. Others check that bad settings are refused and which rings the shipped machine has.
 */
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Features;
using Cardlume.LocalServer.Slots.Random;
using static Cardlume.LocalServer.Tests.Slots.SlotFixtures;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>
/// The two-ring wheel: a round starts with a multiplier and a spin count from its rings, its spins report the
/// multiplier and their plain pay so far, and the round pays that plain pay times the multiplier in the end.
/// </summary>
public sealed class TwoRingWheelFeatureTests
{
    /// <summary>
    /// These sets mirror the default settings of Machine below and must change with them; the last
    /// test also holds the shipped wheel to this set of multipliers.
    /// </summary>
    private static readonly int[] Multipliers = [1, 2, 3, 4];
    /// <summary>
    /// The ring for two scatters is [1, 1, 2], so only the values 1 and 2 can come from it.
    /// </summary>
    private static readonly int[] ThreeScatterCounts = [6, 7, 8], TwoScatterCounts = [1, 2];

    // The fixture's free strips show two scatters in about two spins of five, so a retrigger adds one or two
    // spins and a round still ends.
    private static MachineMath Machine(string settings = """
        "multipliers": [1, 2, 3, 4], "multiplierWeights": [1, 1, 1, 1],
        "counts": { "2": [1, 1, 2], "3": [6, 7, 8] }, "countWeights": [1, 1, 1]
        """) =>
        Lines($$"""[{ "name": "twoRingWheel", "subGames": ["free_basic"], {{settings}} }]""");

    /// <summary>
    /// Symbol 4 is the fixture's scatter, and each group holding a 4 adds one to the count. The
    /// window is forced, but the rings are still drawn from the random source.
    /// </summary>
    private static readonly ForcedWindow ThreeScatters = new([[4, 0, 1], [4, 0, 1], [4, 0, 1]], null);
    private static readonly ForcedWindow TwoScatters = new([[4, 0, 1], [4, 0, 1], [0, 1, 2]], null);

    private static SpinOutcome Deal(MachineMath machine, MachineState state, ISlotRandom random, ForcedWindow? forced = null) =>
        SlotDealer.Spin(machine, state, new SpinOrder(10, Forced: forced), random);

    /// <summary>
    /// Option values are boxed numbers, so they are converted instead of cast, which would throw if
    /// the boxed type were not exactly long. A spin without options fails here.
    /// </summary>
    private static long Option(SpinOutcome outcome, string key) => Convert.ToInt64(outcome.Option![key]);

    /// <summary>
    /// The pay of the spin's own entries, before the wheel adds its part. It differs from Win only
    /// on the spin where the wheel pays out.
    /// </summary>
    private static long Plain(SpinOutcome outcome) =>
        outcome.LineWins.Sum(line => line.Earning) + outcome.ScatterWins.Sum(scatter => scatter.Earning);

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    [InlineData(5UL)]
    [InlineData(6UL)]
    public void A_starting_spin_takes_its_multiplier_and_count_from_the_rings(ulong seed)
    {
        var start = Deal(Machine(), MachineState.Fresh, new SeededSlotRandom(seed), ThreeScatters);

        Assert.True(start.StartsRound);
        Assert.Contains(start.FreeSpinsAwarded, ThreeScatterCounts);
        Assert.Equal(start.FreeSpinsAwarded, start.State.FreeSpinsLeft);
        Assert.Contains((int)Option(start, TwoRingWheelFeature.MultiplierOption), Multipliers);
        // The starting spin's own win is not part of the round's pay, so the sum begins at 0 and
        // the multiplier will not apply to that win.
        Assert.Equal(0, Option(start, TwoRingWheelFeature.PayOption));
    }

    [Theory]
    [InlineData(11UL)]
    [InlineData(12UL)]
    [InlineData(13UL)]
    [InlineData(14UL)]
    public void A_round_reports_its_plain_pay_and_pays_it_times_the_multiplier_on_its_last_spin(ulong seed)
    {
        var machine = Machine();
        // The same generator must run through the whole round; a new one for each spin would
        // repeat the same draws.
        var random = new SeededSlotRandom(seed);
        var outcome = Deal(machine, MachineState.Fresh, random, ThreeScatters);
        var multiplier = Option(outcome, TwoRingWheelFeature.MultiplierOption);
        long plain = 0, paid = 0;
        while (outcome.State.InFreeRound)
        {
            outcome = Deal(machine, outcome.State, random);
            // A retrigger can raise the multiplier during the round but not lower it, and the
            // value of the last spin is the one that counts for the whole pay.
            Assert.True(Option(outcome, TwoRingWheelFeature.MultiplierOption) >= multiplier);
            multiplier = Option(outcome, TwoRingWheelFeature.MultiplierOption);
            plain += Plain(outcome);
            paid += outcome.Win;
            Assert.Equal(plain, Option(outcome, TwoRingWheelFeature.PayOption));
            // Earlier spins have already paid their plain win, so the last adds only the missing
            // multiplier - 1 parts. With a plain total of 300, a multiplier of 3 and 50 on the
            // last spin, the earlier spins paid 250 and the last pays 50 + 600 = 650, together
            // 900.
            Assert.Equal(outcome.RoundEnded ? Plain(outcome) + plain * (multiplier - 1) : Plain(outcome), outcome.Win);
        }

        Assert.Equal(plain * multiplier, paid);
        // The wheel's entry has to be gone once the round ends, or a later round would start from
        // old pay.
        Assert.Null(outcome.State.FeatureState);
    }

    [Fact]
    public void A_retrigger_adds_spins_from_the_ring_of_its_scatter_count_and_never_lowers_the_multiplier()
    {
        var machine = Machine();
        // Twenty seeds vary both rings, as one seed could miss a draw lower than the starting
        // multiplier.
        for (var seed = 21UL; seed <= 40; seed++)
        {
            var random = new SeededSlotRandom(seed);
            var start = Deal(machine, MachineState.Fresh, random, ThreeScatters);
            var retrigger = Deal(machine, start.State, random, TwoScatters);

            Assert.Contains(retrigger.FreeSpinsAwarded, TwoScatterCounts);
            // The retriggering spin uses one spin itself: with 7 left and 2 awarded, 8 remain.
            Assert.Equal(start.State.FreeSpinsLeft - 1 + retrigger.FreeSpinsAwarded, retrigger.State.FreeSpinsLeft);
            // The lower bound is the multiplier the round started with, and 4 is the highest on
            // the ring.
            Assert.InRange(Option(retrigger, TwoRingWheelFeature.MultiplierOption), Option(start, TwoRingWheelFeature.MultiplierOption), 4);
        }
    }

    /// <summary>
    /// A round kept with a multiplier of 2, two spins left and its plain pay so far written as its high and low
    /// 32-bit halves (the low half read unsigned); the pay those halves make.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0L)]
    [InlineData(0, int.MinValue, 2_147_483_648L)]
    [InlineData(1, 0, 4_294_967_296L)]
    [InlineData(1, 5, 4_294_967_301L)]
    [InlineData(1, int.MinValue, 6_442_450_944L)]
    [InlineData(3, -1, 17_179_869_183L)]
    public void A_rounds_pay_past_32_bits_is_kept_whole_between_its_spins_and_paid_times_the_multiplier_at_its_end(int high, int low, long pay)
    {
        var machine = Machine();
        var random = new SeededSlotRandom(3);
        // The wheel's entry holds, in order, the multiplier, the high half, the low half and the
        // spins left. High 1 and low 5 make 4294967296 + 5 = 4294967301, and a low of -1 stands
        // for 4294967295. The entry's last number matches FreeSpinsLeft, so wheel and round end on
        // the same spin.
        var state = MachineState.Fresh with
        {
            NextSubGame = "free_basic", FreeSpinsLeft = 2, FreeSpinsTotal = 6, RoundLineBet = 10,
            FeatureState = new Dictionary<string, int[][]>(StringComparer.Ordinal) { [TwoRingWheelFeature.Name] = [[2, high, low, 2]] },
        };
        // Has no scatter, so neither spin can retrigger and change the count or the multiplier.
        var quiet = new ForcedWindow([[0, 1, 2], [0, 1, 2], [1, 2, 0]], null);

        var first = Deal(machine, state, random, quiet);
        var last = Deal(machine, first.State, random, quiet);

        Assert.Equal(pay + Plain(first), Option(first, TwoRingWheelFeature.PayOption));
        Assert.Equal(pay + Plain(first) + Plain(last), Option(last, TwoRingWheelFeature.PayOption));
        Assert.Equal(Plain(first), first.Win);
        // With a multiplier of 2, the last spin pays its own win plus the whole plain total once
        // more, which includes that same win; Plain(last) therefore appears twice.
        Assert.Equal(Plain(last) + pay + Plain(first) + Plain(last), last.Win);
        Assert.True(last.RoundEnded);
        Assert.Null(last.State.FeatureState);
    }

    [Fact]
    public void The_wheel_s_options_join_those_an_earlier_feature_set_on_the_same_spin()
    {
        // The order of the list matters, since expandingSymbol has to set its option before the
        // wheel adds its own. Each ring and symbol list has a single choice, so the expected
        // values do not depend on the seed.
        var machine = Lines("""
            [{ "name": "expandingSymbol", "subGames": ["free_basic"], "symbols": [2], "weights": [1] },
             { "name": "twoRingWheel", "subGames": ["free_basic"], "multipliers": [2], "multiplierWeights": [1], "counts": { "3": [6] }, "countWeights": [1] }]
            """);
        var random = new SeededSlotRandom(4);

        var start = Deal(machine, MachineState.Fresh, random, ThreeScatters);
        var next = Deal(machine, start.State, random, new ForcedWindow([[0, 1, 2], [0, 1, 2], [1, 2, 0]], null));

        // Both the starting spin and a following free spin are checked, as a wheel that replaced
        // the options on either would lose the expanding symbol.
        foreach (var spin in new[] { start, next })
        {
            Assert.Equal(2, Convert.ToInt32(spin.Option![ExpandingSymbolFeature.OptionKey]));
            Assert.Equal(2L, Option(spin, TwoRingWheelFeature.MultiplierOption));
        }
        Assert.Equal((6, 5), (start.State.FreeSpinsLeft, next.State.FreeSpinsLeft));
    }

    /// <summary>
    /// Each case breaks one rule and leaves the other settings valid, so the message can only come
    /// from that rule. The case with [6, 0] shows that places after the first are checked as well.
    /// </summary>
    [Theory]
    [InlineData("""  "multipliers": [1, 2], "multiplierWeights": [1], "counts": { "3": [6] }, "countWeights": [1] """, "needs as many multiplier weights as multipliers, some above 0.")]
    [InlineData("""  "multipliers": [0, 2], "multiplierWeights": [1, 1], "counts": { "3": [6] }, "countWeights": [1] """, "has a multiplier below 1.")]
    [InlineData("""  "multipliers": [1, 2], "multiplierWeights": [1, 1], "counts": { "3": [6, 7] }, "countWeights": [1] """, "needs one count weight per outer-ring place, some above 0.")]
    [InlineData("""  "multipliers": [1, 2], "multiplierWeights": [1, 1], "counts": { "three": [6] }, "countWeights": [1] """, "has the scatter count 'three', not a whole number above 0.")]
    [InlineData("""  "multipliers": [1, 2], "multiplierWeights": [1, 1], "counts": { "0": [6] }, "countWeights": [1] """, "has the scatter count '0', not a whole number above 0.")]
    [InlineData("""  "multipliers": [1, 2], "multiplierWeights": [1, 1], "counts": { "3": [0] }, "countWeights": [1] """, "has a spin count below 1.")]
    [InlineData("""  "multipliers": [1, 2], "multiplierWeights": [1, 1], "counts": { "3": [6, 0] }, "countWeights": [1, 1] """, "has a spin count below 1.")]
    [InlineData("""  "multipliers": [1, 2], "multiplierWeights": [1, 1], "counts": { }, "countWeights": [1] """, "needs \"counts\".")]
    public void Rings_that_cannot_be_drawn_are_refused_when_the_machine_loads(string settings, string fault)
    {
        // Building the machine is enough to raise the error, before any spin. The full message is
        // compared, including the machine and feature names in front.
        var refusal = Assert.Throws<InvalidDataException>(() => Machine(settings));

        Assert.Equal("fixture_lines: twoRingWheel " + fault, refusal.Message);
    }

    [Fact]
    public void A_ring_for_a_single_scatter_is_taken()
    {
        var wheel = Assert.Single(Machine("""  "multipliers": [1], "multiplierWeights": [1], "counts": { "1": [4] }, "countWeights": [1] """).Features.OfType<TwoRingWheelFeature>());

        // One scatter is the lowest count accepted, as the refused '0' above shows, and its ring
        // is found by the number, not by the text of the key.
        Assert.Equal([4], wheel.CountsFor(1));
    }

    [Fact]
    public void A_round_the_wheel_has_ended_is_not_played_again_while_the_free_spins_go_on()
    {
        // The wheel's own count says one spin is left, the round three: its last spin pays the multiplier's part,
        // and the spins after it pay plainly.
        var machine = Machine();
        var random = new SeededSlotRandom(6);
        // The entry reads multiplier 3, pay 0 and 100, so 100 in all, and one spin left, while the
        // round itself has three.
        var state = MachineState.Fresh with
        {
            NextSubGame = "free_basic", FreeSpinsLeft = 3, FreeSpinsTotal = 3, RoundLineBet = 10,
            FeatureState = new Dictionary<string, int[][]>(StringComparer.Ordinal) { [TwoRingWheelFeature.Name] = [[3, 0, 100, 1]] },
        };
        var quiet = new ForcedWindow([[0, 1, 2], [0, 1, 2], [1, 2, 0]], null);

        var last = Deal(machine, state, random, quiet);
        var after = Deal(machine, last.State, random, quiet);

        // With a plain win of 40, for example, this spin pays 40 + (100 + 40) x 2 = 320.
        Assert.Equal(Plain(last) + (100 + Plain(last)) * 2, last.Win);
        Assert.Equal(Plain(after), after.Win);
        // Once the wheel is done, its pay must no longer be reported; the options may be missing
        // altogether or just lack that key.
        Assert.True(after.Option is null || !after.Option.ContainsKey(TwoRingWheelFeature.PayOption));
    }

    [Fact]
    public void The_shipped_machine_keeps_to_its_value_sets()
    {
        // Developer mode is off, so the machine must be one that ordinary players can open.
        Assert.True(SlotCatalogue.Shipped.TryGet("glimmerdeep", developerMode: false, out var machine));
        var wheel = Assert.Single(machine.Features.OfType<TwoRingWheelFeature>());

        Assert.Equal(Multipliers, wheel.Multipliers);
        // The spin counts rise with the number of scatters, and each ring has four places, since
        // one list of count weights serves them all.
        Assert.Equal([8, 10, 12, 15], wheel.CountsFor(3));
        Assert.Equal([10, 12, 15, 20], wheel.CountsFor(4));
        Assert.Equal([12, 15, 20, 25], wheel.CountsFor(5));
    }
}
