namespace Cardlume.Net;

/// <summary>
/// A big win of the slot ticker: gameId, playerNickname, betCoin, winCoin.
/// </summary>
public class P_SlotMachineBigWinData
{
    public string? gameId;
    public string? playerNickname;
    public long betCoin;
    public long winCoin;
}
