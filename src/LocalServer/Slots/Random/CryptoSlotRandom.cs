using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Cardlume.LocalServer.Slots.Random;

/// <summary>
/// The operating system's cryptographic generator, the dealer's source outside developer seeding.
/// Bytes are taken in blocks per thread (one call to the generator serves many draws) and bounded
/// without bias by rejecting the bottom remainder of the 32-bit range.
/// </summary>
public sealed class CryptoSlotRandom : ISlotRandom
{
    private const int BlockBytes = 256;

    [ThreadStatic] private static byte[]? t_block;
    [ThreadStatic] private static int t_used;

    public static CryptoSlotRandom Shared { get; } = new();

    public int Next(int bound)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bound, 1);
        if (bound == 1)
        {
            return 0;
        }

        // Values from 2^32 mod bound upwards span a whole number of bounds, so their remainders are uniform.
        var range = (uint)bound;
        var threshold = (0u - range) % range;
        while (true)
        {
            var value = NextUInt32();
            if (value >= threshold)
            {
                return (int)(value % range);
            }
        }
    }

    private static uint NextUInt32()
    {
        var block = t_block ??= new byte[BlockBytes];
        if (t_used == 0 || t_used + sizeof(uint) > BlockBytes)
        {
            RandomNumberGenerator.Fill(block);
            t_used = 0;
        }

        var value = BinaryPrimitives.ReadUInt32LittleEndian(block.AsSpan(t_used));
        t_used += sizeof(uint);
        return value;
    }
}
