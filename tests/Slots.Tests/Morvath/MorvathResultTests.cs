/*
 * Feeds spin replies to Morvath's result manager and checks what it derives from them: lit cells,
 * winning wilds, the reel where anticipation starts, multipliers and the refusal of a malformed
 * window. Most cases go through the rig's Parse, which takes visible rows per reel, top first, and
 * adds the buffer rows. Cells are given as reel and visible row, both from 0. The multiplier test
 * also lands the result, since it reads the symbols on the free reels.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Morvath;
using static Cardlume.Slots.Tests.Morvath.MorvathRig;

namespace Cardlume.Slots.Tests.Morvath;

/// <summary>Morvath's reading of a result: the cells of its won lines and the winning wilds of reels 1 and 3, the anticipation of the feature symbols, the multipliers, and a window it cannot present.</summary>
public sealed class MorvathResultTests : IDisposable
{
    private readonly MorvathRig _rig = MorvathRig.Open();

    public void Dispose() => _rig.Dispose();

    // Line 0 runs along the second row.
    private static int[][] Row1(params int[] second) =>
        second.Select((id, reel) => new[] { 4 + reel % 2, id, 5, 6, 7 }).ToArray();

    /// <summary>
    /// In the third case symbol 2 is sought in 5, wild, 6, 2, 2: the wild starts a run, the 6
    /// breaks it, and reels 3 and 4 give the run of two. The wild is not lit but stays listed. In
    /// the second case the wild is the last cell of its run and is lit without being listed.
    /// </summary>
    public static TheoryData<string, int[], string, (int Col, int Row)[], (int Col, int Row)[]> Lines => new()
    {
        { "a wild on reel 1 inside a run of three", [2, Wild, 2, 5, 6], Win(2, 3, 0), [(0, 1), (1, 1), (2, 1)], [(1, 1)] },
        { "a wild on reel 3 completing a run of four", [3, 3, 3, Wild, 6], Win(3, 4, 0), [(0, 1), (1, 1), (2, 1), (3, 1)], [] },
        { "a run sought again after breaks; the wild met before a break stays a winning wild", [5, Wild, 6, 2, 2], Win(2, 2, 0),
            [(3, 1), (4, 1)], [(1, 1)] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_won_line_lights_its_first_run_and_notes_the_wilds_of_reels_1_and_3_on_the_way(string because, int[] second, string win,
        (int Col, int Row)[] cells, (int Col, int Row)[] wilds)
    {
        _rig.Parse(Row1(second), wins: "[" + win + "]", win: 100);

        var line = Assert.Single(_rig.Results.listWinWindowInfoData);
        Assert.True(cells.SequenceEqual(line.listCell.Select(cell => (cell.col, cell.row))), because);
        Assert.Equal(wilds, _rig.Results.listWinWildCells.Select(cell => (cell.col, cell.row)));
        // The flag must agree with the list, so it is false for the wild on reel 3 that is only
        // lit.
        Assert.Equal(wilds.Length > 0, _rig.Results.IsHaveWinWild);
    }

    [Fact]
    public void A_wild_on_two_lines_is_one_winning_wild_and_the_free_spin_award_lights_no_cells()
    {
        int[][] window = [[2, 2, 5, 6, 7], [Wild, Wild, 5, 6, 7], [2, 2, 5, 6, 7], [1, 2, 3, 4, 5], [1, 2, 3, 4, 5]];
        _rig.Parse(window, wins: "[" + Win(2, 3, 0) + "," + Win(2, 3, 1) + "]", scatters: "[" + Win(Bonus, 1, -1, 0) + "]", win: 200);

        Assert.Equal(3, _rig.Results.listWinWindowInfoData.Count);
        // The scatter award comes after the two line wins; its line index is -1, and it holds no
        // cells.
        Assert.Empty(_rig.Results.listWinWindowInfoData[2].listCell);
        Assert.Equal([(1, 1), (1, 0)], _rig.Results.listWinWildCells.Select(cell => (cell.col, cell.row)));
    }

    /// <summary>
    /// The bonus counts in the base game and the power symbol in free spins; the other one of the
    /// pair leaves the start at -1.
    /// </summary>
    [Theory]
    [InlineData(false, Bonus, 1)]
    [InlineData(false, Power, -1)]
    [InlineData(true, Power, 1)]
    [InlineData(true, Bonus, -1)]
    public void The_first_reels_feature_symbol_of_the_mode_starts_the_anticipation_at_reel_1(bool freeSpins, int first, int start)
    {
        _rig.Parse([[3, first, 3, 3, 3], [1, 2, 3, 4, 5], [1, 2, 3, 4, 5], [1, 2, 3, 4, 5], [1, 2, 3, 4, 5]], freeSpins: freeSpins);

        Assert.Equal(start, _rig.Results.ReelEffectStartIndex);
        Assert.Equal(start >= 0, _rig.Spin.effectspin_flag);
    }

    [Fact]
    public void Multipliers_count_on_reels_1_to_4_and_reach_the_free_reels_wilds()
    {
        int[][] window = [[Power, 2, 3, 4, 5], [Wild, 2, 3, 4, 5], [1, 2, 3, 4, 5], [1, 2, 3, Wild, 5], [1, 2, 3, 4, 5]];
        // The only multiplier, 3, sits on reel 0, which does not count, so no multiplier is
        // reported.
        _rig.Parse(window, freeSpins: true, multipliers: [[3, 0, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0, 0, 0, 0]]);
        Assert.False(_rig.Results.IsHaveMulti);

        _rig.Parse(window, freeSpins: true, multipliers: [[0, 0, 0, 0, 0], [5, 0, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0, 0, 2, 0], [0, 0, 0, 0, 0]]);
        // The wilds get their multipliers when the symbols are laid, so the landing must come
        // before they are collected.
        _rig.Land(_rig.FreeReels);
        Assert.True(_rig.Results.IsHaveMulti);
        var wilds = _rig.Results.GetWildMultiSymbols();
        // Reels 1 to 4 each have a key even without a wild; reel 2 maps to an empty list.
        Assert.Equal([1, 2, 3, 4], wilds.Keys.Order());
        Assert.Equal(5, Assert.Single(wilds[1]).Multi);
        Assert.Empty(wilds[2]);
        Assert.Equal(2, Assert.Single(wilds[3]).Multi);
        // The loop count is 3 although only two reels hold wilds, so it is not the number of
        // wilds.
        Assert.Equal(3, SubGameStateManager_Morvath.GetLoopCount(wilds));
    }

    /// <summary>
    /// A fitting window has five reels of seven rows, buffer rows included; one case lacks a reel,
    /// the other a row.
    /// </summary>
    [Theory]
    [InlineData("four reels", 4, 7)]
    [InlineData("a column of six", 5, 6)]
    public void A_window_the_reels_cannot_lay_takes_the_error_road_instead_of_its_presentation(string because, int reels, int rows)
    {
        var window = Enumerable.Range(0, reels).Select(_ => Enumerable.Repeat(2, rows).ToArray()).ToArray();

        // Sent to the parser directly, because the rig's Parse would add two buffer rows to each
        // column and change the shape under test.
        _rig.Results.ParseSlotResultData(Cardlume.Client.Tests.SlotEngine.SlotReplies.Spin(
            Cardlume.Client.Tests.SlotEngine.SlotReplies.Result(window, totalBet: 400)));

        // The refused result loses its spin data, further spinning is barred and the common popup
        // opens.
        Assert.True(_rig.Results.slotResultData.spinResult!.spin is null, because);
        Assert.True(_rig.Manager.SpinUnable);
        Assert.True(SlotPopupManager.Instance!.Get(PopSlotCommon.PopupName)!.ActiveSelf);
    }
}
