using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Tests.Jessamund;

/// <summary>
/// A Jessamund cascade headless (its reels falling out, a phase bringing a new orb, the wins listed, marked and
/// vanishing, the orbs flying to the box) allocates only where its steps begin: the frames of the fall-out, those
/// that wait for a late reply and those at rest after the cascade allocate nothing.
/// </summary>
public sealed class JessamundAllocationTests : IDisposable
{
    private readonly JessamundRig _rig = JessamundRig.Open();

    public JessamundAllocationTests() => Graphics.Renderer = new CountingRenderer();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_cascade_allocates_nothing_while_it_waits_for_its_reply_or_rests()
    {
        long stake = _rig.Stake;
        string result = Halcyra.TumblingReplies.Result([JessamundSpinTests.First, JessamundSpinTests.Second],
            [JessamundSpinTests.FirstMultipliers, JessamundSpinTests.SecondMultipliers],
            wins: Halcyra.TumblingReplies.List(Halcyra.TumblingReplies.Win(0, 8, 500, 0)), win: 4000, totalBet: stake);
        // Warm-up: pools, texts, the round-win box's rows, the effects and the flights reach their working size.
        for (int i = 0; i < 3; i++)
        {
            _rig.SpinWith(result);
            _rig.PlayToRest();
            _rig.Host.StepSeconds(2);
        }

        _rig.Manager.SlotSpinData(false);
        _rig.Host.Step(25);
        var falling = Measure(25);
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
        Assert.Equal(8, _rig.Reels.round_box!.total_multi);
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
