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

    /// <summary>
    /// The sound this reel's stop reports: a landed scatter's waiting sound while three scatters can still come, a
    /// wild's in bought free spins, a landed chest's while three chests can still come, else the plain stop.
    /// </summary>
    public static string StopSound(int reelIndex)
    {
        var view = SlotResultManager_Glimmerdeep.GetInstance()?.slotResultData.spinResult?.spinInfo;
        if (view is null || reelIndex < 0 || reelIndex >= view.windowTrim.Count)
        {
            return "EffectReelStop";
        }
        int reels = view.windowTrim.Count;
        bool freeProper = SlotSpinStateManager.instance is { freespin_flag: true } && !SlotRuleManager_Glimmerdeep.IsBonusGame;
        int scatters = 0, bonuses = 0, wilds = 0;
        for (int i = 0; i <= reelIndex; i++)
        {
            scatters += view.windowTrim[i].Contains(Consts_Glimmerdeep.SYMBOL_SCATTER) ? 1 : 0;
            bonuses += view.windowTrim[i].Contains(Consts_Glimmerdeep.SYMBOL_BONUS) ? 1 : 0;
            wilds += freeProper && view.windowTrim[i].Contains(Consts_Glimmerdeep.SYMBOL_WILD) ? 1 : 0;
        }
        var column = view.windowTrim[reelIndex];
        if (column.Contains(Consts_Glimmerdeep.SYMBOL_SCATTER) && hasSccaterChance(reels, reelIndex, scatters))
        {
            return string.Create(CultureInfo.InvariantCulture, $"EffectSymbol{(freeProper ? "Freespins" : "")}ScatterWaiting{Math.Clamp(scatters, 1, 5)}");
        }
        if (wilds > 0 && column.Contains(Consts_Glimmerdeep.SYMBOL_WILD) && SlotRuleManager_Glimmerdeep.IsMegaFreeSpin)
        {
            return "EffectSymbolWildWaiting";
        }
        if (column.Contains(Consts_Glimmerdeep.SYMBOL_BONUS) && hasBonusChance(reels, reelIndex, bonuses))
        {
            return string.Create(CultureInfo.InvariantCulture, $"EffectSymbolBonusWaiting{Math.Clamp(bonuses, 1, 5)}");
        }
        return "EffectReelStop";
    }

    /// <summary>Three scatters can still be reached with <paramref name="count"/> landed up to reel <paramref name="reelIndex"/> (this reel counted).</summary>
    public static bool hasSccaterChance(int reels, int reelIndex, int count) => reels - reelIndex > 3 - count;

    /// <summary>Three chests can still be reached, counted as the scatters are.</summary>
    public static bool hasBonusChance(int reels, int reelIndex, int count) => reels - reelIndex > 3 - count;
}
