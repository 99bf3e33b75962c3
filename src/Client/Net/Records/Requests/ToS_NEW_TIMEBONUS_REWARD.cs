namespace Cardlume.Net;

/// <summary>
/// Collection of a reward-list entry: type the entry's reward type (reward list).
/// </summary>
public class ToS_NEW_TIMEBONUS_REWARD : ToS_PACKETBASE
{
    public string? type;
}
