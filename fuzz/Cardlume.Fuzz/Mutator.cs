namespace Cardlume.Fuzz;

/// <summary>
/// Deterministic byte-level mutations of a sample (bit flips, interesting values, cuts, repeats,
/// inserts and splices), so that a run without an instrumenting fuzzer still reaches past the first
/// checks of each parser. The same seed gives the same input.
/// </summary>
public static class Mutator
{
    private static readonly byte[] Interesting = [0x00, 0x01, 0x7F, 0x80, 0xFF, 0x22, 0x2C, 0x0A, 0x7C, 0x5C, 0x7B, 0x5B];

    public static byte[] Mutate(byte[] sample, ulong seed, int maxLength = 4096)
    {
        var random = new Random((int)(seed ^ (seed >> 32)));
        var data = new List<byte>(sample);
        int steps = 1 + random.Next(8);
        for (int s = 0; s < steps; s++)
        {
            int at = data.Count == 0 ? 0 : random.Next(data.Count);
            switch (random.Next(9))
            {
                case 0 when data.Count > 0:
                    data[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1 when data.Count > 0:
                    data[at] = Interesting[random.Next(Interesting.Length)];
                    break;
                case 2 when data.Count > 0:
                    data[at] = (byte)random.Next(256);
                    break;
                case 3:
                    data.RemoveRange(at, Math.Min(data.Count - at, 1 + random.Next(16)));
                    break;
                case 4:
                    data.Insert(at, (byte)random.Next(256));
                    break;
                case 5 when data.Count > 0:
                    // Repeat a slice: long runs, deep nesting, many fields.
                    int length = Math.Min(data.Count - at, 1 + random.Next(32));
                    var slice = data.GetRange(at, length);
                    for (int r = random.Next(1, 16); r > 0 && data.Count < maxLength; r--)
                    {
                        data.InsertRange(at, slice);
                    }
                    break;
                case 6 when data.Count > 3:
                    // A 16- or 32-bit little-endian field set to an extreme.
                    int value = random.Next(4) switch { 0 => -1, 1 => int.MaxValue, 2 => int.MinValue, _ => random.Next(data.Count * 2 + 8) };
                    int width = random.Next(2) == 0 ? 2 : 4;
                    for (int b = 0; b < width && at + b < data.Count; b++)
                    {
                        data[at + b] = (byte)(value >> (8 * b));
                    }
                    break;
                case 7:
                    data.RemoveRange(at, data.Count - at);
                    break;
                default:
                    if (data.Count > 1)
                    {
                        // Move a slice elsewhere.
                        int from = random.Next(data.Count);
                        int count = Math.Min(data.Count - from, 1 + random.Next(24));
                        data.InsertRange(random.Next(data.Count), data.GetRange(from, count));
                    }
                    break;
            }
        }
        if (data.Count > maxLength)
        {
            data.RemoveRange(maxLength, data.Count - maxLength);
        }
        return [.. data];
    }
}
