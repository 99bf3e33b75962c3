/*
 * Brings a card table to the point where it waits for one human's choice, exchange or bet, then
 * checks that a reconnect repeats the prompt or that a valid answer is accepted. Room builds the
 * table with that one decision left unanswered, PlayUntil runs it until Prompt recognises the
 * request, and seat.Pending tells what the table waits for. PromptId and Prompt must name the same
 * message for a decision, since PlayUntil filters by the first and judges the body by the second.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tables.Holdem;
using Cardlume.LocalServer.Tests.Tables.Holdem;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>The decisions a card table waits for from a player among bots: asked, answered, and asked again after a reconnect.</summary>
public class TurnPromptTests
{
    private const string Me = "100001";

    public static TheoryData<string, SeatDecision> Decisions => new()
    {
        { CardTableGames.Holdem, SeatDecision.Choice },
        { CardTableGames.Holdem, SeatDecision.Bet },
        { CardTableGames.Baduki, SeatDecision.Exchange },
        { CardTableGames.Baduki, SeatDecision.Bet },
        { CardTableGames.Poker7, SeatDecision.Choice },
        { CardTableGames.Poker7, SeatDecision.Bet },
    };

    /// <summary>A room of the game with one human among bots who leaves <paramref name="decision"/> unanswered.</summary>
    private static (CardTableDealer Dealer, HeadlessTable Table, ScriptedHuman Human) Room(string game, SeatDecision decision)
    {
        // Hold'em needs the Choice room options to reach a card choice; the bet is tested in a
        // Plain room. The other games take no such option here.
        CardTableDealer dealer = game == CardTableGames.Holdem
            ? HoldemFixtures.Dealer(7, decision == SeatDecision.Choice ? HoldemRoomOptions.Choice : HoldemRoomOptions.Plain, 6)
            : TableFixtures.Dealer(game, 7);
        var table = new HeadlessTable(dealer);
        // Stays true unless the choice is under test, because a human who is to reach a later
        // decision has to answer the choice on the way, as Poker7 does before its bet.
        var human = new ScriptedHuman(table, Me) { Chooses = decision != SeatDecision.Choice };
        if (decision == SeatDecision.Exchange)
        {
            human.Exchange = null;
        }

        if (decision == SeatDecision.Bet)
        {
            human.Bet = null;
        }

        // Enters last, so the script's settings are in place before the table can ask anything.
        Assert.True(table.Enter(TableFixtures.Human(Me)));
        return (dealer, table, human);
    }

    /// <summary>Whether a message asks this player for the decision (a bet prompt to its player carries the offers); the limit it shows.</summary>
    private static long? Prompt(MessageId id, byte[] body, SeatDecision decision)
    {
        var buffer = new ByteBuffer(body);
        // The guards tie each decision to its own message, so a choice prompt seen while waiting
        // for a bet falls to the default and gives null, as does a prompt meant for another
        // player.
        switch (decision)
        {
            case SeatDecision.Choice when id == MessageId.GS2C_ReadyChoiceCards:
                var choice = GS2C_READY_CHOICE_CARDS.GetRootAsGS2C_READY_CHOICE_CARDS(buffer);
                return choice.PlayerId == Me ? choice.LimitTime : null;
            case SeatDecision.Exchange when id == MessageId.GS2C_ReadyExchangeCards:
                var exchange = GS2C_READY_EXCHANGE_CARDS.GetRootAsGS2C_READY_EXCHANGE_CARDS(buffer);
                return exchange.PlayerId == Me ? exchange.LimitTime : null;
            case SeatDecision.Bet when id == MessageId.GS2C_ReadyBetting:
                var bet = GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(buffer);
                return bet.PlayerId == Me && bet.BettingsLength > 0 ? bet.LimitTime : null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Everything but Choice and Exchange maps to the betting prompt, so a new decision needs an
    /// arm here and one in Prompt.
    /// </summary>
    private static MessageId PromptId(SeatDecision decision) => decision switch
    {
        SeatDecision.Choice => MessageId.GS2C_ReadyChoiceCards,
        SeatDecision.Exchange => MessageId.GS2C_ReadyExchangeCards,
        _ => MessageId.GS2C_ReadyBetting,
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void A_player_back_on_a_new_connection_is_asked_again_for_the_decision_the_table_waits_for(string game, SeatDecision decision)
    {
        var (dealer, table, human) = Room(game, decision);
        var id = PromptId(decision);
        // Prompt runs twice: as the stop condition, then on the body that met it, which is why the
        // limit can't be null here.
        var limit = Prompt(id, human.PlayUntil(id, body => Prompt(id, body, decision) is not null), decision);
        var seat = TablePlay.SeatOf(dealer, Me);

        table.Leave(Me);
        // Leaving must not settle the decision; were it folded or chosen for the player, there
        // would be nothing to ask again.
        Assert.Equal(decision, seat.Pending);
        // Counted after the leave, so the messages skipped include everything from the old
        // connection.
        var before = human.Inbox.Count;
        Assert.True(table.Enter(TableFixtures.Human(Me)));

        var back = human.Inbox.Skip(before).ToList();
        // The table's state has to come before the prompt that refers to it.
        Assert.Equal(MessageId.GS2C_EnterGame, back[0].Id);
        // Single fails on a missing prompt and on a doubled one.
        var repeated = Assert.Single(back, message => Prompt(message.Id, message.Body, decision) is not null);
        // The limit is the one first shown, so reconnecting gains the player no time.
        Assert.Equal(limit, Prompt(repeated.Id, repeated.Body, decision));
        Assert.Equal(decision, seat.Pending);
    }

    public static TheoryData<string, SeatDecision> Moves => new()
    {
        { CardTableGames.Holdem, SeatDecision.Choice },
        { CardTableGames.Baduki, SeatDecision.Exchange },
        { CardTableGames.Poker7, SeatDecision.Choice },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_valid_choice_or_exchange_is_taken_without_an_error(string game, SeatDecision decision)
    {
        var (dealer, table, human) = Room(game, decision);
        var id = PromptId(decision);
        human.PlayUntil(id, body => Prompt(id, body, decision) is not null);
        var seat = TablePlay.SeatOf(dealer, Me);
        // ToArray fixes the codes now; a lazy query could read the hand as it is after the move.
        var held = seat.Cards.Select(dealt => dealt.Card.Code).ToArray();
        var before = human.Inbox.Count;

        // An exchange names one held card and a choice names two, both from the player's real hand
        // so that the move is valid.
        var body = decision == SeatDecision.Exchange ? ClientMessages.Exchange(held[0]) : ClientMessages.Choice(held[0], held[1]);
        table.Send(Me, decision == SeatDecision.Exchange ? MessageId.C2GS_ExchangeCards : MessageId.C2GS_ChoiceCards, body);

        Assert.Empty(TablePlay.Errors(human, before));
        // The table may already wait for the player's next decision, so only the answered one is
        // ruled out.
        Assert.NotEqual(decision, seat.Pending);
        // The card named first leaves the hand in both kinds of move, which shows the message was
        // acted on and not merely accepted.
        Assert.DoesNotContain(held[0], seat.Cards.Select(dealt => dealt.Card.Code));
    }
}
