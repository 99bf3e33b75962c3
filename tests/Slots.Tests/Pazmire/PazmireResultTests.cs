/*
 * Checks how Pazmire turns a spin reply into the data its presentation reads. Most tests build a
 * window of 6 reels by 4 rows, pass it through the rig's Parse without spinning the reels, and
 * then read the result and rule managers. Those managers keep their state between parses, which
 * the test of boards and moves uses by parsing twice. The remaining tests call the wild's look
 * rule and the symbol names directly.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Pazmire;

namespace Cardlume.Slots.Tests.Pazmire;

/// <summary>Pazmire's reading of a result: the padded window, the ways as cells, the boards and moves of its option, the mystery decision.</summary>
public sealed class PazmireResultTests : IDisposable
{
    private readonly PazmireRig _rig = PazmireRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_visible_window_is_kept_and_every_column_is_padded_with_a_dummy_that_is_never_a_scatter_beside_an_edge_scatter()
    {
        // Parsed twenty times, so that a dummy which varies from one parse to the next gets many
        // chances to break the rule.
        for (int round = 0; round < 20; round++)
        {
            _rig.Parse(PazmireRig.Window((0, 0, 9), (0, 3, 9), (3, 0, 9), (5, 3, 9)));

            var view = _rig.Results.ResultSpinInfo!;
            Assert.All(view.windowTrim, column => Assert.Equal(4, column.Count));
            Assert.All(view.windowModify, column => Assert.Equal(6, column.Count));
            // The padding puts one dummy at index 0 and one at index 5, so the visible rows 0 to 3
            // sit at 1 to 4.
            Assert.Equal([9, 1, 2, 9], view.windowModify[0].Skip(1).Take(4));
            Assert.NotEqual(9, view.windowModify[0][0]);
            Assert.NotEqual(9, view.windowModify[0][5]);
            // Reel 3 has its scatter only on the top row and reel 5 only on the bottom row, so
            // just the dummy touching it is checked.
            Assert.NotEqual(9, view.windowModify[3][0]);
            Assert.NotEqual(9, view.windowModify[5][5]);
            // Scatter cells are given in visible rows, not in padded ones: the top row is 0.
            Assert.Equal([(0, 0), (0, 3), (3, 0), (5, 3)], _rig.Results.GetAllScatterSymbolCells().Select(c => (c.col, c.row)));
        }
    }

    [Fact]
    public void Ways_of_one_symbol_make_one_entry_of_their_cells_highest_symbol_first()
    {
        // A key is the count followed by a row per reel: "3012" is (0,0), (1,1), (2,2). "3022"
        // differs only on reel 1, so it adds just (1,2) to the entry of symbol 5.
        _rig.Parse(PazmireRig.Window((0, 0, 5), (1, 1, 5), (2, 2, 5), (1, 2, 5), (0, 1, 7), (1, 0, 7), (2, 0, 7)),
            wins: "[" + PazmireRig.Way(5, 3, "3012") + "," + PazmireRig.Way(5, 3, "3022") + "," + PazmireRig.Way(7, 3, "3100") + "]", win: 300);

        var entries = _rig.Results.listWinWindowInfoData.Select(e => (e.symbolId, Cells: e.listCell.Select(c => (c.col, c.row)).ToArray())).ToArray();
        Assert.Equal([7, 5], entries.Select(e => e.symbolId));
        Assert.Equal([(0, 1), (1, 0), (2, 0)], entries[0].Cells);
        Assert.Equal([(0, 0), (1, 1), (2, 2), (1, 2)], entries[1].Cells);
    }

    [Fact]
    public void The_boards_and_moves_of_a_result_replace_the_last_ones_and_a_cell_takes_the_board_multiplier_before_the_wild_one()
    {
        // In MOVEPATH a slash parts the moves, an equals sign the start from the target, and a
        // comma the column from the row.
        _rig.Parse(PazmireRig.Window((1, 1, 8)), freeSpins: true, multipliers: PazmireRig.Board((1, 1, 2), (4, 2, 3)),
            option: """{"MOVEPATH":"2,1=3,1/2,1=4,2","MULT2":[[0,0,0,0],[0,0,0,0],[0,0,0,0],[0,4,0,0],[0,0,0,0],[0,0,0,0]],"WINDOW2":[[0,1,2,3],[1,8,3,0],[2,3,0,1],[3,8,1,2],[0,2,1,3],[1,3,0,2]]}""");

        // Two moves from the same start must both survive, so the start cannot serve as a unique
        // key.
        Assert.Equal([([2, 1], [3, 1]), ([2, 1], [4, 2])], _rig.Rules.DicMoves.Select(m => (m.Key.ToArray(), m.Value.ToArray())));
        // Cell (3,1) takes 4 from MULT2. Cell (1,1) is 0 there and falls back to the 2 of the wild
        // board. A cell outside the board, such as (9,9), reads as 0.
        Assert.Equal((4, 2, 0), (_rig.Results.GetMulti(3, 1), _rig.Results.GetMulti(1, 1), _rig.Rules.GetListMult2(9, 9)));
        Assert.Equal(8, _rig.Rules.ListWindows2[3][1]);

        // This reply has no option, so whatever the first one left in moves and MULT2 has to be
        // cleared by the parse.
        _rig.Parse(PazmireRig.Window((1, 1, 8)), freeSpins: true, multipliers: PazmireRig.Board((1, 1, 2)));

        Assert.Empty(_rig.Rules.DicMoves);
        Assert.Empty(_rig.Rules.ListMult2);
        Assert.Equal((0, 2), (_rig.Rules.GetListMult2(3, 1), _rig.Results.GetMulti(1, 1)));
    }

    /// <summary>
    /// In turn: no equals sign, a target without a row, a row that is no number, and a trailing
    /// slash that leaves an empty move. In the last, even the well-formed first move must be
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("2,1-3,1")]
    [InlineData("2,1=3")]
    [InlineData("2,1=3,x")]
    [InlineData("2,1=3,1/")]
    public void A_malformed_move_sends_the_spin_the_error_road_with_no_moves(string path)
    {
        _rig.Parse(PazmireRig.Window(), freeSpins: true, option: "{\"MOVEPATH\":\"" + path + "\"}");

        Assert.Empty(_rig.Rules.DicMoves);
        Assert.True(_rig.Dialog.Node.ActiveSelf);
    }

    /// <summary>
    /// Ten cells pass and nine do not. The free-spin row passes with 7 cells because the 3 wilds
    /// count too, making 10; without the draw even 12 cells show nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, 10, true)]
    [InlineData(true, false, 9, false)]
    [InlineData(false, false, 12, false)]
    [InlineData(true, true, 7, true)]
    public void A_mystery_shows_on_a_winning_symbol_of_the_first_reel_filling_more_cells_than_the_threshold(bool drawn, bool freeSpins, int cells, bool mystery)
    {
        // Symbol 6 on the first cells (reel by reel); in free spins three more cells hold wilds.
        var window = PazmireRig.Window();
        int placed = 0;
        // Both loops stop at the wanted count: 10 cells fill reels 0 and 1 and two rows of reel 2.
        for (int col = 0; col < 6 && placed < cells; col++)
        {
            for (int row = 0; row < 4 && placed < cells; row++, placed++)
            {
                window[col][row] = 6;
            }
        }
        if (freeSpins)
        {
            window[5][1] = window[5][2] = window[5][3] = 8;
        }
        _rig.Spin.freespin_flag = freeSpins;
        _rig.Parse(window, wins: "[" + PazmireRig.Way(6, 3, "3000") + "]", win: 100, freeSpins: freeSpins);
        // The draw is set by hand after the parse, just before IsMystery reads it, so the outcome
        // does not hang on chance.
        _rig.Manager.SetIsMyteryDirection(drawn);

        Assert.Equal(mystery ? (true, 6) : (false, -1), _rig.Results.IsMystery());
    }

    /// <summary>
    /// Rows below the top look at the id above, so row 3 takes `ids[2]`; row 0 has none above and
    /// takes `ids[1]`. A neighbour of 8 or 9 gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 8, 2, 3 }, 2, -1)]
    [InlineData(new[] { 5, 4, 2, 3 }, 0, 4)]
    [InlineData(new[] { 5, 4, 2, 3 }, 3, 2)]
    [InlineData(new[] { 9, 4, 2, 3 }, 1, -1)]
    public void A_wild_shows_the_symbol_above_it_or_below_it_on_the_top_row_unless_that_is_a_wild_or_a_scatter(int[] ids, int row, int look)
    {
        Assert.Equal(look, SlotManager_Pazmire.GetDummySymbolId(ids, row));
    }

    [Fact]
    public void The_wild_comes_from_the_client_data_and_both_wild_and_scatter_are_named_scatter()
    {
        // The windows and the rig's WildIdList write the wild as a plain 8, so they hold only
        // while this constant does.
        Assert.Equal(8, Consts_Pazmire.WILD);
        Assert.Equal(("스캐터", "스캐터", ""), (Consts_Pazmire.GetNameSymbol(8), Consts_Pazmire.GetNameSymbol(9), Consts_Pazmire.GetNameSymbol(10)));
    }
}
