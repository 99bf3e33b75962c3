using Cardlume.CardRooms;
using Cardlume.Engine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker.Flow;

public sealed class TableAllocationTests
{
    [Fact]
    public void A_running_betting_turn_draws_and_ticks_without_allocating()
    {
        using var table = new PokerTable();
        var renderer = new SilentRenderer();
        Graphics.Renderer = renderer;
        TableSteps.Deal(table);
        // Five seconds granted: the bar empties and ticks from the start.
        long time = PokerTable.T0 + 2_000;
        table.Deliver(TableWire.ReadyBetting(time, (int)Poker7GameStep.Betting1, 1, PokerTable.Me, time + 5_000,
            (BettingType.Die, 0), (BettingType.Call, 100), (BettingType.Half, 300)));
        // Warm-up: the tick sound's source, meshes and text layouts grow to their working size.
        table.StepSeconds(1.5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        table.Host.Step(180);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(PlayareaState.Turn, table.Seat(0).state);
        Assert.InRange(table.Seat(0).timebar!.Value, 0.01f, 0.5f);
        // The frame draws the seats, the cards and the bar (about a hundred calls alone, somewhat fewer in some
        // whole-suite runs), so a frame that allocates nothing is not an empty one.
        Assert.True(renderer.Calls > 50, $"{renderer.Calls} draw calls");
        Assert.True(allocated == 0, $"{allocated} bytes over 180 frames");
    }
}
