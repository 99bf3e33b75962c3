using System.Numerics;
using System.Runtime.InteropServices;

namespace Cardlume.Engine;

/// <summary>
/// A quick 64-bit hash of a draw's fields, so that two frames' draws that differ are told apart
/// without comparing their vertices; equal hashes are still compared field by field.
/// </summary>
internal static class DrawHash
{
    public const ulong Start = 0xcbf29ce484222325UL;

    private const ulong Prime = 0x100000001b3UL;

    public static ulong Add(ulong h, ulong value) => BitOperations.RotateLeft((h ^ value) * Prime, 29) ^ (value >> 32);

    public static ulong Add(ulong h, Rect r) =>
        Add(Add(h, Pair(r.X, r.Y)), Pair(r.Width, r.Height));

    public static ulong Add(ulong h, Vector2 a, Vector2 b) => Add(Add(h, Pair(a.X, a.Y)), Pair(b.X, b.Y));

    public static ulong Add(ulong h, Color c) => Add(Add(h, Pair(c.R, c.G)), Pair(c.B, c.A));

    public static ulong Add(ulong h, ReadOnlySpan<byte> bytes)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        for (int i = 0; i < words.Length; i++)
        {
            h = Add(h, words[i]);
        }
        for (int i = words.Length * sizeof(ulong); i < bytes.Length; i++)
        {
            h = Add(h, bytes[i]);
        }
        return Add(h, (ulong)bytes.Length);
    }

    private static ulong Pair(float a, float b) => BitConverter.SingleToUInt32Bits(a) | ((ulong)BitConverter.SingleToUInt32Bits(b) << 32);
}
