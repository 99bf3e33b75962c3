/*
 * Plays the shipped slot machines directly through SlotDealer and checks the shape and arithmetic
 * of each SpinOutcome, without a server. Play produces the outcomes from a fixed seed, so a run
 * repeats exactly, and the tests then walk the list. One theory covers general rules for the
 * shipped machines, and the rest pin the symbol ids, reel heights and multipliers of single
 * themes. Symbol ids mean different things per machine: 12 is a scatter on Esparon and Dunvale but
 * a gold wild on Calimor. Several tests need rare events to turn up, so changing a seed or spin
 * count can fail them without any rule being broken.
 */
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>
/// What the theme clients rely on in the results of the shipped machines, checked over seeded play:
/// window shapes, where wilds and scatters land, the multipliers sent and the way keys.
/// </summary>
public sealed class ThemeMachineTests
{
    /// <summary>
    /// Looks the machine up with developer mode off, so a theme test also fails here, with the id
    /// as the message, if its machine is not offered to ordinary players.
    /// </summary>
    private static MachineMath Machine(string id) =>
        SlotCatalogue.Shipped.TryGet(id, developerMode: false, out var machine) ? machine : throw new InvalidOperationException(id);

    /// <summary>Paid spins and bought rounds played out, every spin dealt with the state it was dealt on.</summary>
    private static List<SpinOutcome> Play(MachineMath machine, int paid, int bought, ulong seed)
    {
        // One generator serves the whole run, so adding a spin anywhere shifts the draws of those
        // after it.
        var random = new SeededSlotRandom(seed);
        var outcomes = new List<SpinOutcome>();
        // Paid spins come first and bought ones last: with paid 300 and bought 20, spins 0 to 299
        // are paid and 300 to 319 are bought. Each starts from the fresh state, so nothing carries
        // over from the round before.
        for (var spin = 0; spin < paid + bought; spin++)
        {
            var outcome = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(machine.LineBets[0], Buy: spin >= paid), random);
            outcomes.Add(outcome);
            // The state must be passed on from outcome to outcome, since it holds what is left of
            // the round; the loop ends when the dealer reports that no free round is running.
            while (outcome.State.InFreeRound)
            {
                outcome = SlotDealer.Spin(machine, outcome.State, new SpinOrder(machine.LineBets[0]), random);
                outcomes.Add(outcome);
            }
        }

        return outcomes;
    }

    /// <summary>
    /// Drops the buffer rows, whose total over both ends is BufferRows and whose share at the top
    /// is TopBufferRows. A Dunvale reel of 6 cells with 2 buffer rows gives its 4 visible ones.
    /// </summary>
    private static IEnumerable<int> Visible(SpinOutcome outcome, MachineMath machine, int reel) =>
        outcome.Window[reel].Skip(machine.TopBufferRows).Take(outcome.Window[reel].Length - machine.BufferRows);

    [Theory]
    [MemberData(nameof(SlotFixtures.ShippedMachines), MemberType = typeof(SlotFixtures))]
    public void A_shipped_machine_deals_windows_of_its_reels_with_wins_that_add_up_to_the_spin_and_multipliers_shaped_as_the_window(string id)
    {
        Assert.True(SlotCatalogue.Shipped.TryGet(id, developerMode: true, out var machine));

        foreach (var outcome in Play(machine, paid: 300, bought: machine.CanBuy ? 20 : 0, seed: 17))
        {
            // The number of columns is a range because a free spin may add one: Calimor deals 5 in
            // the base game and 6 in free spins.
            Assert.InRange(outcome.Window.Length, machine.Reels, machine.WindowColumns);
            Assert.All(outcome.Window, column => Assert.InRange(column.Length, 1, machine.WindowRows));
            var entries = outcome.LineWins.Sum(win => win.Earning) + outcome.ScatterWins.Sum(win => win.Earning);
            // The entries are held before the spin's own multiplier, which applies to their sum.
            // An overflow in the product throws instead of wrapping round to a wrong total.
            Assert.Equal(checked(entries * outcome.WinMultiplier), outcome.Win);
            Assert.Equal(outcome.TotalBet, (long)outcome.LineBet * machine.MaxBetLine);
            if (outcome.WildMultipliers is { } multipliers)
            {
                // Compares height by height, as reels of one window may differ in length; a client
                // can then use the same reel and row in both grids.
                Assert.Equal(outcome.Window.Select(column => column.Length), multipliers.Select(column => column.Length));
            }
        }
    }

    [Fact]
    public void Brisquet_lands_three_rows_and_a_buffer_row_at_each_end_blanks_between_symbols_and_wilds_of_their_own_multiplier()
    {
        var machine = Machine("brisquet");
        Assert.Equal((3, 3, 2, 9, 9), (machine.Reels, machine.Rows, machine.BufferRows, machine.PayLines.Count, machine.MaxBetLine));
        Assert.Equal([6, 7, 8, 9], machine.WildIds);

        foreach (var outcome in Play(machine, paid: 400, bought: 100, seed: 3))
        {
            Assert.Equal("base", outcome.NextSubGame);
            for (var reel = 0; reel < machine.Reels; reel++)
            {
                var column = outcome.Window[reel];
                Assert.Equal(5, column.Length);
                // Exactly one cell of each neighbouring pair is blank (0), so blanks and symbols
                // strictly alternate, buffer rows included.
                Assert.All(column.Zip(column.Skip(1)), pair => Assert.True((pair.First == 0) != (pair.Second == 0)));
                // The wild's id fixes its multiplier: 6 gives 2, 7 gives 3, 8 gives 4 and 9 gives
                // 5. Other cells must send 0.
                Assert.Equal(column.Select(cell => cell is >= 6 and <= 9 ? cell - 4 : 0), outcome.WildMultipliers![reel]);
            }
        }
    }

    [Theory]
    [InlineData("esparon_gooey")]
    [InlineData("esparon_heat")]
    public void Esparon_reels_land_two_to_seven_rows_wilds_on_the_middle_reels_with_multipliers_and_one_entry_per_way(string id)
    {
        var machine = Machine(id);
        var outcomes = Play(machine, paid: 300, bought: 30, seed: 8);
        // Gathers the heights of all six reels together, so the final check asks that each height
        // turns up somewhere, not on every reel.
        var heights = new HashSet<int>();

        foreach (var outcome in outcomes)
        {
            Assert.Equal(6, outcome.Window.Length);
            for (var reel = 0; reel < 6; reel++)
            {
                var column = outcome.Window[reel];
                heights.Add(column.Length);
                Assert.InRange(column.Length, 2, 7);
                Assert.True(column.Count(cell => cell == 12) <= 1, "two scatters on one reel");
                Assert.True(reel is >= 1 and <= 4 || !column.Contains(11), "a wild on an outer reel");
                var multipliers = outcome.WildMultipliers![reel];
                Assert.Equal(column.Length, multipliers.Length);
                for (var row = 0; row < column.Length; row++)
                {
                    // A multiplier above 0 marks a wild and nothing else. With the range below, a
                    // wild outside free spins has exactly 1 and one in free spins 1 to 3.
                    Assert.Equal(column[row] == 11, multipliers[row] > 0);
                    Assert.InRange(multipliers[row], 0, outcome.Kind == SpinKind.Free ? 3 : 1);
                }
            }

            foreach (var way in outcome.LineWins)
            {
                // The key is turned back into reel and row cells, one for each reel the way
                // covers, and each must hold the way's symbol or a wild (11).
                var cells = WaysFeatureTests.Cells(way.Key).ToArray();
                Assert.Equal(way.Count, cells.Length);
                Assert.All(cells, cell => Assert.True(outcome.Window[cell.Reel][cell.Row] is var symbol && (symbol == way.Symbol || symbol == 11)));
            }
        }

        Assert.Equal([2, 3, 4, 5, 6, 7], heights.Order());
        // Guards against a run in which free-spin multipliers above 1 never reach a winning way.
        Assert.Contains(outcomes, outcome => outcome.Kind == SpinKind.Free && outcome.LineWins.Any(way => way.Multiplier > 1));
    }

    [Fact]
    public void Esparon_gooey_free_spins_show_the_wilds_of_the_spin_before_on_the_top_rows_with_their_multipliers()
    {
        var machine = Machine("esparon_gooey");
        var outcomes = Play(machine, paid: 0, bought: 30, seed: 12);
        var carried = 0;

        // Pairs each spin with the next in the flat list. Rounds follow each other there, so the
        // filter drops pairs in which either spin is not a free one.
        foreach (var (before, after) in outcomes.Zip(outcomes.Skip(1)).Where(pair => pair.First.Kind == SpinKind.Free && pair.Second.Kind == SpinKind.Free))
        {
            for (var reel = 1; reel <= 4; reel++)
            {
                // Takes the multipliers of the reel's wilds from top to bottom. Wilds on rows 1
                // and 3 with 2 and 1 give [2, 1], which the next spin must show on rows 0 and 1.
                // The next reel may have another height but must have room for them all.
                var held = Enumerable.Range(0, before.Window[reel].Length).Where(row => before.Window[reel][row] == 11).Select(row => before.WildMultipliers![reel][row]).ToArray();
                Assert.Equal(held, after.WildMultipliers![reel][..held.Length]);
                Assert.All(after.Window[reel][..held.Length], cell => Assert.Equal(11, cell));
                carried += held.Length;
            }
        }

        // Without a carried wild the comparisons above would be between empty arrays and would
        // pass without proving anything.
        Assert.True(carried > 0, "no wild was carried");
    }

    [Fact]
    public void Calimor_free_spins_end_in_a_bonus_column_and_only_free_spins_show_gold_wilds()
    {
        var machine = Machine("calimor");
        Assert.Equal((5, 3, 2, 20), (machine.Reels, machine.Rows, machine.BufferRows, machine.PayLines.Count));
        var bonuses = new HashSet<int>();

        foreach (var outcome in Play(machine, paid: 300, bought: 20, seed: 5))
        {
            var free = outcome.Kind == SpinKind.Free;
            Assert.Equal(free ? 6 : 5, outcome.Window.Length);
            for (var reel = 0; reel < 5; reel++)
            {
                Assert.Equal(5, outcome.Window[reel].Length);
                Assert.True(free || !outcome.Window[reel].Contains(12), "a gold wild in the base game");
                for (var row = 0; row < 5; row++)
                {
                    // A spin may come without a multiplier grid, which counts as 0 for each cell;
                    // that is right only where no gold wild is showing.
                    var multiplier = outcome.WildMultipliers?[reel][row] ?? 0;
                    Assert.True(outcome.Window[reel][row] == 12 ? multiplier is 2 or 3 or 5 : multiplier == 0);
                }
            }

            if (free)
            {
                // The sixth column holds only 13, which carries a multiplier, and 16, which
                // carries none. Its buffer rows are checked too.
                var column = outcome.Window[5];
                Assert.All(column, cell => Assert.True(cell is 13 or 16));
                for (var row = 0; row < column.Length; row++)
                {
                    Assert.True(column[row] == 13 ? outcome.WildMultipliers![5][row] is 2 or 3 or 5 : outcome.WildMultipliers![5][row] == 0);
                    if (column[row] == 13)
                    {
                        bonuses.Add(outcome.WildMultipliers![5][row]);
                    }
                }
            }
        }

        Assert.Equal([2, 3, 5], bonuses.Order());
    }

    [Fact]
    public void Dunvale_lands_wilds_on_the_middle_reels_that_multiply_by_2_or_3_in_free_spins_and_names_multiplied_ways()
    {
        var machine = Machine("dunvale");
        Assert.Equal((5, 4, 2), (machine.Reels, machine.Rows, machine.BufferRows));
        var retriggers = 0;

        foreach (var outcome in Play(machine, paid: 300, bought: 30, seed: 6))
        {
            var free = outcome.Kind == SpinKind.Free;
            // On this machine the grid is missing outside free spins, not filled with zeros.
            Assert.Equal(!free, outcome.WildMultipliers is null);
            for (var reel = 0; reel < 5; reel++)
            {
                Assert.Equal(6, outcome.Window[reel].Length);
                Assert.True(reel is >= 1 and <= 3 || !outcome.Window[reel].Contains(11), "a wild on an outer reel");
                // Only visible rows count here, so a second scatter may stand in a buffer row.
                Assert.True(Visible(outcome, machine, reel).Count(cell => cell == 12) <= 1, "two scatters on one reel");
            }

            foreach (var way in outcome.LineWins)
            {
                // Way keys count rows from the first visible one, while the window starts with a
                // buffer row, hence the + 1.
                var wilds = WaysFeatureTests.Cells(way.Key).Where(cell => outcome.Window[cell.Reel][cell.Row + 1] == 11).ToArray();
                Assert.Equal(free && wilds.Length > 0, way.Multiplier > 0);
                if (free)
                {
                    // Wilds multiply each other: a 2 and a 3 on one way give 6. A way without
                    // wilds reports 0, which Max lifts to the product's starting value of 1.
                    Assert.Equal(wilds.Aggregate(1, (product, cell) => product * outcome.WildMultipliers![cell.Reel][cell.Row + 1]), Math.Max(1, way.Multiplier));
                }
            }

            // Counts free spins in which just two scatters added spins, a case the seeded run has
            // to reach at least once.
            retriggers += free && outcome.Scatters == 2 && outcome.FreeSpinsAwarded > 0 ? 1 : 0;
        }

        Assert.True(retriggers > 0, "two scatters never added free spins");
    }
}
