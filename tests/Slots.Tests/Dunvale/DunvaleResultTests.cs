using Cardlume.Slots.Dunvale;

namespace Cardlume.Slots.Tests.Dunvale;

/// <summary>How Dunvale turns the server's ways into win entries, and what it lists of the wilds and scatters of a free spin.</summary>
public sealed class DunvaleResultTests : IDisposable
{
    private static readonly int[][] Plain = [[7, 7, 1, 2], [7, 7, 3, 4], [5, 7, 6, 1], [2, 3, 4, 5], [6, 1, 2, 3]];

    private readonly DunvaleRig _rig = DunvaleRig.Open();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<string, (int, int)[]> WaysOfOneSymbol => new()
    {
        // Three ways of IRON: each cell once, in the order the ways bring them.
        { DunvaleRig.Wins(DunvaleRig.Way(7, "1000"), DunvaleRig.Way(7, "1010"), DunvaleRig.Way(7, "1011")), [(0, 0), (1, 0), (2, 0), (1, 1), (2, 1)] },
        // A way over five reels reads a row per reel.
        { DunvaleRig.Wins(DunvaleRig.Way(7, "132103")), [(0, 3), (1, 2), (2, 1), (3, 0), (4, 3)] },
        // A malformed key (not a whole number, or past 32 bits) lights nothing; the well-formed way still does.
        { DunvaleRig.Wins(DunvaleRig.Way(7, "10x0"), DunvaleRig.Way(7, "11111111111"), DunvaleRig.Way(7, "1101")), [(0, 1), (1, 0), (2, 1)] },
    };

    [Theory]
    [MemberData(nameof(WaysOfOneSymbol))]
    public void The_ways_of_one_symbol_merge_into_one_entry_of_their_cells(string wins, (int, int)[] cells)
    {
        _rig.Parse(Plain, wins);

        var entry = Assert.Single(_rig.Results.listWinWindowInfoData);
        Assert.Equal((7, 0), (entry.symbolId, entry.payLine));
        Assert.Equal(cells, entry.listCell.Select(cell => (cell.col, cell.row)));
    }

    [Fact]
    public void Entries_come_by_symbol_from_high_to_low_the_scatter_first_with_every_visible_scatter()
    {
        int[][] window = [[12, 2, 10, 11], [4, 10, 12, 2], [10, 11, 3, 4], [1, 12, 2, 3], [4, 5, 6, 1]];
        _rig.Parse(window, DunvaleRig.Wins(DunvaleRig.Way(2, "1031"), DunvaleRig.Way(10, "1210"), DunvaleRig.Way(11, "1300"), DunvaleRig.Way(10, "1211")),
            DunvaleRig.Scatter(3));

        Assert.Equal([12, 11, 10, 2], _rig.Results.listWinWindowInfoData.Select(entry => entry.symbolId));
        Assert.Equal([(0, 0), (1, 2), (3, 1)], _rig.Results.listWinWindowInfoData[0].listCell.Select(cell => (cell.col, cell.row)));
        Assert.True(_rig.Results.IsCheckDunvale());
        Assert.Equal([(0, 2), (1, 1), (2, 0), (2, 1)], _rig.Results.GetAllWinCell(10, out int count)!.Select(cell => (cell.col, cell.row)));
        Assert.Equal(4, count);
    }

    [Theory]
    [InlineData(false, 2, 0)]
    [InlineData(true, 2, 1)]
    [InlineData(true, 3, 0)]
    public void Two_visible_scatters_of_a_free_spin_add_a_worthless_scatter_win_that_forms_no_entry(bool freeSpins, int scatters, int added)
    {
        int[][] window = [[12, 1, 2, 3], [4, 5, 6, 7], [1, 2, 12, 3], [4, 5, 6, 1], [scatters > 2 ? 12 : 2, 3, 4, 5]];
        _rig.Parse(window, freeSpins: freeSpins);

        var wins = _rig.Results.slotResultData.spinResult!.spin!.winPayLine!;
        Assert.Equal(added, wins.Count(win => win is { Symbol: 12, Num: 2, Earning: 0 }));
        Assert.Empty(_rig.Results.listWinWindowInfoData);
    }

    public static TheoryData<bool, int, int[][]> WildLists => new()
    {
        // Base game: plain wilds, nothing listed.
        { false, 0, [] },
        // A free spin whose ways carry no multiplier: nothing listed.
        { true, 0, [] },
        // A multiplied way: every visible wild, x1 and those off the way included, reel by reel and top down.
        { true, 6, [[1, 0, 2], [2, 1, 1], [2, 3, 3]] },
    };

    [Theory]
    [MemberData(nameof(WildLists))]
    public void A_free_spin_with_a_multiplied_way_lists_every_visible_wild_with_its_multiplier(bool freeSpins, int multi, int[][] listed)
    {
        int[][] window = [[6, 1, 2, 3], [11, 6, 2, 3], [4, 11, 6, 11], [6, 1, 2, 3], [4, 5, 6, 1]];
        int[][] multipliers = [[0, 0, 0, 0], [2, 0, 0, 0], [0, 1, 0, 3], [0, 0, 0, 0], [0, 0, 0, 0]];
        _rig.Parse(window, DunvaleRig.Wins(DunvaleRig.Way(6, "10010", 600, multi)), freeSpins: freeSpins, multipliers: freeSpins ? multipliers : null);

        Assert.Equal(listed.Length > 0, _rig.Results.IsFreeSpinWildWin);
        Assert.Equal(listed.Select(w => (w[0], w[1], w[2])), _rig.Results.ListWinWildInfos.Select(info => (info.cell!.col, info.cell.row, info.multiple)));
    }

    [Theory]
    [InlineData("1203", true, new[] { 1, 2, 0, 3 })]
    [InlineData("1203", false, new[] { 3, 0, 2, 1 })]
    [InlineData("0", true, new int[0])]
    [InlineData("", true, null)]
    [InlineData("-12", true, null)]
    [InlineData("99999999999", true, null)]
    public void A_key_reads_as_the_digits_of_one_32_bit_number(string key, bool reverse, int[]? digits)
    {
        Assert.Equal(digits, SlotResultManager_Dunvale.GetNumbers(key, reverse)?.ToArray());
    }
}
