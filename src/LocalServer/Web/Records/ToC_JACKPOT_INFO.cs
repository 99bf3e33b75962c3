namespace Cardlume.LocalServer.Web.Records;

/// <summary>Yesterday's jackpot chip total and winner count, yesterday's wins and the largest wins, and the current pot.</summary>
public class ToC_JACKPOT_INFO : ToC_PACKETBASE
{
    public long ydChip;
    public int ydPlayer;
    public List<P_Jackpot>? ydRank;
    public List<P_Jackpot>? topRank;
    public long jackpotChip;
}
