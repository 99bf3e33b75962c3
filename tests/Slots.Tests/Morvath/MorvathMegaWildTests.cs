/*
 * Checks how columns of symbol ids turn into mega wilds, from the constants that name the wild id
 * and the column sizes to the shapes, the rows they cover and the height they rest at. Some tests
 * call one reel method directly, while others parse a result and land it to see the same rules at
 * work on whole reels. Edits to the client data take effect after its Init and then the constants'
 * Init, in that order.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Morvath;
using static Cardlume.Slots.Tests.Morvath.MorvathRig;

namespace Cardlume.Slots.Tests.Morvath;

/// <summary>The constants the machine takes from its client data, the mega-wild shapes of a column, where their mega wilds stand, and the spinning strip of a mega-wild reel.</summary>
public sealed class MorvathMegaWildTests : IDisposable
{
    private const int X = 3;

    private readonly MorvathRig _rig = MorvathRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_wild_and_the_column_sizes_come_from_the_base_data_and_a_list_of_wilds_names_its_first()
    {
        Assert.Equal((8, 7, 5), (Consts_Morvath.WILD, Consts_Morvath.ReelSymbolCount, Consts_Morvath.ReelSymbolTrimCount));
        Assert.Equal((9, 10, 0, 1), (Consts_Morvath.BONUS, Consts_Morvath.POWER, Consts_Morvath.H1, Consts_Morvath.H2));
        // The range runs from -1 to 5, so an index just outside the five reels must answer false
        // and not throw.
        Assert.Equal([false, false, true, false, true, false, false], Enumerable.Range(-1, 7).Select(Consts_Morvath.IsMegaWildReel));

        var data = SlotClientDataManager.Instance!.spinBaseData!;
        data.strWildIds = "8,9";
        data.Init();
        Consts_Morvath.Init();
        Assert.Equal(8, Consts_Morvath.WILD);
        // An id other than 8 is needed here, because 8 is also the default the constants fall back
        // to.
        data.strWildIds = "12";
        data.Init();
        Consts_Morvath.Init();
        Assert.Equal(12, Consts_Morvath.WILD);
    }

    [Fact]
    public void Outside_a_machine_the_constants_read_their_defaults()
    {
        // The class disposes the rig again after the test, so its Dispose has to bear a second
        // call.
        _rig.Dispose();
        Assert.Equal((8, 0, 0), (Consts_Morvath.WILD, Consts_Morvath.ReelSymbolCount, Consts_Morvath.ReelSymbolTrimCount));
        Assert.True(Consts_Morvath.IsAllWild([]));
        Assert.False(Consts_Morvath.IsAllWild([8, 8, 1]));
    }

    /// <summary>
    /// The row of an UP shape counts from the bottom and that of a DOWN shape from the top: UP 3
    /// covers rows 0 and 1, DOWN 3 covers rows 3 and 4. A column without wilds gives null, while
    /// one whose wilds touch neither edge gives an empty list.
    /// </summary>
    public static TheoryData<int[], (MEGA_WILD_TYPE Type, int Row)[]?, int[]> Shapes => new()
    {
        // Rows from the top, the shapes, and the visible rows (from the top) a mega wild of each shape covers.
        { [Wild, Wild, X, X, X], [(MEGA_WILD_TYPE.UP, 3)], [0, 1] },
        { [X, X, X, Wild, Wild], [(MEGA_WILD_TYPE.DOWN, 3)], [3, 4] },
        { [Wild, X, X, Wild, Wild], [(MEGA_WILD_TYPE.DOWN, 3), (MEGA_WILD_TYPE.UP, 4)], [3, 4, 0] },
        { [Wild, X, Wild, X, X], [(MEGA_WILD_TYPE.UP, 2)], [0, 1, 2] },
        { [X, Wild, Wild, Wild, X], [], [] },
        { [Wild, Wild, Wild, Wild, Wild], [(MEGA_WILD_TYPE.ALL, 0)], [0, 1, 2, 3, 4] },
        { [X, X, X, X, X], null, [] },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_column_is_read_into_the_mega_wilds_that_cover_its_edge_runs(int[] fromTop, (MEGA_WILD_TYPE Type, int Row)[]? expected, int[] covered)
    {
        var reel = _rig.BaseReels.Reel(1)!;
        // The cases are written from the top, but the reel reads a column from the bottom, hence
        // the reversal.
        var shapes = reel.GetListMegaWild(fromTop.Reverse().ToArray());

        Assert.Equal(expected, shapes?.Select(shape => (shape.type, shape.wildRow)).ToArray());
        var mega = (Symbol_Morvath_MegaWild)SymbolPoolManager.Instance!.GetSymbolOff(Consts_Morvath.MEGA_WILD)!;
        var rows = new List<int>();
        foreach (var shape in shapes ?? [])
        {
            mega.SetMegaWildType(shape.type);
            mega.SetWildRow(shape.wildRow);
            rows.AddRange(mega.GetWinWildRows()!);
        }
        Assert.Equal(covered, rows);
    }

    /// <summary>
    /// The anchor is the lowest of five cells, and some may hang outside the window. UP 3 ends on
    /// row 1, giving -1; DOWN 3 begins on row 3 and ends four cells lower, giving -7; ALL ends on
    /// row 4, giving -4.
    /// </summary>
    [Theory]
    [InlineData(MEGA_WILD_TYPE.ALL, 0, -4)]
    [InlineData(MEGA_WILD_TYPE.UP, 3, -1)]
    [InlineData(MEGA_WILD_TYPE.DOWN, 3, -7)]
    public void A_mega_wild_rests_with_its_anchor_on_the_lowest_of_its_five_cells(MEGA_WILD_TYPE type, int row, int itemHeights)
    {
        Assert.Equal(itemHeights * _rig.ItemHeight, Reel_Morvath.RestY(type, row, 7, _rig.ItemHeight, 1));
    }

    [Fact]
    public void A_result_lays_mega_wilds_on_the_mega_wild_reels_only_and_rests_them_by_their_shape()
    {
        _rig.Parse([[0, 1, 2, 3, 4], [Wild, Wild, Wild, Wild, Wild], [Wild, Wild, Wild, Wild, Wild], [5, 6, 7, Wild, Wild], [1, 2, 3, 4, 5]]);
        _rig.Land(_rig.BaseReels);

        var whole = Assert.Single(_rig.BaseReels.GetListtMegaWild(1)!);
        Assert.Equal((MEGA_WILD_TYPE.ALL, -4 * _rig.ItemHeight), (whole.WildType, whole.Node.LocalPosition.Y));
        Assert.Empty(_rig.BaseReels.GetListtMegaWild(2)!);
        var lower = Assert.Single(_rig.BaseReels.GetListtMegaWild(3)!);
        Assert.Equal((MEGA_WILD_TYPE.DOWN, 3, -7 * _rig.ItemHeight), (lower.WildType, lower.WildRow, lower.Node.LocalPosition.Y));
        Assert.True(_rig.BaseReels.IsHaveMegaWild());
    }

    /// <summary>
    /// In the first case the fifth wild stands at 12, so 9 to 12 are replaced, including the wild
    /// at 9. Replacements fall in 1 to 6, which neither the filler 0 nor the wild can be mistaken
    /// for.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 5, 6, 9, 12 }, new[] { 9, 10, 11, 12 })]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, new[] { 1, 2, 3, 4 })]
    public void Every_fifth_wild_along_a_mega_wild_reels_strip_and_the_three_ids_before_it_become_plain_symbols(int[] wildsAt, int[] replaced)
    {
        var data = SlotClientDataManager.Instance!.spinBaseData!;
        var strip = Enumerable.Repeat(0, 15).ToList();
        foreach (int at in wildsAt)
        {
            strip[at] = Wild;
        }
        data.arrDummySymbol = [strip, strip, strip, strip, strip];
        var reel = _rig.BaseReels.Reel(1)!;

        reel.SetDummySymbol();

        for (int i = 0; i < strip.Count; i++)
        {
            if (replaced.Contains(i))
            {
                Assert.InRange(reel.list_dummy_data[i], 1, 6);
            }
            else
            {
                Assert.Equal(strip[i], reel.list_dummy_data[i]);
            }
        }
        _rig.BaseReels.Reel(2)!.SetDummySymbol();
        Assert.Equal(strip, _rig.BaseReels.Reel(2)!.list_dummy_data);
    }

    [Fact]
    public void A_free_reel_whose_result_wilds_all_stand_where_it_kept_wilds_adds_no_mega_wild()
    {
        // Reel 1 has kept wilds in all rows, so its new wild at row 0 adds nothing. Reel 3 kept
        // rows 3 and 4, so new wilds at rows 0 and 1 still make an UP shape.
        _rig.Sequences.AddWildSymbolIdFreeSpin(1, [Wild, Wild, Wild, Wild, Wild]);
        _rig.Sequences.AddWildSymbolIdFreeSpin(3, [4, 5, 6, Wild, Wild]);
        Assert.Equal((true, false), (_rig.Sequences.IsAllHaveWild(1), _rig.Sequences.IsAllHaveWild(3)));

        _rig.Parse([[0, 1, 2, 3, 4], [Wild, 6, 7, 1, 2], [1, 2, 3, 4, 5], [Wild, Wild, 3, 4, 5], [1, 2, 3, 4, 5]], freeSpins: true);
        _rig.Land(_rig.FreeReels);

        Assert.Empty(_rig.FreeReels.GetListtMegaWild(1)!);
        Assert.Equal(MEGA_WILD_TYPE.UP, Assert.Single(_rig.FreeReels.GetListtMegaWild(3)!).WildType);
    }
}
