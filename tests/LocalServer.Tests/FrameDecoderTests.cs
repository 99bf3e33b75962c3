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
}
