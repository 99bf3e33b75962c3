/*
 * Covers the nine-cell grid that stands in front of the free machine's centre reel. The ready
 * state hides the reel's holder and fills the cells from the reel's big coin; the play state runs
 * the transition, empties the cells and shows the holder again. They must run in that order, on an
 * active free machine whose centre is already set. SetDummySymbolGold is a second way to fill the
 * grid, with nine coins of one label.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>When free spins begin, a 3 × 3 grid stands in for the big centre reel and merges into it.</summary>
public sealed class IronmereExpandDummyTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    private ExpandDummy Grid => _rig.Manager.expandDummy!;

    private Reel_Ironmere Centre => (Reel_Ironmere)_rig.Manager.ReelMachine_IronmereFree!.reelControllList[1].reel;

    [Fact]
    public void The_grid_shows_the_centre_coin_small_with_its_label_then_merges_back_into_the_big_reel()
    {
        // Free spins begin on the free board.
        _rig.Manager.ReelMachine_IronmereBase!.Node.SetActive(false);
        _rig.Manager.ReelMachine_IronmereFree!.Node.SetActive(true);
        // Only the middle entry of the three is visible. The label is set on the coin that this
        // change puts in place, so it has to come second.
        Centre.ChangeSymbolByBase([101, Consts_Ironmere.SYMBOL_CASH_BIG, 102]);
        ((Symbol_Ironmere_Cash)Centre.GetSymbolTrim(0)!).SetCashText("MEGA");
        // The holder is what gets hidden, so the reel below it and its symbols stay intact for the
        // merge.
        var holder = Centre.Node.Parent!;
        var ready = _rig.Manager.State_ReadyExpandDummy();

        Assert.True(_rig.RunToEnd(ready, 1));

        Assert.False(holder.ActiveSelf);
        Assert.Equal(9, Grid.FilledCells);
        // The middle cell shows the normal-sized coin with the big coin's label, so the value is
        // already readable before the merge.
        var small = Assert.IsType<Symbol_Ironmere_Cash>(Grid.GetSymbolPos(1, 1)!.GetChild(0).GetComponent<Symbol>());
        Assert.Equal(Consts_Ironmere.SYMBOL_CASH, small.symbol_id);
        Assert.Equal("MEGA", small.Multi);
        // Index 4 is the middle cell (4 / 3 = 1, 4 % 3 = 1). The other eight are random, so only
        // their id range can be checked.
        Assert.All(Enumerable.Range(0, 9).Where(i => i != 4), i =>
            Assert.InRange(Grid.GetSymbolPos(i / 3, i % 3)!.GetChild(0).GetComponent<Symbol>()!.symbol_id, 0, ExpandDummy.RandomIds - 1));

        var play = _rig.Manager.State_PlayExpandDummy(true);
        play.onStart();
        Assert.True(Grid.SFx_MegaCell_TransitionGO!.ActiveSelf);
        // The cells are still filled when the transition starts; they are emptied later, so no gap
        // shows before the effect runs.
        Assert.Equal(9, Grid.FilledCells);
        // At most 60 steps of 0.05 s, so the merge has 3 s to finish.
        for (int i = 0; i < 60 && !play.isDone(); i++)
        {
            _rig.Host.StepSeconds(0.05);
        }
        Assert.True(play.isDone());

        Assert.True(holder.ActiveSelf);
        Assert.Equal(0, Grid.FilledCells);
        Assert.False(Grid.SFx_MegaCell_TransitionGO.ActiveSelf);
        Assert.Equal(Consts_Ironmere.SYMBOL_CASH_BIG, Centre.GetSymbolTrim(0)!.symbol_id);
    }

    [Fact]
    public void After_a_free_board_all_nine_cells_show_the_big_coins_label_over_the_frame_and_a_second_preparation_replaces_them()
    {
        Grid.SetDummySymbolGold("3");
        Grid.SetDummySymbolGold("5");

        var coins = Enumerable.Range(0, 9).Select(i => Grid.GetSymbolPos(i / 3, i % 3)!).ToList();
        // One child per cell shows that the second call removed the first call's coins, and did so
        // without a host step in between.
        Assert.All(coins, cell => Assert.Equal(1, cell.ChildCount));
        Assert.All(coins, cell =>
        {
            var coin = Assert.IsType<Symbol_Ironmere_Cash>(cell.GetChild(0).GetComponent<Symbol>());
            Assert.Equal("5", coin.Multi);
            Assert.Equal(Symbol.TypeDepth.OVER_FRAME, coin.currentTypeDepth);
        });
    }

    /// <summary>
    /// Column and row must each be within 0 to 2. A bare col * 3 + row would take (0, 3) for index
    /// 3, which is cell (1, 0).
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 2, true)]
    [InlineData(3, 0, false)]
    [InlineData(0, 3, false)]
    [InlineData(-1, 1, false)]
    public void A_cell_of_the_grid_is_found_only_inside_its_nine(int col, int row, bool found)
    {
        Assert.Equal(found, Grid.GetSymbolPos(col, row) is not null);
    }
}
