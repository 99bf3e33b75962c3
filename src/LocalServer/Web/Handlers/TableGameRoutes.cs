using Cardlume.LocalServer.GameHost;
using Cardlume.LocalServer.Tables;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Which table game serves the tables of each game type: the game of the table list
/// (<see cref="CardTableGames.All"/>) for that type, under the name it is registered with among the
/// game server's table games. A game type no listed game serves, or whose game is not registered, has
/// no table yet; entries to it are refused with a message.
/// </summary>
internal static class TableGameRoutes
{
    /// <summary>The registered table game of a game type, with the name tickets carry.</summary>
    public static bool TryFind(ServerContext server, GameType gameType, out string game, out ITableGame table)
    {
        table = null!;
        game = CardTableGames.For(gameType)?.Game!;
        return game is not null && server.TableGames.TryGet(game, out table!);
    }

    /// <summary>The open room listed under <paramref name="key"/>, whichever table game keeps it.</summary>
    public static TableRoomListing? FindRoom(ServerContext server, string key)
    {
        foreach (var definition in CardTableGames.All)
        {
            if (Rooms(server, definition.GameType)?.FindRoom(key) is { } room)
            {
                return room;
            }
        }

        return null;
    }

    /// <summary>The registered table game of a game type when it keeps rooms (creates and lists them).</summary>
    public static TableGameRunner? Rooms(ServerContext server, GameType gameType) =>
        TryFind(server, gameType, out _, out var table) ? table as TableGameRunner : null;
}
