/*
 * Checks the shipped nerevin machine by dealing spins through SlotDealer and comparing each
 * outcome with the machine's own pay table, lines and layout. Deal takes a state, an optional
 * window of visible symbols and a seed; a forced window fixes the symbols, and the seed decides
 * what is still drawn. Paid spins start from MachineState.Fresh, while Round builds an open free
 * round whose special symbol is already chosen. Only the awarding test plays a round through, so
 * it alone hands each outcome's state to the next spin.
 */
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Features;
using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>
/// The nerevin machine as its client relies on it: the book symbol (9) stands in on the lines and pays as a
/// scatter; a spin that awards free spins names the round's special symbol, which every free spin names again;
/// in a free spin the special symbol on enough reels pays on every line, each such line described as an extra
/// line, doubled by every split reel the multiplier window marks with 2.
/// </summary>
public sealed class NerevinMachineTests
{
    private const int Book = 9;

    /// <summary>
    /// The lookup runs without developer mode, so the tests that use it throw if the machine is
    /// missing or offered to developers only.
    /// </summary>
    private static MachineMath Machine() =>
        SlotCatalogue.Shipped.TryGet("nerevin", developerMode: false, out var machine) ? machine : throw new InvalidOperationException("nerevin");

    /// <summary>
    /// FeatureState keeps the special symbol as a single cell under the feature's name, [[2]] for
    /// symbol 2. RoundLineBet equals the 10 that Deal orders, so expected wins can be worked out
    /// with 10.
    /// </summary>
    private static MachineState Round(int special, int left = 5) => new()
    {
        NextSubGame = "free_basic",
        FreeSpinsLeft = left,
        FreeSpinsTotal = 10,
        RoundLineBet = 10,
        FeatureState = new() { [ExpandingSymbolFeature.Name] = [[special]] },
    };

    private static SpinOutcome Deal(MachineState state, int[][]? visible = null, ulong seed = 3) =>
        SlotDealer.Spin(Machine(), state, new SpinOrder(10, Forced: visible is null ? null : new ForcedWindow(visible, null)), new SeededSlotRandom(seed));

    /// <summary>
    /// Row 1 of each reel lies on the middle line. The second case reads 9, 9, 7, 7, 2 there: the
    /// leading books take on the 7 that follows, which makes four. The last reads 8, 8, 0, 8, 8 and
    /// counts two, because the run ends at the first other symbol.
    /// </summary>
    public static TheoryData<int[][], int, int> MiddleLines => new()
    {
        // Visible rows per reel; the win on the middle line (line 0): symbol and count, or -1 for none.
        { [[0, 3, 1], [1, Book, 2], [2, 3, 4], [4, 0, 1], [1, 2, 0]], 3, 3 },
        { [[0, Book, 1], [1, Book, 2], [2, 7, 4], [4, 7, 1], [1, 2, 0]], 7, 4 },
        { [[0, Book, 1], [1, Book, 2], [2, Book, 4], [4, Book, 1], [1, Book, 0]], -1, 0 },
        { [[0, 8, 1], [1, 8, 2], [2, 0, 4], [4, 8, 1], [1, 8, 0]], 8, 2 },
    };

    [Theory]
    [MemberData(nameof(MiddleLines))]
    public void The_book_stands_in_on_a_line_but_a_line_of_books_alone_pays_nothing(int[][] visible, int symbol, int count)
    {
        var machine = Machine();
        var outcome = Deal(MachineState.Fresh, visible);

        var middle = outcome.LineWins.Where(win => win.LineIndex == 0).ToList();
        if (symbol < 0)
        {
            Assert.Empty(middle);
            return;
        }

        var win = Assert.Single(middle);
        Assert.Equal((symbol, count, machine.Pay(symbol, count) * 10), (win.Symbol, win.Count, win.Earning));
    }

    [Fact]
    public void The_awarding_spin_names_the_special_symbol_and_every_free_spin_of_the_round_names_the_same()
    {
        for (var seed = 1UL; seed <= 20; seed++)
        {
            var start = Deal(MachineState.Fresh, [[Book, 0, 1], [2, Book, 3], [4, 5, Book], [0, 1, 2], [3, 4, 5]], seed);
            Assert.True(start.StartsRound);
            var special = Assert.IsType<int>(start.Option![ExpandingSymbolFeature.OptionKey]);
            // The range stops at 8 because the book, 9, must not become the special symbol.
            Assert.InRange(special, 0, 8);
            Assert.Equal(Book, Assert.Single(start.ScatterWins).Symbol);

            var outcome = start;
            var random = new SeededSlotRandom(seed);
            // Following the state instead of a fixed count also plays any free spins won during
            // the round.
            while (outcome.State.InFreeRound)
            {
                outcome = SlotDealer.Spin(Machine(), outcome.State, new SpinOrder(10), random);
                Assert.Equal(special, outcome.Option![ExpandingSymbolFeature.OptionKey]);
            }

            Assert.Null(outcome.State.FeatureState);
        }
    }

    [Fact]
    public void A_paid_spin_that_awards_nothing_names_no_special_symbol()
    {
        var outcome = Deal(MachineState.Fresh, [[0, 1, 2], [3, 4, 5], [6, 7, 8], [0, 1, 2], [3, 4, 5]]);

        Assert.Null(outcome.Option);
        Assert.Null(outcome.State.FeatureState);
    }

    [Fact]
    public void The_special_symbol_on_three_scattered_reels_pays_every_line_doubled_by_each_split_reel()
    {
        var machine = Machine();
        var splits = new HashSet<int>();
        for (var seed = 1UL; seed <= 60; seed++)
        {
            // Symbol 2 shows once on each of reels 0, 2 and 4, so no run from the first reel joins
            // them; the extra lines must come from the number of reels alone.
            var outcome = Deal(Round(special: 2), [[2, 0, 1], [3, 4, 5], [0, 0, 2], [6, 7, 8], [1, 2, 1]], seed);

            var extra = outcome.LineWins.Where(win => win.Desc == ExpandingSymbolFeature.ExtraLineDesc).ToList();
            Assert.Equal(Enumerable.Range(0, machine.PayLines.Count), extra.Select(win => win.LineIndex));
            // The multiplier grid counts buffer rows, so a visible row is shifted by TopBufferRows
            // before it is read.
            var marked = outcome.WildMultipliers is null ? [] : Enumerable.Range(0, machine.Reels)
                .SelectMany(reel => Enumerable.Range(0, machine.Rows).Where(row => outcome.WildMultipliers[reel][row + machine.TopBufferRows] == 2).Select(row => (reel, row)))
                .ToList();
            Assert.All(marked, cell => Assert.Contains(cell, new[] { (0, 0), (2, 2), (4, 1) }));
            // Each split reel doubles the pay: no mark gives 1, two marks give 1 << 2 = 4.
            var multiplier = 1 << marked.Count;
            Assert.All(extra, win => Assert.Equal((2, 3, multiplier, machine.Pay(2, 3) * multiplier * 10), (win.Symbol, win.Count, win.Multiplier, win.Earning)));
            Assert.Equal(outcome.LineWins.Sum(win => win.Earning) + outcome.ScatterWins.Sum(win => win.Earning), outcome.Win);
            splits.Add(marked.Count);
        }

        // Over the seeds both unsplit and split reels appear.
        Assert.Contains(0, splits);
        Assert.Contains(splits, count => count > 0);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(8, 1)]
    public void The_special_symbol_on_fewer_reels_than_it_pays_for_adds_no_extra_line(int special, int reels)
    {
        // The window holds no 2, 8 or book, so the special symbol shows only where the loop puts
        // it: in row 1 of reel 0, then of reel 2.
        int[][] window = [[0, 1, 3], [3, 4, 5], [0, 1, 3], [6, 7, 1], [1, 0, 1]];
        for (var reel = 0; reel < reels; reel++)
        {
            window[reel * 2][1] = special;
        }

        var outcome = Deal(Round(special), window);

        Assert.DoesNotContain(outcome.LineWins, win => win.Desc is not null);
        Assert.Equal(special, outcome.Option![ExpandingSymbolFeature.OptionKey]);
    }
}
