/*
 * Stores how pairs of players relate to each other and runs the actions that change it: requests,
 * answers, removals, gifts and referral registrations. The public methods open their own
 * connection, and the private helpers work only inside the transaction they are handed.
 * ApplyFriendAction reads the player's own row and day counters once, passes them to the helper
 * for the action, and saves the counters and commits only on Applied; any other outcome leaves
 * without a commit, which rolls back. RegisterReferral is a separate path with its own transaction
 * that neither reads nor uses up the day counters. Limits and the current time arrive in
 * FriendRules with each call, so no clock is read here.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// The friend relation. It is symmetric: each relation is two rows, one per player, whose statuses mirror each
/// other (a sent request is the other's received one). Every action checks and writes both rows, the day's
/// counters and any gift message in one immediate transaction, so two sessions acting at once cannot pass a
/// limit or leave one side changed without the other.
/// </summary>
public sealed class FriendStore : StoreSection
{
    /// <summary>
    /// Holds the once-only referral mark. InsertMark takes this class's transaction, so the mark
    /// and the friendship it stands for commit together or not at all.
    /// </summary>
    private readonly PlayerStateStore _state;
    /// <summary>
    /// Receives gift and referral messages through the caller's transaction, so no message remains
    /// from an action that was rolled back.
    /// </summary>
    private readonly InboxStore _inbox;

    internal FriendStore(StoreDatabase database, PlayerStateStore state, InboxStore inbox)
        : base(database)
    {
        _state = state;
        _inbox = inbox;
    }

    /// <summary>
    /// Status words are stored as text in friend_links, and CountHeld repeats FRIEND and SENTREQ as
    /// literals in its SQL, so a change here must be made there too.
    /// </summary>
    public const string FriendStatusFriend = "FRIEND";
    /// <summary>
    /// A relation weaker than friendship: Request may overwrite it, DELETE may remove it, it takes
    /// no place in the list's size and it does not permit gifts.
    /// </summary>
    public const string FriendStatusLinked = "LINKED";
    public const string FriendStatusSent = "SENTREQ";
    public const string FriendStatusReceived = "RCVDREQ";

    /// <summary>
    /// Kind under which the day counters sit in player_progress. WriteDayCounts deletes every row
    /// of this kind for the player before writing, so nothing else may be stored under it.
    /// </summary>
    private const string SocialDayKind = "SOCIAL_DAY";
    /// <summary>
    /// This item holds the day number the other counters belong to, not a count; ReadDayCounts
    /// compares it to decide whether they are still valid.
    /// </summary>
    private const string SocialDayItem = "DAY";
    private const string SocialRequestsItem = "REQUESTS";
    private const string SocialGiftsItem = "GIFTS";
    /// <summary>
    /// Together with ReferralMark this identifies the stored proof of a registration. Changing
    /// either text would make players who have already registered look new.
    /// </summary>
    private const string ReferralKind = "REFERRAL";
    private const string ReferralMark = "REGISTERED";

    /// <summary>Every relation of the player, oldest first.</summary>
    public IReadOnlyList<FriendLink> GetFriendLinks(string userId)
    {
        var links = new List<FriendLink>();
        using var connection = Connect();
        // Relations that began in the same second are ordered by rowid, which keeps the order
        // steady between calls.
        using var select = Command(connection,
            "SELECT other_id, status, since, gift_at FROM friend_links WHERE user_id = $user ORDER BY since, rowid;",
            ("$user", RequireUserId(userId)));
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            links.Add(new FriendLink(FormatUserId(reader.GetInt64(0)), reader.GetString(1), reader.GetInt64(2), reader.GetInt64(3)));
        }

        return links;
    }

    /// <summary>The player's relation to the other, or null.</summary>
    public FriendLink? GetFriendLink(string userId, string otherId)
    {
        // An id that cannot be parsed names no player, so it gives the same answer as having no
        // relation.
        if (!TryParseUserId(otherId, out var other))
        {
            return null;
        }

        using var connection = Connect();
        // A deferred transaction takes no write lock, so a plain lookup does not queue behind
        // other writers' turns; it exists here because ReadLink requires one.
        using var transaction = connection.BeginTransaction(deferred: true);
        return ReadLink(connection, transaction, RequireUserId(userId), other);
    }

    /// <summary>The friend requests the player may still send on the rules' day.</summary>
    public int GetRequestsLeft(string userId, FriendRules rules)
    {
        ArgumentNullException.ThrowIfNull(rules);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction(deferred: true);
        var counts = ReadDayCounts(connection, transaction, RequireUserId(userId), rules.Day);
        // With no counter for the day the full limit is left. The floor of 0 matters when the
        // limit is now lower than what was already sent: a limit of 10 with 12 sent gives 0, not
        // -2.
        return Math.Max(0, rules.DailyRequests - (int)counts.GetValueOrDefault(SocialRequestsItem));
    }

    /// <summary>
    /// Carries out one friend action of the player on the target ("REQUEST", "CANCEL", "ACCEPT", "REFUSE", "DELETE",
    /// "SENDGIFT"). A "DELETE" of a player without a relation (a recommendation turned down) is applied and changes
    /// nothing. Anything but <see cref="FriendOutcome.Applied"/> leaves the store as it was.
    /// </summary>
    public FriendOutcome ApplyFriendAction(string userId, string targetId, string action, FriendRules rules)
    {
        ArgumentNullException.ThrowIfNull(rules);
        var user = RequireUserId(userId);
        if (!TryParseUserId(targetId, out var target))
        {
            return FriendOutcome.NoPlayer;
        }

        if (user == target)
        {
            return FriendOutcome.Self;
        }

        using var connection = Connect();
        // Not deferred, so the write lock is taken before the first read. The link and counters
        // read below therefore cannot be changed by another session before this one writes.
        using var transaction = connection.BeginTransaction(deferred: false);
        if (!AccountStore.AccountExists(connection, transaction, target))
        {
            return FriendOutcome.NoPlayer;
        }

        var link = ReadLink(connection, transaction, user, target);
        // This dictionary is shared working state: Request and Gift raise their counter in it, and
        // it reaches the database only through WriteDayCounts below.
        var counts = ReadDayCounts(connection, transaction, user, rules.Day);
        // CANCEL needs a request the player sent and REFUSE one the player received. DELETE covers
        // friends, linked players and strangers but not a pending request, which has to go through
        // CANCEL or REFUSE.
        var outcome = action switch
        {
            "REQUEST" => Request(connection, transaction, user, target, link, counts, rules),
            "CANCEL" => link?.Status == FriendStatusSent ? Unlink(connection, transaction, user, target) : FriendOutcome.NoRequest,
            "REFUSE" => link?.Status == FriendStatusReceived ? Unlink(connection, transaction, user, target) : FriendOutcome.NoRequest,
            "ACCEPT" => Accept(connection, transaction, user, target, link, rules),
            "DELETE" => link is null || link.Status is FriendStatusFriend or FriendStatusLinked
                ? Unlink(connection, transaction, user, target)
                : FriendOutcome.NoRequest,
            "SENDGIFT" => Gift(connection, transaction, user, target, link, counts, rules),
            _ => FriendOutcome.UnknownAction,
        };
        // Leaving without Commit disposes the transaction and rolls it back, which is how a
        // refusal keeps the store unchanged.
        if (outcome == FriendOutcome.Applied)
        {
            // Runs for each applied action, even one that counts nothing; on the first action of a
            // new day this replaces the previous day's rows.
            WriteDayCounts(connection, transaction, user, counts);
            transaction.Commit();
        }

        return outcome;
    }

    /// <summary>
    /// A newcomer registers the inviter's referral code: once per player, the two become friends (whatever
    /// relation they had), and each gets the referral message with its reward.
    /// </summary>
    public FriendOutcome RegisterReferral(string userId, string inviterId, FriendRules rules)
    {
        ArgumentNullException.ThrowIfNull(rules);
        var user = RequireUserId(userId);
        if (!TryParseUserId(inviterId, out var inviter))
        {
            return FriendOutcome.NoPlayer;
        }

        if (user == inviter)
        {
            return FriendOutcome.Self;
        }

        using var connection = Connect();
        // The write lock is held from the start, so two simultaneous registrations by one player
        // cannot both find the mark missing.
        using var transaction = connection.BeginTransaction(deferred: false);
        if (!AccountStore.AccountExists(connection, transaction, inviter))
        {
            return FriendOutcome.NoPlayer;
        }

        if (PlayerStateStore.HasMark(connection, transaction, user, ReferralKind, ReferralMark))
        {
            return FriendOutcome.AlreadyRegistered;
        }

        var link = ReadLink(connection, transaction, user, inviter);
        // Players who are already friends need no new place, so full lists do not stop them.
        // Otherwise both lists must have room, because neither side gets a separate accept step
        // where its limit would be checked.
        if (link?.Status != FriendStatusFriend
            && (CountHeld(connection, transaction, user) >= rules.MaxFriends || CountHeld(connection, transaction, inviter) >= rules.MaxFriends))
        {
            return FriendOutcome.ListFull;
        }

        _state.InsertMark(connection, transaction, user, ReferralKind, ReferralMark);
        // Overwrites whatever stood between the two, including a pending request in either
        // direction, and starts the relation's time at now even when they were already friends.
        WriteLinks(connection, transaction, user, inviter, FriendStatusFriend, FriendStatusFriend, rules.Now);
        // Both message factories are optional; without one, the registration still counts and that
        // player simply gets no message. Each is given the other player's id.
        if (rules.ReferralAccepter is { } accepter)
        {
            _inbox.InsertInbox(connection, transaction, user, accepter(FormatUserId(inviter)));
        }

        if (rules.ReferralMaker is { } maker)
        {
            _inbox.InsertInbox(connection, transaction, inviter, maker(FormatUserId(user)));
        }

        transaction.Commit();
        return FriendOutcome.Applied;
    }

    /// <summary>Whether the player has registered a referral code.</summary>
    public bool HasRegisteredReferral(string userId) => _state.HasMark(userId, ReferralKind, ReferralMark);

    /// <summary>Players whose nickname holds the text (any case), the player excepted, in account order; at most <paramref name="limit"/>.</summary>
    public IReadOnlyList<string> SearchNicknames(string userId, string text, int limit)
    {
        var found = new List<string>();
        if (string.IsNullOrEmpty(text))
        {
            return found;
        }

        // The text is the player's own input: it goes in as a parameter, its wildcards escaped.
        var pattern = "%" + text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("%", "\\%", StringComparison.Ordinal)
            .Replace("_", "\\_", StringComparison.Ordinal) + "%";
        using var connection = Connect();
        // The left join keeps players who never set a nickname; they are matched by the fallback
        // name 'Player' plus their id, so account 12 is found by "player1". The ESCAPE clause must
        // name the same backslash used to build the pattern: the input "5%" becomes "%5\%%" and
        // matches a literal percent sign.
        using var select = Command(connection,
            "SELECT accounts.id FROM accounts LEFT JOIN settings ON settings.user_id = accounts.id AND settings.key = 'NICKNAME' " +
            "WHERE accounts.id <> $user AND COALESCE(settings.value, 'Player' || accounts.id) LIKE $pattern ESCAPE '\\' " +
            "ORDER BY accounts.id LIMIT $limit;",
            ("$user", RequireUserId(userId)), ("$pattern", pattern), ("$limit", limit));
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            found.Add(FormatUserId(reader.GetInt64(0)));
        }

        return found;
    }

    /// <summary>Players without any relation to the player, the player excepted, by account; at most <paramref name="limit"/>.</summary>
    public IReadOnlyList<string> GetUnrelatedPlayers(string userId, int limit)
    {
        var found = new List<string>();
        using var connection = Connect();
        // A row of any status excludes the other player, so pending requests and linked players
        // are left out as well as friends.
        using var select = Command(connection,
            "SELECT id FROM accounts WHERE id <> $user AND id NOT IN (SELECT other_id FROM friend_links WHERE user_id = $user) " +
            "ORDER BY id LIMIT $limit;",
            ("$user", RequireUserId(userId)), ("$limit", limit));
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            found.Add(FormatUserId(reader.GetInt64(0)));
        }

        return found;
    }

    /// <summary>When the player last used a session (Unix seconds), or 0.</summary>
    public long GetLastActive(string userId)
    {
        using var connection = Connect();
        using var select = Command(connection, "SELECT MAX(used_at) FROM sessions WHERE user_id = $user;", ("$user", RequireUserId(userId)));
        // MAX over no rows still returns one row holding NULL, which is not a long and so falls
        // through to 0.
        return select.ExecuteScalar() is long used ? used : 0;
    }

    /// <summary>
    /// Checks run from relation to day limit to list size, and the first that fails decides the
    /// outcome. Nothing is written before all three pass.
    /// </summary>
    private FriendOutcome Request(SqliteConnection connection, SqliteTransaction transaction, long user, long target, FriendLink? link,
        Dictionary<string, long> counts, FriendRules rules)
    {
        // A linked pair may still ask for friendship; the request then replaces LINKED on both
        // sides.
        if (link is not null && link.Status != FriendStatusLinked)
        {
            return FriendOutcome.AlreadyRelated;
        }

        if (counts.GetValueOrDefault(SocialRequestsItem) >= rules.DailyRequests)
        {
            return FriendOutcome.RequestLimit;
        }

        // Only the sender's list is checked, since a sent request takes a place at once. The
        // target's room is checked when the target accepts.
        if (CountHeld(connection, transaction, user) >= rules.MaxFriends)
        {
            return FriendOutcome.ListFull;
        }

        WriteLinks(connection, transaction, user, target, FriendStatusSent, FriendStatusReceived, rules.Now);
        // Raised only in memory; ApplyFriendAction saves it in the same transaction as the two
        // rows.
        counts[SocialRequestsItem] = counts.GetValueOrDefault(SocialRequestsItem) + 1;
        return FriendOutcome.Applied;
    }

    private FriendOutcome Accept(SqliteConnection connection, SqliteTransaction transaction, long user, long target, FriendLink? link, FriendRules rules)
    {
        if (link?.Status != FriendStatusReceived)
        {
            return FriendOutcome.NoRequest;
        }

        // Only the accepter gains an entry here. The sender's SENTREQ row was already counted and
        // merely turns into FRIEND, so that total stays the same.
        if (CountHeld(connection, transaction, user) >= rules.MaxFriends)
        {
            return FriendOutcome.ListFull;
        }

        // Both rows get the time of acceptance, so the friendship dates from then and not from the
        // request.
        WriteLinks(connection, transaction, user, target, FriendStatusFriend, FriendStatusFriend, rules.Now);
        return FriendOutcome.Applied;
    }

    private FriendOutcome Gift(SqliteConnection connection, SqliteTransaction transaction, long user, long target, FriendLink? link,
        Dictionary<string, long> counts, FriendRules rules)
    {
        if (link?.Status != FriendStatusFriend)
        {
            return FriendOutcome.NotFriend;
        }

        // GiftAt comes from the sender's own row, so each direction has its own wait, and 0 means
        // no gift yet. With a last gift at 1000 and a cooldown of 600, a gift at 1599 is refused
        // and one at 1600 goes through.
        if (link.GiftAt > 0 && rules.Now < link.GiftAt + rules.GiftCooldown)
        {
            return FriendOutcome.GiftCooldown;
        }

        if (counts.GetValueOrDefault(SocialGiftsItem) >= rules.DailyGifts)
        {
            return FriendOutcome.GiftLimit;
        }

        // Stamps only the sender's row; the receiver can still send a gift back without waiting.
        Execute(connection, transaction, "UPDATE friend_links SET gift_at = $now WHERE user_id = $user AND other_id = $other;",
            ("$now", rules.Now), ("$user", user), ("$other", target));
        // Without a gift factory no message is sent, yet the gift time and the day's count still
        // advance.
        if (rules.Gift is { } gift)
        {
            _inbox.InsertInbox(connection, transaction, target, gift(FormatUserId(user)));
        }

        counts[SocialGiftsItem] = counts.GetValueOrDefault(SocialGiftsItem) + 1;
        return FriendOutcome.Applied;
    }

    private static FriendOutcome Unlink(SqliteConnection connection, SqliteTransaction transaction, long user, long target)
    {
        // One statement removes both directions, so neither player keeps a one-sided row. Matching
        // no rows is still Applied, which is what lets DELETE succeed for a stranger.
        Execute(connection, transaction,
            "DELETE FROM friend_links WHERE (user_id = $a AND other_id = $b) OR (user_id = $b AND other_id = $a);",
            ("$a", user), ("$b", target));
        return FriendOutcome.Applied;
    }

    // Both rows of a relation; a row that exists keeps its gift time and, for a status it already had, its start.
    private static void WriteLinks(SqliteConnection connection, SqliteTransaction transaction, long user, long target, string own, string theirs, long now)
    {
        // The insert and the update both leave gift_at out, so a gift time already on the row
        // survives a status change, while since is replaced on each write.
        const string Upsert =
            "INSERT INTO friend_links (user_id, other_id, status, since) VALUES ($user, $other, $status, $now) " +
            "ON CONFLICT (user_id, other_id) DO UPDATE SET status = excluded.status, since = excluded.since;";
        Execute(connection, transaction, Upsert, ("$user", user), ("$other", target), ("$status", own), ("$now", now));
        // The same statement with the players swapped and the mirrored status; skipping it would
        // break the rule that each relation has two matching rows.
        Execute(connection, transaction, Upsert, ("$user", target), ("$other", user), ("$status", theirs), ("$now", now));
    }

    /// <summary>
    /// Reads only the row seen from user's side, which is enough because WriteLinks and Unlink
    /// change both rows together.
    /// </summary>
    private static FriendLink? ReadLink(SqliteConnection connection, SqliteTransaction transaction, long user, long other)
    {
        using var select = Command(connection,
            "SELECT status, since, gift_at FROM friend_links WHERE user_id = $user AND other_id = $other;",
            ("$user", user), ("$other", other));
        // Microsoft.Data.Sqlite refuses to run a command whose transaction differs from the one
        // open on its connection.
        select.Transaction = transaction;
        using var reader = select.ExecuteReader();
        return reader.Read() ? new FriendLink(FormatUserId(other), reader.GetString(0), reader.GetInt64(1), reader.GetInt64(2)) : null;
    }

    // Friends and sent requests count against the list's size; received requests do not.
    private static long CountHeld(SqliteConnection connection, SqliteTransaction transaction, long user) =>
        (long)Scalar(connection, transaction,
            "SELECT COUNT(*) FROM friend_links WHERE user_id = $user AND status IN ('FRIEND', 'SENTREQ');",
            ("$user", user))!;

    /// <summary>
    /// Returns counters valid for the given day, with the DAY item set to it, so callers can
    /// compare and raise them without looking at the date. Nothing is written here.
    /// </summary>
    private static Dictionary<string, long> ReadDayCounts(SqliteConnection connection, SqliteTransaction transaction, long user, long day)
    {
        var counts = new Dictionary<string, long>(StringComparer.Ordinal);
        using (var select = Command(connection, "SELECT item, progress FROM player_progress WHERE user_id = $user AND kind = $kind;",
            ("$user", user), ("$kind", SocialDayKind)))
        {
            select.Transaction = transaction;
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                counts[reader.GetString(0)] = reader.GetInt64(1);
            }
        }

        // Counters of another day are dropped as a whole: stored DAY 7 with REQUESTS 5, read for
        // day 8, gives only DAY 8, and a missing REQUESTS then reads as 0. A player with no rows
        // takes the same path.
        if (counts.GetValueOrDefault(SocialDayItem) != day)
        {
            counts.Clear();
            counts[SocialDayItem] = day;
        }

        return counts;
    }

    private static void WriteDayCounts(SqliteConnection connection, SqliteTransaction transaction, long user, Dictionary<string, long> counts)
    {
        // Clearing first removes items that are no longer in the dictionary, such as a gift count
        // from an earlier day, which inserting alone would leave behind. The DAY item is written
        // back by the loop like any other entry.
        Execute(connection, transaction, "DELETE FROM player_progress WHERE user_id = $user AND kind = $kind;", ("$user", user), ("$kind", SocialDayKind));
        foreach (var (item, value) in counts)
        {
            Execute(connection, transaction,
                "INSERT INTO player_progress (user_id, kind, item, progress) VALUES ($user, $kind, $item, $value);",
                ("$user", user), ("$kind", SocialDayKind), ("$item", item), ("$value", value));
        }
    }


    /// <summary>The day number of the player's counters, from a day key "yyyy-MM-dd".</summary>
    public static long SocialDay(string dayKey) =>
        long.Parse(dayKey.Replace("-", string.Empty, StringComparison.Ordinal), NumberStyles.None, CultureInfo.InvariantCulture);
}
