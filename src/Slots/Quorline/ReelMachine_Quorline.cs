using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>
/// One of Quorline's two boards (the base game's, the free spins'): the generation's machine spin sequence, and a
/// placeholder spin that starts a second late when the free spins come next (the free board has just opened).
/// </summary>
public sealed class ReelMachine_Quorline : ReelMachine_NewGeneration
{
    /// <summary>The pause before the first free spin's reels start.</summary>
    public const float FreeSpinStartPause = 1f;

    public override SequencialState GetFakeSpinState()
    {
        var sequence = new SequencialState();
        int order = 0;
        if (SM_Quorline.Instance is { IsNextFreeSpin: true })
        {
            sequence.insert(0, State_ChangeScatterWild());
            if (SubGameStateManager_Base.Instance is SubGameStateManager_Quorline builder)
            {
                sequence.insert(1, builder.State_DelayNext(FreeSpinStartPause));
            }
            order = 2;
        }
        foreach (var controller in reelControllList)
        {
            if (controller.GetPreSpinState() is { } preSpin)
            {
                sequence.insert(order, preSpin);
            }
        }
        return sequence;
    }

    /// <summary>A step that ends at once (the scatters stay as they are).</summary>
    public State State_ChangeScatterWild()
    {
        var state = new State();
        state.addOnStartCallback(state.setDone);
        return state;
    }
}
