namespace Cardlume.Net;

/// <summary>
/// Inbox list, no members of its own.
/// </summary>
public class ToS_MESSAGE_DATA : ToS_PACKETBASE
{
}
