namespace Cardlume.SlotEngine;

/// <summary>
/// Base of the newer-generation reel controllers: the reel's spin sequence once the result is known, built from
/// its motions (<see cref="ReelSpinBehaviors_NewGeneration"/>) and a few states of its own. By order: 0 the run;
/// 1 the anticipation with the frame on; 2 the landing; 3 the stop sound; 4 the bounce with the frame off and the
/// landed symbols' waiting step; then the theme's steps of a stopped reel (<see cref="AddStoppedReelStates"/>) and
/// last the stop-symbol step. A theme whose reel moves otherwise gives its own <see cref="Sequence_ReelSpin"/>.
/// </summary>
public abstract class ReelController_NewGeneration : ReelController_Base
{
    /// <summary>The reel's spin sequence; none while the controller's object is switched off.</summary>
    public virtual SequencialState? Sequence_ReelSpin()
    {
        if (!Node.ActiveInHierarchy)
        {
            return null;
        }
        int i = reel.reel_index;
        var sequence = new SequencialState();
        sequence.insert(0, spin_behavior.GetDummySpinReelState(reel));
        sequence.insert(1, spin_behavior.GetScatterWinState(reel));
        sequence.insert(1, ReelEffectState(i, true));
        sequence.insert(2, spin_behavior.GetResultSpinReelState(reel));
        sequence.insert(3, ReelStopSoundState());
        sequence.insert(4, spin_behavior.GetLastDownUpReelState(reel));
        sequence.insert(4, ReelEffectState(i, false));
        sequence.insert(4, ReelWatingSymbolState());
        int next = AddStoppedReelStates(sequence, 5);
        sequence.insert(next, ReelStopSymbolState());
        return sequence;
    }

    /// <summary>The theme's steps of the stopped reel from order <paramref name="order"/> on; the order after them (the base adds none).</summary>
    protected virtual int AddStoppedReelStates(SequencialState sequence, int order) => order;

    /// <summary>A state whose start runs <paramref name="begin"/> with the state, to end it now or later.</summary>
    protected static State Make(Action<State> begin)
    {
        ArgumentNullException.ThrowIfNull(begin);
        var state = new State();
        state.addOnStartCallback(() => begin(state));
        return state;
    }
}
