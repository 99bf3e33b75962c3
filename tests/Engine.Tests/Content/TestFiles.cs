/*
 * Builds small binary inputs in memory, so tests need no sample files on disk. The picture builder
 * writes the PNG signature and passes each block to a chunk writer, which frames it with a length
 * and a checksum from the CRC routine. Sounds go through AudioClip and archives through
 * ZipArchive. The methods share no state, so they can be called in any order.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Cardlume.Engine.Tests.Content;

/// <summary>Small real files for tests: PNG pictures, WAV sounds, zip archives.</summary>
public static class TestFiles
{
    /// <summary>A valid RGBA PNG of the size, filled with one colour.</summary>
    public static byte[] Png(int width, int height)
    {
        using var output = new MemoryStream();
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and colour type 6 give four bytes per pixel. The last three header bytes
        // stay 0: standard compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(output, "IHDR", header);
        var raw = new byte[height * (1 + width * 4)];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Each row begins with a filter byte, left at 0 for no filter. At width 2 a row
                // takes 9 bytes, so pixel (1, 1) starts at 9 + 1 + 4 = 14.
                int at = y * (1 + width * 4) + 1 + x * 4;
                raw[at] = 200;
                raw[at + 3] = 255;
            }
        }
        using (var compressed = new MemoryStream())
        {
            // Must be closed before the bytes are taken, because closing writes the last
            // compressed data and the trailing checksum.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            {
                zlib.Write(raw);
            }
            Chunk(output, "IDAT", compressed.ToArray());
        }
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>A mono 16-bit WAV of the length at 8 kHz.</summary>
    public static byte[] Wav(double seconds, int frequency = 8000)
    {
        var samples = new short[(int)(seconds * frequency)];
        for (int i = 0; i < samples.Length; i++)
        {
            // A ramp from 0 to 4950 that restarts every 100 samples, well inside the 16-bit range.
            samples[i] = (short)(i % 100 * 50);
        }
        return new AudioClip("test", samples, 1, frequency).ToWav();
    }

    /// <summary>A zip archive with the entries in order, names taken as they are.</summary>
    public static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                // Closed at the end of each pass, since an archive in Create mode allows only one
                // open entry at a time.
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(bytes);
            }
        }
        return output.ToArray();
    }

    public static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    public static string Sha256(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data, so the
    /// two are joined before hashing.
    /// </summary>
    private static void Chunk(Stream output, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        output.Write(length);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        output.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        output.Write(crc);
    }

    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
            }
        }
        return ~crc;
    }
}
