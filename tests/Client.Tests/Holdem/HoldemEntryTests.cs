using Cardlume.CardRooms;
using Cardlume.Client.Tests.Poker;
using Cardlume.Core;
using Cardlume.Holdem;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

public sealed class HoldemEntryTests
{
    private const string Me = HoldemTable.Me;

    /// <summary>
    /// Entries into a room: its step, size and rule, the server seats of me and of one other player, and the board.
    /// Expected: the local seat of the other player, the board's face-up cards, my cards shown on my seat and the
    /// other's backs on the table.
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
        // rule "C" after the drop, the server still listing three: my third picture and the other's third back are
        // gone, the two backs stay upright
        new Case("rule C after the drop", (int)HoldemGameStep.Betting1, 9, "C", 0, 1, [], 1, 0, 2, 2, false),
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
        Assert.Equal(0, PlayerInfoManager.GetInstance().GetIdToIndex(Me));
        Assert.Equal("other", scene.seats[otherLocal].playerId);
        Assert.Equal(boardShown, scene.board.communityCards.lstCardObj.Count(c => c is { data.isFront: true }));
        Assert.Equal(cards[..myCards], scene.seats[0].MyCards());
        Assert.DoesNotContain(scene.board.arrHand[0].arrCardObject, c => c!.Node.ActiveSelf);
        var hand = scene.board.arrHand[otherLocal];
        var backs = hand.arrBackCard.Where(b => b!.ActiveSelf).ToList();
        Assert.Equal(otherCards, backs.Count);
        Assert.DoesNotContain(hand.arrCardObject, c => c!.Node.ActiveSelf);
        Assert.Equal(otherFanned, backs.Any(b => b!.LocalRotation != System.Numerics.Quaternion.Identity));
    }

    private const long Pot = 12_000;
    private static readonly CardType[] Turned = [CardType.HA, CardType.D7, CardType.C2, CardType.SK];

    /// <summary>
    /// A hand in its third betting round as the enter message lists it; my server seat is 2, so the others' local
    /// seats count from there.
    /// </summary>
    private static WireMessage RunningHand() => HoldemWire.Enter((int)HoldemGameStep.Betting3, Pot, "caller", 9, "N", Turned,
        new WirePlayer(Me, 2) { Money = 50_000, Betting = BettingType.Call, BetMoney = 1_000, Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] },
        new WirePlayer("caller", 4) { Money = 30_000, Betting = BettingType.HoldemFree, BetMoney = 2_000, Cards = [WireCard.Hidden, WireCard.Hidden] },
        new WirePlayer("folder", 5) { Money = 40_000, Betting = BettingType.Die, Cards = [WireCard.Hidden, WireCard.Hidden] },
        new WirePlayer("allin", 7) { Money = 0, Betting = BettingType.AllIn, BetMoney = 5_000, SideBetting = 1, Cards = [WireCard.Hidden, WireCard.Hidden] },
        new WirePlayer("late", 8) { Money = 20_000, State = (uint)PlayerState.WaitGame },
        new WirePlayer("watcher", -1) { State = (uint)PlayerState.Watch });

    /// <summary>
    /// One seat of the running hand: who sits there, the money and bet label it shows (0: no label), its cards and
    /// whether they lie face up, and its marks (folded, all in, side pot, waiting).
    /// </summary>
    public sealed record SeatCase(string Who, int Local, long Money, long BetLabel, int Cards, bool FaceUp,
        bool Folded, bool AllIn, bool SidePot, bool Waiting)
    {
        public override string ToString() => Who;
    }

    public static TheoryData<SeatCase> RunningSeats => new()
    {
        new SeatCase(Me, 0, 50_000, 1_000, 2, true, false, false, false, false),
        new SeatCase("caller", 2, 30_000, 2_000, 2, false, false, false, false, false),
        // a fold before the entry: the fold mark, as a fold seen live leaves it
        new SeatCase("folder", 3, 40_000, 0, 2, false, true, false, false, false),
        new SeatCase("allin", 5, 0, 5_000, 2, false, false, true, true, false),
        // joined during the hand: no cards, no bet, the waiting label
        new SeatCase("late", 6, 20_000, 0, 0, false, false, false, false, true),
    };

    [Theory]
    [MemberData(nameof(RunningSeats))]
    public void Entering_in_the_middle_of_a_hand_lays_out_each_seat_as_the_hand_stands(SeatCase expected)
    {
        using var table = new HoldemTable();

        table.Deliver(RunningHand());
        table.Settle();

        var seat = table.Scene.seats[expected.Local];
        string who = expected.Who;
        Assert.True(seat.Node.ActiveSelf, who + ": the panel shows");
        Assert.Equal(who, seat.playerId);
        Assert.Equal(StringUtil.ParseMoney(expected.Money), seat.tf_gold!.Content);
        var label = HD_BetMontyControl.GetInstance();
        Assert.Equal(expected.BetLabel > 0, label.arrRoot[expected.Local]!.ActiveSelf);
        if (expected.BetLabel > 0)
        {
            Assert.Equal(StringUtil.ParseMoney(expected.BetLabel), label.arrBetMoney[expected.Local]!.Content);
        }
        if (expected.Local == 0)
        {
            // the own cards lie on the own seat's pictures, face up; the table hand under them stays empty
            Assert.Equal(expected.Cards, seat.MyCards().Count);
            Assert.Equal(expected.FaceUp, seat.MyCards().All(c => c is not CardType.None and not CardType.Back));
            Assert.DoesNotContain(table.Scene.board.arrHand[0].arrCardObject, c => c!.Node.ActiveSelf);
        }
        else
        {
            // another player's cards are backs on the table hand by the seat
            var hand = table.Scene.board.arrHand[expected.Local];
            Assert.Equal(expected.Cards, hand.arrBackCard.Count(b => b is { ActiveSelf: true }));
            Assert.DoesNotContain(hand.arrCardObject, c => c!.Node.ActiveSelf);
        }
        Assert.Equal(expected.Folded, seat.spr_fold!.ActiveSelf);
        Assert.Equal(expected.Folded ? PlayareaState.Holdem_Die : PlayareaState.None, seat.State is PlayareaState.Wait ? PlayareaState.None : seat.State);
        Assert.Equal(expected.AllIn, seat.allin!.ActiveSelf);
        Assert.Equal(expected.SidePot, seat.sidebet!.ActiveSelf);
        Assert.Equal(expected.Waiting, seat.tf_waiting!.ActiveSelf);
    }

    [Fact]
    public void Entering_in_the_middle_of_a_hand_lays_out_the_step_the_pot_the_board_and_my_own_cards()
    {
        using var table = new HoldemTable();

        table.Deliver(RunningHand());
        table.Settle();

        var scene = table.Scene;
        var manager = table.Manager;
        Assert.Equal((int)HoldemGameStep.Betting3, GameServerData.GetInstance().game_step);
        Assert.False(manager.isObserve);
        Assert.False(manager.isWaitingGameFinish);
        Assert.Equal(6, manager.curPlayerCnt);
        Assert.Equal(StringUtil.ParseMoney(Pot), scene.pot.tf_money[3]!.Content);
        Assert.Equal(Turned, scene.board.communityCards.lstCardObj.Where(c => c is { data.isFront: true }).Select(c => c!.GetIndex()));
        Assert.Equal([0, 2, 3, 5, 6], Enumerable.Range(0, 9).Where(i => scene.seats[i].Node.ActiveSelf));
        Assert.Equal(-1, PlayerInfoManager.GetInstance().GetIdToIndex("watcher"));
        var mine = scene.seats[0];
        Assert.Equal([CardType.SA, CardType.HK], mine.MyCards());
        Assert.Equal([CardType.SA, CardType.HK], mine.GetMyCardList());
        Assert.True(mine.sprCard1!.Node.ActiveSelf && mine.sprCard2!.Node.ActiveSelf, "my small card pictures show");
        Assert.True(scene.watch!.Node.Find("btn_watching")!.ActiveInHierarchy, "a seated player is offered the watching button");
    }

    [Fact]
    public void A_return_to_a_held_seat_connects_once_the_table_has_loaded_and_plays_on_from_the_running_hand()
    {
        using var table = new HoldemTable(reconnect: true);

        Assert.False(table.ConnectedBeforeLoad, "the connection waits for the table scene");
        Assert.False(table.Manager.isReconnect);
        table.Deliver(RunningHand());
        table.Settle();

        var scene = table.Scene;
        Assert.Equal((int)HoldemGameStep.Betting3, GameServerData.GetInstance().game_step);
        Assert.Equal(Me, scene.seats[0].playerId);
        Assert.Equal([CardType.SA, CardType.HK], scene.seats[0].MyCards());
        Assert.Equal(4, scene.board.communityCards.lstCardObj.Count(c => c is { data.isFront: true }));
        Assert.False(PopupManager.GetInstance()!.dic.TryGetValue(PopupManager.POP_DIMMED, out var dimmer) && dimmer.ActiveSelf, "no dimmer is left over the table");

        // The dealer asks again for the turn the player was on when the connection dropped.
        table.Deliver(TableWire.ReadyBetting(HoldemTable.T0, (int)HoldemGameStep.Betting3, 3, Me, HoldemTable.T0 + 20_000,
            (BettingType.Die, 0), (BettingType.Call, 1_000)));
        table.Settle(2);
        var call = scene.uiBettingList!.list_btnBetting.Single(b => b.type == BettingType.Call);
        Assert.True(call.Node.ActiveSelf && call.IsEnable, "the call is offered");
        table.Click(call.Node);
        Assert.Contains(BettingType.Call + "", table.SentBets());
    }

    [Fact]
    public void The_cards_found_by_an_entry_are_not_offered_again_in_the_next_hands_card_choice()
    {
        using var table = new HoldemTable();
        var other = new WirePlayer("other", 1) { Cards = [WireCard.Hidden, WireCard.Hidden, WireCard.Hidden] };
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting1, "other", 9, "C", [],
            new WirePlayer(Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK), WireCard.Up(CardType.D2)] }, other));
        table.Settle();
        CardType[] dealt = [CardType.C3, CardType.C4, CardType.C5];

        table.Deliver(TableWire.GameStart(HoldemTable.T0 + 1_000, (int)HoldemGameStep.Choice, 0, "g2",
            new WirePlayer(Me, 0) { Cards = Array.ConvertAll(dealt, WireCard.Up), LimitTime = HoldemTable.T0 + 20_000 }, other));
        table.Settle();
        table.Deliver(TableWire.ReadyChoice(HoldemTable.T0 + 2_000, (int)HoldemGameStep.Choice, Me, HoldemTable.T0 + 20_000));
        table.Settle(2);

        var panel = table.Scene.pokerSelect!;
        Assert.True(panel.Node.ActiveSelf, "the choice panel is open");
        Assert.Equal(dealt, panel.list_hd);
    }
}
