using Cardlume.Widgets;

namespace Cardlume.CardRooms;

/// <summary>
/// What the lounge and its room lists register: the two room-list sub-screens, and the room-list reply's steps in
/// the web layer (the lounge parses the rooms, a quick move picks another room, the shown list is rebuilt).
/// </summary>
public static class CardRoomsRegistration
{
    public static void Register(ClientRegistry registry)
    {
        LobbySubScreens.Register(registry, SceneBadukiRoomList.SceneName, CardRoomListLayout.Baduki);
        LobbySubScreens.Register(registry, SceneHoldemRoomList.SceneName, CardRoomListLayout.Holdem);
        WebServerManager.NamedScreens.ParseRooms = ParseRooms;
        WebServerManager.NamedScreens.CheckBadukiMoveRoom = static () => LoungeGameManager.GetInstance()?.CheckBadukiMoveRoom();
        WebServerManager.NamedScreens.CheckHoldemMoveRoom = static () => LoungeGameManager.GetInstance()?.CheckHoldemMoveRoom();
        WebServerManager.NamedScreens.RefreshRoomList = RefreshRoomList;
        CardMoney.Wire();
    }

    private static void ParseRooms(int gameType, Dictionary<string, P_RoomData>? rooms)
    {
        var lounge = LoungeGameManager.GetInstance();
        if (gameType == WebServerManager.BadukiGameType)
        {
            lounge?.ParseBadukiRoomData(rooms);
        }
        else if (gameType == WebServerManager.HoldemGameType)
        {
            lounge?.ParseHoldemRoomData(rooms);
        }
    }

    private static void RefreshRoomList(int gameType)
    {
        if (gameType == WebServerManager.BadukiGameType)
        {
            SceneBadukiRoomList.Current?.InitRomeList();
        }
        else if (gameType == WebServerManager.HoldemGameType)
        {
            SceneHoldemRoomList.Current?.InitRomeList();
        }
    }
}
