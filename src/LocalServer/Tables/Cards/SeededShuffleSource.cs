namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// A repeatable order from a seed, for tests, simulations and developer mode: the same seed deals the
/// same cards. Never used for a table in ordinary play.
/// </summary>
public sealed class SeededShuffleSource(int seed) : IShuffleSource
{
    private readonly Random _random = new(seed);

    public int Next(int maxExclusive) => _random.Next(maxExclusive);
}
