/*
 * Tests the core of SlotDealer.Spin: line and ways wins, scatters, free rounds, wild multipliers,
 * purchases, the win limit and repeatable draws. Most tests force a window through Deal and
 * compare the wins with amounts worked out from the fixture's pays. The others let a generator
 * draw and check rules that must hold for any window. A round is played by passing each outcome's
 * State to the next spin; the state, not the order, then sets the line bet.
 */
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Random;
using static Cardlume.LocalServer.Tests.Slots.SlotFixtures;

namespace Cardlume.LocalServer.Tests.Slots;

public sealed class SlotDealerTests
{
    /// <summary>
    /// Shared by the tests of this class, so what it draws next depends on which spins ran before.
    /// Tests that need fixed draws create their own generator.
    /// </summary>
    private static readonly SeededSlotRandom Random = new(7);

    private static SpinOutcome Deal(MachineMath machine, ForcedWindow window, MachineState? state = null, int lineBet = 10, bool buy = false) =>
        SlotDealer.Spin(machine, state ?? MachineState.Fresh, new SpinOrder(lineBet, buy, window), Random);

    public static TheoryData<string, int[][], (int Symbol, int Count, long Earning, int Line)[]> LineCases => new()
    {
        {
            "three of a kind on the middle line",
            [[Mid, High, Mid], [Low, Low, Low], [High, Mid, High]],
            [(Low, 3, 50, 0)]
        },
        {
            "a wild stands in on the top line and both diagonals",
            [[High, Wild, High], [Mid, Wild, Mid], [High, Low, Mid]],
            [(Mid, 3, 100, 0), (High, 3, 500, 1), (High, 3, 500, 4)]
        },
        {
            "leading wilds pay as wilds when that pays more",
            [[Wild, Wild, Low], [Low, Mid, Low], [Mid, Low, Mid]],
            [(Wild, 2, 200, 1), (Mid, 3, 100, 3), (Mid, 2, 20, 4)]
        },
        {
            "a scatter breaks a line and pays only as a scatter",
            [[Low, Scatter, Low], [Mid, High, Mid], [High, Mid, High]],
            []
        },
        {
            "runs count from the first reel only",
            [[Mid, Low, Low], [High, Low, Low], [Mid, High, High]],
            []
        },
    };

    [Theory]
    [MemberData(nameof(LineCases))]
    public void Line_wins_run_from_the_first_reel_with_wilds_standing_in(string because, int[][] rows, (int Symbol, int Count, long Earning, int Line)[] expected)
    {
        var outcome = Deal(Lines(), Rows(rows));

        // Both sides are sorted by line, so the order in which the dealer lists its wins does not
        // matter.
        Assert.True(expected.OrderBy(win => win.Line).SequenceEqual(
            outcome.LineWins.Select(win => (win.Symbol, win.Count, win.Earning, win.LineIndex)).OrderBy(win => win.LineIndex)), because);
        Assert.Equal(outcome.LineWins.Sum(win => win.Earning) + outcome.ScatterWins.Sum(win => win.Earning), outcome.Win);
    }

    [Fact]
    public void The_window_holds_the_buffer_rows_drawn_from_the_strip_around_the_visible_ones()
    {
        var machine = Lines();
        var outcome = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(10), new SeededSlotRandom(3));

        var strip = machine.Base.Strips[0];
        var column = outcome.Window[0];
        Assert.Equal(machine.Rows + machine.BufferRows, column.Length);
        // Finds the stop by matching the whole column, buffer rows included, against the strip
        // with wrap-around. Single throws when no stop fits, and also when two do, so the strip
        // must not contain the same run twice.
        var stop = Enumerable.Range(0, strip.Length).Single(start => Enumerable.Range(0, column.Length).All(row => strip[(start + row) % strip.Length] == column[row]));
        Assert.InRange(stop, 0, strip.Length - 1);
    }

    [Fact]
    public void Three_scatters_pay_the_total_bet_and_start_a_round_played_at_the_starting_line_bet()
    {
        var machine = Lines();
        var start = Deal(machine, Rows([Scatter, Low, Mid], [Mid, Scatter, High], [High, Mid, Scatter]), lineBet: 20);

        // The total bet is 100, a line bet of 20 on five lines, and three scatters pay it twice.
        Assert.Equal(new WinLine(Scatter, 3, 2 * 100, 1, -1), Assert.Single(start.ScatterWins));
        Assert.True(start.StartsRound);
        Assert.Equal(("free_basic", 5, 5), (start.NextSubGame, start.FreeSpinsAwarded, start.FreeSpinsLeft));

        // The order asks for 10, but the free spin must play at the 20 stored when the round
        // began.
        var free = Deal(machine, Rows([Low, Mid, High], [Mid, Low, Mid], [High, Mid, Low]), start.State, lineBet: 10);

        Assert.Equal((SpinKind.Free, "free_basic", 20, 4), (free.Kind, free.SubGame, free.LineBet, free.FreeSpinsLeft));
    }

    [Fact]
    public void A_free_round_counts_down_adds_retriggered_spins_and_returns_to_base_with_its_total()
    {
        var machine = Lines();
        var state = new MachineState { NextSubGame = "free_basic", FreeSpinsLeft = 2, FreeSpinsTotal = 5, RoundLineBet = 10, RoundWin = 300 };
        var noWin = Rows([Low, Mid, High], [Mid, High, Low], [Low, Mid, High]);

        var retrigger = Deal(machine, Rows([Scatter, Mid, High], [Mid, Scatter, Low], [High, Low, Mid]), state);
        // Two scatters are enough in a free spin: 2 left, minus the one played, plus 2 awarded
        // gives 3, and the total grows from 5 to 7.
        Assert.Equal((2, 3, 7, "free_basic", false), (retrigger.FreeSpinsAwarded, retrigger.FreeSpinsLeft, retrigger.FreeSpinsTotal, retrigger.NextSubGame, retrigger.RoundEnded));

        var outcome = retrigger;
        for (var spin = 0; spin < 3; spin++)
        {
            outcome = Deal(machine, noWin, outcome.State);
        }

        Assert.Equal((0, "base", true), (outcome.FreeSpinsLeft, outcome.NextSubGame, outcome.RoundEnded));
        // The later spins win nothing, so the total is the 300 carried in plus the retriggering
        // spin's own win.
        Assert.Equal(300 + retrigger.Win, outcome.RoundWin);
        Assert.False(outcome.State.InFreeRound);
        Assert.Equal(0, outcome.State.RoundLineBet);
    }

    [Theory]
    [InlineData(MultiplyWilds, 6)]
    [InlineData(AddWilds, 5)]
    public void Wild_multipliers_of_a_free_spin_combine_by_the_machine_rule(string features, int multiplier)
    {
        var machine = Lines(features);
        var state = new MachineState { NextSubGame = "free_basic", FreeSpinsLeft = 3, FreeSpinsTotal = 3, RoundLineBet = 10 };
        var window = Rows([Mid, High, Mid], [Low, Wild, Wild], [Mid, High, Mid]);
        // Rows forces symbols only, so the multipliers are added to the window here: 2 and 3 on
        // the two wilds of the middle line. Multiplied they give 6 and a win of 300, added 5 and
        // 250.
        var forced = window with { Multipliers = Columns([[0, 0, 0], [0, 2, 3], [0, 0, 0]]) };

        var outcome = Deal(machine, forced, state);

        var middle = Assert.Single(outcome.LineWins, win => win.LineIndex == 0);
        Assert.Equal((Low, 3, multiplier, 5L * 10 * multiplier), (middle.Symbol, middle.Count, middle.Multiplier, middle.Earning));
        Assert.NotNull(outcome.WildMultipliers);
    }

    [Fact]
    public void Free_spins_give_every_wild_cell_a_multiplier_and_base_spins_none()
    {
        var machine = Lines(MultiplyWilds);
        // Thirty spins are left at the start, so each of the thirty deals below is a free spin.
        var state = new MachineState { NextSubGame = "free_basic", FreeSpinsLeft = 30, FreeSpinsTotal = 30, RoundLineBet = 10 };
        for (var spin = 0; spin < 30; spin++)
        {
            var outcome = SlotDealer.Spin(machine, state, new SpinOrder(10), Random);
            var grid = outcome.WildMultipliers!;
            for (var reel = 0; reel < machine.Reels; reel++)
            {
                for (var row = 0; row < machine.WindowRows; row++)
                {
                    // Here the check covers the whole window, so wilds in buffer rows carry a
                    // multiplier as well, and other cells none.
                    Assert.Equal(outcome.Window[reel][row] == Wild, grid[reel][row] is 2 or 3);
                }
            }

            state = outcome.State;
        }

        Assert.Null(SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(10), Random).WildMultipliers);
    }

    [Fact]
    public void Ways_pay_every_path_through_adjacent_reels_and_a_multiplier_wild_counts_as_that_many()
    {
        var machine = Ways(MultiplyWilds);
        var plain = Deal(machine, Rows([Low, Low, Mid, High], [Low, High, Low, High], [Mid, Wild, High, High]), lineBet: 2);

        // Ways multiply the matching cells of each reel. Low has 2 on the first reel, 2 on the
        // second with the wild, and 1 on the third: 4 ways at pay 3 and line bet 2 make 24. Mid
        // has one cell on each, so 1 way at pay 4 makes 8.
        Assert.Equal(
            [(Low, 3, 2L * 2 * 1, 3L * 4 * 2), (Mid, 3, 1L, 4L * 1 * 2)],
            plain.LineWins.Select(win => (win.Symbol, win.Count, win.Ways, win.Earning)).ToArray());

        var free = new MachineState { NextSubGame = "free_basic", FreeSpinsLeft = 2, FreeSpinsTotal = 2, RoundLineBet = 1 };
        var window = Rows([Low, Wild, Low, Low], [Mid, Mid, Mid, Mid], [High, High, High, High]);
        var multiplied = Deal(machine, window with { Multipliers = Columns([[0, 3, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0]]) }, free);

        // The wild with multiplier 3 counts as three cells, so 1 x 3 x 1 x 1 gives 3 ways and a
        // win of 18 at the round's line bet of 1. Mid and High pay here too, hence the filter on
        // Low.
        Assert.Equal((4, 3L, 6L * 3), multiplied.LineWins.Where(win => win.Symbol == Low).Select(win => (win.Count, win.Ways, win.Earning)).Single());
    }

    [Fact]
    public void A_bought_spin_always_starts_the_round()
    {
        var machine = Lines();
        var random = new SeededSlotRandom(11);
        for (var spin = 0; spin < 200; spin++)
        {
            // Each purchase starts from the fresh state while the generator runs on, so the rule
            // is tried on 200 different draws.
            var outcome = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(10, Buy: true), random);
            Assert.True(outcome.StartsRound);
            Assert.True(outcome.State.RoundBought);
            Assert.Equal(SpinKind.Bought, outcome.Kind);
        }
    }

    [Fact]
    public void The_single_spin_limit_cuts_the_win()
    {
        var machine = Lines(maxSpinMultiple: 10);
        // A window full of wilds wins on each line, far enough to pass the limit of ten total
        // bets.
        var outcome = Deal(machine, Rows([Wild, Wild, Wild], [Wild, Wild, Wild], [Wild, Wild, Wild]));

        Assert.True(outcome.LimitReached);
        Assert.Equal(10 * outcome.TotalBet, outcome.Win);
    }

    [Fact]
    public void The_same_seed_deals_the_same_spins()
    {
        var machine = Lines(MultiplyWilds);
        var first = Play(new SeededSlotRandom(42));
        var second = Play(new SeededSlotRandom(42));

        Assert.Equal(first, second);

        // Writes the window and win of each of 50 spins into one text, so a single differing cell
        // or amount makes the two plays unequal. The state is carried along, so free rounds are
        // compared too.
        string Play(ISlotRandom random)
        {
            var state = MachineState.Fresh;
            var text = new System.Text.StringBuilder();
            for (var spin = 0; spin < 50; spin++)
            {
                var outcome = SlotDealer.Spin(machine, state, new SpinOrder(10), random);
                text.Append(string.Join(',', outcome.Window.SelectMany(reel => reel))).Append(':').Append(outcome.Win).Append(';');
                state = outcome.State;
            }

            return text.ToString();
        }
    }
}
