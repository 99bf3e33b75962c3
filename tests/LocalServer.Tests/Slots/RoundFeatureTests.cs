/*
 * Tests what free spins keep or add beyond the drawn reels, on two fixture machines. The sticky
 * one has reels of varying height and hands its wilds from spin to spin through FeatureState, as
 * one list of multipliers per reel; the bonus one appends an extra column whose symbol multiplies
 * the wins. Round builds the free-round state to start from, and Deal forces a window or lets the
 * seed draw it.
 */
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Features;
using Cardlume.LocalServer.Slots.Random;
using static Cardlume.LocalServer.Tests.Slots.SlotFixtures;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>Features of free-spin rounds: wilds that stay through the round, and the bonus column.</summary>
public sealed class RoundFeatureTests
{
    private static MachineState Round(int left = 3, Dictionary<string, int[][]>? kept = null) =>
        new() { NextSubGame = "free_basic", FreeSpinsLeft = left, FreeSpinsTotal = left, RoundLineBet = 1, FeatureState = kept };

    private static SpinOutcome Deal(MachineMath machine, MachineState state, ForcedWindow? forced = null, ulong seed = 5) =>
        SlotDealer.Spin(machine, state, new SpinOrder(1, Forced: forced), new SeededSlotRandom(seed));

    /// <summary>
    /// Each read builds the machine again, so the tests take it once into a local.
    /// </summary>
    private static MachineMath StickyMachine => Heights(FreeMultipliers + Sticky);

    [Fact]
    public void Wilds_landed_in_a_free_spin_stay_on_the_top_rows_of_their_reel_with_their_multipliers()
    {
        var machine = StickyMachine;
        // The wilds, symbol 3, land in rows 2 and 3 of reel 1 with multipliers 3 and 2, and in row
        // 0 of reel 2 with 2. Only the multipliers are kept, in row order and without their rows,
        // which is why the next spins show them from the top down.
        var landed = Deal(machine, Round(), new ForcedWindow(
            [[0, 1, 2], [1, 2, 3, 3], [3, 0], [2, 1]],
            [[0, 0, 0], [0, 0, 3, 2], [2, 0], [0, 0]]));

        Assert.Equal([[], [3, 2], [2], []], landed.State.FeatureState![StickyWildsFeature.Name]);

        for (var seed = 1UL; seed <= 20; seed++)
        {
            // Each seed deals from the same landed state, so wilds gained in one pass do not carry
            // into the next.
            var next = Deal(machine, landed.State, seed: seed);
            Assert.Equal((3, 3, 3, 2), (next.Window[1][0], next.Window[1][1], next.Window[2][0], next.WildMultipliers![2][0]));
            Assert.Equal((3, 2), (next.WildMultipliers[1][0], next.WildMultipliers[1][1]));
            // The wilds kept are those shown now: the held ones first, any new one after them.
            var kept = next.State.FeatureState![StickyWildsFeature.Name];
            Assert.Equal([3, 2], kept[1][..2]);
            // The list grows with each new wild, so its length must match the wilds now on the
            // reel.
            Assert.Equal(next.Window[1].Count(cell => cell == Wild), kept[1].Length);
        }
    }

    [Fact]
    public void A_reel_holding_more_wilds_than_its_drawn_rows_shows_a_row_for_each()
    {
        var machine = StickyMachine;
        // Three wilds are held on reel 1, so even a draw of fewer rows must show at least three.
        var state = Round(kept: new() { [StickyWildsFeature.Name] = [[], [2, 2, 3], [], []] });

        for (var seed = 1UL; seed <= 40; seed++)
        {
            var column = Deal(machine, state, seed: seed).Window[1];
            Assert.InRange(column.Length, 3, 4);
            Assert.Equal([Wild, Wild, Wild], column[..3]);
        }
    }

    [Fact]
    public void The_kept_wilds_end_with_the_round_and_a_round_started_anew_holds_none()
    {
        var machine = StickyMachine;
        var kept = new Dictionary<string, int[][]> { [StickyWildsFeature.Name] = [[], [2], [], []] };

        // One free spin is left, so this deal ends the round although a wild is still held on reel
        // 1.
        var last = Deal(machine, Round(left: 1, kept: kept));
        var start = Deal(machine, MachineState.Fresh, new ForcedWindow([[Scatter, 0], [1, Scatter], [Scatter, 2], [0, 1]], null));

        Assert.True(last.RoundEnded);
        Assert.Null(last.State.FeatureState);
        Assert.True(start.StartsRound);
        Assert.Null(start.State.FeatureState);
    }

    [Fact]
    public void A_free_spin_window_ends_in_a_bonus_column_of_empty_cells_and_at_most_one_bonus_symbol()
    {
        var machine = Bonus();
        var random = new SeededSlotRandom(23);
        var multipliers = new HashSet<int>();
        for (var spin = 0; spin < 300; spin++)
        {
            // Each spin starts from a new state, while the generator runs on, so the 300 draws
            // differ.
            var outcome = SlotDealer.Spin(machine, Round(left: 300), new SpinOrder(10), random);
            Assert.Equal(machine.Reels + 1, outcome.Window.Length);
            var column = outcome.Window[machine.Reels];
            var grid = outcome.WildMultipliers![machine.Reels];
            Assert.Equal(machine.WindowRows, column.Length);
            // In the extra column 5 is the bonus symbol and 6 an empty cell.
            Assert.All(column, cell => Assert.True(cell is 5 or 6));
            Assert.InRange(column.Count(cell => cell == 5), 0, 1);
            for (var cell = 0; cell < column.Length; cell++)
            {
                Assert.Equal(column[cell] == 5, grid[cell] > 0);
                multipliers.Add(grid[cell]);
            }
        }

        // Exactly these values must turn up: 0 for the empty cells and both listed multipliers, 2
        // and 3. A run too short to draw each of them would fail.
        Assert.Equal([0, 2, 3], multipliers.Order());
        Assert.Equal(machine.Reels, SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(10), random).Window.Length);
    }

    /// <summary>
    /// The extra column and its multipliers are listed from the top cell down, followed by the
    /// expected factor. In the last case symbol 1 comes before the 5, so the forced 3 has no effect
    /// and the factor stays 1.
    /// </summary>
    public static TheoryData<string, int[][], int[]?, int[]?, int> BonusCases => new()
    {
        { "a bonus symbol multiplies every win of the spin", [[Mid, High, Mid], [Low, Wild, Low], [Scatter, Scatter, Scatter]], [6, 5, 6], [0, 3, 0], 3 },
        { "an empty bonus column leaves the wins", [[Mid, High, Mid], [Low, Wild, Low], [Scatter, Scatter, Scatter]], [6, 6, 6], null, 1 },
        { "a bonus symbol with no multiplier given takes the first listed", [[Mid, High, Mid], [Low, Low, Low], [High, Mid, High]], [5, 6, 6], null, 2 },
        { "a bonus symbol behind another revealed symbol multiplies nothing", [[Mid, High, Mid], [Low, Low, Low], [High, Mid, High]], [6, 1, 5], [0, 0, 3], 1 },
    };

    [Theory]
    [MemberData(nameof(BonusCases))]
    public void The_bonus_column_multiplies_the_wins_by_its_bonus_symbol(string because, int[][] rows, int[]? column, int[]? multipliers, int factor)
    {
        var machine = Bonus();
        var reels = Columns(rows);
        // Both deals use the same reels and seed and differ only in the extra column, so the plain
        // win is the measure for the factor.
        var plain = Deal(machine, Round(), new ForcedWindow([.. reels, [6, 6, 6]], null));
        // The multiplier grid needs a column for each reel too; those are filled with zeros so
        // that only the extra column carries a value.
        var bonus = Deal(machine, Round(), new ForcedWindow([.. reels, column!], multipliers is null ? null : [.. reels.Select(reel => new int[reel.Length]), multipliers]));

        Assert.True(plain.Win > 0, because);
        Assert.Equal(plain.Win * factor, bonus.Win);
        // The factor must reach each single win, scatter wins included, and not just the total.
        Assert.Equal(plain.LineWins.Concat(plain.ScatterWins).Select(win => win.Multiplier * factor), bonus.LineWins.Concat(bonus.ScatterWins).Select(win => win.Multiplier));
        Assert.Equal(bonus.Win, bonus.LineWins.Concat(bonus.ScatterWins).Sum(win => win.Earning));
    }
}
