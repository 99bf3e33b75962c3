namespace Cardlume.Net;

/// <summary>
/// ydChip, ydPlayer: the jackpot figures shown above the ranking; ydRank, topRank: the two ranking lists;
/// jackpotChip: the current pot, which the card lobby's ticker shows (0 when the server keeps none).
/// </summary>
public class ToC_JACKPOT_INFO : ToC_PACKETBASE
{
    public long ydChip;
    public int ydPlayer;
    public List<P_Jackpot>? ydRank;
    public List<P_Jackpot>? topRank;
    public long jackpotChip;
}
