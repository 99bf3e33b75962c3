namespace Cardlume.Net;

/// <summary>
/// A jackpot ranking entry: gameType (a GameType value), winNicks, secNicks (nicknames of the winners and
/// runners-up), chip (the amount).
/// </summary>
public class P_Jackpot
{
    public int gameType;
    public string? winNicks;
    public string? secNicks;
    public long chip;
}
