namespace Cardlume.LocalServer.Web.Records;

/// <summary>Every related player by id, the gift text, the referral rewards and the requests left today.</summary>
public class ToC_FRIEND_INFO : ToC_PACKETBASE
{
    public Dictionary<string, P_FriendData?>? updatedFriendDatas;
    public string? friendGift;
    public P_InviteReward? inviteReward;
    public int todayLeftRequestCount;
}
