namespace Cardlume.Net;

/// <summary>
/// A slot machine of the slot list: gameId, name, type, order, level (level needed), jackpot, isPlayLinks,
/// playableMinVersion (lowest application version that may play it) (slot lobby).
/// </summary>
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
