using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>The faces of Pazmire's free-spin popup compared by their number.</summary>
public sealed class TypePazmireEqualityComparer : PopFreeSpin_NewGeneration.FaceComparer
{
}
