using System.Buffers.Binary;
using Cardlume.Client.Tests.Net.Managers;
using Cardlume.Engine;
using Cardlume.Net;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Net.Community;

/// <summary>The dormant community client, and the friend presence manager fed through it.</summary>
public sealed class CommunityTests : IDisposable
{
    private const string Key = "community-key-for-tests";

    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly RecordingRoad _road = new();
    private readonly Func<float> _realtime = WebDataServices.Default.RealtimeSource;
    private float _now = 1000f;

    public CommunityTests()
    {
        CommunicationServerIO.CommunityKey = () => Key;
        WebDataServices.Default.RealtimeSource = () => _now;
        GameServerData.GetInstance().room_idx = 4;
    }

    public void Dispose()
    {
        WebDataServices.Default.RealtimeSource = _realtime;
        var friends = FriendCommunicationManager.GetInstance();
        friends.RemoveAll();
        friends.ClearReject();
        _road.Dispose();
        _host.Dispose();
    }

    private static byte[] Frame(MessageId id, byte[] body)
    {
        var frame = new byte[4 + body.Length];
        BinaryPrimitives.WriteUInt16LittleEndian(frame, (ushort)body.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(2), (ushort)id);
        body.CopyTo(frame, 4);
        return frame;
    }

    private static byte[] Invite(string nickname)
    {
        var builder = new FlatBufferBuilder(64);
        var nick = builder.CreateString(nickname);
        var player = builder.CreateString("p9");
        builder.Finish(CS2C_INVITE_GAME.CreateCS2C_INVITE_GAME(builder, player, default, 3, default, nick).Value);
        return builder.SizedByteArray();
    }

    private static byte[] Status(params (string Id, string Status)[] friends)
    {
        var builder = new FlatBufferBuilder(128);
        var entries = friends.Select(f => PlayerStatusInfo.CreatePlayerStatusInfo(builder, builder.CreateString(f.Id), builder.CreateString(f.Status))).ToArray();
        var vector = CS2C_GET_FRIEND_STATUS.CreateStatusVector(builder, entries);
        builder.Finish(CS2C_GET_FRIEND_STATUS.CreateCS2C_GET_FRIEND_STATUS(builder, vector).Value);
        return builder.SizedByteArray();
    }

    [Fact]
    public void The_session_senders_send_nothing_and_never_enable_the_session()
    {
        var session = CommunicationServerManager.GetInstance();
        session.InitSocket();
        session.Connect();
        session.SendLogin();
        session.SendUpdateStatus("LB");
        session.SendGetFriendStatus();
        session.SendInviteGame("p1", "ch", 1);
        session.SendActionInvite("p1", true);
        session.SendHeartBeat();
        session.Close();
        _host.Step();

        Assert.False(session.IsEnable());
        Assert.False(session.socketio!.IsConnected);
        Assert.Equal(CommunicationServerIO.STATE.DISCONNECT, session.socketio.state);
    }

    [Fact]
    public void Messages_of_one_read_are_dispatched_one_per_frame_with_only_the_error_body_read_plain()
    {
        var io = CommunicationServerIO.GetInstance();
        var seen = new List<string>();
        io.AddEventListener(MessageId.CS2C_InviteGame, buffer => seen.Add(CS2C_INVITE_GAME.GetRootAsCS2C_INVITE_GAME(buffer).Nickname));
        io.AddEventListener(MessageId.CS2C_Error, buffer => seen.Add(CS2C_ERROR.GetRootAsCS2C_ERROR(buffer).ErrCode));
        var builder = new FlatBufferBuilder(64);
        builder.Finish(CS2C_ERROR.CreateCS2C_ERROR(builder, default, builder.CreateString("E7")).Value);

        io.Received([
            .. Frame(MessageId.CS2C_InviteGame, Crypt.EncryptBytes(Invite("ann"), Key)),
            .. Frame(MessageId.CS2C_Error, builder.SizedByteArray()),
            .. Frame(MessageId.CS2C_InviteGame, Crypt.EncryptBytes(Invite("bob"), Key))]);

        var perFrame = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            _host.Step();
            perFrame.Add(seen.Count);
        }
        Assert.Equal([1, 2, 3], perFrame);
        Assert.Equal(["ann", "E7", "bob"], seen);
    }

    [Fact]
    public void A_body_that_does_not_decrypt_is_dropped_and_the_frames_behind_it_still_arrive()
    {
        var io = CommunicationServerIO.GetInstance();
        var seen = new List<string>();
        io.AddEventListener(MessageId.CS2C_InviteGame, buffer => seen.Add(CS2C_INVITE_GAME.GetRootAsCS2C_INVITE_GAME(buffer).Nickname));

        io.Received([
            .. Frame(MessageId.CS2C_InviteGame, Crypt.EncryptBytes(Invite("eve"), "another key")),
            .. Frame(MessageId.CS2C_InviteGame, Crypt.EncryptBytes(Invite("bob"), Key))]);
        _host.Step(2);

        Assert.Equal(["bob"], seen);
    }

    [Fact]
    public void The_login_body_follows_the_plain_session_id_under_the_access_token()
    {
        var auth = RecordingRoad.Data.authData;
        auth.sessionId = "S-1";
        auth.accessToken = "tok";
        var body = new byte[] { 1, 2, 3 };

        var login = CommunicationServerIO.Encode(MessageId.C2CS_Login, body);
        var other = CommunicationServerIO.Encode(MessageId.C2CS_Heartbeat, body);

        Assert.Equal("S-1"u8.ToArray(), login[..3]);
        Assert.Equal(body, Crypt.DecryptBytes(login[3..], "tok"));
        Assert.Equal(body, Crypt.DecryptBytes(other, Key));
        auth.sessionId = null;
    }

    [Theory]
    [InlineData("SceneLobby", true)]
    [InlineData("SceneJackpot", true)]
    [InlineData("SceneHoldem", false)]
    public void A_game_invitation_opens_the_popup_only_off_the_card_tables(string scene, bool opened)
    {
        _road.Scene = scene;
        var invites = new List<string>();
        ManagerHooks.OpenInvite = (player, channel, room, avatar, nick) => invites.Add($"{player} {room} {nick}");
        var io = CommunicationServerIO.GetInstance();
        FriendCommunicationManager.GetInstance();

        io.Received(Frame(MessageId.CS2C_InviteGame, Crypt.EncryptBytes(Invite("ann"), Key)));
        _host.Step();

        Assert.Equal(opened ? ["p9 3 ann"] : [], invites);
    }

    [Theory]
    [InlineData("LB", true)]
    [InlineData("GM", false)]
    public void A_friend_who_refused_stays_marked_only_while_reported_in_the_lobby(string status, bool marked)
    {
        var friends = FriendCommunicationManager.GetInstance();
        int changes = 0;
        friends.OnChange += () => changes++;
        friends.SetReject("p1");

        CommunicationServerIO.GetInstance().Received(Frame(MessageId.CS2C_GetFriendStatus, Crypt.EncryptBytes(Status(("p1", status), ("p1", status)), Key)));
        _host.Step();

        Assert.Equal(marked, friends.IsReject("p1"));
        Assert.Equal(2, friends.list.Count);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void An_invitation_cool_down_runs_for_five_minutes_and_ends_when_the_room_changes()
    {
        var friends = FriendCommunicationManager.GetInstance();
        Assert.Equal(0f, friends.GetTimeRemaining("p1"));
        friends.Invite("p1");
        _now += 120f;
        Assert.Equal(180f, friends.GetTimeRemaining("p1"));
        _now += 200f;
        Assert.Equal(0f, friends.GetTimeRemaining("p1"));

        friends.Invite("p1");
        GameServerData.GetInstance().room_idx = 5;
        Assert.Equal(0f, friends.GetTimeRemaining("p1"));
        friends.Invite("p1");
        friends.ResetTime("p1");
        Assert.Equal(0f, friends.GetTimeRemaining("p1"));
    }
}
