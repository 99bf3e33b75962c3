using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// The controller of a Jessamund reel: the reel's fall-out, and its part of a phase: the new symbols created and the
/// reel's multi-reel effect shown, in a phase that brings new multipliers the collapse and the multi wait, then the
/// reel's stagger, the drop and the landing states.
/// </summary>
public sealed class ReelController_Jessamund : TumblingReelController<Reel_Jessamund, ReelSpinBehaviors_Jessamund>
{
    public const string FireSound = "EffectReelWildFocusFire";
    public const string IceSound = "EffectReelWildFocusIce";

    /// <summary>The reel's part of phase <paramref name="phase"/>; none when the controller is hidden.</summary>
    public SequencialState? GetSpinState_Jessamund(int phase, float multiDelayTime, float delayTime)
    {
        if (!Node.ActiveInHierarchy)
        {
            return null;
        }
        var sequence = new SequencialState();
        sequence.insert(0, CreateDropSymbolState());
        sequence.insert(0, MultiReelEffectState());
        if (phase > 0 && SlotResultManager_Jessamund.GetInstance() is { } results && results.CheckMultiReelEffectByPhase(phase) && ThemeDrops is { } behavior)
        {
            sequence.insert(0, behavior.GetMoveSpin_Multi(tumbling_reel));
        }
        sequence.insert(0, new WaitSecondState(this, multiDelayTime));
        sequence.insert(1, new WaitSecondState(this, tumbling_reel.reel_index * delayTime));
        sequence.insert(2, drop_behavior.GetMoveSpin(tumbling_reel));
        sequence.insert(3, ReelWatingSymbolState());
        sequence.insert(4, ReelStopSymbolState());
        return sequence;
    }

    /// <summary>The reel's new symbols of the current phase, above the window.</summary>
    public State CreateDropSymbolState()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            tumbling_reel.CreateDropSymbol();
            state.setDone();
        });
        return state;
    }

    /// <summary>The reel's multi-reel effect and its sound (fire in free spins, ice otherwise) when the current phase brings it new multipliers.</summary>
    public State MultiReelEffectState()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            int phase = (SlotManager_Base.Instance?.GetReelMachine as TumblingReelMachine)?.GetPhaseIndex ?? 0;
            if (SlotResultManager_Jessamund.GetInstance() is { } results && results.CheckMultiReelEffect(phase, tumbling_reel.reel_index))
            {
                SlotMultiReelEffect_Jessamund.GetInstance()?.ShowMultiReelEffect(tumbling_reel.reel_index);
                SlotSoundManager.Instance?.PlaySFX(SlotSpinStateManager.instance is { freespin_flag: true } ? FireSound : IceSound);
            }
            state.setDone();
        });
        return state;
    }
}
