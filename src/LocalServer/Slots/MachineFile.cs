using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cardlume.LocalServer.Slots;

/// <summary>
/// A machine's math as written in its data file (Machines/&lt;id&gt;.json), read as it stands;
/// <see cref="MachineMath.FromFile"/> checks it and builds the form the dealer plays.
/// </summary>
public sealed class MachineFile
{
    [JsonPropertyName("id")] public string Id { get; set; } = string.Empty;

    /// <summary>Bumped whenever the math changes; a spin sent with another revision is refused.</summary>
    [JsonPropertyName("revision")] public int Revision { get; set; } = 1;

    /// <summary>A developer machine: played only in developer mode and never listed.</summary>
    [JsonPropertyName("test")] public bool Test { get; set; }

    [JsonPropertyName("reels")] public int Reels { get; set; }

    /// <summary>The visible rows of every reel; with a "reelHeights" feature, the most a reel may show.</summary>
    [JsonPropertyName("rows")] public int Rows { get; set; }

    /// <summary>Rows drawn beyond the visible ones, half above and half below (even).</summary>
    [JsonPropertyName("bufferRows")] public int BufferRows { get; set; } = 2;

    /// <summary>"lines" (the pay lines below) or "ways" (every left-to-right path of adjacent reels).</summary>
    [JsonPropertyName("evaluation")] public string Evaluation { get; set; } = "lines";

    /// <summary>The number the line bet is multiplied by to give the total bet.</summary>
    [JsonPropertyName("maxBetLine")] public int MaxBetLine { get; set; }

    [JsonPropertyName("lineBets")] public int[] LineBets { get; set; } = [];

    [JsonPropertyName("highLineBets")] public int[] HighLineBets { get; set; } = [];

    /// <summary>Per line, the visible row (0 at the top) on each reel.</summary>
    [JsonPropertyName("payLines")] public int[][] PayLines { get; set; } = [];

    [JsonPropertyName("wilds")] public int[] Wilds { get; set; } = [];

    /// <summary>The scatter symbol id, or -1 for none.</summary>
    [JsonPropertyName("scatter")] public int Scatter { get; set; } = -1;

    /// <summary>Symbol id to its pays in line bets, entry i for a run of i + 1 symbols.</summary>
    [JsonPropertyName("pays")] public Dictionary<string, long[]> Pays { get; set; } = [];

    /// <summary>Scatter pays in total bets, entry i for i + 1 scatters anywhere in the window.</summary>
    [JsonPropertyName("scatterPays")] public long[] ScatterPays { get; set; } = [];

    /// <summary>The sub-games by key; "base" is required.</summary>
    [JsonPropertyName("subGames")] public Dictionary<string, SubGameFile> SubGames { get; set; } = [];

    /// <summary>The sub-game that awarded free spins are played in.</summary>
    [JsonPropertyName("freeSubGame")] public string FreeSubGame { get; set; } = "free_basic";

    [JsonPropertyName("buy")] public BuyFile? Buy { get; set; }

    /// <summary>The largest win of one spin in total bets; 0 for no limit.</summary>
    [JsonPropertyName("maxSpinMultiple")] public int MaxSpinMultiple { get; set; }

    /// <summary>Takes part in the high-roller event (its bets then come from <see cref="HighLineBets"/>).</summary>
    [JsonPropertyName("highRoller")] public bool HighRoller { get; set; }

    /// <summary>Takes part in the voucher-buy event (the feature is then bought with vouchers).</summary>
    [JsonPropertyName("voucherBuy")] public bool VoucherBuy { get; set; }

    /// <summary>Features beyond the plain evaluation, each named and with its own settings.</summary>
    [JsonPropertyName("features")] public JsonElement[] Features { get; set; } = [];

    public sealed class SubGameFile
    {
        /// <summary>One strip per reel, read top to bottom and wrapping around.</summary>
        [JsonPropertyName("strips")] public int[][] Strips { get; set; } = [];

        /// <summary>One strip per reel that a bought spin of this sub-game draws from instead; none by default.</summary>
        [JsonPropertyName("boughtStrips")] public int[][]? BoughtStrips { get; set; }

        /// <summary>Free spins awarded by a count of scatters in the window (the count as text).</summary>
        [JsonPropertyName("freeSpins")] public Dictionary<string, int> FreeSpins { get; set; } = [];
    }

    public sealed class BuyFile
    {
        /// <summary>The coin price of the feature in total bets.</summary>
        [JsonPropertyName("priceRate")] public int PriceRate { get; set; }

        /// <summary>The voucher price of the feature in thousandths of the total bet.</summary>
        [JsonPropertyName("voucherRate")] public int VoucherRate { get; set; }
    }

    public static MachineFile Parse(string json) =>
        JsonSerializer.Deserialize<MachineFile>(json, ReadOptions) ?? throw new JsonException("The machine file is empty.");

    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };
}
