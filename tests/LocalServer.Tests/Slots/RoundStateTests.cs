/*
 * Checks the state that SlotDealer.Spin returns, mostly with forced rows whose wins are known in
 * advance. Nothing, ThreeLows and ThreeHighs win 0, 5 and 50 line bets, so at the default line bet
 * of 10 they give 0, 50 and 500. Tests that span several spins feed each outcome's State into the
 * next Deal, because the round total, the spins left and the purchase flag live there.
 */
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Random;
using static Cardlume.LocalServer.Tests.Slots.SlotFixtures;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>The machine state a spin leaves behind: the free-spin round, its total and its purchase, and the single-spin limit.</summary>
public sealed class RoundStateTests
{
    /// <summary>No line and no scatter on the test machine's window.</summary>
    private static readonly int[][] Nothing = [[Low, Mid, High], [Mid, High, Low], [Low, Mid, High]];

    /// <summary>Three lows on the middle line only: 5 line bets.</summary>
    private static readonly int[][] ThreeLows = [[Mid, High, Mid], [Low, Low, Low], [High, Mid, High]];

    /// <summary>Three highs on the middle line only: 50 line bets.</summary>
    private static readonly int[][] ThreeHighs = [[Low, Mid, Low], [High, High, High], [Mid, Low, Mid]];

    private static SpinOutcome Deal(MachineMath machine, int[][] rows, MachineState state, int lineBet = 10, bool buy = false) =>
        SlotDealer.Spin(machine, state, new SpinOrder(lineBet, buy, Rows(rows)), new SeededSlotRandom(7));

    [Fact]
    public void The_wins_of_a_free_spin_round_add_up_to_its_total()
    {
        var machine = Lines();
        var state = new MachineState { NextSubGame = "free_basic", FreeSpinsLeft = 3, FreeSpinsTotal = 5, RoundLineBet = 10, RoundWin = 300 };

        var first = Deal(machine, ThreeLows, state);
        var second = Deal(machine, ThreeHighs, first.State);
        var last = Deal(machine, Nothing, second.State);

        Assert.Equal((50L, 500L), (first.Win, second.Win));
        // The total runs 350, 850, 850: it starts from the 300 already won, and the last spin
        // still reports it although the round has ended.
        Assert.Equal([300 + 50, 300 + 50 + 500, 300 + 50 + 500], new[] { first, second, last }.Select(outcome => outcome.RoundWin));
        Assert.Equal(300 + 50, first.State.RoundWin);
        Assert.True(last.RoundEnded);
    }

    [Fact]
    public void A_paid_spin_without_scatters_leaves_the_machine_in_the_base_game_with_no_round()
    {
        var outcome = Deal(Lines(), ThreeLows, MachineState.Fresh);

        Assert.Equal(50, outcome.Win);
        Assert.Equal(("base", 0, 0, 0L), (outcome.NextSubGame, outcome.FreeSpinsAwarded, outcome.FreeSpinsLeft, outcome.RoundWin));
        // Comparing the whole state shows that the spin changed nothing but the spin counter.
        Assert.Equal(MachineState.Fresh with { Spins = 1 }, outcome.State);
    }

    [Fact]
    public void A_bought_round_is_bought_no_more_once_it_ends()
    {
        var machine = Lines();
        var start = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(10, Buy: true), new SeededSlotRandom(3));
        Assert.True(start.State.RoundBought);

        var outcome = start;
        // Stops one spin short of the end. Nothing holds no scatter, so no spins are added and the
        // next deal is surely the last.
        for (var spin = 0; spin < start.FreeSpinsLeft - 1; spin++)
        {
            outcome = Deal(machine, Nothing, outcome.State);
            Assert.True(outcome.State.RoundBought);
        }

        outcome = Deal(machine, Nothing, outcome.State);

        Assert.True(outcome.RoundEnded);
        Assert.False(outcome.State.RoundBought);
        Assert.False(Deal(machine, ThreeLows, outcome.State).State.RoundBought);
    }

    /// <summary>
    /// A limit of 10 total bets is 500, exactly the win, so nothing is cut and the flag stays off;
    /// 9 total bets make 450, which cuts it.
    /// </summary>
    [Theory]
    [InlineData(10, 500, false)]
    [InlineData(9, 450, true)]
    public void The_limit_flag_is_set_only_when_the_limit_cut_the_win(int maxSpinMultiple, long win, bool cut)
    {
        // Three highs pay 500 at a total bet of 50.
        var outcome = Deal(Lines(maxSpinMultiple: maxSpinMultiple), ThreeHighs, MachineState.Fresh);

        Assert.Equal((win, cut), (outcome.Win, outcome.LimitReached));
    }
}
