namespace Cardlume.LocalServer.Web.Records;

/// <summary>The machines, slot credit, rakeback, the big-win ticker and the slot events.</summary>
public class ToC_SLOTMACHINE_LIST : ToC_PACKETBASE
{
    public List<P_SlotMachineGameData>? gameList;
    public string? gameUrl;
    public long credit;
    public long rakeback;
    public bool isShowBigWinList;
    public List<P_SlotMachineBigWinData>? bigWinList;
    public List<P_SlotMachineEventData>? eventList;
}
