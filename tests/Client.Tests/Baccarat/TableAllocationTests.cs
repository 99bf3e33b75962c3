using Cardlume.Baccarat;
using Cardlume.Client.Tests.Baccarat.Support;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;

namespace Cardlume.Client.Tests.Baccarat;

/// <summary>The table at rest during betting (a running countdown, breathing glows, seven seats) allocates nothing per frame.</summary>
public sealed class TableAllocationTests : OfflineTable
{
    [Fact]
    public void The_betting_table_allocates_nothing_from_frame_to_frame()
    {
        var seats = new List<Seat>();
        for (int seat = 1; seat <= 7; seat++)
        {
            seats.Add(new Seat("p" + seat, seat, "Player " + seat, 100_000 * seat) { Bets = [(BaccaratBettingType.BW, 1000 * seat)] });
        }
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", Record(Shoes.Parse("B6 P8 T3 8B 3P")), new Game(BaccaratGameStep.BETTING) { LeftStepTime = 15_000 }, seats, 4));
        Graphics.Renderer = new CountingRenderer();
        // Past the limits banner's first switch (4 s), which rewrites its text; the next is at 8 s.
        Host.StepSeconds(4.5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Shown("UI_top/viewTimer/go"));
        Assert.Empty(Host.Errors);
        Assert.True(allocated == 0, $"{allocated} bytes over 120 frames");
    }
}
