using System.Security.Cryptography;
using System.Text;

namespace Cardlume.LocalServer.Tests.Support;

/// <summary>
/// The password forms a client sends, made here on the platform's own primitives: the plain form
/// (upper-case hex SHA-256 of the text), the login form (that followed by the upper-case hex SHA-1)
/// and the cipher (the text's UTF-16LE bytes under the key-text cipher, as Base64).
/// </summary>
public static class PasswordText
{
    public static string Plain(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    public static string Login(string text) =>
        Plain(text) + Convert.ToHexString(SHA1.HashData(Encoding.UTF8.GetBytes(text)));

    public static string Cipher(string text, string key) => Convert.ToBase64String(OracleCipher.Encrypt(Encoding.Unicode.GetBytes(text), key));
}
