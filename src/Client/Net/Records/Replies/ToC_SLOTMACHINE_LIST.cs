namespace Cardlume.Net;

/// <summary>
/// gameList: the machines; gameUrl: address of the web-hosted slot page; credit: the slot credit; rakeback:
/// the rakeback balance; isShowBigWinList, bigWinList: the big-win ticker and its switch; eventList: the slot
/// events of the period (slot lobby).
/// </summary>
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
