using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// How a player finds and changes Baccarat tables: it asks the web API for the Baccarat rooms, keeps the tables
/// of the first game server and of the table kind in play (classic or Super Six) sorted by room number and
/// filtered by channel, and enters a table, plays now (the server chooses the table) or moves from the current
/// table to another once the server has confirmed the exit. One component for the process. Main thread only.
/// </summary>
public sealed class BCR_NL_TableListManager : cSingletonObject<BCR_NL_TableListManager>
{
    public const string ServerKey = "GS1_";
    public const string ClassicKey = "_BCR";
    public const string SuperSixKey = "_SBCR";
    public const string SuperSixChannel = "SBCR";
    public const string FailKey = "baccarat_move_room_fail_txt";

    public readonly List<BCR_NL_TableData> list_roomData = [];
    public readonly List<BCR_NL_TableData> list_roomData_filtered = [];
    public string str_channel = "";

    /// <summary>What to do once the server confirms that the player has left the current table.</summary>
    public Action? OnRoomMove;

    /// <summary>When set, <see cref="OnClose"/> does nothing; nothing in the client sets it.</summary>
    public bool isReconnect;

    public bool isInitEvent;

    /// <summary>A room-list reply has been parsed (when no scene change was asked for).</summary>
    public event Action? OnRoomList;

    /// <summary>The manager; null only while the application quits.</summary>
    public static BCR_NL_TableListManager Instance =>
        GetInstance() ?? throw new InvalidOperationException("The Baccarat table list is gone (the application is quitting).");

    /// <summary>Asks for the Baccarat rooms (dimmed); the reply is parsed and either loads the room list scene or raises <see cref="OnRoomList"/>.</summary>
    public void SendRequestRoomList(string str_channel, bool isMoveScene)
    {
        this.str_channel = str_channel ?? "";
        BCR_NL_GameData.GetInstance().isSuper6 = this.str_channel.Contains(SuperSixChannel, StringComparison.Ordinal);
        var web = WebServerIO.GetInstance();
        if (web is null)
        {
            return;
        }
        var request = web.Request(new ToS_ROOM_DATA { gameType = (int)GameType.Baccarat }, true);
        request.OnComplete += reply =>
        {
            ParseData(reply as ToC_ROOM_DATA);
            if (isMoveScene)
            {
                Scenes.Load(BCR_NL_GameManager.SceneRoomList);
            }
            else
            {
                OnRoomList?.Invoke();
            }
        };
    }

    /// <summary>
    /// Keeps the rooms of a reply that the client knows, that are enterable or occupied, of the first game server
    /// and of the table kind in play, sorted by room number; then filters by the last request's channel.
    /// </summary>
    public void ParseData(ToC_ROOM_DATA? reply)
    {
        list_roomData.Clear();
        bool super6 = BCR_NL_GameData.GetInstance().isSuper6;
        if (reply?.roomData is { } rooms)
        {
            foreach (var (key, room) in rooms)
            {
                if (room is null || ChannelData.GetInstance().GetData(room.channel) is null)
                {
                    continue;
                }
                if (BCR_NL_TableData.Parse(key, room) is not { } table)
                {
                    continue;
                }
                bool kind = super6 ? key.Contains(SuperSixKey, StringComparison.Ordinal) : key.Contains(ClassicKey, StringComparison.Ordinal);
                if (key.Contains(ServerKey, StringComparison.Ordinal) && kind)
                {
                    list_roomData.Add(table);
                }
            }
        }
        list_roomData.Sort(static (a, b) => a.roomNum.CompareTo(b.roomNum));
        if (!string.IsNullOrEmpty(str_channel))
        {
            RoomListFilterling(str_channel);
        }
    }

    /// <summary>The tables of the list whose channel is the given one, in order.</summary>
    public void RoomListFilterling(string channel)
    {
        list_roomData_filtered.Clear();
        foreach (var table in list_roomData)
        {
            if (table.channelID == channel)
            {
                list_roomData_filtered.Add(table);
            }
        }
    }

    public List<BCR_NL_TableData> GetRoomList() => list_roomData;

    /// <summary>Raises <see cref="OnRoomList"/> for a list filled in place (developer scenes).</summary>
    public void RaiseRoomList() => OnRoomList?.Invoke();

    /// <summary>Plays now in a channel: the server picks the table and its reply loads the table scene. Nothing within the entry lock.</summary>
    public static void PlayNow(string str_channel) => WebServerManager.GetInstance()?.EnterGameBylo(str_channel, str_channel, "CHANNEL");

    /// <summary>
    /// Enters a chosen table when it is enterable and has a free seat. A table that is full, or that the server
    /// has closed to entries, shows the failure notice and sends nothing.
    /// </summary>
    public void EnterRoom(BCR_NL_TableData data)
    {
        if (CanEnter(data))
        {
            WebServerManager.GetInstance()?.EnterGameBylo(data.channelID, data.roomID, "LOUNGE");
            return;
        }
        PopCommon.Create(LocalizingManager.GetStr("info"), LocalizingManager.GetStr(FailKey), LocalizingManager.GetStr("ok"), "", true, false);
    }

    /// <summary>The table gate: a free seat and the server's consent to entries.</summary>
    public static bool CanEnter(BCR_NL_TableData data) => data.playCount < data.maxCount && data.enterable;

    /// <summary>Leaves the current table and runs the callback once the server confirms the exit.</summary>
    public void MoveRoom(Action callback)
    {
        OnRoomMove = callback;
        BCR_NL_GameManager.Instance.SendBaccaratAction(BaccaratActionType.ExitGame, 0);
    }

    /// <summary>Loads the table scene; nothing in the client calls it.</summary>
    public void SeleectRoomAndLoadScene()
    {
        Scenes.SceneLoaded += OnLoadSceneEnd;
        Scenes.Load(BCR_NL_GameManager.SceneName);
    }

    public void InitEvent() => isInitEvent = true;

    public void RemoveEvent() => isInitEvent = false;

    public void OnConnect()
    {
    }

    public void OnWebServerClose()
    {
    }

    public void OnFail()
    {
        PopCommon.Create(LocalizingManager.GetStr("pop_gameserver_fail_title"), LocalizingManager.GetStr("pop_gameserver_fail_msg"),
            LocalizingManager.GetStr("ok"), "", false, false);
    }

    public void OnClose()
    {
        if (isReconnect)
        {
            return;
        }
        isInitEvent = false;
        WebServerManager.GetInstance()?.CreatePopDisconnect();
    }

    public void GoLobby()
    {
    }

    private void OnLoadSceneEnd(Scene scene, LoadSceneMode mode) => Scenes.SceneLoaded -= OnLoadSceneEnd;
}
