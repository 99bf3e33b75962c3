namespace Cardlume.LocalServer.Web.Records;

/// <summary>err: empty on success, else the text the client shows; pid and friendData: the new friend.</summary>
public class ToC_FRIEND_REGIST : ToC_PACKETBASE
{
    public string? err;
    public string? pid;
    public P_FriendData? friendData;
}
