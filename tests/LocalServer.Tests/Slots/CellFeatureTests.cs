/*
 * Checks the cell-based free-spin features by dealing single spins on two small machines built
 * from JSON, one for walking wilds and one for sticky wilds and badges. Round supplies a state
 * inside a free round, Deal spins from it, and the assertions read the outcome's window,
 * multipliers, Option entries and next State. What a feature remembers travels in FeatureState, so
 * a test of a later spin passes in kept cells or the State of an earlier spin. Those cell arrays
 * go by reel and then visible row, while the Rows helper takes a window row by row.
 */
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Features;
using Cardlume.LocalServer.Slots.Random;
using static Cardlume.LocalServer.Tests.Slots.SlotFixtures;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>
/// Free-spin features that work cell by cell: wilds that keep their cell for the round, scatter badges that
/// retrigger, and walking wild characters that eat the scatters.
/// </summary>
public sealed class CellFeatureTests
{
    /// <summary>
    /// Key of the characters in FeatureState: one array per reel with one number per row, 0 for an
    /// empty cell and otherwise the multiplier of the character standing there.
    /// </summary>
    private const string W = WalkingWildsFeature.Name;

    /// <summary>4 x 3 ways without buffer rows: 3 scatters start 4 free spins whose scatters the characters (wild 3) eat.</summary>
    private static MachineMath Walking => Build("""
        {
          "id": "fixture_walking", "test": true, "reels": 4, "rows": 3, "bufferRows": 0, "evaluation": "ways", "maxBetLine": 10,
          "lineBets": [1, 2],
          "wilds": [3], "scatter": 4,
          "pays": { "0": [0, 0, 3, 6], "1": [0, 0, 4, 8] },
          "subGames": {
            "base": { "strips": [[0, 1, 2, 4], [0, 1, 2, 4], [0, 1, 2, 4], [0, 1, 2, 4]], "freeSpins": { "3": 4 } },
            "free_basic": { "strips": [[0, 1, 2, 4], [0, 1, 2, 4], [0, 1, 2, 4], [0, 1, 2, 4]] }
          },
          "features": [
            { "name": "walkingWilds", "subGames": ["free_basic"], "wild": 3, "start": 1, "step": 1, "most": 3 },
            { "name": "wayEntries", "maxEntries": 100 }
          ]
        }
        """);

    /// <summary>3 x 3 on lines with buffer rows: free-spin wilds with x2 or x3 keep their cell; 2 badges add 3 spins.</summary>
    private static MachineMath Cells => Lines("""
        [{ "name": "wildMultipliers", "subGames": ["free_basic"], "values": [2, 3], "weights": [1, 1] },
         { "name": "stickyCellWilds", "subGames": ["free_basic"], "wild": 3 },
         { "name": "scatterBadges", "subGames": ["free_basic"], "counts": [0, 2], "weights": [1, 1], "freeSpins": { "2": 3 } }]
        """);

    /// <summary>
    /// RoundLineBet matches the line bet that Deal orders. With kept left null, the round starts
    /// with nothing remembered by a feature.
    /// </summary>
    private static MachineState Round(int left = 3, Dictionary<string, int[][]>? kept = null) =>
        new() { NextSubGame = "free_basic", FreeSpinsLeft = left, FreeSpinsTotal = left, RoundLineBet = 1, FeatureState = kept };

    /// <summary>
    /// The fixed seed makes each spin repeatable, and a line bet of 1 lets a win be compared
    /// directly with the numbers in the pay table.
    /// </summary>
    private static SpinOutcome Deal(MachineMath machine, MachineState state, ForcedWindow? forced = null, ulong seed = 5) =>
        SlotDealer.Spin(machine, state, new SpinOrder(1, Forced: forced), new SeededSlotRandom(seed));

    [Fact]
    public void The_scatters_that_start_a_round_become_its_characters_and_the_starting_spin_carries_no_option()
    {
        // The rows put scatters at reel 0 row 0, reel 1 row 1 and reel 3 row 2, so the same three
        // cells hold the start multiplier 1 in the state.
        var start = Deal(Walking, MachineState.Fresh, Rows([Scatter, 0, 1, 2], [1, Scatter, 2, 0], [2, 0, 1, Scatter]));

        Assert.True(start.StartsRound);
        Assert.Null(start.Option);
        Assert.Equal([[1, 0, 0], [0, 1, 0], [0, 0, 0], [0, 0, 1]], start.State.FeatureState![W]);
    }

    /// <summary>
    /// A move reads "reel,row=reel,row", from and to, with "/" between moves. In the first case the
    /// character at 0,0 has scatters at 1,0 and 3,2; it takes 1,0, its multiplier goes from 1 to 2,
    /// and the scatter at 3,2 becomes a character with 1. The cell it left shows 1, the symbol
    /// below it on that reel. In the third case the multiplier is already 3, the machine's most,
    /// and stays there.
    /// </summary>
    public static TheoryData<string, int[][], int[][], string?, int[][], int[][]> Walks => new()
    {
        // characters by reel and row, the free window row by row, the moves, the multipliers and window after them.
        {
            "one character takes the nearer of two scatters, the other scatter becomes a character",
            [[1, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0]],
            [[0, Scatter, 1, 2], [1, 2, 0, 0], [2, 0, 1, Scatter]],
            "0,0=1,0",
            [[0, 0, 0], [2, 0, 0], [0, 0, 0], [0, 0, 1]],
            [[1, Wild, 1, 2], [1, 2, 0, 0], [2, 0, 1, Wild]]
        },
        {
            "of two characters the nearer walks and the other stands",
            [[0, 0, 1], [0, 0, 0], [0, 0, 0], [2, 0, 0]],
            [[0, 1, 2, 0], [1, 2, Scatter, 0], [2, 0, 1, 1]],
            "3,0=2,1",
            [[0, 0, 1], [0, 0, 0], [0, 3, 0], [0, 0, 0]],
            [[0, 1, 2, 0], [1, 2, Wild, 0], [Wild, 0, 1, 1]]
        },
        {
            "a character at the most keeps it; a cell left beside a scatter shows the first plain symbol",
            [[3, 0, 0], [0, 0, 0], [0, 0, 0], [0, 1, 0]],
            [[0, 1, 2, 0], [Scatter, 2, 0, 0], [2, 0, 1, 1]],
            "0,0=0,1",
            [[0, 3, 0], [0, 0, 0], [0, 0, 0], [0, 1, 0]],
            [[0, 1, 2, 0], [Wild, 2, 0, Wild], [2, 0, 1, 1]]
        },
        {
            "without a scatter nothing walks",
            [[0, 0, 0], [0, 2, 0], [0, 0, 0], [0, 0, 0]],
            [[0, 1, 2, 0], [1, 2, 0, 0], [2, 0, 1, 1]],
            null,
            [[0, 0, 0], [0, 2, 0], [0, 0, 0], [0, 0, 0]],
            [[0, 1, 2, 0], [1, Wild, 0, 0], [2, 0, 1, 1]]
        },
        {
            "two walks, nearest pair first",
            [[1, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 3]],
            [[0, 1, 2, 0], [Scatter, 2, 0, 0], [2, 0, Scatter, 1]],
            "0,0=0,1/3,2=2,2",
            [[0, 2, 0], [0, 0, 0], [0, 0, 3], [0, 0, 0]],
            [[0, 1, 2, 0], [Wild, 2, 0, 0], [2, 0, Wild, 0]]
        },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void After_the_wins_the_characters_walk_onto_the_scatters_and_the_result_tells_the_walk(
        string walk, int[][] characters, int[][] rows, string? moves, int[][] multipliers, int[][] after)
    {
        var spin = Deal(Walking, Round(kept: new() { [W] = characters }), Rows(rows));

        // The characters stood on their cells as wilds with their multipliers when the wins were found.
        var shown = Columns(rows).Select((column, reel) => column.Select((id, row) => characters[reel][row] > 0 ? Wild : id).ToArray()).ToArray();
        // Comparing nested arrays directly would compare the inner arrays by reference, hence the
        // comparer. The case name is passed as the failure message.
        Assert.True(shown.SequenceEqual(spin.Window, new ColumnComparer()) && characters.SequenceEqual(spin.WildMultipliers!, new ColumnComparer()), walk);

        // The moves entry is missing when nothing walked, which the lookup turns into the null of
        // that case; the multipliers and window entries below are expected even then.
        Assert.Equal(moves, spin.Option!.GetValueOrDefault(WalkingWildsFeature.MovesKey) as string);
        Assert.Equal(multipliers, (int[][])spin.Option[WalkingWildsFeature.MultipliersKey]);
        Assert.Equal(Columns(after), (int[][])spin.Option[WalkingWildsFeature.WindowKey]);
        // The next spin starts from the multipliers as they are after the walk, not from those
        // that counted for this spin's wins.
        Assert.Equal(multipliers, spin.State.FeatureState![W]);
    }

    [Fact]
    public void A_character_with_a_multiplier_counts_as_that_many_ways_for_every_symbol()
    {
        // Symbol 0 on reels 0 and 2 and a x2 character on reel 1: two ways of three; symbol 1 on reels 0, 1 (the
        // character) and 2 has two ways too, and reel 3 adds a fourth reel to neither.
        var spin = Deal(Walking, Round(kept: new() { [W] = [[0, 0, 0], [2, 0, 0], [0, 0, 0], [0, 0, 0]] }),
            Rows([0, 2, 0, 2], [1, 2, 1, 2], [2, 2, 2, 2]));

        // Three reels of symbol 0 pay 3 and three of symbol 1 pay 4, each doubled by the
        // character, which makes 14. Symbol 2 fills the other cells because it has no pay.
        Assert.Equal((3 * 2) + (4 * 2), spin.Win);
    }

    [Fact]
    public void A_free_spin_wild_keeps_its_cell_and_first_multiplier_for_the_rest_of_the_round()
    {
        var landed = Deal(Cells, Round(), new ForcedWindow([[0, 1, 2], [1, Wild, 0], [2, 0, 1]], [[0, 0, 0], [0, 3, 0], [0, 0, 0]]));

        for (var seed = 1UL; seed <= 12; seed++)
        {
            // Each seed spins again from the same landed state, so these are twelve alternative
            // second spins and not one long round.
            var next = Deal(Cells, landed.State, seed: seed);
            var top = Cells.TopBufferRows;
            // The window includes the buffer rows, so visible row 1 lies at top + 1, while the
            // feature state counts visible rows only. The machine can also draw x2, so a constant
            // 3 shows that the first multiplier is kept.
            Assert.Equal((Wild, 3), (next.Window[1][top + 1], next.WildMultipliers![1][top + 1]));
            Assert.Equal(3, next.State.FeatureState![StickyCellWildsFeature.Name][1][1]);
        }
    }

    [Fact]
    public void Badges_lie_on_distinct_visible_cells_retrigger_the_round_and_a_developer_window_lays_exactly_its_own()
    {
        // One random source runs through the whole loop, so the draws differ from spin to spin
        // although each spin gets a fresh round.
        var random = new SeededSlotRandom(11);
        for (var spin = 0; spin < 60; spin++)
        {
            var outcome = SlotDealer.Spin(Cells, Round(left: 60), new SpinOrder(1), random);
            var overlay = outcome.Option?.GetValueOrDefault(ScatterBadgesFeature.OptionKey) as int[][];
            int badges = overlay?.Sum(reel => reel.Sum()) ?? 0;
            Assert.Contains(badges, new[] { 0, 2 });
            // Scatters can award spins of their own; taking those away leaves the badges' share, 3
            // for two badges and 0 for none.
            Assert.Equal(badges == 2 ? 3 : 0, outcome.FreeSpinsAwarded - Cells.FreeSubGame!.FreeSpinsFor(outcome.Scatters));
            Assert.All(overlay ?? [], reel => Assert.Equal(3, reel.Length));
        }

        var forced = Deal(Cells, Round(), new ForcedWindow([[0, 1, 2], [1, 2, 0], [2, 0, 1]], null, [[1, 0, 0], [0, 0, 0], [0, 0, 1]]));
        Assert.Equal([[1, 0, 0], [0, 0, 0], [0, 0, 1]], (int[][])forced.Option![ScatterBadgesFeature.OptionKey]);
        Assert.Equal(3, forced.FreeSpinsAwarded);
        // A forced window without a badge overlay gets no badges, so no option is left to report.
        Assert.Null(Deal(Cells, Round(), new ForcedWindow([[0, 1, 2], [1, 2, 0], [2, 0, 1]], null)).Option);
    }

    /// <summary>
    /// Compares columns by content. A null equals nothing here, not even another null.
    /// </summary>
    private sealed class ColumnComparer : IEqualityComparer<int[]>
    {
        public bool Equals(int[]? x, int[]? y) => x is not null && y is not null && x.SequenceEqual(y);

        /// <summary>
        /// Equal arrays have equal lengths, so the length is a valid if coarse hash.
        /// </summary>
        public int GetHashCode(int[] obj) => obj.Length;
    }
}
