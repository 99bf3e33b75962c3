/*
 * Checks how a running table reacts to events around the game: errors, a lost connection, balance
 * notices, a reload and its popups. The constructor loads the table and seats the player during
 * betting, and the tests build on that state. Most of them dispatch a message or call a popup,
 * step frames and read the result from the scene. Whether the table has stopped is found by
 * sending it one more action and seeing whether its seats change.
 */
using Cardlume.Blackjack;
using Cardlume.Core;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Client.Tests.Net.Game;
using Cardlume.Widgets;
using Quenzor.Protocol;
using static Cardlume.Client.Tests.Blackjack.BJWire;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>The table's life: server errors, the lost connection, money notices, the reload after a pause, the popup layer.</summary>
public sealed class TableLifeTests : BlackjackTest
{
    /// <summary>
    /// Message time in milliseconds, so the 15 second betting status below ends at T + 15_000.
    /// </summary>
    private const long T = 2_000_000_000_000;

    public TableLifeTests()
    {
        LoadTable();
        // Gives the tests their starting point: one occupied seat, no cards and an open betting
        // status. SeatCountAfterAMessage relies on that single seat, and the menu test on the
        // player still being free to leave.
        Dispatch(MessageId.GS2C_BlackJackEnter, Enter(T, new Game([new Seat(0, Me, Hands: [])], [(Me, 1_000)]),
            [new Status(BJStatusType.SelectBet, 15f, T, T + 15_000)], [new Player(Me)]));
        Host.Step(2);
    }

    /// <summary>
    /// Gives null when there is no popup manager, no such popup or an inactive one, so null means
    /// that no common popup is showing.
    /// </summary>
    private static PopCommon? Common() =>
        PopupManager.GetInstance()?.Get(PopCommon.TEMPLATE) is { ActiveSelf: true } popup ? popup.GetComponent<PopCommon>() : null;

    private static byte[] GameError(int action, string type, string message) => MessageBody.Build(b =>
    {
        var data = MessageData.CreateMessageData(b, b.CreateString(type), b.CreateString("Title"), b.CreateString(message));
        return GS2C_NOTI_GAME_ERROR.CreateGS2C_NOTI_GAME_ERROR(b, action, data);
    });

    private static byte[] SystemError(string button) => MessageBody.Build(b =>
        GS2C_NOTI_ERROR.CreateGS2C_NOTI_ERROR(b, b.CreateString("Title"), b.CreateString("Message"), b.CreateString(button)));

    /// <summary>
    /// Sends a game without seats as a probe. A table that still takes messages would empty its
    /// seats, while a stopped one keeps the seat from the constructor and the count stays 1.
    /// </summary>
    private int SeatCountAfterAMessage()
    {
        Dispatch(MessageId.GS2C_BlackJackAction, Action(T, [], new Game([], [])));
        return BJ_PlayerSeatManager.GetInstance().GetSeatPlayerCount();
    }

    /// <summary>
    /// A label is kept when the text is a single label=kind pair, even if the kind is unknown. Two
    /// pairs, or no equals sign, give an empty label. The "Go=1" row matters because .NET enum
    /// parsing accepts numbers, and a number must not pass as a kind here.
    /// </summary>
    [Theory]
    [InlineData("Retry=RESTART", "Retry", ButtonType.RESTART)]
    [InlineData("Go=GAMEUI", "Go", ButtonType.GAMEUI)]
    [InlineData("Go=SOMETHING", "Go", ButtonType.NONE)]
    [InlineData("Retry=RESTART&Close=CLOSE", "", ButtonType.NONE)]
    [InlineData("Retry", "", ButtonType.NONE)]
    [InlineData("Go=1", "Go", ButtonType.NONE)]
    [InlineData("", "", ButtonType.NONE)]
    public void A_system_errors_button_text_gives_its_label_and_kind(string button, string label, ButtonType type) =>
        Assert.Equal((label, type), BJ_ErrorFunc.GetButtonType(button));

    [Fact]
    public void A_game_error_that_leads_to_the_lobby_stops_the_table_at_once()
    {
        Dispatch(MessageId.GS2C_NotiGameError, GameError(1, "POPUP", "You must leave"));

        Assert.Equal("You must leave", Common()!.Message);
        // A difference of zero means one seat is left, so the probe was ignored.
        Assert.Equal(0, SeatCountAfterAMessage() - 1);
    }

    [Fact]
    public void A_game_error_message_of_type_toast_shows_in_the_tables_toast_and_the_table_plays_on()
    {
        Dispatch(MessageId.GS2C_NotiGameError, GameError(0, "TOAST", "Not your turn"));

        var toast = Find<BJ_PopToast>(Scene + "/BJ_PopupLayer/" + BJ_PopToast.NAME);
        Assert.Equal("Not your turn", toast.msg);
        Assert.Null(Common());
        // The table must still apply messages after a toast, shown by the seat count going from 1
        // to 2.
        Dispatch(MessageId.GS2C_BlackJackAction, Action(T, [], new Game([new Seat(0, Me), new Seat(1, "b")], [])));
        Assert.Equal(2, BJ_PlayerSeatManager.GetInstance().GetSeatPlayerCount());
    }

    [Fact]
    public void A_system_error_closes_the_table_and_its_restart_button_restarts()
    {
        Dispatch(MessageId.GS2C_NotiError, SystemError("Retry=RESTART"));

        var popup = Common()!;
        Assert.Equal("Retry", popup.SubmitLabel);
        popup.btn_submit!.Press();
        Host.Step(3);
        Assert.Equal(WebServerManager.RestartScene, Cardlume.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_lost_connection_offers_only_a_restart()
    {
        using var server = new FakeGameServer();
        var io = GameServerIO.GetInstance();
        io.SessionKey = "TableSessionKey0000000000000001";
        io.Connect("127.0.0.1", server.Port);
        var peer = server.Accept();
        // The connection runs over a real socket, so its progress is awaited in real time;
        // stepping frames alone would not guarantee that it is up.
        GameNet.WaitUntil(() => io.IsConnected, "the connect");
        Host.Step();

        peer.Dispose();
        GameNet.WaitUntil(() => !io.IsConnected, "the client to see the close");
        // Frames are stepped after the close is seen so that the table can react to it on the main
        // thread.
        Host.Step(2);

        Assert.Equal(LocalizingManager.GetStr(WebServerManager.DisconnectMessage), Common()!.Message);
        Assert.Equal(1, SeatCountAfterAMessage());
        Common()!.btn_submit!.Press();
        Host.Step(3);
        Assert.Equal(WebServerManager.RestartScene, Cardlume.Engine.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// The notice carries a new balance, not a change: after 7_777 for the player the coin is
    /// exactly that, with the earlier 1_000 not added. The notice for another id comes first, to
    /// show that it leaves the balance as it was.
    /// </summary>
    [Fact]
    public void Only_the_players_own_money_notice_moves_the_game_server_balance()
    {
        byte[] Notice(string pid, long money) => MessageBody.Build(b =>
            GS2C_BJ_WATCHER_UPDATEMONEY.CreateGS2C_BJ_WATCHER_UPDATEMONEY(b, b.CreateString(pid), money, 0));

        long before = Data.GameServerCoin;
        Dispatch(MessageId.GS2C_BlackJackPlayerUpdateMoney, Notice("other", 5));
        Assert.Equal(before, Data.GameServerCoin);
        Dispatch(MessageId.GS2C_BlackJackPlayerUpdateMoney, Notice(Me, 7_777));
        Assert.Equal(7_777, Data.GameServerCoin);
    }

    [Fact]
    public void A_timely_resume_reloads_the_table_in_refresh_mode_and_a_replay_is_left_alone()
    {
        int teardowns = 0;
        Data.OnGC += () => teardowns++;

        // The refresh flag is up as soon as the call returns and is down again once the reload has
        // run, by which time OnGC has been raised once.
        GameServerHooks.ReloadTableInRefreshMode(Scene);
        Assert.True(Data.isRefresh);
        Host.Step(3);
        Assert.Equal(1, teardowns);
        Assert.False(Data.isRefresh);

        Data.isReplay = true;
        GameServerHooks.ReloadTableInRefreshMode(Scene);
        Assert.Equal(1, teardowns);
    }

    [Fact]
    public void The_back_key_closes_the_first_open_popup_of_the_layer_and_passes_the_toast_by()
    {
        // The toast is tried alone first, so the back key has nothing else to close. With the menu
        // and the room popup both open, one press closes the menu and leaves the other; the half
        // seconds give the popups time to open and close.
        var layer = BJ_PopupManager.Find()!;
        var toast = layer.GetPopup<BJ_PopToast>(BJ_PopToast.NAME)!;
        toast.Init("hello");
        layer.OnClickBackKey();
        Assert.True(toast.IsShown);

        var menu = layer.GetPopup<BJ_PopMenu>(BJ_PopMenu.NAME)!;
        var move = layer.GetPopup<BJ_PopMoveRoom>(BJ_PopMoveRoom.NAME)!;
        menu.Init();
        move.Init();
        Host.StepSeconds(0.5);
        layer.OnClickBackKey();
        Host.StepSeconds(0.5);

        Assert.False(menu.Node.ActiveSelf);
        Assert.True(move.Node.ActiveSelf);
    }

    /// <summary>
    /// The second toast starts at 1 second. At 3.9 seconds the first one's three seconds are long
    /// over, yet the toast is still in place, so the old timer no longer counts. At 4.6 seconds,
    /// 3.6 after the second start, it is back at its resting position.
    /// </summary>
    [Fact]
    public void A_second_toast_replaces_the_first_at_once_and_stays_three_seconds_from_its_own_start()
    {
        var toast = BJ_PopupManager.Find()!.GetPopup<BJ_PopToast>(BJ_PopToast.NAME)!;
        toast.Init("first");
        Host.StepSeconds(1);
        toast.Init("second");
        Assert.Equal("second", toast.tf!.Content);

        Host.StepSeconds(2.9);
        Assert.Equal(BJ_PopToast.AFTER_POS_Y, toast.Node.LocalPosition.Y);
        Host.StepSeconds(0.7);
        Assert.Equal(BJ_PopToast.BEFORE_POS_Y, toast.Node.LocalPosition.Y);
    }

    [Fact]
    public void The_menu_offers_sit_out_and_change_room_only_while_the_player_may_leave()
    {
        var menu = BJ_PopupManager.Find()!.GetPopup<BJ_PopMenu>(BJ_PopMenu.NAME)!;
        menu.Init();
        Assert.True(menu.btn_move!.IsEnable);

        // Puts a bet and two cards in the player's seat and gives that hand the turn. The menu is
        // already open and isn't initialised again, so its buttons must follow the table by
        // themselves.
        Dispatch(MessageId.GS2C_BlackJackAction, Action(T, [new Status(BJStatusType.SelectTurn, 10f, T, T + 10_000, 0, 0)],
            new Game([new Seat(0, Me, Hands: [new Hand(1000, [CardType.C9, CardType.D7])])], [(Me, 0)])));
        Host.StepSeconds(0.2);

        Assert.False(menu.btn_move.IsEnable);
        Assert.False(menu.btn_sitout!.IsEnable);
        // The sit-out button is disabled but stays visible.
        Assert.True(menu.btn_sitout.Node.ActiveSelf);
    }

    [Fact]
    public void Turning_the_voice_off_sets_the_setting_and_says_so()
    {
        var menu = BJ_PopupManager.Find()!.GetPopup<BJ_PopMenu>(BJ_PopMenu.NAME)!;
        menu.Init();
        // Setting and toggle both start as on, so that one press means off whatever an earlier
        // test left behind.
        SoundManager.GetInstance().isEnableVoice = true;
        menu.toggle_voice!.Init(true);

        menu.toggle_voice.Press();

        Assert.False(SoundManager.GetInstance().isEnableVoice);
        Assert.Equal("<#237EFF>Voice</color> is set to <#E39034>Off</color>",
            BJ_PopupManager.Find()!.GetPopup<BJ_PopToast>(BJ_PopToast.NAME)!.msg);
    }
}
