/*
 * Drives single steps of the free spin flow directly from the state builder, without playing a
 * whole round. A test prepares the reels or the parsed result, starts one step with onStart and
 * then moves the host's clock to just before and just after the moment the step should end. The
 * last test does the same for the scatter routine, comparing a reset with and without a
 * celebration running.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>
/// A free spin's own steps: the big centre coin's pay and the pause before the extra spins' popup; and the base reels'
/// effects put out with the scatters' celebration at the end of a round.
/// </summary>
public sealed class IronmereFreeSpinStepsTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    private SubGameStateManager_Ironmere Builder => _rig.Manager.SubGameStateManager_Ironmere!;

    private Reel_Ironmere CentreReel => (Reel_Ironmere)_rig.Manager.ReelMachine_IronmereFree!.reelControllList[1].reel!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_big_centre_coin_pays_with_the_music_stopped_for_its_animation_and_a_second_more(bool coin)
    {
        // The window is listed column by column: the three middle columns hold either the coin 10
        // with label 2 or the plain symbol 3. The text "null" goes into the reply as a JSON null,
        // meaning no labels.
        int[][] window = coin ? [[0, 1, 2], [10, 10, 10], [10, 10, 10], [10, 10, 10], [5, 6, 7]] : [[0, 1, 2], [3, 3, 3], [3, 3, 3], [3, 3, 3], [5, 6, 7]];
        string labels = coin ? """[["","","","",""],["","2","2","2",""],["","2","2","2",""],["","2","2","2",""],["","","","",""]]""" : "null";
        _rig.Manager.ReelMachine_IronmereBase!.Node.SetActive(false);
        _rig.Manager.ReelMachine_IronmereFree!.Node.SetActive(true);
        _rig.Spin.freespin_flag = true;
        _rig.Parse(IronmereRig.SpinText(window, labels, subGame: "free_basic", next: "free_basic"));
        _rig.Results.SetResultWindowByReel();
        // The centre symbol must exist before the pay step starts, because the step works on the
        // big coin found on the reel.
        CentreReel.CreateResultSymbol();
        // Music has to be playing first, or the check that the coin stops it would prove nothing.
        SlotSoundManager.Instance!.PlayBGM(nameof(SlotManager_Ironmere.EXTRA_CLIP.BgmFreespins));
        var pay = Builder.State_CenterCashSymbol();

        pay.onStart();

        // With no coin the step is over as soon as it starts and leaves the music alone.
        Assert.Equal(!coin, pay.isDone());
        if (!coin)
        {
            Assert.True(SlotSoundManager.Instance.IsPlayingBGM());
            return;
        }
        var big = Assert.IsType<Symbol_Ironmere_Cash>(SlotResultManager_Ironmere.GetBigCashSymbol());
        float animation = big.GetAnimationDuration(Consts_Common.MOTION_WIN);
        Assert.False(SlotSoundManager.Instance.IsPlayingBGM());
        // The two moves end 0.9 and 1.1 seconds after the animation, one on each side of the extra
        // second.
        _rig.Host.StepSeconds(animation + 0.9);
        Assert.False(pay.isDone());
        _rig.Host.StepSeconds(0.2);
        Assert.True(pay.isDone());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_extra_spins_popup_waits_half_a_second_only_when_spins_were_added(int added, bool waits)
    {
        _rig.Parse(IronmereRig.SpinText([[8, 1, 2], [3, 8, 4], [5, 6, 8], [1, 2, 3], [4, 5, 6]], subGame: "free_basic", next: "free_basic"));
        // Overwrites the count after parsing, so the case's number decides and not the reply's.
        _rig.Results.slotResultData.spinResult!.spin!.addFreeSpinNum = added;
        var pause = Builder.State_DelayExtraFreeSpinPop();

        pause.onStart();
        Assert.Equal(!waits, pause.isDone());
        _rig.Host.StepSeconds(0.55);
        Assert.True(pause.isDone());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stopping_the_round_end_scatter_celebration_puts_the_base_reels_effects_out(bool celebrating)
    {
        var reel = (Reel_Ironmere)_rig.Manager.ReelMachine_IronmereBase!.reelControllList[0].reel!;
        // Fills the whole reel with scatters, so that First below finds a symbol carrying the
        // effect.
        reel.ChangeSymbolByBase([.. Enumerable.Repeat(Consts_Ironmere.SYMBOL_SCATTER, reel.list_symbol.Count)]);
        var symbol = reel.list_symbol.OfType<Symbol_Ironmere>().First(s => s.Fx_S09_Scatter_04_FailGO is not null);
        symbol.OnOffFx_S09_Scatter_04_FailGO(true);
        if (celebrating)
        {
            // Keeping the routine in ScatterRoutine is what marks a celebration as running.
            Builder.ScatterRoutine = Builder.StartRoutine(Builder.ProcessScatterAnimation());
        }

        Builder.ResetScatterWinRoutine();

        Assert.Null(Builder.ScatterRoutine);
        // The effect goes out only if a celebration was running; otherwise the reset leaves it
        // lit.
        Assert.Equal(!celebrating, symbol.Fx_S09_Scatter_04_FailGO!.ActiveSelf);
    }
}
