using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Fernhollow;

namespace Cardlume.Slots.Tests.Fernhollow;

/// <summary>
/// A whole bought round with golden wilds plays to its end and allocates only where its steps begin: the frames while
/// a spin waits for its reply, and the frames at rest after the round, allocate nothing.
/// </summary>
public sealed class FernhollowRoundAllocationTests : IDisposable
{
    private readonly FernhollowRound _round = FernhollowRound.Open();

    public void Dispose()
    {
        ReelSpinBehaviors.random = Random.Shared;
        _round.Rig.Dispose();
    }

    [Fact]
    public void A_bought_round_plays_out_and_allocates_nothing_while_its_spins_wait_or_after_it_at_rest()
    {
        Graphics.Renderer = new CountingRenderer();
        // Warm-up: pools, buffers, the texts of the figures, the line objects and the popups reach their working size.
        _round.Run();
        _round.ForgetRequests();
        _round.Run();
        _round.ForgetRequests();

        _round.Press();
        var bytes = new Dictionary<FernhollowRound.Phase, long> { [FernhollowRound.Phase.Waiting] = 0, [FernhollowRound.Phase.Resting] = 0, [FernhollowRound.Phase.Presenting] = 0 };
        var frames = new Dictionary<FernhollowRound.Phase, int> { [FernhollowRound.Phase.Waiting] = 0, [FernhollowRound.Phase.Resting] = 0, [FernhollowRound.Phase.Presenting] = 0 };
        for (int i = 0; i < FernhollowRound.RoundFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var phase = _round.Step();
            bytes[phase] += GC.GetAllocatedBytesForCurrentThread() - before;
            frames[phase]++;
        }

        Assert.True(_round.AtRest);
        Assert.Empty(_round.Rig.Host.Errors);
        var spins = _round.Rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().ToList();
        Assert.Equal(4, spins.Count);
        Assert.False(SlotSpinStateManager_Fernhollow.GetInstance()!.IsFreeSpinGoldenWild);
        Assert.True(frames[FernhollowRound.Phase.Waiting] >= 4 * (FernhollowRound.WaitFrames - 1), $"{frames[FernhollowRound.Phase.Waiting]} waiting frames");
        Assert.True(frames[FernhollowRound.Phase.Resting] > 60, $"{frames[FernhollowRound.Phase.Resting]} resting frames");
        Assert.True(bytes[FernhollowRound.Phase.Waiting] == 0, $"{bytes[FernhollowRound.Phase.Waiting]} bytes over the waiting frames ");
        Assert.True(bytes[FernhollowRound.Phase.Resting] == 0, $"{bytes[FernhollowRound.Phase.Resting]} bytes over the resting frames");
    }
}
