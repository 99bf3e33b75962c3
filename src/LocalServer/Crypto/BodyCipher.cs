using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Cardlume.LocalServer.Crypto;

/// <summary>
/// The socket body cipher: AES-256-CBC with PKCS#7 padding, key and IV drawn from the legacy
/// SHA-1 password derivation that the game client uses. Cipher texts carry no header, IV or tag.
/// An instance keeps the derived key of one password, since each derivation costs about a hundred
/// SHA-1 rounds and a connection enciphers every message with the same password.
/// </summary>
public sealed class BodyCipher : IDisposable
{
    private const int Iterations = 100;
    private const int KeyLength = 32;
    private const int BlockLength = 16;

    private readonly Aes _aes;
    private readonly byte[] _iv;
    private readonly Lock _gate = new();

    public BodyCipher(string password)
    {
        var material = Derive(password);
        _aes = Aes.Create();
        _aes.Key = material.Key;
        _iv = material.Iv;
    }

    /// <summary>
    /// Derives key and IV from a password. The salt is the password's length in UTF-16 code units
    /// written as ASCII decimal digits. The base value is SHA-1 applied 99 times to the UTF-8 password
    /// followed by the salt; output block 0 is one more SHA-1 of it, block n (n ≥ 1) the SHA-1 of the
    /// digits of n followed by the base value. The key is block 0 and the first 12 bytes of block 1.
    /// The IV takes bytes 8 to 15 of block 0 again (the legacy generator hands out the wrong slice of
    /// its leftover buffer) followed by the first 8 bytes of block 2; servers and clients must agree on
    /// that quirk byte for byte.
    /// </summary>
    public static KeyMaterial Derive(string password)
    {
        ArgumentNullException.ThrowIfNull(password);
        var passwordBytes = Encoding.UTF8.GetBytes(password);
        var salt = Encoding.ASCII.GetBytes(password.Length.ToString(CultureInfo.InvariantCulture));

        var seed = new byte[passwordBytes.Length + salt.Length];
        passwordBytes.CopyTo(seed, 0);
        salt.CopyTo(seed, passwordBytes.Length);

        var baseValue = SHA1.HashData(seed);
        for (var i = 1; i < Iterations - 1; i++)
        {
            baseValue = SHA1.HashData(baseValue);
        }

        var block0 = SHA1.HashData(baseValue);
        var block1 = CountedBlock(1, baseValue);
        var block2 = CountedBlock(2, baseValue);

        var key = new byte[KeyLength];
        block0.CopyTo(key, 0);
        Array.Copy(block1, 0, key, block0.Length, KeyLength - block0.Length);

        var iv = new byte[BlockLength];
        Array.Copy(block0, 8, iv, 0, 8);
        Array.Copy(block2, 0, iv, 8, 8);

        CryptographicOperations.ZeroMemory(seed);
        CryptographicOperations.ZeroMemory(passwordBytes);
        return new KeyMaterial(key, iv);
    }

    /// <summary>Enciphers with a one-off derivation; a connection keeps an instance instead.</summary>
    public static byte[] Encrypt(ReadOnlySpan<byte> plain, string password)
    {
        using var cipher = new BodyCipher(password);
        return cipher.Encrypt(plain);
    }

    /// <summary>Deciphers with a one-off derivation; fails as <see cref="TryDecrypt"/> describes.</summary>
    public static bool TryDecrypt(ReadOnlySpan<byte> cipherText, string password, out byte[] plain)
    {
        using var cipher = new BodyCipher(password);
        return cipher.TryDecrypt(cipherText, out plain);
    }

    /// <summary>n plain bytes give 16 × (n / 16 + 1) cipher bytes.</summary>
    public byte[] Encrypt(ReadOnlySpan<byte> plain)
    {
        lock (_gate)
        {
            return _aes.EncryptCbc(plain, _iv, PaddingMode.PKCS7);
        }
    }

    /// <summary>Whether a text of this many bytes can be a cipher text of this scheme: one or more whole blocks.</summary>
    public static bool IsCipherTextLength(int length) => length > 0 && length % BlockLength == 0;

    /// <summary>
    /// False when the text cannot be a cipher text of this scheme (empty or not whole blocks) or its
    /// padding is wrong after deciphering, which is what a wrong password usually produces.
    /// </summary>
    public bool TryDecrypt(ReadOnlySpan<byte> cipherText, out byte[] plain)
    {
        plain = [];
        if (!IsCipherTextLength(cipherText.Length))
        {
            return false;
        }

        try
        {
            lock (_gate)
            {
                plain = _aes.DecryptCbc(cipherText, _iv, PaddingMode.PKCS7);
            }

            return true;
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    public void Dispose() => _aes.Dispose();

    private static byte[] CountedBlock(int n, byte[] baseValue)
    {
        var digits = Encoding.ASCII.GetBytes(n.ToString(CultureInfo.InvariantCulture));
        var input = new byte[digits.Length + baseValue.Length];
        digits.CopyTo(input, 0);
        baseValue.CopyTo(input, digits.Length);
        return SHA1.HashData(input);
    }
}
