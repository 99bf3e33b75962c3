/*
 * Builds the step sequences that carry the machine between the base game and free spins. On the
 * way in, one step sets the spin counts and another turns the mode on and swaps the reels behind
 * an effect. On the way out, the round total is shown, the base game is restored, and the win is
 * counted with or without the big-win popup while the base scatters replay. These steps finish
 * through setDone, so each branch, including those for a missing popup, must reach it. The scatter
 * routine and its duration are fields shared by the exit code.
 */
using System.Collections;
using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>Esparon's way into free spins (start popup, transition, reel switch) and out of them (result popup, big win, scatter replay).</summary>
public sealed partial class SubGameStateManager_Esparon
{
    public const string IntroFreeSpins = "EffectIntroFreespins";
    /// <summary>
    /// This delay and the next two count from the start of the transition step: the reels switch at
    /// 2.5 s, the step ends at 3 s, and the effect disappears at 4 s, a second after the step has
    /// ended.
    /// </summary>
    public const float ReelSwitchSeconds = 2.5f;
    public const float ModeStepSeconds = 3f;
    public const float TransitionHideSeconds = 4f;
    public const float DirectSwitchSeconds = 1.5f;

    public State GetNextSubGameStart_Base() => WhenNextSubGame("free_basic", GetFreeSpinStartState, 0, 1);

    public State GetNextSubGameStart_FreeSpin() => WhenNextSubGame("base", GetBaseStartState, 0, 0);

    public State GetFreeSpinStartState()
    {
        var sequence = FreeSpinStartSteps(state =>
        {
            // Runs when the popup reports back, or directly when there is none. The counts come
            // from the current spin result's added free spins, and a missing result gives 0.
            void Chosen()
            {
                (SlotManager_Base.Instance?.reel_machine_freeSpin as ReelMachine_Esparon)?.SetFreeSpinDummySymbol();
                int count = Results?.slotResultData.spinResult?.spin?.addFreeSpinNum ?? 0;
                if (Spin is { } spin)
                {
                    spin.TotalFreeSpinCount = count;
                    spin.FreeSpinLeftCount = count;
                }
                state.setDone();
            }
            // Without a popup nothing would call back, so the music is started and the step
            // completed right here.
            if (Popup() is not { } popup)
            {
                SlotManager_Esparon.GetInstance()?.PlayBgm();
                Chosen();
                return;
            }
            popup.InitStartFreeSpinPop(Chosen);
            SlotSoundManager.Instance?.StopBGM(false);
        });
        sequence.insert(2, Make(state =>
        {
            SlotSoundManager.Instance?.PlaySFX(IntroFreeSpins, false, 1f, false, 10f);
            SlotPayLineManager.Instance?.ClearLines();
            SetFreeSpinModeFlags();
            Machine?.FreeSpinEffectFrame();
            bgTransitionFx?.SetActive(true);
            // The timers run side by side. ModeStepSeconds has to stay above ReelSwitchSeconds, or
            // the sequence would move on before the free-spin reels are in place.
            After(ReelSwitchSeconds, static () => SlotManager_Base.Instance?.ChangeFreeSpin());
            DoneAfter(state, ModeStepSeconds);
            After(TransitionHideSeconds, () => bgTransitionFx?.SetActive(false));
        }));
        return sequence;
    }

    public State GetBaseStartState()
    {
        var data = SlotClientDataManager.Get();
        var sequence = new SequencialState();
        sequence.insert(0, new WaitSecondState(this, data.freeSpinTotalWinPopupDelayTime));
        sequence.insert(1, Make(state =>
        {
            SymbolWinExtraSetting(null!);
            long total = ShowRoundTotal();
            void Closed()
            {
                SlotSoundManager.Instance?.PlayBGM(SlotManager_Esparon.MusicBase, true, true);
                state.setDone();
            }
            // Closed both restores the base music and ends the step, so it must also run when no
            // popup can be shown.
            if (Popup() is not { } popup)
            {
                Closed();
                return;
            }
            // The text divides whole numbers: a total of 1250 at line bet 100 reads 12, the
            // remainder being dropped. Without rules the line bet is 0, and the figure is then 0
            // as well.
            popup.InitEndFreeSpinPop(total, EndInfo(total, Spin?.freespin_total_count ?? 0, Rules?.LineBetMoney ?? 0), Closed);
        }));
        var bigWin = Make(BaseStartBigWin);
        // Runs after either path of the big-win step: it lights the symbols that the scatter
        // replay dimmed and hides the scatter effects before the closing wait begins.
        bigWin.addOnEndCallback(() =>
        {
            SlotManager_Base.Instance?.reel_machine_base?.AllSymbolLight();
            FreeSpinEndScatterHideFx();
        });
        sequence.insert(2, bigWin);
        sequence.insert(3, new WaitSecondState(this, data.freeSpinEndBasePlayDelayTime));
        return sequence;
    }

    /// <summary>The result popup's line: the round's total in line bets (0 at line bet 0) and the round's spins.</summary>
    public static string EndInfo(long total, int spins, long lineBet) =>
        string.Format(CultureInfo.InvariantCulture, Consts_Esparon.GetFreeSpinEndInfo(),
            SlotStringUtil.GetComma(lineBet == 0 ? 0 : total / lineBet), spins);

    /// <summary>A direct switch into free spins; nothing in the program calls it (scene data may).</summary>
    public void SelectFreeSpinTransition()
    {
        bgTransitionFx?.SetActive(true);
        // The flag and counts are set before the reels change, and the first spin is requested 1.5
        // s later. The counts come from the previous result here, and stay as they were when there
        // is none.
        if (Spin is { } spin)
        {
            spin.FreeSpinFlag = true;
            spin.SetCurrentState(SpinState.NOSKIPABLE);
            if (Rules?.slotRuleData.prevResult?.spin is { } previous)
            {
                spin.FreeSpinLeftCount = previous.addFreeSpinNum;
                spin.TotalFreeSpinCount = previous.addFreeSpinNum;
            }
        }
        SlotManager_Base.Instance?.ChangeFreeSpin();
        After(DirectSwitchSeconds, () =>
        {
            SlotManager_Base.Instance?.SlotSpinData(false);
            bgTransitionFx?.SetActive(false);
        });
    }

    /// <summary>
    /// Dims the whole base machine first, then lights each scatter among the result symbols and
    /// plays its win animation once; the reverse order would darken the scatters again. The
    /// returned time is that of the last scatter visited, or 0 when none is found, and callers use
    /// it as their wait.
    /// </summary>
    public override float FreeSpinEndScatterEffect()
    {
        if (SlotManager_Base.Instance?.reel_machine_base is not ReelMachine_Esparon machine)
        {
            return 0f;
        }
        machine.AllSymbolDimmed();
        float seconds = 0f;
        int scatter = SlotClientDataManager.Get().scatterId;
        for (int i = 0; i < machine.reelControllList.Count; i++)
        {
            if (machine.reelControllList[i].reel is not Reel_Esparon reel)
            {
                continue;
            }
            for (int r = 0; r < reel.GetResultSymbolCnt; r++)
            {
                if (machine.GetResultSymbol(i, r) is { } symbol && symbol.symbol_id == scatter)
                {
                    seconds = symbol.GetAnimationDuration(symbol.GetAniWin1);
                    symbol.SetAnimation(symbol.GetAniWin1, false);
                    symbol.Light();
                }
            }
        }
        return seconds;
    }

    /// <summary>The scatters of the base reels celebrate once; the routine then waits as long as they play.</summary>
    public override IEnumerator ScatterAnimationRoutine()
    {
        // The effect has to run before the wait, because the duration is known only once the
        // scatters have been found.
        scatterAniDuration = FreeSpinEndScatterEffect();
        yield return SlotCommonCallback.WaitForSecond(scatterAniDuration);
    }

    public void FreeSpinEndScatterHideFx()
    {
        if (SlotManager_Base.Instance?.reel_machine_base is not ReelMachine_Esparon machine)
        {
            return;
        }
        foreach (var controller in machine.reelControllList)
        {
            if (controller.reel is Reel_Esparon reel)
            {
                // Goes over every result symbol rather than testing for the scatter id.
                foreach (var symbol in reel.list_result_symbol)
                {
                    symbol.HideScatterFx();
                }
            }
        }
    }

    private void BaseStartBigWin(State state)
    {
        Machine?.FreeSpinWildClear();
        // The spin state is held in a local, but its total is read only after ReturnToBaseGame, so
        // that call must leave the round's total intact for the tier and the count below.
        var spin = Spin;
        ReturnToBaseGame();
        var manager = SlotManager_Base.Instance;
        long total = spin?.freespin_total_winmoney ?? 0;
        var tier = Results?.GetFreeSpinWinstate(total) ?? WinState.NORMAL;
        ResetScatterWinRoutine();
        scatterAniDuration = 0f;
        // A normal tier, which missing results also give, and a missing popup share the quiet
        // path: the total is counted without the popup, and the step lasts as long as the scatter
        // animation, or a zero delay without scatters.
        if (tier == WinState.NORMAL || SlotPopupManager.Instance?.GetPopup<PopBigWin>(PopBigWinName) is not { } popup)
        {
            CountFreeSpinTotalWithoutBigWin();
            scatterAniDuration = FreeSpinEndScatterEffect();
            After(scatterAniDuration, () =>
            {
                ResetScatterWinRoutine();
                state.setDone();
            });
            return;
        }
        // The scatters replay alongside the popup. The step does not wait for this routine; it
        // ends when the big-win count reports back, and the routine is reset at that point.
        scatterRoutine = StartRoutine(ScatterAnimationRoutine());
        // This dimming is lifted by the AllSymbolLight call in the step's end callback.
        if (SlotClientDataManager.Get().allWinSymbolDimmedUse)
        {
            manager?.reel_machine_base?.AllSymbolDimmed();
        }
        popup.PlayWinEffect(tier, total, false, () => CountFreeSpinBigWin(popup, tier, () =>
        {
            ResetScatterWinRoutine();
            state.setDone();
        }));
    }
}
