using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>Ironmere's free-spin popup "PopFreeSpin": the generation's three faces (start, end, extra), silent.</summary>
public sealed class PopFreeSpin_Ironmere : PopFreeSpin_NewGeneration
{
    public PopFreeSpin_Ironmere()
        : base(new TypeIronmereEqualityComparer())
    {
    }
}
