

namespace Cardlume.LocalServer.Store;

/// <summary>
/// The second password of an account. The client never sends the password itself but two forms
/// of it: the change form (sent to change or remove it) and the login form (sent with a sign-in);
/// the store keeps only salted digests of both.
/// </summary>
public sealed class SecondPasswordStore : StoreSection
{
    internal SecondPasswordStore(StoreDatabase database)
        : base(database)
    {
    }

    public void SetSecondPassword(string userId, string changeForm, string loginForm)
    {
        ArgumentException.ThrowIfNullOrEmpty(changeForm);
        ArgumentException.ThrowIfNullOrEmpty(loginForm);
        using var connection = Connect();
        using var upsert = Command(connection,
            "INSERT INTO second_passwords (user_id, change_verifier, login_verifier) VALUES ($user, $change, $login) " +
            "ON CONFLICT (user_id) DO UPDATE SET change_verifier = excluded.change_verifier, login_verifier = excluded.login_verifier;",
            ("$user", RequireUserId(userId)), ("$change", SecretVerifier.Create(changeForm)), ("$login", SecretVerifier.Create(loginForm)));
        upsert.ExecuteNonQuery();
    }

    public bool HasSecondPassword(string userId) => ReadPasswordVerifiers(userId) is not null;

    public bool CheckSecondPasswordChangeForm(string userId, string? changeForm) =>
        ReadPasswordVerifiers(userId) is { } verifiers && SecretVerifier.Matches(verifiers.Change, changeForm);

    public bool CheckSecondPasswordLoginForm(string userId, string? loginForm) =>
        ReadPasswordVerifiers(userId) is { } verifiers && SecretVerifier.Matches(verifiers.Login, loginForm);

    public void ClearSecondPassword(string userId)
    {
        using var connection = Connect();
        using var delete = Command(connection, "DELETE FROM second_passwords WHERE user_id = $user;", ("$user", RequireUserId(userId)));
        delete.ExecuteNonQuery();
    }

    private (byte[] Change, byte[] Login)? ReadPasswordVerifiers(string userId)
    {
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT change_verifier, login_verifier FROM second_passwords WHERE user_id = $user;",
            ("$user", RequireUserId(userId)));
        using var reader = select.ExecuteReader();
        return reader.Read() ? ((byte[])reader.GetValue(0), (byte[])reader.GetValue(1)) : null;
    }
}
