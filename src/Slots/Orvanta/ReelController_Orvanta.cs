using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>
/// An Orvanta reel's controller. Its reel sequence has no anticipation move: 0 the run; 1 the landing with the
/// anticipation frame handed on; 2 the stop sound (none); 3 the bounce with the landed symbols' waiting step; 4 the
/// stop-symbol step. Its start step is the engine's.
/// </summary>
public sealed class ReelController_Orvanta : ReelController_NewGeneration
{
    public override SequencialState? Sequence_ReelSpin()
    {
        if (!Node.ActiveInHierarchy)
        {
            return null;
        }
        var sequence = new SequencialState();
        sequence.insert(0, spin_behavior.GetDummySpinReelState(reel));
        sequence.insert(1, spin_behavior.GetResultSpinReelState(reel));
        sequence.insert(1, ReelEffectState(reel.reel_index, false));
        sequence.insert(2, ReelStopSoundState());
        sequence.insert(3, spin_behavior.GetLastDownUpReelState(reel));
        sequence.insert(3, ReelWatingSymbolState());
        sequence.insert(4, ReelStopSymbolState());
        return sequence;
    }

    public override State ReelStartSymbolState() => base.ReelStartSymbolState();
}
