/*
 * Feeds the decoder pictures built in memory and checks the size and bytes that come back for a
 * whole PNG, a truncated one and bytes that are no picture. Png lays out the file and compresses
 * the rows, Chunk frames each part, and Crc32 gives the checksum that ends it.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Cardlume.Engine.Raylib.Tests;

public class RaylibImageDecoderTests
{
    private readonly RaylibImageDecoder _decoder = new();

    // Straight RGBA, rows from the top: red, half-transparent green / blue, transparent white.
    private static readonly byte[] Pixels =
    [
        255, 0, 0, 255, 0, 255, 0, 128,
        0, 0, 255, 255, 255, 255, 255, 0,
    ];

    [Fact]
    public void A_png_decodes_to_its_own_straight_pixels()
    {
        var image = _decoder.Decode(Png(2, 2, Pixels));

        Assert.NotNull(image);
        Assert.Equal((2, 2), (image.Width, image.Height));
        Assert.Equal(Pixels, image.Pixels);
    }

    [Fact]
    public void A_png_cut_off_after_its_header_keeps_its_size_and_stays_transparent()
    {
        var png = Png(2, 2, Pixels);

        // 41 bytes are the signature (8), the whole IHDR chunk (4 + 4 + 13 + 4 = 25) and the
        // length and type of IDAT (8): the size is known, but no pixel data follows.
        var image = _decoder.Decode(png.AsSpan(0, 41));

        Assert.NotNull(image);
        Assert.Equal((2, 2), (image.Width, image.Height));
        Assert.All(image.Pixels, value => Assert.Equal(0, value));
    }

    [Fact]
    public void Bytes_that_are_no_picture_decode_to_nothing() =>
        Assert.Null(_decoder.Decode(Encoding.ASCII.GetBytes("<html>not found</html>")));

    // A minimal PNG writer: 8-bit RGBA, every row with filter 0, one zlib stream.
    private static byte[] Png(int width, int height, byte[] rgba)
    {
        using var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            raw.WriteByte(0);
            raw.Write(rgba, y * width * 4, width * 4);
        }
        using var packed = new MemoryStream();
        // Disposed before the packed bytes are taken, because closing the stream writes the end of
        // the zlib data; leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            raw.Position = 0;
            raw.CopyTo(zlib);
        }
        // Width and height are big-endian; then bit depth 8 and colour type 6 (RGBA). The last
        // three bytes stay zero: standard compression and filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers type and data: IEND has length 0
    /// but a checksum over its four letters.
    /// </summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var body = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type).CopyTo(body, 0);
        data.CopyTo(body, 4);
        png.Write(body);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(body));
        png.Write(crc);
    }

    /// <summary>
    /// The bitwise CRC-32 that PNG uses, lowest bit first, starting from all ones and inverted at
    /// the end.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
            }
        }
        return ~crc;
    }
}
