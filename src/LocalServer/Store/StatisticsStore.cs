using System.Globalization;
using System.IO.Compression;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// What the games played leave for the profiles and the weekly rankings: per game the record counters (progress
/// kind "STAT:" and the game), the coins used, minutes played and the highest holding (kind "STAT:COMMON"), the
/// hands won, tied and lost per channel (kind "STAT_CH:" and the game), the day's share of them (kind "STAT_DAY:"
/// and the game: the first play of a new day starts them again, a reading from another day reads as nothing), the
/// biggest win and multiple (state "BEST_EARN:", "BEST_MULT:"), the plays the rankings keep and the replay records
/// of those plays. A play is written whole in one transaction, inside the settlement's own where the caller holds
/// one.
/// </summary>
public sealed class StatisticsStore : StoreSection
{
    private readonly PlayerStateStore _state;

    internal StatisticsStore(StoreDatabase database, PlayerStateStore state)
        : base(database)
    {
        _state = state;
    }

    public const string StatCommon = "COMMON";
    public const string StatKind = "STAT:";
    public const string StatChannelKind = "STAT_CH:";
    public const string BestEarningKey = "BEST_EARN:";
    public const string BestMultipleKey = "BEST_MULT:";
    public const string StreakItem = "STREAK";
    public const string StraightWinItem = "STRAIGHT_WIN";
    public const string UseItem = "USE_";
    public const string TimeItem = "TIME_";
    public const string LastItem = "LAST_";
    public const string MaxCoinItem = "MAX_COIN";

    /// <summary>Plays closer than this (seconds) count the time between them as play time.</summary>
    public const long PlayGap = 120;

    /// <summary>A spin or round this many times its bet enters the rankings even when it is no best of its player.</summary>
    public const long RankedMultiple = 5;

    /// <summary>Plays kept per game for the rankings; older ones go, except every player's best.</summary>
    public const int RankedPlaysKept = 5000;

    /// <summary>Writes the plays of one settled round, one per player, in one transaction.</summary>
    public void RecordPlays(IReadOnlyList<(string UserId, PlayRecord Play)> plays)
    {
        ArgumentNullException.ThrowIfNull(plays);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction(deferred: false);
        foreach (var (userId, play) in plays)
        {
            var user = RequireUserId(userId);
            if (AccountStore.AccountExists(connection, transaction, user))
            {
                RecordPlay(connection, transaction, user, play);
            }
        }

        transaction.Commit();
    }

    /// <summary>The replay record of a play (its data and channel text), or null when none is kept.</summary>
    public (string Data, string ChannelData, int GameType)? GetGameRecord(string? gameUid)
    {
        if (string.IsNullOrEmpty(gameUid))
        {
            return null;
        }

        using var connection = Connect();
        using var select = Command(connection, "SELECT data, channel_data, game FROM game_records WHERE game_uid = $uid;", ("$uid", gameUid));
        using var reader = select.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetString(1), reader.GetInt32(2)) : null;
    }

    /// <summary>A best of the player (<see cref="BestEarningKey"/> or <see cref="BestMultipleKey"/> and the game): the value, its record and its machine or channel.</summary>
    public (long Value, string GameUid, string Where)? GetBest(string userId, string key)
    {
        var text = _state.GetState(userId, key);
        var parts = text?.Split('|');
        return parts is { Length: 3 } && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? (value, parts[1], parts[2])
            : null;
    }

    /// <summary>The players of one game's week, best first, by the metric; at most <paramref name="limit"/>.</summary>
    public IReadOnlyList<WeekStanding> GetWeekStandings(int gameType, string week, RankMetric metric, int limit)
    {
        using var connection = Connect();
        using var transaction = connection.BeginTransaction(deferred: true);
        return Standings(connection, transaction, gameType, week, metric, limit, null);
    }

    /// <summary>The player's standing in one game's week, or null when the player has no play in it.</summary>
    public WeekStanding? GetWeekStanding(string userId, int gameType, string week, RankMetric metric)
    {
        using var connection = Connect();
        using var transaction = connection.BeginTransaction(deferred: true);
        var user = RequireUserId(userId);
        var own = Standings(connection, transaction, gameType, week, metric, 1, user);
        if (own.Count == 0)
        {
            return null;
        }

        var value = own[0].Value;
        var ahead = (long)Scalar(connection, transaction,
            "SELECT COUNT(*) FROM (SELECT user_id, " + Aggregate(metric) + " AS value FROM ranking_plays WHERE game = $game AND week = $week " +
            "GROUP BY user_id) WHERE value > $value OR (value = $value AND user_id < $user);",
            ("$game", gameType), ("$week", week), ("$value", value), ("$user", user))!;
        return own[0] with { Rank = (int)ahead + 1 };
    }

    /// <summary>The weeks of one game in which the player has plays, oldest first.</summary>
    public IReadOnlyList<string> GetPlayedWeeks(string userId, int gameType)
    {
        var weeks = new List<string>();
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT DISTINCT week FROM ranking_plays WHERE game = $game AND user_id = $user ORDER BY week;",
            ("$game", gameType), ("$user", RequireUserId(userId)));
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            weeks.Add(reader.GetString(0));
        }

        return weeks;
    }

    /// <summary>The plays of one game, newest first (<paramref name="byReward"/> false) or biggest win first; at most <paramref name="limit"/>.</summary>
    public IReadOnlyList<RankedPlay> GetRankedPlays(int gameType, bool byReward, int limit, string? userId = null, string? week = null)
    {
        var plays = new List<RankedPlay>();
        using var connection = Connect();
        var sql = "SELECT " + PlayColumns + " FROM ranking_plays WHERE game = $game" +
            (userId is null ? "" : " AND user_id = $user") + (week is null ? "" : " AND week = $week") +
            (byReward ? " ORDER BY reward DESC, played_at DESC, id DESC" : " ORDER BY played_at DESC, id DESC") + " LIMIT $limit;";
        using var select = Command(connection, sql,
            ("$game", gameType), ("$user", userId is null ? null : RequireUserId(userId)), ("$week", week), ("$limit", limit));
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            plays.Add(ReadPlay(reader));
        }

        return plays;
    }

    private const string PlayColumns = "user_id, game_uid, reward, bet, multiple, stage, mode, slot_type, hands, win_type, played_at";

    private static RankedPlay ReadPlay(SqliteDataReader reader) => new(
        FormatUserId(reader.GetInt64(0)), reader.GetString(1), reader.GetInt64(2), reader.GetInt64(3), reader.GetInt64(4), reader.GetInt64(5),
        reader.GetString(6), reader.GetString(7), reader.GetString(8), reader.GetString(9), reader.GetInt64(10));

    private static string Aggregate(RankMetric metric) => metric switch
    {
        RankMetric.TotalWon => "SUM(reward)",
        RankMetric.BestWin => "MAX(reward)",
        _ => "MAX(multiple)",
    };

    // Each player's value and the play that stands for it: the biggest win (by the metric's own column for multiples).
    private static List<WeekStanding> Standings(SqliteConnection connection, SqliteTransaction transaction, int gameType, string week, RankMetric metric,
        int limit, long? onlyUser)
    {
        var order = metric == RankMetric.BestMultiple ? "multiple DESC, reward DESC" : "reward DESC, multiple DESC";
        var sql =
            "WITH totals AS (SELECT user_id, " + Aggregate(metric) + " AS value FROM ranking_plays WHERE game = $game AND week = $week" +
            (onlyUser is null ? "" : " AND user_id = $user") + " GROUP BY user_id), " +
            "best AS (SELECT " + PlayColumns + ", ROW_NUMBER() OVER (PARTITION BY user_id ORDER BY " + order + ", played_at, id) AS n " +
            "FROM ranking_plays WHERE game = $game AND week = $week" + (onlyUser is null ? "" : " AND user_id = $user") + ") " +
            "SELECT best.user_id, best.game_uid, best.reward, best.bet, best.multiple, best.stage, best.mode, best.slot_type, best.hands, " +
            "best.win_type, best.played_at, totals.value FROM totals JOIN best ON best.user_id = totals.user_id AND best.n = 1 " +
            "ORDER BY totals.value DESC, totals.user_id LIMIT $limit;";
        using var select = Command(connection, sql, ("$game", gameType), ("$week", week), ("$user", onlyUser), ("$limit", limit));
        select.Transaction = transaction;
        using var reader = select.ExecuteReader();
        var standings = new List<WeekStanding>();
        while (reader.Read())
        {
            standings.Add(new WeekStanding(standings.Count + 1, FormatUserId(reader.GetInt64(0)), reader.GetInt64(11), ReadPlay(reader)));
        }

        return standings;
    }

    /// <summary>The week of a time: the date of its Monday (UTC), written YYMMDD.</summary>
    public static string WeekKey(DateTimeOffset time)
    {
        var day = time.UtcDateTime.Date;
        var monday = day.AddDays(-(((int)day.DayOfWeek + 6) % 7));
        return monday.ToString("yyMMdd", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Writes a play inside the caller's transaction; <paramref name="replay"/> packs its replay record when the play has
    /// none of its own, called only when the rankings keep the play.
    /// </summary>
    internal void RecordPlay(SqliteConnection connection, SqliteTransaction transaction, long user, PlayRecord play, Func<string>? replay = null)
    {
        var now = Now();
        var stats = PlayerStateStore.ReadProgress(connection, transaction, user, StatKind + play.Game);
        var storedStats = new Dictionary<string, long>(stats, StringComparer.Ordinal);
        foreach (var (item, delta) in play.Counters)
        {
            stats[item] = checked(stats.GetValueOrDefault(item) + delta);
        }

        if (play.Outcome == 'W')
        {
            stats[StreakItem] = stats.GetValueOrDefault(StreakItem) + 1;
            stats[StraightWinItem] = Math.Max(stats.GetValueOrDefault(StraightWinItem), stats[StreakItem]);
        }
        else if (play.Outcome != '\0')
        {
            stats[StreakItem] = 0;
        }

        PlayerStateStore.WriteProgress(connection, transaction, user, StatKind + play.Game, stats, storedStats);
        RecordPlayDay(connection, transaction, user, play);

        var common = PlayerStateStore.ReadProgress(connection, transaction, user, StatKind + StatCommon);
        var storedCommon = new Dictionary<string, long>(common, StringComparer.Ordinal);
        var last = common.GetValueOrDefault(LastItem + play.Game);
        var spent = last > 0 && now >= last && now - last <= PlayGap ? now - last : play.PlaySeconds;
        common[UseItem + play.Game] = checked(common.GetValueOrDefault(UseItem + play.Game) + play.Stake);
        common[TimeItem + play.Game] = checked(common.GetValueOrDefault(TimeItem + play.Game) + spent);
        common[LastItem + play.Game] = now;
        common[MaxCoinItem] = Math.Max(common.GetValueOrDefault(MaxCoinItem), play.CoinsAfter);
        PlayerStateStore.WriteProgress(connection, transaction, user, StatKind + StatCommon, common, storedCommon);

        if (play.Wins + play.Draws + play.Losses > 0 && play.Channel.Length > 0)
        {
            var channels = PlayerStateStore.ReadProgress(connection, transaction, user, StatChannelKind + play.Game);
            var storedChannels = new Dictionary<string, long>(channels, StringComparer.Ordinal);
            foreach (var (result, count) in new[] { ('W', play.Wins), ('D', play.Draws), ('L', play.Losses) })
            {
                var item = play.Channel + "|" + result;
                channels[item] = channels.GetValueOrDefault(item) + count;
            }

            PlayerStateStore.WriteProgress(connection, transaction, user, StatChannelKind + play.Game, channels, storedChannels);
        }

        if (play.Reward <= 0)
        {
            return;
        }

        var where = play.SlotType.Length > 0 ? play.SlotType : play.Channel;
        var kept = false;
        kept |= RaiseBest(connection, transaction, user, BestEarningKey + play.Game, play.Reward, play.GameUid, where);
        if (play.GameType == 10)
        {
            kept |= RaiseBest(connection, transaction, user, BestMultipleKey + play.Game, play.Multiple, play.GameUid, where);
        }

        var week = WeekKey(Clock.GetUtcNow());
        if (kept || play.GameType != 10 || play.Multiple >= RankedMultiple || IsWeekBest(connection, transaction, user, play, week))
        {
            Execute(connection, transaction,
                "INSERT INTO ranking_plays (game, week, user_id, game_uid, reward, bet, multiple, stage, mode, slot_type, hands, win_type, played_at) " +
                "VALUES ($game, $week, $user, $uid, $reward, $bet, $multiple, $stage, $mode, $slot, $hands, $winType, $now);",
                ("$game", play.GameType), ("$week", week), ("$user", user), ("$uid", play.GameUid), ("$reward", play.Reward), ("$bet", play.Bet),
                ("$multiple", play.Multiple), ("$stage", play.Stage), ("$mode", play.Mode), ("$slot", play.SlotType), ("$hands", play.Hands),
                ("$winType", play.WinType), ("$now", now));
            kept = true;
            PruneRankedPlays(connection, transaction, play.GameType);
        }

        if (kept && (play.ReplayData ?? replay?.Invoke()) is { } data)
        {
            Execute(connection, transaction,
                "INSERT OR REPLACE INTO game_records (game_uid, game, user_id, data, channel_data, created_at) VALUES ($uid, $game, $user, $data, $channel, $now);",
                ("$uid", play.GameUid), ("$game", play.GameType), ("$user", user), ("$data", data), ("$channel", play.ReplayChannel), ("$now", now));
        }
    }

    private static bool IsWeekBest(SqliteConnection connection, SqliteTransaction transaction, long user, PlayRecord play, string week) =>
        Scalar(connection, transaction,
            "SELECT 1 FROM ranking_plays WHERE game = $game AND week = $week AND user_id = $user AND (reward >= $reward AND multiple >= $multiple) LIMIT 1;",
            ("$game", play.GameType), ("$week", week), ("$user", user), ("$reward", play.Reward), ("$multiple", play.Multiple)) is null;

    private static bool RaiseBest(SqliteConnection connection, SqliteTransaction transaction, long user, string key, long value, string gameUid, string where)
    {
        var held = Scalar(connection, transaction, "SELECT value FROM player_state WHERE user_id = $user AND key = $key;", ("$user", user), ("$key", key)) as string;
        var parts = held?.Split('|');
        if (parts is { Length: 3 } && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var best) && best >= value)
        {
            return false;
        }

        Execute(connection, transaction,
            "INSERT INTO player_state (user_id, key, value) VALUES ($user, $key, $value) ON CONFLICT (user_id, key) DO UPDATE SET value = excluded.value;",
            ("$user", user), ("$key", key), ("$value", value.ToString(CultureInfo.InvariantCulture) + "|" + gameUid + "|" + where));
        return true;
    }

    // The oldest plays beyond the kept number go with their records, unless a player's best still names them.
    private static void PruneRankedPlays(SqliteConnection connection, SqliteTransaction transaction, int gameType)
    {
        var cutoff = Scalar(connection, transaction,
            "SELECT id FROM ranking_plays WHERE game = $game ORDER BY id DESC LIMIT 1 OFFSET $kept;", ("$game", gameType), ("$kept", RankedPlaysKept));
        if (cutoff is not long id)
        {
            return;
        }

        const string Bests = "SELECT substr(value, instr(value, '|') + 1, instr(substr(value, instr(value, '|') + 1), '|') - 1) FROM player_state " +
            "WHERE key LIKE 'BEST\\_%' ESCAPE '\\'";
        Execute(connection, transaction,
            "DELETE FROM game_records WHERE game = $game AND game_uid IN (SELECT game_uid FROM ranking_plays WHERE game = $game AND id <= $id) " +
            "AND game_uid NOT IN (" + Bests + ");",
            ("$game", gameType), ("$id", id));
        Execute(connection, transaction, "DELETE FROM ranking_plays WHERE game = $game AND id <= $id;", ("$game", gameType), ("$id", id));
    }



    public const string StatDayKind = "STAT_DAY:";
    public const string DayItem = "DAY";
    public const string DayMaxWinItem = "MAX_WIN";
    public const string DayWonItem = "WON";

    /// <summary>The game's counters of the current day; empty when nothing was played today.</summary>
    public IReadOnlyDictionary<string, long> GetDayProgress(string userId, string game)
    {
        var items = _state.GetProgress(userId, StatDayKind + game);
        return items.GetValueOrDefault(DayItem) == Today()
            ? items
            : new Dictionary<string, long>(StringComparer.Ordinal);
    }

    private void RecordPlayDay(SqliteConnection connection, SqliteTransaction transaction, long user, PlayRecord play)
    {
        var day = Today();
        var stats = PlayerStateStore.ReadProgress(connection, transaction, user, StatDayKind + play.Game);
        var storedStats = new Dictionary<string, long>(stats, StringComparer.Ordinal);
        if (stats.GetValueOrDefault(DayItem) != day)
        {
            // The upsert keeps items it is not given: an earlier day's items are written back as zeros.
            foreach (var item in stats.Keys.ToList())
            {
                stats[item] = 0;
            }
            stats[DayItem] = day;
        }

        foreach (var (item, delta) in play.Counters)
        {
            stats[item] = checked(stats.GetValueOrDefault(item) + delta);
        }

        if (play.Reward > 0)
        {
            stats[DayMaxWinItem] = Math.Max(stats.GetValueOrDefault(DayMaxWinItem), play.Reward);
            stats[DayWonItem] = checked(stats.GetValueOrDefault(DayWonItem) + play.Reward);
        }

        PlayerStateStore.WriteProgress(connection, transaction, user, StatDayKind + play.Game, stats, storedStats);
    }

    /// <summary>A replay record's text: raw DEFLATE of the bytes, in standard Base64.</summary>
    public static string CompressRecord(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            deflate.Write(bytes);
        }

        return Convert.ToBase64String(packed.ToArray());
    }
}
