using System.Security.Cryptography;
using System.Text;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// Keeps password-derived values out of the store: only a salted PBKDF2 digest of each is written
/// (16 bytes of salt followed by 32 bytes of digest), and a value is checked against it in constant
/// time. Every check costs exactly one digest, whatever is wrong (no verifier, a damaged one, an
/// empty secret), so that the time a refusal takes tells nothing about why.
/// </summary>
internal static class SecretVerifier
{
    private const int SaltLength = 16;
    private const int DigestLength = 32;
    private const int Iterations = 20_000;

    [ThreadStatic]
    private static int t_digests;

    /// <summary>A verifier that no secret matches, to check against when there is none.</summary>
    public static byte[] Absent { get; } = RandomNumberGenerator.GetBytes(SaltLength + DigestLength);

    /// <summary>Digests computed on the calling thread so far (checks are synchronous, so a caller can count its own).</summary>
    internal static int DigestsOnThisThread => t_digests;

    public static byte[] Create(string secret)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltLength);
        return [.. salt, .. Digest(secret, salt)];
    }

    public static bool Matches(byte[]? verifier, string? secret)
    {
        var usable = verifier is { Length: SaltLength + DigestLength };
        var against = usable ? verifier! : Absent;
        var digest = Digest(secret ?? string.Empty, against.AsSpan(0, SaltLength).ToArray());
        var equal = CryptographicOperations.FixedTimeEquals(digest, against.AsSpan(SaltLength));
        return equal && usable && !string.IsNullOrEmpty(secret);
    }

    private static byte[] Digest(string secret, byte[] salt)
    {
        t_digests++;
        return Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(secret), salt, Iterations, HashAlgorithmName.SHA256, DigestLength);
    }
}
