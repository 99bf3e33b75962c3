namespace Cardlume.Net;

/// <summary>
/// action, targetId echoed; updatedFriendDatas; todayLeftRequestCount.
/// </summary>
public class ToC_FRIEND_ACTION : ToC_PACKETBASE
{
    public string? action;
    public string? targetId;
    public Dictionary<string, P_FriendData>? updatedFriendDatas;
    public int todayLeftRequestCount;
}
