using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// An Ironmere reel's controller. Its spin sequence, by order: 0 the run; 1 the scatter anticipation with its frame
/// on; 2 the cash anticipation with its cash frame on; 3 the last reel's scatter run; 4 the landing; 5 the stop
/// sound; 6 the bounce, both frames off (each handing itself on to the next reel while that one still runs), the
/// landed symbols' waiting and the scatters' wash and waiting; 7 the stop-symbol step.
/// </summary>
public sealed class ReelController_Ironmere : ReelController_NewGeneration
{
    /// <summary>This reel's scatter anticipation of the running spin; cleared when the reel's sequence ends.</summary>
    public State? GetScatterWinState;

    /// <summary>This reel's last-reel scatter run of the running spin; cleared when that run has nothing to do.</summary>
    public State? GetLastScatterWinState;

    private ReelSpinBehaviors_Ironmere Behaviors => (ReelSpinBehaviors_Ironmere)spin_behavior;

    private static ReelMachine_Ironmere_Base? BaseMachine => SM_Iron.Instance?.ReelMachine_IronmereBase as ReelMachine_Ironmere_Base;

    public override SequencialState? Sequence_ReelSpin()
    {
        if (!Node.ActiveInHierarchy)
        {
            return null;
        }
        int i = reel.reel_index;
        var sequence = new SequencialState();
        sequence.insert(0, spin_behavior.GetDummySpinReelState(reel));
        GetScatterWinState = spin_behavior.GetScatterWinState(reel);
        sequence.insert(1, GetScatterWinState);
        sequence.insert(1, ReelEffectState(i, true));
        sequence.insert(2, Behaviors.State_AddSpinExpectReelCash(reel));
        sequence.insert(2, State_ExpectReelCashEffect(i, true));
        GetLastScatterWinState = Behaviors.State_LastReelWinScatter(reel, this);
        sequence.insert(3, GetLastScatterWinState);
        sequence.insert(4, spin_behavior.GetResultSpinReelState(reel));
        sequence.insert(5, ReelStopSoundState());
        sequence.insert(6, spin_behavior.GetLastDownUpReelState(reel));
        sequence.insert(6, ReelEffectState(i, false));
        sequence.insert(6, State_ExpectReelCashEffect(i, false));
        sequence.insert(6, ReelWatingSymbolState(i));
        sequence.insert(6, State_ExpectWinScatterSymbol(i));
        sequence.insert(7, ReelStopSymbolState());
        return sequence;
    }

    /// <summary>The reel reports its stop sound: the big centre's on the free board, else the ordinary one.</summary>
    public override State ReelStopSoundState() => Make(state =>
    {
        StopReelSound();
        state.setDone();
    });

    public void StopReelSound() =>
        ReportReelStopSound(reel is Reel_Ironmere { IsCenterBigReel: true, isFreeSpinReel: true }
            ? nameof(SlotManager_Ironmere.EXTRA_CLIP.EffectSymbolMegaWaiting)
            : nameof(SlotManager_Ironmere.EXTRA_CLIP.EffectReelStop));

    /// <summary>
    /// The landed coins light their halo after the config's delay and draw in the reel's order again; unless the reel
    /// holds the scatters' wait, the landed symbols play their "waiting" beat; ends.
    /// </summary>
    public State ReelWatingSymbolState(int reel_index) => Make(state =>
    {
        if (reel is Reel_Ironmere ironmere)
        {
            ironmere.OnOffDelayEffectCashSymbol(true);
            ironmere.SetOffCashSorting();
            if (SlotResultManager_Ironmere.GetInstance()?.IsRespectWinScatter(reel_index) != true)
            {
                ironmere.SetSymbolWaiting();
            }
        }
        state.setDone();
    });

    public override State ReelStopSymbolState() => Make(state =>
    {
        GetScatterWinState = null;
        state.setDone();
    });

    public void ClearLastScatterWinState() => GetLastScatterWinState = null;

    public void ChangeListSymbol(int row, Symbol newSymbol) => (reel as Reel_Ironmere)?.ChangeListSymbol(row, newSymbol);

    /// <summary>
    /// The scatter anticipation's frame of reel <paramref name="index"/> (always the base board's) when the
    /// anticipation runs from it. Off: the next reel still running takes the frame while the free spins can still
    /// come by this reel (the focus sound starts when that is the last reel); after the last reel, without the free
    /// spins, the music comes back. Ends at once.
    /// </summary>
    public override State ReelEffectState(int index, bool isOn) => Make(state =>
    {
        var spin = SlotSpinStateManager.instance;
        var results = SlotResultManager_Ironmere.GetInstance();
        var machine = BaseMachine;
        var manager = SM_Iron.Instance;
        if (spin is not { effectspin_flag: true } || results is null || machine is null || manager is null || results.ReelEffectStartIndex != index
            || (SlotClientDataManager.Get().buttonStopScatterEffect && !spin.effectspin_stop_flag))
        {
            state.setDone();
            return;
        }
        machine.ReelFxOnOff(index, isOn);
        if (!isOn)
        {
            int last = machine.reelControllList.Count - 1;
            if (index < last && machine.reelControllList[index + 1].reel.isMoveReel)
            {
                if (index + 1 == last)
                {
                    manager.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectReelScatterFocus, isBgmDecrescendo: true);
                }
                if (results.IsRespectWinScatter(index))
                {
                    machine.ReelFxOnOff(index + 1, true);
                    results.ReelEffectStartIndex = index + 1;
                }
            }
            if (index == last && !results.IsScatterWinCheck())
            {
                manager.PlayBgm();
            }
        }
        state.setDone();
    });

    /// <summary>
    /// The cash anticipation's frame of reel <paramref name="reelIndex"/> on the base board when the anticipation
    /// runs from it, with its looping focus sound. Off: the next reel still running takes frame and sound. Ends at once.
    /// </summary>
    public State State_ExpectReelCashEffect(int reelIndex, bool isOn) => Make(state =>
    {
        var manager = SM_Iron.Instance;
        var results = SlotResultManager_Ironmere.GetInstance();
        if (manager is null || results is null || manager.IsCancelExpectCashEffect() || results.ReelCashEffectStartIndex != reelIndex)
        {
            state.setDone();
            return;
        }
        var active = manager.GetReelMachine;
        var machine = active as ReelMachine_Ironmere_Base;
        machine?.OnOffEffectReelCash(reelIndex, isOn);
        if (isOn)
        {
            manager.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectReelCashFocus, isLoop: true);
            state.setDone();
            return;
        }
        manager.StopSFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectReelCashFocus);
        if (machine is not null && reelIndex + 1 < machine.reelControllList.Count && machine.reelControllList[reelIndex + 1].reel.isMoveReel)
        {
            manager.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectReelCashFocus, isLoop: true);
            machine.OnOffEffectReelCash(reelIndex + 1, true);
            results.SetReelCashEffectStartIndex(reelIndex + 1);
        }
        state.setDone();
    });

    /// <summary>
    /// On the base board (not in free spins or a free board): while the free spins can still come by this reel its
    /// wash lights, its scatters wait and the reel's waiting sound plays (reels 0, 2 and 4); when this reel ends that
    /// hope, the scatters so far show their failed look and every wash goes out. The last reel stops the focus sound.
    /// Ends at once.
    /// </summary>
    public State State_ExpectWinScatterSymbol(int reelIndex) => Make(state =>
    {
        var manager = SM_Iron.Instance;
        var results = SlotResultManager_Ironmere.GetInstance();
        var machine = BaseMachine;
        if (manager is null || results is null || machine is null || SlotSpinStateManager.instance is { freespin_flag: true }
            || manager.SpinState_Ironmere is { ReSpinFlagFree: true })
        {
            state.setDone();
            return;
        }
        if (results.IsRespectWinScatter(reelIndex))
        {
            machine.OnOffReelScatterBlink(reelIndex, true);
            machine.PlayWaitingScatterSymbol(reelIndex);
            switch (reelIndex)
            {
                case 0:
                    manager.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectSymbolScatterWaiting1);
                    break;
                case 2:
                    manager.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectSymbolScatterWaiting2);
                    break;
                case 4:
                    manager.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectSymbolScatterWaiting3);
                    break;
            }
        }
        else if (reelIndex >= 1 && results.IsRespectWinScatter(reelIndex - 1))
        {
            machine.ChangeScatterSymbol(reelIndex);
            machine.AllOffReelScatterBlink();
        }
        if (reelIndex == ReelSpinBehaviors_Ironmere.LastReel)
        {
            manager.StopSFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectReelScatterFocus);
        }
        state.setDone();
    });

    /// <summary>Three scatters can still come: fewer are missing than reels are left from this one.</summary>
    public bool hasSccaterChance(int scatterCountUntil)
    {
        int reels = SlotManager_Base.Instance?.GetReelMachine?.reelControllList.Count ?? 0;
        return 3 - scatterCountUntil < reels - reel.reel_index;
    }
}
