using Cardlume.CardRooms;
using Cardlume.Client.Tests.Poker;
using Cardlume.Holdem;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>The start of a hand: the deal runs beside the hand's first messages.</summary>
public sealed class HoldemHandStartTests
{
    private const long T0 = HoldemTable.T0;
    private const string Me = HoldemTable.Me;

    private static WirePlayer[] Players(int count)
    {
        var players = new WirePlayer[count];
        players[0] = new WirePlayer(Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] };
        for (int i = 1; i < count; i++)
        {
            players[i] = new WirePlayer("bot" + i, i) { Cards = [WireCard.Hidden, WireCard.Hidden] };
        }
        return players;
    }

    /// <summary>
    /// The server opens the player's ten-second turn right after the game start: the betting bar opens while the
    /// cards are still being dealt, and the seat's timer starts from the whole turn, however many seats are dealt.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void The_first_turn_opens_during_the_deal_with_its_whole_time(int seats)
    {
        using var table = new HoldemTable();
        var players = Players(seats);
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, players[^1].Id, 9, "N", [], players));
        table.Settle();

        table.Deliver(
            TableWire.GameStart(T0, (int)HoldemGameStep.Start, 300, "hand-1", players),
            TableWire.ReadyBetting(T0, (int)HoldemGameStep.Betting1, 1, Me, T0 + 10_000, (BettingType.Die, 0), (BettingType.Call, 2_000)));
        table.Host.StepSeconds(0.2);

        Assert.True(table.IsDealing);
        // Which of the offered kinds the bar shows is the channel's; some of them stand ready to be pressed.
        Assert.Contains(table.Scene.uiBettingList!.list_btnBetting,
            b => b.Node.ActiveInHierarchy && b.IsEnable && b.type is BettingType.Call or BettingType.Die);
        Assert.InRange(table.Scene.seats[0].time_span.TotalSeconds, 9.5, 10);
    }

    [Fact]
    public void A_pocket_pair_is_named_on_the_own_seat_from_the_game_start()
    {
        using var table = new HoldemTable();
        var players = Players(2);
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, "bot1", 9, "N", [], players));
        table.Settle();
        players[0] = players[0] with
        {
            Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HA)],
            Hand = (int)HoldemHand.OnePair,
            HandCards = [CardType.SA, CardType.HA],
        };

        table.Deliver(TableWire.GameStart(T0, (int)HoldemGameStep.Start, 300, "hand-1", players));
        table.Host.StepSeconds(0.2);

        var seat = table.Scene.seats[0];
        Assert.True(seat.made!.ActiveInHierarchy);
        Assert.Equal(Playarea.GetHandStringHoldem((int)HoldemHand.OnePair, [CardType.SA, CardType.HA]), seat.tf_made1!.Content);
    }
}
