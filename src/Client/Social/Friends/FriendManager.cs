using Cardlume.CardRooms;

namespace Cardlume.Social;

/// <summary>
/// The process-wide friend cache (player id to friend record, with the relation in each record's status word)
/// and the only sender of the friend requests of the web API. The server owns every relation: the manager asks
/// for changes and merges what the replies carry, raising <see cref="OnChange"/> once per merge. Main thread only.
/// </summary>
public sealed class FriendManager : cSingletonNative<FriendManager>
{
    /// <summary>List status of friends (<see cref="UIFriendListBase.TYPE_STATUS.FRIEND"/>).</summary>
    public const int TYPE_STATUS_FRIEND = (int)UIFriendListBase.TYPE_STATUS.FRIEND;

    /// <summary>List status of sent friend requests.</summary>
    public const int TYPE_STATUS_SENTREQ = (int)UIFriendListBase.TYPE_STATUS.SENTREQ;

    /// <summary>List status of received friend requests.</summary>
    public const int TYPE_STATUS_RCVDREQ = (int)UIFriendListBase.TYPE_STATUS.RCVDREQ;

    /// <summary>Seconds a recommendation request locks the next one until its reply sets the server's time.</summary>
    public const float RECOMMEND_LOCK = 10f;

    /// <summary>The referral rewards of the last friend-info reply; may be absent.</summary>
    public P_InviteReward? inviteReward;

    /// <summary>
    /// The cached records by player id, in arrival order: a replaced record keeps its place, and one that arrives
    /// after a removal lists after those already held (a plain hash map would reuse the freed place).
    /// </summary>
    public readonly OrderedDictionary<string, FriendInfoData> dic = new(StringComparer.Ordinal);

    /// <summary>The gift text of the last friend-info reply.</summary>
    public string friendGift_text = "";

    /// <summary>Friend requests the player may still send today, from the last friend-info or friend-action reply.</summary>
    public int todayLeftRequestCount;

    /// <summary>The count on the lobby's friend button badge.</summary>
    public int alert_count;

    /// <summary>The action of the last friend action sent; never cleared.</summary>
    public string cur_action = "";

    /// <summary>Real time since start-up (seconds) after which a recommendation may be asked for.</summary>
    public float time_lock_recommend;

    public FriendManager()
    {
        WebServerManager.OnWebServerClose += OnClear;
    }

    /// <summary>Raised with the player a friend request was sent to, once its reply has been merged.</summary>
    public event Action<string>? OnSendReq;

    /// <summary>Raised once after every merge of friend records.</summary>
    public event Action? OnChange;

    /// <summary>Raised when a nickname search is sent.</summary>
    public event Action? OnSearch;

    /// <summary>Raised with every registration reply, refused or not.</summary>
    public event Action<ToC_FRIEND_REGIST>? OnRegist;

    public int AlertCount
    {
        get => alert_count;
        set => alert_count = value;
    }

    /// <summary>Asks for every relation; nothing without a signed-in session.</summary>
    public RequestObject? FriendInfo()
    {
        if (!ManagerRequests.IsSignedIn)
        {
            return null;
        }
        var request = ManagerRequests.Send(new ToS_FRIEND_INFO(), true);
        request.OnComplete = reply =>
        {
            if (reply is not ToC_FRIEND_INFO info)
            {
                return;
            }
            friendGift_text = info.friendGift ?? "";
            todayLeftRequestCount = info.todayLeftRequestCount;
            inviteReward = info.inviteReward;
            UpdateData(info.updatedFriendDatas!);
        };
        return request;
    }

    /// <summary>
    /// Sends one friend action for the player; at the Baccarat and Blackjack tables as the in-game request. A
    /// "REQUEST" raises <see cref="OnSendReq"/> for its own target as its reply is merged, and for no other player of
    /// that or any later reply.
    /// </summary>
    public RequestObject FriendAction(string action, string id)
    {
        cur_action = action;
        object record = CardTables.IsCasinoTable(GameSceneManager.sceneName)
            ? new ToS_REQUEST_FRIEND_IN_GAME { action = action, targetId = id }
            : new ToS_FRIEND_ACTION { action = action, targetId = id };
        var request = ManagerRequests.Send(record, true);
        request.OnComplete = reply =>
        {
            if (reply is not ToC_FRIEND_ACTION done)
            {
                return;
            }
            todayLeftRequestCount = done.todayLeftRequestCount;
            UpdateData(done.updatedFriendDatas!, action == "REQUEST" ? id : null);
        };
        return request;
    }

    /// <summary>Searches players by nickname (emoji removed); the reply replaces every earlier search hit.</summary>
    public RequestObject FriendSearch(string nickname)
    {
        OnSearch?.Invoke();
        var request = ManagerRequests.Send(new ToS_FRIEND_SEARCH { page = 0, searchNick = StringUtil.EmojiFilter(nickname ?? "") }, true);
        request.OnComplete = reply =>
        {
            if (reply is ToC_FRIEND_SEARCH search)
            {
                RemoveData(UIFriendListBase.TYPE_STATUS.SEARCH);
                UpdateData(search.searchList!);
            }
        };
        return request;
    }

    /// <summary>Asks for recommendations and locks the next request; the reply sets the lock by the server's time.</summary>
    public RequestObject RecommendedFriends()
    {
        var request = ManagerRequests.Send(new ToS_RECOMMENDED_FRIENDS(), true);
        time_lock_recommend = Time.RealtimeSinceStartup + RECOMMEND_LOCK;
        request.OnComplete = reply =>
        {
            if (reply is not ToC_RECOMMENDED_FRIENDS recommended)
            {
                return;
            }
            RemoveData(UIFriendListBase.TYPE_STATUS.RECOMMEND);
            UpdateData(recommended.recommendedList!);
            long serverNow = WebServerData.GetInstance().time_server / 1000;
            time_lock_recommend = Time.RealtimeSinceStartup + (recommended.nextPossibleSec - serverNow);
        };
        return request;
    }

    /// <summary>
    /// A friend request from a card table's seat popup: sent as the friend action "REQUEST" (the seat popup enables
    /// its button only for a player <see cref="IsInviteable"/> says may be asked).
    /// </summary>
    public void RequestFriendIngame(string? targetId)
    {
        if (!string.IsNullOrEmpty(targetId))
        {
            FriendAction("REQUEST", targetId);
        }
    }

    /// <summary>Registers another player's referral code; every reply reaches <see cref="OnRegist"/>.</summary>
    public RequestObject RequestFriendRegister(string linkedId)
    {
        var request = ManagerRequests.Send(new ToS_FRIEND_REGIST { linkedId = linkedId }, true);
        request.OnComplete = reply =>
        {
            if (reply is not ToC_FRIEND_REGIST regist)
            {
                return;
            }
            if (string.IsNullOrEmpty(regist.err) && !string.IsNullOrEmpty(regist.pid))
            {
                UpdateData(new Dictionary<string, P_FriendData?>(StringComparer.Ordinal) { [regist.pid] = regist.friendData });
            }
            OnRegist?.Invoke(regist);
        };
        return request;
    }

    /// <summary>Merges records by player id (a null record removes the id), then raises <see cref="OnChange"/> once.</summary>
    public void UpdateData(Dictionary<string, P_FriendData?>? dic_input) => UpdateData(dic_input, null);

    /// <summary>
    /// The merge; <paramref name="sentTo"/> names the player a friend request was just sent to, for whom
    /// <see cref="OnSendReq"/> is raised as that record is merged (before <see cref="OnChange"/>, so that the lists
    /// already know the player when they redraw).
    /// </summary>
    private void UpdateData(Dictionary<string, P_FriendData?>? dic_input, string? sentTo)
    {
        if (dic_input is not null)
        {
            foreach (var (pid, info) in dic_input)
            {
                if (info is null)
                {
                    dic.Remove(pid);
                    continue;
                }
                dic[pid] = new FriendInfoData(pid, info);
                if (pid == sentTo)
                {
                    OnSendReq?.Invoke(pid);
                }
            }
        }
        DebugLog();
        OnChange?.Invoke();
    }

    /// <summary>A new list of the cached records of that status, in cache order.</summary>
    public List<FriendInfoData> GetList(UIFriendListBase.TYPE_STATUS type) => GetList((int)type);

    /// <summary>A new list of the cached records whose status word is that of the list status; empty for an unknown status.</summary>
    public List<FriendInfoData> GetList(int status)
    {
        var found = new List<FriendInfoData>();
        if (!Enum.IsDefined((UIFriendListBase.TYPE_STATUS)status))
        {
            return found;
        }
        var word = ((UIFriendListBase.TYPE_STATUS)status).ToString();
        foreach (var record in dic.Values)
        {
            if (record.info?.status == word)
            {
                found.Add(record);
            }
        }
        return found;
    }

    public FriendInfoData? GetInfoDataOrNull(string? pid) => pid is not null && dic.TryGetValue(pid, out var data) ? data : null;

    /// <summary>Whether a friend request may go to the player: not to a friend, nor while a request is pending either way.</summary>
    public bool IsInviteable(string? pid)
    {
        string? status = GetInfoDataOrNull(pid)?.info?.status;
        return status is not (nameof(UIFriendListBase.TYPE_STATUS.FRIEND) or nameof(UIFriendListBase.TYPE_STATUS.SENTREQ)
            or nameof(UIFriendListBase.TYPE_STATUS.RCVDREQ));
    }

    /// <summary>Forgets every cached record of that status (no event).</summary>
    public void RemoveData(UIFriendListBase.TYPE_STATUS type)
    {
        var word = type.ToString();
        var gone = new List<string>();
        foreach (var (pid, record) in dic)
        {
            if (record.info?.status == word)
            {
                gone.Add(pid);
            }
        }
        foreach (var pid in gone)
        {
            dic.Remove(pid);
        }
    }

    /// <summary>The alert count from the number under "NEW" of the map (0 when absent or not a number).</summary>
    public void SetAlert(Dictionary<string, string>? map)
    {
        alert_count = map is not null && map.TryGetValue("NEW", out var text) && int.TryParse(text, out int count) ? count : 0;
    }

    public bool IsRecommendReady() => Time.RealtimeSinceStartup > time_lock_recommend;

    public void ParseFriendGift(string? str) => friendGift_text = str ?? "";

    /// <summary>Forgets every record and the alert count (the web session closed); the day's counters and the lock stay.</summary>
    public void OnClear()
    {
        dic.Clear();
        alert_count = 0;
    }

    /// <summary>Forgets every record and the alert count and tells the lists.</summary>
    public void Clear()
    {
        OnClear();
        OnChange?.Invoke();
    }

    public void RemoveEvent() => WebServerManager.OnWebServerClose -= OnClear;

    /// <summary>A diagnostic hook after every merge; it shows nothing.</summary>
    public void DebugLog()
    {
    }
}
