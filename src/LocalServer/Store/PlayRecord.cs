namespace Cardlume.LocalServer.Store;

/// <summary>
/// One game a player played, as the statistics, the weekly rankings and the replays keep it: the game
/// ("BACCARAT", "BLACKJACK", "SLOTMACHINE") and its game type (9, 5, 10), the record id, the table channel or
/// machine, the result ('W' won, 'D' tied, 'L' lost; none for a spin) and the hands won, tied and lost, the coins staked and won, the bet, the
/// win multiple, the table's stage and mode, the machine, the cards and the win type shown in the weekly best
/// hands, what the play adds to the game's record counters, the coins held afterwards, and the replay record
/// with its channel text (none: the play cannot be replayed).
/// </summary>
public sealed record PlayRecord
{
    public required string Game { get; init; }

    public required int GameType { get; init; }

    public required string GameUid { get; init; }

    public string Channel { get; init; } = "";

    public char Outcome { get; init; }

    /// <summary>Hands won, tied and lost at the channel (a Blackjack round may hold several hands).</summary>
    public int Wins { get; init; }

    public int Draws { get; init; }

    public int Losses { get; init; }

    public long Stake { get; init; }

    public long Reward { get; init; }

    public long Bet { get; init; }

    public long Multiple { get; init; }

    public long Stage { get; init; }

    public string Mode { get; init; } = "";

    public string SlotType { get; init; } = "";

    public string Hands { get; init; } = "";

    public string WinType { get; init; } = "";

    /// <summary>Seconds one play takes when it follows no other play of the game shortly before.</summary>
    public long PlaySeconds { get; init; }

    public IReadOnlyDictionary<string, long> Counters { get; init; } = new Dictionary<string, long>();

    public long CoinsAfter { get; init; }

    public string? ReplayData { get; init; }

    public string ReplayChannel { get; init; } = "";
}
