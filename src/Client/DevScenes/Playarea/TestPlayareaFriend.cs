using Cardlume.Dating;
using Cardlume.Net;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// Friend presence at a friend's room (room 55555): three buttons add a friend who is off-line, in the lobby or in a
/// game, one removes them all, and the fifth shows an invitation from a random player to a random room. While shown
/// the scene listens to the invitation's entry with a handler that does nothing.
/// </summary>
public sealed class TestPlayareaFriend : NamedButtons
{
    public const string SceneName = nameof(TestPlayareaFriend);
    public const int FriendRoom = 55555;
    public const string Placeholder = "friend";

    public const string InviteChannel = TestPlayareaInfo.Channel;
    public const string InviteAvatar = "AVT00";

    public static readonly string[] Statuses = ["OFF", "LB", "GR"];

    private readonly Action<int> _onEnter = static _ => { };

    protected override void OnWake() => GameServerData.GetInstance().room_idx = FriendRoom;

    protected override void OnShow()
    {
        base.OnShow();
        PopInviteNotice.OnEnter += _onEnter;
    }

    protected override void OnHide()
    {
        PopInviteNotice.OnEnter -= _onEnter;
        base.OnHide();
    }

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
    [
        .. Statuses.Select((status, i) => ("btn_test" + (i + 1), (Action)(() => FriendCommunicationManager.GetInstance().Add(Presence(status))))),
        ("btn_test4", static () => FriendCommunicationManager.GetInstance().RemoveAll()),
        ("btn_test5", static () => PopInviteNotice.Create(RandomId(), InviteChannel, int.Parse(RandomId(), System.Globalization.CultureInfo.InvariantCulture), InviteAvatar, Placeholder)),
    ];

    private static string RandomId() => (1 + (int)(Random.Shared.NextDouble() * 9999)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A friend's presence record with a random id, read back from its own buffer as the server's would be.</summary>
    public static PlayerStatusInfo Presence(string status)
    {
        var builder = new FlatBufferBuilder(64);
        var id = builder.CreateString(RandomId());
        var state = builder.CreateString(status);
        var name = builder.CreateString(Placeholder);
        builder.Finish(PlayerStatusInfo.CreatePlayerStatusInfo(builder, id, state, default, name).Value);
        return PlayerStatusInfo.GetRootAsPlayerStatusInfo(new ByteBuffer(builder.SizedByteArray()));
    }
}
