using System.Collections;
using System.Globalization;

namespace Cardlume.SlotEngine;

public partial class SubGameStateManager_Base
{
    /// <summary>The end popup's line: the total in whole line bets (0 for a line bet of 0) and the round's spins.</summary>
    public static string FreeSpinEndInfo(long total, int spins, long lineBet) =>
        string.Format(CultureInfo.InvariantCulture, SlotTextData.freespin_over_text,
            SlotStringUtil.GetComma(lineBet == 0 ? 0 : total / lineBet), spins.ToString(CultureInfo.InvariantCulture));

    /// <summary>One celebration of the base reels' scatters: the seconds of its animation. The machine's scatters light playing "win1" in the base.</summary>
    public virtual float FreeSpinEndScatterEffect() => LightBaseScatters(SlotClientDataManager.Get().scatterId);

    /// <summary>The scatters of the base reels celebrate, pass after pass, until stopped.</summary>
    public virtual IEnumerator ScatterAnimationRoutine()
    {
        while (true)
        {
            scatterAniDuration = FreeSpinEndScatterEffect();
            yield return SlotCommonCallback.WaitForSecond(scatterAniDuration);
        }
    }

    public void ResetScatterWinRoutine()
    {
        if (scatterRoutine is null)
        {
            return;
        }
        StopAndClear(ref scatterRoutine);
        OnScatterWinRoutineReset();
    }

    /// <summary>A running end-of-round scatter celebration was just stopped: nothing in the base.</summary>
    protected virtual void OnScatterWinRoutineReset()
    {
    }

    /// <summary>
    /// The round's total after free spins, back in the base game: a total that makes no big win counts into the
    /// credit and the state ends; otherwise the scatters celebrate while the big-win popup counts the total into
    /// the top bar, and the state ends once the animation of the last pass is over.
    /// </summary>
    protected void FreeSpinTotalBigWin(State state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var spin = Spin;
        ReturnToBaseGame();
        var manager = SlotManager_Base.Instance;
        long total = spin?.freespin_total_winmoney ?? 0;
        var winState = Results?.GetFreeSpinWinstate(total) ?? WinState.NORMAL;
        if (winState == WinState.NORMAL || SlotPopupManager.Instance?.GetPopup<PopBigWin>(PopBigWinName) is not { } popup)
        {
            CountFreeSpinTotalWithoutBigWin();
            state.setDone();
            return;
        }
        if (SlotClientDataManager.Get().allWinSymbolDimmedUse)
        {
            manager?.GetReelMachine?.AllSymbolDimmed();
        }
        ResetScatterWinRoutine();
        scatterAniDuration = 0f;
        scatterRoutine = StartRoutine(ScatterAnimationRoutine());
        popup.PlayWinEffect(winState, total, false, () => CountFreeSpinBigWin(popup, winState, () =>
        {
            ResetScatterWinRoutine();
            DoneAfter(state, scatterAniDuration);
        }));
    }

    /// <summary>
    /// The round's total after free spins, back in the base game, for the machines whose scatters celebrate under
    /// every total: the base reels dimmed (when the client data dims all wins) and their scatters celebrating pass
    /// after pass; a total that makes no big win goes into the credit and the state ends with the first pass; a
    /// big win's popup counts the total into the top bar, and the state ends once the pass running then is over.
    /// </summary>
    protected void FreeSpinTotalWithScatters(State state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var spin = Spin;
        ReturnToBaseGame();
        if (SlotClientDataManager.Get().allWinSymbolDimmedUse)
        {
            SlotManager_Base.Instance?.GetReelMachine?.AllSymbolDimmed();
        }
        ResetScatterWinRoutine();
        scatterAniDuration = 0f;
        scatterRoutine = StartRoutine(ScatterAnimationRoutine());
        long total = spin?.freespin_total_winmoney ?? 0;
        var winState = Results?.GetFreeSpinWinstate(total) ?? WinState.NORMAL;
        if (winState == WinState.NORMAL || SlotPopupManager.Instance?.GetPopup<PopBigWin>(PopBigWinName) is not { } popup)
        {
            CountFreeSpinTotalWithoutBigWin();
            After(scatterAniDuration, () =>
            {
                ResetScatterWinRoutine();
                state.setDone();
            });
            return;
        }
        popup.PlayWinEffect(winState, total, false, () => CountFreeSpinBigWin(popup, winState, () =>
        {
            ResetScatterWinRoutine();
            DoneAfter(state, scatterAniDuration);
        }));
    }

    /// <summary>
    /// The step from this spin into the next sub-game: when <paramref name="subGame"/> plays next,
    /// <paramref name="step"/>'s tree at <paramref name="stepOrder"/> and the spin made ready at
    /// <paramref name="readyOrder"/> (at the same order they run together); empty otherwise.
    /// </summary>
    protected SequencialState WhenNextSubGame(string subGame, Func<State> step, int stepOrder, int readyOrder)
    {
        var sequence = new SequencialState();
        if (Rules?.nextSlotSubGameKey == subGame)
        {
            sequence.insert(stepOrder, step());
            sequence.insert(readyOrder, SpinReadyState());
        }
        return sequence;
    }

    /// <summary>
    /// The start popup's step of free spins: the buy-feature popup hidden, then the popup <paramref name="popupName"/>
    /// on its start screen with the spins won; as it closes (at once without it) <paramref name="started"/> runs
    /// (the machine's music) and the step ends.
    /// </summary>
    protected static State FreeSpinStartPopupState<TPopup>(string popupName, Action started)
        where TPopup : class, IFreeSpinStartPopup => Make(state =>
    {
        SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(false);
        int count = Results?.slotResultData.spinResult?.spin?.addFreeSpinNum ?? 0;
        void Closed()
        {
            started();
            state.setDone();
        }
        if (SlotPopupManager.Instance?.GetPopup<TPopup>(popupName) is not { } popup)
        {
            Closed();
            return;
        }
        popup.InitStartFreeSpinPop(count, Closed);
    });

    /// <summary>
    /// The switch into free spins behind <see cref="bgTransitionFx"/>: the effect shown, <paramref name="sound"/>
    /// played (when given), the lines gone, free-spin mode set (<see cref="SetFreeSpinModeFlags"/>), the theme's
    /// <paramref name="beforeChange"/>, the machine changed to free spins, the theme's <paramref name="afterChange"/>;
    /// after <paramref name="seconds"/> the effect hidden and the state ends.
    /// </summary>
    public State FreeSpinTransitionState(float seconds, string? sound, Action? beforeChange = null, Action? afterChange = null) => Make(state =>
    {
        bgTransitionFx?.SetActive(true);
        if (sound is not null)
        {
            SlotSoundManager.Instance?.PlaySFX(sound);
        }
        SlotPayLineManager.Instance?.ClearLines();
        SetFreeSpinModeFlags();
        beforeChange?.Invoke();
        SlotManager_Base.Instance?.ChangeFreeSpin();
        afterChange?.Invoke();
        After(seconds, () =>
        {
            bgTransitionFx?.SetActive(false);
            state.setDone();
        });
    });

    /// <summary>
    /// The spin state of free-spin mode: auto spin saved and stopped (the spin made unskippable), the free-spin flag
    /// on, turbo and bought spin off, the round's total starting from the triggering spin's credit change.
    /// </summary>
    protected static void SetFreeSpinModeFlags()
    {
        if (Spin is not { } spin)
        {
            return;
        }
        HoldAutoSpinForFreeSpins(spin);
        spin.FreeSpinFlag = true;
        spin.TurboSpinFlag = false;
        spin.BuySpinFlag = false;
        spin.FreeSpinTotalWinMoney = Results?.creditChange ?? 0;
    }

    /// <summary>
    /// Free-spin mode as the round begins: auto spin kept and stopped, the free-spin flag on, turbo and bought spin
    /// off, the lines gone, the spin unskippable, the round's total from this spin's win.
    /// </summary>
    protected static void EnterFreeSpinMode()
    {
        if (Spin is not { } spin)
        {
            return;
        }
        if (spin.autospin_flag)
        {
            spin.SaveAutoSpinData();
            spin.StopAutoSpin();
        }
        spin.FreeSpinFlag = true;
        spin.TurboSpinFlag = false;
        spin.BuySpinFlag = false;
        SlotPayLineManager.Instance?.ClearLines();
        spin.SetCurrentState(SpinState.NOSKIPABLE);
        spin.SetFreeSpinTotalWinMoney(Results?.creditChange ?? 0);
    }

    /// <summary>
    /// Automatic spinning rests while free spins play: its count is saved for the base game's return and the
    /// spin made unskippable.
    /// </summary>
    protected static void HoldAutoSpinForFreeSpins(SlotSpinStateManager spin)
    {
        ArgumentNullException.ThrowIfNull(spin);
        if (spin.autospin_flag)
        {
            spin.SaveAutoSpinData();
            spin.StopAutoSpin();
            spin.SetCurrentState(SpinState.NOSKIPABLE);
        }
    }

    /// <summary>
    /// Back to the base game after free spins: auto spin as it was saved, the base reels shown, the manager waiting,
    /// and the buy-feature popup open again but inactive.
    /// </summary>
    protected static void ReturnToBaseGame()
    {
        Spin?.LoadAutoSpinData();
        var manager = SlotManager_Base.Instance;
        manager?.ChangeBaseSpin();
        if (manager is not null)
        {
            manager.ManagerState = SlotManagerState.Waiting;
        }
        if (SlotPopupManager.Instance?.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName) is { } buy)
        {
            buy.OpenPop();
            buy.Deactive();
        }
    }

    /// <summary>
    /// The first two steps into free spins: the client data's wait before the start popup, then, the buy-feature
    /// popup hidden, the theme's <paramref name="popupStep"/> (its start popup), which ends the step. The theme adds
    /// its own steps from 2 on.
    /// </summary>
    public SequencialState FreeSpinStartSteps(Action<State> popupStep)
    {
        ArgumentNullException.ThrowIfNull(popupStep);
        var sequence = new SequencialState();
        sequence.insert(0, new WaitSecondState(this, SlotClientDataManager.Get().freeSpinOpenPopupDelayTime));
        sequence.insert(1, Make(state =>
        {
            SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(false);
            popupStep(state);
        }));
        return sequence;
    }

    /// <summary>
    /// The first two steps back from free spins: the client data's wait before the total popup, then the end screen
    /// of <paramref name="popup"/> with the round's total (<see cref="ShowRoundTotal"/>) and its multiple of the line
    /// bet over the spins played, the step ending as it closes (at once without the popup). The theme adds its own
    /// steps from 2 on.
    /// </summary>
    public SequencialState FreeSpinTotalSteps(Func<PopFreeSpin_Screens?> popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        var sequence = new SequencialState();
        sequence.insert(0, new WaitSecondState(this, SlotClientDataManager.Get().freeSpinTotalWinPopupDelayTime));
        sequence.insert(1, Make(state =>
        {
            var screens = popup();
            long total = ShowRoundTotal();
            if (screens is null)
            {
                state.setDone();
                return;
            }
            int spins = SlotSpinStateManager.instance?.freespin_total_count ?? 0;
            long lineBet = SlotRuleManager.Instance?.LineBetMoney ?? 0;
            screens.InitEndFreeSpinPop(total, FreeSpinEndInfo(total, spins, lineBet), state.setDone);
        }));
        return sequence;
    }

    /// <summary>The round is over: the music stops and the bottom bar shows the round's total, which is returned.</summary>
    protected static long ShowRoundTotal()
    {
        SlotSoundManager.Instance?.StopBGM(false);
        long total = Spin?.freespin_total_winmoney ?? 0;
        SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(total), SlotTextData.win);
        return total;
    }

    /// <summary>
    /// Each reel of the base reel machine that is a <typeparamref name="TReel"/> plays <paramref name="play"/>; the
    /// longest it returns, at least <paramref name="least"/> (that without a base machine).
    /// </summary>
    protected static float LongestOnBaseReels<TReel>(Func<TReel, float> play, float least = 0f)
        where TReel : Reel_Base
    {
        ArgumentNullException.ThrowIfNull(play);
        float longest = least;
        if (SlotManager_Base.Instance?.reel_machine_base is { } machine)
        {
            foreach (var controller in machine.reelControllList)
            {
                if (controller.reel is TReel reel)
                {
                    longest = MathF.Max(longest, play(reel));
                }
            }
        }
        return longest;
    }

    /// <summary>
    /// Free spins won during free spins: the extra screen of the free-spin popup for <paramref name="seconds"/>, then
    /// the counts follow the server's (not on the spin that also ends the round). Closing the screen early, by the
    /// back key, ends it then. Ends at once without added spins or without the popup.
    /// </summary>
    protected State ExtraFreeSpinsState(Func<PopFreeSpin_Screens?> popupOf, float seconds) => Make(state =>
    {
        int totalSpin = Spin?.freespin_total_count ?? 0;
        var spin = Results?.slotResultData.spinResult?.spin;
        int addCount = spin?.addFreeSpinNum ?? 0;
        int leftCount = spin?.leftNum ?? 0;
        if (Rules is { StartBaseSpinMode: true } || addCount < 1 || popupOf() is not { } popup)
        {
            state.setDone();
            return;
        }
        SlotSoundManager.Instance?.PlaySFX("EffectPopupFreespinsExtra");
        void Finish()
        {
            if (state.isDone())
            {
                return;
            }
            popup.CloseExtra();
            if (Spin is { } now)
            {
                now.TotalFreeSpinCount = totalSpin + addCount;
                now.FreeSpinLeftCount = leftCount;
            }
            state.setDone();
        }
        popup.InitExtraFreeSpinPop(addCount, Finish);
        After(seconds, Finish);
    });

    /// <summary>
    /// A win display that holds (skippable): with a win, <paramref name="beforeDisplay"/> with the result, then every
    /// winning symbol together over and over until the display is stopped; ends at once (after the turbo time in turbo).
    /// </summary>
    protected State HeldWinDisplayState(Action<SlotResultManager> beforeDisplay) => Make(state =>
    {
        var results = Results;
        if (results is null || !results.WinCheck)
        {
            state.setDone();
            return;
        }
        beforeDisplay(results);
        StartWinRoutine(WinSymbolPaylineRepeate(0, 0, true));
        DoneAfter(state, Spin is { turbospin_flag: true } ? SlotClientDataManager.Get().turboSkipAniDuration : 0f);
    }, skippable: true);

    /// <summary>The scatter's hit sound when the result holds a scatter win.</summary>
    protected static void PlayScatterHit(SlotResultManager results)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (results.IsScatterWinCheck())
        {
            SlotSoundManager.Instance?.PlaySFX(SlotSoundNames.EffectSymbolScatterHit);
        }
    }

    /// <summary>The win display stops: its routine, the lines cleared, every visible symbol of the active machine refreshed.</summary>
    protected State StopWinDisplayRefreshingState() => Make(state =>
    {
        StopSymbolWinAniRoutine();
        SlotPayLineManager.Instance?.ClearLines();
        if (ReelMachine is { } machine)
        {
            int rows = SlotClientDataManager.Get().visibleRow;
            for (int col = 0; col < machine.reelControllList.Count; col++)
            {
                for (int row = 0; row < rows; row++)
                {
                    machine.GetSymbolTrim(col, row)?.RefreshSkeleton();
                }
            }
        }
        state.setDone();
    });

    /// <summary>The tier of the free-spin round's total (no big win without a result manager).</summary>
    protected static WinState FreeSpinTotalTier() => Results?.GetFreeSpinWinstate(Spin?.freespin_total_winmoney ?? 0) ?? WinState.NORMAL;

    /// <summary>
    /// The end of a free-spin round whose total is below the big-win tiers: <paramref name="celebrate"/> starts the
    /// base reels' celebration and the total is counted at once; a second later the round total is cleared and the
    /// celebration routine reset, and the state ends <paramref name="celebrationSeconds"/> after that. Ends at once
    /// for a big win.
    /// </summary>
    protected State FreeSpinTotalNormalWinState(Action celebrate, Func<float> celebrationSeconds) => Make(state =>
    {
        if (FreeSpinTotalTier() != WinState.NORMAL)
        {
            state.setDone();
            return;
        }
        celebrate();
        CountFreeSpinTotalWithoutBigWin();
        After(1f, () =>
        {
            Spin?.SetFreeSpinTotalWinMoney(0);
            ResetScatterWinRoutine();
            DoneAfter(state, celebrationSeconds());
        });
    });

    /// <summary>
    /// The end of a free-spin round whose total is a big win: <paramref name="celebrate"/> starts the base reels'
    /// celebration beside the big-win popup counting the total; after the popup the total is counted into the top bar
    /// (<see cref="CountFreeSpinBigWin"/>), the celebration routine reset, and the state ends
    /// <paramref name="overlap"/> seconds before the celebration's end (at once when it is shorter). Without the
    /// popup the total is counted as a smaller one and cleared at once. Ends at once below the big-win tiers.
    /// </summary>
    protected State FreeSpinTotalBigWinState(Action celebrate, Func<float> celebrationSeconds, float overlap = 1.5f) => Make(state =>
    {
        var tier = FreeSpinTotalTier();
        if (tier == WinState.NORMAL)
        {
            state.setDone();
            return;
        }
        celebrate();
        if (SlotPopupManager.Instance?.GetPopup<PopBigWin>(PopBigWinName) is not { } popup)
        {
            CountFreeSpinTotalWithoutBigWin();
            Spin?.SetFreeSpinTotalWinMoney(0);
            ResetScatterWinRoutine();
            state.setDone();
            return;
        }
        popup.PlayWinEffect(tier, Spin?.freespin_total_winmoney ?? 0, false, () => CountFreeSpinBigWin(popup, tier, () =>
        {
            ResetScatterWinRoutine();
            DoneAfter(state, celebrationSeconds() - overlap);
        }));
    });

    /// <summary>A round total that makes no big win: counted into the top bar, or straight into the credit without one.</summary>
    protected static void CountFreeSpinTotalWithoutBigWin()
    {
        if (SlotTopUI.Instance is { } top)
        {
            top.NoBigWinFreeSpinCounting();
        }
        else
        {
            SlotManager_Base.Instance?.SetCreditToResult();
        }
    }

    /// <summary>
    /// One celebration of the base reels' scatters: every symbol dimmed, each visible <paramref name="scatterId"/>
    /// lit playing "win1"; the seconds of the last one (0 without).
    /// </summary>
    protected static float LightBaseScatters(int scatterId)
    {
        var machine = SlotManager_Base.Instance?.reel_machine_base;
        if (machine is null)
        {
            return 0f;
        }
        machine.AllSymbolDimmed();
        float seconds = 0f;
        int rows = SlotClientDataManager.Get().visibleRow;
        for (int col = 0; col < machine.reelControllList.Count; col++)
        {
            for (int row = 0; row < rows; row++)
            {
                if (machine.GetSymbolTrim(col, row) is { } scatter && scatter.symbol_id == scatterId)
                {
                    scatter.Light();
                    scatter.SetAnimation(Consts_Common.MOTION_WIN1, false);
                    seconds = scatter.GetAnimationDuration(Consts_Common.MOTION_WIN1);
                }
            }
        }
        return seconds;
    }

    /// <summary>One frame off a remaining time (the scatters' celebration): the frame time is taken off while any is left.</summary>
    protected static void CountDown(ref float seconds)
    {
        if (seconds > 0f)
        {
            seconds -= Time.DeltaTime;
        }
    }

    /// <summary>Stops the routine when it runs and clears it.</summary>
    protected static void StopAndClear(ref Routine? routine)
    {
        if (routine is { } running)
        {
            running.Stop();
            routine = null;
        }
    }
}
