using Cardlume.LocalServer.GameHost;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// The Baccarat tables of the game server: one runner for both kinds of table (a channel's rule says
/// whether it is classic or Super Six), rooms keyed as the client's table list reads them, and a few
/// standing rooms per channel that stay open while empty, so that the table list always has tables.
/// </summary>
public static class BaccaratTables
{
    /// <summary>The game name that table tickets carry; the web entry maps game type 9 to it.</summary>
    public const string Game = "Baccarat";

    public const GameType Type = GameType.Baccarat;

    public const int StandingRoomsPerChannel = 3;

    internal static void Register(TableGameRegistry registry, Func<ServerContext> server) =>
        registry.Add(Game, new TableGameRunner(Game, Type, setup => new BaccaratDealer(setup), server)
        {
            StandingRooms = StandingRoomsPerChannel,
            RoomKey = (channel, number) => BaccaratRoomKey.Format(channel.Id, number),
        });

    /// <summary>The Baccarat runner of a running server.</summary>
    public static TableGameRunner Runner(ServerContext server)
    {
        ArgumentNullException.ThrowIfNull(server);
        return server.TableGames.TryGet(Game, out var game) && game is TableGameRunner runner
            ? runner
            : throw new InvalidOperationException("The Baccarat tables are not registered.");
    }
}
