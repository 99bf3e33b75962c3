namespace Cardlume.LocalServer.Web.Records;

/// <summary>Takes the reward of a completed achievement.</summary>
public class ToS_ACHIEVEMENT_REWARD : ToS_PACKETBASE
{
    public string? achievementId;
}
