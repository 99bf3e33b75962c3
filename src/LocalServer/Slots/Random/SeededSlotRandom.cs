namespace Cardlume.LocalServer.Slots.Random;

/// <summary>
/// A repeatable generator (xoshiro256**, seeded through SplitMix64) for tests, simulations and the
/// developer mode's seeded play. Never used for real play: its sequence follows from its seed.
/// </summary>
public sealed class SeededSlotRandom : ISlotRandom
{
    private ulong _s0, _s1, _s2, _s3;

    public SeededSlotRandom(ulong seed)
    {
        _s0 = SplitMix(ref seed);
        _s1 = SplitMix(ref seed);
        _s2 = SplitMix(ref seed);
        _s3 = SplitMix(ref seed);
    }

    /// <summary>A generator for one stream of a seed (a thread of a simulation, a player's n-th spin).</summary>
    public static SeededSlotRandom ForStream(ulong seed, ulong stream) => new(seed ^ (stream * 0x9E3779B97F4A7C15UL) ^ (stream << 17));

    public int Next(int bound)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bound, 1);
        // Lemire's multiply-and-reject: unbiased without a division in the usual case.
        var range = (uint)bound;
        var product = (ulong)NextUInt32() * range;
        var low = (uint)product;
        if (low < range)
        {
            var threshold = (0u - range) % range;
            while (low < threshold)
            {
                product = (ulong)NextUInt32() * range;
                low = (uint)product;
            }
        }

        return (int)(product >> 32);
    }

    private uint NextUInt32()
    {
        var result = RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 17;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 45);
        return (uint)(result >> 32);
    }

    private static ulong RotateLeft(ulong value, int count) => (value << count) | (value >> (64 - count));

    private static ulong SplitMix(ref ulong state)
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
