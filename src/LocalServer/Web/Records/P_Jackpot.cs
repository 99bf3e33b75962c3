namespace Cardlume.LocalServer.Web.Records;

/// <summary>One jackpot win: the game type (0 seven-card, 1 Baduki, 2 Hold'em, 9 Baccarat), the winners and seconds (","), the chips won.</summary>
public class P_Jackpot
{
    public int gameType;
    public string? winNicks;
    public string? secNicks;
    public long chip;
}
