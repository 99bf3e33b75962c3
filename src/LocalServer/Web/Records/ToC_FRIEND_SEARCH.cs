/*
 * Returns found players as P_FriendData records, alongside the optional blocks of ToC_PACKETBASE.
 */
namespace Cardlume.LocalServer.Web.Records;

public class ToC_FRIEND_SEARCH : ToC_PACKETBASE
{
    /// <summary>
    /// An entry's value may be null, so check it as well as the map.
    /// </summary>
    public Dictionary<string, P_FriendData?>? searchList;
}
