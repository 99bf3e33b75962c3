using Quenzor.Protocol;

namespace Cardlume.LocalServer.Content;

/// <summary>
/// One card-game channel: its row of the channel data table and the entry limits the server
/// sends with the channel data block. Money type 0 is coin.
/// </summary>
public sealed record ChannelDefinition(string Id, GameType Game, int Rule, long Seed, long Min, long Max, long MinBalance, string BetList)
{
    public int LobbyChannel { get; init; } = 1;

    public long BetMin { get; init; }

    public long BetMax { get; init; }

    public long TieMin { get; init; }

    public long TieMax { get; init; }

    public long HoldemMax { get; init; }

    public string? BuyIn { get; init; }

    public string? BuyInMax { get; init; }

    public string PlayerMax { get; init; } = "5";

    public int ChannelType { get; init; }

    public int Deck { get; init; }

    public int Surrender { get; init; }

    public int HardSplit { get; init; }

    public int MultiSeat { get; init; }

    /// <summary>The vouchers a player must hold to enter (a private table's entry condition).</summary>
    public int VoucherMin { get; init; }

    public long PotEffect { get; init; }
}
