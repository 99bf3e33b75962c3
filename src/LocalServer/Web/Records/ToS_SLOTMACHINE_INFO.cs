namespace Cardlume.LocalServer.Web.Records;

/// <summary>Entry into a machine: its rules, bet ladders, credit and the player's state on it.</summary>
public class ToS_SLOTMACHINE_INFO : ToS_PACKETBASE
{
    public string? gameId;
}
