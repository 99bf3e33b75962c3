using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Cardlume.LocalServer.Tests.Support;

/// <summary>
/// The body cipher built on the platform's own legacy generator (PasswordDeriveBytes with SHA-1 and
/// 100 iterations, key drawn first and IV second), independent of the server's derivation.
/// </summary>
public static class OracleCipher
{
    public static (byte[] Key, byte[] Iv) Derive(string password)
    {
        var salt = Encoding.ASCII.GetBytes(password.Length.ToString(CultureInfo.InvariantCulture));
#pragma warning disable SYSLIB0041 // the legacy generator is the very rule under test
        using var generator = new PasswordDeriveBytes(password, salt, "SHA1", 100);
#pragma warning restore SYSLIB0041
        var key = generator.GetBytes(32);
        var iv = generator.GetBytes(16);
        return (key, iv);
    }

    public static byte[] Encrypt(byte[] plain, string password)
    {
        var (key, iv) = Derive(password);
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.EncryptCbc(plain, iv, PaddingMode.PKCS7);
    }

    public static byte[] Decrypt(byte[] cipherText, string password)
    {
        var (key, iv) = Derive(password);
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.DecryptCbc(cipherText, iv, PaddingMode.PKCS7);
    }
}
