using System.Collections;
using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

public sealed partial class SubGameStateManager_Kyrelle
{
    /// <summary>
    /// A free spin's sequence: the free-spin reels and the jackpot popups as in the base game, the wins shown while they
    /// are counted, the extra-spins popup when the spin adds spins, and after the last free spin the return to the base
    /// game (total-win popup, the base reels' scatters, a big-win popup for a large total, auto spin and music back).
    /// </summary>
    public SequencialState Sequence_FreeSpin()
    {
        var data = SlotClientDataManager.Get();
        var sequence = new SequencialState();
        if (Manager?.ReelMachine_Free is { } reels)
        {
            sequence.insert(0, reels.Sequence_Spin());
        }
        sequence.insert(0, SpinBottomUITextState());
        sequence.insert(1, Sequence_JackpotPopup());
        sequence.insert(2, State_DelayNext(data.reelStopAfterWaitTime));
        sequence.insert(3, State_DrawPayLineFreeSpin());
        sequence.insert(4, WinFreeBottomUITextState());
        sequence.insert(5, StopDrawPayLineStateFreeSpin());
        sequence.insert(6, ScatterWinEffectState());
        sequence.insert(7, State_CheckExtraFreeSpinPop());
        sequence.insert(8, WinDelayState());
        sequence.insert(9, Sequence_NextBaseSpin());
        sequence.insert(10, CheckLimitCoinState());
        sequence.insert(11, State_DelayNext());
        sequence.insert(12, State_ChangeFreespinFlag());
        return sequence;
    }

    /// <summary>The all-wins loop (skippable): none without a win or when the only line is the trigger of more spins; ends next frame.</summary>
    public State State_DrawPayLineFreeSpin() => Make(state =>
    {
        var results = Results;
        int lines = KyrelleResults?.ResultSpinInfo?.listWinPayLineAll.Count ?? 0;
        if (results is null || !results.WinCheck || (results.IsScatterWinCheck() && lines == 1))
        {
            state.setDone();
            return;
        }
        StopSymbolWinAniRoutine();
        StartWinRoutine(WinSymbolPaylineRepeate_Kyrelle(0, 0, true));
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(SlotCommonCallback.SetTimeout(state.setDone, 0f));
        }
        else
        {
            state.setDone();
        }
    }, skippable: true);

    /// <summary>The win loop stops and the lines go: the all-wins display lasts while the win is counted.</summary>
    public State StopDrawPayLineStateFreeSpin() => Make(state =>
    {
        StopSymbolWinAniRoutine();
        SlotPayLineManager.Instance?.ClearLines();
        state.setDone();
    });

    /// <summary>
    /// Spins added during free spins (not on the last): the extra popup with the spins added; a second after its
    /// show, the counts follow the server's. The popup is hidden however the state ends.
    /// </summary>
    public State State_CheckExtraFreeSpinPop()
    {
        var state = Make(begin =>
        {
            int total = Spin?.freespin_total_count ?? 0;
            var spin = Results?.slotResultData.spinResult?.spin;
            int add = spin?.addFreeSpinNum ?? 0;
            int left = spin?.leftNum ?? 0;
            if (Rules is { StartBaseSpinMode: true } || add < 1)
            {
                begin.setDone();
                return;
            }
            SlotManager_Kyrelle.PlayEffect(SlotManager_Kyrelle.EXTRA_CLIP.EffectPopupFreespinsExtra);
            float d = Popup?.OpenPopFreeSpin(PopFreeSpin_Kyrelle.TYPE_KYRELLE.EXTRA, add.ToString(CultureInfo.InvariantCulture), null) ?? 0f;
            After(d + 1f, () =>
            {
                if (Spin is { } now)
                {
                    now.TotalFreeSpinCount = total + add;
                    now.FreeSpinLeftCount = left;
                }
                begin.setDone();
            });
        });
        state.addOnEndCallback(static () =>
        {
            if (SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Kyrelle>() is { } popup)
            {
                popup.Node.SetActive(false);
            }
        });
        return state;
    }

    /// <summary>The total-win popup with the round's total and its multiple of the line bet; ends when it closes (at once without it).</summary>
    public override State State_ChangeBasePopBuyFeature() => Make(state =>
    {
        SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(false);
        var popup = Popup;
        SlotSoundManager.Instance?.StopBGM(false);
        long total = Spin?.freespin_total_winmoney ?? 0;
        SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(total), SlotTextData.win);
        if (popup is null)
        {
            state.setDone();
            return;
        }
        long lineBet = Rules?.LineBetMoney ?? 0;
        string info = SlotStringUtil.GetColorTextLineBet(lineBet == 0 ? 0 : total / lineBet, Spin?.freespin_total_count ?? 0);
        popup.OpenPopFreeSpin(PopFreeSpin_Kyrelle.TYPE_KYRELLE.CONTENT_ENDMODE, total.ToString(CultureInfo.InvariantCulture) + "|" + info, state.setDone);
    });

    /// <summary>Auto spin back when it was kept, the base music, the base reels, the machine waiting, the buy popup open but inactive.</summary>
    public override State State_ChangeBaseReady() => Make(state =>
    {
        Spin?.LoadAutoSpinData();
        Manager?.PlayBgm();
        Manager?.SetActiveReelMachine();
        if (SlotManager_Base.Instance is { } manager)
        {
            manager.ManagerState = SlotManagerState.Waiting;
        }
        if (SlotPopupManager.Instance?.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName) is { } buy)
        {
            buy.OpenPop();
            buy.Deactive();
        }
        state.setDone();
    });

    /// <summary>A round total below the big-win tiers: the base reels' scatters celebrate, the credit is set at once; ends a second plus their animation later.</summary>
    public override State State_ChangeBasePopupNormalWin() => FreeSpinTotalNormalWinState(StartScatterCelebration, () => ScatterAniDuration);

    /// <summary>
    /// A round total in a big-win tier: the scatters celebrate while the big-win popup counts it; 2 s after the popup
    /// the top bar counts it into the credit, and the state ends 1.5 s before the scatters' animation would (the next
    /// frame at the soonest). Without the popup the total goes to the credit at once.
    /// </summary>
    public override State State_ChangeBasePopBigWin() => Make(state =>
    {
        var tier = FreeSpinTotalTier();
        if (tier == WinState.NORMAL)
        {
            state.setDone();
            return;
        }
        StartScatterCelebration();
        void Counted()
        {
            ResetScatterWinRoutine();
            float rest = ScatterAniDuration - 1.5f;
            if (rest > 0f)
            {
                DoneAfter(state, rest);
            }
            else if (Node.ActiveInHierarchy)
            {
                StartRoutine(SlotCommonCallback.SetTimeout(state.setDone, 0f));
            }
            else
            {
                state.setDone();
            }
        }
        if (SlotPopupManager.Instance?.GetPopup<PopBigWin>(PopBigWinName) is not { } popup)
        {
            SlotManager_Base.Instance?.SetCreditToResult();
            Spin?.SetFreeSpinTotalWinMoney(0);
            Counted();
            return;
        }
        popup.PlayWinEffect(tier, Spin?.freespin_total_winmoney ?? 0, false, () => CountFreeSpinBigWin(popup, tier, Counted));
    });

    /// <summary>The base reels and their line background lit; ends after the free-spin end delay.</summary>
    public override State State_ChangeBaseSpinResetState() => Make(state =>
    {
        var machine = Manager?.ReelMachine_Base;
        machine?.AllSymbolLight();
        machine?.SetBGLineLight();
        DoneAfter(state, SlotClientDataManager.Get().freeSpinEndBasePlayDelayTime);
    });

    /// <summary>The end-of-spin wait: the auto-spin delay after a winless auto or free spin, the first-play delay when free spins start, else none.</summary>
    public State State_DelayNext() => Make(state =>
    {
        var data = SlotClientDataManager.Get();
        float delay = 0f;
        if (Spin is { } spin && (spin.autospin_flag || spin.freespin_flag) && Results is not { WinCheck: true })
        {
            delay = data.autoSpinDelayTime;
        }
        else if (Rules is { StartFreeSpinMode: true })
        {
            delay = data.freeSpinFirstPlayDelayTime;
        }
        DoneAfter(state, delay);
    });

    /// <summary>The base reels' scatters play their win; then a wait of its length.</summary>
    public IEnumerator ProcessScatterAnimation()
    {
        ScatterAniDuration = FreeSpinEndPlayScatterEffect();
        yield return SlotCommonCallback.WaitForSecond(ScatterAniDuration);
    }

    /// <summary>Every base reel's visible scatters play "win"; the longest of their times (0 with none).</summary>
    public float FreeSpinEndPlayScatterEffect() => LongestOnBaseReels<Reel_Kyrelle>(static reel => reel.PlayWinScatterSymbolTrim());

    private void StartScatterCelebration()
    {
        if (SlotClientDataManager.Get().allWinSymbolDimmedUse)
        {
            Manager?.ReelMachine_Base?.AllSymbolDimmed();
        }
        ActiveMachine?.SetBGLineDimmed();
        ResetScatterWinRoutine();
        ScatterAniDuration = 0f;
        if (Node.ActiveInHierarchy)
        {
            ScatterRoutine = StartRoutine(ProcessScatterAnimation());
        }
    }
}
