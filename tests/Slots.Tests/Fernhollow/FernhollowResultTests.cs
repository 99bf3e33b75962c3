/*
 * Each test writes a server reply by hand, passes it to the result manager and checks what the
 * managers then hold. Windows are given as the three visible rows per reel, top first, and Nine
 * pads them to nine-row columns with the visible rows at 3 to 5. Most tests go through the rig's
 * Parse, which also sets the free-spin flag and, for free spins, switches the reels first. The
 * error tests call ParseSlotResultData directly and look for SpinUnable and the common popup.
 */
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Fernhollow;
using static Cardlume.Slots.Tests.Fernhollow.FernhollowRig;

namespace Cardlume.Slots.Tests.Fernhollow;

/// <summary>
/// Fernhollow's reading of a spin: the split of the nine-row columns, the scatter win the client adds (once), the
/// cells of the wins, the golden-wild records from the multiplier columns, and the bought-spin flag.
/// </summary>
public sealed class FernhollowResultTests : IDisposable
{
    /// <summary>
    /// Holds only symbols 0 to 8, so neither the wild (9) nor the scatter (10) can add a win or a
    /// record to tests that need a quiet window.
    /// </summary>
    private static readonly int[][] Plain = [[0, 1, 2], [3, 4, 5], [6, 7, 8], [0, 1, 2], [3, 4, 5]];

    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each case opens its own
    /// scene.
    /// </summary>
    private readonly FernhollowRig _rig = FernhollowRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_nine_row_column_splits_into_the_rows_above_the_reels_five_its_visible_three_and_the_rows_below()
    {
        // Each value is 20 plus its row, and each multiplier below 30 plus its row, so an expected
        // slice shows directly which rows it was cut from: 23 to 25 are rows 3 to 5.
        int[] column = [20, 21, 22, 23, 24, 25, 26, 27, 28];
        int[] multipliers = [30, 31, 32, 33, 34, 35, 36, 37, 38];
        // Only reel 0 carries the numbered column; the other four reels come from Plain.
        _rig.Parse(Result([column, .. Nine(Plain)[1..]], [multipliers, .. Nine(Plain)[1..]]));

        var view = Assert.IsType<C_SlotSpinData_FH>(_rig.Results.slotResultData.spinResult!.spinInfo);
        Assert.Equal([20, 21], view.windowUp[0]);
        Assert.Equal([22, 23, 24, 25, 26], view.windowCenter[0]);
        Assert.Equal([22, 23, 24, 25, 26], view.windowModify[0]);
        Assert.Equal([23, 24, 25], view.windowTrim[0]);
        Assert.Equal([27, 28], view.windowDown[0]);
        Assert.Equal([33, 34, 35], view.wildMultiTrim![0]);
        // Equal contents are not enough: the two must be separate arrays, so that a change to the
        // modified window leaves the centre one as it was.
        Assert.NotSame(view.windowCenter[0], view.windowModify[0]);
        // The reel's result is its five symbols, bottom first.
        Assert.Equal([26, 25, 24, 23, 22], _rig.Manager.GetReelMachine!.reelControllList[0].reel.list_result_data);
        // With five reels the valid indexes are 0 to 4, so 5 and -1 are the nearest misses on each
        // side; both give null instead of throwing.
        Assert.Null(view.GetWindowUpSymbolIdByReel(5));
        Assert.Null(view.GetWindowDownSymbolIdByReel(-1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_visible_scatters_make_one_scatter_win_whether_or_not_the_server_sent_it(bool sent)
    {
        // A fourth scatter lies in a hidden row: it does not count.
        int[][] window = Nine([[10, 0, 1], [2, 10, 3], [4, 5, 10], [6, 7, 8], [0, 1, 2]]);
        // Index 1 of the nine rows lies above the visible rows 3 to 5. If it were counted, Num
        // would be 4 and a fourth cell would appear.
        window[3][1] = 10;
        string scatters = sent ? Wins(Win(10, 3, 0, earning: 4000)) : "[]";

        _rig.Parse(Result(window, scatters: scatters, win: sent ? 4000 : 0));

        var scatter = Assert.Single(_rig.Results.slotResultData.spinResult!.spin!.scatterBonus!);
        // The win the client adds itself has the count but no earning; a win the server sent keeps
        // its 4000 and is not doubled by a second entry.
        Assert.Equal((3, sent ? 4000L : 0L), (scatter.Num, scatter.Earning));
        var cells = Assert.Single(_rig.Results.listWinWindowInfoData).listCell;
        // Cell rows count from the top visible row, so the scatter at index 4 of reel 1's nine-row
        // column is reported as row 1.
        Assert.Equal([(0, 0), (1, 1), (2, 2)], cells.Select(cell => (cell.col, cell.row)));
    }

    [Fact]
    public void Two_visible_scatters_make_no_scatter_win()
    {
        _rig.Parse(Result(Nine([[10, 0, 1], [2, 10, 3], [4, 5, 6], [6, 7, 8], [0, 1, 2]])));

        Assert.Empty(_rig.Results.slotResultData.spinResult!.spin!.scatterBonus!);
    }

    [Fact]
    public void A_line_of_three_whose_first_reel_misses_collects_reels_one_to_three()
    {
        _rig.Parse(Result(Nine([[0, 8, 1], [2, 4, 3], [5, 4, 6], [7, 9, 8], [0, 1, 2]]), wins: Wins(Win(4, 3, 0))));

        var line = Assert.Single(_rig.Results.listWinWindowInfoData);
        Assert.Equal([(1, 1), (2, 1), (3, 1)], line.listCell.Select(cell => (cell.col, cell.row)));
    }

    [Fact]
    public void Wilds_with_a_multiplier_become_golden_wild_records_read_from_the_visible_rows_of_the_multiplier_column()
    {
        // Wilds stand at (1,0), (2,1) and (3,0), but only the first two have a multiplier, so the
        // third must leave no record.
        int[][] window = Nine([[0, 1, 2], [9, 1, 3], [4, 9, 5], [9, 6, 7], [8, 1, 2]]);
        int[][] multi = Nine([[0, 0, 0], [3, 0, 0], [0, 5, 0], [0, 0, 0], [0, 0, 0]]);
        // Multipliers outside the visible rows are not read.
        multi[2][2] = 7;
        // Rows 2 and 6 are the direct neighbours of the visible rows, so a slice that is off by
        // one would pick up a 7.
        multi[2][6] = 7;

        // The win of symbol 1 runs along the middle row over reels 0 to 2 as 1, 1, 9. It uses the
        // wild at (2,1) and passes by the one at (1,0), which is why only the first counts as a
        // win wild.
        _rig.Parse(Result(window, multi, wins: Wins(Win(1, 3, 0)), win: 100), freeSpins: true);

        var results = _rig.Results;
        Assert.Equal([(1, 0, 3), (2, 1, 5)], results.ListAllWildInfos.Select(info => (info.cell!.col, info.cell.row, info.multiple)));
        Assert.Equal(5, results.GetWinWildInfoByColumnAndRow(2, 1)!.multiple);
        Assert.Null(results.GetWinWildInfoByColumnAndRow(3, 0));
        Assert.True(results.GetIsWinWild(2, 1));
        Assert.False(results.GetIsWinWild(1, 0));
        Assert.True(results.IsFreeSpinWildWin);
        Assert.Single(results.GetAllWildInfoByReel(1));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(7400, true)]
    public void The_golden_wild_flag_follows_the_price_of_each_parsed_spin(int price, bool golden)
    {
        // Both cases are free spins with the same window, so the price alone decides the flag.
        _rig.Parse(Result(Nine(Plain), price: price, subGame: "free_basic", next: "free_basic", left: 5), freeSpins: true);

        Assert.Equal(golden, _rig.SpinState.IsFreeSpinGoldenWild);
    }

    [Fact]
    public void A_spin_without_a_multiplier_column_has_no_golden_wilds()
    {
        // Four wilds are visible, but wildMulti is written as null; a wild without multiplier data
        // must not become a record.
        _rig.Parse(Result(Nine([[0, 1, 2], [9, 9, 9], [4, 9, 5], [9, 6, 7], [8, 1, 2]])), freeSpins: true);

        Assert.Empty(_rig.Results.ListAllWildInfos);
        Assert.False(_rig.Results.IsFreeSpinWildWin);
    }

    [Theory]
    [InlineData("columns of three rows", 5, 3, 9)]
    [InlineData("four reels", 4, 9, 9)]
    [InlineData("multiplier columns of three rows", 5, 9, 3)]
    public void A_result_the_reels_cannot_show_takes_the_error_road(string because, int reels, int rows, int multiplierRows)
    {
        // One filler symbol in every cell keeps wilds and scatters out, so the shape of the arrays
        // is the only thing each case gets wrong.
        var window = Enumerable.Range(0, reels).Select(_ => Enumerable.Repeat(3, rows).ToArray()).ToArray();
        var multipliers = Enumerable.Range(0, reels).Select(_ => new int[multiplierRows]).ToArray();

        _rig.Results.ParseSlotResultData(SlotReplies.Spin(Result(window, multipliers)));

        Assert.True(_rig.Manager.SpinUnable, because);
        Assert.True(SlotPopupManager.Instance!.Get(PopSlotCommon.PopupName)!.ActiveSelf, because);
    }

    [Fact]
    public void A_sub_game_the_theme_has_no_tree_for_takes_the_error_road()
    {
        // The window is well formed here; only the sub-game key differs from the ones other tests
        // use, and the error is checked after StartSpin.
        _rig.Results.ParseSlotResultData(SlotReplies.Spin(Result(Nine(Plain), subGame: "bonus_pick", next: "base")));

        _rig.Manager.StartSpin();

        Assert.True(_rig.Manager.SpinUnable);
        Assert.True(SlotPopupManager.Instance!.Get(PopSlotCommon.PopupName)!.ActiveSelf);
    }
}
