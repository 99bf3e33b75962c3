using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>The faces of Ironmere's free-spin popup compared by their number.</summary>
public sealed class TypeIronmereEqualityComparer : PopFreeSpin_NewGeneration.FaceComparer
{
}
