namespace Cardlume.Net;

/// <summary>
/// Friend action: action one of the P_SOCIAL_ACT words, targetId the other player.
/// </summary>
public class ToS_FRIEND_ACTION : ToS_PACKETBASE
{
    public string? action;
    public string? targetId;
}
