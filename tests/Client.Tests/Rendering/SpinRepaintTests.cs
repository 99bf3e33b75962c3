using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine.Tests.Rendering;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.Rendering;

/// <summary>A machine's spin painted by a renderer that repaints only what changed, checked frame by frame against the whole frame.</summary>
public sealed class SpinRepaintTests : HostTest
{
    public override void Dispose()
    {
        ReelSpinBehaviors.random = Random.Shared;
        base.Dispose();
    }

    [Fact]
    public void A_spin_repainted_in_parts_shows_what_the_whole_frame_shows_from_the_press_to_rest()
    {
        var spin = FullSpin.Open(Host);
        var check = RepaintCheck.Install(Host);
        // The reels spin, land, the lines and boxes show, both bars count up, and the line cycle runs at rest.
        spin.Run();
        Host.StepSeconds(3);

        Assert.True(spin.AtRest);
        Assert.True(check.Mismatches == 0, check.Summary);
        Assert.True(check.OcclusionMismatches == 0, check.Summary);
        Assert.True(check.OccludedFrames > 0, check.Summary);
        Assert.True(check.PartFrames > 100, check.Summary);
        Assert.Empty(Host.Errors);
    }
}
