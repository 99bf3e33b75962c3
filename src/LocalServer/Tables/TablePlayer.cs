using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables;

/// <summary>
/// Who sits down at a table: a signed-in player (with the coins and records the store holds) or a
/// bot (<see cref="Bot"/> set). <see cref="Move"/> marks an entry after a room move.
/// </summary>
public sealed record TablePlayer(string PlayerId, string Nickname, string Avatar, VoiceType Voice, long Money)
{
    public static readonly IReadOnlyDictionary<string, long> NoRecords = new Dictionary<string, long>();

    /// <summary>The player's records of this game ("TOTAL_WIN", "TODAY_COIN", ...).</summary>
    public IReadOnlyDictionary<string, long> Records { get; init; } = NoRecords;

    public bool Move { get; init; }

    /// <summary>The player's place in this game's weekly ranking; 0 while unranked.</summary>
    public int WeekRank { get; init; }

    /// <summary>The player's vouchers (a private table shows them).</summary>
    public long Vouchers { get; init; }

    public TableBot? Bot { get; init; }

    public bool IsBot => Bot is not null;
}
