/*
 * Covers the halo of the cash coins and the state in which coins pay before a held board starts.
 * Reels are filled directly through ChangeSymbolByBase, then a reel state, a merge state or the
 * pay state is run and the halo, sound or animation is read. Halo lighting is delayed, so these
 * tests depend on when the host clock is stepped. The merge test swaps the base machine for the
 * free one first, and its ready state must run before its play state.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>A coin that lands lights its halo a moment later; a coin given back to the pool has none; the big centre's halo follows its merge.</summary>
public sealed class IronmereCashEffectTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    private ReelMachine_Ironmere Base => _rig.Manager.ReelMachine_IronmereBase!;

    /// <summary>
    /// Fails by exception, not by returning false, when the symbol is missing or is not a cash
    /// coin, so a dark halo is only reported for a real coin.
    /// </summary>
    private static bool Halo(Symbol? symbol) => ((Symbol_Ironmere_Cash)symbol!).Sfx_S09_Cash!.ActiveSelf;

    [Fact]
    public void The_landed_coins_light_their_halo_after_the_delay_and_lose_it_when_they_leave_the_reel()
    {
        var reel = (Reel_Ironmere)Base.reelControllList[1].reel;
        // The first and last entries lie outside the visible rows. The 10s at indexes 1 and 3 are
        // therefore the coins at trimmed rows 0 and 2.
        reel.ChangeSymbolByBase([0, 10, 4, 10, 0]);
        var controller = (ReelController_Ironmere)Base.reelControllList[1];
        var delay = new ConfigData_Ironmere().delayCashSymbolSfxOnTime;

        Assert.True(_rig.RunToEnd(controller.ReelWatingSymbolState(1), 0.1));
        // The waiting state has already ended here, yet the halo is dark: the state does not wait
        // for the delay.
        Assert.False(Halo(reel.GetSymbolTrim(0)));
        _rig.Host.StepSeconds(delay + 0.1);

        Assert.True(Halo(reel.GetSymbolTrim(0)));
        Assert.True(Halo(reel.GetSymbolTrim(2)));

        // The reference is kept because after the next change row 0 of the reel no longer gives
        // this coin.
        var coin = reel.GetSymbolTrim(0)!;
        reel.ChangeSymbolByBase([0, 1, 4, 2, 0]);
        Assert.False(Halo(coin));
    }

    [Fact]
    public void A_coin_put_out_before_its_delay_ends_stays_dark()
    {
        var reel = (Reel_Ironmere)Base.reelControllList[0].reel;
        reel.ChangeSymbolByBase([0, 10, 4, 5, 0]);

        reel.OnOffDelayEffectCashSymbol(true);
        // No time passes between the two calls, so the lighting is still pending when it is
        // cancelled; the step afterwards would reveal one that was not.
        reel.OnOffDelayEffectCashSymbol(false);
        _rig.Host.StepSeconds(1);

        Assert.False(Halo(reel.GetSymbolTrim(0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_merge_the_big_centre_coin_s_halo_is_as_the_merge_asks(bool isActiveCashEffect)
    {
        _rig.Manager.ReelMachine_IronmereBase!.Node.SetActive(false);
        var free = _rig.Manager.ReelMachine_IronmereFree!;
        free.Node.SetActive(true);
        var centre = (Reel_Ironmere)free.reelControllList[1].reel;
        // The centre reel takes three entries, of which only the middle one is visible, so trimmed
        // row 0 is the big coin.
        centre.ChangeSymbolByBase([101, Consts_Ironmere.SYMBOL_CASH_BIG, 102]);
        ((Symbol_Ironmere_Cash)centre.GetSymbolTrim(0)!).SetCashText("4");

        Assert.True(_rig.RunToEnd(_rig.Manager.State_ReadyExpandDummy(), 1));
        Assert.True(_rig.RunToEnd(_rig.Manager.State_PlayExpandDummy(isActiveCashEffect), 3));

        Assert.Equal(isActiveCashEffect, Halo(centre.GetSymbolTrim(0)));
    }

    /// <summary>
    /// Six coins outside free spins pay first. Five coins, or six with the free-spin flag set, have
    /// nothing to play.
    /// </summary>
    [Theory]
    [InlineData(6, false, true)]
    [InlineData(5, false, false)]
    [InlineData(6, true, false)]
    public void A_base_spin_that_holds_the_board_lets_its_coins_pay_first(int coins, bool freeSpins, bool pays)
    {
        int[][] window = [[1, 2, 3], [4, 5, 6], [7, 1, 2], [3, 4, 5], [6, 7, 1]];
        for (int i = 0; i < coins; i++)
        {
            // Fills reel by reel: six coins cover reels 0 and 1, while five leave row 2 of reel 1
            // with its 6.
            window[i / 3][i % 3] = Consts_Ironmere.SYMBOL_CASH;
        }
        _rig.Parse(IronmereRig.SpinText(window, option: """{"RESPIN_STARTCOUNT":3}""", next: Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN, win: 4_000));
        // Parsing only supplies the result, so the reels are given the same window by hand, padded
        // with a 0 above and below.
        for (int reel = 0; reel < 5; reel++)
        {
            ((Reel_Ironmere)Base.reelControllList[reel].reel).ChangeSymbolByBase([0, .. window[reel], 0]);
        }
        _rig.Spin.freespin_flag = freeSpins;
        var coin = Base.GetSymbolTrim(0, 0)!;
        var pay = _rig.Manager.SubGameStateManager_Ironmere!.State_WinCashSymbol();

        pay.onStart();

        // When nothing is to be paid the state is already done after onStart, so the sequence is
        // not held up.
        Assert.Equal(!pays, pay.isDone());
        if (pays)
        {
            // The round's whole credit change is booked as the saved win when the state starts,
            // before its animation has run.
            Assert.Equal(_rig.Results.CreditChange, _rig.Manager.SavedWinningCoin);
            Assert.True(SlotSoundManager.Instance!.GetSound(nameof(SlotManager_Ironmere.EXTRA_CLIP.EffrctSymbolCashHit))!.IsPlaying);
            Assert.Equal(Consts_Common.MOTION_WIN, coin.skeleton_graphic!.AnimationState!.GetCurrent(0)!.Animation.Name);
            Assert.True(_rig.RunToEnd(pay, 5));
        }
    }
}
