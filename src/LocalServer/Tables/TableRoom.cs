using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.GameHost;

namespace Cardlume.LocalServer.Tables;

/// <summary>
/// One room of a <see cref="TableGameRunner"/>: its dealer, the connections of the humans in it by
/// player id, and the lock under which the dealer is called and its outbox applied.
/// </summary>
internal sealed class TableRoom(ChannelDefinition channel, ITableDealer dealer)
{
    public object Lock { get; } = new();

    public ChannelDefinition Channel { get; } = channel;

    public ITableDealer Dealer { get; } = dealer;

    public Dictionary<string, TableConnection> Connections { get; } = new(StringComparer.Ordinal);

    public TableOutbox Outbox { get; } = new();

    /// <summary>The room has been dropped: nothing more is dealt or sent in it.</summary>
    public bool Closed { get; set; }
}
