namespace Cardlume.LocalServer.Web.Records;

/// <summary>
/// A machine's rules: lines a stake covers, feature prices (coins in total bets, vouchers in
/// thousandths of the total bet), the next sub-game, pay lines (a visible row per reel), the pay
/// table, the single-spin limit, the revision, and the last base-game and last results.
/// </summary>
public class SlotRuleData
{
    public int MaxBetLine;
    public int buyFreeSpinsPriceRate100;
    public int buyFreeSpinsVoucherPriceRate100;

    /// <summary>The price in total bets of the round sold by the second buy method; left out when the machine sells none.</summary>
    [System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)]
    public int? buyFreeSpinsPrice2Rate100;
    public Dictionary<string, string>? slotState;
    public List<int[]>? payLines;
    public SlotPayTable? PayTable;
    public int MaxSpinMultiple;
    public int Revision;
    public SlotSpinResultData? prevWindow;
    public SlotSpinResultData? prevResult;

    /// <summary>What the machine's features add for the player (a theme's own keys), or null.</summary>
    public Dictionary<string, object?>? misc;
}
