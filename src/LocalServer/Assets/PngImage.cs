using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Cardlume.LocalServer.Assets;

/// <summary>Writes 8-bit RGB PNG files: a signature, IHDR, one IDAT of zlib data and IEND, each chunk with its CRC-32.</summary>
public static class PngImage
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>A PNG of <paramref name="pixels"/>, three bytes (red, green, blue) per pixel, rows top to bottom.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> pixels, CompressionLevel level = CompressionLevel.Fastest)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != width * height * 3)
        {
            throw new ArgumentException("The pixel data does not match the size.", nameof(pixels));
        }

        using var output = new MemoryStream();
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 2;
        WriteChunk(output, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            using (var zlib = new ZLibStream(compressed, level, leaveOpen: true))
            {
                var stride = width * 3;
                for (var y = 0; y < height; y++)
                {
                    zlib.WriteByte(0);
                    zlib.Write(pixels.Slice(y * stride, stride));
                }
            }

            WriteChunk(output, "IDAT", compressed.ToArray());
        }

        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>A small picture: a colour of the name with a lighter band across it, so pictures tell apart.</summary>
    public static byte[] Swatch(string name, int width, int height)
    {
        var seed = Seed(name);
        var (r, g, b) = ((byte)(64 + (seed & 0x7F)), (byte)(64 + ((seed >> 8) & 0x7F)), (byte)(64 + ((seed >> 16) & 0x7F)));
        var pixels = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            var band = y >= height / 3 && y < 2 * height / 3;
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 3;
                pixels[i] = band ? (byte)(r + 100) : r;
                pixels[i + 1] = band ? (byte)(g + 100) : g;
                pixels[i + 2] = band ? (byte)(b + 100) : b;
            }
        }

        return Encode(width, height, pixels, CompressionLevel.Optimal);
    }

    /// <summary>A picture of deterministic noise of the name; it does not compress, so its file is about 3 bytes per pixel.</summary>
    public static byte[] Noise(string name, int width, int height)
    {
        var state = (ulong)Seed(name) | 1UL << 63;
        var pixels = new byte[width * height * 3];
        for (var i = 0; i < pixels.Length; i += 8)
        {
            state ^= state << 13;
            state ^= state >> 7;
            state ^= state << 17;
            var chunk = BitConverter.GetBytes(state);
            chunk.AsSpan(0, Math.Min(8, pixels.Length - i)).CopyTo(pixels.AsSpan(i));
        }

        return Encode(width, height, pixels, CompressionLevel.Fastest);
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        output.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        var crc = Crc(Crc(0xFFFFFFFF, typeBytes), data) ^ 0xFFFFFFFF;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        output.Write(number);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var value in data)
        {
            crc = CrcTable[(crc ^ value) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }

    /// <summary>FNV-1a of the name: the same name gives the same picture on every run.</summary>
    private static uint Seed(string name)
    {
        var hash = 2166136261;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619;
        }

        return hash;
    }
}
