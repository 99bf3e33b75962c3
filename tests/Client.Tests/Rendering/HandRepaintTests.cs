using Cardlume.Client.Tests.Poker;
using Cardlume.Engine.Tests.Rendering;

namespace Cardlume.Client.Tests.Rendering;

/// <summary>A recorded card hand painted by a renderer that repaints only what changed, checked frame by frame against the whole frame.</summary>
public sealed class HandRepaintTests
{
    [Fact]
    public void A_recorded_hand_repainted_in_parts_shows_what_the_whole_frame_shows_from_the_deal_to_the_break()
    {
        using var table = new PokerTable();
        var check = RepaintCheck.Install(table.Host);
        table.Deliver(RecordedHand.Entry());
        double now = 0;
        foreach (var (at, message) in RecordedHand.Hand())
        {
            table.StepSeconds(at - now);
            now = at;
            table.Deliver(message);
        }
        table.Settle();

        Assert.True(check.Mismatches == 0, check.Summary);
        Assert.True(check.OcclusionMismatches == 0, check.Summary);
        Assert.True(check.PartFrames > 100, check.Summary);
        Assert.Empty(table.Host.Errors);
    }
}
