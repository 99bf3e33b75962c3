using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>
/// A whole bought round of the second kind plays to its end and allocates only where its steps begin: the frames
/// while a spin waits for its reply, and the frames at rest after the round, allocate nothing.
/// </summary>
public sealed class LunavarRoundAllocationTests : IDisposable
{
    private readonly LunavarRound _round = LunavarRound.Open();

    public void Dispose()
    {
        ReelSpinBehaviors.random = Random.Shared;
        _round.Rig.Dispose();
    }

    [Fact]
    public void A_bought_round_of_the_second_kind_plays_out_and_allocates_nothing_while_its_spins_wait_or_after_it_at_rest()
    {
        Graphics.Renderer = new CountingRenderer();
        _round.Run();
        _round.ForgetRequests();
        _round.Run();
        _round.ForgetRequests();

        var bytes = new long[LunavarRound.RoundFrames];
        var phases = new LunavarRound.Phase[LunavarRound.RoundFrames];
        _round.Press();
        for (int i = 0; i < LunavarRound.RoundFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            phases[i] = _round.Step();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        int Frames(LunavarRound.Phase phase) => phases.Count(p => p == phase);
        string Allocating(LunavarRound.Phase phase) =>
            string.Join(", ", Enumerable.Range(0, bytes.Length).Where(i => phases[i] == phase && bytes[i] > 0).Select(i => $"frame {i}: {bytes[i]} bytes"));

        Assert.True(_round.AtRest);
        Assert.Empty(_round.Rig.Host.Errors);
        var spins = _round.Rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().ToList();
        Assert.Equal(4, spins.Count);
        Assert.All(spins, spin => Assert.Equal(2, spin.buyFreeSpinsMethod));
        Assert.Equal(SlotManager_Lunavar.ETYPE_FREESPIN.NONE, SM_Luna.Instance!.SelectFreeSpinType);
        Assert.True(Frames(LunavarRound.Phase.Waiting) >= 4 * (LunavarRound.WaitFrames - 1), $"{Frames(LunavarRound.Phase.Waiting)} waiting frames");
        Assert.True(Frames(LunavarRound.Phase.Resting) > 60, $"{Frames(LunavarRound.Phase.Resting)} resting frames");
        Assert.Equal("", Allocating(LunavarRound.Phase.Waiting));
        Assert.Equal("", Allocating(LunavarRound.Phase.Resting));
        // A spin's and a feature's frames allocate where their steps begin (timers, tweens, routines): under 1 KB a frame on average.
        long presenting = Enumerable.Range(0, bytes.Length).Where(i => phases[i] == LunavarRound.Phase.Presenting).Sum(i => bytes[i]);
        Assert.True(presenting < RoundAllocation.GoalBytesPerFrame * Frames(LunavarRound.Phase.Presenting),
            $"{presenting / Math.Max(1, Frames(LunavarRound.Phase.Presenting))} bytes a frame over {Frames(LunavarRound.Phase.Presenting)} presenting frames");
    }
}
