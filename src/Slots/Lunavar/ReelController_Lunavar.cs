using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// A Lunavar reel's controller: the generation's reel sequence with, in the base game, one step of the stopped
/// reel that shows the multiplier badge of every visible wild of this reel; and the stop sound it reports (the
/// manager plays one per frame by precedence): a scatter waiting sound numbered by the scatters so far while the
/// free spins can still be reached, a wild's, or the plain stop.
/// </summary>
public sealed class ReelController_Lunavar : ReelController_NewGeneration
{
    protected override int AddStoppedReelStates(SequencialState sequence, int order)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        // In free spins the board refreshes every badge at the spin's start and settles them after the stop.
        if (SlotSpinStateManager.instance is not { freespin_flag: true })
        {
            sequence.insert(order, State_DirJacpotWild());
        }
        return order + 1;
    }

    /// <summary>
    /// The base game's wild badges: on a wild reel (2 to 4) of a result with a wild, the spin unskippable and the
    /// board's badge over each visible wild of this reel showing the cell's multiplier at the resting alpha; ends.
    /// </summary>
    public State State_DirJacpotWild() => Make(state =>
    {
        if (IsHaveWildReel() && SlotResultManager_Lunavar.GetInstance is { } results && results.IsHaveWildSymbol()
            && GetComponentInParent<ReelMachine_Lunavar>(true) is { } machine)
        {
            SlotSpinStateManager.instance?.SetCurrentState(SpinState.NOSKIPABLE);
            int rows = SlotClientDataManager.Get().visibleRow;
            float alpha = (SlotClientDataManager_Lunavar.GetInstance()?.Mode ?? new ConfigData_Lunavar()).SymbolMultipleAlpha;
            for (int row = 0; row < rows; row++)
            {
                if (reel.GetSymbolTrim(row) is { symbol_id: Consts_Lunavar.SYMBOL_WILD })
                {
                    machine.ShowBadge(reel.reel_index, row, results.GetResultWildMultiTrim(reel.reel_index, row), alpha);
                }
            }
        }
        state.setDone();
    });

    /// <summary>
    /// The landed symbols' waiting motions: each visible symbol with a "waiting" motion plays it once over the frame,
    /// except a scatter that can no longer complete the bonus; in free spins the scatters so far then loop their
    /// "waiting1" (<see cref="ScatterAnimation"/>); ends.
    /// </summary>
    public override State ReelWatingSymbolState() => Make(state =>
    {
        var results = SlotResultManager_Lunavar.GetInstance;
        var data = SlotClientDataManager.Get();
        int i = reel.reel_index;
        int scatters = results is null ? 0 : results.GetScatterCountByReelInex(i) + (results.CheckResultScatterByIndex(i) ? 1 : 0);
        for (int row = 0; row < data.visibleRow; row++)
        {
            if (reel.GetSymbolTrim(row) is not { } symbol || !symbol.HasAnimation(Consts_Lunavar.MOTION_WAITING)
                || (symbol.symbol_id == data.scatterId && !HasSccaterChance(scatters)))
            {
                continue;
            }
            symbol.SetAnimation(Consts_Lunavar.MOTION_WAITING, false);
            symbol.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
        }
        if (SlotSpinStateManager.instance is { freespin_flag: true })
        {
            ScatterAnimation();
        }
        state.setDone();
    });

    /// <summary>
    /// Free spins: once the scatters on the reels up to this one are one short of the bonus or more, each of them
    /// not yet looping "waiting1" comes over the frame and loops it. Nothing on the last reel.
    /// </summary>
    public void ScatterAnimation()
    {
        if (reel.reel_index >= Consts_Lunavar.REEL_COUNT - 1 || SlotResultManager_Lunavar.GetInstance is not { } results)
        {
            return;
        }
        var scatters = results.GetTrimScatterSymbolByReelInex(reel.reel_index);
        if (scatters.Count < SlotClientDataManager.Get().needReelEffectCount - 1)
        {
            return;
        }
        foreach (var symbol in scatters)
        {
            if ((symbol as Symbol_Lunavar)?.GetCurrentAnimationName() == Consts_Lunavar.MOTION_WAITING1)
            {
                continue;
            }
            symbol.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
            symbol.SetAnimation(Consts_Lunavar.MOTION_WAITING1, true);
        }
    }

    /// <summary>
    /// The anticipation frame of this reel when the anticipation runs from it (in turbo spin
    /// <see cref="ReelEffectStateTrubo"/>). On: the music stops, the focus sound loops (in free spins the free
    /// spins' focus too). Off: they stop; on the last reel a spin that awards no free spins plays the miss; on
    /// another, while the next reel turns and fewer than three scatters lie before it, the focus and the frame
    /// pass to the next reel. Ends at once.
    /// </summary>
    public override State ReelEffectState(int index, bool isOn)
    {
        if (SlotSpinStateManager.instance is { turbospin_flag: true })
        {
            return ReelEffectStateTrubo(index, isOn);
        }
        return Make(state =>
        {
            if (AnticipationFrom(index) is { } results && SM_Luna.Instance is { } manager && manager.GetReelMachine is { } machine)
            {
                bool free = SlotSpinStateManager.instance is { freespin_flag: true };
                machine.ReelFxOnOff(index, isOn);
                if (isOn)
                {
                    SlotSoundManager.Instance?.StopBGM(false);
                    PlayFocus(manager, free);
                }
                else
                {
                    manager.StopSFXCommon(CommonClip.CoReelFocus);
                    if (free)
                    {
                        manager.StopSFXExtra(SlotManager_Lunavar.EXTRA_CLIP.EffectSymbolFreespinsFocus);
                    }
                    if (index + 1 == Consts_Lunavar.REEL_COUNT)
                    {
                        if (results.slotResultData.spinResult?.spin is not { addFreeSpinNum: > 0 })
                        {
                            manager.PlaySFXExtra(SlotManager_Lunavar.EXTRA_CLIP.EffectSymbolFreespinsFocusFail);
                        }
                    }
                    else if (NextReelTurns(machine, index) && results.GetScatterCountByReelInex(index + 1) < Consts_Lunavar.BONUS_SCATTER_COUNT)
                    {
                        PlayFocus(manager, free);
                        machine.ReelFxOnOff(index + 1, true);
                        results.ReelEffectStartIndex = index + 1;
                    }
                }
            }
            state.setDone();
        });
    }

    /// <summary>
    /// The turbo anticipation: on, the focus and the scatter focus loop; off, both stop and, while the next reel
    /// turns, both play again there with its frame. No music stop, no scatter limit, no miss sound. Ends at once.
    /// </summary>
    public State ReelEffectStateTrubo(int index, bool isOn) => Make(state =>
    {
        if (AnticipationFrom(index) is { } results && SM_Luna.Instance is { } manager && manager.GetReelMachine is { } machine)
        {
            machine.ReelFxOnOff(index, isOn);
            if (isOn)
            {
                PlayTurboFocus(manager);
            }
            else
            {
                manager.StopSFXCommon(CommonClip.CoReelFocus);
                manager.StopSFXExtra(SlotManager_Lunavar.EXTRA_CLIP.EffectSymbolScatterFocus);
                if (NextReelTurns(machine, index))
                {
                    PlayTurboFocus(manager);
                    machine.ReelFxOnOff(index + 1, true);
                    results.ReelEffectStartIndex = index + 1;
                }
            }
        }
        state.setDone();
    });

    /// <summary>The reel's spin behaviours' fortune prelude for this reel: it turns on through a double-up.</summary>
    public State Sequence_FakeFortuneSpinReel(bool doubleUp) =>
        spin_behavior is ReelSpinBehaviors_Lunavar behaviours ? behaviours.GetFakeFortuneSpinReelState(reel, doubleUp) : Make(static state => state.setDone());

    // The results when the anticipation is on and runs from this reel, and the stop button allows it; else none.
    private static SlotResultManager_Lunavar? AnticipationFrom(int index)
    {
        var spin = SlotSpinStateManager.instance;
        var results = SlotResultManager_Lunavar.GetInstance;
        return spin is { effectspin_flag: true } && results is not null && results.ReelEffectStartIndex == index
            && (!SlotClientDataManager.Get().buttonStopScatterEffect || spin.effectspin_stop_flag) ? results : null;
    }

    private static bool NextReelTurns(ReelMachine_Base machine, int index) =>
        index + 1 < machine.reelControllList.Count && machine.reelControllList[index + 1].reel.isMoveReel;

    private static void PlayFocus(SlotManager_Lunavar manager, bool free)
    {
        manager.PlaySFXCommon(CommonClip.CoReelFocus, false, 1f, true, FocusAutoStopSeconds);
        if (free)
        {
            manager.PlaySFXExtra(SlotManager_Lunavar.EXTRA_CLIP.EffectSymbolFreespinsFocus, false, 1f, true, FocusAutoStopSeconds);
        }
    }

    private static void PlayTurboFocus(SlotManager_Lunavar manager)
    {
        manager.PlaySFXCommon(CommonClip.CoReelFocus, false, 1f, true, FocusAutoStopSeconds);
        manager.PlaySFXExtra(SlotManager_Lunavar.EXTRA_CLIP.EffectSymbolScatterFocus, false, 1f, true, FocusAutoStopSeconds);
    }

    /// <summary>A focus sound stops by itself after this long.</summary>
    public const float FocusAutoStopSeconds = 10f;

    /// <summary>
    /// Whether the free spins can still be reached with <paramref name="scatters"/> scatter reels so far: the reels
    /// from this one to the last are more than the scatters still missing.
    /// </summary>
    public bool HasSccaterChance(int scatters)
    {
        int reels = SM_Luna.Instance?.ReelMachine_Active?.reelControllList.Count ?? Consts_Lunavar.REEL_COUNT;
        return reels - reel.reel_index > Consts_Lunavar.BONUS_SCATTER_COUNT - scatters;
    }

    /// <summary>This reel carries multiplier badges (reels 2 to 4).</summary>
    public bool IsHaveWildReel() => reel.reel_index >= 1 && reel.reel_index <= Consts_Lunavar.REEL_COUNT - 2;

    /// <summary>The landing reports this reel's stop sound; ends.</summary>
    public override State ReelStopSoundState() => Make(state =>
    {
        StopReelSound();
        state.setDone();
    });

    public void StopReelSound()
    {
        var results = SlotResultManager_Lunavar.GetInstance;
        int i = reel.reel_index;
        string name = "EffectReelStop";
        int count = results is null ? 0 : Math.Clamp(results.GetScatterCountByReelInex(i) + 1, 1, 5);
        if (results is not null && results.CheckResultScatterByIndex(i) && HasSccaterChance(count))
        {
            name = "EffectSymbolScatterWaiting" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else if (results is not null && results.CheckResultWildSymbolByIndex(i))
        {
            name = i <= 1 ? "EffectSymbolWildWaiting1" : "EffectSymbolWildWaiting2";
        }
        ReportReelStopSound(name);
    }
}
