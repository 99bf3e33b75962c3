/*
 * Drives a Blackjack table through players entering, taking extra seats, betting, leaving and
 * reconnecting, and checks what the clients are told and where the chips end up. Many cases stack
 * the shoe first, then send client actions through BlackjackTable and read the messages, refusals
 * and settlements back. A round needs its bet before Deal, and the stacked cards fix who wins it.
 * In a bet action the last argument picks the amount: at the RoundTable default, 0 stakes 5,000
 * and 1 stakes 10,000.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Blackjack;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

public class BlackjackSeatTests
{
    [Fact]
    public void A_player_entering_mid_round_is_sent_the_whole_table_and_the_turn_being_waited_on()
    {
        var dealer = BlackjackFixtures.Dealer(BlackjackFixtures.Public);
        // The deal alternates between player and dealer: p1 gets SK and H5, the dealer shows S9
        // and keeps H8 face down. With 15, p1 still has a decision to make, which holds the round
        // at SelectTurn while p2 comes in.
        dealer.StackShoe(CardText.Parse("SK S9 H5 H8"));
        var table = new BlackjackTable(dealer);
        table.Enter("p1");
        table.Act("p1", BJActionType.Bet, 0, 1);
        table.Act("p1", BJActionType.Deal);
        Assert.True(table.Showing("p1", BJStatusType.SelectTurn, 0));

        Assert.True(table.Enter("p2"));
        // Single also proves that entering sends p2 one table message, not an enter followed by
        // catch-up actions.
        var enter = table.Messages("p2").Single();
        Assert.Equal(MessageId.GS2C_BlackJackEnter, enter.Id);
        Assert.True(enter.Refresh);
        Assert.Equal(416, enter.MaxCardNum);
        Assert.Equal(dealer.Setup.RoomId, enter.RoomId);
        var turn = enter.Statuses.Single(s => s.Type == BJStatusType.SelectTurn);
        Assert.True(turn.End > enter.Time);
        Assert.Equal([CardType.S9, CardType.Back], enter.Game!.Dealer);
        Assert.Equal([CardType.SK, CardType.H5], enter.Game.Seats[0].Hands[0].Cards);
        // Seat 0 is taken, so p2 gets seat 1 as its main seat, and it holds no hand because the
        // cards were dealt before.
        Assert.Equal(("p2", true, 0), (enter.Game.Seats[1].Pid, enter.Game.Seats[1].Main, enter.Game.Seats[1].Hands.Length));
        Assert.Equal(BJActionType.Enter, table.Messages("p1")[^1].Action);
        Assert.Equal("p2", table.Game("p1").Seats[1].Pid);

        // Asking for the room information brings the full enter message again, running turn
        // included, without entering anew.
        table.Table.Send("p2", MessageId.C2GS_BlackJackRoomInfo, BlackjackClient.RoomInfo());
        var refreshed = table.Messages("p2")[^1];
        Assert.Equal(MessageId.GS2C_BlackJackEnter, refreshed.Id);
        Assert.True(refreshed.Refresh);
        Assert.Contains(refreshed.Statuses, s => s.Type == BJStatusType.SelectTurn);
    }

    /// <summary>
    /// The main seat is 0 here, so at BJ_01 seat 1 lies beside it and seat 2 does not; at BJ_02
    /// even seat 1 is refused. Both refusals carry RoomAlreadyFull and leave the seat without a
    /// player.
    /// </summary>
    [Theory]
    [InlineData("BJ_01", 1, true)]
    [InlineData("BJ_01", 2, false)]
    [InlineData("BJ_02", 1, false)]
    public void A_player_may_add_only_a_seat_beside_the_main_seat_and_only_at_a_multi_seat_table(string channel, int seat, bool taken)
    {
        var table = new BlackjackTable(BlackjackFixtures.Dealer(Cardlume.LocalServer.Content.Channels.Find(channel)));
        table.Enter("p1");
        table.Act("p1", BJActionType.PlayerSitIn, seat);

        Assert.Equal(taken ? "p1" : null, table.Game("p1").Seats[seat].Pid);
        Assert.Equal(taken ? [] : [nameof(GameError.RoomAlreadyFull)], table.Refusals("p1"));
    }

    [Fact]
    public void A_second_seat_takes_bets_only_once_the_main_seat_holds_the_minimum()
    {
        var table = RoundTable.Seated("SK S9 H5 H8");
        table.Act("p1", BJActionType.PlayerSitIn, 1);
        // Seat 1 tries to bet while main seat 0 holds nothing, so the bet is refused; the same
        // action passes once seat 0 has its 5,000.
        table.Act("p1", BJActionType.Bet, 1, 0);
        Assert.Equal([nameof(GameError.UnSelectableBetting)], table.Refusals("p1"));

        table.Act("p1", BJActionType.Bet, 0, 0);
        table.Act("p1", BJActionType.Bet, 1, 0);
        Assert.Equal([5_000L, 5_000L], table.Game("p1").Seats.Take(2).Select(s => s.Hands.Sum(h => h.Bet)));
        Assert.Equal(990_000, table.Game("p1").Money["p1"]);
    }

    [Fact]
    public void A_player_who_asks_to_leave_during_a_round_leaves_at_its_end_with_the_round_settled()
    {
        var table = RoundTable.Seated("SK S9 H5 H8");
        table.Act("p1", BJActionType.Bet, 0, 1);
        table.Act("p1", BJActionType.Deal);
        // Leaving in mid-round is only noted: the state keeps Play and gains WaitExit, and the
        // hand is still p1's to finish.
        table.Table.Send("p1", MessageId.C2GS_Action, BlackjackClient.TableAction(ActionType.ExitGame));
        var reserved = table.Messages("p1")[^1];
        Assert.Equal(BJActionType.ExitReserve, reserved.Action);
        Assert.Equal((uint)(PlayerState.Play | PlayerState.WaitExit), reserved.Players.Single().State);

        // Standing on 15 against the dealer's 17 loses the 10,000 bet. It also ends the only open
        // hand, so the settlement and the reserved exit both follow from this one action.
        table.Act("p1", BJActionType.Stay);

        Assert.Equal(-10_000, table.Table.Settlements.Single().Lines.Single(l => l.PlayerId == "p1").Net);
        var exit = table.Table.Inbox("p1").Last();
        Assert.Equal(MessageId.GS2C_NotiPlayerExit, exit.Id);
        var notice = GS2C_NOTI_PLAYER_EXIT.GetRootAsGS2C_NOTI_PLAYER_EXIT(new ByteBuffer(exit.Body));
        Assert.Equal("p1", notice.PlayerId);
        Assert.True((notice.PlayerState & (uint)PlayerState.Exit) != 0);
        Assert.False(table.Table.IsConnected("p1"));
        Assert.True(table.Dealer.IsDeserted);
    }

    [Fact]
    public void A_player_who_leaves_while_betting_takes_the_bet_back_at_once()
    {
        var table = RoundTable.Seated("SK S9 H5 H8");
        table.Act("p1", BJActionType.Bet, 0, 3);
        table.Table.Send("p1", MessageId.C2GS_Action, BlackjackClient.TableAction(ActionType.ExitGame));

        // No hand has been dealt, so there is nothing to settle: the player goes at once and the
        // balance is back at its full 1,000,000.
        Assert.Equal(MessageId.GS2C_NotiPlayerExit, table.Table.Inbox("p1")[^1].Id);
        Assert.Empty(table.Table.Settlements);
        Assert.Empty(table.Dealer.Players);
        Assert.Equal(1_000_000, table.Table.Balances["p1"]);
    }

    [Fact]
    public void A_player_whose_connection_drops_in_a_turn_stands_and_is_settled_before_leaving()
    {
        var table = RoundTable.Seated("SK S9 H9 H8");
        table.Act("p1", BJActionType.Bet, 0, 1);
        table.Act("p1", BJActionType.Deal);
        // Dropping the connection counts as standing: p1's 19 beats the dealer's 17 and wins
        // 10,000 without an action from the player.
        table.Table.Leave("p1");

        Assert.Equal(10_000, table.Table.Settlements.Single().Lines.Single(l => l.PlayerId == "p1").Net);
        Assert.Empty(table.Dealer.Players);
        Assert.True(table.Dealer.IsDeserted);
    }

    [Fact]
    public void A_player_back_on_a_new_connection_during_the_round_keeps_the_seat()
    {
        // Client pacing stretches the round over table time. Under the default pacing Leave alone
        // settles the round and removes the player, as the test above shows, which leaves no
        // moment to come back in.
        var table = RoundTable.Seated("SK S9 H9 H8", pacing: TablePacing.Client);
        table.Act("p1", BJActionType.Bet, 0, 1);
        table.Act("p1", BJActionType.Deal);
        Assert.True(table.Table.RunUntil(() => table.Showing("p1", BJStatusType.SelectTurn)));
        table.Table.Leave("p1");
        Assert.True(table.Enter("p1"));
        // Running on to the next SelectBet carries the round past its settlement, so the seat is
        // checked after the point where a departed player would have lost it.
        Assert.True(table.Table.RunUntil(() => table.Showing("p1", BJStatusType.SelectBet)));

        Assert.Equal("p1", table.Game("p1").Seats[0].Pid);
        Assert.Equal(10_000, table.Table.Settlements.Single().Lines.Single(l => l.PlayerId == "p1").Net);
    }

    [Fact]
    public void An_extra_seat_given_up_while_betting_returns_its_bet_and_no_seat_is_given_up_with_chips_in_play()
    {
        var table = RoundTable.Seated("SK S9 H5 H8 D7 C7");
        table.Act("p1", BJActionType.PlayerSitIn, 1);
        table.Act("p1", BJActionType.Bet, 0, 1);
        table.Act("p1", BJActionType.Bet, 1, 1);
        table.Act("p1", BJActionType.PlayerSitOut, 1);
        Assert.Null(table.Game("p1").Seats[1].Pid);
        // Two bets of 10,000 went out and the one on seat 1 came back: 1,000,000 - 20,000 + 10,000
        // = 990,000.
        Assert.Equal(990_000, table.Game("p1").Money["p1"]);

        table.Act("p1", BJActionType.Deal);
        // After Deal the hand on seat 0 has chips in play, so giving the seat up is refused with
        // PlayerState and the seat stays p1's.
        table.Act("p1", BJActionType.PlayerSitOut, 0);
        Assert.Equal([nameof(GameError.PlayerState)], table.Refusals("p1"));
        Assert.Equal("p1", table.Game("p1").Seats[0].Pid);
    }

    [Fact]
    public void A_private_room_takes_its_one_player_and_no_bots()
    {
        // Four bots are asked for, yet the private room takes none of them, and once p1 is in it
        // reports no open place.
        var dealer = BlackjackFixtures.Dealer(BlackjackFixtures.Private, botFill: 4);
        var table = new BlackjackTable(dealer);
        Assert.True(table.Enter("p1"));

        Assert.False(table.Enter("p2"));
        Assert.Equal(0, dealer.OpenPlaces);
        Assert.DoesNotContain(dealer.Players, player => player.IsBot);
        Assert.Null(dealer.Listing());
    }

    [Fact]
    public void Bots_fill_a_public_room_away_from_the_human_leaving_a_seat_free()
    {
        var dealer = BlackjackFixtures.Dealer(BlackjackFixtures.Public, botFill: 4);
        var table = new BlackjackTable(dealer);
        table.Enter("p1");

        // The human sits in 0 and seat 1 beside it stays empty, where the player could still sit
        // in as an extra seat.
        Assert.Equal([0, 2, 3], dealer.Seats.Where(s => !s.IsEmpty).Select(s => s.Index));
        Assert.All(dealer.Seats.Skip(2), seat => Assert.True(seat.Player!.IsBot && seat.Player.Money >= dealer.Rules.MinBet * 30));
        var listing = dealer.Listing()!;
        Assert.True(dealer.OpenPlaces > 0);
        Assert.Equal([0, 2, 3], listing.Players.SelectMany(p => p.Seats).Order());
    }

    [Fact]
    public void A_balance_the_store_changed_between_rounds_reaches_the_players_client()
    {
        var table = RoundTable.Seated("SK S9 H5 H8");
        table.Dealer.UpdateMoney("p1", 750_000);
        // The notice is looked for after one step of the table. The new balance is then the base
        // for the next bet: 750,000 - 10,000 = 740,000.
        table.Table.Step();

        var notice = table.Table.Inbox("p1")[^1];
        Assert.Equal(MessageId.GS2C_BlackJackPlayerUpdateMoney, notice.Id);
        var body = GS2C_BJ_WATCHER_UPDATEMONEY.GetRootAsGS2C_BJ_WATCHER_UPDATEMONEY(new ByteBuffer(notice.Body));
        Assert.Equal(("p1", 750_000L), (body.Pid, body.Money));

        table.Act("p1", BJActionType.Bet, 0, 1);
        Assert.Equal(740_000, table.Game("p1").Money["p1"]);
    }

    [Fact]
    public void An_emoticon_goes_to_everybody_at_most_once_a_second()
    {
        var table = RoundTable.Seated("SK S9 H5 H8");
        table.Act("p1", BJActionType.Emotion, 0, (int)EmotiType.IMG_3);
        // No step runs between the two sends, so this one comes too soon: it earns a refusal, and
        // Single below finds only IMG_3 delivered.
        table.Act("p1", BJActionType.Emotion, 0, (int)EmotiType.IMG_4);

        var emotion = table.Table.Inbox("p1").Single(m => m.Id == MessageId.GS2C_NotiEmotion);
        Assert.Equal(EmotiType.IMG_3, GS2C_NOTI_EMOTION.GetRootAsGS2C_NOTI_EMOTION(new ByteBuffer(emotion.Body)).EmotionId);
        Assert.Equal([nameof(GameError.TooFastEmoti)], table.Refusals("p1"));
    }
}
