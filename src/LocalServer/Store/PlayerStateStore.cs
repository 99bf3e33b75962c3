using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// Server-side player state the client never sees as such: named values, one-time marks (a reward
/// taken, a coupon used, a tutorial cleared) and progress counters by kind and item.
/// </summary>
public sealed class PlayerStateStore : StoreSection
{
    internal PlayerStateStore(StoreDatabase database)
        : base(database)
    {
    }

    public string? GetState(string userId, string key)
    {
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT value FROM player_state WHERE user_id = $user AND key = $key;",
            ("$user", RequireUserId(userId)), ("$key", key));
        return select.ExecuteScalar() as string;
    }

    /// <summary>Stores a value; a null value removes it.</summary>
    public void SetState(string userId, string key, string? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        var user = RequireUserId(userId);
        using var connection = Connect();
        using var command = value is null
            ? Command(connection, "DELETE FROM player_state WHERE user_id = $user AND key = $key;", ("$user", user), ("$key", key))
            : Command(connection,
                "INSERT INTO player_state (user_id, key, value) VALUES ($user, $key, $value) " +
                "ON CONFLICT (user_id, key) DO UPDATE SET value = excluded.value;",
                ("$user", user), ("$key", key), ("$value", value));
        command.ExecuteNonQuery();
    }

    public bool HasMark(string userId, string kind, string mark)
    {
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT 1 FROM player_marks WHERE user_id = $user AND kind = $kind AND mark = $mark;",
            ("$user", RequireUserId(userId)), ("$kind", kind), ("$mark", mark));
        return select.ExecuteScalar() is not null;
    }

    /// <summary>Sets a mark; false when it was set already.</summary>
    public bool TryAddMark(string userId, string kind, string mark)
    {
        var user = RequireUserId(userId);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        if (!AccountStore.AccountExists(connection, transaction, user) || !InsertMark(connection, transaction, user, kind, mark))
        {
            return false;
        }

        transaction.Commit();
        return true;
    }

    public void RemoveMark(string userId, string kind, string mark)
    {
        using var connection = Connect();
        using var delete = Command(connection,
            "DELETE FROM player_marks WHERE user_id = $user AND kind = $kind AND mark = $mark;",
            ("$user", RequireUserId(userId)), ("$kind", kind), ("$mark", mark));
        delete.ExecuteNonQuery();
    }

    /// <summary>The marks of one kind in the order they were set.</summary>
    public IReadOnlyList<string> GetMarks(string userId, string kind)
    {
        var marks = new List<string>();
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT mark FROM player_marks WHERE user_id = $user AND kind = $kind ORDER BY created_at, rowid;",
            ("$user", RequireUserId(userId)), ("$kind", kind));
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            marks.Add(reader.GetString(0));
        }

        return marks;
    }

    /// <summary>Progress of every item of one kind that has any.</summary>
    public IReadOnlyDictionary<string, long> GetProgress(string userId, string kind)
    {
        var result = new Dictionary<string, long>(StringComparer.Ordinal);
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT item, progress FROM player_progress WHERE user_id = $user AND kind = $kind;",
            ("$user", RequireUserId(userId)), ("$kind", kind));
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            result[reader.GetString(0)] = reader.GetInt64(1);
        }

        return result;
    }

    public void SetProgress(string userId, string kind, string item, long progress)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(progress);
        using var connection = Connect();
        using var upsert = Command(connection,
            "INSERT INTO player_progress (user_id, kind, item, progress) VALUES ($user, $kind, $item, $progress) " +
            "ON CONFLICT (user_id, kind, item) DO UPDATE SET progress = excluded.progress;",
            ("$user", RequireUserId(userId)), ("$kind", kind), ("$item", item), ("$progress", progress));
        upsert.ExecuteNonQuery();
    }

    internal bool InsertMark(SqliteConnection connection, SqliteTransaction transaction, long user, string kind, string mark)
    {
        using var insert = Command(connection,
            "INSERT OR IGNORE INTO player_marks (user_id, kind, mark, created_at) VALUES ($user, $kind, $mark, $now);",
            ("$user", user), ("$kind", kind), ("$mark", mark), ("$now", Now()));
        insert.Transaction = transaction;
        return insert.ExecuteNonQuery() == 1;
    }

    internal static string? ReadState(SqliteConnection connection, SqliteTransaction transaction, long user, string key) =>
        Scalar(connection, transaction, "SELECT value FROM player_state WHERE user_id = $user AND key = $key;", ("$user", user), ("$key", key)) as string;

    internal static void WriteState(SqliteConnection connection, SqliteTransaction transaction, long user, string key, string value) =>
        Execute(connection, transaction,
            "INSERT INTO player_state (user_id, key, value) VALUES ($user, $key, $value) " +
            "ON CONFLICT (user_id, key) DO UPDATE SET value = excluded.value;",
            ("$user", user), ("$key", key), ("$value", value));

    internal static bool HasMark(SqliteConnection connection, SqliteTransaction transaction, long user, string kind, string mark) =>
        Scalar(connection, transaction, "SELECT 1 FROM player_marks WHERE user_id = $user AND kind = $kind AND mark = $mark;",
            ("$user", user), ("$kind", kind), ("$mark", mark)) is not null;

    internal static Dictionary<string, long> ReadProgress(SqliteConnection connection, SqliteTransaction transaction, long user, string kind)
    {
        var items = new Dictionary<string, long>(StringComparer.Ordinal);
        using var select = Command(connection, "SELECT item, progress FROM player_progress WHERE user_id = $user AND kind = $kind;", ("$user", user), ("$kind", kind));
        select.Transaction = transaction;
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            items[reader.GetString(0)] = reader.GetInt64(1);
        }

        return items;
    }

    /// <summary>
    /// Writes the items of one kind inside the caller's transaction; with <paramref name="stored"/> (what the
    /// transaction read of that kind) an item that still holds its stored value is not written again.
    /// </summary>
    internal static void WriteProgress(
        SqliteConnection connection, SqliteTransaction transaction, long user, string kind, Dictionary<string, long> items,
        IReadOnlyDictionary<string, long>? stored = null)
    {
        foreach (var (item, value) in items)
        {
            if (stored is not null && stored.TryGetValue(item, out var held) && held == value)
            {
                continue;
            }

            Execute(connection, transaction,
                "INSERT INTO player_progress (user_id, kind, item, progress) VALUES ($user, $kind, $item, $value) " +
                "ON CONFLICT (user_id, kind, item) DO UPDATE SET progress = excluded.progress;",
                ("$user", user), ("$kind", kind), ("$item", item), ("$value", value));
        }
    }
}
