using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>Fernhollow's reel motions: the engine's six, unchanged (the theme's own class, so the reel set names its behaviours).</summary>
public sealed class ReelSpinBehaviors_Fernhollow : ReelSpinBehaviors
{
}
