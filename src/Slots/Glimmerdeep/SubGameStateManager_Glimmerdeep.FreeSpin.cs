using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>A free spin's tree and its states.</summary>
public sealed partial class SubGameStateManager_Glimmerdeep
{
    /// <summary>
    /// A free spin. 0: the free reels and the bottom text; 1: a plain wait; 2: the wins, the option view and the win
    /// count; 3: the win display stopped, the scatter win; 4: a retrigger's added wheel; 5: the win delay; 6: what
    /// follows; 7: the limit dialog; 8: the end delay.
    /// </summary>
    public SequencialState GetFreeSpinGameState()
    {
        var tree = new SequencialState();
        tree.insert(0, CurrentSpinState());
        tree.insert(0, SpinBottomUITextState());
        tree.insert(1, State_DelayNext(SlotClientDataManager.Get().reelStopAfterWaitTime));
        tree.insert(1, State_StopScatterOnly());
        tree.insert(2, AllDrawPayLineState_Glimmerdeep_FreeSpin());
        tree.insert(2, ViewOptionState());
        tree.insert(2, WinFreeBottomUITextState_Glimmerdeep());
        tree.insert(3, StopDrawPayLineState());
        tree.insert(3, ScatterWinEffectState());
        tree.insert(4, CheckExtraPopState());
        tree.insert(5, WinDelayState());
        tree.insert(6, GetNextSubGameStart_FreeSpin());
        tree.insert(7, CheckLimitCoinState());
        tree.insert(8, SpinEndDelayState());
        return tree;
    }

    /// <summary>The spin state of the reel machine in use (none without a machine of this theme).</summary>
    private static SequencialState CurrentSpinState() =>
        (SlotManager_Base.Instance?.GetReelMachine as ReelMachine_Glimmerdeep)?.GetSpinState_Glimmerdeep() ?? new SequencialState();

    /// <summary>The free reels stopped: their inner scatters leave the scatter-only look (not in the bonus game).</summary>
    public State State_StopScatterOnly() => Make(state =>
    {
        if (!SlotRuleManager_Glimmerdeep.IsBonusGame && Glimmer?.GetReelMachineFreeSpin is { } machine)
        {
            foreach (var controller in machine.reelControllList)
            {
                (controller.reel as Reel_Glimmerdeep)?.StopAnimationOnlySctter();
            }
        }
        state.setDone();
    });

    /// <summary>The free spin's wins (skippable): none without a win besides scatters and chests; otherwise the endless all-wins cycle, the state ending a frame later.</summary>
    public State AllDrawPayLineState_Glimmerdeep_FreeSpin() => Make(state =>
    {
        if (GlimmerResults is not { WinCheckWithOutSctterAndBonus: true })
        {
            state.setDone();
            return;
        }
        if (Spin is not { freespin_flag: true })
        {
            SlotBottomUI.Instance?.ChangeBottomInfo("", SlotTextData.win);
        }
        StopSymbolWinAniRoutine();
        StartWinRoutine(ProcessWinAllSymbolAniWithOutScatter());
        StartRoutine(SlotCommonCallback.SetTimeout(state.setDone, 0f));
    }, skippable: true);

    /// <summary>The option view redraws the round's multiplier and pay.</summary>
    public State ViewOptionState() => Make(state =>
    {
        GlimmerResults?.RaiseChangeOption();
        state.setDone();
    });

    /// <summary>A free spin's win counted on the bar, a big one in the machine's big-win popup; without a win the round's total.</summary>
    public State WinFreeBottomUITextState_Glimmerdeep() => WinFreeBottomUITextState(PopFreeSpinWin_Glimmerdeep.PopupName);

    /// <summary>The win display stops, the lines go, and every visible symbol of the machine in use refreshes its look.</summary>
    public State StopDrawPayLineState() => Make(state =>
    {
        StopSymbolWinAniRoutine();
        SlotPayLineManager.Instance?.ClearLines();
        int rows = SlotClientDataManager.Get().visibleRow;
        if (ReelMachine is { } machine)
        {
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

    /// <summary>A retrigger's added wheel: its turn and its numbers' flights side by side (both empty without added spins).</summary>
    public SequencialState CheckExtraPopState()
    {
        var sequence = new SequencialState();
        sequence.insert(0, Sequence_AddWheelFreeSpinStart());
        sequence.insert(0, Sequence_AddWheelFreeSpin());
        return sequence;
    }

    /// <summary>
    /// What follows a free spin, by the coming sub-game: more free spins clear the reels' anticipation flags; the
    /// last one stores the round's kind and ends the round; anything else nothing.
    /// </summary>
    public SequencialState GetNextSubGameStart_FreeSpin()
    {
        var sequence = new SequencialState();
        var key = Rules?.nextSlotSubGameKey;
        if (key == SlotRuleManager.GAME_TYPE_FREE_BASIC)
        {
            sequence.insert(0, Make(state =>
            {
                ReelController_Glimmerdeep.SetIsReeEffectOff();
                state.setDone();
            }));
        }
        else if (key == SlotRuleManager.GAME_TYPE_BASE)
        {
            sequence.insert(0, State_CachedResultData());
            sequence.insert(0, SpinReadyState_Glimmerdeep());
            sequence.insert(1, GetBaseStartState());
        }
        return sequence;
    }
}
