namespace Cardlume.Net;

/// <summary>
/// data: JSON text of the machine's rules; betPerLines, highBetPerLines: the line bets joined by "|", the
/// second list for high rollers; credit; accumProgJackpotDatas: progressive jackpot amounts by name;
/// weekRank, weekRankX: the player's weekly ranks.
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
