using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>Halcyra's drops: a phase's drop creates the reel's new symbols as it starts and waits a frame after each symbol it looks at.</summary>
public sealed class ReelSpinBehaviors_Halcyra : TumblingDropBehaviors
{
    protected override bool WaitFrameAfterSymbol => true;

    protected override bool CreatesDropSymbols => true;
}
