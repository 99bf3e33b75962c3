using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>Jessamund's free-spin popup "pop_freeSpin_Jessamund": the spins won, the round's total, the spins added.</summary>
public sealed class PopFreeSpin_Jessamund : PopFreeSpin_Tumbling
{
}
