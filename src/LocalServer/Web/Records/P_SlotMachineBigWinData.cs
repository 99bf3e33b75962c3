namespace Cardlume.LocalServer.Web.Records;

/// <summary>A big win of the slot ticker.</summary>
public class P_SlotMachineBigWinData
{
    public string? gameId;
    public string? playerNickname;
    public long betCoin;
    public long winCoin;
}
