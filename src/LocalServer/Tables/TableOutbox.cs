using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables;

/// <summary>
/// What a dealer call produced, in order. The runner applies it entry by entry: a settlement is
/// written to the store before the messages behind it (the results) are sent, and a release unbinds
/// the player's connection from the room after the messages before it (the exit) are queued.
/// </summary>
public sealed class TableOutbox
{
    private readonly List<TableOutput> _items = [];

    public IReadOnlyList<TableOutput> Items => _items;

    public void Send(string playerId, MessageId id, byte[] body)
    {
        ArgumentNullException.ThrowIfNull(playerId);
        _items.Add(new TableOutput(TableOutputKind.Message, playerId, null, (ushort)id, body, null));
    }

    /// <summary>To every player connected to the room, but <paramref name="except"/>.</summary>
    public void SendAll(MessageId id, byte[] body, string? except = null) =>
        _items.Add(new TableOutput(TableOutputKind.Message, null, except, (ushort)id, body, null));

    public void Settle(HandSettlement settlement)
    {
        ArgumentNullException.ThrowIfNull(settlement);
        if (!settlement.IsBalanced)
        {
            throw new InvalidOperationException($"The settlement of hand {settlement.HandId} does not balance.");
        }

        _items.Add(new TableOutput(TableOutputKind.Settlement, null, null, 0, null, settlement));
    }

    /// <summary>
    /// The player is no longer in the room: later messages of the room do not reach the player.
    /// <paramref name="moved"/>: the player asked for another room, so the next entry does not lead back here.
    /// </summary>
    public void Release(string playerId, bool moved = false) =>
        _items.Add(new TableOutput(TableOutputKind.Release, playerId, null, 0, null, null) { Moved = moved });

    public void Clear() => _items.Clear();
}
