/*
 * Answers the friend requests by passing each to the store's friend rules and building the reply
 * from what the store holds afterwards. Register ties the request types to their handlers, and two
 * of them share Act, so a friend action runs the same path wherever it is sent from. Act turns an
 * outcome other than Applied into an error reply through Refusal, while Regist puts its own text
 * into a normal reply. Recommend alone keeps state here: a draw time and the drawn ids, stored per
 * player.
 */
using System.Globalization;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The friend commands: the player's relations, friend actions (also from a table game), nickname search, the
/// recommendations (new ones at most every 30 seconds; within that time the last ones again) and the referral
/// registration. The friend rules are <see cref="FriendBook"/>'s; a refused action is an error popup with its
/// code and changes nothing, a refused registration a reply whose <c>err</c> the client shows.
/// </summary>
internal static class FriendHandlers
{
    /// <summary>
    /// ReferralCode puts this before the user id and Regist strips it again, so changing it
    /// invalidates codes already handed out.
    /// </summary>
    public const string ReferralPrefix = "CL";
    public const int SearchShown = 20;
    public const int MaxSearchLength = 32;
    public const int Recommended = 5;
    /// <summary>
    /// In seconds, since it is added to Unix seconds.
    /// </summary>
    public const long RecommendCooldown = 30;
    /// <summary>
    /// This key and RecommendIdsKey are written together on each new draw: the time as Unix
    /// seconds, the ids joined by commas. One without the other would pair a cooldown with the
    /// wrong list.
    /// </summary>
    public const string RecommendAtKey = "RECOMMEND_AT";
    public const string RecommendIdsKey = "RECOMMEND_IDS";

    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_FRIEND_INFO>(Info);
        registry.Add<ToS_FRIEND_ACTION>((action, request) => Act(action.action, action.targetId, request));
        registry.Add<ToS_REQUEST_FRIEND_IN_GAME>((action, request) => Act(action.action, action.targetId, request));
        registry.Add<ToS_FRIEND_SEARCH>(Search);
        registry.Add<ToS_RECOMMENDED_FRIENDS>(Recommend);
        registry.Add<ToS_FRIEND_REGIST>(Regist);
    }

    /// <summary>The referral code of a player.</summary>
    public static string ReferralCode(string userId) => ReferralPrefix + userId;

    private static WebReply Info(ToS_FRIEND_INFO info, WebRequest request)
    {
        var server = request.Server;
        var userId = request.RequiredSession.UserId;
        return WebReply.Of(SessionPlayer.Blocks(request).WithClocks(new ToC_FRIEND_INFO
        {
            updatedFriendDatas = FriendBook.All(server, userId),
            friendGift = FriendBook.GiftText,
            inviteReward = new P_InviteReward { Accepter = FriendBook.AccepterReward, Maker = FriendBook.MakerReward },
            todayLeftRequestCount = server.Store.Friends.GetRequestsLeft(userId, FriendBook.Rules(server)),
        }));
    }

    /// <summary>
    /// Applies one friend action and reports the single relation it touched, not the whole list.
    /// </summary>
    private static WebReply Act(string? action, string? targetId, WebRequest request)
    {
        var server = request.Server;
        var userId = request.RequiredSession.UserId;
        var rules = FriendBook.Rules(server);
        // A missing action or target is refused before the store is asked; past the check below,
        // targetId is therefore known to be non-null, which the "!" marks rely on.
        var outcome = action is null || targetId is null
            ? FriendOutcome.UnknownAction
            : server.Store.Friends.ApplyFriendAction(userId, targetId, action, rules);
        if (outcome != FriendOutcome.Applied)
        {
            return Refusal(outcome);
        }

        // Read after the action, so it shows the new state. When no link remains, the target's id
        // is still sent, with a null record.
        var link = server.Store.Friends.GetFriendLink(userId, targetId!);
        var blocks = SessionPlayer.Blocks(request);
        return WebReply.Of(blocks.WithClocks(new ToC_FRIEND_ACTION
        {
            action = action,
            targetId = targetId,
            updatedFriendDatas = new Dictionary<string, P_FriendData?>(StringComparer.Ordinal)
            {
                [targetId!] = link is null ? null : FriendBook.Record(server, targetId!, link.Status, link.GiftAt),
            },
            todayLeftRequestCount = server.Store.Friends.GetRequestsLeft(userId, rules),
            C_PlayerData = blocks.PlayerData(),
        }));
    }

    private static WebReply Search(ToS_FRIEND_SEARCH search, WebRequest request)
    {
        var server = request.Server;
        SeededPlayers.Ensure(server);
        var userId = request.RequiredSession.UserId;
        var text = search.searchNick?.Trim() ?? "";
        var found = new Dictionary<string, P_FriendData?>(StringComparer.Ordinal);
        // The length is checked after trimming. An empty text or one of 33 characters or more
        // skips the store and gives an empty list, not an error.
        if (text.Length is > 0 and <= MaxSearchLength)
        {
            foreach (var id in server.Store.Friends.SearchNicknames(userId, text, SearchShown))
            {
                found[id] = FriendBook.Seen(server, userId, id, "SEARCH");
            }
        }

        return WebReply.Of(new ToC_FRIEND_SEARCH { searchList = found });
    }

    private static WebReply Recommend(ToS_RECOMMENDED_FRIENDS recommend, WebRequest request)
    {
        var server = request.Server;
        SeededPlayers.Ensure(server);
        var store = server.Store;
        var userId = request.RequiredSession.UserId;
        var now = server.Clock.GetUtcNow().ToUnixTimeSeconds();
        // NumberStyles.None accepts digits only; a missing or unreadable time becomes 0, which the
        // test below treats as no earlier draw.
        var at = long.TryParse(store.State.GetState(userId, RecommendAtKey), NumberStyles.None, CultureInfo.InvariantCulture, out var stored) ? stored : 0;
        var unrelated = store.Friends.GetUnrelatedPlayers(userId, 500);
        List<string> chosen;
        // With a draw at 1000, a request at 1029 repeats the stored list and one at 1030 draws
        // again.
        if (at > 0 && now < at + RecommendCooldown)
        {
            // Removing empty entries matters when the last draw found nobody: the stored text is
            // then empty, and a plain split would yield one empty id.
            var kept = (store.State.GetState(userId, RecommendIdsKey) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);
            // Players who have become related since the draw drop out and are not replaced, so a
            // repeated list can be shorter than the first.
            chosen = [.. kept.Where(unrelated.Contains)];
        }
        else
        {
            // Sorting by a random key shuffles the candidates; with fewer than five, all of them
            // are taken.
            chosen = [.. unrelated.OrderBy(_ => Random.Shared.Next()).Take(Recommended)];
            at = now;
            store.State.SetState(userId, RecommendAtKey, now.ToString(CultureInfo.InvariantCulture));
            store.State.SetState(userId, RecommendIdsKey, string.Join(",", chosen));
        }

        var list = new Dictionary<string, P_FriendData?>(StringComparer.Ordinal);
        foreach (var id in chosen)
        {
            list[id] = FriendBook.Record(server, id, "RECOMMEND");
        }

        // A repeat leaves the draw time unchanged, so asking again does not push the next draw
        // back: a draw at 1000 gives 1030 both times.
        return WebReply.Of(new ToC_RECOMMENDED_FRIENDS { recommendedList = list, nextPossibleSec = at + RecommendCooldown });
    }

    private static WebReply Regist(ToS_FRIEND_REGIST regist, WebRequest request)
    {
        var server = request.Server;
        var userId = request.RequiredSession.UserId;
        var code = regist.linkedId?.Trim() ?? "";
        // The prefix matches in either case, so "cl123" gives "123". A code without it, or the
        // bare prefix, leaves an empty inviter and ends as NoPlayer without an account lookup.
        var inviter = code.StartsWith(ReferralPrefix, StringComparison.OrdinalIgnoreCase) ? code[ReferralPrefix.Length..] : "";
        var outcome = inviter.Length > 0 && server.Store.Accounts.FindAccount(inviter) is not null
            ? server.Store.Friends.RegisterReferral(userId, inviter, FriendBook.Rules(server))
            : FriendOutcome.NoPlayer;
        var err = outcome switch
        {
            FriendOutcome.Applied => "",
            FriendOutcome.Self => "내 코드입니다.",
            FriendOutcome.AlreadyRegistered => "이미 친구 코드를 등록했습니다.",
            FriendOutcome.ListFull => "친구 목록이 가득 찼습니다.",
            _ => "이 코드를 가진 플레이어가 없습니다.",
        };
        if (outcome != FriendOutcome.Applied)
        {
            return WebReply.Of(new ToC_FRIEND_REGIST { err = err, pid = "" });
        }

        var blocks = SessionPlayer.Blocks(request);
        return WebReply.Of(blocks.WithClocks(new ToC_FRIEND_REGIST
        {
            err = "",
            pid = inviter,
            friendData = FriendBook.Record(server, inviter, FriendStore.FriendStatusFriend),
            C_PlayerData = blocks.PlayerData(),
        }));
    }

    /// <summary>
    /// Expects a failed outcome: Act checks for Applied first, because here it would fall into the
    /// last arm and be reported as an unknown action.
    /// </summary>
    private static WebReply Refusal(FriendOutcome outcome) => outcome switch
    {
        FriendOutcome.NoPlayer => RequestErrors.Refused("NO_PLAYER", "플레이어를 찾을 수 없습니다."),
        FriendOutcome.Self => RequestErrors.Refused("FRIEND_SELF", "나 자신과는 친구가 될 수 없습니다."),
        FriendOutcome.AlreadyRelated => RequestErrors.Refused("ALREADY_RELATED", "이미 요청이 기다리고 있거나 이미 친구입니다."),
        FriendOutcome.NoRequest => RequestErrors.Refused("NO_REQUEST", "더 이상 기다리는 요청이 아닙니다."),
        FriendOutcome.NotFriend => RequestErrors.Refused("NOT_FRIEND", "선물은 친구에게만 보낼 수 있습니다."),
        FriendOutcome.RequestLimit => RequestErrors.Refused("REQUEST_LIMIT", "오늘의 친구 요청을 모두 보냈습니다."),
        FriendOutcome.ListFull => RequestErrors.Refused("FRIEND_LIST_FULL", "친구 목록이 가득 찼습니다."),
        FriendOutcome.GiftCooldown => RequestErrors.Refused("GIFT_COOLDOWN", "오늘 이미 이 친구에게 선물을 보냈습니다."),
        FriendOutcome.GiftLimit => RequestErrors.Refused("GIFT_LIMIT", "오늘의 선물을 모두 보냈습니다."),
        _ => RequestErrors.Refused("UNKNOWN_ACTION", "알 수 없는 친구 요청입니다."),
    };
}
