using System.Globalization;

namespace Cardlume.SlotEngine;

/// <summary>
/// Base of the reel controllers that report a stop sound when their reel lands (the slot manager plays, of those
/// reported in one frame, only the one ranked highest) and lift the landed symbols' depths after the stop. The
/// sound is the scatter's waiting sound while the trigger can still complete, else the theme's free-spin wild
/// sound, else the plain stop.
/// </summary>
public abstract class ReelController_StopSound : ReelController_Base
{
    /// <summary>The scatter's waiting sound, numbered by the scatters landed up to this reel.</summary>
    public const string ScatterWaiting = "EffectSymbolScatterWaiting{0}";
    public const string ReelStop = "EffectReelStop";

    /// <summary>The scatters that start (or add) free spins.</summary>
    protected abstract int ScatterTriggerCount { get; }

    public override State ReelStopSoundState() => Make(state =>
    {
        StopReelSound();
        state.setDone();
    });

    public override State ReelStopSymbolState() => Make(state =>
    {
        reel.SetDepthResult(true);
        state.setDone();
    });

    /// <summary>
    /// The freshly landed symbols that have a "waiting" motion play it once over the frame (a scatter only while the
    /// trigger can still complete), each then handed to <see cref="OnSymbolWaiting"/>.
    /// </summary>
    protected State SymbolWaitingState() => Make(state =>
    {
        var results = SlotResultManager.Instance;
        var view = results?.slotResultData.spinResult?.spinInfo;
        if (results is not null && view is not null)
        {
            int scatter = SlotClientDataManager.Get().scatterId;
            var column = view.GetReelTrim(reel.reel_index);
            for (int row = 0; row < column.Count; row++)
            {
                if (reel.GetSymbolTrim(row) is not { } symbol || !symbol.HasAnimation(Consts_Common.MOTION_WAITING))
                {
                    continue;
                }
                if (column[row] == scatter && !hasSccaterChance(results.GetSccatterCountUntilIndex(reel.reel_index)))
                {
                    continue;
                }
                symbol.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
                symbol.SetAnimation(Consts_Common.MOTION_WAITING, false);
                OnSymbolWaiting(symbol);
            }
        }
        state.setDone();
    });

    /// <summary>A landed symbol has started waiting: the theme's own touch (nothing in the base).</summary>
    protected virtual void OnSymbolWaiting(Symbol symbol)
    {
    }

    /// <summary>Chooses this reel's stop sound and reports it.</summary>
    public abstract void StopReelSound();

    /// <summary>The stop sound of this reel for the current result.</summary>
    public string StopSoundName()
    {
        var results = SlotResultManager.Instance;
        if (results is null)
        {
            return ReelStop;
        }
        int r = reel.reel_index;
        int wilds = 0;
        if (SlotSpinStateManager.instance is { freespin_flag: true })
        {
            for (int i = 0; i <= r; i++)
            {
                if (results.CheckResultWildSymbolByIndex(i))
                {
                    wilds++;
                }
            }
        }
        int scatters = results.GetSccatterCountUntilIndex(r);
        if (results.CheckResultScatterByIndex(r) && hasSccaterChance(scatters))
        {
            return string.Format(CultureInfo.InvariantCulture, ScatterWaiting, scatters);
        }
        return wilds > 0 ? WildStopSound(results, wilds) ?? ReelStop : ReelStop;
    }

    /// <summary>The stop sound of this reel in free spins with <paramref name="wilds"/> wild reels up to and
    /// including it; null for the plain stop.</summary>
    protected abstract string? WildStopSound(SlotResultManager results, int wilds);

    /// <summary>The scatters still needed for the trigger could come from the reels after this one, at most one per reel.</summary>
    public bool hasSccaterChance(int scatterCount)
    {
        int reels = SlotManager_Base.Instance?.GetReelMachine?.reelControllList.Count ?? 0;
        return ScatterTriggerCount - scatterCount < reels - reel.reel_index;
    }

    protected static State Make(Action<State> begin)
    {
        var state = new State();
        state.addOnStartCallback(() => begin(state));
        return state;
    }
}
