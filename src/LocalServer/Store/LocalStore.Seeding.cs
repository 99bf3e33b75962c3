using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// Accounts are created and seeded in one transaction, so that a process killed half-way leaves
/// either no account or a complete one. Accounts carry a "seeded" flag: one created without a seed
/// (or by an older server that was killed between the two steps) is seeded at its next sign-in.
/// </summary>
public sealed partial class LocalStore
{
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

    private static void SeedWhenUnseeded(SqliteConnection connection, SqliteTransaction transaction, Account account, Func<Account, AccountSeed> seedFor)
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
            Run(connection, transaction, "INSERT OR IGNORE INTO goods (user_id, kind, amount) VALUES ($user, $kind, $amount);",
                ("$user", user), ("$kind", KindName(goods.Kind)), ("$amount", goods.Delta));
        }

        foreach (var (key, value) in seed.Settings)
        {
            Run(connection, transaction, "INSERT OR IGNORE INTO settings (user_id, key, value) VALUES ($user, $key, $value);",
                ("$user", user), ("$key", key), ("$value", value));
        }

        foreach (var (key, value) in seed.State)
        {
            Run(connection, transaction, "INSERT OR IGNORE INTO player_state (user_id, key, value) VALUES ($user, $key, $value);",
                ("$user", user), ("$key", key), ("$value", value));
        }

        if (seed.VerificationRequired)
        {
            Run(connection, transaction, "UPDATE accounts SET verification_required = 1 WHERE id = $user;", ("$user", user));
        }

        if (seed.SecondPassword is { } password)
        {
            Run(connection, transaction,
                "INSERT OR IGNORE INTO second_passwords (user_id, change_verifier, login_verifier) VALUES ($user, $change, $login);",
                ("$user", user), ("$change", SecretVerifier.Create(password.ChangeForm)), ("$login", SecretVerifier.Create(password.LoginForm)));
        }

        Run(connection, transaction, "UPDATE accounts SET seeded = 1 WHERE id = $user;", ("$user", user));
    }

    private static void Run(SqliteConnection connection, SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
