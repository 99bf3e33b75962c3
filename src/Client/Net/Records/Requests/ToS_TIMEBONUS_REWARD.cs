namespace Cardlume.Net;

/// <summary>
/// Time bonus claim, no members of its own (lobby time bonus button).
/// </summary>
public class ToS_TIMEBONUS_REWARD : ToS_PACKETBASE
{
}
