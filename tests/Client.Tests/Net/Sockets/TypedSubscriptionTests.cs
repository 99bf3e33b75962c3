/*
 * Exercises typed subscriptions, whose handlers receive a parsed FlatBuffers table, on the game
 * client held by GameNet and on CommunicationServerIO. One game test sends a ciphered message
 * through a fake peer and steps the engine; the others subscribe, unsubscribe and dispatch without
 * a server. The community test hands plain frames, built by Frame, straight to Received and then
 * steps its host.
 */
using System.Buffers.Binary;
using Cardlume.Client.Tests.Net.Game;
using Cardlume.Engine;
using Cardlume.Net;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Net.Sockets;

/// <summary>Handlers that take the parsed table of a message, over the handler lists of both socket clients.</summary>
public sealed class TypedSubscriptionTests
{
    private const string CommunityKey = "community-key-for-tests";

    [Fact]
    public void Every_typed_handler_of_a_received_message_reads_the_same_table_beside_the_raw_listeners()
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        using var peer = net.ConnectIo(server);
        var seen = new List<string>();
        net.Io.AddEventListener(MessageId.GS2C_Heartbeat, _ => seen.Add("raw"));
        net.Io.Subscribe<GS2C_HEARTBEAT>(MessageId.GS2C_Heartbeat, beat => seen.Add("first " + beat.Time));
        net.Io.Subscribe<GS2C_HEARTBEAT>(MessageId.GS2C_Heartbeat, beat => seen.Add("second " + beat.Time));

        peer.Write(FakePeer.Ciphered(MessageId.GS2C_Heartbeat, Bodies.ServerHeartbeat(1_900_000_000_123), GameNet.Key));
        // The message arrives over a connection, so the test waits until it is queued; a step
        // taken earlier could find nothing to dispatch.
        GameNet.WaitUntil(() => net.Io.QueuedCount == 1, "the heartbeat queued");
        net.Step();

        Assert.Equal(["raw", "first 1900000000123", "second 1900000000123"], seen);
        // Two, not three: the raw listener counts as one, and both typed handlers share the other.
        Assert.Equal(2, net.Io.ListenerCount(MessageId.GS2C_Heartbeat));
    }

    [Fact]
    public void The_typed_listener_of_an_id_goes_with_its_last_handler()
    {
        using var net = new GameNet();
        var times = new List<long>();
        Action<GS2C_HEARTBEAT> a = beat => times.Add(beat.Time);
        Action<GS2C_HEARTBEAT> b = beat => times.Add(-beat.Time);
        net.Io.Subscribe(MessageId.GS2C_Heartbeat, a);
        net.Io.Subscribe(MessageId.GS2C_Heartbeat, b);

        net.Io.Unsubscribe(MessageId.GS2C_Heartbeat, a);
        // Handler b negates the time, so time 5 gives -5 through b; a 5 in the list would show
        // that a was still attached.
        net.Io.DispatchEvent(MessageId.GS2C_Heartbeat, MessageBody.Open(Bodies.ServerHeartbeat(5)));
        Assert.Equal([-5], times);
        Assert.Equal(1, net.Io.ListenerCount(MessageId.GS2C_Heartbeat));

        net.Io.Unsubscribe(MessageId.GS2C_Heartbeat, b);
        // Removing b a second time must neither throw nor disturb the count.
        net.Io.Unsubscribe(MessageId.GS2C_Heartbeat, b);
        Assert.Equal(0, net.Io.ListenerCount(MessageId.GS2C_Heartbeat));
    }

    [Theory]
    [InlineData(MessageId.GS2C_NotiError)]
    [InlineData(MessageId.C2GS_Heartbeat)]
    public void A_handler_of_another_table_than_the_id_carries_is_refused(MessageId id)
    {
        using var net = new GameNet();

        // The refusal comes at subscription, before any message, and must leave no listener
        // behind.
        Assert.Throws<ArgumentException>(() => net.Io.Subscribe<GS2C_HEARTBEAT>(id, _ => { }));
        Assert.Equal(0, net.Io.ListenerCount(id));
    }

    [Fact]
    public void The_community_client_hands_typed_tables_and_drops_a_body_that_does_not_read_as_its_table()
    {
        using var host = HeadlessHost.Start();
        CommunicationServerIO.CommunityKey = static () => CommunityKey;
        var io = CommunicationServerIO.GetInstance();
        var errors = new List<string?>();
        io.Subscribe<CS2C_ERROR>(MessageId.CS2C_Error, error => errors.Add(error.ErrCode));
        var builder = new FlatBufferBuilder(64);
        builder.Finish(CS2C_ERROR.CreateCS2C_ERROR(builder, default, builder.CreateString("E7")).Value);

        // Both frames arrive in one buffer. The three-byte body cannot be read as the table, and
        // dropping it must not cost the good frame behind it.
        io.Received([.. Frame(MessageId.CS2C_Error, [1, 2, 3]), .. Frame(MessageId.CS2C_Error, builder.SizedByteArray())]);
        host.Step(3);

        Assert.Equal(["E7"], errors);
    }

    private static byte[] Frame(MessageId id, byte[] body)
    {
        var frame = new byte[FramedSocketClient.HEADER_SIZE + body.Length];
        // The length in bytes 0 and 1 counts only the body and must fit 16 bits; the id follows in
        // bytes 2 and 3. A three-byte body starts with 3, 0.
        BinaryPrimitives.WriteUInt16LittleEndian(frame, (ushort)body.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(2), (ushort)id);
        body.CopyTo(frame, FramedSocketClient.HEADER_SIZE);
        return frame;
    }
}
