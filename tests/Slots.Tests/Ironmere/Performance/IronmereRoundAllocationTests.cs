using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>
/// A whole cash respin round allocates only where its steps begin: the frames while a spin or a respin waits for its
/// reply (the board's empty cells rolling), and the frames at rest after the round, allocate nothing.
/// </summary>
public sealed class IronmereRoundAllocationTests : IDisposable
{
    private readonly IronmereRound _round = IronmereRound.Open();

    public void Dispose()
    {
        ReelSpinBehaviors.random = Random.Shared;
        _round.Rig.Dispose();
    }

    [Fact]
    public void A_respin_round_allocates_nothing_while_its_requests_wait_or_after_it_at_rest()
    {
        Graphics.Renderer = new CountingRenderer();
        // Warm-up: pools, buffers, the texts of the figures and the board's cells reach their working size.
        _round.Run();
        _round.ForgetRequests();
        _round.Run();
        _round.ForgetRequests();

        _round.Press();
        var bytes = new Dictionary<IronmereRound.Phase, long> { [IronmereRound.Phase.Waiting] = 0, [IronmereRound.Phase.Resting] = 0, [IronmereRound.Phase.Presenting] = 0 };
        var frames = new Dictionary<IronmereRound.Phase, int> { [IronmereRound.Phase.Waiting] = 0, [IronmereRound.Phase.Resting] = 0, [IronmereRound.Phase.Presenting] = 0 };
        bool boardShown = false;
        for (int i = 0; i < IronmereRound.RoundFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var phase = _round.Step();
            bytes[phase] += GC.GetAllocatedBytesForCurrentThread() - before;
            frames[phase]++;
            boardShown |= SM_Iron.Instance!.rollingRespin_Ironmere!.Node.ActiveSelf;
        }

        Assert.True(boardShown);
        Assert.True(_round.AtRest);
        Assert.Equal(IronmereRound.Requests, _round.Rig.Server.Sent<Net.ToS_SLOTMACHINE_SPIN>().Count());
        Assert.True(frames[IronmereRound.Phase.Waiting] >= IronmereRound.Requests * (IronmereRound.WaitFrames - 1), $"{frames[IronmereRound.Phase.Waiting]} waiting frames");
        Assert.True(frames[IronmereRound.Phase.Resting] > 60, $"{frames[IronmereRound.Phase.Resting]} resting frames");
        Assert.True(bytes[IronmereRound.Phase.Waiting] == 0, $"{bytes[IronmereRound.Phase.Waiting]} bytes over the waiting frames");
        Assert.True(bytes[IronmereRound.Phase.Resting] == 0, $"{bytes[IronmereRound.Phase.Resting]} bytes over the resting frames");
        // A spin's and a feature's frames allocate where their steps begin (timers, tweens, routines): under 1 KB a frame on average.
        Assert.True(bytes[IronmereRound.Phase.Presenting] < RoundAllocation.GoalBytesPerFrame * frames[IronmereRound.Phase.Presenting],
            $"{bytes[IronmereRound.Phase.Presenting] / Math.Max(1, frames[IronmereRound.Phase.Presenting])} bytes a frame over {frames[IronmereRound.Phase.Presenting]} presenting frames");
    }
}
