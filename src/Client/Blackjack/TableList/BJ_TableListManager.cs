namespace Cardlume.Blackjack;

/// <summary>
/// The table list for the whole process: the open tables of the last room list, filtered by channel; play now,
/// entering a listed table, and the room move that the player's exit notice completes.
/// </summary>
public sealed class BJ_TableListManager : cSingletonObject<BJ_TableListManager>
{
    public const int GameTypeBlackjack = 5;
    public const string SceneRoomList = "SceneBlackjackRoomList";

    /// <summary>The entry kinds of the web table entry.</summary>
    public const string TypeChannel = "CHANNEL";
    public const string TypeCreate = "CREATE";
    public const string TypeLounge = "LOUNGE";

    public Action? OnRoomList;

    /// <summary>The pending room move, run at the player's exit notice; none when no move is pending.</summary>
    public Action? OnRoomMove;

    public readonly List<BJ_C_TableData> list_roomData = [];
    public readonly List<BJ_C_TableData> list_roomData_filtered = [];
    public string str_channel = "";
    public bool isReconnect;
    public bool isInitEvent;

    private Action<Scene, LoadSceneMode>? _onLoaded;

    /// <summary>Asks the web API for the Blackjack tables (dimmed); the reply is parsed and announced.</summary>
    public void SendRequestRoomList(string channel, bool isMoveScene)
    {
        str_channel = channel ?? "";
        if (WebServerIO.GetInstance() is not { } io)
        {
            return;
        }
        io.Request(new ToS_ROOM_DATA { gameType = GameTypeBlackjack }, true).OnComplete += reply =>
        {
            ParseData(reply as ToC_ROOM_DATA);
            if (isMoveScene)
            {
                Scenes.Load(SceneRoomList);
            }
            else
            {
                OnRoomList?.Invoke();
            }
        };
    }

    public List<BJ_C_TableData> GetRoomList() => list_roomData;

    /// <summary>The tables of known channels by room number; then the tables of the channel filtered for.</summary>
    public void ParseData(ToC_ROOM_DATA? reply)
    {
        list_roomData.Clear();
        if (reply?.roomData is { } rooms)
        {
            var channels = ChannelData.GetInstance();
            foreach (var (key, room) in rooms)
            {
                if (room is not null && channels.GetData(room.channel) is not null)
                {
                    list_roomData.Add(BJ_C_TableData.Parse(key, room));
                }
            }
        }
        list_roomData.Sort(static (a, b) => a.roomNo.CompareTo(b.roomNo));
        if (str_channel.Length > 0)
        {
            RoomListFilterling();
        }
    }

    public void RoomListFilterling()
    {
        list_roomData_filtered.Clear();
        foreach (var table in list_roomData)
        {
            if (table.channel == str_channel)
            {
                list_roomData_filtered.Add(table);
            }
        }
    }

    /// <summary>The channel type of the private tables.</summary>
    public const int PrivateChannelType = 6;

    /// <summary>
    /// Enters any table of the channel: a private channel creates its table, any other takes a place. A channel that
    /// is not in the channel table is not entered.
    /// </summary>
    public static void PlayNow(string channel)
    {
        if (ChannelData.GetInstance().GetData(channel) is not { } row)
        {
            return;
        }
        bool isPrivate = row.CHANNEL_TYPE == PrivateChannelType;
        EnterGameBylo(channel, isPrivate ? channel + "#!" : channel, isPrivate ? TypeCreate : TypeChannel);
    }

    /// <summary>Enters a listed table by its room key, when its channel is known.</summary>
    public void EnterRoom(BJ_C_TableData? table)
    {
        if (table?.channel is not { } channel || ChannelData.GetInstance().GetData(channel) is null)
        {
            return;
        }
        EnterGameBylo(channel, table.str_data, TypeLounge);
    }

    /// <summary>Keeps the move and asks to leave; the move runs at the exit notice.</summary>
    public void MoveRoom(Action move)
    {
        OnRoomMove = move;
        GameServerManager.GetInstance().SendAction(Quenzor.Protocol.ActionType.ExitGame);
    }

    /// <summary>Loads the table scene.</summary>
    public void SeleectRoomAndLoadScene()
    {
        _onLoaded ??= (_, _) => Scenes.SceneLoaded -= _onLoaded;
        Scenes.SceneLoaded += _onLoaded;
        Scenes.Load(BJ_GameManager.SceneName);
    }

    public void InitEvent() => isInitEvent = true;

    public void RemoveEvent() => isInitEvent = false;

    private static void EnterGameBylo(string channel, string data, string type) =>
        WebServerManager.GetInstance()?.EnterGameBylo(channel, data, type);
}
