using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Fernhollow;
using Cardlume.Slots.Ironmere;
using Cardlume.Slots.Lunavar;
using Cardlume.Slots.Tests.Fernhollow;
using Cardlume.Slots.Tests.Glimmerdeep;
using Cardlume.Slots.Tests.Ironmere;
using Cardlume.Slots.Tests.Kyrelle;
using Cardlume.Slots.Tests.Lunavar;
using Cardlume.Slots.Tests.Nerevin;

namespace Cardlume.Slots.Tests;

/// <summary>
/// A theme's whole scripted round plays to its end and allocates only where its steps begin: the frames while a
/// request waits for its reply, and the frames at rest after the round, allocate nothing; a presenting frame
/// allocates under <see cref="RoundAllocation.GoalBytesPerFrame"/> on average.
/// </summary>
public sealed class RoundAllocationTests
{
    /// <summary>One theme's round: how it opens, how many warm-up rounds bring its pools, buffers, figure texts, line
    /// objects and popups to their working size, the requests it sends and how many of them wait counted as waiting,
    /// what the round must show at some frame, and what must hold once it rests.</summary>
    public sealed record Case(
        Func<ThemeRound> Open,
        int WarmUps,
        Func<ThemeRound, int> Requests,
        Func<ThemeRound, int> CountedWaits,
        Func<ThemeRound, bool>? ShownAtSomeFrame = null,
        Action<ThemeRound>? AtTheEnd = null);

    private static readonly Dictionary<string, Case> Cases = new()
    {
        // The expanding symbol covers three reels in a free spin.
        ["Nerevin free spins with the expanding symbol"] = new(
            NerevinRound.Open, 2, _ => 4, _ => 4,
            round => ((NerevinRound)round).Rig.ShownReels.Reels.Count(reel => reel.GetIsResultExtandSymbol()) == 3),
        ["Kyrelle jackpots and free spins"] = new(KyrelleRound.Open, 2, _ => 4, _ => 4),
        // The respin board shows while the respins play.
        ["Ironmere cash respins"] = new(
            IronmereRound.Open, 2, _ => IronmereRound.Requests, _ => IronmereRound.Requests,
            _ => SM_Iron.Instance!.rollingRespin_Ironmere!.Node.ActiveSelf),
        // One warm-up round, which must itself end at rest; the base spin's wait is not counted, only the picks'.
        ["Glimmerdeep pick bonus"] = new(GlimmerdeepRound.Open, 1, round => round.Replies, round => round.Replies - 1),
        // The bought round with golden wilds ends with no golden wild left on.
        ["Fernhollow bought free spins with golden wilds"] = new(
            FernhollowRound.Open, 2, _ => 4, _ => 4,
            AtTheEnd: round =>
            {
                Assert.Empty(round.ThemeRig.Host.Errors);
                Assert.False(SlotSpinStateManager_Fernhollow.GetInstance()!.IsFreeSpinGoldenWild);
            }),
        // Every spin of the bought second kind says so, and the machine forgets the kind once it ends.
        ["Lunavar bought free spins of the second kind"] = new(
            LunavarRound.Open, 2, _ => 4, _ => 4,
            AtTheEnd: round =>
            {
                Assert.Empty(round.ThemeRig.Host.Errors);
                Assert.All(round.ThemeRig.Server.Sent<ToS_SLOTMACHINE_SPIN>(), spin => Assert.Equal(2, spin.buyFreeSpinsMethod));
                Assert.Equal(SlotManager_Lunavar.ETYPE_FREESPIN.NONE, SM_Luna.Instance!.SelectFreeSpinType);
            }),
    };

    public static TheoryData<string> Rounds => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Rounds))]
    public void A_round_plays_to_rest_and_allocates_nothing_while_its_requests_wait_or_after_it_at_rest(string name)
    {
        var @case = Cases[name];
        var round = @case.Open();
        try
        {
            Graphics.Renderer = new CountingRenderer();
            for (int i = 0; i < @case.WarmUps; i++)
            {
                round.Run();
                Assert.True(round.AtRest, "the warm-up round did not end at rest");
                round.ForgetRequests();
            }

            // Bytes of each frame, by frame; the phase of each frame.
            var bytes = new long[round.Frames];
            var phases = new RoundPhase[round.Frames];
            bool shown = false;
            round.Press();
            for (int i = 0; i < round.Frames; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                phases[i] = round.Step();
                bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
                shown |= @case.ShownAtSomeFrame?.Invoke(round) ?? true;
            }
            int Frames(RoundPhase phase) => phases.Count(p => p == phase);
            string Allocating(RoundPhase phase) =>
                string.Join(", ", Enumerable.Range(0, bytes.Length).Where(i => phases[i] == phase && bytes[i] > 0).Select(i => $"frame {i}: {bytes[i]} bytes"));

            Assert.True(shown, "the round never showed its feature");
            Assert.True(round.AtRest);
            Assert.Equal(@case.Requests(round), round.ThemeRig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Count());
            @case.AtTheEnd?.Invoke(round);
            Assert.True(Frames(RoundPhase.Waiting) >= @case.CountedWaits(round) * (ThemeRound.WaitFrames - 1), $"{Frames(RoundPhase.Waiting)} waiting frames");
            Assert.True(Frames(RoundPhase.Resting) > 60, $"{Frames(RoundPhase.Resting)} resting frames");
            Assert.Equal("", Allocating(RoundPhase.Waiting));
            Assert.Equal("", Allocating(RoundPhase.Resting));
            // A spin's and a feature's frames allocate where their steps begin (timers, tweens, routines): under 1 KB a frame on average.
            long presenting = Enumerable.Range(0, bytes.Length).Where(i => phases[i] == RoundPhase.Presenting).Sum(i => bytes[i]);
            Assert.True(presenting < RoundAllocation.GoalBytesPerFrame * Frames(RoundPhase.Presenting),
                $"{presenting / Math.Max(1, Frames(RoundPhase.Presenting))} bytes a frame over {Frames(RoundPhase.Presenting)} presenting frames");
        }
        finally
        {
            ReelSpinBehaviors.random = Random.Shared;
            round.ThemeRig.Dispose();
        }
    }
}
