using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>The faces of Quorline's free-spin popup compared by their number.</summary>
public sealed class TypeQuorlineEqualityComparer : PopFreeSpin_NewGeneration.FaceComparer
{
}
