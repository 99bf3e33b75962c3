using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// The coins staked toward the piggy bank, counted in the transaction that stakes them. The count belongs to a
/// ranking week: the first stake of a new week starts it again.
/// </summary>
public sealed partial class LocalStore
{
    public const string PiggyBetKey = "PIGGY_BET";
    public const string PiggyWeekKey = "PIGGY_WEEK";
    public const string PiggyReceivedKey = "PIGGY_RCVD";

    private void AddPiggyBet(SqliteConnection connection, SqliteTransaction transaction, long user, long staked)
    {
        if (staked <= 0)
        {
            return;
        }

        var week = WeekKey(_clock.GetUtcNow());
        var sameWeek = Scalar(connection, transaction, "SELECT value FROM player_state WHERE user_id = $user AND key = $key;",
            ("$user", user), ("$key", PiggyWeekKey)) as string == week;
        var held = sameWeek
            ? StoredAmount(Scalar(connection, transaction, "SELECT value FROM player_state WHERE user_id = $user AND key = $key;",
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
}
