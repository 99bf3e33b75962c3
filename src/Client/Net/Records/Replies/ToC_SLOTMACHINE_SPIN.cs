namespace Cardlume.Net;

/// <summary>
/// data: JSON text of the spin result; winProgJackpotData: progressive jackpots won, by name; maxLimitAlert:
/// a popup shown when a limit is reached; credit; accumProgJackpotData: progressive jackpot amounts by name;
/// weekRank, weekRankX.
/// </summary>
public class ToC_SLOTMACHINE_SPIN : ToC_PACKETBASE
{
    public string? data;
    public Dictionary<string, long>? winProgJackpotData;
    public P_Popup? maxLimitAlert;
    public long credit;
    public Dictionary<string, long>? accumProgJackpotData;
    public int weekRank;
    public int weekRankX;
}
