using System.IO.Compression;

namespace Cardlume.Core;

/// <summary>
/// Raw DEFLATE data (no zlib or gzip header or trailer) of the replay screens, and its split into
/// records of a 16-bit little-endian length followed by that many bytes.
/// </summary>
/// <remarks>
/// Every failure (data that is not a complete raw DEFLATE stream, including empty input; inflated
/// data above <see cref="MaxInflatedBytes"/>; a record that runs past the end) is raised as
/// <see cref="InvalidDataException"/> and nothing partial is returned.
/// </remarks>
public static class ZipUtil
{
    /// <summary>
    /// Upper bound of inflated data. A replay is well under a megabyte; the bound keeps a few
    /// kilobytes of hostile input from inflating into gigabytes.
    /// </summary>
    public const int MaxInflatedBytes = 16 * 1024 * 1024;

    /// <summary>Inflates raw DEFLATE data completely into a new array.</summary>
    /// <exception cref="InvalidDataException">The data is not a complete raw DEFLATE stream or inflates past the bound.</exception>
    public static byte[] Decompress(byte[] data) => Decompress(data, MaxInflatedBytes);

    /// <summary>Deflates into raw DEFLATE data.</summary>
    public static byte[] Compress(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length == 0)
        {
            // The platform's deflater writes no bytes at all for empty input, which is not a stream;
            // this is the single empty final block that other deflaters write.
            return [0x03, 0x00];
        }

        using var output = new MemoryStream();
        using (var deflate = new DeflateStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            deflate.Write(data);
        }

        return output.ToArray();
    }

    /// <summary>Inflates, then splits into the length-prefixed records in order.</summary>
    /// <exception cref="InvalidDataException">Inflating fails, or a record or its length runs past the end.</exception>
    public static List<byte[]> DecompressDataList(byte[] data) => DecompressDataList(data, MaxInflatedBytes);

    /// <summary>Inflates raw DEFLATE data completely, failing past the given bound (a reader with a limit of its own passes it).</summary>
    /// <exception cref="InvalidDataException">The data is not a complete raw DEFLATE stream or inflates past the bound.</exception>
    public static byte[] Decompress(byte[] data, int limit)
    {
        ArgumentNullException.ThrowIfNull(data);
        return RawInflater.Inflate(data, limit);
    }

    internal static List<byte[]> DecompressDataList(byte[] data, int limit)
    {
        var inflated = Decompress(data, limit);
        var records = new List<byte[]>();
        var offset = 0;
        while (offset < inflated.Length)
        {
            if (offset + 2 > inflated.Length)
            {
                throw new InvalidDataException($"Record length cut off at offset {offset} of {inflated.Length}.");
            }

            var length = inflated[offset] | (inflated[offset + 1] << 8);
            offset += 2;
            if (offset + length > inflated.Length)
            {
                throw new InvalidDataException(
                    $"Record of {length} bytes at offset {offset - 2} runs past the end ({inflated.Length} bytes).");
            }

            records.Add(inflated.AsSpan(offset, length).ToArray());
            offset += length;
        }

        return records;
    }
}
