namespace Cardlume.Net;

/// <summary>
/// err: error text, empty on success; pid: the new friend's player id; friendData.
/// </summary>
public class ToC_FRIEND_REGIST : ToC_PACKETBASE
{
    public string? err;
    public string? pid;
    public P_FriendData? friendData;
}
