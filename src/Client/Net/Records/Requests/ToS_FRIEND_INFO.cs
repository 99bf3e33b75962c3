namespace Cardlume.Net;

/// <summary>
/// Friend list refresh, no members of its own (friend manager).
/// </summary>
public class ToS_FRIEND_INFO : ToS_PACKETBASE
{
}
