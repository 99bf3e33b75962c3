using System.Globalization;

namespace Cardlume.SlotEngine;

/// <summary>The whole result text of a spin reply, read by field name (a missing key leaves the default).</summary>
public class SlotResultData
{
    /// <summary>The stake.</summary>
    public int betCoin;

    /// <summary>The total win of this spin.</summary>
    public long winningCoin;

    /// <summary>Keys read by the engine: "totalBet" and "nextSubGameKey".</summary>
    public Dictionary<string, object?>? slotState;

    public SlotSpinResultData? spinResult;

    /// <summary>A rule update that replaces parts of the current rules, or none.</summary>
    public SlotRuleData? NewInfo;

    /// <summary>The sub-game of the next spin, or the empty text.</summary>
    public string GetNextSubGameKey() => StateText("nextSubGameKey");

    /// <summary>The total stake as text, or the empty text.</summary>
    public string GetTotalBet() => StateText("totalBet");

    private string StateText(string key)
    {
        if (slotState is null || !slotState.TryGetValue(key, out var value) || value is null)
        {
            return "";
        }
        return value switch
        {
            string text => text,
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };
    }
}
