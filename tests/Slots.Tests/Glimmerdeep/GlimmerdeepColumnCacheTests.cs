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
