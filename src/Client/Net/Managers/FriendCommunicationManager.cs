using Cardlume.Core;
using Cardlume.Engine;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Net;

/// <summary>
/// The friends' presence as the community server reports it, and the game invitations the player has sent
/// with a cool-down per friend. The community connection is never opened in this client, so presence and
/// invitations arrive only if a connection delivers them. Main thread only.
/// </summary>
public sealed class FriendCommunicationManager
{
    /// <summary>The invitation cool-down per friend, in seconds.</summary>
    public const float TIME_WAIT_SECOND = 300.0f;

    private static readonly string[] s_inviteScenes =
    [
        "SceneLobby", "ScenePlayerProfile", "SceneShop", "SceneDatingList", "SceneDating", "SceneInbox",
        "SceneFriend", "SceneEvent", "SceneMission", "SceneSetting", "SceneJackpot",
    ];

    private static readonly SessionValue<FriendCommunicationManager?> s_instanceSession = new();

    private static FriendCommunicationManager? s_instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    private readonly Dictionary<string, float> dic_time = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> dic_reject = new(StringComparer.Ordinal);
    private int room_idx;

    private FriendCommunicationManager()
    {
        room_idx = GameServerData.GetInstance().room_idx;
    }

    public event Action? OnChange;

    public readonly List<PlayerStatusInfo> list = [];

    private CommunicationServerIO? _io;

    /// <summary>
    /// The manager, created on first use with its community message handlers registered. Should the socket
    /// client's object have been destroyed since, the handlers are registered on its successor.
    /// </summary>
    public static FriendCommunicationManager GetInstance()
    {
        s_instance ??= new FriendCommunicationManager();
        if (!s_instance._io.IsLive())
        {
            var io = CommunicationServerIO.GetInstance();
            io.AddEventListener(MessageId.CS2C_GetFriendStatus, s_instance.OnFriendStatus);
            io.AddEventListener(MessageId.CS2C_InviteGame, s_instance.OnInviteGame);
            s_instance._io = io;
        }
        return s_instance;
    }

    private static float Now => WebDataServices.Default.RealtimeSource();

    public static bool IsInviteScene() => Array.IndexOf(s_inviteScenes, ManagerHooks.CurrentSceneName()) >= 0;

    /// <summary>True for the scenes and lobby sub-screens on which an invitation may stand.</summary>
    public static bool IsInviteScreen(string? name) => Array.IndexOf(s_inviteScenes, name) >= 0;

    public void LoadFriendList()
    {
        if (!ManagerRequests.IsSignedIn)
        {
            return;
        }
        RemoveAll();
        CommunicationServerManager.GetInstance().SendGetFriendStatus();
    }

    /// <summary>Appends an entry; a refusal mark is cleared unless the friend is still in the lobby ("LB").</summary>
    public void Add(PlayerStatusInfo status)
    {
        list.Add(status);
        var id = status.PlayerId ?? "";
        if (IsReject(id) && status.Status != "LB")
        {
            dic_reject.Remove(id);
        }
        OnChange?.Invoke();
    }

    public void RemoveAll()
    {
        list.Clear();
        OnChange?.Invoke();
    }

    public void Invite(string playerId)
    {
        CommunicationServerManager.GetInstance().SendInviteGame(playerId, ChannelData.GetInstance().str_channel ?? "", GameServerData.GetInstance().room_idx);
        dic_time[playerId] = Now;
    }

    /// <summary>Seconds left of the friend's cool-down; moving to another room forgets every invitation.</summary>
    public float GetTimeRemaining(string playerId)
    {
        int room = GameServerData.GetInstance().room_idx;
        if (room != room_idx)
        {
            room_idx = room;
            dic_time.Clear();
        }
        if (!dic_time.TryGetValue(playerId, out var sent))
        {
            return 0;
        }
        float left = sent + TIME_WAIT_SECOND - Now;
        return left > 0 ? left : 0;
    }

    public void ResetTime(string playerId) => dic_time.Remove(playerId);

    public bool IsReject(string playerId) => dic_reject.TryGetValue(playerId, out var reject) && reject;

    public void SetReject(string playerId) => dic_reject[playerId] = true;

    public void ClearReject() => dic_reject.Clear();

    private void OnFriendStatus(ByteBuffer buffer)
    {
        var message = CS2C_GET_FRIEND_STATUS.GetRootAsCS2C_GET_FRIEND_STATUS(buffer);
        for (int i = 0; i < message.StatusLength; i++)
        {
            if (message.Status(i) is { } status)
            {
                Add(status);
            }
        }
    }

    private void OnInviteGame(ByteBuffer buffer)
    {
        if (!IsInviteScene())
        {
            return;
        }
        var invite = CS2C_INVITE_GAME.GetRootAsCS2C_INVITE_GAME(buffer);
        ManagerHooks.OpenInvite(invite.PlayerId ?? "", invite.ChannelId ?? "", invite.RoomIdx, invite.Avatar ?? "", invite.Nickname ?? "");
    }
}
