using Cardlume.Social;

namespace Cardlume.Dating;

/// <summary>The player's friends, each with its gift and delete buttons.</summary>
public sealed class UIFriendListMine : UIFriendListRequests
{
    protected override string CountKey => "friend_count_friend_max";

    protected override string EmptyKey => "friend_empty_txt";

    protected override string InfoKey => "";

    protected override void OnWake()
    {
        type_list = TYPE_STATUS.FRIEND;
        type_slot = TYPE_STATUS.FRIEND;
        base.OnWake();
    }
}
