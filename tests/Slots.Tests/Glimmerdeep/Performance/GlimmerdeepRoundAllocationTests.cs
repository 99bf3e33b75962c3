using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>
/// A whole card-pick bonus round allocates only where its steps begin: the frames while a pick waits for its reply, and
/// the frames at rest after the round, allocate nothing. (The base spin's wait is not among them: the reels' motion
/// begins its steps while it waits.)
/// </summary>
public sealed class GlimmerdeepRoundAllocationTests : IDisposable
{
    private readonly GlimmerdeepRound _round = GlimmerdeepRound.Open();

    public void Dispose()
    {
        ReelSpinBehaviors.random = Random.Shared;
        _round.Rig.Dispose();
    }

    [Fact]
    public void A_bonus_round_plays_to_rest_and_allocates_nothing_while_its_spins_wait_or_after_it_at_rest()
    {
        Graphics.Renderer = new CountingRenderer();
        // Warm-up: pools, buffers, the texts of the figures and the board reach their working size.
        _round.Run();
        Assert.True(_round.AtRest);
        _round.ForgetRequests();

        _round.Press();
        var bytes = new Dictionary<GlimmerdeepRound.Phase, long> { [GlimmerdeepRound.Phase.Waiting] = 0, [GlimmerdeepRound.Phase.Resting] = 0, [GlimmerdeepRound.Phase.Presenting] = 0 };
        var frames = new Dictionary<GlimmerdeepRound.Phase, int> { [GlimmerdeepRound.Phase.Waiting] = 0, [GlimmerdeepRound.Phase.Resting] = 0, [GlimmerdeepRound.Phase.Presenting] = 0 };
        for (int i = 0; i < GlimmerdeepRound.RoundFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var phase = _round.Step();
            bytes[phase] += GC.GetAllocatedBytesForCurrentThread() - before;
            frames[phase]++;
        }

        Assert.True(_round.AtRest);
        Assert.Equal(_round.Replies, _round.Rig.Server.Sent<Net.ToS_SLOTMACHINE_SPIN>().Count());
        Assert.True(frames[GlimmerdeepRound.Phase.Waiting] >= (_round.Replies - 1) * (GlimmerdeepRound.WaitFrames - 1), $"{frames[GlimmerdeepRound.Phase.Waiting]} waiting frames");
        Assert.True(frames[GlimmerdeepRound.Phase.Resting] > 60, $"{frames[GlimmerdeepRound.Phase.Resting]} resting frames");
        Assert.True(bytes[GlimmerdeepRound.Phase.Waiting] == 0, $"{bytes[GlimmerdeepRound.Phase.Waiting]} bytes over the waiting frames");
        Assert.True(bytes[GlimmerdeepRound.Phase.Resting] == 0, $"{bytes[GlimmerdeepRound.Phase.Resting]} bytes over the resting frames");
        // A spin's and a feature's frames allocate where their steps begin (timers, tweens, routines): under 1 KB a frame on average.
        Assert.True(bytes[GlimmerdeepRound.Phase.Presenting] < RoundAllocation.GoalBytesPerFrame * frames[GlimmerdeepRound.Phase.Presenting],
            $"{bytes[GlimmerdeepRound.Phase.Presenting] / Math.Max(1, frames[GlimmerdeepRound.Phase.Presenting])} bytes a frame over {frames[GlimmerdeepRound.Phase.Presenting]} presenting frames");
    }
}
