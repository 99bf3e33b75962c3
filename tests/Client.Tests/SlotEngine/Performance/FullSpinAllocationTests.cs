using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>
/// A full base spin of the developer test machine allocates only where its steps begin (the press, the trees'
/// states starting, the lines drawn for the first time): the frames of the placeholder spin, the frames of the
/// count-ups and the frames at rest, with the line cycle running, allocate nothing.
/// </summary>
public sealed class FullSpinAllocationTests : HostTest
{
    public override void Dispose()
    {
        ReelSpinBehaviors.random = Random.Shared;
        base.Dispose();
    }

    [Fact]
    public void A_full_base_spin_allocates_nothing_while_it_waits_counts_or_rests()
    {
        var renderer = new CountingRenderer();
        Graphics.Renderer = renderer;
        var spin = FullSpin.Open(Host);
        // Warm-up: pools, buffers, the texts of the figures and the line objects reach their working size.
        for (int i = 0; i < 3; i++)
        {
            spin.Run();
            spin.ForgetRequests();
        }

        spin.Press();
        Host.Step();
        long waiting = Measure(FullSpin.WaitFrames - 1);
        spin.Answer();
        long counting = 0;
        int countFrames = 0;
        int frames = 0;
        while (!spin.AtRest && frames < 600)
        {
            bool before = SlotMoneyCountCallback.is_couting;
            long bytes = Measure(1);
            if (before && SlotMoneyCountCallback.is_couting)
            {
                counting += bytes;
                countFrames++;
            }
            frames++;
        }
        // The line cycle's first pass draws its lines; from then on it only shows them again.
        Host.StepSeconds(2);
        long resting = Measure(600);

        Assert.True(spin.AtRest);
        Assert.True(countFrames > 30, $"{countFrames} counting frames");
        Assert.NotNull(SubGameStateManager_Base.Instance!.symbolWinAniRoutine);
        // More than a hundred draws made, of which those outside the screen or their clip never reach the renderer.
        Assert.True(CanvasSystem.LastFrameDraws + CanvasSystem.LastFrameCulled > 100);
        Assert.Equal(CanvasSystem.LastFrameDraws, renderer.Calls);
        Assert.Empty(Host.Errors);
        Assert.True(waiting == 0, $"{waiting} bytes over the placeholder's frames");
        Assert.True(counting == 0, $"{counting} bytes over {countFrames} counting frames");
        Assert.True(resting == 0, $"{resting} bytes over 600 frames at rest");
    }

    private long Measure(int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
