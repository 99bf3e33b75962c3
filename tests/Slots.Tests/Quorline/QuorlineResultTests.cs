using Cardlume.SlotEngine;
using Cardlume.Slots.Quorline;

namespace Cardlume.Slots.Tests.Quorline;

/// <summary>Quorline's reading of a result: wins as cells (a scatter win once), the badges and the free spins' anticipation.</summary>
public sealed class QuorlineResultTests : IDisposable
{
    private readonly QuorlineRig _rig = QuorlineRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_scatter_win_holds_every_visible_scatter_once_and_each_line_win_its_run()
    {
        _rig.Parse([[5, 12, 1, 2], [5, 3, 4, 12], [5, 6, 7, 8], [9, 9, 12, 0], [1, 9, 3, 4]],
            wins: "[" + QuorlineRig.Win(5, 3, 0) + "," + QuorlineRig.Win(9, 2, 1) + "]",
            scatters: """[{"Symbol":12,"Num":3,"Earning":800,"Multi":1,"LineIndex":-1}]""", win: 1000, addFreeSpins: 8, next: "free_basic");

        var entries = _rig.Results.listWinWindowInfoData.Select(e => (e.symbolId, Cells: e.listCell.Select(c => (c.col, c.row)).ToArray())).ToArray();
        Assert.Equal(3, entries.Length);
        // The scatter entry comes first, then the line wins in the order of the reply.
        Assert.Equal([12, 5, 9], entries.Select(e => e.symbolId));
        Assert.Equal([(0, 1), (1, 3), (3, 2)], entries[0].Cells);
        Assert.Equal([(0, 0), (1, 0), (2, 0)], entries[1].Cells);
    }

    public static TheoryData<int[][], int, (int, int)[]> Runs => new()
    {
        // The line's first reel holds another symbol: the run begins on the second reel.
        { [[7, 0, 0, 0], [5, 0, 0, 0], [5, 0, 0, 0], [5, 0, 0, 0], [1, 0, 0, 0]], 3, [(1, 0), (2, 0), (3, 0)] },
        // A wild stands in.
        { [[5, 0, 0, 0], [11, 0, 0, 0], [5, 0, 0, 0], [2, 0, 0, 0], [5, 0, 0, 0]], 3, [(0, 0), (1, 0), (2, 0)] },
        // The run breaks before its count: it keeps its own cells, not those of the run after the break.
        { [[5, 0, 0, 0], [5, 0, 0, 0], [7, 0, 0, 0], [5, 0, 0, 0], [5, 0, 0, 0]], 3, [(0, 0), (1, 0)] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_line_win_lights_the_unbroken_run_of_its_symbol(int[][] window, int num, (int, int)[] cells)
    {
        _rig.Parse(window, wins: "[" + QuorlineRig.Win(5, num, 0) + "]", win: 100);

        var entry = Assert.Single(_rig.Results.listWinWindowInfoData);
        Assert.Equal(cells, entry.listCell.Select(c => (c.col, c.row)));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, -1)]
    public void In_free_spins_the_anticipation_starts_after_the_first_reel_with_a_badge_of_the_spin(bool freeSpins, int start)
    {
        _rig.Spin.freespin_flag = freeSpins;
        // Badges lie on reels 1 and 4; the first one sets the start to 1 + 1 = 2, while outside
        // free spins it is -1.
        _rig.Parse([[0, 1, 2, 3], [4, 5, 6, 7], [8, 9, 10, 0], [1, 2, 3, 4], [5, 6, 7, 8]], freeSpins: freeSpins,
            option: """{"OVERLAY":[[0,0,0,0],[0,1,0,0],[0,0,0,0],[0,0,0,0],[0,0,0,1]]}""");

        Assert.Equal(start, _rig.Results.ReelEffectStartIndex);
        // The badge board is read in both cases, whatever the free-spin flag says.
        Assert.Equal([0, 1, 0, 0], _rig.Results.overlay[1]);
    }

    [Fact]
    public void A_result_without_badges_clears_the_last_ones()
    {
        _rig.Parse([[0, 1, 2, 3], [4, 5, 6, 7], [8, 9, 10, 0], [1, 2, 3, 4], [5, 6, 7, 8]], option: """{"OVERLAY":[[1,0,0,0]]}""");
        // This reply's option map is empty, so the badge of the first parse must not survive it.
        _rig.Parse([[0, 1, 2, 3], [4, 5, 6, 7], [8, 9, 10, 0], [1, 2, 3, 4], [5, 6, 7, 8]]);

        Assert.Empty(_rig.Results.overlay);
    }
}
