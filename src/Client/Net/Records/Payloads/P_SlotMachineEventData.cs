namespace Cardlume.Net;

/// <summary>
/// A slot event period: startTime, endTime, highRollers, voucherBuys (the machines of each event kind).
/// </summary>
public class P_SlotMachineEventData
{
    public long startTime;
    public long endTime;
    public string? highRollers;
    public string? voucherBuys;
}
