using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>A Nerevin reel's controller: the engine's spin and landing of its reel.</summary>
public sealed class ReelController_Nerevin : ReelController_Base
{
}
