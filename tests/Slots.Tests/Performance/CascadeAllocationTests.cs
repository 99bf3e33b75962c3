using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Tests.Halcyra;
using Cardlume.Slots.Tests.Jessamund;
using static Cardlume.Slots.Tests.Halcyra.TumblingReplies;

namespace Cardlume.Slots.Tests;

/// <summary>
/// A cascade headless (its reels falling out, the phases dropping, the wins listed and marked, the orbs flying to
/// the box) allocates only where its steps begin (each reel's fall-out, the loading popup, each phase's states): the
/// frames of the fall-out, those that wait for a late reply and those at rest after the cascade allocate nothing.
/// </summary>
public sealed class CascadeAllocationTests
{
    // Halcyra: eight 1s pay beside two orbs, which stay on the last window.
    private static readonly int[][] Pearls = Reels(
        [1, 10, 2, 3, 4, 5],
        [1, 1, 6, 7, 8, 2],
        [2, 3, 1, 1, 4, 5],
        [6, 7, 8, 1, 1, 10],
        [2, 3, 4, 5, 6, 1]);

    private static readonly int[][] AfterPearls = Reels(
        [7, 10, 5, 6, 2, 3],
        [8, 5, 2, 4, 4, 5],
        [2, 3, 6, 3, 8, 5],
        [6, 7, 8, 7, 4, 10],
        [2, 3, 4, 5, 6, 2]);

    private static readonly int[][] Orbs = Reels(
        [0, 3, 0, 0, 0, 0],
        [0, 0, 0, 0, 0, 0],
        [0, 0, 0, 0, 0, 0],
        [0, 0, 0, 0, 0, 5],
        [0, 0, 0, 0, 0, 0]);

    /// <summary>One theme's cascade: how it opens, its result for the stake, how it spins and plays to rest, the
    /// seconds after each warm-up round, and what must hold once it rests.</summary>
    public sealed record Case(
        Func<SlotThemeRig> Open,
        Func<long, string> Result,
        Action<SlotThemeRig, string> SpinWith,
        Action<SlotThemeRig> PlayToRest,
        float WarmUpRest,
        Action<SlotThemeRig> AtTheEnd);

    private static readonly Dictionary<string, Case> Cases = new()
    {
        // The last window is the second phase.
        ["Halcyra"] = new(
            () => HalcyraRig.Open(),
            stake => Result([Pearls, AfterPearls], [Orbs, Orbs], wins: List(Win(1, 8, 500, 0)), win: 4000, totalBet: stake),
            (rig, result) => ((HalcyraRig)rig).SpinWith(result),
            rig => ((HalcyraRig)rig).PlayToRest(),
            1f,
            rig => Assert.Equal(1, ((HalcyraRig)rig).Reels.phase_index)),
        // A phase brings a new orb; the orbs' flights add up to 8 on the box.
        ["Jessamund"] = new(
            () => JessamundRig.Open(),
            stake => Result([JessamundSpinTests.First, JessamundSpinTests.Second], [JessamundSpinTests.FirstMultipliers, JessamundSpinTests.SecondMultipliers],
                wins: List(Win(0, 8, 500, 0)), win: 4000, totalBet: stake),
            (rig, result) => ((JessamundRig)rig).SpinWith(result),
            rig => ((JessamundRig)rig).PlayToRest(),
            2f,
            rig => Assert.Equal(8, ((JessamundRig)rig).Reels.round_box!.total_multi)),
    };

    public static TheoryData<string> Cascades => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Cascades))]
    public void A_cascade_allocates_nothing_while_it_waits_for_its_reply_or_rests(string theme)
    {
        var @case = Cases[theme];
        using var rig = @case.Open();
        Graphics.Renderer = new CountingRenderer();
        string result = @case.Result(SlotRuleManager.Instance!.TotalBet);
        // Warm-up: pools, texts, the round-win box's rows, the effects and the flights reach their working size.
        for (int i = 0; i < 3; i++)
        {
            @case.SpinWith(rig, result);
            @case.PlayToRest(rig);
            rig.Host.StepSeconds(@case.WarmUpRest);
        }

        // Each reel's fall-out allocates as it starts; then the symbols fall and the machine waits.
        SlotManager_Base.Instance!.SlotSpinData(false);
        rig.Host.Step(25);
        var falling = Measure(rig, 25);
        // The reply is late: the loading popup opens (a step of its own), and the frames under it allocate nothing.
        Assert.True(rig.Host.StepUntil(PopNeworkLoading.IsActive, 120), "the loading popup never opened");
        rig.Host.Step();
        var waiting = Measure(rig, 60);
        rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(result, 1_000_000));
        int frames = 0;
        while (!AtRest && frames < 3600)
        {
            rig.Host.Step();
            frames++;
        }
        rig.Host.StepSeconds(2);
        var resting = Measure(rig, 600);

        Assert.True(AtRest);
        @case.AtTheEnd(rig);
        Assert.Empty(rig.Host.Errors);
        Assert.True(falling == 0, $"{falling} bytes over the frames of the fall-out");
        Assert.True(waiting == 0, $"{waiting} bytes over the frames awaiting the reply");
        Assert.True(resting == 0, $"{resting} bytes over 600 frames at rest");
    }

    private static bool AtRest => SlotManager_Base.Instance is { end_state: true, cur_state: null, ManagerState: SlotManagerState.Waiting }
        && SlotSpinStateManager.instance is { current_state: SpinState.SPIN };

    private static long Measure(SlotThemeRig rig, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            rig.Host.Step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
