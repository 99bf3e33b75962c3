using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>Pazmire's reel motions: the generation's, landing the first visible row (list index 1, under the dummy above the window).</summary>
public sealed class ReelSpinBehaviors_Pazmire : ReelSpinBehaviors_NewGeneration
{
    protected override int LandingIndex => 1;
}
