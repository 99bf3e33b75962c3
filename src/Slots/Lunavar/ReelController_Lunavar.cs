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
