using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// The friend rules of this server and the friend records it sends. A player holds at most 50 friends and sent
/// requests together, may send 10 requests and 10 gifts a server day, and may send the same friend a gift once
/// every 24 hours; a gift is an inbox message of 1,000 coins from the sender. A referral registration pays the
/// newcomer 30,000 coins and the inviter 50,000, each as an inbox message. The other player of a record is seen
/// as the viewer sees it: its relation status, the seconds until the viewer may gift it again, how long ago it
/// was last connected, and the game it has spent the most coins on.
/// </summary>
internal static class FriendBook
{
    public const int MaxFriends = 50;
    public const int DailyRequests = 10;
    public const int DailyGifts = 10;
    public const long GiftCooldown = 24 * 60 * 60;
    public const long GiftCoins = 1_000;
    public const string MakerReward = "COIN:50000";
    public const string AccepterReward = "COIN:30000";
    /// <summary>The label of a friend row's gift button.</summary>
    public const string GiftText = "선물하기";
    public const string SeenAtKey = "SEEN_AT";

    // The friend mails name the other player in their text ({0}, its nickname): a mail row that shows only the text
    // (the card bag's) still tells the player who sent it.
    public const string GiftMail = "{0}님이 보낸 선물입니다.";
    public const string AccepterMail = "{0}님의 친구 코드로 가입했습니다. 환영합니다!";
    public const string MakerMail = "{0}님이 내 친구 코드로 가입했습니다.";

    private static readonly (string Game, int Type)[] MostGames = [("SLOTMACHINE", 10), ("BLACKJACK", 5), ("BACCARAT", 9)];

    public static FriendRules Rules(ServerContext server)
    {
        var now = server.Clock.GetUtcNow();
        return new FriendRules(MaxFriends, DailyRequests, DailyGifts, GiftCooldown, FriendStore.SocialDay(ServerCalendar.DayKey(now)), now.ToUnixTimeSeconds())
        {
            Gift = sender => Message(server, sender, "FRIENDGIFT", GiftMail, "COIN:" + GiftCoins.ToString(CultureInfo.InvariantCulture)),
            ReferralAccepter = inviter => Message(server, inviter, "FRIENDINVITE", AccepterMail, AccepterReward),
            ReferralMaker = newcomer => Message(server, newcomer, "FRIENDACCEPT", MakerMail, MakerReward),
        };
    }

    /// <summary>The player as <paramref name="viewerId"/> sees it, with the relation status given.</summary>
    public static P_FriendData Record(ServerContext server, string playerId, string status, long giftAt = 0)
    {
        var store = server.Store;
        var account = store.Accounts.FindAccount(playerId);
        var now = server.Clock.GetUtcNow().ToUnixTimeSeconds();
        var seen = long.TryParse(store.State.GetState(playerId, SeenAtKey), NumberStyles.None, CultureInfo.InvariantCulture, out var at) ? at : store.Friends.GetLastActive(playerId);
        var goods = store.Goods.GetAllGoods(playerId);
        return new P_FriendData
        {
            level = account?.Level ?? 1,
            avatar = Avatar(store, playerId),
            nickname = Nickname(store, playerId),
            membership = "NONE",
            coin = goods[GoodsKind.Coin],
            voucher = goods[GoodsKind.Voucher],
            msgLeftSec = status == FriendStore.FriendStatusFriend && giftAt > 0 ? Math.Max(0, giftAt + GiftCooldown - now) : 0,
            status = status,
            active = seen > 0 ? Math.Max(1, now - seen) : 0,
            mostGame = MostGame(store, playerId),
        };
    }

    /// <summary>The record of the viewer's relation to the player, or the given status when there is none.</summary>
    public static P_FriendData Seen(ServerContext server, string viewerId, string playerId, string unrelated)
    {
        var link = server.Store.Friends.GetFriendLink(viewerId, playerId);
        return Record(server, playerId, link?.Status ?? unrelated, link?.GiftAt ?? 0);
    }

    /// <summary>Every relation of the player by the other's id.</summary>
    public static Dictionary<string, P_FriendData?> All(ServerContext server, string userId)
    {
        var all = new Dictionary<string, P_FriendData?>(StringComparer.Ordinal);
        foreach (var link in server.Store.Friends.GetFriendLinks(userId))
        {
            all[link.OtherId] = Record(server, link.OtherId, link.Status, link.GiftAt);
        }

        return all;
    }

    public static string Nickname(LocalStore store, string userId) => store.Settings.GetSetting(userId, PlayerKeys.Nickname) ?? NewPlayer.Nickname(userId);

    public static string Avatar(LocalStore store, string userId) => store.Settings.GetSetting(userId, PlayerKeys.Avatar) ?? NewPlayer.Avatar;

    /// <summary>The game type the player has spent the most coins on (5, 9 or 10), 0 before any game.</summary>
    public static int MostGame(LocalStore store, string userId)
    {
        var used = store.State.GetProgress(userId, StatisticsStore.StatKind + StatisticsStore.StatCommon);
        var (most, type) = (0L, 0);
        foreach (var (game, gameType) in MostGames)
        {
            var coins = used.GetValueOrDefault(StatisticsStore.UseItem + game);
            if (coins > most)
            {
                (most, type) = (coins, gameType);
            }
        }

        return type;
    }

    private static InboxMessage Message(ServerContext server, string fromId, string subType, string text, string reward)
    {
        var sender = Nickname(server.Store, fromId);
        return new("SYSTEM", subType, sender, string.Format(CultureInfo.InvariantCulture, text, sender), reward,
            new Dictionary<string, string>(StringComparer.Ordinal) { ["friendAvatar"] = Avatar(server.Store, fromId) },
            server.Clock.GetUtcNow().AddDays(Inbox.ExpiryDays).ToUnixTimeSeconds());
    }
}
