namespace Cardlume.Net;

/// <summary>
/// Reward of a completed dating: datingId.
/// </summary>
public class ToS_DATING_REWARD : ToS_PACKETBASE
{
    public string? datingId;
}
