using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

public sealed partial class LocalStore
{
    /// <summary>
    /// The account of <paramref name="identity"/>, created (level 1, no goods, not seeded) when there is
    /// none; sign-ins go through <see cref="SignInAccount"/>, which seeds it.
    /// </summary>
    public Account GetOrCreateAccount(string identity, out bool created)
    {
        ArgumentException.ThrowIfNullOrEmpty(identity);
        using var connection = Connect();
        using (var insert = Command(connection,
            "INSERT OR IGNORE INTO accounts (identity, created_at) VALUES ($identity, $now);",
            ("$identity", identity), ("$now", Now())))
        {
            created = insert.ExecuteNonQuery() == 1;
        }

        return ReadAccount(connection, "identity = $key", identity)
            ?? throw new InvalidOperationException("An account row vanished right after it was written.");
    }

    public Account? FindAccountByIdentity(string identity)
    {
        using var connection = Connect();
        return ReadAccount(connection, "identity = $key", identity);
    }

    public Account? FindAccount(string userId)
    {
        if (!TryParseUserId(userId, out var id))
        {
            return null;
        }

        using var connection = Connect();
        return ReadAccount(connection, "id = $key", id);
    }

    /// <summary>Sets level and experience; false when the account does not exist.</summary>
    public bool SetLevel(string userId, int level, long experience)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfNegative(experience);
        using var connection = Connect();
        using var update = Command(connection,
            "UPDATE accounts SET level = $level, experience = $experience WHERE id = $id;",
            ("$level", level), ("$experience", experience), ("$id", RequireUserId(userId)));
        return update.ExecuteNonQuery() == 1;
    }

    /// <summary>Removes the account and everything kept for it (sessions, goods, settings, state); false when absent.</summary>
    public bool DeleteAccount(string userId)
    {
        if (!TryParseUserId(userId, out var id))
        {
            return false;
        }

        using var connection = Connect();
        using var delete = Command(connection, "DELETE FROM accounts WHERE id = $id;", ("$id", id));
        return delete.ExecuteNonQuery() == 1;
    }

    /// <summary>Whether the player must pass an identity and age verification before signing in.</summary>
    public bool IsVerificationRequired(string userId)
    {
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT verification_required FROM accounts WHERE id = $id;", ("$id", RequireUserId(userId)));
        return select.ExecuteScalar() is long flag && flag != 0;
    }

    public void SetVerificationRequired(string userId, bool required)
    {
        using var connection = Connect();
        using var update = Command(connection,
            "UPDATE accounts SET verification_required = $flag WHERE id = $id;",
            ("$flag", required ? 1 : 0), ("$id", RequireUserId(userId)));
        update.ExecuteNonQuery();
    }

    private static Account? ReadAccount(SqliteConnection connection, string condition, object key) =>
        ReadAccount(connection, null, condition, key);

    private static Account? ReadAccount(SqliteConnection connection, SqliteTransaction? transaction, string condition, object key)
    {
        // The condition is one of two fixed texts chosen by the callers; the value is a parameter.
        using var select = Command(connection,
            "SELECT id, identity, level, experience, created_at FROM accounts WHERE " + condition + ";",
            ("$key", key));
        select.Transaction = transaction;
        using var reader = select.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }

        return new Account(
            FormatUserId(reader.GetInt64(0)),
            reader.GetString(1),
            reader.GetInt32(2),
            reader.GetInt64(3),
            DateTimeOffset.FromUnixTimeSeconds(reader.GetInt64(4)));
    }
}
