namespace Cardlume.Net;

/// <summary>
/// Achievement reward: achievementId.
/// </summary>
public class ToS_ACHIEVEMENT_REWARD : ToS_PACKETBASE
{
    public string? achievementId;
}
