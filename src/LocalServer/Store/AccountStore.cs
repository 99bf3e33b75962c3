using Cardlume.LocalServer.Content;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// Accounts by sign-in identity, their seeding, level and experience, and the verification flag. Accounts are
/// created and seeded in one transaction, so that a process killed half-way leaves either no account or a complete
/// one. Accounts carry a "seeded" flag: one created without a seed (or by an older server that was killed between the
/// two steps) is seeded at its next sign-in. Every coin staked at a slot machine or a table earns experience (one
/// point per <see cref="Levels.CoinsPerExperience"/> coins); the experience kept is what has been reached in the
/// current level, and reaching a level's experience (<see cref="Levels.ExperienceFor"/>) goes up a level, keeps what
/// is left over and pays the new level's reward (<see cref="Levels.RewardFor"/>) into the player's coins, in the same
/// transaction as the play (<see cref="AddExperience"/>). At the top level no more experience is kept.
/// </summary>
public sealed class AccountStore : StoreSection
{
    internal AccountStore(StoreDatabase database)
        : base(database)
    {
    }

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

    internal static bool AccountExists(SqliteConnection connection, SqliteTransaction transaction, long user)
    {
        using var select = Command(connection, "SELECT 1 FROM accounts WHERE id = $user;", ("$user", user));
        select.Transaction = transaction;
        return select.ExecuteScalar() is not null;
    }

    internal static Account? ReadAccount(SqliteConnection connection, string condition, object key) =>
        ReadAccount(connection, null, condition, key);

    internal static Account? ReadAccount(SqliteConnection connection, SqliteTransaction? transaction, string condition, object key)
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

    /// <summary>
    /// The account of <paramref name="identity"/>, created when there is none; in the same transaction
    /// an account not yet seeded gets the seed <paramref name="seedFor"/> gives for it.
    /// </summary>
    public Account SignInAccount(string identity, Func<Account, AccountSeed> seedFor, out bool created)
    {
        ArgumentException.ThrowIfNullOrEmpty(identity);
        ArgumentNullException.ThrowIfNull(seedFor);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        using (var insert = Command(connection,
            "INSERT OR IGNORE INTO accounts (identity, created_at) VALUES ($identity, $now);",
            ("$identity", identity), ("$now", Now())))
        {
            insert.Transaction = transaction;
            created = insert.ExecuteNonQuery() == 1;
        }

        var account = ReadAccount(connection, transaction, "identity = $key", identity)
            ?? throw new InvalidOperationException("An account row vanished right after it was written.");
        SeedWhenUnseeded(connection, transaction, account, seedFor);
        transaction.Commit();
        return account;
    }

    /// <summary>Seeds the account when it has not been seeded yet; false when it does not exist.</summary>
    public bool EnsureSeeded(string userId, Func<Account, AccountSeed> seedFor)
    {
        ArgumentNullException.ThrowIfNull(seedFor);
        if (!TryParseUserId(userId, out var id))
        {
            return false;
        }

        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        if (ReadAccount(connection, transaction, "id = $key", id) is not { } account)
        {
            return false;
        }

        SeedWhenUnseeded(connection, transaction, account, seedFor);
        transaction.Commit();
        return true;
    }

    public bool IsSeeded(string userId)
    {
        using var connection = Connect();
        using var select = Command(connection, "SELECT seeded FROM accounts WHERE id = $id;", ("$id", RequireUserId(userId)));
        return select.ExecuteScalar() is long flag && flag != 0;
    }

    internal static void SeedWhenUnseeded(SqliteConnection connection, SqliteTransaction transaction, Account account, Func<Account, AccountSeed> seedFor)
    {
        var user = RequireUserId(account.UserId);
        using (var select = Command(connection, "SELECT seeded FROM accounts WHERE id = $id;", ("$id", user)))
        {
            select.Transaction = transaction;
            if (select.ExecuteScalar() is long flag && flag != 0)
            {
                return;
            }
        }

        var seed = seedFor(account);
        foreach (var goods in seed.Goods)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(goods.Delta);
            Execute(connection, transaction, "INSERT OR IGNORE INTO goods (user_id, kind, amount) VALUES ($user, $kind, $amount);",
                ("$user", user), ("$kind", GoodsStore.KindName(goods.Kind)), ("$amount", goods.Delta));
        }

        foreach (var (key, value) in seed.Settings)
        {
            Execute(connection, transaction, "INSERT OR IGNORE INTO settings (user_id, key, value) VALUES ($user, $key, $value);",
                ("$user", user), ("$key", key), ("$value", value));
        }

        foreach (var (key, value) in seed.State)
        {
            Execute(connection, transaction, "INSERT OR IGNORE INTO player_state (user_id, key, value) VALUES ($user, $key, $value);",
                ("$user", user), ("$key", key), ("$value", value));
        }

        if (seed.VerificationRequired)
        {
            Execute(connection, transaction, "UPDATE accounts SET verification_required = 1 WHERE id = $user;", ("$user", user));
        }

        if (seed.SecondPassword is { } password)
        {
            Execute(connection, transaction,
                "INSERT OR IGNORE INTO second_passwords (user_id, change_verifier, login_verifier) VALUES ($user, $change, $login);",
                ("$user", user), ("$change", SecretVerifier.Create(password.ChangeForm)), ("$login", SecretVerifier.Create(password.LoginForm)));
        }

        Execute(connection, transaction, "UPDATE accounts SET seeded = 1 WHERE id = $user;", ("$user", user));
    }


    internal static LevelProgress AddExperience(SqliteConnection connection, SqliteTransaction transaction, long user, long staked)
    {
        int level;
        long experience;
        using (var select = Command(connection, "SELECT level, experience FROM accounts WHERE id = $user;", ("$user", user)))
        {
            select.Transaction = transaction;
            using var reader = select.ExecuteReader();
            if (!reader.Read())
            {
                throw new InvalidOperationException($"No account {FormatUserId(user)}.");
            }

            level = reader.GetInt32(0);
            experience = reader.GetInt64(1);
        }

        var points = Levels.ExperienceOf(staked);
        if (points == 0 || level >= Levels.MaxLevel)
        {
            return new LevelProgress(level, experience, 0, 0);
        }

        experience = checked(experience + points);
        var gained = 0;
        long reward = 0;
        while (level < Levels.MaxLevel && experience >= Levels.ExperienceFor(level))
        {
            experience -= Levels.ExperienceFor(level);
            level++;
            gained++;
            reward = checked(reward + Levels.RewardFor(level));
        }

        if (level >= Levels.MaxLevel)
        {
            experience = 0;
        }

        Execute(connection, transaction, "UPDATE accounts SET level = $level, experience = $experience WHERE id = $user;",
            ("$level", level), ("$experience", experience), ("$user", user));
        if (reward > 0)
        {
            GoodsStore.WriteGoods(connection, transaction, user, GoodsKind.Coin, checked(GoodsStore.ReadGoods(connection, transaction, user, GoodsKind.Coin) + reward));
        }

        return new LevelProgress(level, experience, gained, reward);
    }
}
