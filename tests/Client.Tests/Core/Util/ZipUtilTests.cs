/*
 * Checks ZipUtil's raw deflate reader, its record splitter and its writer. Inflated data is a run
 * of records, each a two-byte length with the low byte first, followed by that many bytes.
 * Prepared streams are compared with records rebuilt here, damaged ones must end in
 * InvalidDataException, and the platform's own deflate output must inflate back. Size limits apply
 * to the inflated bytes, not to the input.
 */
using System.IO.Compression;
using System.Text;
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Util;

public class ZipUtilTests
{
    /// <summary>
    /// Must match the contents of the prepared streams byte for byte. The lengths 2, 0, 256 and 258
    /// include an empty record and two that need the high length byte.
    /// </summary>
    private static byte[][] MixedRecords() =>
    [
        "AB"u8.ToArray(),
        [],
        Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(),
        Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("deal seat 3: 7H 7D; raise 1200 ", 9))[..258]),
    ];

    /// <summary>
    /// Rebuilds the records of the prepared dynamic stream by formula, so a change here breaks the
    /// comparison. For i = 1 the record is "seat 1 raise 7919;" written twice.
    /// </summary>
    private static byte[][] ActionRecords()
    {
        string[] acts = ["fold", "call", "raise", "check", "allin"];
        return Enumerable.Range(0, 60)
            .Select(i => Encoding.ASCII.GetBytes(string.Concat(
                Enumerable.Repeat($"seat {i % 6} {acts[i * 7 % 5]} {i * 7919 % 100000};", 1 + i % 4))))
            .ToArray();
    }

    /// <summary>
    /// The first value only labels the case in the test output.
    /// </summary>
    public static TheoryData<string, byte[], byte[][]> Streams => new()
    {
        { "fixed Huffman", ZipFixtures.Records, MixedRecords() },
        { "stored", ZipFixtures.RecordsStored, MixedRecords() },
        { "dynamic Huffman", ZipFixtures.ActionRecords, ActionRecords() },
        { "record then empty record", ZipFixtures.TwoRecords, ["AB"u8.ToArray(), []] },
        { "nothing inflated", ZipFixtures.NoBytes, [] },
    };

    [Theory]
    [MemberData(nameof(Streams))]
    public void DecompressDataList_splits_zlib_output_into_its_records(string _, byte[] deflated, byte[][] expected)
    {
        var records = ZipUtil.DecompressDataList(deflated);

        Assert.Equal(expected, records);
    }

    /// <summary>
    /// The low bits of the first byte hold the final flag and the block type: 0x07 is final with
    /// reserved type 3. In the stored case, length 2 needs the complement 0xFFFD but finds 0. The
    /// last case asks for a copy from one byte back before anything has been written.
    /// </summary>
    public static TheoryData<string, byte[]> BadInput => new()
    {
        { "no bytes at all", [] },
        { "record runs past the end", ZipFixtures.RecordPastEnd },
        { "a single length byte left", ZipFixtures.LengthCutOff },
        { "reserved block type", [0x07, 0x00] },
        { "stored length not matching its complement", [0x01, 0x02, 0x00, 0x00, 0x00, 0x41, 0x42] },
        { "distance before the start", [0x03, 0x02, 0x00] },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void Bad_input_is_reported_as_invalid_data(string _, byte[] data)
    {
        Assert.Throws<InvalidDataException>(() => ZipUtil.DecompressDataList(data));
    }

    [Theory]
    [InlineData("fixed Huffman")]
    [InlineData("stored")]
    [InlineData("dynamic Huffman")]
    public void A_stream_cut_anywhere_before_its_end_is_reported(string kind)
    {
        var full = kind switch
        {
            "fixed Huffman" => ZipFixtures.Records,
            "stored" => ZipFixtures.RecordsStored,
            _ => ZipFixtures.ActionRecords,
        };

        // Tries each shorter prefix, from no bytes up to one byte missing; the full stream is left
        // out because it is valid.
        for (var length = 0; length < full.Length; length++)
        {
            var cut = full[..length];
            Assert.Throws<InvalidDataException>(() => ZipUtil.Decompress(cut));
        }
    }

    [Fact]
    public void Bytes_after_the_final_block_are_ignored()
    {
        byte[] trailing = [.. ZipFixtures.TwoRecords, 0xDE, 0xAD];

        // Length 2 with its two bytes, then length 0: the two added bytes leave no trace.
        Assert.Equal(new byte[] { 2, 0, 0x41, 0x42, 0, 0 }, ZipUtil.Decompress(trailing));
    }

    [Fact]
    public void Inflated_size_is_bounded()
    {
        var inflatedLength = ZipUtil.Decompress(ZipFixtures.ActionRecords).Length;

        // The bound is inclusive: the exact size passes and one byte less throws, for the record
        // splitter too.
        Assert.Equal(inflatedLength, ZipUtil.Decompress(ZipFixtures.ActionRecords, inflatedLength).Length);
        Assert.Throws<InvalidDataException>(() => ZipUtil.Decompress(ZipFixtures.ActionRecords, inflatedLength - 1));
        Assert.Throws<InvalidDataException>(() => ZipUtil.DecompressDataList(ZipFixtures.ActionRecords, inflatedLength - 1));
    }

    [Fact]
    public void A_small_stream_of_zeros_cannot_inflate_past_the_public_bound()
    {
        var bomb = ZipUtil.Compress(new byte[ZipUtil.MaxInflatedBytes + 1]);

        // The input is far smaller than its output, so a check on the compressed length alone
        // would not stop it.
        Assert.True(bomb.Length < 64 * 1024);
        Assert.Throws<InvalidDataException>(() => ZipUtil.Decompress(bomb));
    }

    [Theory]
    [InlineData(CompressionLevel.NoCompression)]
    [InlineData(CompressionLevel.Fastest)]
    [InlineData(CompressionLevel.Optimal)]
    [InlineData(CompressionLevel.SmallestSize)]
    public void Platform_deflate_output_of_many_blocks_inflates_back(CompressionLevel level)
    {
        // Text-like runs mixed with noise: long matches, short matches and literals across blocks.
        var random = new Random(12345);
        // Larger than the 65,535 bytes a stored block can hold, so even the uncompressed level
        // needs several blocks.
        var data = new byte[300_000];
        for (var i = 0; i < data.Length; i++)
        {
            // About one byte in eight is noise; the rest repeats a 21-character phrase and gives
            // the compressor matches to find.
            data[i] = random.Next(8) == 0 ? (byte)random.Next(256) : (byte)"seat call raise fold "[i % 21];
        }

        using var output = new MemoryStream();
        // The inner stream must be disposed before the output is read, since that writes the final
        // block; leaveOpen keeps the memory stream open for it.
        using (var deflate = new DeflateStream(output, level, leaveOpen: true))
        {
            deflate.Write(data);
        }

        Assert.Equal(data, ZipUtil.Decompress(output.ToArray()));
    }

    [Fact]
    public void Compress_writes_raw_deflate_that_inflates_back()
    {
        var data = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("카드 replay 42 ", 500)));

        var deflated = ZipUtil.Compress(data);

        Assert.NotEqual(0x78, deflated[0]); // no zlib header
        Assert.Equal(data, ZipUtil.Decompress(deflated));
        // Compressing nothing still gives a complete stream, which holds no records. Passing no
        // bytes at all is an error instead.
        Assert.Empty(ZipUtil.DecompressDataList(ZipUtil.Compress([])));
    }
}
