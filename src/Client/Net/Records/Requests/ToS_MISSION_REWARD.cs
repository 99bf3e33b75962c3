namespace Cardlume.Net;

/// <summary>
/// Mission reward: missionId.
/// </summary>
public class ToS_MISSION_REWARD : ToS_PACKETBASE
{
    public string? missionId;
}
