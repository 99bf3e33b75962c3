using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>The controller of a Halcyra reel: the engine's fall-out and drop of a phase, for Halcyra's reel and drops.</summary>
public sealed class ReelController_Halcyra : TumblingReelController<Reel_Halcyra, ReelSpinBehaviors_Halcyra>;
