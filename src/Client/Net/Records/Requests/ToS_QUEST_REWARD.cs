namespace Cardlume.Net;

/// <summary>
/// Quest reward: missionId. No sender in the client.
/// </summary>
public class ToS_QUEST_REWARD : ToS_PACKETBASE
{
    public string? missionId;
}
