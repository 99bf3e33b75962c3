/*
 * Follows the seat panels through the break and into the next hand. The first test starts in the
 * middle of a hand, delivers a break message with varying records for the other player, and checks
 * panel, player id, local seat and waiting label together, as they must agree. It also watches the
 * own panel on each frame while the step queue empties. The second test enters during the break
 * and starts a hand that one seated player sits out.
 */
using Cardlume.Client.Tests.Poker;
using Cardlume.Holdem;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

public sealed class HoldemBreakTests
{
    private const string Me = HoldemTable.Me;
    /// <summary>
    /// PlayerState values are cast to uint because a record's State can combine several, as in
    /// WaitGame with WaitExit.
    /// </summary>
    private const uint Play = (uint)PlayerState.Play;
    private const uint WaitGame = (uint)PlayerState.WaitGame;
    private const uint WaitExit = (uint)PlayerState.WaitExit;

    /// <summary>
    /// The other player's record in the break message: its server seat (-1: listed as a spectator, absent: not
    /// listed) and state. Expected: whether its seat panel (local seat 1) stays shown through the break, with the
    /// waiting label.
    /// </summary>
    public static TheoryData<string, int?, uint, bool, bool> Breaks => new()
    {
        { "played the hand", 1, Play, true, false },
        // the dealer marks everyone as waiting for the next hand between hands
        { "waits for the next hand", 1, WaitGame, true, true },
        { "waits and reserved the exit", 1, WaitGame | WaitExit, true, true },
        { "left for the spectators", -1, WaitGame, false, false },
        { "not listed", null, 0, false, false },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void The_break_keeps_every_seated_player_on_a_shown_seat_panel(string what, int? otherSeat, uint otherState, bool shown, bool waiting)
    {
        using var table = new HoldemTable();
        var cards = new[] { WireCard.Up(CardType.SA), WireCard.Up(CardType.HK) };
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting2, "other", 9, "N", [CardType.HA, CardType.D7, CardType.C2],
            new WirePlayer(Me, 0) { Cards = cards, Betting = BettingType.Call, BetMoney = 200 },
            new WirePlayer("other", 1) { Cards = [WireCard.Hidden, WireCard.Hidden], Betting = BettingType.Call, BetMoney = 200 }));
        table.Settle();
        var mine = table.Scene.seats[0];
        var other = table.Scene.seats[1];
        // Both panels must be up first, or a hidden panel after the break would say nothing about
        // the break.
        Assert.True(mine.Node.ActiveSelf && other.Node.ActiveSelf, what + ": both seated before the break");

        var listed = new List<WirePlayer> { new(Me, 0) { State = WaitGame } };
        // Null leaves the player out of the message altogether, which differs from -1, where it is
        // listed without a seat.
        if (otherSeat is { } seat)
        {
            listed.Add(new WirePlayer("other", seat) { State = otherState });
        }
        table.Deliver(TableWire.BreakTime(HoldemTable.T0 + 1_000, (int)HoldemGameStep.BreakTime, 0, [.. listed]));
        // Frame by frame: the own panel never blinks out while the break clears the table.
        for (int frame = 0; frame < 120 && (EnumeratorQueue.Count > 0 || EnumeratorQueue.curr is not null); frame++)
        {
            Assert.True(mine.Node.ActiveSelf, what + ": the own panel shows at frame " + frame);
            table.Host.Step();
        }
        table.Settle();

        Assert.True(mine.Node.ActiveSelf, what + ": the own panel shows");
        Assert.Equal(Me, mine.playerId);
        Assert.Equal(shown, other.Node.ActiveSelf);
        // A panel that is hidden must also have let go of its player, and the lookup by id below
        // must then give -1 instead of the old seat 1.
        Assert.Equal(shown ? "other" : null, other.playerId);
        Assert.Equal(shown ? 1 : -1, PlayerInfoManager.GetInstance().GetIdToIndex("other"));
        Assert.Equal(waiting, other.tf_waiting!.ActiveSelf);
        // The break clears the cards even though the panels stay: the own hand is empty, and
        // neither open cards nor card backs remain visible at the seats.
        Assert.Empty(mine.MyCards());
        var hands = table.Scene.board.arrHand;
        Assert.All(hands, hand => Assert.DoesNotContain(hand.arrCardObject, c => c!.Node.ActiveSelf));
        Assert.All(hands, hand => Assert.DoesNotContain(hand.arrBackCard, b => b is { ActiveSelf: true }));
    }

    [Fact]
    public void A_seated_player_left_out_of_the_next_hand_keeps_its_seat_panel_with_the_waiting_label()
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, "", 9, "N", [],
            new WirePlayer(Me, 0), new WirePlayer("sitter", 1), new WirePlayer("bot", 2)));
        table.Settle();

        // The sitter is listed in its seat but in WaitGame and without cards, while the other two
        // are in Play with two cards each.
        table.Deliver(TableWire.GameStart(HoldemTable.T0 + 1_000, (int)HoldemGameStep.Start, 300, "hand-2",
            new WirePlayer(Me, 0) { State = Play, Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] },
            new WirePlayer("sitter", 1) { State = WaitGame },
            new WirePlayer("bot", 2) { State = Play, Cards = [WireCard.Hidden, WireCard.Hidden] }));
        table.Settle();

        var sitter = table.Scene.seats[1];
        Assert.True(sitter.Node.ActiveSelf);
        Assert.Equal("sitter", sitter.playerId);
        Assert.True(sitter.tf_waiting!.ActiveSelf);
        // Local seat 1 was dealt nothing, so none of its card backs may show. Seat 2 shows exactly
        // two, which proves that the deal did take place.
        Assert.DoesNotContain(table.Scene.board.arrHand[1].arrBackCard, b => b is { ActiveSelf: true });
        Assert.Equal(2, table.Scene.board.arrHand[2].arrBackCard.Count(b => b is { ActiveSelf: true }));
    }
}
