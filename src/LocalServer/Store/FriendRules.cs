namespace Cardlume.LocalServer.Store;

/// <summary>
/// The limits a friend action is held to, and what it leaves in the inboxes: the most friends plus sent
/// requests, the requests and gifts of one server day (<see cref="Day"/>), the seconds between two gifts to the
/// same friend, the gift message the friend receives from the sender, and the clock (Unix seconds).
/// </summary>
public sealed record FriendRules(int MaxFriends, int DailyRequests, int DailyGifts, long GiftCooldown, long Day, long Now)
{
    /// <summary>The gift message the receiver gets, given the sender's id.</summary>
    public Func<string, InboxMessage>? Gift { get; init; }

    /// <summary>The messages of a referral registration: the newcomer's (given the inviter's id) and the inviter's (given the newcomer's id).</summary>
    public Func<string, InboxMessage>? ReferralAccepter { get; init; }

    public Func<string, InboxMessage>? ReferralMaker { get; init; }
}
