namespace Cardlume.LocalServer.Web.Records;

/// <summary>The action done, its target, the target's record afterwards (null: no relation any more) and the requests left today.</summary>
public class ToC_FRIEND_ACTION : ToC_PACKETBASE
{
    public string? action;
    public string? targetId;
    public Dictionary<string, P_FriendData?>? updatedFriendDatas;
    public int todayLeftRequestCount;
}
