using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>Glimmerdeep's free-spin popup "PopFreeSpin": the generation's three faces (start, end, extra).</summary>
public sealed class PopFreeSpin_Glimmerdeep : PopFreeSpin_NewGeneration
{
    public PopFreeSpin_Glimmerdeep()
        : base(new TypeGlimmerdeepEqualityComparer())
    {
    }
}
