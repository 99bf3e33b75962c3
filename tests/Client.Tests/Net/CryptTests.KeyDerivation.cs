/*
 * Pins how a password becomes an AES key and IV, checking CryptKeys.Derive against fixed vectors
 * and against the framework's PasswordDeriveBytes. A further test fixes how the two outputs
 * overlap. The last one runs Crypt's password-based calls on many threads and compares them with
 * ciphers that EncryptWith builds straight from derived keys.
 */
using System.Security.Cryptography;
using System.Text;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net;

public partial class CryptTests
{
    // Vectors computed outside .NET (Python hashlib from the written derivation rule).
    [Theory]
    [InlineData("Q7x!pLm2z",
        "6860B522341E338BEAD7240D01023C8CB9D0A903B220148A2CC7896EBE91EA2B", "EAEB30BBD31642B050E2C015770633F3")]
    [InlineData("0123456789",
        "C61065AFEC62D7467AEDA8A3413753D200C7EBD8DC93D6D136F4597C1568EE76", "7AEDA8A3413753D2941233ACC1FB08D0")]
    [InlineData(SessionKey,
        "922C4B8FB47B8C7A8109DCF692F0A02F40669240D6A8869188D6EB9F2B086E94", "81220CCADE14D2BBB96B6C850F7735FB")]
    [InlineData("카드\U0001F0A1key",
        "778BF69D6F036A08D561062BBD47F175710E7AFF8848D1FF42DB65799CC232DF", "D5EDA0198F9BA96F5419DB052340BF15")]
    [InlineData("",
        "D5EE47EDBA90E6D15E03B9F94335CBD16C11EEB818ACE1D2381224D64BB9F384", "5E28B78EE9AB94F287DF645458A3E89F")]
    public void Derivation_matches_fixed_vectors(string password, string keyHex, string ivHex)
    {
        var keys = CryptKeys.Derive(password);

        Assert.Equal(keyHex, Convert.ToHexString(keys.Key));
        Assert.Equal(ivHex, Convert.ToHexString(keys.IV));
    }

    public static TheoryData<string> OraclePasswords => new()
    {
        "",
        "a",
        "Q7x!pLm2z",
        "0123456789",
        SessionKey,
        "카드\U0001F0A1key",
        "비밀번호",
        new string('x', 150),
    };

    // The framework's legacy derivation is the scheme the servers were built on; it is an independent
    // implementation of the same bytes, salt "length in UTF-16 units" as the servers pass it.
    [Theory]
    [MemberData(nameof(OraclePasswords))]
    public void Derivation_agrees_with_the_framework_legacy_derivation(string password)
    {
#pragma warning disable SYSLIB0041
        // The salt is the decimal text of password.Length, so the password with two Hangul
        // letters, one surrogate pair and "key" has length 2 + 2 + 3 and salt "7".
        using var oracle = new PasswordDeriveBytes(password, Encoding.ASCII.GetBytes(password.Length.ToString()), "SHA1", 100);
#pragma warning restore SYSLIB0041
        // Key before IV, on one instance: GetBytes carries state between calls. 32 bytes take one
        // 20-byte SHA-1 block and 12 bytes of the next, and the IV depends on what that leaves
        // behind.
        var expectedKey = oracle.GetBytes(32);
        var expectedIv = oracle.GetBytes(16);

        var keys = CryptKeys.Derive(password);

        Assert.Equal(expectedKey, keys.Key);
        Assert.Equal(expectedIv, keys.IV);
    }

    [Fact]
    public void Iv_repeats_the_middle_of_the_first_block_not_the_tail_of_the_second()
    {
        var keys = CryptKeys.Derive(SessionKey);

        // For SessionKey, key bytes 8 to 15 are 8109DCF692F0A02F, and the IV begins with the same
        // eight bytes.
        Assert.Equal(keys.Key[8..16], keys.IV[..8]);
    }

    [Fact]
    public void Cached_keys_from_many_threads_give_the_same_bytes_as_a_fresh_derivation()
    {
        // More passwords than the cache keeps, so entries are evicted while other threads read them.
        var passwords = Enumerable.Range(0, 64).Select(i => $"{SessionKey[..30]}{i:D6}").ToArray();
        var body = Encoding.UTF8.GetBytes("heartbeat and action bodies");
        // Computed on one thread before the parallel run and without Crypt, so a wrong cached
        // entry cannot also spoil the expected value.
        var expected = passwords.Select(p => EncryptWith(CryptKeys.Derive(p), body)).ToArray();

        var failures = 0;
        // 64 passwords times 20 gives 1280 rounds, and n modulo 64 brings each password back 20
        // times.
        Parallel.For(0, passwords.Length * 20, new ParallelOptions { MaxDegreeOfParallelism = 8 }, n =>
        {
            var i = n % passwords.Length;
            var cipher = Crypt.EncryptBytes(body, passwords[i]);
            if (!cipher.AsSpan().SequenceEqual(expected[i])
                || !Crypt.DecryptBytes(cipher, passwords[i]).AsSpan().SequenceEqual(body))
            {
                // Several threads may fail at once, so a plain increment could lose counts.
                Interlocked.Increment(ref failures);
            }
        });

        Assert.Equal(0, failures);
    }

    private static byte[] EncryptWith(CryptKeys keys, byte[] body)
    {
        using var aes = Aes.Create();
        aes.Key = keys.Key;
        return aes.EncryptCbc(body, keys.IV, PaddingMode.PKCS7);
    }
}
