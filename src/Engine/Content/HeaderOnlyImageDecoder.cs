using System.Buffers.Binary;

namespace Cardlume.Engine;

/// <summary>
/// The decoder used without a window backend: it reads only the size from a PNG or JPEG header
/// and gives a transparent image of that size, which is all that layout and tests need.
/// </summary>
public sealed class HeaderOnlyImageDecoder : IImageDecoder
{
    /// <summary>Larger sides are refused rather than allocated.</summary>
    public const int MaxSide = 16384;

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public RgbaImage? Decode(ReadOnlySpan<byte> bytes) =>
        TryReadSize(bytes, out int width, out int height) ? new RgbaImage(width, height) : null;

    /// <summary>The picture's size from its PNG or JPEG header.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> bytes, out int width, out int height)
    {
        width = height = 0;
        if (bytes.Length >= 24 && bytes.StartsWith(PngSignature) && bytes.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            width = BinaryPrimitives.ReadInt32BigEndian(bytes.Slice(16, 4));
            height = BinaryPrimitives.ReadInt32BigEndian(bytes.Slice(20, 4));
        }
        else if (bytes.Length >= 4 && bytes[0] == 0xFF && bytes[1] == 0xD8)
        {
            ReadJpegSize(bytes, out width, out height);
        }
        return width is > 0 and <= MaxSide && height is > 0 and <= MaxSide;
    }

    private static void ReadJpegSize(ReadOnlySpan<byte> bytes, out int width, out int height)
    {
        width = height = 0;
        int i = 2;
        while (i + 4 <= bytes.Length)
        {
            if (bytes[i] != 0xFF)
            {
                return;
            }
            byte marker = bytes[i + 1];
            if (marker == 0xFF)
            {
                i++;
                continue;
            }
            if (marker is 0xD8 or 0x01 or (>= 0xD0 and <= 0xD7))
            {
                i += 2;
                continue;
            }
            int length = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(i + 2, 2));
            // Start-of-frame markers (baseline, progressive and the rarer kinds), not DHT, JPG or DAC.
            bool isFrame = marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
            if (isFrame && i + 9 <= bytes.Length)
            {
                height = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(i + 5, 2));
                width = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(i + 7, 2));
                return;
            }
            if (length < 2)
            {
                return;
            }
            i += 2 + length;
        }
    }
}
