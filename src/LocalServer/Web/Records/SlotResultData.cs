namespace Cardlume.LocalServer.Web.Records;

/// <summary>
/// One spin result: the stake, the spin's win, the state keys "totalBet" (text) and
/// "nextSubGameKey", the spin itself, and a rule update (none from this server).
/// </summary>
public class SlotResultData
{
    public int betCoin;
    public long winningCoin;
    public Dictionary<string, object?>? slotState;
    public SlotSpinResultData? spinResult;
    public SlotRuleData? NewInfo;
}
