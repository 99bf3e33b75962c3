using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// The free spins' anticipation look: while the anticipation stands on a reel, symbols entering the other reels
/// come in dimmed and those entering that reel lit; the reels up to it show only their scatters (the scatter-only
/// look); a stop press dims every symbol at once and gives each earlier reel its scatter-only look once its own
/// waiting step is over; at the last reel the result symbols are dimmed. The base game is left as the engine has it.
/// </summary>
public sealed partial class ReelController_Glimmerdeep
{
    /// <summary>The waiting step of this reel's current stop has ended (cleared when its anticipation starts).</summary>
    public bool IsFinishedWaitingState { get; set; }

    /// <summary>The engine's anticipation highlight and sound, then the free spins' dimming and scatter-only look.</summary>
    public override State ReelEffectState(int index, bool isOn)
    {
        var highlight = base.ReelEffectState(index, isOn);
        return Make(state =>
        {
            IsFinishedWaitingState = false;
            var spin = SlotSpinStateManager.instance;
            var results = SlotResultManager.Instance;
            bool runs = spin is { effectspin_flag: true } && results is not null && results.ReelEffectStartIndex == index
                && (!SlotClientDataManager.Get().buttonStopScatterEffect || spin.effectspin_stop_flag);
            if (!runs)
            {
                state.setDone();
                return;
            }
            var machine = SlotManager_Base.Instance?.GetReelMachine;
            var reels = machine?.reelControllList;
            bool nextMoves = reels is not null && index + 1 < reels.Count && reels[index + 1].reel.isMoveReel;
            // The engine's step hands the highlight on and moves the anticipation's start index.
            highlight.onStart();
            bool stopped = spin!.effectspin_stop_flag;
            if (isOn)
            {
                SetReelDimmed(0);
                SetOnReelLight(index);
                if (stopped)
                {
                    SetDimmedAllFakeSymbol();
                    DirectingScatterResult(index, machine);
                }
                else
                {
                    DirectingScatter(index, machine);
                }
                state.setDone();
                return;
            }
            int last = (reels?.Count ?? 0) - 1;
            if (index == last)
            {
                SetReelDimmed(last);
            }
            else if (nextMoves)
            {
                SetOnReelLight(index + 1);
            }
            else if (!stopped)
            {
                state.setDone();
                return;
            }
            else
            {
                SetReelDimmed(index + 1);
            }
            DirectingScatter(index, machine);
            state.setDone();
        });
    }

    /// <summary>The anticipation's looping focus sound: the free spins' own in free spins (it stops by itself after 10 s).</summary>
    protected override string FocusSound => SlotSpinStateManager.instance is { freespin_flag: true } ? "EffectSymbolFreespinsFocus" : "EffectSymbolFocus";

    public void PlayReelEffectSound() => SlotSoundManager.Instance?.PlaySFX(FocusSound, false, 1f, true, 10f);


    /// <summary>Free spins: from the last reel its result symbols dimmed; from an earlier one the dim flag of it and every later reel set.</summary>
    public static void SetReelDimmed(int start)
    {
        if (!InFreeSpins || Machine is not { } machine)
        {
            return;
        }
        int last = machine.reelControllList.Count - 1;
        if (start == last)
        {
            SetDimmedResultSymbol(start);
            return;
        }
        for (int i = Math.Max(0, start); i <= last; i++)
        {
            DimFlag(machine, i, true);
        }
    }

    public static void SetDimmedResultSymbol(int start)
    {
        if (InFreeSpins && Machine is ReelMachine_Glimmerdeep machine)
        {
            machine.ForcedDimmedReelResultSymbol(start);
        }
    }

    /// <summary>Free spins: the dim flag of reel <paramref name="index"/> cleared.</summary>
    public static void SetOnReelLight(int index)
    {
        if (InFreeSpins && Machine is { } machine)
        {
            DimFlag(machine, index, false);
        }
    }

    public static void SetDimmedAllFakeSymbol()
    {
        if (InFreeSpins && Machine is ReelMachine_Glimmerdeep machine)
        {
            machine.ForcedDimmedAllReelFakeSymbol();
        }
    }

    /// <summary>Every reel's dim flag of the current machine cleared (between free spins), whatever the mode.</summary>
    public static void SetIsReeEffectOff()
    {
        if (Machine is not { } machine)
        {
            return;
        }
        for (int i = 0; i < machine.reelControllList.Count; i++)
        {
            DimFlag(machine, i, false);
        }
    }

    /// <summary>Free spins: the scatter-only look on the reels from the first to <paramref name="index"/> at once.</summary>
    public static void DirectingScatter(int index, ReelMachine_Base? machine)
    {
        if (!InFreeSpins || machine is null)
        {
            return;
        }
        for (int i = 0; i <= index && i < machine.reelControllList.Count; i++)
        {
            (machine.reelControllList[i].reel as Reel_Glimmerdeep)?.PlayAnimationOnlySctter();
        }
    }

    /// <summary>Free spins after a stop press: each reel before <paramref name="index"/> gets its scatter-only look once its waiting step has ended.</summary>
    public void DirectingScatterResult(int index, ReelMachine_Base? machine)
    {
        if (!InFreeSpins || machine is null || index <= 0)
        {
            return;
        }
        for (int i = 0; i < index && i < machine.reelControllList.Count; i++)
        {
            StartRoutine(ProcessCheckFinishedWaitingState(i, machine));
        }
    }

    /// <summary>Waits, frame by frame, for reel <paramref name="i"/>'s waiting step to end, then gives it the scatter-only look.</summary>
    public static IEnumerator<object?> ProcessCheckFinishedWaitingState(int i, ReelMachine_Base machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        if (i < 0 || i >= machine.reelControllList.Count)
        {
            yield break;
        }
        var controller = machine.reelControllList[i] as ReelController_Glimmerdeep;
        while (controller is { IsFinishedWaitingState: false })
        {
            yield return null;
        }
        (machine.reelControllList[i].reel as Reel_Glimmerdeep)?.PlayAnimationOnlySctter();
    }

    private static bool InFreeSpins => SlotSpinStateManager.instance is { freespin_flag: true };

    private static ReelMachine_Base? Machine => SlotManager_Base.Instance?.GetReelMachine;

    private static void DimFlag(ReelMachine_Base machine, int index, bool on)
    {
        if (index >= 0 && index < machine.reelControllList.Count && machine.reelControllList[index].reel is Reel_Glimmerdeep reel)
        {
            reel.IsReeEffect = on;
        }
    }
}
