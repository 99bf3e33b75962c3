using Cardlume.LocalServer.GameHost;
using Cardlume.LocalServer.Tables.Baccarat;
using Cardlume.LocalServer.Tables.Blackjack;
using Cardlume.LocalServer.Tables.Holdem;
using Cardlume.LocalServer.Tables.Poker;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables;

/// <summary>
/// The table games the server hosts: one line per game, each naming the definition its own folder
/// declares. The game server gets one runner per line, under the game name that tickets carry, and the
/// web entry routes each game type to the line that serves it.
/// </summary>
public static class CardTableGames
{
    public const string Poker7 = SevenCardTables.Game;
    public const string Baduki = BadukiTables.Game;
    public const string Holdem = HoldemTables.Game;
    public const string Blackjack = BlackjackTables.Game;

    public static IReadOnlyList<TableGameDefinition> All { get; } =
    [
        SevenCardTables.Definition,
        BadukiTables.Definition,
        HoldemTables.Definition,
        BlackjackTables.Definition,
        BaccaratTables.Definition,
    ];

    /// <summary>The game that serves the tables of a game type, or none.</summary>
    public static TableGameDefinition? For(GameType gameType)
    {
        foreach (var definition in All)
        {
            if (definition.GameType == gameType)
            {
                return definition;
            }
        }

        return null;
    }

    /// <summary>The runner of a listed game on a running server.</summary>
    public static TableGameRunner Runner(ServerContext server, string game)
    {
        ArgumentNullException.ThrowIfNull(server);
        return server.TableGames.TryGet(game, out var table) && table is TableGameRunner runner
            ? runner
            : throw new InvalidOperationException($"The {game} tables are not registered.");
    }

    internal static void Register(TableGameRegistry registry, Func<ServerContext> server)
    {
        foreach (var definition in All)
        {
            registry.Add(definition.Game, new TableGameRunner(definition, server));
        }
    }
}
