using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using HashSha1 = System.Security.Cryptography.SHA1;
using HashSha256 = System.Security.Cryptography.SHA256;

namespace Cardlume.Net;

/// <summary>
/// Body cipher of the game-server and community-server sockets, and the hash and text-cipher encodings
/// of the account screens. Holds no key: every password, key or token comes in as an argument, and
/// none of them is ever logged. All members are safe to call from any thread at the same time.
/// </summary>
/// <remarks>
/// Cipher texts are bare AES-CBC output (no header, IV or tag). Decryption failures (wrong length,
/// bad padding, which is the usual sign of a wrong key, and bad Base64 in the text forms) are raised
/// from the <c>Decrypt*</c> members; the <c>TryDecrypt*</c> members report the same failures as
/// <c>false</c> and never throw for bad cipher input.
/// </remarks>
public static class Crypt
{
    private static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>AES-256-CBC with PKCS#7 of the body; n bytes give 16 × (n / 16 + 1) bytes.</summary>
    public static byte[] EncryptBytes(byte[] body, string password)
    {
        ArgumentNullException.ThrowIfNull(body);
        var keys = CryptKeys.For(password);
        using var aes = Aes.Create();
        aes.Key = keys.Key;
        return aes.EncryptCbc(body, keys.IV, PaddingMode.PKCS7);
    }

    /// <summary>Reverses <see cref="EncryptBytes"/>.</summary>
    /// <exception cref="CryptographicException">The length is not a multiple of 16 or the padding is wrong.</exception>
    public static byte[] DecryptBytes(byte[] cipher, string password)
    {
        ArgumentNullException.ThrowIfNull(cipher);
        var keys = CryptKeys.For(password);
        using var aes = Aes.Create();
        aes.Key = keys.Key;
        return aes.DecryptCbc(cipher, keys.IV, PaddingMode.PKCS7);
    }

    /// <summary><see cref="DecryptBytes"/> that reports a bad cipher text as <c>false</c>.</summary>
    public static bool TryDecryptBytes(byte[] cipher, string password, [NotNullWhen(true)] out byte[]? plain)
    {
        try
        {
            plain = DecryptBytes(cipher, password);
            return true;
        }
        catch (CryptographicException)
        {
            plain = null;
            return false;
        }
    }

    /// <summary>Base64 of the body cipher of the text's UTF-16LE bytes.</summary>
    public static string EncryptString(string plain, string password)
    {
        ArgumentNullException.ThrowIfNull(plain);
        return Convert.ToBase64String(EncryptBytes(Encoding.Unicode.GetBytes(plain), password));
    }

    /// <summary>Reverses <see cref="EncryptString"/>.</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The cipher text is malformed or the password is wrong.</exception>
    public static string DecryptString(string base64, string password)
    {
        ArgumentNullException.ThrowIfNull(base64);
        return Encoding.Unicode.GetString(DecryptBytes(Convert.FromBase64String(base64), password));
    }

    /// <summary><see cref="DecryptString"/> that reports bad input as <c>false</c>.</summary>
    public static bool TryDecryptString(string base64, string password, [NotNullWhen(true)] out string? plain)
    {
        try
        {
            plain = DecryptString(base64, password);
            return true;
        }
        catch (Exception e) when (e is CryptographicException or FormatException)
        {
            plain = null;
            return false;
        }
    }

    /// <summary>
    /// AES-128-CBC of the text's UTF-8 bytes, as Base64. The key text's UTF-8 bytes, cut or zero-filled
    /// to 16, are both key and IV.
    /// </summary>
    public static string Encrypt(string plain, string key)
    {
        ArgumentNullException.ThrowIfNull(plain);
        var keyBytes = ShortKey(key);
        using var aes = Aes.Create();
        aes.Key = keyBytes;
        return Convert.ToBase64String(aes.EncryptCbc(Utf8.GetBytes(plain), keyBytes, PaddingMode.PKCS7));
    }

    /// <summary>Reverses <see cref="Encrypt"/>.</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The cipher text is malformed or the key is wrong.</exception>
    public static string Decrypt(string base64, string key)
    {
        ArgumentNullException.ThrowIfNull(base64);
        var keyBytes = ShortKey(key);
        using var aes = Aes.Create();
        aes.Key = keyBytes;
        return Utf8.GetString(aes.DecryptCbc(Convert.FromBase64String(base64), keyBytes, PaddingMode.PKCS7));
    }

    /// <summary><see cref="Decrypt"/> that reports bad input as <c>false</c>.</summary>
    public static bool TryDecrypt(string base64, string key, [NotNullWhen(true)] out string? plain)
    {
        try
        {
            plain = Decrypt(base64, key);
            return true;
        }
        catch (Exception e) when (e is CryptographicException or FormatException)
        {
            plain = null;
            return false;
        }
    }

    /// <summary>Upper-case hex of the SHA-1 of the text's UTF-8 bytes (40 characters).</summary>
    public static string SHA1(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Convert.ToHexString(HashSha1.HashData(Utf8.GetBytes(text)));
    }

    /// <summary>Upper-case hex of the SHA-256 of the text's UTF-8 bytes (64 characters).</summary>
    public static string SHA256(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Convert.ToHexString(HashSha256.HashData(Utf8.GetBytes(text)));
    }

    /// <summary>The 20-byte SHA-1 of the data followed by the salt.</summary>
    public static byte[] SHA1(byte[] data, byte[] salt)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(salt);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA1);
        hash.AppendData(data);
        hash.AppendData(salt);
        return hash.GetHashAndReset();
    }

    /// <summary>SHA-1 of the body salted with the UTF-8 bytes of the key text followed by the secret text.</summary>
    public static byte[] MakeHash(string key, byte[] body, string secret)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(secret);
        return SHA1(body, Utf8.GetBytes(key + secret));
    }

    private static byte[] ShortKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var bytes = new byte[16];
        var source = Utf8.GetBytes(key);
        Array.Copy(source, bytes, Math.Min(source.Length, bytes.Length));
        return bytes;
    }
}
