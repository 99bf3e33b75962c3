using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// A Nerevin reel's controller: the engine's spin and landing of its reel, and the stop sound it reports as it
/// lands (the slot manager plays, of those of one frame, the one ranked highest): the book's waiting sound numbered
/// by the reels up to this one that show the book, when this one shows it, else the plain stop.
/// </summary>
public sealed class ReelController_Nerevin : ReelController_Base
{
    public const string ScatterWaiting = "EffectSymbolScatterWaiting{0}";
    public const string ReelStop = "EffectReelStop";

    public override State ReelStopSoundState()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            StopReelSound();
            state.setDone();
        });
        return state;
    }

    public void StopReelSound() => ReportReelStopSound(StopSoundName());

    /// <summary>The stop sound of this reel for the current result.</summary>
    public string StopSoundName()
    {
        if (SlotResultManager.Instance is not { } results)
        {
            return ReelStop;
        }
        int reelIndex = reel.reel_index;
        return results.CheckResultScatterByIndex(reelIndex)
            ? string.Format(CultureInfo.InvariantCulture, ScatterWaiting, results.GetSccatterCountUntilIndex(reelIndex))
            : ReelStop;
    }
}
