/*
 * Checks GameServerManager, the session layer over GameServerIO: the enter message, message
 * numbering, heartbeats, network changes, and what happens on resuming after a pause.
 * ConnectSession runs frames until the enter message has gone out, and Answer then plays the
 * server's reply, after which the manager accepts numbered messages. Tests read what the client
 * sent from the FakePeer, or look in net.Calls, where the client's calls to the surrounding
 * application are logged as text. Time moves only through steps, the fake clock and hand-driven
 * ticks, so limits of seconds or hours are tested without waiting for them.
 */
using System.Globalization;
using System.Text;
using Cardlume.Engine;
using Cardlume.Net;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Net.Game;

public class GameServerManagerTests
{
    private const string Key = GameNet.Key;
    /// <summary>
    /// Length of one stepped frame in seconds. Waits end on a frame boundary, so the timing checks
    /// allow up to two frames over.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Each name must have an arm in the switch of Each_sender_fills_its_message, which throws on
    /// an unknown one.
    /// </summary>
    public static TheoryData<string> Senders =>
    [
        "SendAction",
        "SendEmotion",
        "SendChangeVoice",
        "SendActionKick",
        "SendCard",
        "SendBetting",
        "SendBettingTimeout",
        "SendCutting",
        "SendCutting without cards",
        "BlackjackSendAction",
        "BlackjackSenRoomInfo",
    ];

    /// <summary>
    /// Also checks what a successful start consumes: the room-move flag is sent as Move and then
    /// reset, the saved connection data is cleared, and the key is kept by the manager.
    /// </summary>
    [Fact]
    public void The_enter_game_message_goes_out_a_quarter_second_after_the_connect_with_the_session_prefix()
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        GameServerHooks.VoiceSetting = () => VoiceType.VCE_F2;
        net.Manager.isRoomMove = true;
        float connectedAt = -1;
        float sentAt = -1;
        net.Io.OnConnect += () => connectedAt = Time.TotalTime;
        net.Io.OnDataSend += () => sentAt = Time.TotalTime;

        using var peer = net.ConnectSession(server);
        var frame = peer.ReadFrame()!.Value;

        Assert.Equal((ushort)MessageId.C2GS_EnterGame, frame.Id);
        Assert.InRange(sentAt - connectedAt, GameServerManager.TIME_ENTER_WAIT - 0.001f, GameServerManager.TIME_ENTER_WAIT + 2 * Frame);
        var prefix = Encoding.UTF8.GetBytes(GameNet.SessionId);
        Assert.Equal(prefix, frame.Body[..prefix.Length]);
        // The session id travels in clear at the front of the body. Only the rest is enciphered,
        // and with the access token instead of the table key that other messages use.
        var enter = C2GS_ENTER_GAME.GetRootAsC2GS_ENTER_GAME(new ByteBuffer(Crypt.DecryptBytes(frame.Body[prefix.Length..], GameNet.AccessToken)));
        Assert.Equal(Key, enter.Credential);
        Assert.Equal(VoiceType.VCE_F2, enter.Voice);
        Assert.True(enter.Move);
        Assert.False(net.Manager.isRoomMove);
        Assert.Null(GameServerManager.connectGame_save);
        Assert.Equal(Key, net.Manager.key);
    }

    /// <summary>
    /// The port arrives as text. 65536 is one above the highest port, and " 4000" shows that
    /// surrounding space is not trimmed. On failure the saved data must stay the same object and no
    /// key may be set.
    /// </summary>
    [Theory]
    [InlineData("not a port")]
    [InlineData("65536")]
    [InlineData("-1")]
    [InlineData("")]
    [InlineData(" 4000")]
    [InlineData(null)]
    public void A_port_that_is_not_a_number_is_a_connect_failure_that_changes_nothing(string? port)
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        var save = new P_ConnectGame { host = "127.0.0.1", port = port, key = Key, chnl = "1" };
        GameServerManager.connectGame_save = save;

        GameServerManager.ConnectNew();
        net.Step(5);

        Assert.Equal(["connect error err_connect"], net.Calls);
        Assert.Same(save, GameServerManager.connectGame_save);
        Assert.Null(net.Manager.key);
        Assert.Equal(GameServerIO.STATE.DISCONNECT, net.Io.state);
        Assert.False(server.HasPending);
    }

    /// <summary>
    /// With no saved data, ConnectNew must return without creating the manager's object and without
    /// showing an error.
    /// </summary>
    [Fact]
    public void Without_saved_connection_data_nothing_connects()
    {
        using var net = new GameNet();

        GameServerManager.ConnectNew();
        net.Step();

        Assert.Null(net.Host.Find(GameServerManager.ObjectName));
        Assert.Empty(net.Calls);
    }

    /// <summary>
    /// A number may be used up only by a message that is really sent, otherwise the sequence would
    /// show gaps. It restarts with each connection.
    /// </summary>
    [Fact]
    public void Numbered_messages_count_from_0_per_connection_and_dropped_ones_take_no_number()
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        var manager = net.Manager;
        using (var first = net.ConnectSession(server))
        {
            // Sent before the server has answered the enter message, so it is dropped and seq
            // stays at 0.
            manager.SendAction(ActionType.DecideStartGame);
            Assert.Equal(0u, manager.seq);
            net.Answer(first);

            // The action takes 0, the kick with an empty target is dropped, the card choice takes
            // 1 and the bet takes 2, which leaves seq at 3.
            manager.SendAction(ActionType.DecideStartGame);
            manager.SendActionKick(ActionType.KickOut, string.Empty);
            manager.SendCard(3, 5);
            manager.SendBetting(BettingType.Call, 0);

            Assert.Equal(0, C2GS_ACTION.GetRootAsC2GS_ACTION(Open(first, MessageId.C2GS_Action)).Seq);
            Assert.Equal(1, C2GS_CHOICE_CARDS.GetRootAsC2GS_CHOICE_CARDS(Open(first, MessageId.C2GS_ChoiceCards)).Seq);
            Assert.Equal(2, C2GS_BETTING.GetRootAsC2GS_BETTING(Open(first, MessageId.C2GS_Betting)).Seq);
            Assert.Equal(3u, manager.seq);
            manager.Close();
            // Close takes effect in a later frame, so the test steps until the manager has let go
            // of the session before it connects again.
            net.StepUntil(() => !manager.isEnable, "the close");
        }

        using var second = net.ConnectSession(server);
        net.Answer(second);
        // An emotion travels as a C2GS_Action, so the first frame read from the second connection
        // is an action numbered 0.
        manager.SendEmotion(1);

        Assert.Equal(0, C2GS_ACTION.GetRootAsC2GS_ACTION(Open(second, MessageId.C2GS_Action)).Seq);
    }

    /// <summary>
    /// Compares the whole decoded message as text, so a swapped or missing field shows up. Every
    /// case starts on a fresh connection, hence the leading 0 and seq at 1 afterwards.
    /// </summary>
    [Theory]
    [MemberData(nameof(Senders))]
    public void Each_sender_fills_its_message(string sender)
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        var manager = net.Manager;
        using var peer = net.ConnectSession(server);
        net.Answer(peer);
        var table = GameServerData.GetInstance();
        // The betting messages take these two from the shared table data and not from arguments,
        // which gives the "3 2" in their expected text.
        table.game_step = 3;
        table.bettingRound = 2;

        var (id, expected) = sender switch
        {
            "SendAction" => Run(() => manager.SendAction(ActionType.ExitGame), MessageId.C2GS_Action, "0 ExitGame  0"),
            "SendEmotion" => Run(() => manager.SendEmotion(7), MessageId.C2GS_Action, "0 Emotion  7"),
            "SendChangeVoice" => Run(() => manager.SendChangeVoice(VoiceType.VCE_F1), MessageId.C2GS_Action, "0 ChangeVoice  2"),
            "SendActionKick" => Run(() => manager.SendActionKick(ActionType.KickOut, "u-9"), MessageId.C2GS_Action, "0 KickOut u-9 0"),
            "SendCard" => Run(() => manager.SendCard(11, 22), MessageId.C2GS_ChoiceCards, "0 open 22 drop 11"),
            "SendBetting" => Run(() => manager.SendBetting(BettingType.Half, 5000), MessageId.C2GS_Betting, "0 Half 3 2 False 5000"),
            "SendBettingTimeout" => Run(manager.SendBettingTimeout, MessageId.C2GS_Betting, "0 Die 3 2 True 0"),
            "SendCutting" => Run(() => manager.SendCutting([CardType.C1, CardType.C10]), MessageId.C2GS_ExchangeCards, "0 C1,C10"),
            "SendCutting without cards" => Run(() => manager.SendCutting(null), MessageId.C2GS_ExchangeCards, "0 "),
            "BlackjackSendAction" => Run(() => manager.BlackjackSendAction(BJActionType.Hit, 2, 1), MessageId.C2GS_BlackJackAction, "0 Hit 2 1"),
            "BlackjackSenRoomInfo" => Run(manager.BlackjackSenRoomInfo, MessageId.C2GS_BlackJackRoomInfo, "0"),
            _ => throw new ArgumentOutOfRangeException(nameof(sender)),
        };

        var body = Open(peer, id);
        Assert.Equal(expected, Describe(id, body));
        Assert.Equal(1u, manager.seq);
        Assert.Equal(sender == "SendBettingTimeout" ? ["event auto_timeout_die"] : [], net.Calls);
    }

    /// <summary>
    /// Until the answer comes, the manager waits for it and sends no heartbeat. The ten seconds run
    /// from the enter message: at 9.9 the link is up, at 10.1 it is closed and the dimmed overlay
    /// hidden.
    /// </summary>
    [Fact]
    public void Without_an_answer_no_heartbeat_goes_out_and_the_link_closes_ten_seconds_after_the_enter_message()
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        using var peer = net.ConnectSession(server);
        Assert.Equal((ushort)MessageId.C2GS_EnterGame, peer.ReadFrame()!.Value.Id);

        net.StepSeconds(9.9);
        Assert.True(net.Io.IsConnected);
        Assert.Empty(net.Calls);
        net.StepSeconds(0.2);

        Assert.Equal(["hide dimmed"], net.Calls);
        Assert.False(net.Io.IsConnected);
        // Null means the stream ended with no further frame, which also proves that no heartbeat
        // was sent.
        Assert.Null(peer.ReadFrame());
    }

    /// <summary>
    /// Any send restarts the ten seconds. The action at second 4 moves the first heartbeat to 14
    /// and the next to 24. The close comes at 26, and the 15 seconds stepped after it would have
    /// covered another at 34.
    /// </summary>
    [Fact]
    public void A_heartbeat_goes_out_after_ten_seconds_without_a_send_and_none_after_the_close()
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        var manager = net.Manager;
        using var peer = net.ConnectSession(server);
        var sends = new List<float>();
        net.Io.OnDataSend += () => sends.Add(Time.TotalTime);
        net.Answer(peer);

        // The server keeps talking; the player sends one action and then nothing.
        for (int second = 0; second < 26; second += 2)
        {
            if (second == 4)
            {
                manager.SendAction(ActionType.DecideStartGame);
            }
            peer.Write(FakePeer.Ciphered(MessageId.GS2C_NotiChangeInfo, Bodies.Empty(), Key));
            GameNet.WaitUntil(() => net.Io.QueuedCount == 1, "the server's message");
            net.StepSeconds(2);
        }
        manager.Close();
        net.StepSeconds(15);

        Assert.Equal(3, sends.Count);
        Assert.InRange(sends[1] - sends[0], 10f, 10f + 2 * Frame);
        Assert.InRange(sends[2] - sends[1], 10f, 10f + 2 * Frame);
        Assert.Equal([MessageId.C2GS_Action, MessageId.C2GS_Heartbeat, MessageId.C2GS_Heartbeat], ReadUntilClosed(peer));
    }

    /// <summary>
    /// This loop waits on ticks instead of frames, so it can send while no frames are being run.
    /// The test releases each five-second wait by hand.
    /// </summary>
    [Fact]
    public void The_background_loop_sends_while_the_shop_flag_is_set_and_ends_with_its_connection()
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        var manager = net.Manager;
        using var peer = net.ConnectSession(server);
        net.Answer(peer);
        GameNet.WaitUntil(() => net.Ticks.Waiting == 1, "the loop's first wait");
        Assert.Equal(TimeSpan.FromMilliseconds(5000), net.Ticks.Intervals[0]);

        // The flag is still off for this tick, so the loop only goes back to waiting. With the
        // flag set, the next tick sends one heartbeat.
        net.Ticks.Tick();
        GameNet.WaitUntil(() => net.Ticks.Waiting == 1, "the loop's second wait");
        manager.useHeartBeatThread = true;
        net.Ticks.Tick();
        GameNet.WaitUntil(() => net.Ticks.Waiting == 1, "the loop's third wait");

        // A heartbeat from the loop also pushes the frame-driven one ten seconds ahead, so the two
        // do not send in quick succession.
        Assert.Equal(Time.TotalTime + 10f, manager.time_heartBeat);
        // Serves as an end mark: reading up to the action shows that exactly one heartbeat came
        // before it.
        manager.SendAction(ActionType.DecideStartGame);
        Assert.Equal([MessageId.C2GS_Heartbeat, MessageId.C2GS_Action], peer.ReadIdsThrough(MessageId.C2GS_Action));

        manager.Close();
        net.Step();
        int waits = net.Ticks.Intervals.Count;
        // The loop must see that its connection is gone when this tick wakes it, so it neither
        // sends nor starts another wait.
        net.Ticks.Tick();
        Assert.Empty(ReadUntilClosed(peer));
        Assert.Equal(waits, net.Ticks.Intervals.Count);
    }

    /// <summary>
    /// Losing the network altogether also ends the link, but without the callback, and
    /// network_state keeps its last reachable value. Moving from carrier to local area only updates
    /// the state.
    /// </summary>
    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, NetworkReachability.ReachableViaCarrierDataNetwork, true, NetworkReachability.ReachableViaCarrierDataNetwork)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, NetworkReachability.ReachableViaLocalAreaNetwork, false, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, NetworkReachability.NotReachable, false, NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void Only_a_move_from_local_area_to_carrier_closes_the_link_and_raises_the_network_callback(
        NetworkReachability from, NetworkReachability to, bool changed, NetworkReachability state)
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        Device.Reachability = from;
        using var peer = net.ConnectSession(server);
        net.Answer(peer);
        int callbacks = 0;
        GameServerManager.OnChangeNetwork = () => callbacks++;

        Device.Reachability = to;
        net.Step();

        Assert.Equal(changed ? 1 : 0, callbacks);
        Assert.Equal(state, net.Manager.network_state);
        Assert.Equal(to != NetworkReachability.NotReachable && !changed, net.Io.IsConnected);
    }

    /// <summary>
    /// The cases lie just either side of the limits. At a blackjack table 59 seconds reloads the
    /// scene and 61 restarts; with the shop flag set the same happens at 59 and 61 minutes. The
    /// lobby accepts 7 hours but not 9. Without a network the table scenes restart after any tested
    /// pause, while lobby and intro do nothing.
    /// </summary>
    [Theory]
    [InlineData("SceneBlackjack", false, 59, true, "reload SceneBlackjack")]
    [InlineData("SceneBlackjack", false, 61, true, "restart")]
    [InlineData("SceneBlackjack", true, 59 * 60, true, "reload SceneBlackjack")]
    [InlineData("SceneBlackjack", true, 61 * 60, true, "restart")]
    [InlineData("SceneInGameBaccarat_NL", false, 30, true, "reload SceneInGameBaccarat_NL")]
    [InlineData("SceneInGameBaccarat_NL", false, 30, false, "restart")]
    [InlineData("SceneEnterGame", false, 1, false, "restart")]
    [InlineData("SceneEnterGame", false, 30, true, "")]
    [InlineData("SceneLobby", false, 7 * 3600, true, "")]
    [InlineData("SceneLobby", false, 9 * 3600, true, "restart")]
    [InlineData("SceneLobby", false, 1, false, "")]
    [InlineData("SceneIntro", false, 9 * 3600, false, "")]
    public void Resuming_after_a_pause_follows_the_expiry_of_the_scene(string scene, bool shopOpen, int pausedSeconds, bool network, string expected)
    {
        using var net = new GameNet();
        GameServerHooks.CurrentSceneName = () => scene;
        net.Manager.useHeartBeatThread = shopOpen;
        net.Step();

        Application.SetPaused(true);
        // The clock is moved between pausing and resuming, because the length of the pause is
        // taken from the two readings.
        net.Host.Clock.Now = net.Host.Clock.Now.AddSeconds(pausedSeconds);
        Device.Reachability = network ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        Application.SetPaused(false);

        Assert.Equal(expected, string.Join(",", net.Calls));
    }

    /// <summary>
    /// Unlike Close, ForceClose drops the link while isEnable stays true. The manager must still be
    /// able to start another session and send its enter message.
    /// </summary>
    [Fact]
    public void A_forced_close_goes_unseen_by_the_session_which_then_listens_again()
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        var manager = net.Manager;
        using (var first = net.ConnectSession(server))
        {
            net.Answer(first);
            manager.ForceClose();
            net.Step(2);
            Assert.False(net.Io.IsConnected);
            Assert.True(manager.isEnable);
        }

        using var second = net.ConnectSession(server);
        Assert.Equal((ushort)MessageId.C2GS_EnterGame, second.ReadFrame()!.Value.Id);
    }

    /// <summary>
    /// Calls the sender and passes the id and expected text through, so that a switch arm can act
    /// and yield its values. Only the chosen arm is evaluated, so only one message is sent.
    /// </summary>
    private static (MessageId Id, string Expected) Run(Action send, MessageId id, string expected)
    {
        send();
        return (id, expected);
    }

    /// <summary>
    /// Reads the next frame, deciphers it with the table key and checks its id. Frames come in
    /// sending order, so calls must follow the order of the sends.
    /// </summary>
    private static ByteBuffer Open(FakePeer peer, MessageId expected)
    {
        var (id, body) = peer.ReadCiphered(Key);
        Assert.Equal(expected, id);
        return new ByteBuffer(body);
    }

    /// <summary>
    /// Collects ids until ReadFrame returns null at the end of the stream, so the client must close
    /// the connection first.
    /// </summary>
    private static List<MessageId> ReadUntilClosed(FakePeer peer)
    {
        var ids = new List<MessageId>();
        while (peer.ReadFrame() is { } frame)
        {
            ids.Add((MessageId)frame.Id);
        }
        return ids;
    }

    /// <summary>
    /// Turns a body into one line of text that starts with its sequence number. An absent target id
    /// prints as nothing, which is why some expected strings hold two spaces in a row.
    /// </summary>
    private static string Describe(MessageId id, ByteBuffer body)
    {
        switch (id)
        {
            case MessageId.C2GS_Action:
                var action = C2GS_ACTION.GetRootAsC2GS_ACTION(body);
                return $"{action.Seq} {action.Action} {action.TargetId} {action.ActionInfo}";
            case MessageId.C2GS_ChoiceCards:
                var choice = C2GS_CHOICE_CARDS.GetRootAsC2GS_CHOICE_CARDS(body);
                return $"{choice.Seq} open {choice.OpenCard} drop {choice.DropCard}";
            case MessageId.C2GS_Betting:
                var bet = C2GS_BETTING.GetRootAsC2GS_BETTING(body);
                return $"{bet.Seq} {bet.Betting} {bet.GameStep} {bet.BettingRound} {bet.TimeOut} {bet.FreeBet}";
            case MessageId.C2GS_ExchangeCards:
                var exchange = C2GS_EXCHANGE_CARDS.GetRootAsC2GS_EXCHANGE_CARDS(body);
                var cards = new List<string>();
                for (int i = 0; i < exchange.ExchangeCardsLength; i++)
                {
                    cards.Add(exchange.ExchangeCards(i).ToString());
                }
                // With no cards the join is empty and the text ends after the space, as in "0 ".
                return $"{exchange.Seq} {string.Join(",", cards)}";
            case MessageId.C2GS_BlackJackAction:
                var blackjack = C2GS_BLACKJACK_ACTION.GetRootAsC2GS_BLACKJACK_ACTION(body);
                return $"{blackjack.Seq} {blackjack.Action} {blackjack.SeatIdx} {blackjack.SubIdx}";
            case MessageId.C2GS_BlackJackRoomInfo:
                return C2GS_BLACKJACK_ROOMINFO.GetRootAsC2GS_BLACKJACK_ROOMINFO(body).Seq.ToString(CultureInfo.InvariantCulture);
            default:
                throw new ArgumentOutOfRangeException(nameof(id));
        }
    }
}
