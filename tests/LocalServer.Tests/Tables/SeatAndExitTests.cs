/*
 * Plays whole hands on a headless table to check how players enter, leave, vote, watch and return.
 * Each test builds a dealer and a table, attaches a ScriptedHuman to the players it follows, and
 * then enters them. PlayUntil steps the clock and answers turns until a wanted message arrives,
 * whereas table.Send acts without stepping it, so what is asserted right after a Send happened at
 * once. PlayUntil resumes its search after the message it last found, so the order of those calls
 * matters.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

public class SeatAndExitTests
{
    private const string Me = "100001";
    private const string Other = "100002";

    [Fact]
    public void A_turn_left_unanswered_is_folded_by_the_server_after_its_limit_and_costs_only_what_was_in()
    {
        var dealer = TableFixtures.Dealer(CardTableGames.Poker7, 41);
        var table = new HeadlessTable(dealer);
        // With no betting policy the turn stays open, so PlayUntil steps the clock on until the
        // server acts.
        var human = new ScriptedHuman(table, Me) { Bet = null };
        table.Enter(TableFixtures.Human(Me));
        var turn = GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(human.PlayUntil(MessageId.GS2C_ReadyBetting, IsMine)));
        var limit = turn.LimitTime;

        human.PlayUntil(MessageId.GS2C_BettingResult, body => GS2C_BETTING_RESULT.GetRootAsGS2C_BETTING_RESULT(new ByteBuffer(body)).PlayerId == Me);

        // Single also proves that the player got just one betting result, the fold made for them.
        var fold = human.Received(MessageId.GS2C_BettingResult).Single(message => GS2C_BETTING_RESULT.GetRootAsGS2C_BETTING_RESULT(new ByteBuffer(message.Body)).PlayerId == Me);
        Assert.Equal((int)BettingType.Die, GS2C_BETTING_RESULT.GetRootAsGS2C_BETTING_RESULT(new ByteBuffer(fold.Body)).Select);
        // LimitTime is a point on the table's clock, not a duration, and the server folds only
        // once the grace period has been added to it.
        Assert.Equal(limit + dealer.Pacing.TimeOutGraceMs, fold.Time);
        human.PlayUntil(MessageId.GS2C_NotiGameEnd);
        var line = table.Settlements[0].Lines.Single(candidate => candidate.PlayerId == Me);
        // The player never bet, so the stake is the seed alone, and the balance falls from
        // 1,000,000 by just that.
        Assert.Equal(dealer.Rules.Seed, line.Stake);
        Assert.Equal(1_000_000 - dealer.Rules.Seed, table.Balances[Me]);
    }

    [Fact]
    public void A_player_who_disconnects_mid_hand_is_settled_and_leaves_at_the_end_of_the_hand()
    {
        // The start waits a moment, so that both players are dealt into the first hand.
        var dealer = TableFixtures.Dealer(CardTableGames.Baduki, 42, TablePacing.Immediate with { StartWaitMs = 1 });
        var table = new HeadlessTable(dealer);
        var other = new ScriptedHuman(table, Other);
        table.Enter(TableFixtures.Human(Me));
        table.Enter(TableFixtures.Human(Other));
        // IsMine matches turns of Me, read here from the other player's inbox. No script plays for
        // Me, so the turn is still open when the connection drops.
        other.PlayUntil(MessageId.GS2C_ReadyBetting, IsMine);

        table.Leave(Me);

        // The seat stays taken and is only flagged as disconnected, because the hand still has to
        // be settled with this player in it.
        var seat = dealer.Seats.Single(candidate => candidate?.Id == Me)!;
        Assert.True((seat.State & (uint)PlayerState.Disconnected) != 0);
        other.PlayUntil(MessageId.GS2C_NotiPlayerExit, body => GS2C_NOTI_PLAYER_EXIT.GetRootAsGS2C_NOTI_PLAYER_EXIT(new ByteBuffer(body)).PlayerId == Me);
        Assert.DoesNotContain(dealer.Seats, candidate => candidate?.Id == Me);
        // The exit arrives after exactly one settlement, so the player left at the end of the hand
        // they dropped out of. Their line is a loss of what they had staked.
        var line = Assert.Single(table.Settlements).Lines.Single(candidate => candidate.PlayerId == Me);
        Assert.False(line.Won);
        Assert.Equal(1_000_000 - line.Stake, table.Balances[Me]);
    }

    [Fact]
    public void A_player_back_on_a_new_connection_mid_hand_gets_the_table_with_their_own_cards_and_plays_on()
    {
        var dealer = TableFixtures.Dealer(CardTableGames.Poker7, 43);
        var table = new HeadlessTable(dealer);
        // Leaving the card choice unanswered keeps that turn open across the disconnect and the
        // return.
        var human = new ScriptedHuman(table, Me) { Chooses = false };
        table.Enter(TableFixtures.Human(Me));
        human.PlayUntil(MessageId.GS2C_ReadyChoiceCards);
        table.Leave(Me);
        // Marks where the messages of the new connection begin in the inbox, which keeps those of
        // the old one.
        var received = human.Inbox.Count;

        Assert.True(table.Enter(TableFixtures.Human(Me)));

        var enter = human.Inbox[received];
        Assert.Equal(MessageId.GS2C_EnterGame, enter.Id);
        var mine = Wire.Player(enter.Body, MessageId.GS2C_EnterGame, Me);
        Assert.Equal(4, mine.CardsLength);
        // A hidden card is sent as Back, so this shows that the returning player sees all four of
        // their own cards.
        Assert.DoesNotContain(Wire.Cards(mine), card => card.Card == CardType.Back);
        Assert.Equal(0u, mine.State & (uint)PlayerState.Disconnected);
        // The open turn is announced again, two messages after the table itself, so the player can
        // still answer it.
        Assert.Equal(MessageId.GS2C_ReadyChoiceCards, human.Inbox[received + 2].Id);
        // The repeated announcement has not been read yet, so the next PlayUntil answers it with
        // the policy set here.
        human.Chooses = true;
        var end = human.PlayUntil(MessageId.GS2C_NotiGameEnd);
        Assert.Equal(7, Wire.Player(end, MessageId.GS2C_NotiGameEnd, Me).CardsLength);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_exit_during_a_hand_is_reserved_and_carried_out_at_its_end(bool move)
    {
        var dealer = TableFixtures.Dealer(CardTableGames.Baduki, 44);
        var table = new HeadlessTable(dealer);
        var human = new ScriptedHuman(table, Me);
        table.Enter(TableFixtures.Human(Me));
        human.PlayUntil(MessageId.GS2C_NotiGameStart);

        // MoveRoom and ExitGame take the same path; the flag only changes which state the exit
        // message carries.
        table.Send(Me, MessageId.C2GS_Action, ClientMessages.Action(move ? ActionType.MoveRoom : ActionType.ExitGame));

        // No clock step lies between the request and this check, so the reservation is announced
        // at once while the hand goes on.
        var change = GS2C_NOTI_CHANGE_INFO.GetRootAsGS2C_NOTI_CHANGE_INFO(new ByteBuffer(human.Received(MessageId.GS2C_NotiChangeInfo).Last().Body));
        Assert.Equal(Me, change.PlayerStates(0)!.Value.PlayerId);
        Assert.NotEqual(0u, change.PlayerStates(0)!.Value.PlayerState & (uint)PlayerState.WaitExit);
        Assert.True(dealer.IsPlaying);
        var exit = GS2C_NOTI_PLAYER_EXIT.GetRootAsGS2C_NOTI_PLAYER_EXIT(new ByteBuffer(human.PlayUntil(MessageId.GS2C_NotiPlayerExit)));
        Assert.Equal(Me, exit.PlayerId);
        Assert.Equal(move, (exit.PlayerState & (uint)PlayerState.MoveRoom) != 0);
        // PlayUntil stopped at the exit message, so a single game end means the player left before
        // another hand was finished.
        Assert.Single(human.Received(MessageId.GS2C_NotiGameEnd));
        Assert.False(table.IsConnected(Me));
        // Net is added to the starting money because the player stays in the hand and may win or
        // lose it.
        Assert.Equal(1_000_000 + table.Settlements[0].Lines.Single(line => line.PlayerId == Me).Net, table.Balances[Me]);
    }

    [Fact]
    public void An_exit_between_hands_is_at_once()
    {
        var table = new HeadlessTable(TableFixtures.Dealer(CardTableGames.Poker7, 45, TablePacing.Client));
        var human = new ScriptedHuman(table, Me);
        table.Enter(TableFixtures.Human(Me));

        // Sent straight after entering, before the clock is stepped, so no hand is under way to
        // delay the exit.
        table.Send(Me, MessageId.C2GS_Action, ClientMessages.Action(ActionType.ExitGame));

        Assert.Equal(MessageId.GS2C_NotiPlayerExit, human.Inbox[^1].Id);
        Assert.False(table.IsConnected(Me));
        // With the only human gone, Step finds nothing to run, so the bots do not play on alone.
        Assert.False(table.Step());
    }

    [Fact]
    public void A_vote_on_a_bot_that_the_other_bots_join_removes_it_at_the_end_of_the_hand()
    {
        var dealer = TableFixtures.Dealer(CardTableGames.Poker7, 46);
        var table = new HeadlessTable(dealer);
        var human = new ScriptedHuman(table, Me);
        table.Enter(TableFixtures.Human(Me));
        human.PlayUntil(MessageId.GS2C_NotiGameStart);
        // The pattern also skips empty seats, which are null.
        var target = dealer.Seats.First(seat => seat is { IsBot: true })!.Id;

        table.Send(Me, MessageId.C2GS_Action, ClientMessages.Action(ActionType.KickOut, target));

        // The vote is settled within the Send: there is one notice, and it already reports
        // success. The bot itself stays until the hand ends.
        var notice = GS2C_NOTI_ACTION.GetRootAsGS2C_NOTI_ACTION(new ByteBuffer(human.Received(MessageId.GS2C_NotiAction).Single().Body));
        Assert.True(notice.Result);
        Assert.Equal(ActionType.KickOut, notice.Action);
        Assert.Equal(target, notice.TargetId);
        var exit = GS2C_NOTI_PLAYER_EXIT.GetRootAsGS2C_NOTI_PLAYER_EXIT(new ByteBuffer(human.PlayUntil(MessageId.GS2C_NotiPlayerExit)));
        Assert.Equal(target, exit.PlayerId);
        Assert.NotNull(exit.Message);
        // One game end before the exit shows that the bot was removed after the current hand and
        // not during it.
        Assert.Single(human.Received(MessageId.GS2C_NotiGameEnd));
    }

    [Fact]
    public void A_vote_on_a_player_that_nobody_joins_can_be_withdrawn_and_fails_at_the_end_of_the_hand()
    {
        var dealer = TableFixtures.Dealer(CardTableGames.Poker7, 47);
        var table = new HeadlessTable(dealer);
        var human = new ScriptedHuman(table, Me);
        var other = new ScriptedHuman(table, Other);
        table.Enter(TableFixtures.Human(Me));
        table.Enter(TableFixtures.Human(Other));
        human.PlayUntil(MessageId.GS2C_NotiGameStart);

        table.Send(Me, MessageId.C2GS_Action, ClientMessages.Action(ActionType.KickOut, Other));
        table.Send(Me, MessageId.C2GS_Action, ClientMessages.Action(ActionType.CancelKickOut, Other));

        // The notices are read from the target's inbox, so the player being voted on hears of both
        // the vote and its withdrawal, in that order.
        var notices = other.Received(MessageId.GS2C_NotiAction).Select(message => GS2C_NOTI_ACTION.GetRootAsGS2C_NOTI_ACTION(new ByteBuffer(message.Body))).ToList();
        Assert.Equal([ActionType.KickOut, ActionType.CancelKickOut], notices.Select(notice => notice.Action));
        Assert.All(notices, notice => Assert.Equal(Other, notice.TargetId));
        // The break follows the end of the hand, when a successful vote would have emptied the
        // seat; checking earlier would prove nothing.
        human.PlayUntil(MessageId.GS2C_NotiBreakTime);
        Assert.Contains(dealer.Seats, seat => seat?.Id == Other);
    }

    [Fact]
    public void Emoticons_reach_everybody_and_come_no_faster_than_one_a_second()
    {
        var table = new HeadlessTable(TableFixtures.Dealer(CardTableGames.Baduki, 48, TablePacing.Client));
        var human = new ScriptedHuman(table, Me);
        var other = new ScriptedHuman(table, Other);
        table.Enter(TableFixtures.Human(Me));
        table.Enter(TableFixtures.Human(Other));

        table.Send(Me, MessageId.C2GS_Action, ClientMessages.Action(ActionType.Emotion, info: (int)EmotiType.IMG_3));
        // Sent at the same clock time as the first, so it falls inside the one-second limit.
        table.Send(Me, MessageId.C2GS_Action, ClientMessages.Action(ActionType.Emotion, info: (int)EmotiType.IMG_4));

        // Single shows that the second emoticon reached nobody else; its sender gets an error
        // instead.
        var change = GS2C_NOTI_CHANGE_INFO.GetRootAsGS2C_NOTI_CHANGE_INFO(new ByteBuffer(other.Received(MessageId.GS2C_NotiChangeInfo).Single().Body));
        Assert.Equal((Me, EmotiType.IMG_3), (change.EmotiInfo(0)!.Value.PlayerId, change.EmotiInfo(0)!.Value.Emotion));
        Assert.Equal(MessageId.GS2C_NotiGameError, human.Inbox[^1].Id);
        // After exactly 1000 ms the emoticon that was refused goes through, so the limit includes
        // that boundary.
        table.Wait(1000);
        table.Send(Me, MessageId.C2GS_Action, ClientMessages.Action(ActionType.Emotion, info: (int)EmotiType.IMG_4));
        Assert.Equal(2, other.Received(MessageId.GS2C_NotiChangeInfo).Count());
    }

    [Fact]
    public void A_player_who_finds_the_table_full_watches_and_takes_a_bots_seat_at_the_break()
    {
        var dealer = TableFixtures.Dealer(CardTableGames.Poker7, 49);
        var table = new HeadlessTable(dealer);
        var first = new ScriptedHuman(table, Me);
        var second = new ScriptedHuman(table, Other);
        var third = new ScriptedHuman(table, "100003");
        table.Enter(TableFixtures.Human(Me));
        first.PlayUntil(MessageId.GS2C_NotiGameStart);
        table.Enter(TableFixtures.Human(Other));
        // Five taken seats make a full table, so the third player can only watch. Entering still
        // succeeds below.
        Assert.Equal(5, dealer.Seats.Count(seat => seat is not null));

        Assert.True(table.Enter(TableFixtures.Human(third.Id)));

        var watching = GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(new ByteBuffer(third.Inbox[0].Body));
        // The watcher is told its own money on a record without a seat.
        var own = Assert.Single(Wire.Players(watching.PlayerInfosLength, watching.PlayerInfos), player => player.PlayerId == third.Id);
        Assert.Equal(-1, own.TableIdx);
        Assert.Equal(TableFixtures.Human(third.Id).Money, own.Money);
        Assert.Equal(third.Id, watching.LoungeGameWaitingPlayers(0));
        Assert.Equal(1, watching.LoungeGameSpectatorCount);
        // Finds the message already checked above, in which the player only watches. This moves
        // the search past it, so the next call returns the later one, sent when a seat was given.
        third.PlayUntil(MessageId.GS2C_EnterGame);
        var seated = third.PlayUntil(MessageId.GS2C_EnterGame);
        Assert.Contains(Wire.Players(GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(new ByteBuffer(seated)).PlayerInfosLength, GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(new ByteBuffer(seated)).PlayerInfos),
            player => player.PlayerId == third.Id && player.TableIdx >= 0);
        // Bot ids share a prefix, which shows that the seat was freed by a bot and not by one of
        // the humans.
        Assert.Contains(first.Received(MessageId.GS2C_NotiPlayerExit), message => GS2C_NOTI_PLAYER_EXIT.GetRootAsGS2C_NOTI_PLAYER_EXIT(new ByteBuffer(message.Body)).PlayerId.StartsWith(BotRoster.IdPrefix, StringComparison.Ordinal));
        // The first break comes after one hand, so both the total and the recent list count one
        // game.
        var breakTime = GS2C_NOTI_BREAK_TIME.GetRootAsGS2C_NOTI_BREAK_TIME(new ByteBuffer(first.Received(MessageId.GS2C_NotiBreakTime).First().Body));
        Assert.Equal(1, breakTime.GameRoomData!.Value.TotalPlayGames);
        Assert.Equal(1, breakTime.GameRoomData!.Value.RecentGameLength);
    }

    [Fact]
    public void A_player_who_sits_out_watches_the_bots_play_on_and_asks_to_sit_in_for_the_next_break()
    {
        // A break between hands, so that the bots' hands do not run into each other in one step.
        var dealer = TableFixtures.Dealer(CardTableGames.Baduki, 50, TablePacing.Immediate with { BreakMs = 1000 });
        var table = new HeadlessTable(dealer);
        var me = new ScriptedHuman(table, Me);
        table.Enter(TableFixtures.Human(Me));
        me.PlayUntil(MessageId.GS2C_NotiGameStart);

        table.Send(Me, MessageId.C2GS_Action, ClientMessages.Action(ActionType.PlayerSitOut));
        // Asked for during a hand, so play has to go on until the notice arrives before the seat
        // can be checked.
        me.PlayUntil(MessageId.GS2C_NotiPlayerSitOut);
        Assert.DoesNotContain(dealer.Seats, seat => seat?.Id == Me);

        // Watching alone among bots: the hands go on for the watcher.
        me.PlayUntil(MessageId.GS2C_NotiGameStart);
        me.PlayUntil(MessageId.GS2C_NotiGameEnd);

        table.Send(Me, MessageId.C2GS_Action, ClientMessages.Action(ActionType.PlayerSitIn));
        // A watcher's own record can also come in an EnterGame message, with a table index of -1,
        // so the match insists on a real seat.
        me.PlayUntil(MessageId.GS2C_EnterGame, body => IsSeated(body, Me));
        Assert.Contains(dealer.Seats, seat => seat?.Id == Me);
    }

    /// <summary>
    /// Being listed is not enough, since watchers are listed too; a seated player has an index of
    /// zero or more.
    /// </summary>
    private static bool IsSeated(byte[] body, string id)
    {
        var enter = GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(new ByteBuffer(body));
        return Wire.Players(enter.PlayerInfosLength, enter.PlayerInfos).Any(player => player.PlayerId == id && player.TableIdx >= 0);
    }

    /// <summary>
    /// Betting turns of other seats reach the same inbox, so tests filter by player. The id is
    /// fixed to Me, whichever player's inbox the body came from.
    /// </summary>
    private static bool IsMine(byte[] body) => GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(body)).PlayerId == Me;
}
