using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Tests.Nerevin;

/// <summary>
/// A whole free-spin round with the expanding symbol allocates only where its steps begin: the frames while a spin
/// waits for its reply, and the frames at rest after the round, allocate nothing.
/// </summary>
public sealed class NerevinRoundAllocationTests : IDisposable
{
    private readonly NerevinRound _round = NerevinRound.Open();

    public void Dispose()
    {
        ReelSpinBehaviors.random = Random.Shared;
        _round.Rig.Dispose();
    }

    [Fact]
    public void A_round_allocates_nothing_while_its_spins_wait_or_after_it_at_rest()
    {
        Graphics.Renderer = new CountingRenderer();
        // Warm-up: pools, buffers, the texts of the figures, the line objects and the popups reach their working size.
        _round.Run();
        _round.ForgetRequests();
        _round.Run();
        _round.ForgetRequests();

        _round.Press();
        var bytes = new Dictionary<NerevinRound.Phase, long> { [NerevinRound.Phase.Waiting] = 0, [NerevinRound.Phase.Resting] = 0, [NerevinRound.Phase.Presenting] = 0 };
        var frames = new Dictionary<NerevinRound.Phase, int> { [NerevinRound.Phase.Waiting] = 0, [NerevinRound.Phase.Resting] = 0, [NerevinRound.Phase.Presenting] = 0 };
        bool expanded = false;
        for (int i = 0; i < NerevinRound.RoundFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var phase = _round.Step();
            bytes[phase] += GC.GetAllocatedBytesForCurrentThread() - before;
            frames[phase]++;
            expanded |= _round.Rig.ShownReels.Reels.Count(reel => reel.GetIsResultExtandSymbol()) == 3;
        }

        Assert.True(expanded);
        Assert.True(_round.AtRest);
        Assert.Equal(4, _round.Rig.Server.Sent<Net.ToS_SLOTMACHINE_SPIN>().Count());
        Assert.True(frames[NerevinRound.Phase.Waiting] >= 4 * (NerevinRound.WaitFrames - 1), $"{frames[NerevinRound.Phase.Waiting]} waiting frames");
        Assert.True(frames[NerevinRound.Phase.Resting] > 60, $"{frames[NerevinRound.Phase.Resting]} resting frames");
        Assert.True(bytes[NerevinRound.Phase.Waiting] == 0, $"{bytes[NerevinRound.Phase.Waiting]} bytes over the waiting frames");
        Assert.True(bytes[NerevinRound.Phase.Resting] == 0, $"{bytes[NerevinRound.Phase.Resting]} bytes over the resting frames");
        // A spin's and a feature's frames allocate where their steps begin (timers, tweens, routines): under 1 KB a frame on average.
        Assert.True(bytes[NerevinRound.Phase.Presenting] < RoundAllocation.GoalBytesPerFrame * frames[NerevinRound.Phase.Presenting],
            $"{bytes[NerevinRound.Phase.Presenting] / Math.Max(1, frames[NerevinRound.Phase.Presenting])} bytes a frame over {frames[NerevinRound.Phase.Presenting]} presenting frames");
    }
}
