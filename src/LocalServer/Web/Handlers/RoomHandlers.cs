using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Web.Records;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Room lists of the card games: the open rooms of the game type's table game by room key (the
/// channel id, "_" and the room number, so that a key has the three parts the lists read), with the
/// seats taken and the seats, the room's option text and whether it can be entered. A game whose
/// definition reads its rooms (<see cref="TableGameDefinition.ListRoom"/>) shows what only its dealer knows
/// (the players at each seat, the shoe) and may leave rooms out (Blackjack's private rooms). A game type
/// without a table game that keeps rooms has an empty list.
/// </summary>
internal static class RoomHandlers
{
    private static readonly IReadOnlyDictionary<string, string[]> NoPlayers = new Dictionary<string, string[]>(StringComparer.Ordinal);

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_ROOM_DATA>(List);

    private static WebReply List(ToS_ROOM_DATA list, WebRequest request)
    {
        var gameType = (GameType)list.gameType;
        var rooms = new Dictionary<string, P_RoomData>(StringComparer.Ordinal);
        if (Enum.IsDefined(gameType) && TableGameRoutes.Rooms(request.Server, gameType) is { } runner)
        {
            var read = CardTableGames.For(gameType)?.ListRoom;
            var listed = read is null
                ? runner.ListRooms().Select(room => (Room: room, Shown: (ListedRoom?)new ListedRoom(room.Options, NoPlayers))).ToList()
                : runner.ListRooms((room, dealer) => (Room: room, Shown: read(dealer)));
            foreach (var (room, shown) in listed)
            {
                if (shown is null)
                {
                    continue;
                }

                rooms[room.Key] = new P_RoomData
                {
                    channel = room.Channel,
                    roomNo = room.RoomIdx,
                    playerCnt = room.Players,
                    maxPlayer = room.MaxPlayers,
                    options = shown.Options,
                    playerInfos = new Dictionary<string, string[]>(shown.Players, StringComparer.Ordinal),
                    enterable = room.Enterable,
                };
            }
        }

        return WebReply.Of(new ToC_ROOM_DATA { roomData = rooms });
    }
}
