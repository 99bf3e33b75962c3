using Cardlume.LocalServer.GameHost;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

public class FrameDecoderTests
{
    private static readonly byte[] Stream =
    [
        .. RawGameClient.Frame(2003, [1, 2, 3, 4, 5]),
        .. RawGameClient.Frame(2001, []),
        .. RawGameClient.Frame(2004, Enumerable.Range(0, 40).Select(i => (byte)i).ToArray()),
    ];

    public static TheoryData<string, int[]> Chunkings => new()
    {
        { "all in one read", [Stream.Length] },
        { "byte by byte", Enumerable.Repeat(1, Stream.Length).ToArray() },
        { "header split after two bytes", [2, Stream.Length - 2] },
        { "first frame across three reads", [3, 4, Stream.Length - 7] },
        { "second frame's header with the first frame", [11, Stream.Length - 11] },
    };

    [Theory]
    [MemberData(nameof(Chunkings))]
    public void Frames_come_out_whole_and_in_order_however_the_bytes_arrive(string name, int[] chunks)
    {
        Assert.NotEmpty(name);
        var decoder = new FrameDecoder(1024);
        var frames = new List<DecodedFrame>();
        var offset = 0;
        foreach (var size in chunks)
        {
            decoder.Append(Stream.AsSpan(offset, size));
            offset += size;
            while (decoder.TryRead(out var frame))
            {
                frames.Add(frame);
            }
        }

        Assert.Equal([(ushort)2003, (ushort)2001, (ushort)2004], frames.Select(f => f.MessageId));
        Assert.Equal([1, 2, 3, 4, 5], frames[0].Body);
        Assert.Empty(frames[1].Body);
        Assert.Equal(40, frames[2].Body.Length);
        Assert.Equal(0, decoder.Pending);
    }

    [Fact]
    public void A_partial_frame_is_held_until_its_last_byte()
    {
        var decoder = new FrameDecoder(1024);
        var frame = RawGameClient.Frame(2003, [9, 9, 9]);

        decoder.Append(frame.AsSpan(0, frame.Length - 1));
        Assert.False(decoder.TryRead(out _));

        decoder.Append(frame.AsSpan(frame.Length - 1));
        Assert.True(decoder.TryRead(out var whole));
        Assert.Equal([9, 9, 9], whole.Body);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(5000)]
    public void An_oversized_frame_is_reported_once_and_skipped(int chunkSize)
    {
        byte[] stream =
        [
            .. RawGameClient.Header(3000, 2003),
            .. new byte[3000],
            .. RawGameClient.Frame(2001, [7]),
        ];
        var decoder = new FrameDecoder(100);
        var frames = new List<DecodedFrame>();
        for (var offset = 0; offset < stream.Length; offset += chunkSize)
        {
            decoder.Append(stream.AsSpan(offset, Math.Min(chunkSize, stream.Length - offset)));
            while (decoder.TryRead(out var frame))
            {
                frames.Add(frame);
            }
        }

        Assert.Equal(2, frames.Count);
        Assert.True(frames[0].Oversized);
        Assert.Equal(3000, frames[0].DeclaredLength);
        Assert.False(frames[1].Oversized);
        Assert.Equal((ushort)2001, frames[1].MessageId);
        Assert.Equal([7], frames[1].Body);
    }

    /// <summary>Reads of a stream with a 3,000-byte frame over the 100-byte limit between good frames: where each read ends.</summary>
    public static TheoryData<string, int[]> OversizedChunkings => new()
    {
        { "all in one read, with the frames around it", [3_000 + 4 + 5 + 5] },
        { "header alone, then the skip spans several reads", [5, 4, 1000, 1000, 1000, 5] },
        { "the skip ends inside the read that holds the next frame", [5, 4 + 2_999, 1 + 5] },
        { "byte by byte", [.. Enumerable.Repeat(1, 3_000 + 4 + 5 + 5)] },
        { "the header split and the next frame cut", [5, 2, 2 + 3_000 + 2, 3] },
    };

    [Theory]
    [MemberData(nameof(OversizedChunkings))]
    public void An_oversized_frame_is_skipped_by_its_length_and_the_frames_around_it_still_read(string name, int[] chunks)
    {
        Assert.NotEmpty(name);
        byte[] stream = [.. RawGameClient.Frame(2002, [1]), .. RawGameClient.Header(3000, 2003), .. new byte[3000], .. RawGameClient.Frame(2001, [7])];
        Assert.Equal(stream.Length, chunks.Sum());
        var decoder = new FrameDecoder(100);

        var frames = Decode(decoder, stream, chunks);

        Assert.Equal([(ushort)2002, (ushort)2003, (ushort)2001], frames.Select(frame => frame.MessageId));
        Assert.Equal([false, true, false], frames.Select(frame => frame.Oversized));
        Assert.Equal([7], frames[2].Body);
        Assert.Equal(0, decoder.Pending);
    }

    [Fact]
    public void The_bytes_of_an_oversized_frame_are_dropped_as_they_arrive_and_never_held()
    {
        var decoder = new FrameDecoder(100);
        decoder.Append(RawGameClient.Header(60_000, 2003));
        Assert.True(decoder.TryRead(out var oversized) && oversized.Oversized);

        decoder.Append(new byte[30_000]);
        Assert.Equal(0, decoder.Pending);
        decoder.Append([.. new byte[30_000], .. RawGameClient.Frame(2001, [7])]);

        Assert.Equal(5, decoder.Pending);
        Assert.True(decoder.TryRead(out var next));
        Assert.Equal([7], next.Body);
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void A_body_of_exactly_the_limit_is_read_and_one_byte_more_is_oversized(int length, bool oversized)
    {
        var decoder = new FrameDecoder(100);
        byte[] stream = [.. RawGameClient.Frame(2003, new byte[length]), .. RawGameClient.Frame(2001, [7])];

        var frames = Decode(decoder, stream, [stream.Length]);

        Assert.Equal(oversized, frames[0].Oversized);
        Assert.Equal(oversized ? 0 : length, frames[0].Body.Length);
        Assert.Equal([7], frames[1].Body);
    }

    [Fact]
    public void A_frame_much_larger_than_the_first_buffer_comes_out_whole_from_many_small_reads()
    {
        var body = Enumerable.Range(0, 60_000).Select(i => (byte)(i * 31)).ToArray();
        byte[] stream = [.. RawGameClient.Frame(2004, body), .. RawGameClient.Frame(2001, [7])];
        var decoder = new FrameDecoder(ushort.MaxValue);

        var frames = Decode(decoder, stream, [.. Enumerable.Repeat(7, stream.Length / 7), stream.Length % 7]);

        Assert.Equal(body, frames[0].Body);
        Assert.Equal([7], frames[1].Body);
    }

    [Fact]
    public void Writing_takes_a_body_of_65535_bytes_and_refuses_one_more()
    {
        var frame = FrameDecoder.Encode(2003, new byte[ushort.MaxValue]);

        Assert.Equal(ushort.MaxValue + FrameDecoder.HeaderSize, frame.Length);
        Assert.Equal(ushort.MaxValue, BitConverter.ToUInt16(frame, 0));
        Assert.Throws<ArgumentException>(() => FrameDecoder.Encode(2003, new byte[ushort.MaxValue + 1]));
    }

    private static List<DecodedFrame> Decode(FrameDecoder decoder, byte[] stream, int[] chunks)
    {
        var frames = new List<DecodedFrame>();
        var offset = 0;
        foreach (var size in chunks)
        {
            decoder.Append(stream.AsSpan(offset, size));
            offset += size;
            while (decoder.TryRead(out var frame))
            {
                frames.Add(frame);
            }
        }

        return frames;
    }
}
