/*
 * Dispatches server messages one at a time into a table without a connection and checks what each
 * changes in the game data, the seat store and the scene. Most tests first send a room state,
 * because the table stays locked for round messages until one arrives. That state also sets the
 * player's seat: a number gives the seat, 0 means none, and -1 keeps the current one. Two helpers
 * at the level of the class support this: a counter of result events and a builder for error
 * messages.
 */
using Cardlume.Baccarat;
using Cardlume.Client.Tests.Baccarat.Support;
using Cardlume.Core;
using Google.FlatBuffers;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;

namespace Cardlume.Client.Tests.Baccarat;

/// <summary>How the table applies the server's messages: the entry's lock, the result's table state, seats, exits and notices.</summary>
public sealed class TableMessageTests : OfflineTable
{
    private static readonly Seat Mine = new(Me, 2, "Me", 40_000);
    private static readonly Seat Other = new("o1", 5, "Other", 70_000);

    /// <summary>
    /// Counts OnGameResult. xUnit makes a new instance for each test case, so it starts at zero.
    /// </summary>
    private int _results;

    /// <summary>
    /// Subscribing in the constructor puts the counter in place before the first message, so an
    /// event wrongly raised at entry would be counted.
    /// </summary>
    public TableMessageTests() => Manager.OnGameResult += (_, _) => _results++;

    [Fact]
    public void Before_the_entry_s_table_state_round_messages_are_dropped_and_the_own_coin_update_is_kept()
    {
        Assert.True(Manager.isLockGameEvent);
        Assert.True(PopupManager.GetInstance()!.Get(Consts.POP_INGAMELOADING)!.ActiveSelf);

        // Four messages arrive while the lock is on. The bet, the entering player and the step
        // change leave no trace; the player's own money update is applied, giving 123.
        Dispatch(MessageId.GS2C_BaccaratBetting, Betting(5, false, 1, (BaccaratBettingType.PW, 100)));
        Dispatch(MessageId.GS2C_BaccaratPlayerEnter, PlayerEnter(Other, isMine: false));
        Dispatch(MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.DRAW_CARDS_1ST)));
        Dispatch(MessageId.GS2C_BaccaratPlayerUpdateMoney, UpdateMoney(Me, 123));
        Assert.Empty(Seats.dic);
        Assert.Equal(BaccaratGameStep.READY, Game.step);
        Assert.Equal(123, Game.GameServerCoin);

        // On entry the coin is taken from the web server's data: the check expects 55,000, not the
        // 40,000 in the seat record or the earlier 123.
        Cardlume.Net.WebServerData.GetInstance().playerData.coin = 55_000;
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_007", "Rgel", new Game(BaccaratGameStep.BETTING), [Mine, Other], 2));

        Assert.False(Manager.isLockGameEvent);
        Assert.False(PopupManager.GetInstance()!.Get(Consts.POP_INGAMELOADING)!.ActiveSelf);
        Assert.Equal((7, 2, 3), (Game.GetRoomNumber(), Game.mySeatIndex, Game.list_scoreboard.Count));
        Assert.Equal(55_000, Game.GameServerCoin);
        // The same kind of message as the one dropped above now takes effect: 40,000 less the bet
        // of 1,000 is 39,000.
        Dispatch(MessageId.GS2C_BaccaratBetting, Betting(2, false, 39_000, (BaccaratBettingType.PW, 1000)));
        Assert.Equal(39_000, Game.GameServerCoin);
    }

    /// <summary>
    /// Result events belong to a change into the result step during play. Someone who enters while
    /// a result is showing must get the state without the events that go with it.
    /// </summary>
    [Fact]
    public void Entering_at_the_result_shows_the_state_without_result_events_and_a_second_result_state_changes_only_board_room_and_seat()
    {
        var result = new Game(BaccaratGameStep.GAMERESULT) { Player = [CardType.H9, CardType.C10], Banker = [CardType.D2, CardType.S3] };
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "Rg==", result, [Other], 0));
        Assert.Equal((0, BaccaratGameStep.GAMERESULT), (_results, Game.step));

        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_002", "Rgel", result, [Mine], 2));

        Assert.Equal((2, 2, 3), (Game.GetRoomNumber(), Game.mySeatIndex, Game.list_scoreboard.Count));
        // The repeated result state lists seat 2, yet the seat store still holds seat 5 and
        // nothing for seat 2. The room number, the player's seat index and the road did change.
        Assert.NotNull(Seats.GetData(5));
        Assert.Null(Seats.GetData(2));
        Assert.Equal(0, _results);

        // Leaving the result step first is what makes the next result count as new, so the event
        // is raised once. Both messages pass -1, and seat 2 is kept.
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_002", "Rgel", new Game(BaccaratGameStep.READY), [Mine], -1));
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_002", "Rgel", result, [Mine], -1));
        Assert.Equal((1, 2), (_results, Game.mySeatIndex));
    }

    [Fact]
    public void A_sit_out_of_the_own_seat_clears_the_own_seat_and_the_previous_bets()
    {
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.BETTING), [Mine], 2));
        // A previous bet is put in place so that its clearing can be seen; without it the check
        // for zero would pass anyway.
        Game.SetPrevBet(BaccaratBettingType.PW, 500);

        Dispatch(MessageId.GS2C_BaccaratPlayerSitOut, PlayerSitOut(2));

        Assert.Equal(0, Game.mySeatIndex);
        Assert.Equal(0, Game.GetPrevBet(BaccaratBettingType.PW));
        // The freed seat swaps its player display for the sit-in button.
        Assert.False(Shown("UI/seat2/ui"));
        Assert.True(Shown("UI/seat2/sitin/on"));
    }

    [Fact]
    public void The_exit_of_another_player_changes_nothing_and_the_own_exit_leaves_the_table()
    {
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.BETTING), [Mine, Other], 2));
        int gc = 0;
        // OnGC is counted to show that leaving the table raises it once.
        Manager.OnGC += () => gc++;

        Dispatch(MessageId.GS2C_BaccaratPlayerExit, PlayerExit("o1"));
        // isInitEvent stays true while the table listens to messages. Another player's exit must
        // leave it so.
        Assert.True(Manager.isInitEvent);

        Dispatch(MessageId.GS2C_BaccaratPlayerExit, PlayerExit(Me));
        Host.Step(2);

        Assert.False(Manager.isInitEvent);
        Assert.Equal(1, gc);
        // After the player's own exit a room state is ignored: the room number stays 1 although
        // the message names room 9.
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_009", "", new Game(BaccaratGameStep.BETTING), [], 0));
        Assert.Equal(1, Game.GetRoomNumber());
    }

    [Fact]
    public void A_pending_room_move_runs_at_the_own_exit_instead_of_leaving_for_the_lobby()
    {
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.BETTING), [Mine], 2));
        int moved = 0;
        // A room move waits in OnRoomMove until the server confirms the exit. It must run once and
        // then be cleared, or a later exit would repeat the move.
        BCR_NL_TableListManager.Instance.OnRoomMove = () => moved++;

        Dispatch(MessageId.GS2C_BaccaratPlayerExit, PlayerExit(Me));

        Assert.Equal(1, moved);
        Assert.Null(BCR_NL_TableListManager.Instance.OnRoomMove);
        Assert.False(Manager.isInitEvent);
    }

    [Fact]
    public void A_game_error_to_the_lobby_shows_its_message_and_a_toast_error_keeps_the_table_going()
    {
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.BETTING), [Mine], 2));

        // A toast opens no popup, while the POPUP error shows its text. Neither one stops the
        // table from listening.
        Dispatch(MessageId.GS2C_NotiGameError, GameError(0, "TOAST", "refused"));
        Assert.Null(OpenPopup());
        Dispatch(MessageId.GS2C_NotiGameError, GameError(1, "POPUP", "closed"));

        Assert.Equal("closed", OpenPopup()?.Message);
        Assert.True(Manager.isInitEvent);
    }

    /// <summary>
    /// The text has the form label=KIND. An unknown word or a number gives NONE, so "1" is not read
    /// as an enum value. A text without "=" is a label alone, and two pairs joined by "&amp;" give
    /// no label at all.
    /// </summary>
    [Theory]
    [InlineData("Again=RESTART", "Again", ButtonType.RESTART)]
    [InlineData("Lobby=QUIT", "Lobby", ButtonType.QUIT)]
    [InlineData("Go=WHATEVER", "Go", ButtonType.NONE)]
    [InlineData("Go=1", "Go", ButtonType.NONE)]
    [InlineData("", "", ButtonType.NONE)]
    [InlineData("A=RESTART&B=QUIT", "", ButtonType.NONE)]
    [InlineData("Okay", "Okay", ButtonType.NONE)]
    public void A_system_notice_s_button_gives_a_label_and_a_kind(string button, string label, ButtonType type)
    {
        Assert.Equal((label, type), BCR_NL_ErrorFunc.ReadButton(button));
    }

    /// <summary>
    /// FlatBuffers does not allow nested building, so the strings and the inner message are
    /// finished before the outer table is created.
    /// </summary>
    private static byte[] GameError(int action, string type, string text) =>
        MessageBody.Build(builder =>
        {
            var message = MessageData.CreateMessageData(builder, builder.CreateString(type), builder.CreateString("t"), builder.CreateString(text));
            return GS2C_NOTI_GAME_ERROR.CreateGS2C_NOTI_GAME_ERROR(builder, action, message);
        });
}
