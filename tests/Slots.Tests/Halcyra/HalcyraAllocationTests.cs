using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.Net;
using Cardlume.SlotEngine;
using static Cardlume.Slots.Tests.Halcyra.TumblingReplies;

namespace Cardlume.Slots.Tests.Halcyra;

/// <summary>
/// A Halcyra cascade headless (its reels falling out, the phases dropping, the wins listed and marked) allocates
/// only where its steps begin (each reel's fall-out, the loading popup, each phase's states): the frames of the
/// fall-out, those that wait for a late reply and those at rest after the cascade allocate nothing.
/// </summary>
public sealed class HalcyraAllocationTests : IDisposable
{
    // Eight 1s pay beside two orbs, which stay on the last window.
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

    private readonly HalcyraRig _rig = HalcyraRig.Open();

    public HalcyraAllocationTests() => Graphics.Renderer = new CountingRenderer();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_cascade_allocates_nothing_while_it_waits_for_its_reply_or_rests()
    {
        long stake = _rig.Stake;
        string result = Result([Pearls, AfterPearls], [Orbs, Orbs], wins: List(Win(1, 8, 500, 0)), win: 4000, totalBet: stake);
        // Warm-up: pools, texts, the round-win box's rows and the flights reach their working size.
        for (int i = 0; i < 3; i++)
        {
            _rig.SpinWith(result);
            _rig.PlayToRest();
            _rig.Host.StepSeconds(1);
        }

        // Each reel's fall-out allocates as it starts; then the symbols fall and the machine waits.
        _rig.Manager.SlotSpinData(false);
        _rig.Host.Step(25);
        var falling = Measure(25);
        // The reply is late: the loading popup opens (a step of its own), and the frames under it allocate nothing.
        Assert.True(_rig.Host.StepUntil(PopNeworkLoading.IsActive, 120), "the loading popup never opened");
        _rig.Host.Step();
        var waiting = Measure(60);
        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(result, 1_000_000));
        int frames = 0;
        while (!AtRest && frames < 3600)
        {
            _rig.Host.Step();
            frames++;
        }
        _rig.Host.StepSeconds(2);
        var resting = Measure(600);

        Assert.True(AtRest);
        Assert.Equal(1, _rig.Reels.phase_index);
        Assert.Empty(_rig.Host.Errors);
        Assert.True(falling == 0, $"{falling} bytes over the frames of the fall-out");
        Assert.True(waiting == 0, $"{waiting} bytes over the frames awaiting the reply");
        Assert.True(resting == 0, $"{resting} bytes over 600 frames at rest");
    }

    private static bool AtRest => SlotManager_Base.Instance is { end_state: true, cur_state: null, ManagerState: SlotManagerState.Waiting }
        && SlotSpinStateManager.instance is { current_state: SpinState.SPIN };

    private long Measure(int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            _rig.Host.Step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
