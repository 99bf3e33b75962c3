using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Tests.Kyrelle;

/// <summary>
/// A whole jackpot and free-spin round allocates only where its steps begin: the frames while a spin waits for its
/// reply, and the frames at rest after the round, allocate nothing.
/// </summary>
public sealed class KyrelleRoundAllocationTests : IDisposable
{
    private readonly KyrelleRound _round = KyrelleRound.Open();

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
        var bytes = new Dictionary<KyrelleRound.Phase, long> { [KyrelleRound.Phase.Waiting] = 0, [KyrelleRound.Phase.Resting] = 0, [KyrelleRound.Phase.Presenting] = 0 };
        var frames = new Dictionary<KyrelleRound.Phase, int> { [KyrelleRound.Phase.Waiting] = 0, [KyrelleRound.Phase.Resting] = 0, [KyrelleRound.Phase.Presenting] = 0 };
        for (int i = 0; i < KyrelleRound.RoundFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var phase = _round.Step();
            bytes[phase] += GC.GetAllocatedBytesForCurrentThread() - before;
            frames[phase]++;
        }

        Assert.True(_round.AtRest);
        Assert.Equal(4, _round.Rig.Server.Sent<Net.ToS_SLOTMACHINE_SPIN>().Count());
        Assert.True(frames[KyrelleRound.Phase.Waiting] >= 4 * (KyrelleRound.WaitFrames - 1), $"{frames[KyrelleRound.Phase.Waiting]} waiting frames");
        Assert.True(frames[KyrelleRound.Phase.Resting] > 60, $"{frames[KyrelleRound.Phase.Resting]} resting frames");
        Assert.True(bytes[KyrelleRound.Phase.Waiting] == 0, $"{bytes[KyrelleRound.Phase.Waiting]} bytes over the waiting frames");
        Assert.True(bytes[KyrelleRound.Phase.Resting] == 0, $"{bytes[KyrelleRound.Phase.Resting]} bytes over the resting frames");
        // A spin's and a feature's frames allocate where their steps begin (timers, tweens, routines): under 1 KB a frame on average.
        Assert.True(bytes[KyrelleRound.Phase.Presenting] < RoundAllocation.GoalBytesPerFrame * frames[KyrelleRound.Phase.Presenting],
            $"{bytes[KyrelleRound.Phase.Presenting] / Math.Max(1, frames[KyrelleRound.Phase.Presenting])} bytes a frame over {frames[KyrelleRound.Phase.Presenting]} presenting frames");
    }
}
