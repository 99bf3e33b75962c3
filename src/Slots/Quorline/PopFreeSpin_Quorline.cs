using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>Quorline's free-spin popup "PopFreeSpin": the generation's three faces (start, end, extra), silent.</summary>
public sealed class PopFreeSpin_Quorline : PopFreeSpin_NewGeneration
{
    public PopFreeSpin_Quorline()
        : base(new TypeQuorlineEqualityComparer())
    {
    }
}
