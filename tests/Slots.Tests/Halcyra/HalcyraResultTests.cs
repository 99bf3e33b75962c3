using Cardlume.Client.Tests.SlotEngine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Halcyra;
using static Cardlume.Slots.Tests.Halcyra.TumblingReplies;

namespace Cardlume.Slots.Tests.Halcyra;

/// <summary>
/// How Halcyra reads a tumbling result: the spin view of its phases and scatters, the looks of a multiplier by its
/// value, where a phase's win marks go, and the results the reels cannot present, which take the engine's error road.
/// </summary>
public sealed class HalcyraResultTests : IDisposable
{
    private readonly HalcyraRig _rig = HalcyraRig.Open();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<string, int, (int, int)[]> Views => new()
    {
        // No phases at all: nothing to drop, no scatter.
        { """{"window":null,"cwindow":null}""", 0, [] },
        // The plain window alone is one phase; its scatter at list position 0 of reel 2 stands in row 4.
        { """{"window":[[0,0,0,0,0],[0,0,0,0,0],[9,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0]],"cwindow":null}""", 1, [(2, 4)] },
        // Only the last phase is searched: the first phase's scatter on reel 0 is gone, reel 2's at position 4 is row 0.
        { """{"cwindow":[[[9,0,0,0,0],[1,1,1,1,1],[2,2,2,2,2],[3,3,3,3,3],[4,4,4,4,4],[5,5,5,5,5]],[[0,0,0,0,0],[1,1,1,1,1],[2,2,2,2,9],[3,3,3,3,3],[4,4,4,4,4],[9,5,5,5,5]]]}""", 2, [(2, 0), (5, 4)] },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_view_counts_the_phases_and_finds_the_scatters_of_the_last_one_by_rows_from_the_bottom(string spin, int phases, (int, int)[] scatters)
    {
        var view = new C_SlotSpinData_Halcyra(SlotJson.Deserialize<S_SlotSpinData>(spin));

        Assert.Equal(phases, view.drop_phase);
        Assert.Equal(scatters, view.listScatterCell.Select(cell => (cell.col, cell.row)));
        Assert.Empty(view.listWinPayLineAll);
        Assert.Empty(view.listScatterBonus);
        Assert.Equal((0, 0), (view.winPayLineEarning, view.scatterBonusEarning));
    }

    [Fact]
    public void A_view_without_a_record_is_empty_and_one_keeps_the_line_and_scatter_wins_apart_with_their_sums()
    {
        var empty = new C_SlotSpinData_Halcyra(null);
        Assert.Equal((0, 0, 0), (empty.drop_phase, empty.listWinPayLineAll.Count, empty.listScatterCell.Count));
        Assert.Null(empty.cWindowModify);

        var record = SlotJson.Deserialize<S_SlotSpinData>(
            $$"""{"cwindow":[{{"[[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0]]"}}],"winPayLine":{{List(Win(0, 30, 700, 0))}},"scatterBonus":{{List(Win(9, 4, 300, 0))}}}""")!;
        var view = new C_SlotSpinData_Halcyra(record);

        Assert.Equal(0, Assert.Single(view.listWinPayLineAll).Symbol);
        Assert.Equal(9, Assert.Single(view.listScatterBonus).Symbol);
        Assert.Equal((700, 300), (view.winPayLineEarning, view.scatterBonusEarning));
        Assert.Null(view.cWildMulti);
    }

    [Theory]
    [InlineData(9, 0.8f, "01", "win")]
    [InlineData(10, 0.92f, "02", "win02")]
    [InlineData(25, 0.92f, "02", "win02")]
    [InlineData(26, 0.8f, "02", "win")]
    [InlineData(49, 0.8f, "02", "win")]
    [InlineData(50, 1.1f, "02", "win03")]
    [InlineData(100, 1.1f, "02", "win03")]
    public void A_multipliers_size_skin_and_hit_motion_follow_the_bands_of_its_value(int multi, float scale, string skin, string motion)
    {
        Assert.Equal(scale, Consts_Halcyra.GetMultiplierScaleByMulti(multi).X);
        Assert.Equal(skin, Consts_Halcyra.GetMultiplierSkinByMulti(multi));
        Assert.Equal(motion, Consts_Halcyra.GetMultiplierMotion(multi));
    }

    [Fact]
    public void A_wins_mark_goes_to_its_symbol_nearest_the_middle_and_a_symbol_found_nowhere_gets_none()
    {
        // Phase 1: symbol 3 on reel 2 rows 0 and 2 and on reel 3 row 2 (rows from the bottom), symbol 7 only on reel 5 row 4.
        var phase0 = Filled(1);
        var phase1 = Filled(1, (2, 4, 3), (2, 2, 3), (3, 2, 3), (5, 0, 7));
        string wins = List(Win(2, 8, 100, 0), Win(3, 8, 100, 1), Win(7, 8, 100, 1), Win(4, 8, 100, 1));
        _rig.Results.ParseSlotResultData(SlotReplies.Spin(Result([phase0, phase1, Filled(1)], wins: wins, win: 400)));

        Assert.Equal([(2, 2), (5, 4)], _rig.Results.GetWinMarkByWindowIndex(1).Select(cell => (cell.col, cell.row)));
        Assert.Equal(3, _rig.Results.GetWinPayLineByWindowIndex(1)!.Count);
        Assert.Empty(_rig.Results.GetWinMarkByWindowIndex(2));
        Assert.Null(_rig.Results.GetWilddMultiByReel(0, 0));
    }

    public static TheoryData<string> Unpresentable => new()
    {
        // A phase of five reels.
        """{"betCoin":0,"winningCoin":0,"slotState":{"nextSubGameKey":"base"},"spinResult":{"subGameKey":"base","bet":200,"spin":{"cwindow":[[[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0]]]}}}""",
        // A reel of four rows.
        """{"betCoin":0,"winningCoin":0,"slotState":{"nextSubGameKey":"base"},"spinResult":{"subGameKey":"base","bet":200,"spin":{"cwindow":[[[0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0]]]}}}""",
        // A symbol the machine has not.
        """{"betCoin":0,"winningCoin":0,"slotState":{"nextSubGameKey":"base"},"spinResult":{"subGameKey":"base","bet":200,"spin":{"cwindow":[[[0,0,0,0,77],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0]]]}}}""",
        // The last phase pays.
        """{"betCoin":0,"winningCoin":9,"slotState":{"nextSubGameKey":"base"},"spinResult":{"subGameKey":"base","bet":200,"spin":{"cwindow":[[[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0]]],"winPayLine":[{"Symbol":0,"Num":30,"Earning":9,"WindowIndex":0}]}}}""",
        // A first phase followed by another pays nothing.
        """{"betCoin":0,"winningCoin":0,"slotState":{"nextSubGameKey":"base"},"spinResult":{"subGameKey":"base","bet":200,"spin":{"cwindow":[[[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0]],[[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0],[0,0,0,0,0]]]}}}""",
        // No spin record.
        """{"betCoin":0,"winningCoin":0,"slotState":{"nextSubGameKey":"base"},"spinResult":{"subGameKey":"base","bet":200,"spin":null}}""",
    };

    [Theory]
    [MemberData(nameof(Unpresentable))]
    public void A_result_the_reels_cannot_present_ends_the_spin_on_the_engines_error_road_instead_of_its_time_out(string result)
    {
        _rig.SpinWith(result);
        _rig.Host.StepSeconds(1);

        Assert.False(_rig.Results.ReceiveData);
        Assert.True(_rig.Manager.is_spin_unable);
        Assert.Null(_rig.Manager.cur_state);
        Assert.False(_rig.Manager.placeholder_waiting);
        Assert.True(SlotPopupManager.Instance!.Get(PopSlotCommon.PopupName)!.ActiveSelf);
    }

    [Fact]
    public void A_result_parsed_while_the_loading_popup_shows_leaves_the_spin_state_and_raises_the_received_flag()
    {
        PopNeworkLoading.OpenLoadingPop();
        _rig.Spin.SetCurrentState(SpinState.EXCEPTION_NOSKIPABLE);

        _rig.Results.ParseSlotResultData(SlotReplies.Spin(Result([Filled(1)])));

        Assert.Equal(SpinState.EXCEPTION_NOSKIPABLE, _rig.Spin.current_state);
        Assert.True(_rig.Results.ReceiveData);
        PopNeworkLoading.HideLoadingPop();
        _rig.Results.ParseSlotResultData(SlotReplies.Spin(Result([Filled(1)])));
        Assert.Equal(SpinState.SKIPABLE, _rig.Spin.current_state);
    }
}
