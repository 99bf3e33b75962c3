using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>Glimmerdeep's reel motions: the generation's, landing the first visible row (list index 1, under the upper buffer row).</summary>
public sealed class ReelSpinBehaviors_Glimmerdeep : ReelSpinBehaviors_NewGeneration
{
    protected override int LandingIndex => 1;
}
