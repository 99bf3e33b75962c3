using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>Orvanta's free-spin popup "PopFreeSpin": the generation's three faces (start, end, extra), silent.</summary>
public sealed class PopFreeSpin_Orvanta : PopFreeSpin_NewGeneration
{
    public PopFreeSpin_Orvanta()
        : base(new TypeOrvantaEqualityComparer())
    {
    }
}
