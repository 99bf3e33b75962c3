using System.Collections;
using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// The bonus game's end, started by the bonus game once it is complete: the end effect beside the result popup (the
/// popup stands on the game's pay, the multiplier flies into its total, which counts to the product); then the base
/// game back with its chests looping and the big-win popup of the product; the limit check that applies whatever the
/// flags; the next auto spin or rest.
/// </summary>
public sealed partial class SubGameStateManager_Glimmerdeep
{
    /// <summary>Builds the bonus game's end and starts it at once (nothing waits for it); without the board nothing happens.</summary>
    public void SequencStart_CompleteChangeBaseSpin()
    {
        var manager = Glimmer;
        var bonus = manager?.bonusGame;
        if (manager is null || bonus is null)
        {
            return;
        }
        var tree = new SequencialState();
        tree.insert(0, State_SetCurrentNoSkip());
        tree.insert(1, bonus.State_CompleteEndSfx());
        tree.insert(1, bonus.Sequence_ResultPopup());
        tree.insert(2, SequencStart_BigWinPopup());
        tree.insert(3, State_CheckLimitCoinBonus());
        tree.insert(4, State_CheckAutoSpinOrSetSpin());
        tree.addOnEndCallback(() => IsBonusEnded = true);
        IsBonusEnded = false;
        manager.ManagerState = SlotManagerState.Playing;
        tree.onStart();
    }

    /// <summary>The spin state unskippable.</summary>
    public State State_SetCurrentNoSkip() => Make(state =>
    {
        Spin?.SetCurrentState(SpinState.NOSKIPABLE);
        state.setDone();
    });

    /// <summary>
    /// The big-win part of the end: the base bar back, the auto spin of before restored, the board hidden and the chests
    /// looping while the product goes to the credit (in the big-win popup when it is big); the base music with every
    /// symbol lit; the pause before the base game plays.
    /// </summary>
    public SequencialState SequencStart_BigWinPopup()
    {
        var bonus = Glimmer?.bonusGame;
        long total = bonus is null ? 0 : checked(bonus.WinPay * bonus.Multiplier);
        var sequence = new SequencialState();
        sequence.insert(0, Sequence_BigWinPopupBonus(total, () =>
        {
            if (Spin is { } spin)
            {
                spin.FreeSpinFlag = false;
            }
            ReadyBaseSpin_Glimmerdeep();
        }, () =>
        {
            SlotBottomUI_Glimmerdeep.GetInstancce()?.SetOffBonusUIAndOnBaseUI();
            if (Spin is { } spin)
            {
                spin.SetCurrentState(SpinState.NOSKIPABLE);
                spin.LoadAutoSpinData();
                spin.FreeSpinFlag = true;
            }
            Glimmer?.bonusGame?.OffBonusGame(false);
            ResetScatterWinRoutine();
            SetDepthResult(true);
        }));
        sequence.insert(1, Glimmer?.bonusGame?.State_PlayBGMBaseAndAllSymbolLight() ?? Make(static state => state.setDone()));
        sequence.insert(2, State_DelayNext(SlotClientDataManager.Get().freeSpinEndBasePlayDelayTime));
        return sequence;
    }

    /// <summary>The big-win group after the bonus game: the base game readied, the chests' loop with the small-win path (which completes the end), the big-win popup.</summary>
    public SequencialState Sequence_BigWinPopupBonus(long total, Action? onComplete, Action? onExtra)
    {
        var sequence = new SequencialState();
        sequence.insert(0, State_ReadyBigWinPopup(onExtra));
        sequence.insert(0, State_WinStateNormalBonus(total, () =>
        {
            ResetScatterWinRoutine();
            if (Spin is { } spin)
            {
                spin.FreeSpinFlag = false;
            }
            ReadyBaseSpin_Glimmerdeep();
        }));
        sequence.insert(0, State_PopBigWin(total, onComplete, ResetScatterWinRoutine));
        return sequence;
    }

    /// <summary>
    /// The chests loop on the base reels; a product that makes no big win goes to the credit at once, the buy panel is
    /// live again, and one pass later <paramref name="onCompleted"/> runs and the state ends.
    /// </summary>
    public State State_WinStateNormalBonus(long winMoney, Action? onCompleted) => Make(state =>
    {
        StartSymbolLoop(ProcessBonusSymbolAnimaion());
        if (Results?.SetResultWinState(winMoney) is not WinState.NORMAL and not null)
        {
            state.setDone();
            return;
        }
        CountFreeSpinTotalWithoutBigWin();
        CompleteBuyFeature();
        After(scatterAniDuration, () =>
        {
            onCompleted?.Invoke();
            state.setDone();
        });
    });

    /// <summary>
    /// The limit dialog after the bonus game, whatever the flags: with a notice pending, leave goes to the lobby and
    /// confirm goes on. Without the dialog the notice is dropped and the state ends.
    /// </summary>
    public State State_CheckLimitCoinBonus() => Make(state =>
    {
        if (!OpenLimitAlert(state))
        {
            // Without the dialog the notice is dropped, so it does not come back after a later spin.
            Results?.maxLimitAlert = null;
            state.setDone();
        }
    });

    /// <summary>In auto spin the engine's auto-spin check (the next spin, or its end); otherwise rest (and a replay told the spin is complete).</summary>
    public State State_CheckAutoSpinOrSetSpin() => Make(state =>
    {
        var manager = SlotManager_Base.Instance;
        if (manager is not null)
        {
            manager.cur_state = null;
            manager.end_state = true;
        }
        if (Spin is { autospin_flag: true })
        {
            manager?.CheckEndAutoSpin();
        }
        else
        {
            if (manager is not null)
            {
                manager.ManagerState = SlotManagerState.Waiting;
            }
            Spin?.SetCurrentState(SpinState.SPIN);
            if (SlotManager_Base.is_replay)
            {
                SlotManager_Base.RaiseCompleteState();
            }
        }
        state.setDone();
    });

    /// <summary>The lines cleared, the machine in use reset, the old winning coin and the round's total 0.</summary>
    public void ReadyBaseSpin_Glimmerdeep()
    {
        SlotPayLineManager.Instance?.ClearLines();
        ReelMachine?.ResetReelMachine();
        GlimmerResults?.SetOldWinningCoin(0);
        Spin?.SetFreeSpinTotalWinMoney(0);
    }

    /// <summary>The buy panel shown and live again.</summary>
    public static void CompleteBuyFeature()
    {
        if (SlotPopupManager.Instance?.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName) is PopBuyFeature_Glimmerdeep buy)
        {
            buy.OpenPop();
            buy.Active();
        }
    }

    /// <summary>The endless chests' loop behind the bonus game's end popups.</summary>
    public IEnumerator ProcessBonusSymbolAnimaion()
    {
        while (true)
        {
            scatterAniDuration = BonusSymbolAnimaion();
            yield return SlotCommonCallback.WaitForSecond(scatterAniDuration);
        }
    }

    /// <summary>One pass: the base reels dimmed, each visible chest lit playing "win"; the last one's length (0 without one).</summary>
    public float BonusSymbolAnimaion() => PlayBaseSymbols(Consts_Glimmerdeep.SYMBOL_BONUS);
}
