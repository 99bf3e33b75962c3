using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>
/// The free board's columns kept per kind: a captured column comes back when the free spins change to that kind, and
/// without one the reel lays its strip of the kind afresh at the position it had. A reset before a spin puts the
/// landed symbols back to their rest look.
/// </summary>
public sealed class GlimmerdeepColumnCacheTests : IDisposable
{
    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public void Dispose()
    {
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpin = false;
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpinSaved = false;
        _rig.Dispose();
    }

    private ReelMachine_Glimmerdeep Free => _rig.Manager.GetReelMachineFreeSpin!;

    private Reel_Glimmerdeep FreeReel(int index) => (Reel_Glimmerdeep)Free.reelControllList[index].reel;

    [Fact]
    public void A_captured_mega_column_comes_back_when_mega_free_spins_return()
    {
        FreeReel(1).ChangeSymbolByBase([11, 10, 12, 10, 11]);
        Free.ClearListCachedMegaSymbolIDs();
        Assert.Equal(Free.reelControllList.Count, Free.CountListCachedMega);
        Assert.Equal([11, 10, 12, 10, 11], Free.GetCachedMegaSymbols(1));
        Assert.Null(Free.GetCachedMegaSymbols(Free.reelControllList.Count));

        FreeReel(1).ChangeSymbolByBase([0, 1, 2, 3, 4]);
        FreeReel(1).RemoveGenratedSymbolAndCreateCacheMegaSymbols();

        Assert.Equal([11, 10, 12, 10, 11], FreeReel(1).GetListSymbolIDs());
    }

    [Fact]
    public void Without_a_captured_column_the_reel_lays_its_strip_of_the_kind_at_the_position_it_had()
    {
        Assert.Equal(0, Free.CountListCachedMega);
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpin = true;
        var reel = FreeReel(2);
        int position = reel.symbol_index;

        reel.RemoveGenratedSymbolAndCreateCacheMegaSymbols();

        var strip = SlotClientDataManager_Glimmerdeep.GetConfigData.DummySymbolByReelIndex(2)!;
        var data = reel.GetConfigData();
        Assert.True(reel.IsMegalistDummyData);
        Assert.Equal(position, reel.symbol_index);
        Assert.Equal(Enumerable.Range(0, data.visibleRow + data.bufferRow).Select(k => strip[(position + k) % strip.Count]), reel.GetListSymbolIDs());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_free_spins_keeps_the_boards_columns_of_its_kind_and_the_next_round_of_that_kind_lays_them_again(bool mega)
    {
        var sequences = SubGameStateManager_Glimmerdeep.GetInstance()!;
        List<int> kept = [11, 10, 12, 10, 11];
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpin = mega;
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpinSaved = !mega;
        FreeReel(1).ChangeSymbolByBase(kept);

        var end = sequences.State_CachedResultData();
        end.onStart();

        Assert.True(end.isDone());
        Assert.Equal(mega, SlotRuleManager_Glimmerdeep.IsMegaFreeSpinSaved);
        Assert.Equal(kept, mega ? Free.GetCachedMegaSymbols(1) : Free.GetCachedNormalSymbols(1));
        Assert.Equal(0, mega ? Free.CountListCachedNormal : Free.CountListCachedMega);

        // A round of the same kind keeps the board as it stands.
        FreeReel(1).ChangeSymbolByBase([0, 1, 2, 3, 4]);
        sequences.ChangeGeneratedSymbols();
        Assert.Equal([0, 1, 2, 3, 4], FreeReel(1).GetListSymbolIDs());

        // A round of the other kind, with nothing kept for it, lays that kind's strip.
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpin = !mega;
        sequences.ChangeGeneratedSymbols();
        Assert.Equal(!mega, FreeReel(1).IsMegalistDummyData);
        sequences.State_CachedResultData().onStart();

        // Back to the first kind: the kept columns come back.
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpin = mega;
        sequences.ChangeGeneratedSymbols();
        Assert.Equal(kept, FreeReel(1).GetListSymbolIDs());
    }

    [Theory]
    [InlineData(Consts_Glimmerdeep.SYMBOL_SCATTER, true)]
    [InlineData(Consts_Glimmerdeep.SYMBOL_BONUS, true)]
    [InlineData(3, false)]
    public void A_reset_keeps_the_special_symbols_on_their_skeleton_and_puts_the_others_on_their_picture(int id, bool onSkeleton)
    {
        var machine = (ReelMachine_Glimmerdeep)_rig.Manager.GetReelMachine!;
        var reel = (Reel_Glimmerdeep)machine.reelControllList[0].reel;
        reel.ChangeSymbolByBase([0, id, 0, 0, 0]);
        var symbol = reel.GetSymbolTrim(0)!;
        symbol.SetSkeletonActive();
        reel.IsCreatedResultSymbol = true;

        machine.ResetReelMachine();

        Assert.Equal(onSkeleton, symbol.ActiveSkeleton);
        Assert.Equal(!onSkeleton, symbol.img_symbol!.Node.ActiveSelf);
        Assert.False(reel.IsCreatedResultSymbol);
        Assert.False(machine.IsAllFinishResultSymbol());
    }
}
