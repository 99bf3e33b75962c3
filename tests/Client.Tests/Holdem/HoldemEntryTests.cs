using Cardlume.Client.Tests.Poker;
using Cardlume.Holdem;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

public sealed class HoldemEntryTests
{
    private const string Me = HoldemTable.Me;

    /// <summary>
    /// Entries into a room: its step, size and rule, the server seats of me and of one other player, and the board.
    /// Expected: the local seat of the other player, the board's face-up cards, my cards and the other's backs.
    /// </summary>
    public sealed record Case(string What, int Step, int Seats, string Rule, int MySeat, int OtherSeat, CardType[] Board,
        int OtherLocal, int BoardShown, int MyCards, int OtherCards, bool OtherFanned)
    {
        public override string ToString() => What;
    }

    public static TheoryData<Case> Entries => new()
    {
        // a running hand: board and hands drawn at once, the other's cards as backs
        new Case("running nine", (int)HoldemGameStep.Betting2, 9, "N", 4, 6, [CardType.HA, CardType.D7, CardType.C2], 2, 3, 2, 2, true),
        // six seats: server seats after mine land on local seats 0, 2, 3, 4, 5, 7
        new Case("running six", (int)HoldemGameStep.Betting1, 6, "N", 3, 4, [], 2, 0, 2, 2, true),
        new Case("six, far seat", (int)HoldemGameStep.Betting1, 6, "N", 3, 2, [], 7, 0, 2, 2, true),
        // entering during the showdown of a hand I do not play: nothing of it is drawn
        new Case("showdown", (int)HoldemGameStep.Showdown, 9, "N", 0, 1, [CardType.HA, CardType.D7, CardType.C2, CardType.SK, CardType.H9], 1, 0, 0, 0, false),
        // rule "C" before the drop: three cards each, nothing fanned
        new Case("choice", (int)HoldemGameStep.Choice, 9, "C", 0, 1, [], 1, 0, 3, 3, false),
        // rule "C" after the drop, the server still listing three: the other's third back is gone, the two stay upright
        new Case("rule C after the drop", (int)HoldemGameStep.Betting1, 9, "C", 0, 1, [], 1, 0, 3, 2, false),
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void An_entry_lays_out_the_room_as_its_message_finds_it(Case entry)
    {
        var (_, step, seats, rule, mySeat, otherSeat, board, otherLocal, boardShown, myCards, otherCards, otherFanned) = entry;
        using var table = new HoldemTable();
        bool playing = step != (int)HoldemGameStep.Showdown;
        var cards = rule == "C" ? new[] { CardType.SA, CardType.HK, CardType.D2 } : new[] { CardType.SA, CardType.HK };
        var me = new WirePlayer(Me, mySeat)
        {
            State = playing ? (uint)PlayerState.Play : (uint)PlayerState.WaitGame,
            Cards = playing ? Array.ConvertAll(cards, WireCard.Up) : [],
        };
        var other = new WirePlayer("other", otherSeat) { Cards = Array.ConvertAll(cards, _ => WireCard.Hidden) };

        table.Deliver(HoldemWire.Enter(step, "other", seats, rule, board, me, other));
        table.Settle();

        var scene = table.Scene;
        Assert.Equal(seats, scene.seats.Count(s => s.Node.Parent!.ActiveSelf));
        Assert.Equal(0, Cardlume.Net.PlayerInfoManager.GetInstance().GetIdToIndex(Me));
        Assert.Equal("other", scene.seats[otherLocal].playerId);
        Assert.Equal(boardShown, scene.board.communityCards.lstCardObj.Count(c => c is { data.isFront: true }));
        Assert.Equal(myCards, scene.seats[0].cards.Count(c => c.data is { isFront: true }));
        Assert.Equal(otherCards, scene.seats[otherLocal].cards.Count(c => c.GetIndex() == CardType.Back && c.data is { isFront: false }));
        Assert.Equal(otherFanned, scene.seats[otherLocal].cards.Any(c => c.Node.LocalRotation != System.Numerics.Quaternion.Identity));
    }
}
