using System.Buffers.Binary;

namespace Cardlume.LocalServer.GameHost;

/// <summary>
/// Cuts the received byte stream into frames: a 16-bit little-endian body length (the bytes after
/// the 4-byte header), a 16-bit little-endian message id, the body. Bytes are kept until a frame is
/// whole, so a frame may arrive in any number of reads and one read may hold several frames. A
/// length over the limit is reported once and its bytes are discarded as they arrive, which keeps
/// the memory held per connection bounded.
/// </summary>
internal sealed class FrameDecoder
{
    public const int HeaderSize = 4;

    private readonly int _maxBodyLength;
    private byte[] _buffer = new byte[1024];
    private int _count;
    private int _skip;

    public FrameDecoder(int maxBodyLength)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBodyLength);
        _maxBodyLength = maxBodyLength;
    }

    /// <summary>Bytes held that do not yet make a whole frame.</summary>
    public int Pending => _count;

    /// <summary>A frame has begun and not ended: its bytes are held, or an oversized one is still being skipped.</summary>
    public bool InFrame => _count > 0 || _skip > 0;

    public void Append(ReadOnlySpan<byte> data)
    {
        // Skipped bytes come first in the stream: held bytes are dropped by TryRead before new ones.
        if (_skip > 0 && _count == 0)
        {
            var dropped = Math.Min(_skip, data.Length);
            _skip -= dropped;
            data = data[dropped..];
        }

        if (data.IsEmpty)
        {
            return;
        }

        if (_count + data.Length > _buffer.Length)
        {
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _count + data.Length));
        }

        data.CopyTo(_buffer.AsSpan(_count));
        _count += data.Length;
    }

    public bool TryRead(out DecodedFrame frame)
    {
        frame = default;
        if (_skip > 0)
        {
            var dropped = Math.Min(_skip, _count);
            Consume(dropped);
            _skip -= dropped;
            if (_skip > 0)
            {
                return false;
            }
        }

        if (_count < HeaderSize)
        {
            return false;
        }

        int length = BinaryPrimitives.ReadUInt16LittleEndian(_buffer);
        var id = BinaryPrimitives.ReadUInt16LittleEndian(_buffer.AsSpan(2));
        if (length > _maxBodyLength)
        {
            Consume(HeaderSize);
            _skip = length;
            frame = new DecodedFrame(id, [], true, length);
            return true;
        }

        if (_count < HeaderSize + length)
        {
            return false;
        }

        var body = _buffer.AsSpan(HeaderSize, length).ToArray();
        Consume(HeaderSize + length);
        frame = new DecodedFrame(id, body, false, length);
        return true;
    }

    /// <summary>Writes one frame; bodies longer than 65,535 bytes cannot be framed.</summary>
    public static byte[] Encode(ushort messageId, ReadOnlySpan<byte> body)
    {
        if (body.Length > ushort.MaxValue)
        {
            throw new ArgumentException($"A body of {body.Length} bytes does not fit a frame.", nameof(body));
        }

        var frame = new byte[HeaderSize + body.Length];
        BinaryPrimitives.WriteUInt16LittleEndian(frame, (ushort)body.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(2), messageId);
        body.CopyTo(frame.AsSpan(HeaderSize));
        return frame;
    }

    private void Consume(int n)
    {
        if (n == 0)
        {
            return;
        }

        Buffer.BlockCopy(_buffer, n, _buffer, 0, _count - n);
        _count -= n;
    }
}
