using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// A Glimmerdeep reel's controller: the generation's reel sequence; a stopped reel reports its stop sound, the
/// scatter waiting sound of the scatters landed so far, else the bonus waiting sound of the bonus symbols so far,
/// else the plain stop (the manager plays the one ranked highest of a frame).
/// </summary>
public sealed partial class ReelController_Glimmerdeep : ReelController_NewGeneration
{
    protected override int AddStoppedReelStates(SequencialState sequence, int order)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        sequence.insert(order, Make(state =>
        {
            ReportReelStopSound(StopSound(reel.reel_index));
            state.setDone();
        }));
        return order + 1;
    }

    /// <summary>The sound this reel's stop reports.</summary>
    public static string StopSound(int reelIndex)
    {
        var results = SlotResultManager_Glimmerdeep.GetInstance();
        var view = results?.slotResultData.spinResult?.spinInfo;
        if (view is null || reelIndex < 0 || reelIndex >= view.windowTrim.Count)
        {
            return "EffectReelStop";
        }
        if (view.windowTrim[reelIndex].Contains(Consts_Glimmerdeep.SYMBOL_SCATTER))
        {
            int scatters = 0;
            for (int i = 0; i <= reelIndex; i++)
            {
                scatters += view.windowTrim[i].Contains(Consts_Glimmerdeep.SYMBOL_SCATTER) ? 1 : 0;
            }
            bool free = SlotSpinStateManager.instance is { freespin_flag: true };
            return string.Create(CultureInfo.InvariantCulture, $"EffectSymbol{(free ? "Freespins" : "")}ScatterWaiting{Math.Clamp(scatters, 1, 5)}");
        }
        if (results!.CheckResultBonusByIndex(reelIndex))
        {
            return string.Create(CultureInfo.InvariantCulture, $"EffectSymbolBonusWaiting{Math.Clamp(results.GetBonusCountUntilIndex(reelIndex), 1, 5)}");
        }
        return view.windowTrim[reelIndex].Contains(Consts_Glimmerdeep.SYMBOL_WILD) ? "EffectSymbolWildWaiting" : "EffectReelStop";
    }
}
