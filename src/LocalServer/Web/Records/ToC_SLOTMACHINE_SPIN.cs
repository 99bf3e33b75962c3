namespace Cardlume.LocalServer.Web.Records;

/// <summary>The spin result as JSON text (<see cref="SlotResultData"/>), jackpots, credit and weekly ranks.</summary>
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
