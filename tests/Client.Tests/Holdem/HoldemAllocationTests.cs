using Cardlume.Client.Tests.Poker;
using Cardlume.Engine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

public sealed class HoldemAllocationTests
{
    [Fact]
    public void A_running_betting_turn_draws_and_ticks_without_allocating()
    {
        using var table = new HoldemTable();
        var renderer = new SilentRenderer();
        Graphics.Renderer = renderer;
        table.Deliver(RecordedHoldemHand.Entry());
        table.Deliver(RecordedHoldemHand.Hand()[0].Message);
        table.Settle();
        long time = HoldemTable.T0 + 3_000;
        table.Deliver(TableWire.ReadyBetting(time, (int)HoldemGameStep.Betting1, 1, HoldemTable.Me, time + 20_000,
            (BettingType.Die, 0), (BettingType.Call, 2_000), (BettingType.Half, 2_500)));
        // Warm-up: the deal's stars have filled, meshes and text layouts have their working size.
        table.Host.StepSeconds(4);

        // The heartbeat is a message of its own: the next one is put past the measured frames.
        Cardlume.Net.GameServerManager.GetInstance().UpdateTimeHeatbeat();
        long before = GC.GetAllocatedBytesForCurrentThread();
        table.Host.Step(180);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(table.Scene.seats[0].spr_turn!.ActiveSelf, "the player's turn is running");
        Assert.True(renderer.Calls > 40, $"{renderer.Calls} draw calls in the last frame");
        Assert.True(allocated == 0, $"{allocated} bytes over 180 frames");
    }
}
