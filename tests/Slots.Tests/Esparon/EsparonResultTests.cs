using Cardlume.Slots.Esparon;

namespace Cardlume.Slots.Tests.Esparon;

/// <summary>How Esparon groups the server's won ways into one win entry per symbol, and which free-spin wild cells it collects.</summary>
public sealed class EsparonResultTests : IDisposable
{
    private static readonly int[][] Window =
        [[7, 12], [2, 7, 7], [7, 0, 12, 4], [5, 6, 8, 9, 10], [0, 1, 2, 3, 4, 5], [12, 8, 9, 10, 0, 1, 9]];

    private readonly EsparonRig _rig = EsparonRig.Open();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<string, (int Symbol, (int, int)[] Cells)[]> Entries => new()
    {
        // Two ways of 7 share their first cell; the key's first character is not read.
        { EsparonRig.Ways(7, "X012", "X010"), [(7, [(0, 0), (1, 1), (2, 2), (2, 0)])] },
        // Highest symbol first; the scatter's entry holds every scatter of the window.
        { EsparonRig.Join(EsparonRig.Ways(5, "1000"), EsparonRig.Ways(12, "1"), EsparonRig.Ways(9, "1000")),
            [(12, [(0, 1), (2, 2), (5, 0)]), (9, [(0, 0), (1, 0), (2, 0)]), (5, [(0, 0), (1, 0), (2, 0)])] },
        // A way without a key gives no cells; the symbols below it still get their entries.
        { EsparonRig.Join(EsparonRig.Ways(9, [null]), EsparonRig.Ways(7, "1011")), [(7, [(0, 0), (1, 1), (2, 1)])] },
        // A key shorter than two characters gives no cells, and no entry.
        { EsparonRig.Ways(8, "1"), [] },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Won_ways_become_one_entry_per_symbol_holding_the_cells_of_all_its_ways(string wins, (int Symbol, (int, int)[] Cells)[] expected)
    {
        _rig.Parse(Window, wins);

        var entries = _rig.Results.listWinWindowInfoData;
        Assert.Equal(expected.Select(e => e.Symbol), entries.Select(e => e.symbolId));
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].Cells, entries[i].listCell.Select(cell => (cell.col, cell.row)));
            Assert.Equal(0, entries[i].payLine);
        }
    }

    [Fact]
    public void A_free_spin_collects_its_wild_cells_shuffled_and_a_base_spin_leaves_them()
    {
        _rig.Parse([[0, 1], [11, 2, 3], [0, 1, 2], [4, 5, 11], [1, 2], [3, 4]], freeSpins: true);
        Assert.Equal(2, _rig.Results.FreeSpinWildCount);
        // With two cells the cyclic reordering is always a swap.
        Assert.Equal([(3, 2), (1, 0)], _rig.Results.ListWildCell.Select(cell => (cell.col, cell.row)));

        _rig.Parse([[0, 1], [11, 2, 3], [0, 1, 2], [4, 5, 6], [1, 2], [3, 4]]);
        Assert.Equal(2, _rig.Results.FreeSpinWildCount);
        Assert.Equal(2, _rig.Results.ListWildCell.Count);

        _rig.Parse([[0, 1], [1, 2, 3], [0, 1, 2], [4, 5, 6], [1, 2], [3, 4]], freeSpins: true);
        Assert.Equal(0, _rig.Results.FreeSpinWildCount);
        Assert.Empty(_rig.Results.ListWildCell);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    public void The_shuffle_moves_every_wild_cell_off_its_place(int count)
    {
        var results = _rig.Results;
        results.list_wild_cell.Clear();
        for (int i = 0; i < count; i++)
        {
            results.list_wild_cell.Add(new Cardlume.SlotEngine.Cell(i, 0));
        }
        results.FreeSpinHeatWildShuffle();
        Assert.All(Enumerable.Range(0, count), i => Assert.NotEqual(i, results.list_wild_cell[i].col));
    }
}
