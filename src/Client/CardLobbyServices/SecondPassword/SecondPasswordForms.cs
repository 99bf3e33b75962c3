namespace Cardlume.CardLobbyServices;

/// <summary>
/// The forms in which a typed second password leaves the device; the typed text itself never does. The hash is
/// the upper-case hex SHA-256 of the text directly followed by the player's user id, the cipher the Base64 text
/// cipher of it under the session's access token (the server reads it back to keep its own verifier), and the
/// login form the SHA-256 hex followed by the SHA-1 hex of the text directly followed by the account's user id.
/// </summary>
public static class SecondPasswordForms
{
    public static string Hash(string typed, string? userId) => Crypt.SHA256(typed + (userId ?? ""));

    public static string Cipher(string typed, string? accessToken) => Crypt.EncryptString(typed, accessToken ?? "");

    public static string Login(string typed, string? userId)
    {
        var text = typed + (userId ?? "");
        return Crypt.SHA256(text) + Crypt.SHA1(text);
    }
}
