/*
 * Checks how the free spins' board shows the server's five-column window on only three reels. Each
 * test works on its own rig and reaches the board through Free and Reel. Symbols are either laid
 * directly with ChangeSymbolByBase or come from a parsed reply that the result manager deals out
 * to the reels. Two numberings meet here: reels 0, 1 and 2 stand for window columns 0, 2 and 4,
 * and the tests check which of them each lookup expects.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>The free spins' board: a left reel, one big centre reel over the three middle columns and a right reel, fed from the server's five-column window.</summary>
public sealed class IronmereFreeReelsTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    private ReelMachine_Ironmere Free => _rig.Manager.ReelMachine_IronmereFree!;

    /// <summary>
    /// The index is the reel's place on the free board, 0 to 2, and not a window column; the right
    /// reel is 2 although it shows column 4.
    /// </summary>
    private Reel_Ironmere Reel(int index) => (Reel_Ironmere)Free.reelControllList[index].reel;

    [Fact]
    public void The_free_board_has_a_left_reel_a_big_centre_reel_and_a_right_reel_while_the_base_board_keeps_five()
    {
        Assert.Equal(3, Free.reelControllList.Count);
        // The centre reel covers columns 1 to 3 and is registered under the middle one, 2.
        Assert.Equal([0, 2, 4], Enumerable.Range(0, 3).Select(i => Reel(i).WindowColumn));
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(i => Reel(i).IsCenterBigReel));
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 3).Select(i => Reel(i).reel_index));

        var big = Reel(1);
        Assert.Equal(Reel_Ironmere.BigReelSymbols, big.list_symbol.Count);
        Assert.All(big.list_symbol, symbol => Assert.True(symbol.symbol_id >= Consts_Ironmere.BIG_NUMBER));
        Assert.Equal(5, Reel(0).list_symbol.Count);

        var baseBoard = Assert.IsType<ReelMachine_Ironmere_Base>(_rig.Manager.ReelMachine_IronmereBase);
        Assert.Equal(5, baseBoard.reelControllList.Count);
        // On the base board a column number is also the reel number, so the machine's lookup must
        // return the very symbol that reel 3 holds.
        Assert.Same(baseBoard.reelControllList[3].reel.GetSymbolTrim(1), baseBoard.GetSymbolTrim(3, 1));
        Assert.All(baseBoard.reelControllList, controller => Assert.False(((Reel_Ironmere)controller.reel).IsCenterBigReel));
    }

    [Fact]
    public void The_big_reel_is_drawn_three_columns_wide_and_three_rows_high_over_the_middle_of_the_frame()
    {
        var data = SlotClientDataManager.Get();
        var big = Reel(1);
        var symbol = big.GetSymbolTrim(0)!;
        var side = Reel(0).GetSymbolTrim(1)!;
        var (width, height) = WorldSize(symbol.Node);
        var (sideWidth, sideHeight) = WorldSize(side.Node);
        // One column's width in world units: the layout's ratio of column to symbol width, times
        // the measured width of a side symbol. Measuring on screen keeps the check independent of
        // how the frame is scaled.
        float column = SlotReelSetLayout.ColumnWidth(data) / data.symbolWidth * sideWidth;

        Assert.Equal(IronmereReelLayout.BigScale(data), width / sideWidth, 2);
        Assert.True(height > 2.9f * sideHeight && width < 3f * column);
        // Centred on the middle row, level with the side reels' middle symbols, two columns right of the left reel.
        Assert.Equal(side.Node.Position.Y, symbol.Node.Position.Y, 1f);
        Assert.Equal(side.Node.Position.X + 2f * column, symbol.Node.Position.X, 1f);
        Assert.True(big.Node.Parent?.Parent?.GetComponent<RectMask>() is not null);
    }

    private static (float Width, float Height) WorldSize(Node node)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        // Corners 0 and 2 are diagonal opposites, so their differences give both sides of the
        // rectangle.
        node.Rect.GetWorldCorners(corners);
        return (MathF.Abs(corners[2].X - corners[0].X), MathF.Abs(corners[2].Y - corners[0].Y));
    }

    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 2, 0, 3)]
    [InlineData(1, 0, 1, 1)]
    [InlineData(2, 2, 1, 1)]
    [InlineData(3, 1, 1, 1)]
    [InlineData(4, 0, 2, 1)]
    [InlineData(4, 2, 2, 3)]
    [InlineData(5, 0, -1, 0)]
    [InlineData(-1, 0, -1, 0)]
    public void A_cell_of_the_window_maps_onto_the_free_reels(int col, int row, int reel, int listIndex)
    {
        // Side reels hold one extra symbol above the visible rows, so window row 0 is list index 1
        // and row 2 is index 3. Columns 1 to 3 lead to the centre reel's middle symbol, index 1,
        // whatever the row: cell (3, 1) and cell (1, 0) give the same object. Columns 5 and -1
        // give null.
        Reel(0).ChangeSymbolByBase([0, 1, 2, 3, 4]);
        Reel(1).ChangeSymbolByBase([105, 106, 107]);
        Reel(2).ChangeSymbolByBase([4, 5, 6, 7, 0]);

        var symbol = Free.GetSymbolTrim(col, row);

        Assert.Same(reel < 0 ? null : Reel(reel).list_symbol[listIndex], symbol);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(3, 0, -1)]
    public void A_cell_read_on_the_free_reels_themselves_takes_the_reel_and_row_as_they_stand(int col, int row, int reel)
    {
        Reel(1).ChangeSymbolByBase([105, 106, 107]);

        var symbol = Free.GetSymbolFreeSpinTrim(new Cell(col, row));

        // Here the column is the reel index itself, so column 2 means the right reel, where the
        // window lookup would give the centre. Column 3 has no reel and gives null.
        Assert.Same(reel < 0 ? null : Reel(reel).GetSymbolTrim(row), symbol);
    }

    [Fact]
    public void A_free_result_lands_each_reel_on_the_column_it_stands_for_with_the_big_forms_and_labels_on_the_centre()
    {
        int[][] window = [[0, 1, 2], [10, 10, 10], [10, 10, 10], [10, 10, 10], [5, 6, 7]];
        const string labels = """[["","","","",""],["","2","2","2",""],["","2","2","2",""],["","2","2","2",""],["","","","",""]]""";
        // Set before the reply is parsed, so that parsing and dealing out both run as a free spin.
        _rig.Spin.freespin_flag = true;
        _rig.Parse(IronmereRig.SpinText(window, labels, subGame: "free_basic", next: "free_basic"));

        _rig.Results.SetResultWindowByReel();

        // Result data runs bottom to top with a 0 added at each end: column 4's [5, 6, 7] becomes
        // [0, 7, 6, 5, 0]. The centre's coin 10 turns into its big form, 110.
        Assert.Equal([0, 2, 1, 0, 0], Reel(0).list_result_data);
        Assert.Equal([110, 110, 110], Reel(1).list_result_data);
        Assert.Equal([0, 7, 6, 5, 0], Reel(2).list_result_data);

        // The dealt ids become symbol objects only with this call; the coin's label can be read
        // after it.
        Reel(1).CreateResultSymbol();
        var coin = Assert.IsType<Symbol_Ironmere_Cash>(Reel(1).list_symbol[1]);
        Assert.True(coin.IsBigCash);
        Assert.Equal("2", coin.Multi);
    }

    [Fact]
    public void A_free_round_reopened_lays_the_side_reels_on_columns_0_and_4_and_the_big_form_of_the_middle_on_the_centre()
    {
        // The class's rig is closed before a second one opens, because the game's managers are
        // reached through static instances. The test runner disposes the first rig again
        // afterwards, so its Dispose has to bear a second call.
        _rig.Dispose();
        const string previous = """
            "prevWindow":null,"prevResult":{"spin":{"lineBet":100,"window":[[0,1,2,3,4],[0,10,10,10,4],[0,10,10,10,4],[0,10,10,10,4],[0,5,10,7,0]],"winPayLine":[],"scatterBonus":[],"option":{},
              "windowLabel":[["","","","",""],["","3","3","3",""],["","3","3","3",""],["","3","3","3",""],["","","MINI","",""]]}}}
            """;
        using var reopened = IronmereRig.Open(IronmereRig.Rules.Replace("\"prevWindow\":null,\"prevResult\":null}", previous, StringComparison.Ordinal));
        var free = reopened.Manager.ReelMachine_IronmereFree!;
        // Symbol lists read top to bottom, in the window's own order, unlike the result data.
        List<int> Ids(int reel) => [.. free.reelControllList[reel].reel.list_symbol.Select(symbol => symbol.symbol_id)];

        Assert.Equal([0, 1, 2, 3, 4], Ids(0));
        Assert.Equal([110, 110, 110], Ids(1));
        Assert.Equal([0, 5, 10, 7, 0], Ids(2));
        // Any cell of columns 1 to 3 reaches the big coin. Cell (4, 1) is list index 2 of the
        // right reel, the 10 whose label is the third of its column.
        Assert.Equal("3", ((Symbol_Ironmere_Cash)free.GetSymbolTrim(2, 1)!).Multi);
        Assert.Equal("MINI", ((Symbol_Ironmere_Cash)free.GetSymbolTrim(4, 1)!).Multi);
    }
}
