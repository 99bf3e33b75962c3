using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>Lunavar's reel motions: the generation's, landing the first visible row (list index 1, under the upper buffer row).</summary>
public sealed class ReelSpinBehaviors_Lunavar : ReelSpinBehaviors_NewGeneration
{
    protected override int LandingIndex => 1;
}
