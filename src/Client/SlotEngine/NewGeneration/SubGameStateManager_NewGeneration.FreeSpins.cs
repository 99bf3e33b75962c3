using System.Collections;
using System.Globalization;

namespace Cardlume.SlotEngine;

public abstract partial class SubGameStateManager_NewGeneration
{
    /// <summary>The free-spin transition object (under its path), or none; hidden outside the transition.</summary>
    public Node? TransitionFreeGO;

    /// <summary>The sequence player of the transition, found under it the first time it is needed.</summary>
    public SequencePlayer? SequenceDirectorRef;

    /// <summary>Seconds of the end-of-free-spins celebration now playing.</summary>
    public float ScatterAniDuration;

    private readonly Action _hideTransition;

    protected SubGameStateManager_NewGeneration()
    {
        _hideTransition = () =>
        {
            OnOffTransitionFree(false);
            AfterTransition();
        };
    }

    /// <summary>The running end-of-free-spins celebration, or none.</summary>
    public Routine? ScatterRoutine
    {
        get => scatterRoutine;
        set => scatterRoutine = value;
    }

    /// <summary>The path of the transition object under the scene root; none in the base.</summary>
    protected virtual string? TransitionFreePath => null;

    protected override IEnumerator? OnStart()
    {
        var routine = base.OnStart();
        if (TransitionFreeGO is null && TransitionFreePath is { } path)
        {
            TransitionFreeGO = Node.Find(path) ?? Node.Root.Find(path);
            TransitionFreeGO?.SetActive(false);
        }
        return routine;
    }

    /// <summary>
    /// The free-spin entry, when the free spins come next (empty otherwise). 0: the free-spin reels take the base
    /// board, with the popup's delay; 1: the start popup; 2: the transition, the counts and a pause of one second;
    /// 3: free-spin mode; then the theme's own steps (<see cref="AddFreeSpinStartSteps"/>).
    /// </summary>
    public SequencialState Sequence_NextFreeSpinStart()
    {
        var sequence = new SequencialState();
        if (Manager is not { IsNextFreeSpin: true })
        {
            return sequence;
        }
        sequence.insert(0, State_ChangeToSameSymbolBase());
        sequence.insert(0, State_DelayNext(SlotClientDataManager.Get().freeSpinOpenPopupDelayTime));
        sequence.insert(1, State_PopFreeSpin());
        sequence.insert(2, State_FreeSpinTransition());
        sequence.insert(2, State_SetFreeSpinCount());
        sequence.insert(2, State_DelayNext(FreeSpinStartPause));
        sequence.insert(3, State_FreeSpinReady());
        AddFreeSpinStartSteps(sequence, 4);
        return sequence;
    }

    /// <summary>The theme's steps of the free-spin entry from order <paramref name="order"/> on; none in the base.</summary>
    protected virtual void AddFreeSpinStartSteps(SequencialState sequence, int order)
    {
    }

    /// <summary>On a scatter win every free-spin reel takes its base result column (buffer rows included), so the free board opens on the winning board; ends.</summary>
    public State State_ChangeToSameSymbolBase() => Make(state =>
    {
        var columns = Results?.slotResultData.spinResult?.spinInfo?.windowModify;
        if (Results is { } results && results.IsScatterWinCheck() && columns is not null && FreeMachine is { } free)
        {
            for (int i = 0; i < free.reelControllList.Count && i < columns.Count; i++)
            {
                if (free.reelControllList[i].reel is Reel_NewGeneration reel)
                {
                    CopyToFreeReel(reel, new List<int>(columns[i]));
                }
            }
        }
        state.setDone();
    });

    /// <summary>A free-spin reel takes a base result column (top first).</summary>
    protected abstract void CopyToFreeReel(Reel_NewGeneration reel, List<int> column);

    /// <summary>
    /// The start popup with the free spins won; as it closes <see cref="OnFreeSpinPopupClosed"/> runs and the state
    /// ends. Without the popup in the scene it ends at once.
    /// </summary>
    public State State_PopFreeSpin() => Make(state =>
    {
        OnFreeSpinPopupOpen();
        int won = Results?.slotResultData.spinResult?.spin?.addFreeSpinNum ?? 0;
        void Closed()
        {
            OnFreeSpinPopupClosed();
            state.setDone();
        }
        if (FreeSpinPopup() is not { } popup)
        {
            Closed();
            return;
        }
        popup.OpenPopFreeSpin(PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_STARTMODE, won.ToString(CultureInfo.InvariantCulture), Closed);
    });

    /// <summary>The start popup opens: nothing in the base.</summary>
    protected virtual void OnFreeSpinPopupOpen()
    {
    }

    /// <summary>The start popup closed: the music stops at once in the base.</summary>
    protected virtual void OnFreeSpinPopupClosed() => SlotSoundManager.Instance?.StopBGM(false);

    /// <summary>
    /// The buy panel hidden, the transition restarted (<see cref="OnTransition"/> beside it) and hidden again after
    /// its longest sequence (<see cref="AfterTransition"/> then); the state itself ends at once.
    /// </summary>
    public State State_FreeSpinTransition() => Make(state =>
    {
        SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(false);
        OnOffTransitionFree(false);
        float t = OnOffTransitionFree(true);
        OnTransition();
        After(t, _hideTransition);
        state.setDone();
    });

    /// <summary>The transition starts: nothing in the base.</summary>
    protected virtual void OnTransition()
    {
    }

    /// <summary>The transition is over: nothing in the base.</summary>
    protected virtual void AfterTransition()
    {
    }

    /// <summary>Shows (restarted from its beginning) or hides the transition; the longest of its sequences in seconds.</summary>
    public float OnOffTransitionFree(bool isActive)
    {
        if (TransitionFreeGO is null)
        {
            return 0f;
        }
        SequenceDirectorRef ??= TransitionFreeGO.GetComponentInChildren<SequencePlayer>(includeInactive: true);
        if (isActive)
        {
            UtilSlot.ReStart(SequenceDirectorRef);
        }
        else
        {
            UtilSlot.Reset(SequenceDirectorRef);
        }
        TransitionFreeGO.SetActive(isActive);
        return UtilSlot.GetChildSequenceMaxTime(TransitionFreeGO);
    }

    /// <summary>The counts of the round from the spin record (left and total: its left count, or its award); ends.</summary>
    public State State_SetFreeSpinCount() => Make(state =>
    {
        if (Results?.slotResultData.spinResult?.spin is { } spin)
        {
            Manager?.SetFreeSpinCount(spin);
        }
        state.setDone();
    });

    /// <summary>
    /// Free-spin mode: auto spin saved and stopped, the free-spin flag on, turbo and bought spin off, the lines
    /// cleared, the spin unskippable, the round's total from this spin's win, the free-spin machine shown
    /// (<see cref="OnFreeSpinReady"/> then); ends after the first-play delay.
    /// </summary>
    public State State_FreeSpinReady() => Make(state =>
    {
        EnterFreeSpinMode();
        Manager?.SetActiveReelMachine();
        OnFreeSpinReady();
        DoneAfter(state, SlotClientDataManager.Get().freeSpinFirstPlayDelayTime);
    });

    /// <summary>Free-spin mode is set: nothing in the base.</summary>
    protected virtual void OnFreeSpinReady()
    {
    }

    /// <summary>
    /// Extra free spins during the round (not on its last spin): the extra popup with the added spins; after its
    /// time and one second more the total rises by them and the left count is the result's; the popup hides as the
    /// state ends. Without the popup the counts change at once.
    /// </summary>
    public State State_CheckExtraFreeSpinPop()
    {
        PopFreeSpin_NewGeneration? opened = null;
        var state = Make(s =>
        {
            var spin = Spin;
            var record = Results?.slotResultData.spinResult?.spin;
            int total = spin?.freespin_total_count ?? 0;
            int add = record?.addFreeSpinNum ?? 0;
            int left = record?.leftNum ?? 0;
            if (Rules is { StartBaseSpinMode: true } || add < 1 || spin is null)
            {
                s.setDone();
                return;
            }
            OnExtraFreeSpins();
            opened = FreeSpinPopup();
            float d = opened?.OpenPopFreeSpin(PopFreeSpin_NewGeneration.TYPE_STATE.EXTRA, add.ToString(CultureInfo.InvariantCulture), null) ?? 0f;
            After(opened is null ? 0f : d + 1f, () =>
            {
                if (Spin is { } now)
                {
                    now.TotalFreeSpinCount = total + add;
                    now.FreeSpinLeftCount = left;
                }
                s.setDone();
            });
        });
        state.addOnEndCallback(() => opened?.HidePopup());
        return state;
    }

    /// <summary>Extra free spins are shown: nothing in the base.</summary>
    protected virtual void OnExtraFreeSpins()
    {
    }

    /// <summary>The end-of-spin delay of a free spin: the auto-spin delay after an auto or free spin without a win, the first-play delay when free spins start now, else none.</summary>
    public State State_DelayNext() => Make(state =>
    {
        var data = SlotClientDataManager.Get();
        var spin = Spin;
        float t = 0f;
        if (spin is not null && (spin.autospin_flag || spin.freespin_flag) && Results is not { WinCheck: true })
        {
            t = data.autoSpinDelayTime;
        }
        else if (Rules is { StartFreeSpinMode: true })
        {
            t = data.freeSpinFirstPlayDelayTime;
        }
        DoneAfter(state, t);
    });

    /// <summary>
    /// The return to the base game, on the last free spin (empty otherwise). 0: the spin made ready; 1: the total-win
    /// popup's delay (and the theme's steps, <see cref="AddReturnSteps"/>); 2: the total-win popup; 3: the base game
    /// ready; 4: a total under the big tiers; 5: a total in a big tier; 6: the base reels lit and the last pause.
    /// </summary>
    public SequencialState Sequence_NextBaseSpin()
    {
        var sequence = new SequencialState();
        if (Manager is not { IsNextBaseSpin: true })
        {
            return sequence;
        }
        sequence.insert(0, SpinReadyState());
        sequence.insert(1, State_DelayNext(SlotClientDataManager.Get().freeSpinTotalWinPopupDelayTime));
        AddReturnSteps(sequence, 1);
        sequence.insert(2, State_ChangeBasePopBuyFeature());
        sequence.insert(3, State_ChangeBaseReady());
        sequence.insert(4, State_ChangeBasePopupNormalWin());
        sequence.insert(5, State_ChangeBasePopBigWin());
        sequence.insert(6, State_ChangeBaseSpinResetState());
        return sequence;
    }

    /// <summary>The theme's steps of the return at order <paramref name="order"/>; none in the base.</summary>
    protected virtual void AddReturnSteps(SequencialState sequence, int order)
    {
    }

    /// <summary>
    /// The total-win popup: the buy panel hidden, the music stopped, the bottom bar on the round's total and "WIN",
    /// the popup's end face with the total and its line (the total in line bets and the round's spins, <see cref="SlotStringUtil.GetColorTextLineBet(long, int)"/>); ends as the popup
    /// closes (at once without it).
    /// </summary>
    public State State_ChangeBasePopBuyFeature() => Make(state =>
    {
        SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(false);
        SlotSoundManager.Instance?.StopBGM(false);
        long total = Spin?.freespin_total_winmoney ?? 0;
        SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(total), SlotTextData.win);
        if (FreeSpinPopup() is not { } popup)
        {
            state.setDone();
            return;
        }
        long lineBet = Rules?.LineBetMoney ?? 0;
        int totalCount = Spin?.freespin_total_count ?? 0;
        int left = Spin?.freespin_left_count ?? 0;
        int count = left != 0 && left != totalCount ? totalCount - left : totalCount;
        string line = SlotStringUtil.GetColorTextLineBet(lineBet == 0 ? 0 : total / lineBet, count);
        long from = EndCountFrom();
        popup.OpenPopFreeSpin(PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_ENDMODE,
            total.ToString(CultureInfo.InvariantCulture) + "|" + line + (from > 0 ? "|" + from.ToString(CultureInfo.InvariantCulture) : ""), state.setDone);
    });

    /// <summary>The amount the total-win popup counts up from: 0 in the base.</summary>
    protected virtual long EndCountFrom() => 0;

    /// <summary>
    /// The base game back: the theme's free-spin objects put away (<see cref="OnReturnToBase"/>), the auto spin of
    /// before the round restored, the music, the base machine shown, the manager waiting, and the buy panel open but
    /// inactive; ends.
    /// </summary>
    public State State_ChangeBaseReady() => Make(state =>
    {
        Spin?.LoadAutoSpinData();
        var manager = Manager;
        manager?.PlayBgm();
        manager?.SetActiveReelMachine();
        OnReturnToBase();
        if (manager is not null)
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

    /// <summary>The base game comes back: the theme puts its free-spin objects away; nothing in the base.</summary>
    protected virtual void OnReturnToBase()
    {
    }

    /// <summary>
    /// A round total under the big tiers: the base symbols dimmed (when the client data dims), the celebration, the
    /// credit at once; after 1 s the total cleared and the celebration stopped; the state ends the celebration's
    /// time later.
    /// </summary>
    public State State_ChangeBasePopupNormalWin() => FreeSpinTotalNormalWinState(StartFreeSpinEndCelebration, () => ScatterAniDuration);

    /// <summary>
    /// A round total in a big tier: the base symbols dimmed, the celebration, the big-win popup counting the total
    /// (no turbo form); the coin effect, the popup hidden shortly after and, 2 s after the popup's end, the top bar
    /// counting the total; then the total cleared, the celebration stopped, and the state ends the rest of the
    /// celebration less 1.5 s later. Without the popup the total is counted as a smaller one.
    /// </summary>
    public State State_ChangeBasePopBigWin() => FreeSpinTotalBigWinState(StartFreeSpinEndCelebration, () => ScatterAniDuration);

    /// <summary>The base reels lit; ends after the client data's pause before the base game plays.</summary>
    public State State_ChangeBaseSpinResetState() => Make(state =>
    {
        BaseMachine?.AllSymbolLight();
        DoneAfter(state, SlotClientDataManager.Get().freeSpinEndBasePlayDelayTime);
    });

    /// <summary>The celebration at the end of free spins: its time set first, then waited.</summary>
    public IEnumerator ProcessScatterAnimation()
    {
        ScatterAniDuration = FreeSpinEndCelebration();
        yield return SlotCommonCallback.WaitForSecond(ScatterAniDuration);
    }

    /// <summary>One pass of the end-of-free-spins celebration on the base reels; its seconds.</summary>
    protected abstract float FreeSpinEndCelebration();

    /// <summary>The theme's free-spin popup, or none.</summary>
    protected static PopFreeSpin_NewGeneration? FreeSpinPopup() =>
        SlotPopupManager.Instance?.GetPopup<PopFreeSpin_NewGeneration>(PopFreeSpinName);

    private void StartFreeSpinEndCelebration()
    {
        if (SlotClientDataManager.Get().allWinSymbolDimmedUse)
        {
            BaseMachine?.AllSymbolDimmed();
        }
        ResetScatterWinRoutine();
        ScatterAniDuration = 0f;
        ScatterRoutine = Node.ActiveInHierarchy ? StartRoutine(ProcessScatterAnimation()) : null;
    }
}
