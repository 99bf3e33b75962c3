using System.Text.Json.Serialization;

namespace Cardlume.LocalServer.Web.Records;

/// <summary>One win: symbol, how many make it, the amount, the wild multiplier and the pay line (-1 for scatter and ways wins).</summary>
public class WinPayLineData
{
    public int Symbol;
    public int Num;
    public long Earning;
    public int Multi;
    public int LineIndex;
    public string? LineKey;
    public int WindowIndex;

    /// <summary>The prize the line won beyond its pay (a jackpot tier); left out when there is none.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Desc;
}
