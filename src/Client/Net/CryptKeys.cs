using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using HashSha1 = System.Security.Cryptography.SHA1;

namespace Cardlume.Net;

/// <summary>
/// AES-256 key and IV derived from a password text, as the game and community servers derive them.
/// The derivation is the legacy PBKDF1-style SHA-1 scheme (100 iterations, output extended past one
/// digest by counter-prefixed hashes) including its IV quirk: the IV's first half repeats bytes 8..15
/// of the first output block instead of continuing where the key stopped. Both ends must produce the
/// same bytes, so none of this may be "fixed".
/// </summary>
internal sealed class CryptKeys
{
    private const int Iterations = 100;

    // Session keys change with every table visit; a handful of entries covers the passwords that are
    // live at one time (session key, access token, community key) and keeps few secrets in memory.
    private const int CacheCapacity = 16;

    private static readonly ConcurrentDictionary<string, CryptKeys> Cache = new(StringComparer.Ordinal);

    private CryptKeys(byte[] key, byte[] iv)
    {
        Key = key;
        IV = iv;
    }

    /// <summary>32 bytes. Shared by every caller of the same password: never write to it.</summary>
    public byte[] Key { get; }

    /// <summary>16 bytes. Shared by every caller of the same password: never write to it.</summary>
    public byte[] IV { get; }

    /// <summary>
    /// Key material for a password, derived once and then reused; the derivation costs about a hundred
    /// SHA-1 rounds and the socket clients need it for every message. Safe on any thread.
    /// </summary>
    public static CryptKeys For(string password)
    {
        ArgumentNullException.ThrowIfNull(password);
        if (Cache.TryGetValue(password, out var known))
        {
            return known;
        }

        var derived = Derive(password);
        if (Cache.Count >= CacheCapacity)
        {
            Cache.Clear();
        }

        return Cache.GetOrAdd(password, derived);
    }

    /// <summary>Runs the whole derivation, bypassing the cache.</summary>
    public static CryptKeys Derive(string password)
    {
        ArgumentNullException.ThrowIfNull(password);
        var secret = new UTF8Encoding(false).GetBytes(password);
        var salt = Encoding.ASCII.GetBytes(password.Length.ToString(CultureInfo.InvariantCulture));

        var seed = new byte[secret.Length + salt.Length];
        secret.CopyTo(seed, 0);
        salt.CopyTo(seed, secret.Length);

        // B1 = H(P || S), B(k+1) = H(Bk), stopping at B(iterations - 1); the first output block is the
        // iterations-th hash.
        var baseValue = HashSha1.HashData(seed);
        for (var i = 2; i < Iterations; i++)
        {
            baseValue = HashSha1.HashData(baseValue);
        }

        var t0 = HashSha1.HashData(baseValue);
        var t1 = CounterBlock(1, baseValue);
        var t2 = CounterBlock(2, baseValue);

        var key = new byte[32];
        t0.CopyTo(key, 0);
        Array.Copy(t1, 0, key, 20, 12);

        var iv = new byte[16];
        Array.Copy(t0, 8, iv, 0, 8);
        Array.Copy(t2, 0, iv, 8, 8);

        return new CryptKeys(key, iv);
    }

    private static byte[] CounterBlock(int counter, byte[] baseValue)
    {
        var prefix = Encoding.ASCII.GetBytes(counter.ToString(CultureInfo.InvariantCulture));
        var input = new byte[prefix.Length + baseValue.Length];
        prefix.CopyTo(input, 0);
        baseValue.CopyTo(input, prefix.Length);
        return HashSha1.HashData(input);
    }
}
