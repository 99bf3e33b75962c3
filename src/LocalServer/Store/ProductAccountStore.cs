

namespace Cardlume.LocalServer.Store;

/// <summary>
/// Product accounts: accounts of this service's own, signed in with an account id and a password.
/// Each belongs to the person whose identity verification created it, and the store keeps only a
/// salted digest of the password's login form. The player account behind a product account has
/// the sign-in identity <see cref="ProductIdentityPrefix"/> followed by the account id in lower case.
/// </summary>
public sealed class ProductAccountStore : StoreSection
{
    internal ProductAccountStore(StoreDatabase database)
        : base(database)
    {
    }

    public const string ProductIdentityPrefix = "cardlume:";

    public bool ProductAccountExists(string accountId)
    {
        using var connection = Connect();
        using var select = Command(connection, "SELECT 1 FROM product_accounts WHERE account_id = $id;", ("$id", accountId));
        return select.ExecuteScalar() is not null;
    }

    /// <summary>
    /// Creates the product account and its player account, seeded with <paramref name="seedFor"/>'s seed
    /// in the same transaction when one is given; false when the id is taken.
    /// </summary>
    public bool TryCreateProductAccount(string accountId, string person, string loginForm, Func<Account, AccountSeed>? seedFor = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(accountId);
        ArgumentException.ThrowIfNullOrEmpty(person);
        ArgumentException.ThrowIfNullOrEmpty(loginForm);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        using (var taken = Command(connection, "SELECT 1 FROM product_accounts WHERE account_id = $id;", ("$id", accountId)))
        {
            taken.Transaction = transaction;
            if (taken.ExecuteScalar() is not null)
            {
                return false;
            }
        }

        long user;
        using (var insert = Command(connection,
            "INSERT INTO accounts (identity, created_at) VALUES ($identity, $now) RETURNING id;",
            ("$identity", ProductIdentityPrefix + accountId.ToLowerInvariant()), ("$now", Now())))
        {
            insert.Transaction = transaction;
            user = (long)insert.ExecuteScalar()!;
        }

        using (var insert = Command(connection,
            "INSERT INTO product_accounts (account_id, user_id, person, login_verifier) VALUES ($id, $user, $person, $verifier);",
            ("$id", accountId), ("$user", user), ("$person", person), ("$verifier", SecretVerifier.Create(loginForm))))
        {
            insert.Transaction = transaction;
            insert.ExecuteNonQuery();
        }

        if (seedFor is not null)
        {
            AccountStore.SeedWhenUnseeded(connection, transaction, AccountStore.ReadAccount(connection, transaction, "id = $key", user)!, seedFor);
        }

        transaction.Commit();
        return true;
    }

    /// <summary>The user id of the product account when <paramref name="loginForm"/> is its password's login form.</summary>
    public string? SignInProductAccount(string accountId, string? loginForm)
    {
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT user_id, login_verifier FROM product_accounts WHERE account_id = $id;", ("$id", accountId));
        using var reader = select.ExecuteReader();
        if (!reader.Read())
        {
            // The same one digest as a real check, so that timing does not tell which ids exist.
            SecretVerifier.Matches(SecretVerifier.Absent, loginForm);
            return null;
        }

        return SecretVerifier.Matches((byte[])reader.GetValue(1), loginForm) ? FormatUserId(reader.GetInt64(0)) : null;
    }

    /// <summary>The product account ids of one person, oldest first.</summary>
    public IReadOnlyList<string> GetProductAccountIds(string person)
    {
        var ids = new List<string>();
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT account_id FROM product_accounts WHERE person = $person ORDER BY user_id;", ("$person", person));
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            ids.Add(reader.GetString(0));
        }

        return ids;
    }

    /// <summary>Sets a new password; false unless the account exists and belongs to <paramref name="person"/>.</summary>
    public bool TryChangeProductPassword(string accountId, string person, string loginForm)
    {
        ArgumentException.ThrowIfNullOrEmpty(loginForm);
        using var connection = Connect();
        using var update = Command(connection,
            "UPDATE product_accounts SET login_verifier = $verifier WHERE account_id = $id AND person = $person;",
            ("$verifier", SecretVerifier.Create(loginForm)), ("$id", accountId), ("$person", person));
        return update.ExecuteNonQuery() == 1;
    }
}
