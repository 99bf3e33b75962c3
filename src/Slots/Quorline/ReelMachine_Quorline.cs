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

    /// <summary>Before the first free spin a pause of <see cref="FreeSpinStartPause"/>, then the reels start.</summary>
    public override SequencialState GetFakeSpinState() => FreeSpinEntryFakeSpin.Of(this, SM_Quorline.Instance is { IsNextFreeSpin: true }, FreeSpinStartPause);
}
