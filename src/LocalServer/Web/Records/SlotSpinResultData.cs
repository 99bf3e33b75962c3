namespace Cardlume.LocalServer.Web.Records;

/// <summary>A spin with the sub-game it was played in, its total stake and the feature price paid (0 unless bought).</summary>
public class SlotSpinResultData
{
    public string? subGameKey;
    public int bet;
    public int freeSpinPrice;
    public S_SlotSpinData? spin;
    [System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)]
    public Dictionary<string, object>? respin;
    public Dictionary<string, object?>? hood;
    public Dictionary<string, object?>? fortune;
}
