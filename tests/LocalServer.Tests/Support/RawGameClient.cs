using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;

namespace Cardlume.LocalServer.Tests.Support;

/// <summary>A bare TCP peer of the game server speaking the frame layout byte by byte.</summary>
public sealed class RawGameClient : IAsyncDisposable
{
    public const ushort Heartbeat = 2001;
    public const ushort EnterGame = 2002;
    public const ushort ServerHeartbeat = 4001;
    public const ushort NotiError = 9000;

    // Only ends a read that nothing will answer: the frames come as soon as the server sends them, but on a machine
    // whose cores are busy with other work the server's threads may not run for many seconds.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(60);

    private readonly TcpClient _tcp;
    private readonly NetworkStream _stream;

    private RawGameClient(TcpClient tcp)
    {
        _tcp = tcp;
        _stream = tcp.GetStream();
    }

    /// <summary>Connects; a <paramref name="receiveBuffer"/> above 0 makes the socket's receive buffer that small.</summary>
    public static async Task<RawGameClient> ConnectAsync(int port, int receiveBuffer = 0)
    {
        var tcp = new TcpClient { NoDelay = true };
        if (receiveBuffer > 0)
        {
            tcp.ReceiveBufferSize = receiveBuffer;
        }

        await tcp.ConnectAsync("127.0.0.1", port);
        return new RawGameClient(tcp);
    }

    public static byte[] Frame(ushort id, ReadOnlySpan<byte> body)
    {
        var frame = new byte[4 + body.Length];
        BinaryPrimitives.WriteUInt16LittleEndian(frame, (ushort)body.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(2), id);
        body.CopyTo(frame.AsSpan(4));
        return frame;
    }

    public static byte[] Header(ushort declaredLength, ushort id)
    {
        var header = new byte[4];
        BinaryPrimitives.WriteUInt16LittleEndian(header, declaredLength);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), id);
        return header;
    }

    /// <summary>The enter-game body: session id bytes directly followed by the table enciphered with the access token.</summary>
    public static byte[] EnterGameBody(string sessionId, string accessToken, string? credential) =>
        [.. Encoding.UTF8.GetBytes(sessionId), .. OracleCipher.Encrypt(RawTables.EnterGame(credential), accessToken)];

    public async Task WriteAsync(params byte[][] pieces)
    {
        foreach (var piece in pieces)
        {
            await _stream.WriteAsync(piece);
            await _stream.FlushAsync();
        }
    }

    public Task SendAsync(ushort id, byte[] body) => WriteAsync(Frame(id, body));

    public Task SendCipheredAsync(ushort id, byte[] plain, string key) => SendAsync(id, OracleCipher.Encrypt(plain, key));

    public Task EnterAsync(string sessionId, string accessToken, string credential, ushort voice = 0) =>
        SendAsync(EnterGame, [.. Encoding.UTF8.GetBytes(sessionId), .. OracleCipher.Encrypt(RawTables.EnterGame(credential, voice), accessToken)]);

    /// <summary>The next frame, or null when the server closed the connection.</summary>
    public async Task<(ushort Id, byte[] Body)?> ReadFrameAsync()
    {
        using var guard = new CancellationTokenSource(Guard);
        var header = new byte[4];
        if (!await ReadExactlyAsync(header, guard.Token))
        {
            return null;
        }

        var body = new byte[BinaryPrimitives.ReadUInt16LittleEndian(header)];
        if (!await ReadExactlyAsync(body, guard.Token))
        {
            return null;
        }

        return (BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(2)), body);
    }

    /// <summary>The next frame, which must be there, its body deciphered with <paramref name="key"/>.</summary>
    public async Task<(ushort Id, byte[] Body)> ReadCipheredAsync(string key)
    {
        var frame = await ReadFrameAsync() ?? throw new InvalidOperationException("The server closed the connection.");
        return (frame.Id, OracleCipher.Decrypt(frame.Body, key));
    }

    /// <summary>The next frame must be a plain system error; gives its message.</summary>
    public async Task<string?> ReadErrorAsync()
    {
        var frame = await ReadFrameAsync() ?? throw new InvalidOperationException("The server closed the connection.");
        Assert.Equal(NotiError, frame.Id);
        return RawTables.ReadNotiError(frame.Body).Message;
    }

    /// <summary>True when the server ends the connection (end of stream or reset) without sending more.</summary>
    public async Task<bool> IsClosedByServerAsync()
    {
        using var guard = new CancellationTokenSource(Guard);
        var one = new byte[1];
        try
        {
            return await _stream.ReadAsync(one, guard.Token) == 0;
        }
        catch (IOException)
        {
            return true;
        }
    }

    public void ShutdownSend() => _tcp.Client.Shutdown(SocketShutdown.Send);

    public ValueTask DisposeAsync()
    {
        _tcp.Dispose();
        return ValueTask.CompletedTask;
    }

    private async Task<bool> ReadExactlyAsync(byte[] target, CancellationToken token)
    {
        try
        {
            await _stream.ReadExactlyAsync(target, token);
            return true;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
