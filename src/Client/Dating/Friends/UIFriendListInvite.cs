using Cardlume.Social;

namespace Cardlume.Dating;

/// <summary>The friend requests the player sent, each with its cancel button, and how many are waiting.</summary>
public sealed class UIFriendListInvite : UIFriendListRequests
{
    protected override string CountKey => "friend_count_Invite_max";

    protected override string EmptyKey => "friend_invite_empty_txt";

    protected override string InfoKey => "friend_invite_info_txt";

    protected override void OnWake()
    {
        type_list = TYPE_STATUS.SENTREQ;
        type_slot = TYPE_STATUS.SENTREQ;
        base.OnWake();
    }
}
