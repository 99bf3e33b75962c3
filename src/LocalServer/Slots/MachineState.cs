using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cardlume.LocalServer.Slots;

/// <summary>
/// What a machine keeps for one player between spins: the sub-game of the next spin, the free-spin
/// round in progress, the spin count, the last results as sent (for the rules' previous window and
/// result), what the machine's features keep from spin to spin of a round, and the developer windows
/// queued for the next spins. Stored as JSON.
/// </summary>
public sealed record MachineState
{
    public static MachineState Fresh { get; } = new();

    [JsonPropertyName("next")] public string NextSubGame { get; init; } = MachineMath.BaseSubGame;

    [JsonPropertyName("left")] public int FreeSpinsLeft { get; init; }

    [JsonPropertyName("total")] public int FreeSpinsTotal { get; init; }

    /// <summary>The line bet the free-spin round is played at (that of the spin that started it).</summary>
    [JsonPropertyName("roundLineBet")] public int RoundLineBet { get; init; }

    /// <summary>The round's win so far, the starting spin's win included.</summary>
    [JsonPropertyName("roundWin")] public long RoundWin { get; init; }

    [JsonPropertyName("roundBought")] public bool RoundBought { get; init; }

    /// <summary>The price a bought round was paid (coins or vouchers); 0 outside a bought round.</summary>
    [JsonPropertyName("roundPrice")] public long RoundPrice { get; init; }

    /// <summary>The buy method a bought round was bought by (0 the plain kind); 0 outside a bought round.</summary>
    [JsonPropertyName("roundMethod")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int RoundMethod { get; init; }

    [JsonPropertyName("spins")] public long Spins { get; init; }

    /// <summary>What features keep for the next spin of the free-spin round, by feature name; null outside a round.</summary>
    [JsonPropertyName("features")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public Dictionary<string, int[][]>? FeatureState { get; init; }

    /// <summary>The last result's spin part as sent (JSON text), or null before the first spin.</summary>
    [JsonPropertyName("lastResult")] public string? LastResult { get; init; }

    /// <summary>The last base-game result's spin part as sent, the window the base reels show.</summary>
    [JsonPropertyName("lastBaseResult")] public string? LastBaseResult { get; init; }

    /// <summary>The feature that holds the machine in a round of its own (a hold-and-respin board) and deals its spins; null when none does.</summary>
    [JsonPropertyName("heldBy")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? HeldBy { get; init; }

    /// <summary>Developer windows (visible rows per reel) for the next spins, first first.</summary>
    [JsonPropertyName("queued")] public ForcedWindow[] Queued { get; init; } = [];

    [JsonIgnore] public bool InFreeRound => FreeSpinsLeft > 0 || HeldBy is not null;

    public string ToJson() => JsonSerializer.Serialize(this);

    public static MachineState FromJson(string? json) =>
        string.IsNullOrEmpty(json) ? Fresh : JsonSerializer.Deserialize<MachineState>(json) ?? Fresh;
}
