/*
 * Builds the respin boards from parsed replies and reads back what each column's list holds. A
 * test parses a spin text, calls InitCreateSymbolWithResult, and then checks the cells as a short
 * shape string, C for a coin and r for a spinning strip. The landing test parses a second reply
 * over the built board, because the board comes from the trigger and the landing from the respin
 * result. The last test reopens the scene with a stored respin instead.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>
/// The board's columns: each cell is its coin or its spinning strip in the column's list, built from a base or a free
/// window or from a stored respin display; a landing puts the coin in the strip's place; clearing empties the lists.
/// </summary>
public sealed class IronmereRollingReelTests : IDisposable
{
    /// <summary>
    /// Five labels per reel, with a buffer row first and last, so visible row r has its label at
    /// index r + 1: the "5" belongs to reel 0, row 0 and the "7" to reel 1, row 2.
    /// </summary>
    private const string BaseLabels = """[["","5","","",""],["","","","7",""],["","","","",""],["","","","",""],["","","","",""]]""";

    private IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    private static string Shape(RollingReel_Ironmere column) =>
        string.Concat(column.listRespinSymbols.Select(symbol => symbol is Symbol_Ironmere_Cash ? 'C' : 'r'));

    private static string[] Multis(RollingReel_Ironmere column) => [.. column.GetCashSymbols().Select(coin => coin.Multi)];

    [Fact]
    public void A_base_window_builds_one_column_per_reel_each_coin_showing_the_label_one_row_lower()
    {
        // The two 10s sit where BaseLabels has its two labels; the other symbols become strips.
        _rig.Parse(IronmereRig.SpinText([[10, 2, 3], [4, 5, 10], [6, 7, 0], [1, 2, 3], [4, 5, 6]], BaseLabels, """{"RESPIN_STARTCOUNT":3}""", next: "bonus_cash_respin"));
        var board = _rig.Manager.rollingRespin_Ironmere!;

        board.InitCreateSymbolWithResult(true);

        Assert.Equal(5, board.CountRollingReels);
        Assert.Equal(["Crr", "rrC", "rrr", "rrr", "rrr"], board.listRollingReels.Select(Shape));
        Assert.Equal(["5"], Multis(board.listRollingReels[0]));
        Assert.Equal(["7"], Multis(board.listRollingReels[1]));
        Assert.Equal(["5", "7"], board.GetAllFirstRollingCashSymbolList().Select(coin => coin.Multi));
        Assert.All(board.GetAllRollingCashSymbols(), coin => Assert.Equal(RollingReel_Ironmere.INIT_CASH_DEPTH, coin.depth));
        // Five columns of three cells make 15, less the two coins.
        Assert.Equal(13, board.GetAllRollingCashReelSymbols().Count);
    }

    [Fact]
    public void A_five_reel_free_window_builds_three_cells_the_big_centre_from_reel_two_s_middle_row_and_three_cells_from_the_last_reel()
    {
        // Only the labels of reels 0, 2 and 4 are filled. The centre's "3" is at index 2 of reel
        // 2, which is its middle visible row.
        const string labels = """[["","4","","",""],["","","","",""],["","","3","",""],["","","","",""],["","","","9",""]]""";
        // Reel 1 is full of 10s and reel 3 has none, yet neither shows on the board: the centre
        // cell follows the 10 in the middle of reel 2.
        _rig.Parse(IronmereRig.SpinText([[10, 2, 3], [10, 10, 10], [4, 10, 5], [1, 1, 1], [6, 7, 10]], labels));
        var board = _rig.Manager.rollingRespinFree_Ironmere!;
        long totalBet = SlotRuleManager.Instance!.TotalBet;

        board.InitCreateSymbolWithResult(true);

        Assert.Equal(["Crr", "C", "rrC"], board.listRollingReels.Select(Shape));
        var centre = board.listRollingReels[1].GetCashSymbols()[0];
        Assert.True(centre.IsBigCash);
        Assert.Equal("3", centre.Multi);
        // The big coin counts for nine cells, so a label of 3 shows 27 times the total bet.
        Assert.Equal(SlotStringUtil.GetComma(9 * 3 * totalBet), centre.txtCash!.Content);
        Assert.Equal(["4"], Multis(board.listRollingReels[0]));
        Assert.Equal(["9"], Multis(board.listRollingReels[2]));
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(0, 2, false)]
    public void A_cell_that_lands_on_cash_puts_its_coin_in_its_strip_s_place_and_is_counted_once_a_miss_keeps_spinning(int col, int row, bool cash)
    {
        _rig.Parse(IronmereRig.SpinText([[10, 2, 3], [4, 5, 10], [6, 7, 0], [1, 2, 3], [4, 5, 6]], BaseLabels, """{"RESPIN_STARTCOUNT":3}""", next: "bonus_cash_respin"));
        var board = _rig.Manager.rollingRespin_Ironmere!;
        board.InitCreateSymbolWithResult(true);
        // The board keeps its cells from the trigger while the results now hold this reply. Cell
        // (1, 1) finds 10 with the label "8"; cell (0, 2) finds 12 and misses.
        _rig.Parse(IronmereRig.RespinText("[[10,12,12],[12,10,10],[12,12,12],[12,12,12],[12,12,12]]", """[["5","",""],["","8","7"],["","",""],["","",""],["","",""]]""", left: 3));
        var column = board.listRollingReels[col];
        // The cast needs a cell that is still spinning, so the cases must name rows that held no
        // 10 in the trigger.
        var strip = (Symbol_Ironmere_Reel)column.listRespinSymbols[row];
        int spinning = column.GetCountCashSymbolReel();

        Assert.Equal((cash, cash ? "8" : string.Empty), column.IsResultCashSymbol(strip));
        column.ResultRespinSymbol(strip);
        // Landing the same strip again must change nothing: the spinning count falls by one only,
        // and the win is entered once.
        column.ResultRespinSymbol(strip);

        Assert.Equal(cash, column.listRespinSymbols[row] is Symbol_Ironmere_Cash { Multi: "8" });
        Assert.Equal(cash ? spinning - 1 : spinning, column.GetCountCashSymbolReel());
        // A win is keyed by row + 10 * column, so the cell at column 1, row 1 is entered under 11.
        Assert.Equal(cash ? [row + 10 * col] : Array.Empty<int>(), board.dicRollingWinSymbols.Keys);
    }

    [Fact]
    public void Clearing_the_board_rests_every_cell_and_empties_the_columns_lists()
    {
        _rig.Parse(IronmereRig.SpinText([[10, 2, 3], [4, 5, 10], [6, 7, 0], [1, 2, 3], [4, 5, 6]], BaseLabels, """{"RESPIN_STARTCOUNT":3}""", next: "bonus_cash_respin"));
        var board = _rig.Manager.rollingRespin_Ironmere!;
        board.InitCreateSymbolWithResult(true);

        board.ClearListRespinSymbol();

        Assert.All(board.listRollingReels, column =>
        {
            Assert.Empty(column.listRespinSymbols);
            Assert.Empty(column.listInitRespinCashSymbols);
        });
        Assert.All(board.Labels, label => Assert.Equal(string.Empty, label));
        Assert.All(board.CellTexts, text => Assert.Equal(string.Empty, text));
    }

    [Theory]
    [InlineData(false, "rrr")]
    [InlineData(true, "CrC")]
    public void At_machine_entry_a_column_builds_from_the_stored_respin_only_when_a_respin_is_pending(bool pending, string shape)
    {
        // Manager is reached through the static SM_Iron.Instance, so the rig from the field
        // initializer is closed before another opens. The new one goes into the same field, where
        // Dispose will find it.
        _rig.Dispose();
        const string prevResult = """
            "prevWindow":null,"prevResult":{"spin":null,"respin":{"ReelDisplay":[[10,12,10],[12,12,12],[12,12,12],[12,12,12],[12,12,12]],"BetX":[],
              "Label":[["2","","MAJOR"],["","",""],["","",""],["","",""],["","",""]],"CashSymbolNum":6,"AddRespinNum":0,"Left":2,"Mega":0}}}
            """;
        _rig = IronmereRig.Open(IronmereRig.Rules.Replace("\"prevWindow\":null,\"prevResult\":null}", prevResult, StringComparison.Ordinal));
        var column = _rig.Manager.rollingRespin_Ironmere!.listRollingReels[0];
        _rig.SpinState.SetRespinFlagFree(false);
        // The stored result is the same in both cases and only this flag differs, so the flag
        // decides whether the column is built as CrC from 10, 12, 10 or starts with three strips.
        _rig.SpinState.SetRespinFlag(pending);

        column.OnparseData_InitCreateSymbol();

        Assert.Equal(shape, Shape(column));
        Assert.Equal(pending ? ["2", "MAJOR"] : Array.Empty<string>(), Multis(column));
    }
}
