namespace Cardlume.Net;

/// <summary>
/// New mission in place of one: missionId.
/// </summary>
public class ToS_MISSION_REROLL : ToS_PACKETBASE
{
    public string? missionId;
}
