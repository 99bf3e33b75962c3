/*
 * Reads and writes per-user text settings, where a missing row stands for a setting that is not
 * set. Each call uses its own connection and a single statement, so several settings changed in a
 * row are not saved as one unit.
 */
namespace Cardlume.LocalServer.Store;

public sealed partial class LocalStore
{
    public string? GetSetting(string userId, string key)
    {
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT value FROM settings WHERE user_id = $user AND key = $key;",
            ("$user", RequireUserId(userId)), ("$key", key));
        return select.ExecuteScalar() as string;
    }

    /// <summary>
    /// Gives a fresh dictionary with case-sensitive keys, empty when the user has no rows; changing
    /// it does not touch the store.
    /// </summary>
    public IReadOnlyDictionary<string, string> GetSettings(string userId)
    {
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
        // Only null deletes, and deleting an absent key does nothing; an empty string is stored as
        // a value. The upsert lets a first write and a later change share one path.
        using var command = value is null
            ? Command(connection, "DELETE FROM settings WHERE user_id = $user AND key = $key;",
                ("$user", user), ("$key", key))
            : Command(connection,
                "INSERT INTO settings (user_id, key, value) VALUES ($user, $key, $value) " +
                "ON CONFLICT (user_id, key) DO UPDATE SET value = excluded.value;",
                ("$user", user), ("$key", key), ("$value", value));
        command.ExecuteNonQuery();
    }
}
