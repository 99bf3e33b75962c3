namespace Cardlume.LocalServer.Web.Records;

/// <summary>A slot event period and the machines of each event kind.</summary>
public class P_SlotMachineEventData
{
    public long startTime;
    public long endTime;
    public string? highRollers;
    public string? voucherBuys;
}
