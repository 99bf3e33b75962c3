using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>The faces of Lunavar's free-spin popup compared by their number.</summary>
public sealed class TypeLunavarEqualityComparer : PopFreeSpin_NewGeneration.FaceComparer
{
}
