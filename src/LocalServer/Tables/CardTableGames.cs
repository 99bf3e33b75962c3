using System.Reflection;
using Cardlume.LocalServer.GameHost;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables;

/// <summary>
/// The table games the server hosts: the definitions their own folders declare (each on a class marked
/// <see cref="TableGameAttribute"/>), in the order of their game types. The game server gets one runner per game,
/// under the game name that tickets carry, and the web entry routes each game type to the game that serves it.
/// The names of the games, for callers outside their folders, are declared in each folder too.
/// </summary>
public static partial class CardTableGames
{
    public static IReadOnlyList<TableGameDefinition> All { get; } = Find(typeof(CardTableGames).Assembly.GetTypes());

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

    /// <summary>
    /// The definitions the marked classes among <paramref name="types"/> declare, by game type. Refused: a marked class
    /// without a definition, two games of one game type or one name, a game listing a channel of another type.
    /// </summary>
    internal static IReadOnlyList<TableGameDefinition> Find(IEnumerable<Type> types)
    {
        var found = new List<TableGameDefinition>();
        foreach (var type in types.Where(type => type.IsDefined(typeof(TableGameAttribute), inherit: false)))
        {
            var property = type.GetProperty(TableGameAttribute.DefinitionProperty, BindingFlags.Public | BindingFlags.Static);
            found.Add(property?.GetValue(null) as TableGameDefinition
                ?? throw new InvalidOperationException($"{type.FullName} is marked as a table game but declares no {TableGameAttribute.DefinitionProperty}."));
        }

        found.Sort((a, b) => a.GameType.CompareTo(b.GameType));
        if (found.DistinctBy(definition => definition.GameType).Count() != found.Count || found.DistinctBy(definition => definition.Game).Count() != found.Count)
        {
            throw new InvalidOperationException("Two table games declare one game type or one game name.");
        }

        foreach (var definition in found)
        {
            if (definition.Channels.FirstOrDefault(channel => channel.Game != definition.GameType) is { } stray)
            {
                throw new InvalidOperationException($"The {definition.Game} tables list the channel {stray.Id} of another game type.");
            }
        }

        return found;
    }

    internal static void Register(TableGameRegistry registry, Func<ServerContext> server)
    {
        foreach (var definition in All)
        {
            registry.Add(definition.Game, new TableGameRunner(definition, server));
        }
    }
}
