using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;

namespace Cardlume.Client.Tests.SlotEngine;

public sealed class ReelSetAllocationTests : HostTest
{
    [Fact]
    public void A_reel_set_spinning_and_stopping_allocates_nothing_per_frame()
    {
        var renderer = new CountingRenderer();
        Graphics.Renderer = renderer;
        Scenes.Register("Busy", _ => { });
        Host.LoadScene("Busy");
        var set = BusyReelSet.Build();
        // Warm-up: the pool grows to the symbols the strips and results need, buffers to their working size.
        set.Prepare(3);
        for (int i = 0; i < 3; i++)
        {
            set.RunCycle(Host);
        }
        set.Prepare();
        int landingsBefore = set.Landings;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < BusyReelSet.CycleFrames; i++)
        {
            set.Step(Host);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The cycle really ran: every reel spun, landed and rests.
        Assert.Equal(landingsBefore + 1, set.Landings);
        // The reel set really draws: more than a hundred draws made (those of symbols outside the reel windows are
        // culled before the renderer, which gets the rest).
        int made = CanvasSystem.LastFrameDraws + CanvasSystem.LastFrameCulled;
        Assert.True(made > 100, $"{made} draws made");
        Assert.Equal(CanvasSystem.LastFrameDraws, renderer.Calls);
        Assert.True(set.AtRest);
        Assert.Empty(Host.Errors);
        Assert.True(allocated == 0, $"{allocated} bytes over {BusyReelSet.CycleFrames} frames ({allocated / (double)BusyReelSet.CycleFrames:0.#} per frame)");
    }
}
