using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Cardlume.SlotEngine;

public partial class SubGameStateManager_Base
{
    /// <summary>The placeholder spin: prepare, the auto-spin count, then every reel's pre-spin with the reel sound.</summary>
    public virtual SequencialState FakeSpinState()
    {
        var sequence = new SequencialState();
        sequence.insert(0, SpinReadyState());
        sequence.insert(1, AutoSpinCheck());
        if (ReelMachine is { } machine)
        {
            sequence.insert(2, machine.GetFakeSpinState());
        }
        sequence.insert(2, PlayReelSound(true));
        return sequence;
    }

    /// <summary>Clears the last presentation.</summary>
    public State SpinReadyState() => Make(state =>
    {
        symbolWinAniTime = 0f;
        ClearState();
        state.setDone();
    });

    /// <summary>During auto spin the count of spins started rises by one.</summary>
    public State AutoSpinCheck() => Make(static state =>
    {
        if (Spin is { autospin_flag: true } spin)
        {
            spin.AutoSpinCount = spin.autospin_count + 1;
        }
        state.setDone();
    });

    /// <summary>A skippable wait.</summary>
    public State DelayTimeState(Component mono, float waitSecond) => new WaitSecondState(mono, waitSecond) { flagSkipActive = true };

    /// <summary>After a short delay the bottom bar shows the free-spin total ("TOTAL WIN") or wishes good luck.</summary>
    public State SpinBottomUITextState() => Make(state => After(SlotClientDataManager.Get().spinningMainInfoDelayTime, () =>
    {
        if (Spin is { freespin_flag: true } spin)
        {
            SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(spin.freespin_total_winmoney), SlotTextData.total_win);
        }
        else
        {
            SlotBottomUI.Instance?.ChangeBottomInfo("", SlotTextData.good_luck);
        }
        state.setDone();
    }));

    /// <summary>
    /// The all-wins display (skippable): nothing when there is no win or the only winning line is the free-spin
    /// trigger; a base big win repeats the display until the next spin; otherwise it shows once and the state
    /// lasts as long (in turbo spin the turbo time instead).
    /// </summary>
    public virtual State DrawPayLineState() => Make(state =>
    {
        var results = Results;
        if (!ShowsWins(results))
        {
            state.setDone();
            return;
        }
        bool repeat = results.IsBigWin && !results.IsScatterWinCheck();
        if (results.IsScatterWinCheck())
        {
            SlotSoundManager.Instance?.PlaySFX(SlotSoundNames.EffectSymbolScatterHit);
        }
        if (Spin is not { freespin_flag: true })
        {
            SlotBottomUI.Instance?.ChangeBottomInfo("", SlotTextData.win);
        }
        float t;
        if (repeat)
        {
            StartWinRoutine(WinSymbolPaylineRepeate(0, 0, true));
            t = 0f;
        }
        else
        {
            t = WinAllSymbolAni();
        }
        if (Spin is { turbospin_flag: true })
        {
            t = SlotClientDataManager.Get().turboSkipAniDuration;
        }
        DoneAfter(state, t);
    }, skippable: true);

    /// <summary>The base game's big-win popup (not when free spins start now); the state ends when the popup's count ends.</summary>
    public State BaseBigWinCheckState() => BaseBigWinCheckState(static () => false);

    /// <summary>As <see cref="BaseBigWinCheckState()"/>, with no popup either while <paramref name="keepsPopupOff"/> says so when the state starts (a theme's own feature coming next).</summary>
    public State BaseBigWinCheckState(Func<bool> keepsPopupOff) => Make(state =>
    {
        var results = Results;
        if (results is null || !results.IsBigWin || Rules is { StartFreeSpinMode: true } || keepsPopupOff()
            || SlotPopupManager.Instance?.GetPopup<PopBigWin>(PopBigWinName) is not { } popup)
        {
            state.setDone();
            return;
        }
        var tier = results.CurrentWinState;
        popup.PlayWinEffect(tier, results.creditChange, true, () =>
        {
            SlotTopUI.Instance?.WinCoinFxOn((int)tier);
            After(BigWinHideDelay, () => popup.Node.SetActive(false));
            state.setDone();
        });
    });

    /// <summary>
    /// The base game's win count-up (skippable): without a win the bar shows the win in plain digits; when free
    /// spins start now the bottom count ends the state; otherwise the bottom bar counts and the top bar counts the
    /// credit up (2 s later on a big win), whose end ends the state. A skip that ends the state before the top
    /// bar's count began (during that wait, or before the state started) shows the credit as a skipped count does:
    /// the credit after the stake plus the win.
    /// </summary>
    public State WinBaseBottomUITextState() => WinBaseBottomUITextState(countsTopWhenFreeSpinsStart: false);

    /// <summary>
    /// As <see cref="WinBaseBottomUITextState()"/>; with <paramref name="countsTopWhenFreeSpinsStart"/> the top bar
    /// counts the credit up even when free spins start now (a theme whose features start from the base credit).
    /// </summary>
    public State WinBaseBottomUITextState(bool countsTopWhenFreeSpinsStart)
    {
        bool topCountStarted = false;
        var counting = Make(state =>
        {
            var results = Results;
            if (results is null || !results.WinCheck)
            {
                SlotBottomUI.Instance?.ChangeBottomInfo((results?.creditChange ?? 0).ToString(CultureInfo.InvariantCulture), SlotTextData.win);
                state.setDone();
                return;
            }
            if (!countsTopWhenFreeSpinsStart && Rules is { StartFreeSpinMode: true })
            {
                if (SlotBottomUI.Instance is { } bar)
                {
                    bar.WinMoneyBaseCounting(state.setDone);
                }
                else
                {
                    state.setDone();
                }
                return;
            }
            SlotBottomUI.Instance?.WinMoneyBaseCounting(null);
            After(results.IsBigWin ? BigWinTopCountDelay : 0f, () =>
            {
                if (state.isDone())
                {
                    return;
                }
                topCountStarted = true;
                if (SlotTopUI.Instance is { } top)
                {
                    top.WinMoneyBaseCounting(state.setDone);
                }
                else
                {
                    SlotManager_Base.Instance?.SetCreditToResult();
                    state.setDone();
                }
            });
        }, skippable: true);
        counting.addOnEndCallback(() =>
        {
            if (!topCountStarted && Results is { WinCheck: true } && (countsTopWhenFreeSpinsStart || Rules is not { StartFreeSpinMode: true }))
            {
                ShowSkippedCredit();
            }
        });
        return counting;
    }

    /// <summary>The credit of a base win whose top count was skipped before it began: as a count cut short shows it (nothing in a replay).</summary>
    private static void ShowSkippedCredit()
    {
        if (SlotManager_Base.is_replay && !SlotReplayManager.IsTutorialPlay)
        {
            return;
        }
        if (SlotTopUI.Instance is { } top)
        {
            top.StopTopCounting();
        }
        else
        {
            SlotManager_Base.Instance?.SetCreditToResult();
        }
    }

    /// <summary>
    /// A free spin's win count-up: without a win the bar shows the round's total; a win that is not big counts on
    /// the bottom bar; a big win counts in the free-spin big-win popup.
    /// </summary>
    public State WinFreeBottomUITextState() => WinFreeBottomUITextState(PopFreeSpinBigWinName);

    /// <summary>The same, the big win counted in the free-spin big-win popup of <paramref name="bigWinPopupName"/> (a theme's own).</summary>
    public State WinFreeBottomUITextState(string bigWinPopupName) => WinFreeBottomUITextState(bigWinPopupName, null, null);

    /// <summary>
    /// The same, with what a theme shows beside its big-win popup: <paramref name="bigWinShown"/> runs as the big win
    /// starts counting, <paramref name="bigWinDone"/> once it is counted (at once when the popup is missing).
    /// </summary>
    public State WinFreeBottomUITextState(string bigWinPopupName, Action? bigWinShown, Action? bigWinDone) => Make(state =>
    {
        var results = Results;
        var spin = Spin;
        if (results is null || !results.WinCheck)
        {
            SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(spin?.freespin_total_winmoney ?? 0), SlotTextData.total_win);
            state.setDone();
            return;
        }
        if (!results.IsBigWin)
        {
            if (SlotBottomUI.Instance is { } bar)
            {
                bar.WinMoneyFreeSpinCounting(SlotClientDataManager.Get().winMoneyEffectTime, state.setDone);
            }
            else
            {
                AddToFreeSpinTotal(results.creditChange);
                state.setDone();
            }
            return;
        }
        float seconds = results.GetFreeSpinBigWinEffectTime();
        bigWinShown?.Invoke();
        if (SlotPopupManager.Instance?.GetPopup<PopFreeSpinWin>(bigWinPopupName) is not { } popup)
        {
            AddToFreeSpinTotal(results.creditChange);
            bigWinDone?.Invoke();
            state.setDone();
            return;
        }
        popup.WinMoneyFreeSpinCounting(seconds, bigWinDone is null ? state.setDone : () =>
        {
            bigWinDone();
            state.setDone();
        });
    });

    /// <summary>
    /// The spin button becomes usable again after a short delay, except during free, auto or turbo spins, when free
    /// spins start now, or while a limit notice is pending.
    /// </summary>
    public State SpinButtonEnableState() => SpinButtonEnableState(static () => false);

    /// <summary>
    /// As <see cref="SpinButtonEnableState()"/>, the button also staying off while <paramref name="keepsButtonOff"/>
    /// says so when the state starts (a theme's own feature coming next).
    /// </summary>
    public State SpinButtonEnableState(Func<bool> keepsButtonOff) => Make(state =>
    {
        var spin = Spin;
        if (spin is null || spin.freespin_flag || spin.autospin_flag || spin.turbospin_flag
            || Rules is { StartFreeSpinMode: true } || Results?.maxLimitAlert is not null || keepsButtonOff())
        {
            state.setDone();
            return;
        }
        After(SlotClientDataManager.Get().reelStopSpinButtonEnableDelayTime, () =>
        {
            if (SlotManager_Base.Instance is { } manager)
            {
                manager.ManagerState = SlotManagerState.Waiting;
            }
            Spin?.SetCurrentState(SpinState.SPIN);
            state.setDone();
        });
    });

    /// <summary>After a base big win (free spins not starting) the rest of the all-wins animation plays out (skippable).</summary>
    public State SymbolAniCheckState() => PlayOutAllWinsState(() =>
        Results is { IsBigWin: true } && Rules is not { StartFreeSpinMode: true } && Spin is { } spin && !(spin.autospin_flag && !spin.AutoSpinLastRound));

    /// <summary>
    /// When <paramref name="plays"/> holds as the state starts (unless turbo is held by touch): the all-wins cycle
    /// stops, the rest of its animation plays out, the lines go and every symbol is lit (skippable).
    /// </summary>
    protected State PlayOutAllWinsState(Func<bool> plays)
    {
        ArgumentNullException.ThrowIfNull(plays);
        return Make(state =>
        {
            if (!plays() || Spin is { turbospin_flag: true, touch_turbospin_flag: true })
            {
                state.setDone();
                return;
            }
            PlayOutAllWins(state);
        }, skippable: true);
    }

    /// <summary>
    /// Starts <paramref name="cycle"/> from the first win one entry at a time, running on into the rest until the next
    /// spin stops it; not without a win, in auto spin before its last round, with turbo held by touch, in free spins,
    /// when free spins start now or when <paramref name="withheld"/> holds; ends at once (skippable).
    /// </summary>
    protected State LineCycleState(Func<bool> withheld, Func<int, int, bool, IEnumerator> cycle)
    {
        ArgumentNullException.ThrowIfNull(withheld);
        ArgumentNullException.ThrowIfNull(cycle);
        return Make(state =>
        {
            var results = Results;
            var spin = Spin;
            if (results is not { WinCheck: true } || spin is null || (spin.autospin_flag && !spin.AutoSpinLastRound)
                || (spin.turbospin_flag && spin.touch_turbospin_flag) || spin.freespin_flag || Rules is { StartFreeSpinMode: true }
                || withheld())
            {
                state.setDone();
                return;
            }
            StopSymbolWinAniRoutine();
            SlotPayLineManager.Instance?.ClearLines();
            if (!SlotClientDataManager.Get().winSymbolDimmedUse)
            {
                ReelMachine?.AllSymbolLight();
            }
            StartWinRoutine(cycle(0, results.listWinWindowInfoData.Count, false));
            state.setDone();
        }, skippable: true);
    }

    /// <summary>The all-wins cycle stops and the rest of its animation plays out; then the lines go, every symbol is lit and <paramref name="state"/> ends.</summary>
    protected void PlayOutAllWins(State state)
    {
        StopSymbolWinAniRoutine();
        After(symbolWinAniTime, () =>
        {
            SlotPayLineManager.Instance?.ClearLines();
            ReelMachine?.AllSymbolLight();
            state.setDone();
        });
    }

    /// <summary>On a win, a short wait (not during auto spin but its last round; always in free spins) (skippable).</summary>
    public State WinDelayState() => Make(state =>
    {
        var spin = Spin;
        bool wait = Results is { WinCheck: true } && spin is not null
            && (spin.freespin_flag || !spin.autospin_flag || spin.AutoSpinLastRound);
        DoneAfter(state, wait ? SlotClientDataManager.Get().winAllEffectAfterWaitTime : 0f);
    }, skippable: true);

    /// <summary>
    /// Starts the line-by-line win cycle, which runs on after the spin until the next one clears it (not during
    /// auto spin but its last round, held turbo, free spins or when free spins start now); ends at once (skippable).
    /// </summary>
    public virtual State DrawPayLineSequenceState() => LineCycleState(static () => false, WinSymbolPaylineRepeate);

    /// <summary>
    /// The opening of a scatter award's state: when the spin awarded no free spins or there is no machine, the state
    /// ends and the answer is false; otherwise every symbol of <paramref name="machine"/> is dimmed (always with
    /// <paramref name="dimAlways"/>, else when the client data says so) and the award goes on.
    /// </summary>
    public static bool ScatterWinBegins(
        State state, [NotNullWhen(true)] SlotResultManager? results, [NotNullWhen(true)] ReelMachine_Base? machine, bool dimAlways = false)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (results is null || !results.IsScatterWinCheck() || machine is null)
        {
            state.setDone();
            return false;
        }
        if (dimAlways || SlotClientDataManager.Get().allWinSymbolDimmedUse)
        {
            machine.AllSymbolDimmed();
        }
        return true;
    }

    /// <summary>When the spin awarded free spins: "win1" on every scatter of the wins, the scatter sound, and the longest animation's time (skippable).</summary>
    public virtual State ScatterWinEffectState() => Make(state =>
    {
        var results = Results;
        var machine = ReelMachine;
        if (!ScatterWinBegins(state, results, machine))
        {
            return;
        }
        var data = SlotClientDataManager.Get();
        float t = LeastWinShowTime;
        foreach (var win in results.listWinWindowInfoData)
        {
            if (win.symbolId != data.scatterId)
            {
                continue;
            }
            foreach (var cell in win.listCell)
            {
                if (cell.col < machine.reelControllList.Count && machine.GetSymbolTrim(cell) is { } symbol)
                {
                    symbol.SetAnimation(Consts_Common.MOTION_WIN1, false);
                    symbol.Light();
                    t = MathF.Max(t, symbol.GetAnimationDuration(Consts_Common.MOTION_WIN1));
                }
            }
        }
        SlotSoundManager.Instance?.PlaySFX(SlotSoundNames.EffectSymbolScatterHit);
        DoneAfter(state, t);
    }, skippable: true);

    /// <summary>
    /// The limit dialog, for a base spin that does not start free spins or a free spin that ends them, when a
    /// limit notice is pending: leave goes to the lobby, confirm ends the state.
    /// </summary>
    public State CheckLimitCoinState() => Make(state =>
    {
        var results = Results;
        var rules = Rules;
        bool free = Spin is { freespin_flag: true };
        bool applies = free ? rules is { StartBaseSpinMode: true } : rules is not { StartFreeSpinMode: true };
        if (!applies || !OpenLimitAlert(state))
        {
            state.setDone();
        }
    });

    /// <summary>
    /// The pending limit notice in the limit dialog, the notice taken: leave goes to the lobby, confirm ends
    /// <paramref name="state"/>. False, and nothing done, without a notice or without the dialog.
    /// </summary>
    protected bool OpenLimitAlert(State state)
    {
        var results = Results;
        if (results?.maxLimitAlert is null
            || SlotPopupManager.Instance?.GetPopup<PopSlotCommon>(PopSlotCommon.PopupName) is not { } dialog)
        {
            return false;
        }
        results.maxLimitAlert = null;
        dialog.OpenPop(SlotTextData.coin_limit, SlotTextData.coin_limit_alert, PopSlotCommon.PopButtonType.two);
        dialog.pop_type = SlotPopupManager.LIMIT_ALERT;
        dialog.setCloseBtn(false, null);
        dialog.SetOkBtn(SlotTextData.leave, () => SlotManager_Base.Instance?.GoLobby(), true);
        dialog.setCancelBtn(SlotTextData.confirm, state.setDone, true);
        return true;
    }

    /// <summary>
    /// The end-of-spin delay (skippable): the first-play delay when free spins start now, the auto-spin delay after
    /// a winless auto or free spin, else none; after it, free-spin mode ends when this spin ended the round (also
    /// when the state was skipped).
    /// </summary>
    public State SpinEndDelayState() => Make(state =>
    {
        var spin = Spin;
        var data = SlotClientDataManager.Get();
        bool won = Results is { WinCheck: true };
        float d;
        if ((spin is not { autospin_flag: true } && spin is not { freespin_flag: true }) || won)
        {
            d = Rules is { StartFreeSpinMode: true } ? data.freeSpinFirstPlayDelayTime : 0f;
        }
        else
        {
            d = data.autoSpinDelayTime;
        }
        After(d, () =>
        {
            if (Rules is { StartBaseSpinMode: true } && Spin is { } now)
            {
                now.FreeSpinFlag = false;
            }
            state.setDone();
        });
    }, skippable: true);

    /// <summary>The spin has wins to show: it won, and not only the free-spin award.</summary>
    public static bool ShowsWins([NotNullWhen(true)] SlotResultManager? results) =>
        results is not null && results.WinCheck && !(results.IsScatterWinCheck() && WinLineCount(results) == 1);

    /// <summary>How many lines the spin won (pay lines and scatter awards).</summary>
    protected static int WinLineCount(SlotResultManager results) =>
        results.slotResultData.spinResult?.spinInfo?.listWinPayLineAll.Count ?? 0;

    private static void AddToFreeSpinTotal(long amount)
    {
        if (Spin is { } spin)
        {
            spin.FreeSpinTotalWinMoney = spin.freespin_total_winmoney + amount;
        }
    }
}
