using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>The faces of Glimmerdeep's free-spin popup compared by their number.</summary>
public sealed class TypeGlimmerdeepEqualityComparer : PopFreeSpin_NewGeneration.FaceComparer
{
}
