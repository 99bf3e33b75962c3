using System.Security.Cryptography;
using System.Text;
using Cardlume.LocalServer.Crypto;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// The forms in which the client sends passwords: the plain form (upper-case hex SHA-256 of the
/// password directly followed by a salt text), the login form (that SHA-256 hex directly followed by
/// the SHA-1 hex of the same text) and the cipher (the password's UTF-16LE bytes enciphered with the
/// key-text cipher, as Base64). The salt text is the user id for second passwords and the account
/// id for product accounts.
/// </summary>
internal static class PasswordForms
{
    public static string Plain(string password, string salt) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(password + salt)));

    public static string Login(string password, string salt)
    {
        var text = Encoding.UTF8.GetBytes(password + salt);
        return Convert.ToHexString(SHA256.HashData(text)) + Convert.ToHexString(SHA1.HashData(text));
    }

    /// <summary>The password carried by a cipher made with <paramref name="key"/>; false when it is not one.</summary>
    public static bool TryDecipher(string? cipher, string? key, out string password)
    {
        password = string.Empty;
        if (string.IsNullOrEmpty(cipher) || string.IsNullOrEmpty(key))
        {
            return false;
        }

        var bytes = new byte[cipher.Length];
        if (!Convert.TryFromBase64String(cipher, bytes, out var length))
        {
            return false;
        }

        using var body = new BodyCipher(key);
        if (!body.TryDecrypt(bytes.AsSpan(0, length), out var plain) || plain.Length % 2 != 0)
        {
            return false;
        }

        password = Encoding.Unicode.GetString(plain);
        return true;
    }

    /// <summary>Compares two hex forms without regard to letter case.</summary>
    public static bool SameForm(string? sent, string expected) =>
        sent is not null && string.Equals(sent, expected, StringComparison.OrdinalIgnoreCase);
}
