using Cardlume.LocalServer.GameHost;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Baccarat;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Which table game serves the tables of each game type: the name it is registered under among the
/// game server's table games. A game type without a line, or whose game is not registered, has no
/// table yet; entries to it are refused with a message.
/// </summary>
internal static class TableGameRoutes
{
    /// <summary>One line per table game.</summary>
    private static readonly Dictionary<GameType, string> ByGameType = new()
    {
        [GameType.Poker7] = CardTableGames.Poker7,
        [GameType.Baduki] = CardTableGames.Baduki,
        [GameType.Holdem] = CardTableGames.Holdem,
        [GameType.BlackJack] = CardTableGames.Blackjack,
        [GameType.Baccarat] = BaccaratTables.Game,
    };

    /// <summary>The registered table game of a game type, with the name tickets carry.</summary>
    public static bool TryFind(ServerContext server, GameType gameType, out string game, out ITableGame table)
    {
        table = null!;
        return ByGameType.TryGetValue(gameType, out game!) && server.TableGames.TryGet(game, out table!);
    }

    /// <summary>The open room listed under <paramref name="key"/>, whichever table game keeps it.</summary>
    public static TableRoomListing? FindRoom(ServerContext server, string key)
    {
        foreach (var gameType in ByGameType.Keys)
        {
            if (Rooms(server, gameType)?.FindRoom(key) is { } room)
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
