using Cardlume.CardRooms;
using Cardlume.Client.Tests.Poker;
using Cardlume.Engine;
using Cardlume.Holdem;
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

    /// <summary>
    /// The recorded hand played in at its times. Through the flop's betting round (the seats' turns with their bars
    /// running, the bets standing on their labels) every frame in which no message arrives and the queue of steps
    /// is idle allocates nothing: only the messages and the steps they start do.
    /// </summary>
    [Fact]
    public void Between_the_messages_of_a_recorded_betting_round_the_table_allocates_nothing()
    {
        using var table = new HoldemTable();
        var renderer = new SilentRenderer();
        Graphics.Renderer = renderer;
        table.Deliver(RecordedHoldemHand.Entry());
        table.Settle();
        var hand = RecordedHoldemHand.Hand();
        var draws = Enumerable.Range(0, hand.Count).Where(i => hand[i].Message.Id == MessageId.GS2C_NotiDrawCard).ToArray();
        // The round runs from the first message after the flop's draw to the turn card's draw.
        double opens = hand[draws[0] + 1].At;
        double closes = hand[draws[1]].At;

        var turns = new HashSet<int>();
        long allocated = 0;
        int quiet = 0;
        int next = 0;
        bool heartbeatMoved = false;
        for (int frame = 0; frame / 60.0 < closes; frame++)
        {
            double now = frame / 60.0;
            bool inRound = now >= opens;
            if (inRound && !heartbeatMoved)
            {
                // The heartbeat is a message of its own: the next one is put past the round.
                Cardlume.Net.GameServerManager.GetInstance().UpdateTimeHeatbeat();
                heartbeatMoved = true;
            }
            var due = new List<WireMessage>();
            while (hand[next].At <= now)
            {
                due.Add(hand[next++].Message);
            }
            if (due.Count > 0)
            {
                table.Deliver([.. due]);
                continue;
            }
            bool idle = QueueIdle();
            long before = GC.GetAllocatedBytesForCurrentThread();
            table.Host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!inRound || !idle || !QueueIdle())
            {
                continue;
            }
            allocated += bytes;
            quiet++;
            for (int seat = 0; seat < table.Scene.seats.Length; seat++)
            {
                if (table.Scene.seats[seat].State == PlayareaState.Turn)
                {
                    turns.Add(seat);
                }
            }
        }

        Assert.Contains(0, turns);
        Assert.True(turns.Count >= 2, "another seat's turn ran too");
        Assert.True(quiet > 150, $"{quiet} quiet frames in the round");
        Assert.True(renderer.Calls > 40, $"{renderer.Calls} draw calls in the last frame");
        Assert.True(allocated == 0, $"{allocated} bytes over {quiet} quiet frames");
    }

    private static bool QueueIdle() => EnumeratorQueue.curr is null && EnumeratorQueue.Count == 0;
}
