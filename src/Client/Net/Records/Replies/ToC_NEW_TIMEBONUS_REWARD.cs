namespace Cardlume.Net;

/// <summary>
/// No members of its own.
/// </summary>
public class ToC_NEW_TIMEBONUS_REWARD : ToC_PACKETBASE
{
}
