/*
 * Checks GameServerIO against a FakeGameServer over real sockets: framing, deciphering, dispatch
 * to listeners, and how connections start and end. In the usual path ConnectIo yields the server's
 * end of the link as a FakePeer, the test writes raw frames to it, and WaitUntil polls QueuedCount
 * or BufferedCount until the client has received them. Reception runs apart from the test's
 * frames, while listeners run only when Step advances one. Waiting before stepping therefore fixes
 * which messages a frame will find.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Net.Game;

public class GameServerIOTests
{
    private const string Key = GameNet.Key;

    /// <summary>
    /// These names only label the cases; the switch in the test turns each into bytes and throws on
    /// a name it does not know.
    /// </summary>
    public static TheoryData<string> UnreadableFrames =>
    [
        "body enciphered under another key",
        "body of no whole blocks",
        "zero-length body",
        "zero-length system error",
    ];

    /// <summary>
    /// One Step has to empty the queue. All three messages count as received, although the third
    /// has no listener and so leaves nothing in the recorded list.
    /// </summary>
    [Fact]
    public void Frames_arriving_together_are_all_dispatched_in_the_same_frame_in_arrival_order()
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        using var peer = net.ConnectIo(server);
        var seen = Record(net.Io, MessageId.GS2C_NotiGameStart, MessageId.GS2C_NotiGameEnd);
        int received = 0;
        net.Io.OnDataReceive += () => received++;

        peer.Write([
            .. FakePeer.Ciphered(MessageId.GS2C_NotiGameStart, Bodies.Tagged("first"), Key),
            .. FakePeer.Ciphered(MessageId.GS2C_NotiGameEnd, Bodies.Tagged("second"), Key),
            .. FakePeer.Ciphered(MessageId.GS2C_NotiDrawCard, Bodies.Tagged("no handler"), Key)]);
        GameNet.WaitUntil(() => net.Io.QueuedCount == 3, "three queued messages");
        net.Step();

        Assert.Equal(["GS2C_NotiGameStart first", "GS2C_NotiGameEnd second"], seen);
        Assert.Equal(3, received);
        Assert.Equal(0, net.Io.QueuedCount);
    }

    /// <summary>
    /// Checks that partial input stays buffered across frames. The waits on 2 and then 10 buffered
    /// bytes keep the writes from merging into one read, which would hide the case under test.
    /// </summary>
    [Fact]
    public void A_frame_split_across_three_reads_is_dispatched_only_after_the_third()
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        using var peer = net.ConnectIo(server);
        var seen = Record(net.Io, MessageId.GS2C_NotiGameStart);
        var frame = FakePeer.Ciphered(MessageId.GS2C_NotiGameStart, Bodies.Tagged("whole"), Key);

        // The first piece ends inside the header.
        peer.Write(frame[..2]);
        GameNet.WaitUntil(() => net.Io.BufferedCount == 2, "the first piece");
        net.Step();
        // Bytes 2 to 9 complete the four-byte header and add six bytes of body, so the length is
        // now known but the frame is still short.
        peer.Write(frame[2..10]);
        GameNet.WaitUntil(() => net.Io.BufferedCount == 10, "the second piece");
        net.Step();
        Assert.Empty(seen);

        peer.Write(frame[10..]);
        GameNet.WaitUntil(() => net.Io.QueuedCount == 1, "the whole frame");
        net.Step();

        Assert.Equal(["GS2C_NotiGameStart whole"], seen);
        Assert.Equal(0, net.Io.BufferedCount);
    }

    /// <summary>
    /// The listener must receive the same plain bytes in all three cases. For GS2C_NotiError they
    /// travel unenciphered, so an attempt to decipher them would lose or garble the body.
    /// </summary>
    [Theory]
    [InlineData(MessageId.GS2C_NotiError, false)]
    [InlineData(MessageId.GS2C_NotiGameError, true)]
    [InlineData(MessageId.GS2C_EnterGame, true)]
    public void Only_the_system_error_body_is_queued_as_received_every_other_is_deciphered(MessageId id, bool ciphered)
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        using var peer = net.ConnectIo(server);
        var plain = Bodies.Tagged("body");
        byte[]? delivered = null;
        net.Io.AddEventListener(id, buffer => delivered = buffer.ToSizedArray());

        peer.Write(FakePeer.Frame((ushort)id, ciphered ? Crypt.EncryptBytes(plain, Key) : plain));
        GameNet.WaitUntil(() => net.Io.QueuedCount == 1, "the message");
        net.Step();

        Assert.Equal(plain, delivered);
    }

    /// <summary>
    /// The bad frame and two good ones go out in a single write, so the reader has to skip exactly
    /// the bad frame's bytes to find the next header. The connection must survive this.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableFrames))]
    public void An_unreadable_frame_is_dropped_and_the_frames_behind_it_still_arrive(string kind)
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        using var peer = net.ConnectIo(server);
        var seen = Record(net.Io, MessageId.GS2C_NotiError, MessageId.GS2C_NotiGameStart);
        byte[] unreadable = kind switch
        {
            "body enciphered under another key" => FakePeer.Ciphered(MessageId.GS2C_NotiGameStart, Bodies.Tagged("bad"), "AnotherTableKey"),
            "body of no whole blocks" => FakePeer.Frame((ushort)MessageId.GS2C_NotiGameStart, new byte[17]),
            "zero-length body" => FakePeer.Frame((ushort)MessageId.GS2C_NotiGameStart, []),
            "zero-length system error" => FakePeer.Frame((ushort)MessageId.GS2C_NotiError, []),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

        peer.Write([
            .. unreadable,
            .. FakePeer.Frame((ushort)MessageId.GS2C_NotiError, Bodies.Tagged("plain error")),
            .. FakePeer.Ciphered(MessageId.GS2C_NotiGameStart, Bodies.Tagged("after"), Key)]);
        // Two, not three: the unreadable frame never reaches the queue, so it is dropped on
        // reception and not at dispatch.
        GameNet.WaitUntil(() => net.Io.QueuedCount == 2, "the readable frames");
        net.Step();

        Assert.Equal(["GS2C_NotiError plain error", "GS2C_NotiGameStart after"], seen);
        Assert.True(net.Io.IsConnected);
        Assert.Equal(0, net.Io.BufferedCount);
    }

    /// <summary>
    /// Leaves half a frame in the buffer, closes, and reconnects with the same GameServerIO. Stale
    /// bytes would be taken for the start of the new stream.
    /// </summary>
    [Fact]
    public void Bytes_left_over_from_a_closed_connection_do_not_start_the_next_stream()
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        var seen = Record(net.Io, MessageId.GS2C_NotiGameStart);
        using (var first = net.ConnectIo(server))
        {
            var header = new byte[4];
            // The header announces a length of 100, but only 14 bytes are sent. If they were kept,
            // the next connection's first frame would be swallowed as the rest of this one.
            BinaryPrimitives.WriteUInt16LittleEndian(header, 100);
            BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), (ushort)MessageId.GS2C_NotiGameStart);
            first.Write([.. header, .. new byte[10]]);
            GameNet.WaitUntil(() => net.Io.BufferedCount == 14, "the incomplete frame");
            net.Io.Close();
            net.Step();
        }

        using var second = net.ConnectIo(server);
        second.Write(FakePeer.Ciphered(MessageId.GS2C_NotiGameStart, Bodies.Tagged("fresh"), Key));
        GameNet.WaitUntil(() => net.Io.QueuedCount == 1, "the new connection's frame");
        net.Step();

        Assert.Equal(["GS2C_NotiGameStart fresh"], seen);
    }

    /// <summary>
    /// The message is already queued when Close runs, so this covers the queue and not the receive
    /// buffer. Three frames pass to show that nothing is dispatched late.
    /// </summary>
    [Fact]
    public void Closing_drops_the_messages_not_yet_dispatched()
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        using var peer = net.ConnectIo(server);
        var seen = Record(net.Io, MessageId.GS2C_NotiGameStart);
        peer.Write(FakePeer.Ciphered(MessageId.GS2C_NotiGameStart, Bodies.Tagged("late"), Key));
        GameNet.WaitUntil(() => net.Io.QueuedCount == 1, "the message");

        net.Io.Close();
        net.Step(3);

        Assert.Empty(seen);
        Assert.True(peer.IsClosedByClient());
    }

    /// <summary>
    /// The peer stays open; only the reported reachability changes. A single Step must notice it,
    /// close the socket and raise the event, and thirty further frames must not raise it again.
    /// </summary>
    [Fact]
    public void Losing_the_network_closes_the_connection_in_that_frame_and_raises_OnClose_once()
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        using var peer = net.ConnectIo(server);
        int closes = 0;
        net.Io.OnClose += () => closes++;

        Device.Reachability = NetworkReachability.NotReachable;
        net.Step();

        Assert.False(net.Io.IsConnected);
        Assert.Equal(GameServerIO.STATE.DISCONNECT, net.Io.state);
        Assert.Equal(1, closes);
        net.Step(30);
        Assert.Equal(1, closes);
        Assert.True(peer.IsClosedByClient());
    }

    /// <summary>
    /// Here the peer goes away while the network stays reachable, so the client learns of it from
    /// the socket.
    /// </summary>
    [Fact]
    public void The_server_closing_its_side_raises_OnClose_once()
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        var peer = net.ConnectIo(server);
        int closes = 0;
        int connects = 0;
        net.Io.OnClose += () => closes++;
        // Added after the connection is up, so a count above zero would mean that the client had
        // connected again by itself.
        net.Io.OnConnect += () => connects++;

        peer.Dispose();
        GameNet.WaitUntil(() => !net.Io.IsConnected, "the client to see the close");
        net.Step(30);

        Assert.Equal(1, closes);
        Assert.Equal(0, connects);
        Assert.False(net.Io.IsConnected);
    }

    /// <summary>
    /// Holds the socket's connect open past the ten-second wait, then lets it succeed. The attempt
    /// has already been reported as failed, so the late socket must be closed and must raise
    /// neither OnConnect nor a second OnFail.
    /// </summary>
    [Fact]
    public void A_connect_that_completes_after_its_wait_is_closed_not_used()
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        var release = new TaskCompletionSource();
        // The hook does not touch the network until release is set, so the test decides when the
        // connect completes.
        GameServerHooks.ConnectSocket = async (socket, endPoint) =>
        {
            await release.Task;
            await socket.ConnectAsync(endPoint);
        };
        int connects = 0;
        int fails = 0;
        net.Io.OnConnect += () => connects++;
        net.Io.OnFail += () => fails++;
        // This test calls Connect directly, because it needs the attempt to stay pending, and so
        // sets the key itself.
        net.Io.SessionKey = Key;

        net.Io.Connect("127.0.0.1", server.Port);
        // Brackets the limit: at 9.9 seconds the attempt is still pending, at 10.1 it has been
        // given up.
        net.StepSeconds(9.9);
        Assert.Equal(GameServerIO.STATE.CONNECTING, net.Io.state);
        net.StepSeconds(0.2);
        Assert.Equal(GameServerIO.STATE.DISCONNECT, net.Io.state);
        release.SetResult();
        using var late = server.Accept();

        Assert.True(late.IsClosedByClient());
        net.Step(10);
        Assert.False(net.Io.IsConnected);
        Assert.Equal(0, connects);
        Assert.Equal(1, fails);
    }

    public static TheoryData<string> ConnectStartFailures =>
    [
        "no such host",
        "no IPv4 or IPv6 address",
        "empty host",
    ];

    /// <summary>
    /// These failures come before any socket connects, so they show the error dialog instead of
    /// raising OnFail. The application may quit only once the dialog's button is pressed.
    /// </summary>
    [Theory]
    [MemberData(nameof(ConnectStartFailures))]
    public void A_connect_that_cannot_start_shows_the_connect_error_and_quits_only_from_its_button(string failure)
    {
        using var net = new GameNet();
        UtilHooks.LocalText = key => "text of " + key;
        GameServerHooks.Resolve = failure switch
        {
            "no such host" => _ => throw new SocketException((int)SocketError.HostNotFound),
            "no IPv4 or IPv6 address" => _ => [],
            "empty host" => _ => throw new InvalidOperationException("an empty host is not resolved"),
            _ => throw new ArgumentOutOfRangeException(nameof(failure)),
        };
        // One counter serves all three events, because none of them may fire.
        int events = 0;
        net.Io.OnConnect += () => events++;
        net.Io.OnClose += () => events++;
        net.Io.OnFail += () => events++;

        net.Io.Connect(failure == "empty host" ? string.Empty : "tables.example", 4000);
        // Eleven seconds outlasts the ten-second connect wait, so a timeout left running would
        // show up as an OnFail.
        net.StepSeconds(11);

        Assert.Equal(["connect error text of err_connect"], net.Calls);
        Assert.Equal(GameServerIO.STATE.DISCONNECT, net.Io.state);
        Assert.Equal(0, events);
        Assert.False(Application.IsQuitRequested);
        net.ConnectErrorOk!();
        Assert.True(Application.IsQuitRequested);
    }

    [Theory]
    [InlineData(new[] { "10.0.0.7", "10.0.0.8" }, "10.0.0.7")]
    [InlineData(new[] { "fe80::7", "10.0.0.7" }, "fe80::7")]
    [InlineData(new[] { "10.0.0.7", "fe80::7" }, "10.0.0.7")]
    public void The_first_IPv6_or_IPv4_address_of_the_resolver_is_used(string[] resolved, string chosen)
    {
        var addresses = Array.ConvertAll(resolved, IPAddress.Parse);

        Assert.Equal(IPAddress.Parse(chosen), GameServerIO.ChooseAddress(addresses));
    }

    /// <summary>
    /// The same delegate may be registered twice and then runs twice. Removing an unknown delegate,
    /// or removing from an id without listeners, changes nothing.
    /// </summary>
    [Fact]
    public void Listeners_run_in_list_order_and_removal_takes_the_first_occurrence()
    {
        using var net = new GameNet();
        var io = net.Io;
        var calls = new List<string>();
        Action<ByteBuffer> a = _ => calls.Add("a");
        Action<ByteBuffer> b = _ => calls.Add("b");
        Action<ByteBuffer> never = _ => calls.Add("never");
        var buffer = MessageBody.Open(Bodies.Empty());

        // The list becomes a, b, a and the first dispatch logs a, b, a. Removing a takes the front
        // entry, so the second logs b, a. After b and the last a are removed, the third dispatch
        // logs nothing.
        io.AddEventListener(MessageId.GS2C_NotiGameStart, a);
        io.AddEventListener(MessageId.GS2C_NotiGameStart, b);
        io.AddEventListener(MessageId.GS2C_NotiGameStart, a);
        io.DispatchEvent(MessageId.GS2C_NotiGameStart, buffer);
        io.RemoveEventListener(MessageId.GS2C_NotiGameStart, a);
        io.RemoveEventListener(MessageId.GS2C_NotiGameStart, never);
        io.RemoveEventListener(MessageId.GS2C_NotiGameEnd, a);
        io.DispatchEvent(MessageId.GS2C_NotiGameStart, buffer);
        io.RemoveEventListener(MessageId.GS2C_NotiGameStart, b);
        io.RemoveEventListener(MessageId.GS2C_NotiGameStart, a);
        io.DispatchEvent(MessageId.GS2C_NotiGameStart, buffer);

        Assert.Equal(["a", "b", "a", "b", "a"], calls);
        Assert.Equal(0, io.ListenerCount(MessageId.GS2C_NotiGameStart));
    }

    /// <summary>
    /// Dispatch must see entries appended while it runs, so it cannot work on a snapshot of the
    /// list. Handlers may rely on a listener they add for the same id getting the current message.
    /// </summary>
    [Fact]
    public void A_listener_added_during_a_dispatch_of_its_id_is_called_in_that_dispatch()
    {
        using var net = new GameNet();
        var io = net.Io;
        var calls = new List<string>();
        Action<ByteBuffer> added = _ => calls.Add("added");
        io.AddEventListener(MessageId.GS2C_NotiGameStart, _ =>
        {
            calls.Add("first");
            io.AddEventListener(MessageId.GS2C_NotiGameStart, added);
        });

        io.DispatchEvent(MessageId.GS2C_NotiGameStart, MessageBody.Open(Bodies.Empty()));

        Assert.Equal(["first", "added"], calls);
    }

    /// <summary>
    /// The exception skips the remaining listeners of that message and the messages behind it, but
    /// does not escape Step. The failed message has already left the queue, so it is not retried:
    /// one message remains, and the next frame delivers it.
    /// </summary>
    [Fact]
    public void A_failing_handler_ends_the_frame_and_the_rest_waits_for_the_next()
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        using var peer = net.ConnectIo(server);
        var seen = Record(net.Io, MessageId.GS2C_NotiGameEnd);
        bool laterHandler = false;
        net.Io.AddEventListener(MessageId.GS2C_NotiGameStart, _ => throw new InvalidOperationException("table fault"));
        net.Io.AddEventListener(MessageId.GS2C_NotiGameStart, _ => laterHandler = true);

        peer.Write([
            .. FakePeer.Ciphered(MessageId.GS2C_NotiGameStart, Bodies.Tagged("fails"), Key),
            .. FakePeer.Ciphered(MessageId.GS2C_NotiGameEnd, Bodies.Tagged("waits"), Key)]);
        GameNet.WaitUntil(() => net.Io.QueuedCount == 2, "two messages");
        net.Step();

        Assert.False(laterHandler);
        Assert.Empty(seen);
        Assert.Equal(1, net.Io.QueuedCount);
        net.Step();
        Assert.Equal(["GS2C_NotiGameEnd waits"], seen);
    }

    /// <summary>
    /// No server exists here. OnDataSend must stay silent too, since it marks messages that were
    /// really sent.
    /// </summary>
    [Fact]
    public void Sending_while_not_connected_does_nothing()
    {
        using var net = new GameNet();
        int sends = 0;
        net.Io.OnDataSend += () => sends++;

        net.Io.SendPacket(MessageId.C2GS_Action, Bodies.Empty());

        Assert.Equal(0, sends);
    }

    /// <summary>
    /// Registers a listener for each id and returns the list they share, so the order across
    /// different ids can be checked. Entries read like "GS2C_NotiGameStart first" and appear only
    /// as later frames dispatch messages; the bodies must carry a tag for TagOf to read.
    /// </summary>
    private static List<string> Record(GameServerIO io, params MessageId[] ids)
    {
        var seen = new List<string>();
        foreach (var id in ids)
        {
            io.AddEventListener(id, buffer => seen.Add(id + " " + Bodies.TagOf(buffer)));
        }
        return seen;
    }
}
