/*
 * Holds one shared game object per name, which connections look up in parallel when their ticket
 * is accepted.
 */
using System.Collections.Concurrent;

namespace Cardlume.LocalServer.GameHost;

/// <summary>The table games by the game name that tickets carry.</summary>
public sealed class TableGameRegistry
{
    /// <summary>
    /// Ordinal keys are case-sensitive, so a ticket's game name must equal the registered one
    /// exactly.
    /// </summary>
    private readonly ConcurrentDictionary<string, ITableGame> _games = new(StringComparer.Ordinal);

    public void Add(string game, ITableGame table)
    {
        ArgumentException.ThrowIfNullOrEmpty(game);
        ArgumentNullException.ThrowIfNull(table);
        // A duplicate name throws and leaves the first game in place.
        if (!_games.TryAdd(game, table))
        {
            throw new InvalidOperationException($"The game '{game}' is already registered.");
        }
    }

    public bool TryGet(string game, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out ITableGame table) =>
        _games.TryGetValue(game, out table);
}
