namespace Cardlume.LocalServer.Web.Records;

/// <summary>A spin with the sub-game it was played in, its total stake and the feature price paid (0 unless bought).</summary>
public class SlotSpinResultData
{
    public string? subGameKey;
    public int bet;
    public int freeSpinPrice;
    public S_SlotSpinData? spin;
    public Dictionary<string, object?>? hood;
    public Dictionary<string, object?>? fortune;
}
