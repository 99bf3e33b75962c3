using System.Collections;
using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Brisquet;

/// <summary>
/// Brisquet's spin tree and win presentation: the reels land, every winning symbol lights its win effect inside
/// a frame light around the whole machine, then the won lines are cycled one by one until the next spin. No pay
/// line or win box is drawn.
/// </summary>
public sealed class SubGameStateManager_Wild : SubGameStateManager_Base
{
    public const string ReelSpin = "EffectReelSpin";
    public const string ReelSuperSpin = "EffectReelSuperSpin";

    /// <summary>Seconds each won line shows in the line cycle, and the all-wins display of a win that is not big.</summary>
    public const float LineShowTime = 1.8f;

    public static SubGameStateManager_Wild? GetInstance() => Instance as SubGameStateManager_Wild;

    /// <summary>The tree of one spin (built after the result is read; its shape depends on whether the win is big).</summary>
    public SequencialState getBaseGameState()
    {
        bool big = Results is { IsBigWin: true };
        State[][] lead =
        [
            [GetReelMachine() is { } machine ? machine.GetWildSpinState() : ReelSpinTree(), SpinBottomUITextState()],
            [PlayReelSound(false)],
            [new WaitSecondState(this, SlotClientDataManager.Get().reelStopAfterWaitTime)],
            [DrawPayLineState_Brisquet()],
        ];
        return SpinTree(big, big ? [.. lead, [BaseBigWinCheckState()]] : lead,
            WinBaseBottomUITextState(), SpinButtonEnableState(),
            WinEffectOffState(), WinDelayState(), DrawPayLineSequenceState_Brisquet(), CheckLimitCoinState(), SpinEndDelayState());
    }

    /// <summary>The reel-spin sound on (looping, at most 10 s) or off; the super-spin sound during a bought spin. Ends at once.</summary>
    public override State PlayReelSound(bool isPlay) => Make(state =>
    {
        string name = Spin is { buy_spin_flag: true } ? ReelSuperSpin : ReelSpin;
        var sound = SlotSoundManager.Instance;
        if (isPlay)
        {
            sound?.PlaySFX(name, false, 1f, true, 10f);
        }
        else
        {
            sound?.StopSFX(name);
        }
        state.setDone();
    });

    /// <summary>The all-wins display (skippable): win effects on, the frame light and the win effects of the machine; its time by tier.</summary>
    public State DrawPayLineState_Brisquet() => Make(state =>
    {
        var results = Results;
        if (results is null || !results.WinCheck)
        {
            state.setDone();
            return;
        }
        SlotBottomUI.Instance?.ChangeBottomInfo("", SlotTextData.win);
        WinAllSymbolAni_Brisquet(true);
        if (GetReelMachine() is { } machine)
        {
            machine.ReelBgWinActive();
            machine.ShowWinFrameFx();
            if (results.IsBigWin)
            {
                machine.ShowReelBigWinFx();
            }
            else
            {
                machine.ShowReelCommonWinFx();
            }
        }
        float t = results.IsBigWin ? Config.allWinDelayTime : LineShowTime;
        if (Spin is { turbospin_flag: true })
        {
            t = SlotClientDataManager.Get().turboSkipAniDuration;
        }
        DoneAfter(state, t);
    }, skippable: true);

    /// <summary>With a win, every winning symbol's win effect goes off and all symbols are lit; ends at once.</summary>
    public State WinEffectOffState() => Make(state =>
    {
        if (Results is { WinCheck: true })
        {
            WinAllSymbolAni_Brisquet(false);
            ReelMachine?.AllSymbolLight();
        }
        state.setDone();
    });

    /// <summary>
    /// Starts the line cycle, which runs on until the next spin clears it (not during auto spin but its last
    /// round, nor in a touch-held turbo); ends at once (skippable).
    /// </summary>
    public State DrawPayLineSequenceState_Brisquet() => Make(state =>
    {
        var results = Results;
        var spin = Spin;
        if (results is { WinCheck: true } && spin is not null && !(spin.autospin_flag && !spin.AutoSpinLastRound)
            && !(spin.turbospin_flag && spin.touch_turbospin_flag))
        {
            if (!SlotClientDataManager.Get().winSymbolDimmedUse)
            {
                ReelMachine?.AllSymbolLight();
            }
            StartWinRoutine(WinSymbolPaylineRepeate_Brisquet(0, results.listWinWindowInfoData.Count));
        }
        state.setDone();
    }, skippable: true);

    /// <summary>Every winning symbol over the lines, lit, its win effect on or off; no animation, no line, no box.</summary>
    public void WinAllSymbolAni_Brisquet(bool isActive)
    {
        var machine = ReelMachine;
        if (machine is null)
        {
            return;
        }
        if (SlotClientDataManager.Get().allWinSymbolDimmedUse)
        {
            machine.AllSymbolDimmed();
        }
        SetDepthResult(true);
        var wins = Results?.listWinWindowInfoData;
        if (wins is null)
        {
            return;
        }
        for (int i = 0; i < wins.Count; i++)
        {
            ShowCells(machine, wins[i], isActive);
        }
    }

    /// <summary>One won line of the cycle: the bottom bar's "Line n - amount" and its symbols lit with their win effect on or off.</summary>
    public void WinSymbolPaylineByOrder_Brisquet(int index, bool isActive)
    {
        var results = Results;
        var machine = ReelMachine;
        if (results is null || machine is null || index < 0 || index >= results.listWinWindowInfoData.Count)
        {
            return;
        }
        if (SlotClientDataManager.Get().winSymbolDimmedUse)
        {
            machine.AllSymbolDimmed();
        }
        var win = results.listWinWindowInfoData[index];
        long earning = results.GetPayLineDataByPayLine(win.payLine)?.Earning ?? 0;
        SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(results.creditChange),
            string.Format(CultureInfo.InvariantCulture, SlotTextData.line_get_money, win.payLine + 1, SlotStringUtil.GetComma(earning)));
        SetDepthResult(true);
        ShowCells(machine, win, isActive);
    }

    /// <summary>The line cycle: each won line for <see cref="LineShowTime"/>, a pause after the last, then from the first again, until stopped.</summary>
    public IEnumerator WinSymbolPaylineRepeate_Brisquet(int index, int maxCount)
    {
        while (true)
        {
            WinSymbolPaylineByOrder_Brisquet(index, true);
            yield return SlotCommonCallback.WaitForSecond(LineShowTime);
            WinSymbolPaylineByOrder_Brisquet(index, false);
            index++;
            if (index >= maxCount)
            {
                index = 0;
                yield return SlotCommonCallback.WaitForSecond(SlotClientDataManager.Get().winIndividualDelayTime);
            }
        }
    }

    private static void ShowCells(ReelMachine_Base machine, WinWindowInfoData win, bool isActive)
    {
        for (int c = 0; c < win.listCell.Count; c++)
        {
            if (machine.GetSymbolTrim(win.listCell[c]) is not { } symbol)
            {
                continue;
            }
            symbol.SetDepthType(Symbol.TypeDepth.OVER_LINE);
            symbol.Light();
            (symbol as Symbol_Wild)?.WinEffectActive(isActive);
        }
    }

    private static ReelMachine_Wild? GetReelMachine() => SlotManager_Base.Instance?.GetReelMachine as ReelMachine_Wild;

    private static ConfigData_Brisquet Config => SlotClientDataManager_Wild.GetInstance()?.configData ?? s_defaults;

    private static readonly SessionValue<ConfigData_Brisquet> s_defaultsSession = new(static () => new ConfigData_Brisquet());

    private static ConfigData_Brisquet s_defaults => s_defaultsSession.Value;
}
