/*
 * Runs one reel's stop routine to its end over a window with a coin in it, then compares
 * animation, depth and sound with the expected sway. Each case parses a spin and lays the same
 * column on the first reel before the routine starts. The symbols and the sound are read only once
 * the routine is done, and the rig is disposed with the test instance.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>When a reel stops its landed symbols sway once ("waiting"), the others over the frame, the coins with their sound; not while the reel holds the scatters' wait.</summary>
public sealed class IronmereReelWaitingTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    private static string? Playing(Symbol symbol) => symbol.skeleton_graphic?.AnimationState?.GetCurrent(0)?.Animation.Name;

    [Theory]
    [InlineData(new[] { 1, 10, 4 }, true)]
    [InlineData(new[] { 8, 10, 4 }, false)]
    public void A_stopped_reel_s_symbols_sway_once_unless_it_holds_the_scatters_wait(int[] column, bool sways)
    {
        _rig.Parse(IronmereRig.SpinText([column, [1, 2, 3], [4, 5, 6], [7, 1, 2], [3, 4, 5]]));
        var machine = _rig.Manager.ReelMachine_IronmereBase!;
        var reel = (Reel_Ironmere)machine.reelControllList[0].reel;
        // The column gets a 0 at both ends and GetSymbolTrim counts without that padding, so trim
        // index 1 is the 10 and index 2 the 4 after it.
        reel.ChangeSymbolByBase([0, .. column, 0]);
        var coin = (Symbol_Ironmere_Cash)reel.GetSymbolTrim(1)!;
        var other = reel.GetSymbolTrim(2)!;
        coin.SetOnCashSorting();

        Assert.True(_rig.RunToEnd(((ReelController_Ironmere)machine.reelControllList[0]).ReelWatingSymbolState(0), 0.1));

        Assert.False(coin.canvas!.OverrideSorting);
        Assert.Equal(sways, Playing(other) == Consts_Common.MOTION_WAITING);
        Assert.Equal(sways, other.typeDepth == Symbol.TypeDepth.OVER_FRAME);
        Assert.Equal(sways, Playing(coin) == Consts_Common.MOTION_WAITING);
        Assert.Equal(sways, SlotSoundManager.Instance!.GetSound(nameof(SlotManager_Ironmere.EXTRA_CLIP.EffrctSymbolCashWaiting))!.IsPlaying);
    }
}
