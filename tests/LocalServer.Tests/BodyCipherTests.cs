/*
 * Checks the password-based body cipher in two ways: against pinned bytes and against
 * OracleCipher, a second implementation in the test support code. Key and IV derivation is covered
 * first, then encryption and decryption, then the inputs that must be turned down. Key and IV
 * follow from the password alone, which is why whole cipher texts can be pinned.
 */
using Cardlume.LocalServer.Crypto;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

public class BodyCipherTests
{
    // Pinned: the game client's cipher must produce exactly these bytes.
    [Theory]
    [InlineData("", "D5EE47EDBA90E6D15E03B9F94335CBD16C11EEB818ACE1D2381224D64BB9F384", "5E28B78EE9AB94F287DF645458A3E89F")]
    [InlineData("123456789", "9730E659062A5A3C5CDCD6356F7467192C9707BAED75105A001B525C7D99DADC", "5CDCD6356F74671955226981E6660BCE")]
    [InlineData("0123456789", "C61065AFEC62D7467AEDA8A3413753D200C7EBD8DC93D6D136F4597C1568EE76", "7AEDA8A3413753D2941233ACC1FB08D0")]
    [InlineData("0123456789abcdefghijklmnopqrstuvwxyz", "0CF87D75EA38B38EB100BC02D2A9774E3D086E15B5D7FEC069FC9DBCCABAADC6", "B100BC02D2A9774E8A70029C0E8774CA")]
    [InlineData("\uBE44\uBC00\uBC88\uD638\u00FC\uD83D\uDD11x", "154A1AFF00B2695F6524E552A965F248F77AD22F8D672762A916AE7F092A4333", "6536830909ADD102BEFDF10320707072")]
    public void Derivation_gives_the_pinned_key_and_iv(string password, string keyHex, string ivHex)
    {
        var material = BodyCipher.Derive(password);

        Assert.Equal(keyHex, Convert.ToHexString(material.Key));
        Assert.Equal(ivHex, Convert.ToHexString(material.Iv));
    }

    [Theory]
    [InlineData("")]
    [InlineData("123456789")]
    [InlineData("0123456789")]
    [InlineData("0123456789abcdefghijklmnopqrstuvwxyz")]
    [InlineData("\uBE44\uBC00\uBC88\uD638\u00FC\uD83D\uDD11x")]
    [InlineData("a password of some length that runs well past one hundred characters, so that the salt has three digits.")]
    public void Derivation_matches_the_platform_legacy_generator(string password)
    {
        // The expected values are computed at run time here, so passwords without pinned bytes can
        // be added, such as the long one that gives the salt a third digit.
        var (key, iv) = OracleCipher.Derive(password);

        var material = BodyCipher.Derive(password);

        Assert.Equal(key, material.Key);
        Assert.Equal(iv, material.Iv);
    }

    [Fact]
    public void Iv_repeats_bytes_8_to_15_of_the_first_block()
    {
        var material = BodyCipher.Derive("0123456789");

        // For "0123456789" the key's second eight bytes, 7AEDA8A3413753D2, are also the first
        // eight of the IV. A derivation that simply carried on after the 32 key bytes would fail
        // here.
        Assert.Equal(material.Key.AsSpan(8, 8).ToArray(), material.Iv.AsSpan(0, 8).ToArray());
    }

    // Body bytes 0, 1, 2 ... under the password "0123456789".
    [Theory]
    [InlineData(0, "9C560560FF80AF33A2E4C2F01ADCA4AE")]
    [InlineData(15, "97718C90BF6371EB1B1893E9786EE2EE")]
    [InlineData(16, "3D7380CF8301BAB08BC79F9421461DF2A80CF3EEDE0E16A240AA875DE77CCF75")]
    public void Bodies_encrypt_to_the_pinned_cipher_texts(int length, string cipherHex)
    {
        // Lengths 0, 15 and 16 sit around the 16-byte block. Padding is added even to a full
        // block, so 0 and 15 bytes give 16 bytes of cipher text, and 16 bytes give 32.
        var body = Enumerable.Range(0, length).Select(i => (byte)i).ToArray();

        var cipherText = BodyCipher.Encrypt(body, "0123456789");

        Assert.Equal(cipherHex, Convert.ToHexString(cipherText));
        Assert.True(BodyCipher.TryDecrypt(cipherText, "0123456789", out var plain));
        Assert.Equal(body, plain);
        // The second implementation must read the text too, since a matching mistake in Encrypt
        // and TryDecrypt would still survive a round trip.
        Assert.Equal(body, OracleCipher.Decrypt(cipherText, "0123456789"));
    }

    [Fact]
    public void Another_password_does_not_decipher()
    {
        var cipherText = BodyCipher.Encrypt("a table message"u8, "the right token");

        // Failure is reported through the return value, not by an exception. Both passwords are
        // fixed, so the outcome is the same on every run.
        Assert.False(BodyCipher.TryDecrypt(cipherText, "the wrong token", out _));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(17)]
    public void Texts_that_are_not_whole_blocks_do_not_decipher(int length)
    {
        // Zero is a multiple of 16 but is refused as well, because padding makes even an empty
        // body one block long.
        Assert.False(BodyCipher.TryDecrypt(new byte[length], "0123456789", out _));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(15, false)]
    [InlineData(16, true)]
    [InlineData(17, false)]
    [InlineData(31, false)]
    [InlineData(32, true)]
    public void Only_one_or_more_whole_blocks_can_be_a_cipher_text(int length, bool possible)
    {
        // The length test needs no password: 16 and 32 pass, while 0 and the lengths beside a
        // block edge do not.
        Assert.Equal(possible, BodyCipher.IsCipherTextLength(length));
    }
}
