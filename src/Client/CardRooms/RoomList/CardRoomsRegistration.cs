using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.CardRooms;

/// <summary>
/// What the lounge and its room lists register: the two room-list sub-screens, and the room-list reply's steps in
/// the web layer by the tables' room lists (the lounge parses the rooms, a quick move picks another room, the shown
/// list is rebuilt).
/// </summary>
public static class CardRoomsRegistration
{
    public static void Register(ClientRegistry registry)
    {
        LobbySubScreens.Register(registry, SceneBadukiRoomList.SceneName, CardRoomListLayout.Baduki);
        LobbySubScreens.Register(registry, SceneHoldemRoomList.SceneName, CardRoomListLayout.Holdem);
        // A room-list reply reaches the room list of the table of its game, as the table's definition gives it.
        WebServerManager.NamedScreens.RoomListScreen = static game => CardTables.RoomListScreen((GameType)game);
        WebServerManager.NamedScreens.ParseRooms = static (game, rooms) => RoomList(game)?.Parse(rooms);
        WebServerManager.NamedScreens.MoveRoom = static game => RoomList(game)?.QuickMove();
        WebServerManager.NamedScreens.RefreshRoomList = static game => RoomList(game)?.Refresh();
        CardMoney.Wire();
    }

    private static CardTableRoomList? RoomList(int game) => CardTables.Get((GameType)game)?.Lounge.RoomList;
}
