using Cardlume.SlotEngine;
using Cardlume.Slots.Brisquet;

namespace Cardlume.Slots.Tests.Brisquet;

/// <summary>How Brisquet pads its result columns, turns won lines into cells and starts its wild anticipation.</summary>
public sealed class BrisquetResultTests : IDisposable
{
    private readonly BrisquetRig _rig = BrisquetRig.Open();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<int[], int[]> Ends => new()
    {
        // The server's column (a buffer row at each end) and what every reel receives: a blank beyond a symbol at
        // the end, the cherries beyond a blank, so the column keeps alternating.
        { [1, 0, 2, 0, 3], [0, 1, 0, 2, 0, 3, 0] },
        { [0, 1, 0, 2, 0], [5, 0, 1, 0, 2, 0, 5] },
        { [0, 1, 0, 2, 4], [5, 0, 1, 0, 2, 4, 0] },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Every_column_gains_a_row_at_each_end_that_keeps_blanks_and_symbols_alternating(int[] server, int[] column)
    {
        int[] visible = [server[1], server[2], server[3]];
        _rig.Parse([visible, visible, visible], above: server[0], below: server[4]);

        var view = _rig.Results.slotResultData.spinResult!.spinInfo!;
        Assert.All(view.windowModify, reel => Assert.Equal(column, reel));
        Assert.Equal(visible, view.windowTrim[0]);
        Assert.Equal(column.Reverse(), _rig.Reels.reelControllList[0].reel.list_result_data);
    }

    public static TheoryData<int[][], int, (int, int)[]> Lines => new()
    {
        // Three symbols on the middle line keep all three cells.
        { [[0, 5, 0], [0, 6, 0], [0, 5, 0]], 0, [(0, 1), (1, 1), (2, 1)] },
        // Two lit cells, a wild and a symbol: the wild stays.
        { [[0, 5, 0], [0, 0, 0], [0, 7, 0]], 0, [(2, 1)] },
        // Two lit cells, two symbols: only the second stays.
        { [[0, 5, 0], [0, 5, 0], [0, 0, 0]], 0, [(1, 1)] },
        // Two lit cells, two wilds: both stay.
        { [[0, 8, 0], [0, 0, 0], [0, 9, 0]], 0, [(0, 1), (2, 1)] },
        // A blank of the line never lights: the V line with one symbol lit.
        { [[1, 0, 0], [0, 0, 0], [0, 0, 0]], 5, [(0, 0)] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_won_line_lights_its_non_blank_cells_and_of_two_drops_the_first_that_is_not_a_wild(int[][] window, int line, (int, int)[] cells)
    {
        _rig.Parse(window, BrisquetRig.Wins(BrisquetRig.Win(5, line)));

        var info = Assert.Single(_rig.Results.listWinWindowInfoData);
        Assert.Equal((5, line), (info.symbolId, info.payLine));
        Assert.Equal(cells, info.listCell.Select(cell => (cell.col, cell.row)));
    }

    public static TheoryData<int, int[][], int> Anticipation => new()
    {
        // Two reels are needed: the first reel holding a wild starts it on the next reel.
        { 2, [[0, 6, 0], [0, 1, 0], [0, 2, 0]], 1 },
        { 2, [[0, 1, 0], [0, 2, 0], [0, 7, 0]], -1 },
        { 3, [[0, 6, 0], [0, 8, 0], [0, 2, 0]], 2 },
        { 3, [[0, 6, 0], [0, 1, 0], [0, 7, 0]], -1 },
    };

    [Theory]
    [MemberData(nameof(Anticipation))]
    public void Anticipation_starts_on_the_reel_after_the_wild_reels_reach_one_short_of_the_count(int need, int[][] window, int start)
    {
        SlotClientDataManager.Get().needReelEffectCount = need;

        _rig.Parse(window);

        Assert.Equal(start, _rig.Results.ReelEffectStartIndex);
        Assert.Equal(start >= 0, _rig.Spin.effectspin_flag);
    }

    // Line 5 (rows 0, 1, 0) is the won line.
    public static TheoryData<int[][], bool, bool> WildQueries => new()
    {
        { [[6, 0, 1], [0, 9, 0], [6, 0, 2]], true, true },
        // Wilds on every reel but the won line holds a symbol: no wild line.
        { [[6, 0, 1], [0, 9, 0], [1, 0, 6]], true, false },
        { [[6, 0, 1], [0, 1, 0], [6, 0, 2]], false, false },
    };

    [Theory]
    [MemberData(nameof(WildQueries))]
    public void Wilds_on_every_reel_and_a_won_line_of_wilds_are_told_apart(int[][] window, bool allReels, bool wildLine)
    {
        _rig.Parse(window, BrisquetRig.Wins(BrisquetRig.Win(6, 5, 20)));

        Assert.Equal(allReels, _rig.Results.CheckAllReelWildWin());
        Assert.Equal(wildLine, _rig.Results.CheckWildPayLineWin());
    }

    [Fact]
    public void The_pink_pattern_is_a_2x_wild_on_top_of_the_outer_reels_and_a_5x_wild_in_the_middle_of_the_centre()
    {
        _rig.Parse([[6, 0, 1], [0, 9, 0], [6, 0, 2]]);
        Assert.Equal([true, true, true], Enumerable.Range(0, 3).Select(_rig.Results.CheckReelBgWildRed));

        _rig.Parse([[0, 6, 0], [9, 0, 1], [1, 0, 6]]);
        Assert.Equal([false, false, false], Enumerable.Range(0, 3).Select(_rig.Results.CheckReelBgWildRed));
    }
}
