using Cardlume.Core;
using Cardlume.Net;

namespace Cardlume.Social;

/// <summary>
/// The process-wide friend cache: player id to friend record, with the friendship state of each in its
/// status word. Main thread only.
/// </summary>
public sealed class FriendManager : cSingletonNative<FriendManager>
{
    /// <summary>List status of friends.</summary>
    public const int TYPE_STATUS_FRIEND = 0;

    /// <summary>List status of sent friend requests.</summary>
    public const int TYPE_STATUS_SENTREQ = 2;

    /// <summary>List status of received friend requests.</summary>
    public const int TYPE_STATUS_RCVDREQ = 3;

    // The status word of each list status, by its value.
    private static readonly string[] s_statusWords = ["FRIEND", "LINKED", "SENTREQ", "RCVDREQ", "RECOMMEND", "SEARCH"];

    /// <summary>The cached records by player id, in arrival order.</summary>
    public readonly Dictionary<string, FriendInfoData> dic = new(StringComparer.Ordinal);

    /// <summary>The friend request badge count.</summary>
    public int alert_count;

    /// <summary>Raised when the friend lists change.</summary>
    public event Action? OnChange;

    /// <summary>A new list of the cached records whose status word is that of the list status; empty for an unknown status.</summary>
    public List<FriendInfoData> GetList(int status)
    {
        var found = new List<FriendInfoData>();
        if (status < 0 || status >= s_statusWords.Length)
        {
            return found;
        }
        var word = s_statusWords[status];
        foreach (var record in dic.Values)
        {
            if (record.info?.status == word)
            {
                found.Add(record);
            }
        }
        return found;
    }

    /// <summary>Whether a friend request may go to the player: not to a friend, nor while a request is pending either way.</summary>
    public bool IsInviteable(string? playerId)
    {
        if (playerId is null || !dic.TryGetValue(playerId, out var record))
        {
            return true;
        }
        string? status = record.info?.status;
        return status != s_statusWords[TYPE_STATUS_FRIEND]
            && status != s_statusWords[TYPE_STATUS_SENTREQ]
            && status != s_statusWords[TYPE_STATUS_RCVDREQ];
    }

    /// <summary>A friend request from a card table's seat popup. The game server has no such request, so nothing is sent.</summary>
    public void RequestFriendIngame(string? targetId)
    {
    }

    /// <summary>The alert count from the number under "NEW" of the map (0 when absent or not a number).</summary>
    public void SetAlert(Dictionary<string, string>? map)
    {
        alert_count = map is not null && map.TryGetValue("NEW", out var text) && int.TryParse(text, out int count) ? count : 0;
    }

    /// <summary>Merges records by player id (a null record removes the id), then raises <see cref="OnChange"/>.</summary>
    public void UpdateData(Dictionary<string, P_FriendData?>? friends)
    {
        if (friends is not null)
        {
            foreach (var (pid, info) in friends)
            {
                if (info is null)
                {
                    dic.Remove(pid);
                }
                else
                {
                    dic[pid] = new FriendInfoData(pid, info);
                }
            }
        }
        OnChange?.Invoke();
    }

    /// <summary>Forgets every record and the alert count (the web session closed).</summary>
    public void Clear()
    {
        dic.Clear();
        alert_count = 0;
        OnChange?.Invoke();
    }
}
