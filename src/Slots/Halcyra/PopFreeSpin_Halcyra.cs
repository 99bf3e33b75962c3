using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>Halcyra's free-spin popup "pop_freeSpin_Halcyra": the spins won, the round's total, the spins added.</summary>
public sealed class PopFreeSpin_Halcyra : PopFreeSpin_Tumbling
{
}
