using Cardlume.Net;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// Friend presence at a friend's room (room 55555): three buttons add a friend who is off-line, in the lobby or in a
/// game, one removes them all.
/// </summary>
public sealed class TestPlayareaFriend : NamedButtons
{
    public const string SceneName = nameof(TestPlayareaFriend);
    public const int FriendRoom = 55555;
    public const string Placeholder = "friend";

    public static readonly string[] Statuses = ["OFF", "LB", "GR"];

    protected override void OnWake() => GameServerData.GetInstance().room_idx = FriendRoom;

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
    [
        .. Statuses.Select((status, i) => ("btn_test" + (i + 1), (Action)(() => FriendCommunicationManager.GetInstance().Add(Presence(status))))),
        ("btn_test4", static () => FriendCommunicationManager.GetInstance().RemoveAll()),
    ];

    /// <summary>A friend's presence record with a random id, read back from its own buffer as the server's would be.</summary>
    public static PlayerStatusInfo Presence(string status)
    {
        var builder = new FlatBufferBuilder(64);
        var id = builder.CreateString((1 + (int)(Random.Shared.NextDouble() * 9999)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var state = builder.CreateString(status);
        var name = builder.CreateString(Placeholder);
        builder.Finish(PlayerStatusInfo.CreatePlayerStatusInfo(builder, id, state, default, name).Value);
        return PlayerStatusInfo.GetRootAsPlayerStatusInfo(new ByteBuffer(builder.SizedByteArray()));
    }
}
