namespace Cardlume.Net;

/// <summary>
/// ydChip, ydPlayer: the jackpot figures shown above the ranking; ydRank, topRank: the two ranking lists.
/// </summary>
public class ToC_JACKPOT_INFO : ToC_PACKETBASE
{
    public long ydChip;
    public int ydPlayer;
    public List<P_Jackpot>? ydRank;
    public List<P_Jackpot>? topRank;
}
