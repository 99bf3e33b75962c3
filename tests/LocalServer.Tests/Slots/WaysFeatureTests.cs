/*
 * Checks ways wins on reels of unequal height by spinning fixture machines and comparing the
 * window, the wins or the way entries with values worked out by hand. All but the height test go
 * through Deal, which forces the window, so that only the evaluation is under test. Two theories
 * draw their windows from HeightCases and EntryCases. The way-entry tests also deal the same
 * window without entries, since listing paths must change how a win is shown and not what it pays.
 */
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Random;
using static Cardlume.LocalServer.Tests.Slots.SlotFixtures;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>Reels of their own heights and ways listed way by way, on windows written reel by reel.</summary>
public sealed class WaysFeatureTests
{
    /// <summary>
    /// Puts the spin in the free_basic sub-game, for the cases that force wild multipliers. Its
    /// round line bet of 1 matches the bet Deal places.
    /// </summary>
    private static readonly MachineState FreeRound = new() { NextSubGame = "free_basic", FreeSpinsLeft = 3, FreeSpinsTotal = 3, RoundLineBet = 1 };

    /// <summary>
    /// Bets 1 a line, so an expected earning reads directly as pay times ways. Without a state the
    /// spin starts fresh, in the base game.
    /// </summary>
    private static SpinOutcome Deal(MachineMath machine, int[][] columns, int[][]? multipliers = null, MachineState? state = null) =>
        SlotDealer.Spin(machine, state ?? MachineState.Fresh, new SpinOrder(1, Forced: new ForcedWindow(columns, multipliers)), new SeededSlotRandom(5));

    [Fact]
    public void Every_reel_shows_a_drawn_height_within_its_range_and_a_height_without_weight_never()
    {
        var machine = Heights(weights: "[1, 0, 1]");
        var random = new SeededSlotRandom(17);
        var seen = new HashSet<(int Reel, int Rows)>();
        // One seeded random runs through all the spins, so the heights vary from spin to spin but
        // the test gives the same result on each run.
        for (var spin = 0; spin < 2_000; spin++)
        {
            var outcome = SlotDealer.Spin(machine, MachineState.Fresh, new SpinOrder(1), random);
            for (var reel = 0; reel < machine.Reels; reel++)
            {
                seen.Add((reel, outcome.Window[reel].Length));
            }
        }

        // Reel 0 never shows three rows; every other reel shows each height from 2 to 4 and no other.
        Assert.Equal(
            [(0, 2), (0, 4), (1, 2), (1, 3), (1, 4), (2, 2), (2, 3), (2, 4), (3, 2), (3, 3), (3, 4)],
            seen.Order().ToArray());
    }

    [Fact]
    public void A_developer_window_gives_each_reel_the_rows_of_its_column()
    {
        var outcome = Deal(Heights(), [[0, 1], [2, 2, 2], [1, 0, 2, 1], [2, 1]]);

        Assert.Equal([[0, 1], [2, 2, 2], [1, 0, 2, 1], [2, 1]], outcome.Window);
    }

    /// <summary>
    /// Ways are the product of the matching rows per reel, a wild (3) counting as a match. In the
    /// first case symbol 0 has 1, 2 and 1 matching rows and none on the last reel: a run of three,
    /// 1 x 2 x 1 = 2 ways at 3 each. Symbol 1 stands on the first reel too, but the second has
    /// neither it nor a wild, so it wins nothing.
    /// </summary>
    public static TheoryData<string, int[][], (int Symbol, int Count, long Ways, long Earning)[]> HeightCases => new()
    {
        {
            "a run of three over reels of two, three and four rows",
            [[0, 1], [0, 0, 2], [3, 1, 2, 2], [1, 2]],
            [(0, 3, 2, 3 * 2)]
        },
        {
            "four reels of their own heights multiply their matching rows",
            [[0, 1], [0, 3, 1], [0, 1, 2, 0], [0, 1]],
            [(0, 4, 1 * 2 * 2 * 1, 6 * 4), (1, 4, 1 * 2 * 1 * 1, 8 * 2)]
        },
        {
            "a short reel without the symbol ends the run",
            [[1, 1, 1, 1], [0, 2], [1, 1, 1, 1], [1, 1, 1, 1]],
            []
        },
    };

    [Theory]
    [MemberData(nameof(HeightCases))]
    public void Ways_count_the_rows_each_reel_shows(string because, int[][] columns, (int Symbol, int Count, long Ways, long Earning)[] expected)
    {
        var outcome = Deal(Heights(), columns);

        // The order of the wins counts as well as their values; the case's description becomes the
        // failure message.
        Assert.True(expected.SequenceEqual(outcome.LineWins.Select(win => (win.Symbol, win.Count, win.Ways, win.Earning))), because);
    }

    /// <summary>
    /// A key is a 1 followed by one row digit per reel of the run: 1010 is row 0, row 1, row 0.
    /// Wild multipliers on a path multiply together: in the second case key 1001 passes the x3 and
    /// the x2 wild and pays 4 x 3 x 2 = 24 with Multi 6, while 1010 passes neither and has Multi 0.
    /// The four paths add up to 12 + 24 + 4 + 8 = 48.
    /// </summary>
    public static TheoryData<string, int[][], int[][]?, (int Symbol, int Key, long Earning, int Multi)[]> EntryCases => new()
    {
        {
            "one entry per path, keyed by its rows, the last reel turning fastest",
            [[0, 1], [0, 0, 2], [3, 1, 2, 2], [1, 2]], null,
            [(0, 1000, 3, 0), (0, 1010, 3, 0)]
        },
        {
            "a path through a wild with a multiplier pays it and names it in Multi",
            [[1, 2], [3, 1, 2], [1, 3, 2], [0, 2]], [[0, 0], [3, 0, 0], [0, 2, 0], [0, 0]],
            [(1, 1000, 4 * 3, 3), (1, 1001, 4 * 3 * 2, 6), (1, 1010, 4, 0), (1, 1011, 4 * 2, 2)]
        },
        {
            "a wild of multiplier 1 is a plain wild",
            [[0, 2], [3, 2], [0, 2], [2, 2]], [[0, 0], [1, 0], [0, 0], [0, 0]],
            [(0, 1000, 3, 0)]
        },
    };

    [Theory]
    [MemberData(nameof(EntryCases))]
    public void Way_entries_list_every_path_and_add_up_to_the_ways_win(string because, int[][] columns, int[][]? multipliers, (int Symbol, int Key, long Earning, int Multi)[] expected)
    {
        // Cases without multipliers are dealt in the base game, as Deal turns a null state into a
        // fresh one.
        var state = multipliers is null ? null : FreeRound;
        var listed = Deal(Heights(FreeMultipliers + WayEntries()), columns, multipliers, state);
        var plain = Deal(Heights(FreeMultipliers), columns, multipliers, state);

        Assert.True(expected.SequenceEqual(listed.LineWins.Select(win => (win.Symbol, win.Key, win.Earning, win.Multiplier))), because);
        // Guards against paths that are lost, listed twice or multiplied differently from the
        // combined win.
        Assert.Equal(plain.Win, listed.Win);
        Assert.All(listed.LineWins, win => Assert.Equal(-1, win.LineIndex));
    }

    [Fact]
    public void A_symbol_past_the_entry_limit_is_listed_as_the_fewest_paths_covering_its_cells_with_its_whole_win()
    {
        int[][] columns = [[0, 0], [0, 0, 0], [0, 1, 0, 1], [1, 2]];
        // Symbol 0 has 2, 3 and 2 matching rows, so 12 paths, well over the limit of 5 set below.
        var plain = Deal(Heights(), columns);
        var listed = Deal(Heights(WayEntries(maxEntries: 5)), columns);

        var ways = Assert.Single(plain.LineWins);
        Assert.Equal((0, 3, 12L), (ways.Symbol, ways.Count, ways.Ways));
        // Three paths suffice because the fullest reel has three matching cells. Reels with fewer
        // repeat their last one: the first reel goes through rows 0, 1, 1 and the third through
        // rows 0, 2, 2.
        Assert.Equal([1000, 1112, 1122], listed.LineWins.Select(win => win.Key));
        Assert.Equal(ways.Earning, listed.LineWins.Sum(win => win.Earning));
        var covered = listed.LineWins.SelectMany(win => Cells(win.Key)).Distinct().Order();
        Assert.Equal([(0, 0), (0, 1), (1, 0), (1, 1), (1, 2), (2, 0), (2, 2)], covered);
    }

    /// <summary>The (reel, row) cells of a way key.</summary>
    internal static IEnumerable<(int Reel, int Row)> Cells(int key)
    {
        // Drops the leading 1, which keeps a row 0 on the first reel from vanishing from the
        // number. One digit per reel means rows 0 to 9 only.
        var digits = key.ToString(System.Globalization.CultureInfo.InvariantCulture)[1..];
        return digits.Select((digit, reel) => (reel, digit - '0'));
    }
}
