namespace Cardlume.Net;

/// <summary>
/// No members of its own. No sender in the client.
/// </summary>
public class ToS_GAME_SERVER_LIST : ToS_PACKETBASE
{
}
