/*
 * Checks what the seats show while a draw message lays out the board: the round's bet amounts, the
 * blind rule's markers and a folded player's made hand. The tests play a hand up to the first
 * betting round, assert that the item is in the expected state, then deliver a flop or a showdown.
 * Timing matters: StepSeconds stops partway through the dealing, while Settle lets it finish, and
 * the bet amounts are expected to differ between the two.
 */
using Cardlume.Client.Tests.Poker;
using Cardlume.Holdem;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>What the seats show while the board is dealt after a betting round.</summary>
public sealed class HoldemDrawTests
{
    private const long T0 = HoldemTable.T0;
    private const string Me = HoldemTable.Me;
    private const string Bot = "bot";

    private static readonly CardType[] Flop = [CardType.S2, CardType.H7, CardType.DK];
    /// <summary>
    /// Starts with the same three cards as the flop, in the same order, so both describe one hand.
    /// </summary>
    private static readonly CardType[] Board = [CardType.S2, CardType.H7, CardType.DK, CardType.C9, CardType.S4];

    /// <summary>
    /// Enters between hands and then starts one, so the cards are really dealt under the given rule
    /// before a test goes on. The caller owns the returned table and has to dispose of it.
    /// </summary>
    private static HoldemTable Betting(string rule)
    {
        var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, Bot, 9, rule, [], new WirePlayer(Me, 0), new WirePlayer(Bot, 1)));
        table.Settle();
        table.Deliver(TableWire.GameStart(T0, (int)HoldemGameStep.Start, 300, "hand-1",
            new WirePlayer(Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] },
            new WirePlayer(Bot, 1) { Cards = [WireCard.Hidden, WireCard.Hidden] }));
        table.Settle();
        return table;
    }

    /// <summary>
    /// The amounts are indexed by local seat, so the player's id is translated first. The lookup
    /// goes through a shared manager and needs a table that has already been entered with that
    /// player.
    /// </summary>
    private static bool AmountShown(HoldemTable table, string id) =>
        table.Scene.betMonty!.arrRoot[PlayerInfoManager.GetInstance().GetIdToIndex(id)]!.ActiveSelf;

    /// <summary>
    /// The second value is how many seconds into the draw the amounts must still be visible. It has
    /// to fall before the dealing ends: 1.5 lies inside the two seconds of the showdown mark.
    /// </summary>
    public static TheoryData<HoldemGameStep, double> DrawCases => new()
    {
        // The flop drops in and turns: the round's amounts stay on the seats while it does.
        { HoldemGameStep.Flop, 0.1 },
        // The showdown mark stands for two seconds before the hands open: the amounts stay under it.
        { HoldemGameStep.Showdown, 1.5 },
    };

    [Theory]
    [MemberData(nameof(DrawCases))]
    public void The_rounds_bet_amounts_stay_on_the_seats_until_the_board_is_dealt(HoldemGameStep step, double during)
    {
        using var table = Betting("N");
        table.Deliver(TableWire.BettingResult(T0, (int)HoldemGameStep.Betting1, Bot, BettingType.Call, 4_000, 2_000, 2_000, 98_000));
        table.Settle();
        // Confirms that the call put an amount on the seat, without which its later disappearance
        // would mean nothing.
        Assert.True(AmountShown(table, Bot));

        // A flop carries three board cards, while the showdown brings all five at once.
        table.Deliver(HoldemWire.Draw(T0, (int)step, step == HoldemGameStep.Flop ? Flop : Board,
            new WireDraw(Me, [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)]),
            new WireDraw(Bot, [WireCard.Up(CardType.C2), WireCard.Up(CardType.D3)])));
        table.Host.StepSeconds(during);
        Assert.True(AmountShown(table, Bot));

        table.Settle();
        Assert.False(AmountShown(table, Bot));
    }

    [Fact]
    public void Under_the_blind_rule_the_markers_leave_the_seats_when_the_flop_is_drawn()
    {
        using var table = Betting("B");
        // The own seat is the first one; the other player's is found through the local index of
        // its id.
        var seats = new[] { table.Scene.seats[0], table.Scene.GetPlayarea(PlayerInfoManager.GetInstance().GetIdToIndex(Bot))! };
        Assert.All(seats, seat => Assert.True(seat.tf_rule!.Node.ActiveSelf));
        // The marker names the rule in the player's language, not by its text key.
        Assert.All(seats, seat => Assert.False(seat.tf_rule!.Content.StartsWith('#')));

        // Only the own hand is in this draw, yet the other player's marker has to leave as well.
        table.Deliver(HoldemWire.Draw(T0, (int)HoldemGameStep.Flop, Flop,
            new WireDraw(Me, [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)])));
        table.Settle();

        Assert.All(seats, seat => Assert.False(seat.tf_rule!.Node.ActiveSelf));
        Assert.Equal([CardType.SA, CardType.HK], table.Scene.seats[0].MyCards());
    }

    [Fact]
    public void Under_the_blind_rule_the_markers_leave_the_seats_at_a_showdown_dealt_straight_after_the_first_round()
    {
        using var table = Betting("B");
        var seats = new[] { table.Scene.seats[0], table.Scene.GetPlayarea(PlayerInfoManager.GetInstance().GetIdToIndex(Bot))! };
        Assert.All(seats, seat => Assert.True(seat.tf_rule!.Node.ActiveSelf));

        // Everyone is all in before the flop: the whole board comes with the showdown.
        table.Deliver(HoldemWire.Draw(T0, (int)HoldemGameStep.Showdown, Board,
            new WireDraw(Me, [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)]),
            new WireDraw(Bot, [WireCard.Up(CardType.C2), WireCard.Up(CardType.D3)])));
        table.Settle();

        // No flop message came before this showdown, so the markers have to leave on this path
        // too.
        Assert.All(seats, seat => Assert.False(seat.tf_rule!.Node.ActiveSelf));
        Assert.Equal([CardType.SA, CardType.HK], table.Scene.seats[0].MyCards());
    }

    [Fact]
    public void A_folded_players_made_hand_stays_off_its_seat_while_the_board_is_dealt()
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, Bot, 9, "N", [], new WirePlayer(Me, 0), new WirePlayer(Bot, 1)));
        table.Settle();
        // The own hand arrives already graded, as no pair with the ace, which is what puts a made
        // hand on the seat.
        table.Deliver(TableWire.GameStart(T0, (int)HoldemGameStep.Start, 300, "hand-1",
            new WirePlayer(Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.H4)], Hand = (int)HoldemHand.NoPair, HandCards = [CardType.SA] },
            new WirePlayer(Bot, 1) { Cards = [WireCard.Hidden, WireCard.Hidden] }));
        table.Settle();
        var mine = table.Scene.seats[0];
        Assert.True(mine.made!.ActiveSelf);

        table.Deliver(TableWire.BettingResult(T0, (int)HoldemGameStep.Betting1, Me, BettingType.Die, 600, 0, 300, 99_700));
        table.Settle();
        // The fold itself takes the made hand away, before any board card is dealt.
        Assert.False(mine.made.ActiveSelf);

        // The server deals on for the players still in the hand only.
        table.Deliver(HoldemWire.Draw(T0, (int)HoldemGameStep.Flop, [CardType.S2, CardType.S7, CardType.SK],
            new WireDraw(Bot, [WireCard.Hidden, WireCard.Hidden])));
        table.Settle();

        // The own player is missing from the draw, and dealing the flop must not bring the made
        // hand back.
        Assert.False(mine.made.ActiveSelf);
    }
}
