namespace Cardlume.LocalServer.Web.Records;

/// <summary>Takes the reward of a completed mission.</summary>
public class ToS_MISSION_REWARD : ToS_PACKETBASE
{
    public string? missionId;
}
