using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>The placeholder spin of a newer machine whose first free spin waits a moment before its reels start.</summary>
public static class FreeSpinEntryFakeSpin
{
    /// <summary>
    /// When free spins come next: a step that ends at once (the scatters stay as they are) and the sequence builder's
    /// wait of <paramref name="pause"/> seconds, then every reel's pre-spin state together; otherwise only those.
    /// </summary>
    public static SequencialState Of(ReelMachine_Base machine, bool freeSpinsNext, float pause)
    {
        ArgumentNullException.ThrowIfNull(machine);
        var sequence = new SequencialState();
        int order = 0;
        if (freeSpinsNext)
        {
            var unchanged = new State();
            unchanged.addOnStartCallback(unchanged.setDone);
            sequence.insert(0, unchanged);
            if (SubGameStateManager_Base.Instance is SubGameStateManager_NewGeneration builder)
            {
                sequence.insert(1, builder.State_DelayNext(pause));
            }
            order = 2;
        }
        foreach (var controller in machine.reelControllList)
        {
            if (controller.GetPreSpinState() is { } preSpin)
            {
                sequence.insert(order, preSpin);
            }
        }
        return sequence;
    }
}
