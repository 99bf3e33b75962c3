/*
 * Replays a recorded hand through the table at its recorded times, then checks that the main steps
 * appear in order, that the result view has closed and that the host logged no errors.
 */
using Cardlume.CardLobby;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker.Flow;

/// <summary>The recorded hand that the benchmark replays, played into the table at its own pace.</summary>
public sealed class RecordedHandTests
{
    [Fact]
    public void The_recorded_hand_plays_from_the_deal_to_the_break()
    {
        using var table = new PokerTable();
        table.Deliver(RecordedHand.Entry());
        double now = 0;
        foreach (var (at, message) in RecordedHand.Hand())
        {
            // Recorded times count from the start, so only the difference from the previous
            // message is stepped.
            table.StepSeconds(at - now);
            now = at;
            table.Deliver(message);
        }
        table.Settle();

        string[] shown =
        [
            "card 0 3", "choice open", "discard 0 C3", "card 0 3", "bet 1 Half", "bet 0 Call", "card 0 4", "card 0 5", "card 0 6",
            "reveal 1 D9", "reveal 2 DQ", "result", "popup " + PopResultMade.TEMPLATE, "popup " + PopResultChips.TEMPLATE,
        ];
        var timeline = table.Timeline;
        int next = 0;
        foreach (var entry in shown)
        {
            // A missing entry gives -1 + 1 = 0, which fails below; a hit moves the search past
            // itself, so the repeated "card 0 3" needs two occurrences.
            next = timeline.IndexOf(entry, next) + 1;
            Assert.True(next > 0, entry + " in order in:\n" + string.Join("\n", timeline));
        }
        Assert.False(table.Scene.result!.Node.ActiveSelf);
        Assert.Empty(table.Host.Errors);
    }
}
