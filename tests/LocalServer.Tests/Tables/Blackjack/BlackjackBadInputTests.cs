using System.Text;
using Cardlume.LocalServer.Tables.Blackjack;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

/// <summary>Requests the table cannot take are refused to their sender with a toast, and the table stays as it was.</summary>
public class BlackjackBadInputTests
{
    /// <summary>Where a request is sent: while betting, at p1's turn on 8 and 9 with 20 000 of 30 000 bet, or at the insurance question.</summary>
    public enum Moment
    {
        Betting,
        Turn,
        Insurance,
    }

    public static TheoryData<string, Moment, BJActionType, int, int, GameError> Requests => new()
    {
        { "a hit while betting", Moment.Betting, BJActionType.Hit, 0, 0, GameError.NotPlayerTurn },
        { "a bet during the turns", Moment.Turn, BJActionType.Bet, 0, 0, GameError.GameStep },
        { "a deal during the turns", Moment.Turn, BJActionType.Deal, 0, 0, GameError.GameStep },
        { "a split of unequal cards", Moment.Turn, BJActionType.Split, 0, 0, GameError.UnSelectableBetting },
        { "a double it cannot pay", Moment.Turn, BJActionType.DoubleDown, 0, 0, GameError.NoMoney },
        { "a chip past the row", Moment.Betting, BJActionType.Bet, 0, 5, GameError.UnSelectableBetting },
        { "a chip before the row", Moment.Betting, BJActionType.Bet, 0, -1, GameError.UnSelectableBetting },
        { "a chip it cannot pay", Moment.Betting, BJActionType.Bet, 0, 3, GameError.NoMoney },
        { "a bet on somebody else's seat", Moment.Betting, BJActionType.Bet, 2, 0, GameError.NoPlayerInfo },
        { "a bet on a seat out of the table", Moment.Betting, BJActionType.Bet, 7, 0, GameError.NoPlayerInfo },
        { "a deal below the minimum", Moment.Betting, BJActionType.Deal, 0, 0, GameError.UnSelectableBetting },
        { "a double bet of nothing", Moment.Betting, BJActionType.DoubleBet, 0, -1, GameError.UnSelectableBetting },
        { "a rebet without an earlier round", Moment.Betting, BJActionType.Rebet, 0, 0, GameError.UnSelectableBetting },
        { "insurance while betting", Moment.Betting, BJActionType.Insurance, 0, 0, GameError.GameStep },
        { "even money without a blackjack", Moment.Insurance, BJActionType.EvenMoney, 0, 0, GameError.UnSelectableBetting },
        { "insurance for somebody else's seat", Moment.Insurance, BJActionType.Insurance, 2, 0, GameError.NotPlayingUser },
        { "a seat beyond the neighbours", Moment.Betting, BJActionType.PlayerSitIn, 3, 0, GameError.RoomAlreadyFull },
        { "a seat that is taken", Moment.Betting, BJActionType.PlayerSitIn, 2, 0, GameError.RoomAlreadyFull },
        { "giving up somebody else's seat", Moment.Betting, BJActionType.PlayerSitOut, 2, 0, GameError.NoPlayerInfo },
        { "an action the table does not know", Moment.Turn, (BJActionType)999, 0, 0, GameError.Unexpected },
        { "an emoticon that does not exist", Moment.Betting, BJActionType.Emotion, 0, 9999, GameError.Unexpected },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_the_table_cannot_take_is_refused_and_changes_nothing(string name, Moment moment, BJActionType action, int seat, int sub, GameError refusal)
    {
        var table = At(moment);
        var before = Fingerprint(table.Dealer);
        var sent = table.Table.Inbox("p1").Count;

        table.Act("p1", action, seat, sub);

        Assert.True(Fingerprint(table.Dealer) == before, name);
        var answers = table.Table.Inbox("p1").Skip(sent).ToList();
        Assert.Equal([MessageId.GS2C_NotiGameError], answers.Select(m => m.Id));
        Assert.Equal([refusal.ToString()], table.Refusals("p1"));
        Assert.Empty(table.Refusals("p2"));
    }

    public static TheoryData<string, MessageId, byte[]> Bodies => new()
    {
        { "an empty body", MessageId.C2GS_BlackJackAction, [] },
        { "a body too short for a table", MessageId.C2GS_BlackJackAction, [1, 0] },
        { "a root pointing outside the body", MessageId.C2GS_BlackJackAction, [200, 0, 0, 0, 1, 2, 3, 4] },
        { "text instead of a table", MessageId.C2GS_BlackJackAction, Encoding.UTF8.GetBytes("HIT ME PLEASE") },
        { "a room request that does not read", MessageId.C2GS_BlackJackRoomInfo, [255, 255, 255, 255] },
        { "a message of another table", MessageId.C2GS_Betting, MessageBody.Build(b => C2GS_BETTING.CreateC2GS_BETTING(b, 1, BettingType.Call)) },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_body_that_does_not_read_is_refused_and_changes_nothing(string name, MessageId id, byte[] body)
    {
        var table = At(Moment.Turn);
        var before = Fingerprint(table.Dealer);

        table.Table.Send("p1", id, body);

        Assert.True(Fingerprint(table.Dealer) == before, name);
        Assert.Equal([nameof(GameError.Unexpected)], table.Refusals("p1"));
    }

    [Fact]
    public void A_turn_action_of_a_player_whose_turn_it_is_not_is_refused()
    {
        var table = At(Moment.Turn);
        var before = Fingerprint(table.Dealer);

        table.Act("p2", BJActionType.Hit);

        Assert.Equal(before, Fingerprint(table.Dealer));
        Assert.Equal([nameof(GameError.NotPlayerTurn)], table.Refusals("p2"));
    }

    [Fact]
    public void A_surrender_after_a_hit_and_a_second_answer_to_the_insurance_are_refused()
    {
        var turn = At(Moment.Turn);
        turn.Act("p1", BJActionType.Hit);
        var afterHit = Fingerprint(turn.Dealer);
        turn.Act("p1", BJActionType.Surrender);
        Assert.Equal(afterHit, Fingerprint(turn.Dealer));
        Assert.Equal([nameof(GameError.UnSelectableBetting)], turn.Refusals("p1"));

        var insurance = At(Moment.Insurance);
        insurance.Act("p1", BJActionType.Reject, 0);
        var answered = Fingerprint(insurance.Dealer);
        insurance.Act("p1", BJActionType.Insurance, 0);
        Assert.Equal(answered, Fingerprint(insurance.Dealer));
        Assert.Equal([nameof(GameError.AlreadySelected)], insurance.Refusals("p1"));
    }

    /// <summary>
    /// A public room (no bots) with p1 at seat 0 and p2 at seat 2; p1 holds 30 000. At the turn p1 has
    /// 20 000 on an 8 and a 9 against the dealer's 7, p2 plays after; at the insurance question the
    /// dealer shows an ace.
    /// </summary>
    private static BlackjackTable At(Moment moment)
    {
        var dealer = BlackjackFixtures.Dealer(BlackjackFixtures.Public);
        dealer.StackShoe(CardText.Parse(moment == Moment.Insurance ? "S8 D5 SA H9 H10 H7" : "S8 D5 S7 H9 H10 H7 C2"));
        var table = new BlackjackTable(dealer);
        table.Enter("p1", money: 30_000);
        table.Enter("p2");
        table.Act("p2", BJActionType.PlayerSitOut, 1);
        table.Act("p2", BJActionType.PlayerSitIn, 2);
        Assert.Equal(("p1", "p2"), (dealer.Seats[0].Player?.Id, dealer.Seats[2].Player?.Id));
        if (moment != Moment.Betting)
        {
            table.Act("p1", BJActionType.Bet, 0, 1);
            table.Act("p1", BJActionType.Bet, 0, 1);
            table.Act("p1", BJActionType.Deal);
            table.Act("p2", BJActionType.Bet, 2, 0);
            table.Act("p2", BJActionType.Deal);
            Assert.Equal(moment == Moment.Insurance ? null : (0, 0), dealer.Turn);
        }

        return table;
    }

    /// <summary>Everything a request could change: the seats and their hands, the players' money, the shoe, the turn.</summary>
    private static string Fingerprint(BlackjackDealer dealer)
    {
        var text = new StringBuilder();
        foreach (var seat in dealer.Seats)
        {
            text.Append($"[{seat.Index} {seat.Player?.Id} {seat.IsMain} {seat.InsuranceStake} {seat.IsSelectBet} {seat.IsSelectEvenInsur}");
            foreach (var hand in seat.Hands)
            {
                text.Append($" ({hand.Stake} {hand.DoubleDown} {hand.Result} {hand.Finished} {string.Join(",", hand.Cards)})");
            }

            text.Append(']');
        }

        foreach (var player in dealer.Players)
        {
            text.Append($" {player.Id}:{player.Money}/{player.Staked}/{player.Paid}");
        }

        return text.Append($" shoe {dealer.Shoe.Remaining} turn {dealer.Turn} dealer {string.Join(",", dealer.DealerHand.Cards)}").ToString();
    }
}
