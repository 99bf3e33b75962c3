/*
 * Replays a recorded hand against a live table and checks the order in which its stages become
 * visible. Play feeds the messages in at their recorded times, answers the player's turns and
 * calls an observer after each frame. The observer turns changes on the board and in the hands
 * into a list of events, to which the result event adds its winners. The final list, the bets sent
 * and the time scale are then compared with the expected hand.
 */
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Poker;
using Cardlume.Engine;
using Cardlume.Holdem;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

public sealed class HoldemRecordedHandTests
{
    /// <summary>The recorded hand played in at its times: what the table shows after each street, and at the end.</summary>
    [Fact]
    public void A_recorded_hand_shows_each_street_the_showdown_and_the_result()
    {
        using var table = new HoldemTable();
        table.Deliver(RecordedHoldemHand.Entry());
        table.Settle();
        var seen = new List<string>();
        HoldemGameManager.OnShowResult += winners => seen.Add("result " + string.Join(",", winners));
        var scene = table.Scene;
        int lastBoard = 0;
        bool mineUp = false;

        Play(table, RecordedHoldemHand.Hand(), () =>
        {
            // Counts face-up board cards; the property pattern skips empty slots as well as
            // face-down cards.
            int faceUp = scene.board.communityCards.lstCardObj.Count(c => c is { data.isFront: true });
            // The flop's cards turn one after another: only the whole streets are recorded.
            if (faceUp != lastBoard && faceUp is 0 or >= 3)
            {
                seen.Add("board " + faceUp);
                lastBoard = faceUp;
            }
            // The own cards count as up once both are there and neither is a card back; the flag
            // records this a single time.
            var mine = scene.seats[0].MyCards();
            if (!mineUp && mine.Count == 2 && !mine.Contains(CardType.Back))
            {
                mineUp = true;
                seen.Add("own cards up");
            }
            // The hand at index 1 belongs to the opponent. Both cards must be active and face up
            // in the same frame, so a half-turned hand is not yet a showdown.
            var hand = scene.board.arrHand[1].arrCardObject;
            if (hand[0]!.Node.ActiveSelf && hand[1]!.Node.ActiveSelf && hand[0]!.data is { isFront: true } && hand[1]!.data is { isFront: true }
                && !seen.Contains("showdown opened"))
            {
                seen.Add("showdown opened");
            }
        });

        // The closing "board 0" is recorded when the face-up count falls from five to zero, which
        // shows the board was cleared after the result.
        Assert.Equal(["own cards up", "board 3", "board 4", "board 5", "showdown opened", "result " + RecordedHoldemHand.Ada, "board 0"], seen);
        // The first turn offers no check, so it is answered with a call; the three later turns are
        // checked.
        Assert.Equal(["Call", "Check", "Check", "Check"], table.SentBets());
        // A scale of 1 means the table ended at normal speed, with no catch-up still in force.
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>Every message at its recorded second; the player answers each own turn with a check, else a call.</summary>
    internal static void Play(HoldemTable table, List<TimedMessage> hand, Action observe)
    {
        int next = 0;
        // Runs three seconds past the recording's length, leaving time for the result and the
        // clearing of the board.
        double end = RecordedHoldemHand.Length(hand) + 3;
        var lounge = LoungeGameManager.GetInstance()!;
        for (double now = 0; now < end; now += 1 / 60.0)
        {
            // A loop rather than a single test, since several messages may fall due within one
            // frame of 1/60 second; the list must be in time order, because the first message not
            // yet due stops it.
            while (next < hand.Count && hand[next].At <= now)
            {
                table.Deliver(hand[next].Message);
                next++;
            }
            // Answering before the frame is stepped lets a turn that opened in the previous frame
            // be played at once.
            if (lounge.isCurBettingAction)
            {
                table.Manager.SendBetting(table.Scene.Offers.ContainsKey(BettingType.Check) ? BettingType.Check : BettingType.Call, 0);
            }
            table.Host.Step();
            observe();
        }
    }
}
