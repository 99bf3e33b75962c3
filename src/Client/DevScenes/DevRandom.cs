using System.Globalization;

namespace Cardlume.DevScenes;

/// <summary>The random values the developer scenes fabricate: amounts over many orders of magnitude and short ids.</summary>
public static class DevRandom
{
    /// <summary>The whole part of 10 raised to (u x 9 + k), u a uniform fraction: from 10^k up to 10^(k + 9).</summary>
    public static long Money(int k) => (long)Math.Pow(10, Random.Shared.NextDouble() * 9 + k);

    /// <summary>A random card: suit 1 to 4 times 100 plus rank 1 to 13 (the ace always written with rank 1).</summary>
    public static Quenzor.Protocol.CardType CardCode()
    {
        int suit = 1 + (int)(4 * Random.Shared.NextDouble());
        int rank = 1 + (int)(13 * Random.Shared.NextDouble());
        return (Quenzor.Protocol.CardType)(suit * 100 + rank);
    }

    /// <summary>A random id from 0 to 9998, as text.</summary>
    public static string Id() => ((int)(Random.Shared.NextDouble() * 9999)).ToString(CultureInfo.InvariantCulture);
}
