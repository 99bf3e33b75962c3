namespace Cardlume.LocalServer.Web.Records;

/// <summary>
/// A machine's rules as JSON text (<see cref="SlotRuleData"/>), the line-bet ladders joined by "|"
/// (the second for the high-roller event), the credit, the jackpot pools and the weekly ranks.
/// </summary>
public class ToC_SLOTMACHINE_INFO : ToC_PACKETBASE
{
    public string? data;
    public string? betPerLines;
    public string? highBetPerLines;
    public long credit;
    public Dictionary<string, long>? accumProgJackpotDatas;
    public int weekRank;
    public int weekRankX;
}
