namespace Cardlume.Net;

/// <summary>
/// Player search: page (sent as 0) and searchNick the nickname searched for.
/// </summary>
public class ToS_FRIEND_SEARCH : ToS_PACKETBASE
{
    public int page;
    public string? searchNick;
}
