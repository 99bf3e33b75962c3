using System.Collections;
using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;
using static Cardlume.Slots.Glimmerdeep.SubGameStateManager_Glimmerdeep;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// The ends of Glimmerdeep's features. Free spins: the round's multiplier flies into the free-spin popup, which counts
/// from the plain pay up to the pay times the multiplier; then the base reels with their scatters looping, the big-win
/// popup of the total, and the base game. The bonus game, started by the bonus game once it is complete: the end effect
/// beside the result popup (the multiplier flies into its total, which counts to the product); then the base game back
/// with its chests looping and the big-win popup of the product; the limit check that applies whatever the flags; the
/// next auto spin or rest. The big-win group and the symbols' loop are shared by the two ends.
/// </summary>
public sealed class GlimmerdeepFeatureEnd(SubGameStateManager_Glimmerdeep states)
{
    /// <summary>The round's kind of free spins stored for the next entry; the free reels' symbol cache of that kind refilled.</summary>
    public State State_CachedResultData() => Make(state =>
    {
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpinSaved = SlotRuleManager_Glimmerdeep.IsMegaFreeSpin;
        if (Glimmer?.GetReelMachineFreeSpin is { } free)
        {
            if (SlotRuleManager_Glimmerdeep.IsMegaFreeSpin)
            {
                free.ClearListCachedMegaSymbolIDs();
            }
            else
            {
                free.ClearListCachedNormalSymbolIDs();
            }
        }
        state.setDone();
    });

    /// <summary>
    /// The round's end, built with the last free spin's tree: the popup's delay; the multiplier's flight into the popup
    /// (above 1); the popup's count of the total; the big-win group; the base reels lit with the base music; the pause
    /// before the base game plays.
    /// </summary>
    public SequencialState GetBaseStartState()
    {
        long x = GlimmerResults?.Option_bet_x ?? 1;
        long pay = GlimmerResults?.Option_pay ?? 0;
        bool presented = x > 1;
        long total = checked(x * pay);
        var data = SlotClientDataManager.Get();
        var sequence = new SequencialState();
        sequence.insert(0, states.State_DelayNext(data.freeSpinTotalWinPopupDelayTime));
        sequence.insert(1, presented ? Sequence_LastMultiDir(x) : new SequencialState());
        sequence.insert(2, State_LastMultiDir(presented));
        sequence.insert(3, Sequence_BigWinPopup(total, () =>
        {
            Spin?.SetFreeSpinTotalWinMoney(0);
            states.SetDepthResult(true);
        }, () =>
        {
            Spin?.LoadAutoSpinData();
            states.ResetScatterWinRoutine();
        }));
        sequence.insert(4, State_AllSymbolLight());
        sequence.insert(5, states.State_DelayNext(data.freeSpinEndBasePlayDelayTime));
        return sequence;
    }

    /// <summary>
    /// The round's multiplier presented: the popup opens on the plain pay (the music stopped), the multiplier shows on
    /// the free reels for the popup's start time, then flies to the popup's total, lighting the popup's effects on
    /// arrival; ends 0.1 s later. The times are the settings' free-spin popup values.
    /// </summary>
    public SequencialState Sequence_LastMultiDir(long multi)
    {
        var config = SlotClientDataManager_Glimmerdeep.GetConfigData;
        string label = GlimmerdeepFeatureEntry.MultiLabel(multi);
        var sequence = new SequencialState();
        sequence.insert(0, Make(state =>
        {
            if (FreeSpinPopup() is PopFreeSpin_Glimmerdeep popup)
            {
                long pay = GlimmerResults?.Option_pay ?? 0;
                SlotSoundManager.Instance?.StopBGM(false);
                SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(pay), SlotTextData.win);
                popup.InitBeforeEndFreeSpinPop(pay, string.Empty);
            }
            states.DoneAfter(state, config.GetFindDirPopupFreeSpinDataa(ConfigData_Glimmerdeep.DELAYPOPUPFREESPIN_READYTIME));
        }));
        sequence.insert(1, Make(state =>
        {
            if (Glimmer?.DM is not { } directing)
            {
                state.setDone();
                return;
            }
            // The number appears in place first: a copy of the popup's entry going nowhere, for the start time.
            var from = MultiplierPosition();
            var appear = directing.GetDirectingData(5)?.Clone() ?? new DirectingManager.DirectingData();
            appear.startGO = null;
            appear.destGO = null;
            appear.startPos = from;
            appear.destPos = from;
            appear.isBezierPath = false;
            appear.delayTime = 0f;
            appear.time = config.GetFindDirPopupFreeSpinDataa(ConfigData_Glimmerdeep.DELAYPOPUPFREESPIN_STARTTIME);
            SlotManager_Glimmerdeep.PlaySound("EffectWheelgameScatterWin");
            directing.PlayDirectingData(appear, label, state.setDone);
        }));
        sequence.insert(2, Make(state =>
        {
            var popup = FreeSpinPopup();
            Glimmer?.GetReelMachineFreeSpin?.SetMultiple(string.Empty);
            if (Glimmer?.DM is not { } directing || directing.GetDirectingData(5) is not { } entry)
            {
                state.setDone();
                return;
            }
            entry.startPos = MultiplierPosition();
            entry.destPos = popup?.Node.Find(PopupTotalPath)?.Position ?? popup?.Node.Position ?? entry.startPos;
            entry.time = config.GetFindDirPopupFreeSpinDataa(ConfigData_Glimmerdeep.DURINGPOPUPFREESPIN_DIRTIME);
            directing.PlayDirectingData(entry, label, () =>
            {
                SlotManager_Glimmerdeep.PlaySound("EffectPopupPrizeArrival");
                if (FreeSpinPopup() is PopFreeSpin_Glimmerdeep own)
                {
                    own.OnOffSFX(true);
                    own.OnOffEndModeSFX(true);
                }
                states.DoneAfter(state, 0.1f);
            });
        }));
        return sequence;
    }

    /// <summary>
    /// The free-spin popup's end face: the frame's lamps out, the round's total x × P, the popup counting to it from P
    /// (from 0 without a multiplier, the music then stopped here) with its line; ends as the popup closes, the bottom on
    /// the total. Without the popup the total shows on the bottom bar and the state ends at once.
    /// </summary>
    public State State_LastMultiDir(bool isMulti)
    {
        long x = GlimmerResults?.Option_bet_x ?? 1;
        long pay = GlimmerResults?.Option_pay ?? 0;
        return Make(state =>
        {
            if (SlotManager_Base.Instance?.GetReelMachine is ReelMachine_Glimmerdeep machine)
            {
                machine.IndexGrade = 0;
            }
            long total = checked(x * pay);
            Spin?.SetFreeSpinTotalWinMoney(total);
            SlotBottomUI.Instance?.ChangeBottomInfo(string.Empty, string.Empty);
            var popup = FreeSpinPopup();
            if (!isMulti)
            {
                SlotSoundManager.Instance?.StopBGM(false);
            }
            void Closed()
            {
                if (popup is PopFreeSpin_Glimmerdeep own)
                {
                    own.OnOffSFX(false);
                    own.OnOffEndModeSFX(false);
                }
                SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(Spin?.freespin_total_winmoney ?? total), SlotTextData.win);
                SlotSoundManager.Instance?.PlayBGM(Consts_Glimmerdeep.Clip("BgmBase"), true, true);
                state.setDone();
            }
            if (popup is null)
            {
                Closed();
                return;
            }
            long from = x == 1 ? 0 : pay;
            popup.OpenPopFreeSpin(PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_ENDMODE,
                total.ToString(CultureInfo.InvariantCulture) + "|" + EndLine(total) + (from > 0 ? "|" + from.ToString(CultureInfo.InvariantCulture) : ""), Closed);
        });
    }

    /// <summary>Every base symbol lit; the base music.</summary>
    public State State_AllSymbolLight() => Make(state =>
    {
        Glimmer?.GetReelMachineBaseSpin?.AllSymbolLight();
        SlotSoundManager.Instance?.PlayBGM(nameof(SlotManager_Glimmerdeep.EXTRA_CLIP.BgmBasespins), true, true);
        state.setDone();
    });

    /// <summary>The big-win group after free spins: the base game readied, the scatters' loop with the small-win path, the big-win popup.</summary>
    public SequencialState Sequence_BigWinPopup(long total, Action? onComplete, Action? onExtra)
    {
        var sequence = new SequencialState();
        sequence.insert(0, State_ReadyBigWinPopup(onExtra));
        sequence.insert(0, State_WinStateNormal(total));
        sequence.insert(0, State_PopBigWin(total, onComplete, states.ResetScatterWinRoutine));
        return sequence;
    }

    /// <summary>The base reels shown, the manager waiting, the result depth on; <paramref name="onExtra"/>; the buy panel open but inactive; dimmed when the client data dims.</summary>
    public State State_ReadyBigWinPopup(Action? onExtra) => Make(state =>
    {
        var manager = Glimmer;
        manager?.ChangeBaseSpin();
        if (manager is not null)
        {
            manager.ManagerState = SlotManagerState.Waiting;
        }
        states.SetDepthResult(true);
        onExtra?.Invoke();
        if (SlotPopupManager.Instance?.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName) is PopBuyFeature_Glimmerdeep buy)
        {
            buy.OpenPop();
            buy.Deactive();
        }
        if (SlotClientDataManager.Get().allWinSymbolDimmedUse)
        {
            ReelMachine?.AllSymbolDimmed();
        }
        state.setDone();
    });

    /// <summary>
    /// The scatters loop on the base reels; a total that makes no big win goes to the credit at once and the state ends
    /// one pass later, the loop stopped (a big win leaves both to the popup).
    /// </summary>
    public State State_WinStateNormal(long winMoney) => Make(state =>
    {
        StartSymbolLoop(states.ScatterAnimationRoutine());
        if (Results?.SetResultWinState(winMoney) is not WinState.NORMAL and not null)
        {
            state.setDone();
            return;
        }
        CountFreeSpinTotalWithoutBigWin();
        states.After(states.scatterAniDuration, () =>
        {
            states.ResetScatterWinRoutine();
            state.setDone();
        });
    });

    /// <summary>
    /// The big-win popup of <paramref name="total"/> (the buy panel live again first): its effect counts up; then the
    /// coin effect, the popup hidden shortly after, and 2 s later the top bar counting the round's total, whose end
    /// calls <paramref name="onCounting"/> and, after the loop's pass, shows the total on the bottom bar and calls
    /// <paramref name="onComplete"/>. No big win: ends at once. A big win without the popup goes to the credit at once
    /// and completes.
    /// </summary>
    public State State_PopBigWin(long total, Action? onComplete, Action? onCounting) => Make(state =>
    {
        CompleteBuyFeature();
        var tier = Results?.SetResultWinState(total) ?? WinState.NORMAL;
        if (tier == WinState.NORMAL)
        {
            state.setDone();
            return;
        }
        void Complete()
        {
            SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(total), SlotTextData.win);
            onComplete?.Invoke();
            state.setDone();
        }
        if (SlotPopupManager.Instance?.GetPopup<PopBigWin>(SubGameStateManager_Base.PopBigWinName) is not { } popup)
        {
            CountFreeSpinTotalWithoutBigWin();
            onCounting?.Invoke();
            Complete();
            return;
        }
        popup.PlayWinEffect(tier, total, false, () =>
        {
            SlotTopUI.Instance?.WinCoinFxOn((int)(Results?.CurrentWinState ?? tier));
            states.After(SubGameStateManager_Base.BigWinHideDelay, () => popup.Node.SetActive(false));
            states.After(SubGameStateManager_Base.BigWinTopCountDelay, () =>
            {
                void Counted()
                {
                    onCounting?.Invoke();
                    states.After(states.scatterAniDuration, Complete);
                }
                if (SlotTopUI.Instance is { } top)
                {
                    top.WinMoneyFreeSpinCounting(Counted);
                }
                else
                {
                    SlotManager_Base.Instance?.SetCreditToResult();
                    Counted();
                }
            });
        });
    });

    /// <summary>One pass: the base reels dimmed, each visible scatter lit playing "win"; the last one's length (0 without one).</summary>
    public float FreeSpinEndScatterEffect() => PlayBaseSymbols(Consts_Glimmerdeep.SYMBOL_SCATTER);

    private static float PlayBaseSymbols(int id)
    {
        if (Glimmer?.GetReelMachineBaseSpin is not { } machine)
        {
            return 0f;
        }
        machine.AllSymbolDimmed();
        int rows = SlotClientDataManager.Get().visibleRow;
        float t = 0f;
        for (int col = 0; col < machine.reelControllList.Count; col++)
        {
            for (int row = 0; row < rows; row++)
            {
                if (machine.GetSymbolTrim(col, row) is { } symbol && symbol.symbol_id == id)
                {
                    symbol.Light();
                    symbol.SetAnimation(Consts_Common.MOTION_WIN, false);
                    t = symbol.GetAnimationDuration(Consts_Common.MOTION_WIN);
                }
            }
        }
        return t;
    }

    // The loop restarted; its first pass runs now and sets its length.

    private void StartSymbolLoop(IEnumerator loop)
    {
        states.ResetScatterWinRoutine();
        states.scatterAniDuration = 0f;
        states.scatterRoutine = states.Node.ActiveInHierarchy ? states.StartRoutine(loop) : null;
    }

    // The bonus game's end, started by the bonus game once it is complete: the end effect beside the result popup (the
    // popup stands on the game's pay, the multiplier flies into its total, which counts to the product); then the base
    // game back with its chests looping and the big-win popup of the product; the limit check that applies whatever the
    // flags; the next auto spin or rest.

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
        tree.addOnEndCallback(() => states.IsBonusEnded = true);
        states.IsBonusEnded = false;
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
            states.ResetScatterWinRoutine();
            states.SetDepthResult(true);
        }));
        sequence.insert(1, Glimmer?.bonusGame?.State_PlayBGMBaseAndAllSymbolLight() ?? Make(static state => state.setDone()));
        sequence.insert(2, states.State_DelayNext(SlotClientDataManager.Get().freeSpinEndBasePlayDelayTime));
        return sequence;
    }

    /// <summary>The big-win group after the bonus game: the base game readied, the chests' loop with the small-win path (which completes the end), the big-win popup.</summary>
    public SequencialState Sequence_BigWinPopupBonus(long total, Action? onComplete, Action? onExtra)
    {
        var sequence = new SequencialState();
        sequence.insert(0, State_ReadyBigWinPopup(onExtra));
        sequence.insert(0, State_WinStateNormalBonus(total, () =>
        {
            states.ResetScatterWinRoutine();
            if (Spin is { } spin)
            {
                spin.FreeSpinFlag = false;
            }
            ReadyBaseSpin_Glimmerdeep();
        }));
        sequence.insert(0, State_PopBigWin(total, onComplete, states.ResetScatterWinRoutine));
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
        states.After(states.scatterAniDuration, () =>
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
        if (!states.OpenLimitAlert(state))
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
            states.scatterAniDuration = BonusSymbolAnimaion();
            yield return SlotCommonCallback.WaitForSecond(states.scatterAniDuration);
        }
    }

    /// <summary>One pass: the base reels dimmed, each visible chest lit playing "win"; the last one's length (0 without one).</summary>
    public float BonusSymbolAnimaion() => PlayBaseSymbols(Consts_Glimmerdeep.SYMBOL_BONUS);
}
