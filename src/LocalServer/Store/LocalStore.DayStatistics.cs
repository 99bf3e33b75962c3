using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// The day's share of each game's records for the per-game profile pages (progress kind "STAT_DAY:" and the
/// game): the counters of the plays of the current server day, the day's best win and the sum of its wins. The
/// first play of a new day starts the counters again from zero; a reading from another day reads as nothing.
/// </summary>
public sealed partial class LocalStore
{
    public const string StatDayKind = "STAT_DAY:";
    public const string DayItem = "DAY";
    public const string DayMaxWinItem = "MAX_WIN";
    public const string DayWonItem = "WON";

    /// <summary>The game's counters of the current day; empty when nothing was played today.</summary>
    public IReadOnlyDictionary<string, long> GetDayProgress(string userId, string game)
    {
        var items = GetProgress(userId, StatDayKind + game);
        return items.GetValueOrDefault(DayItem) == DayNumber(_clock.GetUtcNow())
            ? items
            : new Dictionary<string, long>(StringComparer.Ordinal);
    }

    private void RecordPlayDay(SqliteConnection connection, SqliteTransaction transaction, long user, PlayRecord play)
    {
        var day = DayNumber(_clock.GetUtcNow());
        var stats = ReadProgress(connection, transaction, user, StatDayKind + play.Game);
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

        WriteProgress(connection, transaction, user, StatDayKind + play.Game, stats);
    }
}
