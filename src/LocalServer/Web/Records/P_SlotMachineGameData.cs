namespace Cardlume.LocalServer.Web.Records;

/// <summary>A slot machine of the slot list.</summary>
public class P_SlotMachineGameData
{
    public string? gameId;
    public string? name;
    public string? type;
    public int order;
    public int level;
    public long jackpot;
    public bool isPlayLinks;
    public string? playableMinVersion;
}
