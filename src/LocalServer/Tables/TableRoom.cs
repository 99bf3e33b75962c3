using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.GameHost;

namespace Cardlume.LocalServer.Tables;

/// <summary>
/// One room of a <see cref="TableGameRunner"/>: its channel, number, key and options, its dealer, the
/// connections of the humans in it by player id, and the lock under which the dealer is called and
/// its outbox applied.
/// </summary>
internal sealed class TableRoom(ChannelDefinition channel, int number, string key, TableRoomOptions options, ITableDealer dealer)
{
    public object Lock { get; } = new();

    public ChannelDefinition Channel { get; } = channel;

    public int Number { get; } = number;

    public TableRoomOptions Options { get; } = options;

    /// <summary>The key the room lists show and a chosen entry names.</summary>
    public string Key { get; } = key;

    /// <summary>A standing room stays open while empty.</summary>
    public bool Standing { get; init; }

    public ITableDealer Dealer { get; } = dealer;

    /// <summary>The time the dealer is called with (the arrival of each player's message).</summary>
    public required RoomClock Clock { get; init; }

    public Dictionary<string, ITableClient> Connections { get; } = new(StringComparer.Ordinal);

    public TableOutbox Outbox { get; } = new();

    /// <summary>The room has been dropped: nothing more is dealt or sent in it.</summary>
    public bool Closed { get; set; }

    /// <summary>A created room waits for its creator: it is kept while empty and quick entries pass it by.</summary>
    public string? ReservedFor { get; set; }

    /// <summary>Until when (Unix ms) an empty room is kept for its creator.</summary>
    public long ReservedUntil { get; set; }
}
