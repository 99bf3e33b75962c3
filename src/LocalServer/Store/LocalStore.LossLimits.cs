using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// The coins a player lost on the server day: what the spins and hands of the day took, less what they paid back.
/// The loss limit reads it; it is written in the transaction that moves the coins, so it never disagrees with them.
/// </summary>
public sealed partial class LocalStore
{
    /// <summary>The net coins lost on today's server day (a day that paid more than it took counts below 0).</summary>
    public long GetDayLoss(string userId)
    {
        using var connection = Connect();
        using var select = Command(connection, "SELECT lost FROM loss_days WHERE user_id = $user AND day = $day;",
            ("$user", RequireUserId(userId)), ("$day", DayNumber(_clock.GetUtcNow())));
        return select.ExecuteScalar() is long lost ? lost : 0;
    }

    private void AddDayLoss(SqliteConnection connection, SqliteTransaction transaction, long user, long lost)
    {
        if (lost == 0)
        {
            return;
        }

        var today = DayNumber(_clock.GetUtcNow());
        Execute(connection, transaction,
            "INSERT INTO loss_days (user_id, day, lost) VALUES ($user, $day, $lost) " +
            "ON CONFLICT (user_id, day) DO UPDATE SET lost = lost + excluded.lost;",
            ("$user", user), ("$day", today), ("$lost", lost));
        Execute(connection, transaction, "DELETE FROM loss_days WHERE user_id = $user AND day < $day;", ("$user", user), ("$day", today));
    }
}
