using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>Orvanta's reel motions: the generation's, landing the top result symbol (list index 0: the reel keeps no buffer row above).</summary>
public sealed class ReelSpinBehaviors_Orvanta : ReelSpinBehaviors_NewGeneration
{
    protected override int LandingIndex => 0;
}
