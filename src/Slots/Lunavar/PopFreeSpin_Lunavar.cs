using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>Lunavar's free-spin popup "PopFreeSpin": the generation's three faces (start, end, extra), silent.</summary>
public sealed class PopFreeSpin_Lunavar : PopFreeSpin_NewGeneration
{
    public PopFreeSpin_Lunavar()
        : base(new TypeLunavarEqualityComparer())
    {
    }
}
