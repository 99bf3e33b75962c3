/*
 * Plays a seeded six-seat hand up to a point where the human is asked to bet or to choose cards,
 * sends one bad request and checks the answer. The human is scripted to leave that request open,
 * so the hand waits while the test acts. Each case is a pair of labels: the situation picks the
 * room rule and the message to wait for, and the input picks the body and its message id. A
 * snapshot taken before the send is compared with the same values after it.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tables.Holdem;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Holdem;

/// <summary>Input a Hold'em player should not send is refused with a game error and changes neither money, cards nor turn.</summary>
public class HoldemBadInputTests
{
    private const string Me = "100001";

    /// <summary>
    /// The labels steer the test: the switch below matches them word for word, and the prefix "a
    /// drop" selects the message id, so a reworded case must be changed there too.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "betting turn", "a free bet below the smallest" },
        { "betting turn", "a free bet beyond the chips" },
        { "betting turn", "a bet not offered" },
        { "betting turn", "a bet for an earlier step" },
        { "betting turn", "a body that does not parse" },
        { "betting turn", "a drop outside the choice" },
        { "choice", "a drop of a card not held" },
        { "choice", "a drop that names no card" },
        { "choice", "a bet out of turn" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_input_is_refused_and_changes_nothing(string situation, string input)
    {
        var dealer = HoldemFixtures.Dealer(31, situation == "choice" ? HoldemRoomOptions.Choice : HoldemRoomOptions.Plain, 6);
        var table = new HeadlessTable(dealer);
        var human = new ScriptedHuman(table, Me) { Bet = null, Chooses = false };
        table.Enter(TableFixtures.Human(Me));
        // ReadyBetting is also sent for other players' turns, so the betting situation waits for
        // the one that names this player.
        var turn = situation == "choice"
            ? human.PlayUntil(MessageId.GS2C_ReadyChoiceCards)
            : human.PlayUntil(MessageId.GS2C_ReadyBetting, body => GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(body)).PlayerId == Me);
        var seat = dealer.Seats.Single(candidate => candidate?.Id == Me)!;
        // The cards are joined into a string because the tuple would otherwise hold the live list,
        // which equals itself even after a change.
        var before = (seat.Bet.Stack, seat.Bet.TotalBet, seat.Pending, Cards: string.Join(",", seat.Cards), dealer.Step, table.Balances[Me]);
        var notHeld = Enumerable.Range(0, Card.DeckSize).Select(Card.FromIndex).First(card => !seat.Cards.Exists(dealt => dealt.Card == card)).Code;
        // No betting request exists in the choice situation, so ready stays default there; only
        // the switch arms of betting cases may read it.
        var ready = situation == "choice" ? default : GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(turn));
        var smallest = situation == "choice" ? 0 : Wire.Offers(ready).Single(offer => offer.Type == BettingType.HoldemFree).Amount;
        // Each body is wrong in one respect. The free bets miss the allowed range by one chip, the
        // early bet is a Call with its step lowered by one, and the drop outside the choice names
        // a card the player does hold. The bet out of turn carries the dealer's current step, so a
        // stale step cannot be what gets it refused.
        var body = input switch
        {
            "a free bet below the smallest" => ClientMessages.Betting(BettingType.HoldemFree, ready.GameStep, ready.BettingRound, freeBet: smallest - 1),
            "a free bet beyond the chips" => ClientMessages.Betting(BettingType.HoldemFree, ready.GameStep, ready.BettingRound, freeBet: seat.Bet.Stack + 1),
            "a bet not offered" => ClientMessages.Betting(BettingType.Double, ready.GameStep, ready.BettingRound),
            "a bet for an earlier step" => ClientMessages.Betting(BettingType.Call, ready.GameStep - 1, ready.BettingRound),
            "a body that does not parse" => [9, 0, 0, 0, 200, 1, 7, 7, 7],
            "a drop outside the choice" => ClientMessages.Choice(seat.Cards[0].Card.Code, CardType.None),
            "a drop of a card not held" => ClientMessages.Choice(notHeld, CardType.None),
            "a drop that names no card" => ClientMessages.Choice(CardType.Back, CardType.None),
            "a bet out of turn" => ClientMessages.Betting(BettingType.Die, dealer.Step, 0),
            _ => throw new ArgumentOutOfRangeException(nameof(input)),
        };
        var id = input.StartsWith("a drop", StringComparison.Ordinal) ? MessageId.C2GS_ChoiceCards : MessageId.C2GS_Betting;
        var received = human.Inbox.Count;

        table.Send(Me, id, body);

        // Exactly one new message may arrive, so a refusal that also triggered a regular table
        // message would fail here.
        var error = Assert.Single(human.Inbox.Skip(received));
        Assert.Equal(MessageId.GS2C_NotiGameError, error.Id);
        Assert.Equal(before, (seat.Bet.Stack, seat.Bet.TotalBet, seat.Pending, string.Join(",", seat.Cards), dealer.Step, table.Balances[Me]));
    }
}
