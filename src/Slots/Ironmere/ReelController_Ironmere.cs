using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>An Ironmere reel's controller: the generation's reel sequence; a stopped reel reports its stop sound.</summary>
public sealed class ReelController_Ironmere : ReelController_NewGeneration
{
    protected override int AddStoppedReelStates(SequencialState sequence, int order)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        sequence.insert(order, Make(state =>
        {
            ReportReelStopSound(nameof(SlotManager_Ironmere.EXTRA_CLIP.EffectReelStop));
            state.setDone();
        }));
        return order + 1;
    }
}
