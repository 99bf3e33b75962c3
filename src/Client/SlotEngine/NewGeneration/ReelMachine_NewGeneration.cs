namespace Cardlume.SlotEngine;

/// <summary>
/// Base of the newer-generation reel machines (one per board: the base game's and the free spins'): the machine
/// spin sequence every spin of the theme runs first (every reel's spin sequence together, then the spin made
/// unskippable, then the symbols the reels hid at their stop back to the pool) and the machine's questions about
/// its reels.
/// </summary>
public abstract class ReelMachine_NewGeneration : ReelMachine_Base
{
    /// <summary>Readies the machine after the client data: nothing in the base.</summary>
    public virtual void Init()
    {
    }

    /// <summary>
    /// Order 0: every active controller's reel sequence together (the group ends with the last reel); 1 the engine's
    /// step that clears the skip and makes the spin unskippable; 2 the reels' cached symbols back to the pool.
    /// <paramref name="skippableReels"/> marks the group of reels skippable.
    /// </summary>
    public SequencialState Sequence_Spin(bool skippableReels = false)
    {
        var reels = new ConcurrentState { flagSkipActive = skippableReels };
        foreach (var controller in reelControllList)
        {
            if (controller is ReelController_NewGeneration theme && theme.Sequence_ReelSpin() is { } spin)
            {
                reels.insert(spin);
            }
        }
        var sequence = new SequencialState();
        sequence.insert(0, reels);
        sequence.insert(1, ChangeSpinState());
        sequence.insert(2, State_RemoveAllCachedSymbols());
        return sequence;
    }

    /// <summary>Every reel, in controller order, gives its cached symbols back to the pool; ends.</summary>
    public State State_RemoveAllCachedSymbols()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            foreach (var controller in reelControllList)
            {
                (controller.reel as Reel_NewGeneration)?.RemoveReelStopSymbol_listRemoveSymbols();
            }
            state.setDone();
        });
        return state;
    }

    /// <summary>No reel still plays a skeletal animation on a visible symbol.</summary>
    public bool IsAllStopSymbolAnimation()
    {
        foreach (var controller in reelControllList)
        {
            if (controller.reel is Reel_NewGeneration reel && reel.IsPlayAnimation())
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The reel of controller <paramref name="index"/> as <typeparamref name="TReel"/>, or none.</summary>
    public TReel? Reel<TReel>(int index)
        where TReel : Reel_Base =>
        index >= 0 && index < reelControllList.Count ? reelControllList[index].reel as TReel : null;
}
