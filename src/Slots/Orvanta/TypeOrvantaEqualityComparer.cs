using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>The faces of Orvanta's free-spin popup compared by their number.</summary>
public sealed class TypeOrvantaEqualityComparer : PopFreeSpin_NewGeneration.FaceComparer
{
}
