/*
 * Fixes the observable behaviour of Crypt: password-based encryption of bytes and strings, the
 * AES-128 variant that takes key text, and the SHA-1, SHA-256 and salted hashes. Encryption tests
 * compare with a known cipher and then decrypt it again, so a change made alike to both directions
 * still fails. Failure tests pair each throwing call with its Try counterpart, which must return
 * false for the same input.
 */
using System.Security.Cryptography;
using System.Text;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net;

public partial class CryptTests
{
    private const string SessionKey = "3f2504e0-4f89-11d3-9a0c-0305e82c3301";

    // Bodies 00 01 02 ... of the given length under the 36-character session key; vectors made with
    // OpenSSL from independently derived key and IV.
    [Theory]
    [InlineData(0, "DA52D6DA8FC5B0DDB19AB320CCB5C359")]
    [InlineData(15, "9AEEF3DAFD61FE6225CA8468804DE924")]
    [InlineData(16, "E1254C9CDE1328E99515B8F6411BF8B44CF6FAE6EC6AB6CDA4A55F3256592091")]
    public void EncryptBytes_matches_fixed_vectors_and_decrypts_back(int length, string cipherHex)
    {
        // Lengths 0, 15 and 16 surround the padding edge: PKCS7 adds a whole block to an empty or
        // full-block body, so 0 and 15 give 16 cipher bytes and 16 gives 32.
        var body = Enumerable.Range(0, length).Select(i => (byte)i).ToArray();

        var cipher = Crypt.EncryptBytes(body, SessionKey);

        Assert.Equal(cipherHex, Convert.ToHexString(cipher));
        Assert.Equal(body, Crypt.DecryptBytes(cipher, SessionKey));
    }

    [Theory]
    [InlineData(1, 16)]
    [InlineData(17, 32)]
    [InlineData(31, 32)]
    [InlineData(32, 48)]
    [InlineData(1000, 1008)]
    public void Cipher_length_is_the_next_whole_block(int length, int cipherLength)
    {
        var body = new byte[length];
        Random.Shared.NextBytes(body);

        var cipher = Crypt.EncryptBytes(body, "0123456789");

        // The length is (length / 16 + 1) * 16 in integer arithmetic: 1000 gives 63 * 16 = 1008,
        // and an exact 32 still grows to 48.
        Assert.Equal(cipherLength, cipher.Length);
        Assert.Equal(body, Crypt.DecryptBytes(cipher, "0123456789"));
    }

    /// <summary>
    /// The wrong-key case is noticed only through its padding, and a wrong key can by chance leave
    /// valid padding. Fixed text and passwords make the outcome the same on each run; after
    /// changing any of them, check that decryption still fails.
    /// </summary>
    public static TheoryData<string, byte[]> BadCiphers => new()
    {
        { "empty", Array.Empty<byte>() },
        { "partial block", new byte[15] },
        { "block and a byte", new byte[17] },
        { "wrong key", Crypt.EncryptBytes(Encoding.UTF8.GetBytes("seat 3 raises"), "Q7x!pLm2z") },
    };

    [Theory]
    [MemberData(nameof(BadCiphers))]
    public void Bad_cipher_text_is_an_error_or_false_never_bytes(string _, byte[] cipher)
    {
        // ThrowsAny also accepts types derived from CryptographicException, so the test does not
        // depend on which one the platform raises.
        Assert.ThrowsAny<CryptographicException>(() => Crypt.DecryptBytes(cipher, SessionKey));
        Assert.False(Crypt.TryDecryptBytes(cipher, SessionKey, out var plain));
        Assert.Null(plain);
    }

    [Fact]
    public void EncryptString_is_base64_of_the_utf16_cipher()
    {
        var text = "안녕 table";

        var cipher = Crypt.EncryptString(text, SessionKey);

        // The 8 characters are 16 bytes in UTF-16, padded to 32, hence 44 Base64 characters. UTF-8
        // would need 12 bytes and give only 24.
        Assert.Equal("4rKwqf7pPiCtPR7f7GVpLRLHx8v9xAg52BQGOhdSVp8=", cipher);
        Assert.Equal(text, Crypt.DecryptString(cipher, SessionKey));
        Assert.True(Crypt.TryDecryptString(cipher, SessionKey, out var back));
        Assert.Equal(text, back);
    }

    [Fact]
    public void DecryptString_rejects_bad_base64_and_wrong_passwords()
    {
        Assert.Throws<FormatException>(() => Crypt.DecryptString("not base64!", SessionKey));
        // Bad Base64 raises FormatException rather than a cryptographic error, and the Try form
        // has to turn both kinds into false.
        Assert.False(Crypt.TryDecryptString("not base64!", SessionKey, out _));

        var cipher = Crypt.EncryptString("secret", SessionKey);
        Assert.False(Crypt.TryDecryptString(cipher, "0123456789", out var plain));
        Assert.Null(plain);
    }

    // AES-128 variant: the key text cut or zero-filled to 16 bytes is key and IV (OpenSSL vectors).
    [Theory]
    [InlineData("0123456789abcdefWXYZ", "XVswaZaVujgGbTuu4Uk+qx==")]
    [InlineData("0123456789abcdef", "XVswaZaVujgGbTuu4Uk+qx==")]
    [InlineData("abcde", "NoywZTK6UleJLzs+ZwZNrw==")]
    public void Encrypt_uses_the_first_16_key_bytes_as_key_and_iv(string key, string expected)
    {
        // In UTF-8 this is 6 + 9 = 15 bytes, which fits one block; UTF-16 would take 18 bytes and
        // two blocks. The 20-character key shares its vector with the 16-character one because
        // WXYZ is cut off.
        const string text = "hello 카지노";

        Assert.Equal(expected, Crypt.Encrypt(text, key));
        Assert.Equal(text, Crypt.Decrypt(expected, key));
    }

    [Fact]
    public void Decrypt_reports_a_wrong_key()
    {
        // The key differs from the vector's "abcde" in its last letter only.
        Assert.ThrowsAny<CryptographicException>(() => Crypt.Decrypt("NoywZTK6UleJLzs+ZwZNrw==", "abcdf"));
        Assert.False(Crypt.TryDecrypt("NoywZTK6UleJLzs+ZwZNrw==", "abcdf", out _));
        Assert.False(Crypt.TryDecrypt("%%%", "abcde", out _));
    }

    [Theory]
    [InlineData("", "DA39A3EE5E6B4B0D3255BFEF95601890AFD80709")]
    [InlineData("abc", "A9993E364706816ABA3E25717850C26C9CD0D89D")]
    [InlineData("비밀", "AB4DA86479E140BC395691C9DE974EB16A73BB3F")]
    public void SHA1_of_text_is_upper_case_hex_of_its_utf8_bytes(string text, string expected)
    {
        Assert.Equal(expected, Crypt.SHA1(text));
    }

    [Theory]
    [InlineData("", "E3B0C44298FC1C149AFBF4C8996FB92427AE41E4649B934CA495991B7852B855")]
    [InlineData("abc", "BA7816BF8F01CFEA414140DE5DAE2223B00361A396177A9CB410FF61F20015AD")]
    [InlineData("비밀", "00897C8F8B298FAE0A09BD61B233F37B30F9FC4954B1330A2361A8E9A25EDAD8")]
    public void SHA256_of_text_is_upper_case_hex_of_its_utf8_bytes(string text, string expected)
    {
        Assert.Equal(expected, Crypt.SHA256(text));
    }

    [Fact]
    public void MakeHash_salts_the_body_with_key_then_secret()
    {
        var body = new byte[] { 1, 2, 3 };

        var hash = Crypt.MakeHash("key", body, "secret");

        Assert.Equal("BB0C8BEA549782B2B9D443F8C2D114697003F419", Convert.ToHexString(hash));
        // Key and secret are joined without a separator, so the salt is the nine bytes of
        // "keysecret".
        Assert.Equal(hash, Crypt.SHA1(body, "keysecret"u8.ToArray()));
    }
}
