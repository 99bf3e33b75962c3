using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>
/// A Quorline reel's controller: the generation's reel sequence with two steps of the stopped reel, the scatter
/// badges of a free spin (order 5) and the wild multipliers (order 6, holding the machine a second when the reel
/// shows any).
/// </summary>
public sealed class ReelController_Quorline : ReelController_NewGeneration
{
    /// <summary>How long a reel that shows wild multipliers holds its sequence.</summary>
    public const float MultiplierHold = 1f;

    protected override int AddStoppedReelStates(SequencialState sequence, int order)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        sequence.insert(order, Sequence_ScatterEffect());
        sequence.insert(order + 1, Sequence_WildMultiplierEffect());
        return order + 2;
    }

    /// <summary>In free spins, every visible row of this reel with a badge plays the badge's appearance; ends.</summary>
    public State Sequence_ScatterEffect() => Make(state =>
    {
        var results = SlotResultManager_Quorline.GetInstance();
        int i = reel.reel_index;
        if (SlotSpinStateManager.instance is { freespin_flag: true } && results is { overlay.Count: > 0 } && i < results.overlay.Count)
        {
            var rows = results.overlay[i];
            int visible = SlotClientDataManager.Get().visibleRow;
            for (int r = 0; r < visible && r < rows.Count; r++)
            {
                if (rows[r] > 0 && reel.GetSymbolTrim(r) is Symbol_Quorline symbol)
                {
                    symbol.SetBadgeAnimation();
                }
            }
        }
        state.setDone();
    });

    /// <summary>
    /// Each wild of this reel on a cell with a multiplier shows it (not where a sticky wild already stands in free
    /// spins); the state ends a second later when any row had a multiplier, else at once.
    /// </summary>
    public State Sequence_WildMultiplierEffect() => Make(state =>
    {
        int i = reel.reel_index;
        var multipliers = SlotResultManager_Quorline.GetInstance()?.ResultSpinInfo?.wildMultiTrim;
        if (multipliers is null || i >= multipliers.Count)
        {
            state.setDone();
            return;
        }
        var column = multipliers[i];
        bool free = SlotSpinStateManager.instance is { freespin_flag: true };
        var wilds = SM_Quorline.Instance?.WildFreeSpinControl;
        bool any = false;
        for (int r = 0; r < column.Count; r++)
        {
            if (column[r] <= 0)
            {
                continue;
            }
            any = true;
            if (free && wilds is not null && wilds.CheckActiveWildFreeSpin(i, r))
            {
                continue;
            }
            (reel.GetSymbolTrim(r) as Symbol_Quorline)?.SetWildMulti(column[r]);
        }
        if (!any || !Node.ActiveInHierarchy)
        {
            state.setDone();
            return;
        }
        StartRoutine(SlotCommonCallback.SetTimeout(state.setDone, MultiplierHold));
    });
}
