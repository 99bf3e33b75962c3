namespace Cardlume.Net;

/// <summary>
/// Entry into a machine: gameId (slot engine; web-hosted slot page).
/// </summary>
public class ToS_SLOTMACHINE_INFO : ToS_PACKETBASE
{
    public string? gameId;
}
