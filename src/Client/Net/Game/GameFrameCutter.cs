using System.Buffers.Binary;

namespace Cardlume.Net;

/// <summary>
/// Cuts the received byte stream of one connection into frames: a 16-bit little-endian body length, a
/// 16-bit little-endian message id, then the body. Bytes of an incomplete frame wait for the next read.
/// One cutter belongs to one connection, so bytes left over when a connection ends never become the
/// start of the next connection's stream. Used by the connection's read completions only, which never
/// overlap.
/// </summary>
internal sealed class GameFrameCutter
{
    private byte[] _receivedBuffer = new byte[8192];
    private int _count;

    /// <summary>Bytes held that are not yet cut into frames.</summary>
    public int BufferedCount => Volatile.Read(ref _count);

    public void Append(ReadOnlySpan<byte> bytes)
    {
        if (_count + bytes.Length > _receivedBuffer.Length)
        {
            Array.Resize(ref _receivedBuffer, Math.Max(_receivedBuffer.Length * 2, _count + bytes.Length));
        }
        bytes.CopyTo(_receivedBuffer.AsSpan(_count));
        Volatile.Write(ref _count, _count + bytes.Length);
    }

    /// <summary>
    /// Takes the next complete frame from the front of the buffer: its message id and a copy of its body.
    /// False when no complete frame is held.
    /// </summary>
    public bool TryCut(out ushort messageId, out byte[] body)
    {
        messageId = 0;
        body = [];
        if (_count < GameServerIO.HEADER_SIZE)
        {
            return false;
        }
        int length = BinaryPrimitives.ReadUInt16LittleEndian(_receivedBuffer);
        int frameLength = GameServerIO.HEADER_SIZE + length;
        if (_count < frameLength)
        {
            return false;
        }
        messageId = BinaryPrimitives.ReadUInt16LittleEndian(_receivedBuffer.AsSpan(2));
        body = _receivedBuffer.AsSpan(GameServerIO.HEADER_SIZE, length).ToArray();
        int rest = _count - frameLength;
        Buffer.BlockCopy(_receivedBuffer, frameLength, _receivedBuffer, 0, rest);
        Volatile.Write(ref _count, rest);
        return true;
    }

    /// <summary>A whole frame of a message id and a body; the length field holds the body's low 16 bits.</summary>
    public static byte[] Frame(ushort messageId, ReadOnlySpan<byte> body)
    {
        var frame = new byte[GameServerIO.HEADER_SIZE + body.Length];
        BinaryPrimitives.WriteUInt16LittleEndian(frame, (ushort)body.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(2), messageId);
        body.CopyTo(frame.AsSpan(GameServerIO.HEADER_SIZE));
        return frame;
    }
}
