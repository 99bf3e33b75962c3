namespace Cardlume.Net;

/// <summary>
/// updatedFriendDatas: changed friends by player id; friendGift: the gift state; inviteReward: the invitation
/// rewards; todayLeftRequestCount: friend requests left today.
/// </summary>
public class ToC_FRIEND_INFO : ToC_PACKETBASE
{
    public Dictionary<string, P_FriendData>? updatedFriendDatas;
    public string? friendGift;
    public P_InviteReward? inviteReward;
    public int todayLeftRequestCount;
}
