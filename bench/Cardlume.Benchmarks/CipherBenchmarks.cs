using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Cardlume.Net;

namespace Cardlume.Benchmarks;

/// <summary>
/// The socket body cipher against bare AES-256-CBC of the same bytes on one reused cipher object
/// with a fixed key and IV: the floor any AES-CBC body cipher can reach on this machine. The client's
/// key and IV come from its per-password cache, so what is left over is its own per-call work.
/// </summary>
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory, BenchmarkLogicalGroupRule.ByParams)]
[CategoriesColumn]
public class CipherBenchmarks
{
    public const string Encrypt = "Cipher encrypt";
    public const string Decrypt = "Cipher decrypt";

    private const string Password = "k9Xq2LmZ8wPv4RtY";

    private Aes _aes = null!;
    private byte[] _iv = null!;
    private byte[] _plain = null!;
    private byte[] _bareCipher = null!;
    private byte[] _clientCipher = null!;

    [Params(64, 512, 4096)]
    public int Bytes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(Bytes);
        _plain = new byte[Bytes];
        random.NextBytes(_plain);
        var key = new byte[32];
        random.NextBytes(key);
        _iv = new byte[16];
        random.NextBytes(_iv);
        _aes = Aes.Create();
        _aes.Key = key;
        _bareCipher = _aes.EncryptCbc(_plain, _iv, PaddingMode.PKCS7);
        // Also derives and caches the password's key and IV, as the first message of a session does.
        _clientCipher = Crypt.EncryptBytes(_plain, Password);
    }

    [GlobalCleanup]
    public void Cleanup() => _aes.Dispose();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Encrypt)]
    public byte[] BareAesEncrypt() => _aes.EncryptCbc(_plain, _iv, PaddingMode.PKCS7);

    [Benchmark]
    [BenchmarkCategory(Encrypt)]
    public byte[] CryptEncryptBytes() => Crypt.EncryptBytes(_plain, Password);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Decrypt)]
    public byte[] BareAesDecrypt() => _aes.DecryptCbc(_bareCipher, _iv, PaddingMode.PKCS7);

    [Benchmark]
    [BenchmarkCategory(Decrypt)]
    public byte[] CryptDecryptBytes() => Crypt.DecryptBytes(_clientCipher, Password);
}
