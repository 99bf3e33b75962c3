namespace Cardlume.Net;

public sealed partial class WebServerManager
{
    /// <summary>
    /// Requests the room list of a game (its game type's number on the wire). On the reply, for a game with a room list
    /// screen (<see cref="NamedScreens.RoomListScreen"/>), the lounge parses the rooms; with <paramref name="moveRoom"/>
    /// it moves to another room, otherwise the room list screen is shown (when not already) and rebuilt.
    /// </summary>
    public void SendRequestRoomList(int gameType, bool moveRoom)
    {
        Io().Request(new ToS_ROOM_DATA { gameType = gameType }, true).OnComplete = reply =>
        {
            if (NamedScreens.RoomListScreen(gameType) is not { } scene || reply is not ToC_ROOM_DATA rooms)
            {
                return;
            }
            NamedScreens.ParseRooms(gameType, rooms.roomData);
            if (moveRoom)
            {
                NamedScreens.MoveRoom(gameType);
                return;
            }
            if (!NamedScreens.IsSceneActive(scene))
            {
                NamedScreens.GoScene(scene);
            }
            NamedScreens.RefreshRoomList(gameType);
        };
    }

    /// <summary>
    /// Requests the slot machine list without the waiting screen. On the reply: the player's slot credit and
    /// rakeback, the slot events, the web slot address, the lobby's slot list when <paramref name="changeList"/>
    /// is set, then <paramref name="callback"/>. Returns the request, so that a caller can follow an error reply.
    /// </summary>
    public RequestObject SendRequestSlotmachineRoomList(Action? callback, bool changeList)
    {
        var request = Io().Request(new ToS_SLOTMACHINE_LIST(), false);
        request.OnComplete = reply =>
        {
            if (reply is ToC_SLOTMACHINE_LIST list)
            {
                var data = WebServerData.GetInstance();
                data.playerData.credit = list.credit;
                data.playerData.rakeback = list.rakeback;
                data.slotEventData.Init(list.eventList);
                NamedScreens.SetWebSlotUrl(list.gameUrl);
                if (changeList)
                {
                    NamedScreens.SetSlotChannels(list.gameList);
                }
            }
            callback?.Invoke();
        };
        return request;
    }

    /// <summary>Requests the slot machine list to refresh the slot room screen's jackpots.</summary>
    public void SendRequestSlotmachineBigWinList()
    {
        Io().Request(new ToS_SLOTMACHINE_LIST(), true).OnComplete = reply =>
        {
            if (reply is ToC_SLOTMACHINE_LIST list)
            {
                NamedScreens.SetSlotJackpots(list.gameList);
            }
        };
    }

    /// <summary>Tells the server the player left the slot machine.</summary>
    public void SendRequestSlotmachineExit() => Io().Request(new ToS_SLOTMACHINE_EXIT(), true);
}
