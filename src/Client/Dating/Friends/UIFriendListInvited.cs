using Cardlume.Social;

namespace Cardlume.Dating;

/// <summary>The friend requests the player received, each with its accept and refuse buttons, and how many are waiting.</summary>
public sealed class UIFriendListInvited : UIFriendListRequests
{
    protected override string CountKey => "friend_count_Invited_max";

    protected override string EmptyKey => "friend_invited_empty_txt";

    protected override string InfoKey => "friend_invited_info_txt";

    protected override void OnWake()
    {
        type_list = TYPE_STATUS.RCVDREQ;
        type_slot = TYPE_STATUS.RCVDREQ;
        base.OnWake();
    }
}
