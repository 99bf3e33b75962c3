namespace Cardlume.Net;

/// <summary>
/// searchList: the players found, by id.
/// </summary>
public class ToC_FRIEND_SEARCH : ToC_PACKETBASE
{
    public Dictionary<string, P_FriendData>? searchList;
}
