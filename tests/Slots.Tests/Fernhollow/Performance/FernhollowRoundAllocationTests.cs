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

        // Bytes of each frame, by frame; the phase of each frame.
        var bytes = new long[FernhollowRound.RoundFrames];
        var phases = new FernhollowRound.Phase[FernhollowRound.RoundFrames];
        _round.Press();
        for (int i = 0; i < FernhollowRound.RoundFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            phases[i] = _round.Step();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        int Frames(FernhollowRound.Phase phase) => phases.Count(p => p == phase);
        string Allocating(FernhollowRound.Phase phase) =>
            string.Join(", ", Enumerable.Range(0, bytes.Length).Where(i => phases[i] == phase && bytes[i] > 0).Select(i => $"frame {i}: {bytes[i]} bytes"));

        Assert.True(_round.AtRest);
        Assert.Empty(_round.Rig.Host.Errors);
        var spins = _round.Rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().ToList();
        Assert.Equal(4, spins.Count);
        Assert.False(SlotSpinStateManager_Fernhollow.GetInstance()!.IsFreeSpinGoldenWild);
        Assert.True(Frames(FernhollowRound.Phase.Waiting) >= 4 * (FernhollowRound.WaitFrames - 1), $"{Frames(FernhollowRound.Phase.Waiting)} waiting frames");
        Assert.True(Frames(FernhollowRound.Phase.Resting) > 60, $"{Frames(FernhollowRound.Phase.Resting)} resting frames");
        Assert.Equal("", Allocating(FernhollowRound.Phase.Waiting));
        Assert.Equal("", Allocating(FernhollowRound.Phase.Resting));
        // A spin's and a feature's frames allocate where their steps begin (timers, tweens, routines): under 1 KB a frame on average.
        long presenting = Enumerable.Range(0, bytes.Length).Where(i => phases[i] == FernhollowRound.Phase.Presenting).Sum(i => bytes[i]);
        Assert.True(presenting < RoundAllocation.GoalBytesPerFrame * Frames(FernhollowRound.Phase.Presenting),
            $"{presenting / Math.Max(1, Frames(FernhollowRound.Phase.Presenting))} bytes a frame over {Frames(FernhollowRound.Phase.Presenting)} presenting frames");
    }
}
