using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// One Calimor reel's hooks: the stop sound it reports when it lands (the slot manager plays one per frame),
/// the waiting animation of freshly landed symbols (a scatter only while it can still complete the trigger)
/// and the lifted depths after the stop.
/// </summary>
public sealed class ReelController_Calimor : ReelController_Base
{
    public const string ScatterWaiting = "EffectSymbolScatterWaiting{0}";
    public const string WildWaiting = "EffectSymbolWildFreespinsWaiting{0}";
    public const string GoldWildWaiting = "EffectSymbolGoldWildFreespinsWaiting";
    public const string ReelStop = "EffectReelStop";

    /// <summary>Raised with the name of the stop sound chosen for a reel that has landed.</summary>
    public static event Action<string>? OnReelStopSound;

    public override State ReelStopSoundState() => Make(state =>
    {
        StopReelSound();
        state.setDone();
    });

    public override State ReelWatingSymbolState() => Make(state =>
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
            }
        }
        state.setDone();
    });

    public override State ReelStopSymbolState() => Make(state =>
    {
        reel.SetDepthResult(true);
        state.setDone();
    });

    /// <summary>Chooses this reel's stop sound and reports it.</summary>
    public void StopReelSound() => OnReelStopSound?.Invoke(StopSoundName());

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
        if (wilds > 0 && results.CheckResultFindSymbolByIndex(r, Consts_Calimor.SYMBOL_GOLDWILD))
        {
            return GoldWildWaiting;
        }
        if (wilds > 0 && results.CheckResultWildSymbolByIndex(r))
        {
            return string.Format(CultureInfo.InvariantCulture, WildWaiting, wilds);
        }
        return ReelStop;
    }

    /// <summary>The scatters counted so far plus one per later reel can still reach the trigger count.</summary>
    public bool hasSccaterChance(int scatterCountUntil)
    {
        int reels = SlotManager_Base.Instance?.GetReelMachine?.reelControllList.Count ?? 0;
        return Consts_Calimor.FREESPIN_BONUS_SCATTER_COUNT - scatterCountUntil < reels - reel.reel_index;
    }

    private static State Make(Action<State> begin)
    {
        var state = new State();
        state.addOnStartCallback(() => begin(state));
        return state;
    }
}
