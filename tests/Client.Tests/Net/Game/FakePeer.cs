using System.Buffers.Binary;
using System.Net.Sockets;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Net.Game;

/// <summary>The server side of one client connection: raw writes, and frames read with a guard time.</summary>
internal sealed class FakePeer : IDisposable
{
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(60);

    private readonly TcpClient _tcp;
    private readonly NetworkStream _stream;

    public FakePeer(TcpClient tcp)
    {
        _tcp = tcp;
        _tcp.NoDelay = true;
        _stream = tcp.GetStream();
    }

    public static byte[] Frame(ushort id, byte[] body)
    {
        var frame = new byte[4 + body.Length];
        BinaryPrimitives.WriteUInt16LittleEndian(frame, (ushort)body.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(2), id);
        body.CopyTo(frame, 4);
        return frame;
    }

    /// <summary>A frame whose body is enciphered with the key, as the server sends every message but 9000.</summary>
    public static byte[] Ciphered(MessageId id, byte[] plain, string key) => Frame((ushort)id, Crypt.EncryptBytes(plain, key));

    public void Write(byte[] bytes) => _stream.Write(bytes);

    /// <summary>The next frame, or null when the client closed the connection.</summary>
    public (ushort Id, byte[] Body)? ReadFrame()
    {
        var header = new byte[4];
        if (!ReadExactly(header))
        {
            return null;
        }
        var body = new byte[BinaryPrimitives.ReadUInt16LittleEndian(header)];
        if (!ReadExactly(body))
        {
            return null;
        }
        return (BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(2)), body);
    }

    /// <summary>The next frame, which must come, its body deciphered with the key.</summary>
    public (MessageId Id, byte[] Body) ReadCiphered(string key)
    {
        var frame = ReadFrame() ?? throw new InvalidOperationException("The client closed the connection.");
        return ((MessageId)frame.Id, Crypt.DecryptBytes(frame.Body, key));
    }

    /// <summary>The ids of the frames up to and including the first of <paramref name="marker"/>.</summary>
    public List<MessageId> ReadIdsThrough(MessageId marker)
    {
        var ids = new List<MessageId>();
        while (true)
        {
            var frame = ReadFrame() ?? throw new InvalidOperationException("The client closed the connection.");
            ids.Add((MessageId)frame.Id);
            if (frame.Id == (ushort)marker)
            {
                return ids;
            }
        }
    }

    /// <summary>True when the client has closed its side (everything it sent before is read and dropped).</summary>
    public bool IsClosedByClient()
    {
        while (true)
        {
            if (ReadFrame() is null)
            {
                return true;
            }
        }
    }

    public void Dispose() => _tcp.Dispose();

    private bool ReadExactly(byte[] buffer)
    {
        using var guard = new CancellationTokenSource(Guard);
        int read = 0;
        try
        {
            while (read < buffer.Length)
            {
                int count = _stream.ReadAsync(buffer.AsMemory(read), guard.Token).AsTask().GetAwaiter().GetResult();
                if (count == 0)
                {
                    return false;
                }
                read += count;
            }
        }
        catch (IOException)
        {
            return false;
        }
        return true;
    }
}
