using Cardlume.LocalServer.Web.Records;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Room lists of the card games: the open rooms of the game type's table game by room key (the
/// channel id, "_" and the room number, so that a key has the three parts the lists read), with the
/// seats taken and the seats, the room's option text and whether it can be entered. A game type
/// without a table game that keeps rooms has an empty list.
/// </summary>
internal static class RoomHandlers
{
    /// <summary>Games whose lists show what only their dealers know (the players at each seat, the shoe).</summary>
    private static readonly Dictionary<GameType, Func<WebRequest, Dictionary<string, P_RoomData>>> OwnLists = new()
    {
        [GameType.BlackJack] = BlackjackRoomList.Read,
    };

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_ROOM_DATA>(List);

    private static WebReply List(ToS_ROOM_DATA list, WebRequest request)
    {
        var gameType = (GameType)list.gameType;
        if (OwnLists.TryGetValue(gameType, out var own))
        {
            return WebReply.Of(new ToC_ROOM_DATA { roomData = own(request) });
        }

        var rooms = new Dictionary<string, P_RoomData>(StringComparer.Ordinal);
        if (Enum.IsDefined(gameType) && TableGameRoutes.Rooms(request.Server, gameType) is { } runner)
        {
            foreach (var room in runner.ListRooms())
            {
                rooms[room.Key] = new P_RoomData
                {
                    channel = room.Channel,
                    roomNo = room.RoomIdx,
                    playerCnt = room.Players,
                    maxPlayer = room.MaxPlayers,
                    options = room.Options,
                    playerInfos = new Dictionary<string, string[]>(StringComparer.Ordinal),
                    enterable = room.Enterable,
                };
            }
        }

        return WebReply.Of(new ToC_ROOM_DATA { roomData = rooms });
    }
}
