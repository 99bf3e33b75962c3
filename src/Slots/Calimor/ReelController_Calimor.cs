using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// One Calimor reel's hooks: the stop sound it reports when it lands (the slot manager plays one per frame),
/// the waiting animation of freshly landed symbols (a scatter only while it can still complete the trigger)
/// and the lifted depths after the stop.
/// </summary>
public sealed class ReelController_Calimor : ReelController_StopSound
{
    public const string WildWaiting = "EffectSymbolWildFreespinsWaiting{0}";
    public const string GoldWildWaiting = "EffectSymbolGoldWildFreespinsWaiting";


    public override State ReelWatingSymbolState() => SymbolWaitingState();

    /// <summary>Chooses this reel's stop sound and reports it.</summary>
    public override void StopReelSound() => ReportReelStopSound(StopSoundName());

    /// <summary>Three scatters start free spins and add spins in them.</summary>
    protected override int ScatterTriggerCount => Consts_Calimor.FREESPIN_BONUS_SCATTER_COUNT;

    /// <summary>The gold wild's own waiting sound before the wild's, numbered by the wild reels so far.</summary>
    protected override string? WildStopSound(SlotResultManager results, int wilds)
    {
        int r = reel.reel_index;
        if (results.CheckResultFindSymbolByIndex(r, Consts_Calimor.SYMBOL_GOLDWILD))
        {
            return GoldWildWaiting;
        }
        return results.CheckResultWildSymbolByIndex(r) ? string.Format(CultureInfo.InvariantCulture, WildWaiting, wilds) : null;
    }
}
