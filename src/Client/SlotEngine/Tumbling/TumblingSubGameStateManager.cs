using System.Collections;

namespace Cardlume.SlotEngine;

/// <summary>
/// The spin sequences of a tumbling theme: the base game's and the free spins', built around the reel machine's
/// result spin (which shows the wins phase by phase, so there are no pay-line, symbol-animation or line-cycle steps),
/// the passage into free spins and back, the scatter win effect, the extra free-spin popup and the scatters' show at
/// the end of free spins. Whether the spin is a big win is read when the sequence is built. A popup the scene lacks
/// lets its step end at once, so a missing popup never holds a spin.
/// </summary>
public abstract class TumblingSubGameStateManager : SubGameStateManager_Base, IFreeSpinGameStates
{
    public const string ScatterHitSound = "EffectSymbolScatterHit";
    public const string FreeSpinsExtraSound = "EffectPopupFreespinsExtra";
    public const string IntroFreespinsSound = "EffectIntroFreespins";

    /// <summary>The theme's free-spin popup's name.</summary>
    protected abstract string FreeSpinPopupName { get; }

    /// <summary>The free-spin big-win popup the free spins count a big win in.</summary>
    protected virtual string FreeSpinBigWinPopupName => PopFreeSpinBigWinName;

    /// <summary>Seconds the scatter win effect lasts when no scatter was found to play (Jessamund 0.5).</summary>
    protected virtual float ScatterEffectLeast => 0f;

    /// <summary>Seconds the extra free-spin popup stays (Jessamund 1.5).</summary>
    protected virtual float ExtraPopupSeconds => 2f;

    /// <summary>The scatters' animation at the end of free spins ("win" Halcyra, "win1" Jessamund).</summary>
    protected abstract string EndScatterAnimation { get; }

    protected static TumblingReelMachine? Machine => ReelMachine as TumblingReelMachine;

    protected static PopFreeSpin_Tumbling? FreeSpinPopup(string name) => SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Tumbling>(name);

    public SequencialState GetBaseGameState() =>
        SpinTree(Results is { IsBigWin: true },
            [[ResultSpin(), SpinBottomText()], [DelayTimeState(this, SlotClientDataManager.Get().reelStopAfterWaitTime)], [BaseBigWinCheckState()]],
            WinBaseText(), SpinButtonEnableState(),
            ScatterWinEffectState(), CheckLimitCoinState(), GetNextSubGameStart_Base(), SpinEndDelayState());

    public SequencialState GetFreeSpinGameState()
    {
        var tree = new SequencialState();
        tree.insert(0, ResultSpin());
        tree.insert(1, SpinBottomText());
        tree.insert(2, new WaitSecondState(this, SlotClientDataManager.Get().reelStopAfterWaitTime));
        tree.insert(3, WinFreeText());
        tree.insert(4, ScatterWinEffectState());
        tree.insert(5, CheckExtraPopState());
        tree.insert(6, WinDelayState());
        tree.insert(7, GetNextSubGameStart_FreeSpin());
        tree.insert(8, CheckLimitCoinState());
        tree.insert(9, SpinEndDelayState());
        return tree;
    }

    /// <summary>The spin's bottom text while the reels drop.</summary>
    protected virtual State SpinBottomText() => SpinBottomUITextState();

    /// <summary>The base game's win text.</summary>
    protected virtual State WinBaseText() => WinBaseBottomUITextState();

    /// <summary>A free spin's win text: counted on the bar, or a big win in the free-spin big-win popup.</summary>
    protected virtual State WinFreeText() => WinFreeTextOn(FreeSpinBigWinPopupName);

    private State ResultSpin() => Machine is { } machine ? machine.GetResultSpinState() : Instant();

    /// <summary>Into free spins when the next sub-game is "free_basic": the start, then the spin made ready.</summary>
    public SequencialState GetNextSubGameStart_Base()
    {
        var sequence = new SequencialState();
        if (Rules is { nextSlotSubGameKey: "free_basic" })
        {
            sequence.insert(0, GetFreeSpinStartState());
            sequence.insert(1, SpinReadyState());
        }
        return sequence;
    }

    /// <summary>Back to the base game when the next sub-game is "base": the return beside the spin made ready.</summary>
    public SequencialState GetNextSubGameStart_FreeSpin()
    {
        var sequence = new SequencialState();
        if (Rules is { nextSlotSubGameKey: "base" })
        {
            sequence.insert(0, GetBaseStartState());
            sequence.insert(0, SpinReadyState());
        }
        return sequence;
    }

    /// <summary>The free-spin start: a wait, the start popup, the change of mode.</summary>
    public SequencialState GetFreeSpinStartState()
    {
        var sequence = new SequencialState();
        sequence.insert(0, new WaitSecondState(this, SlotClientDataManager.Get().freeSpinOpenPopupDelayTime));
        sequence.insert(1, Make(FreeSpinPopupStep));
        sequence.insert(2, Make(FreeSpinModeStep));
        return sequence;
    }

    /// <summary>The return to the base game: a wait, the result popup, the big win or the credit, a wait.</summary>
    public SequencialState GetBaseStartState()
    {
        var data = SlotClientDataManager.Get();
        var sequence = new SequencialState();
        sequence.insert(0, new WaitSecondState(this, data.freeSpinTotalWinPopupDelayTime));
        sequence.insert(1, Make(ResultPopupStep));
        var bigWin = Make(BigWinStep);
        bigWin.addOnEndCallback(static () => SlotManager_Base.Instance?.GetReelMachine?.AllSymbolLight());
        sequence.insert(2, bigWin);
        sequence.insert(3, new WaitSecondState(this, data.freeSpinEndBasePlayDelayTime));
        return sequence;
    }

    private void FreeSpinPopupStep(State state)
    {
        SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(false);
        SlotSoundManager.Instance?.StopBGM(false);
        int count = Results?.slotResultData.spinResult?.spin?.addFreeSpinNum ?? 0;
        if (FreeSpinPopup(FreeSpinPopupName) is not { } popup)
        {
            FreeSpinPopupClosed(state);
            return;
        }
        popup.InitStartFreeSpinPop(count, () => FreeSpinPopupClosed(state));
    }

    /// <summary>The start popup has closed: the free-spin music; the step ends (a theme may end it later).</summary>
    protected virtual void FreeSpinPopupClosed(State state)
    {
        ArgumentNullException.ThrowIfNull(state);
        SlotManager_Base.Instance?.PlayBgm();
        state.setDone();
    }

    /// <summary>The change into free-spin mode behind the transition effect.</summary>
    protected abstract void FreeSpinModeStep(State state);

    /// <summary>The mode change's first steps: the transition and its sound, the lines cleared, auto spin kept aside, the base box emptied.</summary>
    protected void BeginFreeSpinMode()
    {
        bgTransitionFx?.SetActive(true);
        SlotSoundManager.Instance?.PlaySFX(IntroFreespinsSound);
        SlotPayLineManager.Instance?.ClearLines();
        if (Spin is { autospin_flag: true } spin)
        {
            spin.SaveAutoSpinData();
            spin.StopAutoSpin();
            spin.SetCurrentState(SpinState.EXCEPTION_NOSKIPABLE);
        }
        Machine?.RoundBox?.Refresh();
    }

    private void ResultPopupStep(State state)
    {
        SlotSoundManager.Instance?.StopBGM(false);
        long total = Spin?.freespin_total_winmoney ?? 0;
        ShowResultTotal(total);
        string info = FreeSpinEndInfo(total, Spin?.freespin_total_count ?? 0, Rules?.LineBetMoney ?? 0);
        void Closed()
        {
            SlotSoundManager.Instance?.PlayBGM(TumblingSlotManager.BgmNormal, true, true);
            state.setDone();
        }
        if (FreeSpinPopup(FreeSpinPopupName) is not { } popup)
        {
            Closed();
            return;
        }
        popup.InitEndFreeSpinPop(total, info, Closed);
    }

    /// <summary>The round's total on the bar as the result popup opens (Halcyra); nothing in the base.</summary>
    protected virtual void ShowResultTotal(long total)
    {
    }

    private void BigWinStep(State state)
    {
        BeforeBigWin();
        FreeSpinTotalBigWin(state);
    }

    /// <summary>What the return does before the round's big win: the free-spin box and multipliers back to rest.</summary>
    protected virtual void BeforeBigWin()
    {
        if (Machine is { } machine)
        {
            machine.RoundBox?.Refresh();
            machine.RefreshMultiplier();
        }
    }

    /// <summary>One pass of the scatters' show at the end of free spins, then the routine ends.</summary>
    public override IEnumerator ScatterAnimationRoutine()
    {
        scatterAniDuration = FreeSpinEndScatterEffect();
        yield return SlotCommonCallback.WaitForSecond(scatterAniDuration);
    }

    /// <summary>On the base reels every symbol dimmed, each scatter lit playing its end animation once; the length of the last scatter's "win1".</summary>
    public override float FreeSpinEndScatterEffect()
    {
        if (SlotManager_Base.Instance?.reel_machine_base is not TumblingReelMachine machine)
        {
            return 0f;
        }
        machine.AllSymbolDimmed();
        float seconds = 0f;
        for (int col = 0; col < machine.list_reel_controller.Count; col++)
        {
            for (int row = 0; row < TumblingSpinData.Rows; row++)
            {
                if (machine.GetTumblingSymbol(col, row) is { symbol_id: TumblingSpinData.ScatterId } scatter)
                {
                    scatter.Light();
                    scatter.SetAnimation(EndScatterAnimation, false);
                    seconds = scatter.GetAnimationDuration(Consts_Common.MOTION_WIN1);
                }
            }
        }
        return seconds;
    }

    /// <summary>With four scatters on the last window (three in free spins) every scatter plays "win" once; the state lasts as the last one.</summary>
    public override State ScatterWinEffectState() => Make(state =>
    {
        var info = (Results as TumblingResultManager)?.TumblingInfo;
        bool free = Spin is { freespin_flag: true };
        if (info is null || info.listScatterCell.Count < (free ? 3 : 4) || Machine is not { } machine)
        {
            state.setDone();
            return;
        }
        SlotSoundManager.Instance?.PlaySFX(ScatterHitSound);
        float seconds = ScatterEffectLeast;
        foreach (var cell in info.listScatterCell)
        {
            if (machine.GetTumblingSymbol(cell.col, cell.row) is { symbol_id: TumblingSpinData.ScatterId } scatter)
            {
                seconds = scatter.GetAnimationDuration(Consts_Common.MOTION_WIN);
                scatter.SetAnimation(Consts_Common.MOTION_WIN, false);
            }
        }
        DoneAfter(state, seconds);
    });

    /// <summary>Free spins won during free spins (not on the last one): the extra popup for a while, then the counts.</summary>
    public State CheckExtraPopState() => Make(state =>
    {
        int total = Spin?.freespin_total_count ?? 0;
        var spin = Results?.slotResultData.spinResult?.spin;
        int add = spin?.addFreeSpinNum ?? 0;
        int left = spin?.leftNum ?? 0;
        if (Rules is { StartBaseSpinMode: true } || add < 1)
        {
            state.setDone();
            return;
        }
        SlotSoundManager.Instance?.PlaySFX(FreeSpinsExtraSound);
        var popup = FreeSpinPopup(FreeSpinPopupName);
        popup?.InitExtraFreeSpinPop(add);
        After(ExtraPopupSeconds, () =>
        {
            popup?.Node.SetActive(false);
            if (Spin is { } now)
            {
                now.TotalFreeSpinCount = total + add;
                now.FreeSpinLeftCount = left;
            }
            state.setDone();
        });
    });

    /// <summary>A free spin's win text with big wins counted in the popup <paramref name="popupName"/> (none: the win is added at once).</summary>
    protected State WinFreeTextOn(string popupName) => Make(state =>
    {
        var results = Results;
        var spin = Spin;
        var bar = SlotBottomUI.Instance;
        if (results is null || !results.WinCheck)
        {
            bar?.ChangeBottomInfo(SlotStringUtil.GetComma(spin?.freespin_total_winmoney ?? 0), SlotTextData.total_win);
            state.setDone();
            return;
        }
        if (!results.IsBigWin && bar is not null)
        {
            bar.WinMoneyFreeSpinCounting(SlotClientDataManager.Get().winMoneyEffectTime, state.setDone);
            return;
        }
        if (results.IsBigWin && SlotPopupManager.Instance?.GetPopup<PopFreeSpinWin>(popupName) is { } popup)
        {
            popup.WinMoneyFreeSpinCounting(results.GetFreeSpinBigWinEffectTime(), state.setDone);
            return;
        }
        if (spin is not null)
        {
            spin.FreeSpinTotalWinMoney = spin.freespin_total_winmoney + results.creditChange;
        }
        state.setDone();
    });
}
