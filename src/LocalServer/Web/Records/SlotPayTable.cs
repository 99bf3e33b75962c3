namespace Cardlume.LocalServer.Web.Records;

/// <summary>
/// The pay table: rows of [symbol id, pay for 1, pay for 2, ...] in line bets (scatter pays in
/// total bets), wild multiplier values by wild id, and the wild ids as text.
/// </summary>
public class SlotPayTable
{
    public List<List<long>>? Data;
    public Dictionary<string, List<int>>? WildData;
    public List<string>? WildIdList;
}
