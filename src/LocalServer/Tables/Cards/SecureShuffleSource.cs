using System.Security.Cryptography;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// The operating system's cryptographic generator: no player can predict the next card from the
/// cards already seen. Every table deals from this unless a developer asks for a fixed seed.
/// </summary>
public sealed class SecureShuffleSource : IShuffleSource
{
    public static SecureShuffleSource Instance { get; } = new();

    private SecureShuffleSource()
    {
    }

    public int Next(int maxExclusive) => RandomNumberGenerator.GetInt32(maxExclusive);
}
