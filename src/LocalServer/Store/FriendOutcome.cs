namespace Cardlume.LocalServer.Store;

/// <summary>What a friend action or a referral registration came to; anything but <see cref="Applied"/> changed nothing.</summary>
public enum FriendOutcome
{
    Applied,
    UnknownAction,
    NoPlayer,
    Self,
    AlreadyRelated,
    NoRequest,
    NotFriend,
    RequestLimit,
    ListFull,
    GiftCooldown,
    GiftLimit,
    AlreadyRegistered,
}
