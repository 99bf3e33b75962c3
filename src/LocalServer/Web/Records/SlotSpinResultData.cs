namespace Cardlume.LocalServer.Web.Records;

/// <summary>A spin with the sub-game it was played in, its total stake and the feature price paid (0 unless bought).</summary>
public class SlotSpinResultData
{
    public string? subGameKey;
    public int bet;
    public int freeSpinPrice;

    /// <summary>The buy method of the bought round this spin belongs to, when it is not the plain kind; left out otherwise.</summary>
    [System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)]
    public int? freeSpinMethod;
    public S_SlotSpinData? spin;
    [System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)]
    public Dictionary<string, object>? respin;
    public Dictionary<string, object?>? hood;
    public Dictionary<string, object?>? fortune;
}
