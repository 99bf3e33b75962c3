/*
 * Checks what happens to a seat, its bets and its player's coins when somebody exits, drops out,
 * comes back, stands up or sends an emoticon. Do sends one action through the headless table to
 * the dealer, and Bet sends a series of betting actions. The tests then read the messages in each
 * player's inbox along with the dealer's seats and the table's settlements and balances. The round
 * runs as soon as the last player confirms, so its results can be read right after that call. Seat
 * numbers in messages start at 1, while the dealer's Seats start at 0, so seat 1 is Seats[0].
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Baccarat;
using Google.FlatBuffers;
using Quenzor.Protocol;
using static Cardlume.LocalServer.Tests.Tables.Baccarat.BaccaratFixtures;

namespace Cardlume.LocalServer.Tests.Tables.Baccarat;

/// <summary>Two players, "A" in seat 1 and "B" in seat 2; B keeps the betting open until B confirms.</summary>
public class BaccaratSeatTests
{
    private readonly BaccaratDealer _dealer = Dealer();
    private readonly HeadlessTable _table;

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts with a fresh dealer and table.
    /// Both players must have entered before they can sit in.
    /// </summary>
    public BaccaratSeatTests()
    {
        _table = new HeadlessTable(_dealer);
        Assert.True(_table.Enter(Human("A")));
        Assert.True(_table.Enter(Human("B")));
        Do("A", BaccaratActionType.PlayerSitIn, 1);
        Do("B", BaccaratActionType.PlayerSitIn, 2);
    }

    [Fact]
    public void An_exit_with_confirmed_bets_is_reserved_and_carried_out_after_the_round()
    {
        Bet("A", "BW:2", "done");
        // Counting B's inbox first lets Skip and Single prove that the exit request sent B exactly
        // one message, the reservation.
        var sent = _table.Inbox("B").Count;
        Do("A", BaccaratActionType.ExitGame);

        var reserved = GS2C_BACCARAT_EXITRESERVED.GetRootAsGS2C_BACCARAT_EXITRESERVED(new ByteBuffer(_table.Inbox("B").Skip(sent).Single().Body));
        Assert.Equal((1, true), (reserved.SeatIndex, reserved.ExitReserved));
        Assert.True(_table.IsConnected("A"));

        // B confirms without a stake. That was the last confirmation awaited, so the round is
        // dealt and settled, and A's exit carried out, before this returns.
        Bet("B", "done");

        Assert.Equal(1, _dealer.RoundsPlayed);
        Assert.Contains(_table.Settlements.Single().Lines, line => line.PlayerId == "A");
        // Single covers the whole inbox, so it also proves that no exit message went out when the
        // exit was merely reserved.
        var exit = _table.Inbox("A").Single(message => message.Id == MessageId.GS2C_BaccaratPlayerExit);
        Assert.Equal("A", GS2C_BACCARAT_PLAYER_EXIT.GetRootAsGS2C_BACCARAT_PLAYER_EXIT(new ByteBuffer(exit.Body)).PlayerId);
        Assert.False(_table.IsConnected("A"));
        Assert.Null(_dealer.Seats[0]);
        Assert.Contains(_table.Inbox("B"), message => message.Id == MessageId.GS2C_BaccaratPlayerSitOut
            && GS2C_BACCARAT_PLAYER_SITOUT.GetRootAsGS2C_BACCARAT_PLAYER_SITOUT(new ByteBuffer(message.Body)).SeatIndex == 1);
    }

    [Fact]
    public void An_exit_while_the_bets_can_still_change_takes_them_back_and_leaves_at_once()
    {
        // Without "done" the bet is placed but not confirmed, and this is what makes the exit
        // immediate instead of reserved.
        Bet("A", "BW:2");
        Do("A", BaccaratActionType.ExitGame);

        Assert.False(_table.IsConnected("A"));
        Assert.Equal(MessageId.GS2C_BaccaratPlayerExit, _table.Inbox("A")[^1].Id);
        Assert.Null(_dealer.Seats[0]);
        // The order matters: B first sees the stake go back to 0 and then the seat become free.
        var seenByB = _table.Inbox("B").TakeLast(2).ToList();
        Assert.Equal([MessageId.GS2C_BaccaratBetting, MessageId.GS2C_BaccaratPlayerSitOut], seenByB.Select(message => message.Id));
        Assert.Equal(0, GS2C_BACCARAT_BETTING.GetRootAsGS2C_BACCARAT_BETTING(new ByteBuffer(seenByB[0].Body)).Betting(3)!.Value.Coin);

        // With A's bet taken back and none from B there is nothing to settle, and A still has the
        // full 2,000,000.
        Bet("B", "done");
        Assert.Empty(_table.Settlements);
        Assert.Equal(2_000_000, _table.Balances["A"]);
    }

    [Fact]
    public void A_cancelled_exit_keeps_the_player_at_the_table()
    {
        Bet("A", "BW:2", "done");
        Do("A", BaccaratActionType.ExitGame);
        Do("A", BaccaratActionType.CancelExit);

        var cancelled = GS2C_BACCARAT_EXITRESERVED.GetRootAsGS2C_BACCARAT_EXITRESERVED(new ByteBuffer(_table.Inbox("B")[^1].Body));
        Assert.Equal((1, false), (cancelled.SeatIndex, cancelled.ExitReserved));
        Bet("B", "done");

        Assert.True(_table.IsConnected("A"));
        // Checks for the same object, not just an equal one: the seat and the player list must
        // share a single record of A.
        Assert.Same(_dealer.Players.Single(player => player.Id == "A"), _dealer.Seats[0]);
        Assert.DoesNotContain(_table.Inbox("A"), message => message.Id == MessageId.GS2C_BaccaratPlayerExit);
    }

    [Fact]
    public void A_lost_connection_keeps_the_bets_in_play_and_the_seat_until_the_round_is_over()
    {
        Bet("A", "BW:2");
        // Unlike ExitGame with unconfirmed bets, a lost connection does not take the bet back. The
        // seat stays filled, and B's confirmation alone is then enough to start the round.
        _table.Leave("A");
        Assert.NotNull(_dealer.Seats[0]);

        Bet("B", "done");
        Assert.Equal(1, _dealer.RoundsPlayed);
        var line = _table.Settlements.Single().Lines.Single(line => line.PlayerId == "A");
        Assert.Equal(10_000, line.Stake);
        Assert.Null(_dealer.Seats[0]);
        Assert.DoesNotContain(_dealer.Players, player => player.Id == "A");
        // Net is the signed result of the round, so losing the 10,000 stake would leave 1,990,000.
        // The balance is settled although A is no longer connected.
        Assert.Equal(2_000_000 + line.Net, _table.Balances["A"]);
    }

    [Fact]
    public void A_player_back_on_a_new_connection_finds_the_seat_and_bets_it_left()
    {
        Bet("A", "BW:2");
        _table.Leave("A");
        // Taken after A has left, so that Single below covers just the messages of the new
        // connection: one room message carrying seat, step and bets.
        var sent = _table.Inbox("A").Count;
        Assert.True(_table.Enter(Human("A")));

        var back = RoomData(_table.Inbox("A").Skip(sent).Single());
        Assert.Equal((1, BaccaratGameStep.BETTING), (back.MySeatIndex, back.Game!.Value.Step));
        Assert.Equal("BW=10000", Bets(Player(back, "A")));
        // The bet that was kept still needs confirming. Being connected again, A also keeps the
        // seat after the round, unlike a player who stays away.
        Bet("A", "done");
        Bet("B", "done");
        Assert.True(_table.IsConnected("A"));
        Assert.NotNull(_dealer.Seats[0]);
    }

    [Fact]
    public void A_seat_is_left_only_while_no_bet_is_in_play_and_taken_again_by_sitting_in()
    {
        Bet("A", "BW:2", "done");
        // The refusal reaches A as a toast with some text, and the seat stays taken.
        Do("A", BaccaratActionType.PlayerSitOut);
        Assert.NotEmpty(Toast(_table.Inbox("A")[^1]));
        Assert.NotNull(_dealer.Seats[0]);

        Bet("B", "done");
        Do("A", BaccaratActionType.PlayerSitOut);
        Assert.Equal(1, GS2C_BACCARAT_PLAYER_SITOUT.GetRootAsGS2C_BACCARAT_PLAYER_SITOUT(new ByteBuffer(_table.Inbox("B")[^1].Body)).SeatIndex);
        Assert.Null(_dealer.Seats[0]);
        Assert.True(_table.IsConnected("A"));

        Do("A", BaccaratActionType.PlayerSitIn, 5);
        var sat = GS2C_BACCARAT_PLAYER_ENTER.GetRootAsGS2C_BACCARAT_PLAYER_ENTER(new ByteBuffer(_table.Inbox("B")[^1].Body));
        // IsMyData is false because this is B's copy of the message. PrevBetCoin is 0 although A
        // staked 10,000 in the last round, so a newly taken seat starts without a previous bet.
        Assert.Equal((false, 5, 0L), (sat.IsMyData, sat.PlayerData!.Value.SeatIndex, sat.PlayerData!.Value.PrevBetCoin));
    }

    [Fact]
    public void An_emoticon_of_a_seated_player_goes_to_everybody_once_a_second()
    {
        Do("A", BaccaratActionType.Emotion, (int)EmotiType.IMG_3);
        var emotion = GS2C_BACCARAT_EMOTION.GetRootAsGS2C_BACCARAT_EMOTION(new ByteBuffer(_table.Inbox("B")[^1].Body));
        Assert.Equal((1, EmotiType.IMG_3), (emotion.SeatIndex, emotion.EmotionId));

        // A second emoticon at the same moment is dropped without a message to B. Waiting exactly
        // 1000 ms is enough for the next one to go out.
        var sent = _table.Inbox("B").Count;
        Do("A", BaccaratActionType.Emotion, (int)EmotiType.IMG_4);
        Assert.Equal(sent, _table.Inbox("B").Count);
        _table.Wait(1000);
        Do("A", BaccaratActionType.Emotion, (int)EmotiType.IMG_4);
        Assert.Equal(MessageId.GS2C_BaccaratEmotion, _table.Inbox("B")[^1].Id);
    }

    [Fact]
    public void A_balance_changed_by_the_store_is_sent_to_its_player()
    {
        // The table is stepped before the inbox is read, so that the dealer can send out the new
        // balance.
        _dealer.UpdateMoney("B", 1_500_000);
        _table.Step();

        var update = GS2C_BACCARAT_WATCHER_UPDATEMONEY.GetRootAsGS2C_BACCARAT_WATCHER_UPDATEMONEY(new ByteBuffer(_table.Inbox("B")[^1].Body)).PlayerData!.Value;
        Assert.Equal(("B", 1_500_000L), (update.PlayerId, update.Coin));
        Assert.DoesNotContain(_table.Inbox("A"), message => message.Id == MessageId.GS2C_BaccaratPlayerUpdateMoney);
    }

    /// <summary>
    /// Actions that need no value, such as ExitGame, go out with 0.
    /// </summary>
    private void Do(string player, BaccaratActionType type, int data = 0) =>
        _table.Send(player, MessageId.C2GS_BaccaratAction, Action(type, data));

    /// <summary>
    /// Each entry becomes its own message, in the order given, so "done" belongs last. The
    /// fixture's Bet must be named with its class, because this method hides the statically
    /// imported one.
    /// </summary>
    private void Bet(string player, params string[] actions)
    {
        foreach (var action in actions)
        {
            Do(player, BaccaratActionType.Betting, BaccaratFixtures.Bet(action));
        }
    }
}
