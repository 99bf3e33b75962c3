using System.Security.Cryptography;
using System.Text;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// Keeps password-derived values out of the store: only a salted PBKDF2 digest of each is written
/// (16 bytes of salt followed by 32 bytes of digest), and a value is checked against it in constant time.
/// </summary>
internal static class SecretVerifier
{
    private const int SaltLength = 16;
    private const int DigestLength = 32;
    private const int Iterations = 20_000;

    public static byte[] Create(string secret)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltLength);
        return [.. salt, .. Digest(secret, salt)];
    }

    public static bool Matches(byte[]? verifier, string? secret)
    {
        if (verifier is null || verifier.Length != SaltLength + DigestLength || string.IsNullOrEmpty(secret))
        {
            return false;
        }

        var digest = Digest(secret, verifier.AsSpan(0, SaltLength).ToArray());
        return CryptographicOperations.FixedTimeEquals(digest, verifier.AsSpan(SaltLength));
    }

    private static byte[] Digest(string secret, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(secret), salt, Iterations, HashAlgorithmName.SHA256, DigestLength);
}
