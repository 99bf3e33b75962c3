using System.Globalization;
using Cardlume.LocalServer.Tables.Blackjack;
using Cardlume.LocalServer.Web.Records;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The Blackjack part of <c>ToS_ROOM_DATA</c> (game type 5): every open public room by its room key
/// (the key a chosen room is entered with), with the shoe as "cards left/cards of a full shoe" in
/// <c>options</c> and each seated player as nickname, avatar, money and the seats held joined by ","
/// (the main seat first). Private rooms are not listed.
/// </summary>
internal static class BlackjackRoomList
{
    public static Dictionary<string, P_RoomData> Read(WebRequest request)
    {
        var rooms = new Dictionary<string, P_RoomData>(StringComparer.Ordinal);
        if (TableGameRoutes.Rooms(request.Server, GameType.BlackJack) is not { } runner)
        {
            return rooms;
        }

        foreach (var (room, table) in runner.ListRooms((room, dealer) => (room, (dealer as BlackjackDealer)?.Listing())))
        {
            if (table is null)
            {
                continue;
            }

            var players = new Dictionary<string, string[]>(StringComparer.Ordinal);
            foreach (var player in table.Players)
            {
                players[player.PlayerId] =
                [
                    player.Nickname, player.Avatar, player.Money.ToString(CultureInfo.InvariantCulture),
                    string.Join(',', player.Seats.Select(seat => seat.ToString(CultureInfo.InvariantCulture))),
                ];
            }

            rooms[room.Key] = new P_RoomData
            {
                channel = room.Channel,
                roomNo = room.RoomIdx,
                playerCnt = room.Players,
                maxPlayer = room.MaxPlayers,
                options = table.ShoeRemaining.ToString(CultureInfo.InvariantCulture) + "/" + table.ShoeSize.ToString(CultureInfo.InvariantCulture),
                playerInfos = players,
                enterable = room.Enterable,
            };
        }

        return rooms;
    }
}
