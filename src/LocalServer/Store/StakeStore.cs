using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// The tallies a stake feeds, each written in the transaction that moves the coins, so that none disagrees with
/// them: the coins a player lost on the server day (what the spins and hands of the day took, less what they paid
/// back; the loss limit reads it), the coins staked toward the piggy bank (the count belongs to a ranking week: the
/// first stake of a new week starts it again), and the reward events' count of the coins bet at the slots and
/// tables.
/// </summary>
public sealed class StakeStore : StoreSection
{
    internal StakeStore(StoreDatabase database)
        : base(database)
    {
    }

    /// <summary>The net coins lost on today's server day (a day that paid more than it took counts below 0).</summary>
    public long GetDayLoss(string userId)
    {
        using var connection = Connect();
        using var select = Command(connection, "SELECT lost FROM loss_days WHERE user_id = $user AND day = $day;",
            ("$user", RequireUserId(userId)), ("$day", Today()));
        return select.ExecuteScalar() is long lost ? lost : 0;
    }

    internal void AddDayLoss(SqliteConnection connection, SqliteTransaction transaction, long user, long lost)
    {
        if (lost == 0)
        {
            return;
        }

        var today = Today();
        Execute(connection, transaction,
            "INSERT INTO loss_days (user_id, day, lost) VALUES ($user, $day, $lost) " +
            "ON CONFLICT (user_id, day) DO UPDATE SET lost = lost + excluded.lost;",
            ("$user", user), ("$day", today), ("$lost", lost));
        Execute(connection, transaction, "DELETE FROM loss_days WHERE user_id = $user AND day < $day;", ("$user", user), ("$day", today));
    }

    public const string PiggyBetKey = "PIGGY_BET";
    public const string PiggyWeekKey = "PIGGY_WEEK";
    public const string PiggyReceivedKey = "PIGGY_RCVD";

    internal void AddPiggyBet(SqliteConnection connection, SqliteTransaction transaction, long user, long staked)
    {
        if (staked <= 0)
        {
            return;
        }

        var week = StatisticsStore.WeekKey(Clock.GetUtcNow());
        var sameWeek = Scalar(connection, transaction, "SELECT value FROM player_state WHERE user_id = $user AND key = $key;",
            ("$user", user), ("$key", PiggyWeekKey)) as string == week;
        var held = sameWeek
            ? TradeStore.StoredAmount(Scalar(connection, transaction, "SELECT value FROM player_state WHERE user_id = $user AND key = $key;",
                ("$user", user), ("$key", PiggyBetKey)) as string)
            : 0;
        if (!sameWeek)
        {
            // A new week: the stages taken last week are forgotten with the count.
            Execute(connection, transaction, "DELETE FROM player_state WHERE user_id = $user AND key = $key;", ("$user", user), ("$key", PiggyReceivedKey));
        }

        foreach (var (key, value) in new[] { (PiggyWeekKey, week), (PiggyBetKey, (held > long.MaxValue - staked ? long.MaxValue : held + staked).ToString(System.Globalization.CultureInfo.InvariantCulture)) })
        {
            Execute(connection, transaction,
                "INSERT INTO player_state (user_id, key, value) VALUES ($user, $key, $value) ON CONFLICT (user_id, key) DO UPDATE SET value = excluded.value;",
                ("$user", user), ("$key", key), ("$value", value));
        }
    }

    /// <summary>The progress kind and item of the bet count.</summary>
    public const string RewardBetKind = "REWARD_EVENT";
    public const string RewardBetItem = "BET_MONEY";

    /// <summary>The coins bet since the count last started again.</summary>
    public long GetRewardBet(string userId)
    {
        using var connection = Connect();
        using var transaction = connection.BeginTransaction(deferred: true);
        return ReadRewardBet(connection, transaction, RequireUserId(userId));
    }

    internal static void AddRewardBet(SqliteConnection connection, SqliteTransaction transaction, long user, long amount)
    {
        if (amount <= 0)
        {
            return;
        }

        var held = ReadRewardBet(connection, transaction, user);
        WriteRewardBet(connection, transaction, user, held > long.MaxValue - amount ? long.MaxValue : held + amount);
    }

    internal static long ReadRewardBet(SqliteConnection connection, SqliteTransaction transaction, long user)
    {
        using var select = Command(connection,
            "SELECT progress FROM player_progress WHERE user_id = $user AND kind = $kind AND item = $item;",
            ("$user", user), ("$kind", RewardBetKind), ("$item", RewardBetItem));
        select.Transaction = transaction;
        return select.ExecuteScalar() is long value ? value : 0;
    }

    internal static void WriteRewardBet(SqliteConnection connection, SqliteTransaction transaction, long user, long amount)
    {
        using var upsert = Command(connection,
            "INSERT INTO player_progress (user_id, kind, item, progress) VALUES ($user, $kind, $item, $progress) " +
            "ON CONFLICT (user_id, kind, item) DO UPDATE SET progress = excluded.progress;",
            ("$user", user), ("$kind", RewardBetKind), ("$item", RewardBetItem), ("$progress", amount));
        upsert.Transaction = transaction;
        upsert.ExecuteNonQuery();
    }
}
