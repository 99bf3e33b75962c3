using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>The controller of a Halcyra reel: the reel's fall-out and its drop of a phase.</summary>
public sealed class ReelController_Halcyra : TumblingReelController
{
    public Reel_Halcyra? reel_halcyra;
    public ReelSpinBehaviors_Halcyra? spinbehavior_halcyra;

    protected override void OnWake()
    {
        base.OnWake();
        reel_halcyra = tumbling_reel as Reel_Halcyra;
        spinbehavior_halcyra = drop_behavior as ReelSpinBehaviors_Halcyra;
    }

    public SequencialState? GetFakeSpinState_Halcyra(float delayTime) => GetFakeSpinState(delayTime);

    public SequencialState? GetSpinState_Halcyra(float delayTime) => GetDropState(delayTime);
}
