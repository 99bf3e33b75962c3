/*
 * Drives the table's hand group manager with game statuses and checks what it reports and what the
 * hands end up showing. The constructor loads the table, subscribes to the manager and seats three
 * players; a test then pushes statuses through Play and compares the logged events or the dealt
 * cards. Seat and round data have to be in place before the status that uses them, and the timed
 * deals move on only as the test steps the host.
 */
using Cardlume.Blackjack;
using Cardlume.Engine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>The dealing manager: turns, splits, the opening deal's order and pace, the dealer's reveal.</summary>
public sealed class DealingTests : BlackjackTest
{
    private readonly List<string> _events = [];

    public DealingTests()
    {
        LoadTable();
        var manager = BJ_HandGroupManager.GetInstance()!;
        manager.OnSelect += (seat, hand) => _events.Add($"select {seat}/{hand}");
        manager.OnUnselect += seat => _events.Add($"unselect {seat}");
        manager.OnSplit += (seat, hand) => _events.Add($"split {seat}/{hand}");
        Seat(0, "a");
        Seat(1, "b");
        Seat(2, "c");
    }

    private static void Seat(int seat, string pid, params C_BJHand[] hands) =>
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatData(seat, new C_BJPlayerSeatInfo { seatIndex = seat, pid = pid, isMainSeat = true, hands = [.. hands] });

    /// <summary>
    /// Stores the status in Data before raising it, so a handler that reads data_status finds the
    /// status it is being called for. Seat and hand stay at -1 for statuses that concern the whole
    /// table.
    /// </summary>
    private static void Play(BJStatusType type, int seat = -1, int hand = -1)
    {
        var status = new C_BJGameStatus { statusType = type, seatIndex = seat, handIdx = hand };
        Data.data_status = status;
        Data.OnGameStatus?.Invoke(status);
    }

    [Fact]
    public void The_first_hand_of_the_next_seat_takes_the_turn_even_without_an_unselect_between()
    {
        Play(BJStatusType.SelectTurn, 0, 0);
        Play(BJStatusType.SelectTurn, 0, 0);
        // The repeated select of 0/0 logs nothing, yet this one must, although the hand index is 0
        // again and seat 0 was not unselected: the seat has to count in the comparison.
        Play(BJStatusType.SelectTurn, 1, 0);

        Assert.Equal(["select 0/0", "select 1/0"], _events);
    }

    [Fact]
    public void An_unselect_goes_to_its_own_seat_not_the_seat_of_the_status_before_it()
    {
        Play(BJStatusType.SelectTurn, 0, 0);
        // A status for seat 2 comes in between, so an unselect that took its seat from the status
        // before it would log seat 2 instead of seat 0.
        Play(BJStatusType.Hit, 2, 0);
        Play(BJStatusType.UnselectTurn, 0, 0);
        // Seat 3 was not selected, so its unselect adds nothing to the log.
        Play(BJStatusType.UnselectTurn, 3, 0);

        Assert.Equal(["select 0/0", "unselect 0"], _events);
    }

    [Fact]
    public void A_split_drops_the_selection_so_the_split_hand_is_selected_again()
    {
        Play(BJStatusType.SelectTurn, 1, 0);
        Play(BJStatusType.Split, 1, 0);
        Play(BJStatusType.SelectTurn, 1, 0);

        Assert.Equal(["select 1/0", "split 1/0", "select 1/0"], _events);
    }

    [Fact]
    public void The_opening_deal_goes_round_the_seats_then_the_dealer_twice_with_the_dealers_second_card_down()
    {
        Seat(0, "a", new C_BJHand { betMoney = 5000, openCards = [CardType.C2, CardType.C3] });
        // An empty pid keeps the seat out of the deal and costs no beat: seat 2 gets its card half
        // a second after seat 0.
        Seat(1, "");
        Seat(2, "c", new C_BJHand { betMoney = 5000, openCards = [CardType.D4, CardType.D5] });
        Data.data_gameInfo = new C_BJGameInfo { dealerSeatInfo = new C_BJDealerSeatInfo { openCards = [CardType.S9, CardType.S10] } };
        var dealt = new List<(string Who, double At)>();
        BJ_HandGroupManager.GetInstance()!.OnChangeHand += (seat, _, cards) =>
            dealt.Add(($"{seat}:{string.Join(" ", cards)}", Time.RealtimeSinceStartupAsDouble));
        double start = Time.RealtimeSinceStartupAsDouble;

        Play(BJStatusType.Distribute);
        Host.StepSeconds(4);

        // The round data already holds S10 for the dealer, but the deal hands out Back in its
        // place.
        Assert.Equal(["0:C2", "2:D4", "-1:S9", "0:C2 C3", "2:D4 D5", "-1:S9 Back"], dealt.Select(d => d.Who));
        double[] offsets = [.. dealt.Select(d => d.At - start)];
        // Seconds from the Distribute status: the first card after one second, then one each half
        // second. The window below leaves room for times that fall on whole frames.
        double[] expected = [1.0, 1.5, 2.0, 2.5, 3.0, 3.5];
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.InRange(offsets[i], expected[i] - 0.02, expected[i] + 0.05);
        }
        Host.StepSeconds(1);
        Assert.Equal([CardType.S9, CardType.Back], Cards(-1));
        Assert.Equal([CardType.C2, CardType.C3], Cards(0));
    }

    [Fact]
    public void A_cut_card_in_the_deal_flies_out_and_the_hand_takes_the_card_after_it()
    {
        int cutCards = 0;
        BJ_VIewCutCard.OnCutCard += () => cutCards++;
        // The cut card stands where seat 0's first card would be, so the deal has to go on to C2
        // and still end with two cards in the hand.
        Seat(0, "a", new C_BJHand { betMoney = 5000, openCards = [CardType.Cut, CardType.C2, CardType.C3] });
        Seat(1, "");
        Seat(2, "");
        Data.data_gameInfo = new C_BJGameInfo { dealerSeatInfo = new C_BJDealerSeatInfo { openCards = [CardType.S9, CardType.S10] } };

        Play(BJStatusType.Distribute);
        Host.StepSeconds(6);

        Assert.Equal(1, cutCards);
        Assert.Equal([CardType.C2, CardType.C3], Cards(0));
        Assert.Equal([CardType.S9, CardType.Back], Cards(-1));
    }

    [Fact]
    public void The_dealers_turn_reveals_the_hole_card_then_each_card_drawn()
    {
        Data.data_gameInfo = new C_BJGameInfo { dealerSeatInfo = new C_BJDealerSeatInfo { openCards = [CardType.S9, CardType.Back] } };
        Hand(-1).SetCardDataList([CardType.S9, CardType.Back]);
        Host.StepSeconds(1);
        // C4 takes the place of the back and H5 is new. The reveal is due within 0.1 seconds,
        // while H5 comes later at the table's pace.
        Data.data_gameInfo.dealerSeatInfo.openCards = [CardType.S9, CardType.C4, CardType.H5];

        Play(BJStatusType.DealerTurn);
        Host.StepSeconds(0.1);
        Assert.Equal([CardType.S9, CardType.C4], Cards(-1));
        Host.StepSeconds(3);
        Assert.Equal([CardType.S9, CardType.C4, CardType.H5], Cards(-1));
        Assert.True(Hand(-1).list_card.TrueForAll(card => card.data!.isFront));
    }
}
