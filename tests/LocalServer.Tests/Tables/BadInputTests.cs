/*
 * Plays a table built from a fixed number up to a moment where the human seat owes a decision,
 * sends one malformed or misplaced message for that seat, and compares the state on both sides of
 * the send. A case is a pair of texts: the first selects the game and the decision left open, the
 * second selects the message. The prompt body returned by PlayUntil feeds the message builder, so
 * a bet can be wrong in one respect only. The snapshot and the inbox count have to be taken after
 * PlayUntil and before Send, or ordinary play would show up as a change.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>Input a player should not send is refused with a game error, and changes neither money nor turn.</summary>
public class BadInputTests
{
    private const string Me = "100001";

    public static TheoryData<string, string> Cases => new()
    {
        { "betting turn", "a bet not offered" },
        { "betting turn", "a bet for an earlier step" },
        { "betting turn", "a body that does not parse" },
        { "betting turn", "a message the table does not take" },
        { "betting turn", "a choice outside the choice" },
        { "choice", "a card not held" },
        { "choice", "one card twice" },
        { "choice", "a bet out of turn" },
        { "exchange", "a card not held" },
        { "exchange", "one card twice" },
        { "exchange", "a bet out of turn" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_input_is_refused_and_changes_nothing(string situation, string input)
    {
        var game = situation == "exchange" ? CardTableGames.Baduki : CardTableGames.Poker7;
        var dealer = TableFixtures.Dealer(game, 31);
        var table = new HeadlessTable(dealer);
        // Leaving a decision unscripted is what stops play: the table then waits on this seat, and
        // the bad message arrives while that decision is still pending.
        var human = new ScriptedHuman(table, Me) { Chooses = situation != "choice", Exchange = null };
        if (situation == "betting turn")
        {
            human.Bet = null;
        }

        table.Enter(TableFixtures.Human(Me));
        // Betting and exchange prompts are matched on PlayerId as well, because prompts for the
        // other seats reach this inbox too and would stop play too early.
        var turn = situation switch
        {
            "choice" => human.PlayUntil(MessageId.GS2C_ReadyChoiceCards),
            "exchange" => human.PlayUntil(MessageId.GS2C_ReadyExchangeCards, body => GS2C_READY_EXCHANGE_CARDS.GetRootAsGS2C_READY_EXCHANGE_CARDS(new ByteBuffer(body)).PlayerId == Me),
            _ => human.PlayUntil(MessageId.GS2C_ReadyBetting, body => GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(body)).PlayerId == Me),
        };
        var seat = dealer.Seats.Single(candidate => candidate?.Id == Me)!;
        // The cards are joined into text because the list itself would be compared by reference
        // and would follow a change made in place.
        var before = (seat.Bet.Stack, seat.Bet.TotalBet, seat.Pending, Cards: string.Join(",", seat.Cards), dealer.Step, table.Balances[Me]);
        // Only the human's own hand is excluded, so this card may lie in the stock or in another
        // player's hand.
        var notHeld = Enumerable.Range(0, Card.DeckSize).Select(Card.FromIndex).First(card => !seat.Cards.Exists(dealt => dealt.Card == card)).Code;
        var held = seat.Cards[0].Card.Code;
        // The two arms guarded by Poker7 must stay above the unguarded arms of the same text,
        // which serve the exchange case. The out-of-turn bet carries the current step, so its
        // timing is the only thing wrong with it.
        var (id, body) = input switch
        {
            "a bet not offered" => (MessageId.C2GS_Betting, Betting(BettingType.Full, turn)),
            "a bet for an earlier step" => (MessageId.C2GS_Betting, ClientMessages.Betting(BettingType.Die, dealer.Step - 1, 0)),
            "a body that does not parse" => (MessageId.C2GS_Betting, new byte[] { 9, 0, 0, 0, 200, 1, 7, 7, 7 }),
            "a message the table does not take" => ((MessageId)2007, ClientMessages.Action(ActionType.None)),
            "a choice outside the choice" => (MessageId.C2GS_ChoiceCards, ClientMessages.Choice(held, seat.Cards[1].Card.Code)),
            "a card not held" when game == CardTableGames.Poker7 => (MessageId.C2GS_ChoiceCards, ClientMessages.Choice(notHeld, held)),
            "one card twice" when game == CardTableGames.Poker7 => (MessageId.C2GS_ChoiceCards, ClientMessages.Choice(held, held)),
            "a card not held" => (MessageId.C2GS_ExchangeCards, ClientMessages.Exchange(held, notHeld)),
            "one card twice" => (MessageId.C2GS_ExchangeCards, ClientMessages.Exchange(held, held)),
            "a bet out of turn" => (MessageId.C2GS_Betting, ClientMessages.Betting(BettingType.Die, dealer.Step, 0)),
            _ => throw new ArgumentOutOfRangeException(nameof(input)),
        };
        var received = human.Inbox.Count;

        table.Send(Me, id, body);

        // Exactly one new message is allowed, so a refusal that also prompted the seat again or
        // announced a move would fail here.
        var answers = human.Inbox.Skip(received).ToList();
        var error = Assert.Single(answers);
        Assert.Equal(MessageId.GS2C_NotiGameError, error.Id);
        Assert.Equal(0, GS2C_NOTI_GAME_ERROR.GetRootAsGS2C_NOTI_GAME_ERROR(new ByteBuffer(error.Body)).Action);
        Assert.Equal(before, (seat.Bet.Stack, seat.Bet.TotalBet, seat.Pending, string.Join(",", seat.Cards), dealer.Step, table.Balances[Me]));
    }

    /// <summary>
    /// Asserts first that the prompt really lacks this bet, then copies the prompt's step and
    /// round, so that the bet type is the only ground for refusal.
    /// </summary>
    private static byte[] Betting(BettingType type, byte[] turn)
    {
        var ready = GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(turn));
        Assert.DoesNotContain(Wire.Offers(ready), offer => offer.Type == type);
        return ClientMessages.Betting(type, ready.GameStep, ready.BettingRound);
    }
}
