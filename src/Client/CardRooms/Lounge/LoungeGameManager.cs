using Quenzor.Protocol;

namespace Cardlume.CardRooms;

/// <summary>
/// The lounge state of the card games, kept for the whole process: the last Baduki and Hold'em room lists, the
/// channel and room of the table the player joined, whether the player hosts that room or takes part in the
/// current lounge hand, and which lounge game the player last came from (so that the screens shown on the way
/// back tell a return from a fresh visit). It also carries out the lounge moves: another room of the same
/// channel from inside a table, the re-entry of the current channel from the enter-game scene, and the quick
/// move to a random other room of the channel. Main thread only.
/// </summary>
public sealed class LoungeGameManager : cSingletonObject<LoungeGameManager>
{
    public const string TitleKeyBaduki = "baduki_roomtitle_";
    public const string TitleKeyHoldem = "holdem_roomtitle_";

    /// <summary>It is the player's turn to bet in the current hand; the tables send a fold only while it is set.</summary>
    public bool isCurBettingAction;

    /// <summary>The last Baduki room list, in the order of the reply's map.</summary>
    public readonly List<BadukiRoomData> list_total_baduki_roomData = [];

    /// <summary>Last characters of a room key's third part that select title variant 1.</summary>
    public readonly List<string> list_room_title1 = ["0", "2", "4", "6"];

    /// <summary>Last characters that select title variant 2; any other selects variant 3.</summary>
    public readonly List<string> list_room_title2 = ["1", "3", "7"];

    /// <summary>The last Hold'em room list.</summary>
    public readonly List<HoldemRoomData> list_total_holdem_roomData = [];

    /// <summary>Channel id of the table the player last entered, or of the room chosen by the last quick move.</summary>
    public string curJoinChannelName = "";

    /// <summary>Room id of the table the player is at, or of the room chosen by the last quick move; null until then.</summary>
    public string? joinRoomId;

    /// <summary>The player hosts the current lounge room.</summary>
    public bool isMineMaster;

    /// <summary>The seven-card and Baduki table's own way back to the lobby, set when that table registers its events.</summary>
    public Action? badukiGoLobby;

    /// <summary>The seven-card and Baduki table's own room move, set when that table registers its events.</summary>
    public Action? badukiRoomMove;

    /// <summary>The current table is a lounge room.</summary>
    public bool ingameLounge;

    /// <summary>The player takes part in the current lounge hand.</summary>
    public bool ingameLoungePlaying;

    /// <summary>The lounge game the player came from; <see cref="LOUNGE_ENTER_TYPE.NONE"/> when none.</summary>
    public LOUNGE_ENTER_TYPE exitGame = LOUNGE_ENTER_TYPE.NONE;

    public bool IngameLounge
    {
        get => ingameLounge;
        set => ingameLounge = value;
    }

    public bool IngameLoungePlaying
    {
        get => ingameLoungePlaying;
        set => ingameLoungePlaying = value;
    }

    public LOUNGE_ENTER_TYPE IngameLoungeExitGame
    {
        get => exitGame;
        set => exitGame = value;
    }

    public bool CurBettingAction
    {
        get => isCurBettingAction;
        set => isCurBettingAction = value;
    }

    public string CurrentJoinChannel
    {
        get => curJoinChannelName;
        set => curJoinChannelName = value ?? "";
    }

    public string? JoinRoomId
    {
        get => joinRoomId;
        set => joinRoomId = value;
    }

    public bool MineMaster
    {
        get => isMineMaster;
        set => isMineMaster = value;
    }

    /// <summary>Rebuilds the Baduki room list from a room-list reply (the same list object, refilled).</summary>
    public void ParseBadukiRoomData(Dictionary<string, P_RoomData>? rooms) =>
        Parse(list_total_baduki_roomData, rooms, TitleKeyBaduki);

    /// <summary>Rebuilds the Hold'em room list from a room-list reply (the same list object, refilled).</summary>
    public void ParseHoldemRoomData(Dictionary<string, P_RoomData>? rooms) =>
        Parse(list_total_holdem_roomData, rooms, TitleKeyHoldem);

    /// <summary>The manager's own Baduki list, not a copy.</summary>
    public List<BadukiRoomData> GetBadukiRoomList() => list_total_baduki_roomData;

    /// <summary>The manager's own Hold'em list, not a copy.</summary>
    public List<HoldemRoomData> GetHoldemRoomList() => list_total_holdem_roomData;

    /// <summary>
    /// The quick move within the current Baduki channel: another room of it, drawn at random, entered by its room
    /// id; without one the Baduki table's way back to the lobby.
    /// </summary>
    public void CheckBadukiMoveRoom()
    {
        if (!MoveToAnotherRoom(list_total_baduki_roomData))
        {
            badukiGoLobby?.Invoke();
        }
    }

    /// <summary>The quick move within the current Hold'em channel; without another room the Hold'em table leaves for the lobby.</summary>
    public void CheckHoldemMoveRoom()
    {
        if (!MoveToAnotherRoom(list_total_holdem_roomData))
        {
            CardTables.OfRoomList(RoomListScreens.Holdem)?.Lounge.NoOtherRoom?.Invoke();
        }
    }

    /// <summary>The move-room button of a lounge table: another room of the same channel, by the table's own road.</summary>
    public void LoungeGameMoveRoom() => CardTables.Current?.Lounge.MoveRoom?.Invoke();

    /// <summary>The enter-game scene's re-entry of the current channel, where the server seats the player in one of its rooms.</summary>
    public void LoungGameMoveRoomByRoomList() => CardTables.Current?.Lounge.Reenter?.Invoke(curJoinChannelName);

    /// <summary>Forgets the lounge game the player came from.</summary>
    public void LoungeGameDataClear()
    {
        exitGame = LOUNGE_ENTER_TYPE.NONE;
    }

    /// <summary>The title variant (1 to 3) of a room key, by the last character of its third part.</summary>
    public int TitleVariant(string thirdPart)
    {
        if (thirdPart.Length == 0)
        {
            return 3;
        }
        var last = thirdPart[^1..];
        if (list_room_title1.Contains(last))
        {
            return 1;
        }
        return list_room_title2.Contains(last) ? 2 : 3;
    }

    private void Parse<T>(List<T> list, Dictionary<string, P_RoomData>? rooms, string titleKey)
        where T : CardRoomData, new()
    {
        list.Clear();
        if (rooms is null)
        {
            return;
        }
        foreach (var (key, room) in rooms)
        {
            var parts = key.Split('_');
            if (parts.Length < 3 || room is null)
            {
                continue;
            }
            list.Add(new T
            {
                channelName = room.channel ?? "",
                roomID = key,
                count = room.playerCnt,
                maxCount = room.maxPlayer,
                enterable = room.enterable,
                roomNum = room.roomNo,
                option = room.options ?? "",
                title = LocalizingManager.GetStr(titleKey + TitleVariant(parts[2]).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            });
        }
    }

    // The candidates are the other rooms of the joined channel, in list order (every room of it while no room is known).
    private bool MoveToAnotherRoom<T>(List<T> rooms)
        where T : CardRoomData
    {
        var candidates = new List<T>();
        foreach (var room in rooms)
        {
            if (room.channelName == curJoinChannelName && room.roomID != joinRoomId)
            {
                candidates.Add(room);
            }
        }
        if (candidates.Count == 0)
        {
            return false;
        }
        int index = Math.Min(candidates.Count - 1, (int)(UtilHooks.RandomValue() * candidates.Count));
        var chosen = candidates[index];
        curJoinChannelName = chosen.channelName;
        joinRoomId = chosen.roomID;
        ChannelData.GetInstance().SetChannelName(chosen.channelName);
        WebServerManager.GetInstance()?.EnterGame("LOUNGE", "", -1, chosen.roomID);
        return true;
    }
}
