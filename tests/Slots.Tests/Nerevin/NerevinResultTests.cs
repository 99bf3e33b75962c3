/*
 * Sends hand-written spin replies through NerevinRig.Parse and checks how
 * SlotResultManager_Nerevin sorts them into win lists, cells, amounts and tiers. Every test opens
 * a rig of its own, parses one window and reads rig.Results; nothing is landed on the reels,
 * because parsed data is all that is compared. Windows are written reel by reel with the top row
 * first, and Parse adds the buffer rows, so the rows in the expected cells count from the top
 * visible row.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Nerevin;
using static Cardlume.Slots.Tests.Nerevin.NerevinRig;

namespace Cardlume.Slots.Tests.Nerevin;

/// <summary>
/// Nerevin's reading of a spin: the special symbol from the spin's option, the extra lines told apart by their
/// description, the book standing in on the lines, the scatter wins in a list of their own and the free-spin
/// win split into the extra lines' part and the rest.
/// </summary>
public sealed class NerevinResultTests
{
    private const int Book = 9;

    private static readonly int[][] Mixed = [[0, 1, 2], [3, 4, 5], [6, 7, 8], [0, 1, 2], [3, 4, 5]];

    [Theory]
    [InlineData("\"expanding_symbol\":5", 5)]
    [InlineData("\"expanding_symbol\":\"5\"", 5)]
    [InlineData("", -1)]
    [InlineData("\"expanding_symbol\":\"five\"", -1)]
    public void The_special_symbol_is_read_from_the_option_as_a_number_or_numeric_text(string option, int expected)
    {
        // Without an option text the reply keeps an empty option object; that and text that is no
        // number both give -1, the value for no special symbol.
        using var rig = Open();

        rig.Parse(Mixed, option: option);

        Assert.Equal(expected, rig.Results.ResultSpinInfo!.specialExpandingSymbol);
    }

    [Fact]
    public void A_free_spin_splits_its_win_into_the_extra_lines_and_the_rest_each_with_its_tier()
    {
        using var rig = Open();
        int[][] window = [[2, 0, 1], [3, 2, 5], [2, 2, 8], [0, 1, 2], [3, 4, 5]];

        rig.Parse(window, Wins(Win(2, 3, 0, 400), Win(2, 3, 1, 300, "expanding"), Win(2, 3, 2, 300, "expanding")), freeSpins: true, win: 1000,
            option: "\"expanding_symbol\":2");

        var results = rig.Results;
        Assert.Equal((600L, 400L), (results.ExtandResultCoin, results.NotExtandResultCoin));
        Assert.Equal((WinState.MASSIVE_WIN, WinState.NORMAL), (results.ExtandWinState, results.NotExtandWinState));
        Assert.Equal(WinState.HUGE_WIN, results.CurrentWinState);
        // One count presents the whole win.
        Assert.Equal(1000, results.creditChange);
        Assert.Equal([1, 2], results.listExtandWinWindowInfoData.Select(win => win.payLine));
        Assert.Equal([0], results.listWinWindowInfoData.Select(win => win.payLine));
        Assert.True(results.IsExtandSymbolWinPayLine());

        // Passing true narrows the amount to count from the whole 1000 to the extra lines' 600.
        results.SetCreditChangeAmount(true);
        Assert.Equal(600, results.creditChange);
    }

    [Fact]
    public void An_extra_line_crosses_every_reel_that_shows_the_special_symbol_on_the_lines_row()
    {
        using var rig = Open();
        int[][] window = [[2, 0, 1], [3, 4, 5], [6, 7, 2], [0, 1, 3], [3, 2, 5]];

        rig.Parse(window, Wins(Win(2, 3, 1, 300, "expanding")), freeSpins: true, win: 300, option: "\"expanding_symbol\":2");

        var line = Assert.Single(rig.Results.listExtandWinWindowInfoData);
        Assert.Equal([(0, 0), (2, 0), (4, 0)], line.listCell.Select(cell => (cell.col, cell.row)));
        Assert.Equal([true, false, true, false, true], Enumerable.Range(0, 5).Select(rig.Results.IsExtandSymbolReel));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("\"\"", 0)]
    [InlineData("\"expanding\"", 1)]
    public void Only_a_line_with_a_description_is_an_extra_line(string desc, int extra)
    {
        using var rig = Open();
        // The closing brace is cut off so that the description can be spliced in as raw JSON,
        // which covers a missing, an empty and a filled one.
        var entry = Win(2, 3, 0, 100).TrimEnd('}') + (desc.Length > 0 ? ",\"Desc\":" + desc : "") + "}";

        rig.Parse([[2, 2, 1], [3, 2, 5], [6, 2, 8], [0, 1, 3], [3, 4, 5]], Wins(entry), freeSpins: true, win: 100, option: "\"expanding_symbol\":2");

        Assert.Equal(extra, rig.Results.listExtandWinWindowInfoData.Count);
        Assert.Equal(1 - extra, rig.Results.listWinWindowInfoData.Count);
    }

    [Fact]
    public void The_book_stands_in_on_a_line_and_a_run_starts_again_after_a_cell_that_matches_nothing()
    {
        using var rig = Open();

        rig.Parse([[0, 3, 1], [1, 7, 2], [2, 3, 4], [4, Book, 1], [1, 3, 0]], Wins(Win(3, 3, 0, 50)), win: 50);

        var line = Assert.Single(rig.Results.listWinWindowInfoData);
        // The middle row reads 3, 7, 3, book, 3. The 7 breaks the run begun on reel 0, and the
        // three cells of the win are found on reels 2 to 4 with the book counted as a 3.
        Assert.Equal([(2, 1), (3, 1), (4, 1)], line.listCell.Select(cell => (cell.col, cell.row)));
    }

    [Fact]
    public void Scatter_wins_light_every_book_and_stand_in_both_lists_a_base_win_is_counted_whole()
    {
        using var rig = Open();
        var scatter = Wins($$"""{"Symbol":9,"Num":3,"Earning":200,"Multi":1,"LineIndex":-1,"LineKey":null,"WindowIndex":0}""");

        rig.Parse([[Book, 0, 1], [2, Book, 3], [4, 5, Book], [6, 7, 8], [0, 1, 2]], scatters: scatter, win: 200);

        var results = rig.Results;
        var books = Assert.Single(results.ListWinWindowInfoDataScatter);
        Assert.Equal([(0, 0), (1, 1), (2, 2)], books.listCell.Select(cell => (cell.col, cell.row)));
        // The same entry stands in both lists, yet the credit below stays 200 and is not added
        // twice.
        Assert.Contains(books, results.listWinWindowInfoData);
        Assert.Empty(results.listExtandWinWindowInfoData);
        Assert.Equal(200, results.creditChange);
    }
}
