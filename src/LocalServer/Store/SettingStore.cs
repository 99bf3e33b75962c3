

/*
 * Keeps text settings in rows identified by user and key, where a missing row stands for an unset
 * value. Single reads and writes run one statement each, while TrySetSettings applies a batch in a
 * transaction and commits it only if the resulting number of settings is within the limit.
 * SetSetting writes without counting.
 */
namespace Cardlume.LocalServer.Store;

/// <summary>
/// The player's settings (the nickname, options the client keeps on the server), by key.
/// </summary>
public sealed class SettingStore : StoreSection
{
    internal SettingStore(StoreDatabase database)
        : base(database)
    {
    }

    /// <summary>
    /// Null when the player has no setting under the key.
    /// </summary>
    public string? GetSetting(string userId, string key)
    {
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT value FROM settings WHERE user_id = $user AND key = $key;",
            ("$user", RequireUserId(userId)), ("$key", key));
        return select.ExecuteScalar() as string;
    }

    public IReadOnlyDictionary<string, string> GetSettings(string userId)
    {
        // Ordinal comparison keeps keys that differ only in case as separate entries.
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT key, value FROM settings WHERE user_id = $user;",
            ("$user", RequireUserId(userId)));
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            result[reader.GetString(0)] = reader.GetString(1);
        }

        return result;
    }

    /// <summary>Stores a setting; a null value removes it. The account must exist.</summary>
    public void SetSetting(string userId, string key, string? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        var user = RequireUserId(userId);
        using var connection = Connect();
        // Removing a key that is not stored does nothing, and storing an existing one replaces its
        // value.
        using var command = value is null
            ? Command(connection, "DELETE FROM settings WHERE user_id = $user AND key = $key;",
                ("$user", user), ("$key", key))
            : Command(connection,
                "INSERT INTO settings (user_id, key, value) VALUES ($user, $key, $value) " +
                "ON CONFLICT (user_id, key) DO UPDATE SET value = excluded.value;",
                ("$user", user), ("$key", key), ("$value", value));
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Stores every change or none, in one transaction: refused (false) when the player would then
    /// keep more than <paramref name="maxKeys"/> settings. A null value removes its setting.
    /// </summary>
    public bool TrySetSettings(string userId, IReadOnlyDictionary<string, string?> changes, int maxKeys)
    {
        ArgumentNullException.ThrowIfNull(changes);
        var user = RequireUserId(userId);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        foreach (var (key, value) in changes)
        {
            // A bad key may turn up after earlier changes have run; the exception then disposes
            // the uncommitted transaction, which undoes them.
            ArgumentException.ThrowIfNullOrEmpty(key);
            using var command = value is null
                ? Command(connection, "DELETE FROM settings WHERE user_id = $user AND key = $key;", ("$user", user), ("$key", key))
                : Command(connection,
                    "INSERT INTO settings (user_id, key, value) VALUES ($user, $key, $value) " +
                    "ON CONFLICT (user_id, key) DO UPDATE SET value = excluded.value;",
                    ("$user", user), ("$key", key), ("$value", value));
            // Microsoft.Data.Sqlite refuses to run a command that does not carry the transaction
            // open on its connection.
            command.Transaction = transaction;
            command.ExecuteNonQuery();
        }

        // Counting after the changes lets removals make room and overwrites cost nothing. With a
        // limit of 3 and a, b, c stored, removing c and adding d leaves 3 and passes; adding d
        // alone leaves 4 and is refused.
        using var count = Command(connection, "SELECT COUNT(*) FROM settings WHERE user_id = $user;", ("$user", user));
        count.Transaction = transaction;
        if (Convert.ToInt64(count.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > maxKeys)
        {
            // Leaving without Commit rolls back the whole batch when the transaction is disposed.
            return false;
        }

        transaction.Commit();
        return true;
    }
}
