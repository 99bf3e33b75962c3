using System.Net.Sockets;
using System.Text;

namespace Cardlume.Tests.Shared;

/// <summary>Writes a raw reply on the connection.</summary>
public sealed class LoopbackReply(TcpClient client)
{
    private readonly NetworkStream stream = client.GetStream();

    public Stream Stream => stream;

    /// <summary>Drops the connection at once (a reset, no answer): a network error for the client.</summary>
    public void Abort()
    {
        if (client.Client is { } socket)
        {
            socket.LingerState = new LingerOption(true, 0);
        }
        client.Close();
    }

    public async Task Send(int status, byte[] body, string contentType = "application/octet-stream", params (string Name, string Value)[] headers)
    {
        await SendHead(status, body.Length, contentType, headers);
        await stream.WriteAsync(body);
    }

    public Task Send(int status, string body, string contentType = "text/plain; charset=utf-8") =>
        Send(status, Encoding.UTF8.GetBytes(body), contentType);

    /// <summary>Announces the whole length, sends only the first <paramref name="sent"/> bytes and drops the connection.</summary>
    public async Task SendCutOff(byte[] body, int sent)
    {
        await SendHead(200, body.Length, "application/octet-stream");
        await stream.WriteAsync(body.AsMemory(0, sent));
        await stream.FlushAsync();
    }

    /// <summary>Serves a file, honouring a "Range: bytes=N-" header with 206.</summary>
    public async Task SendFile(LoopbackRequest request, byte[] file, int? cutOffAfter = null)
    {
        long from = 0;
        var range = request.Header("Range");
        if (range is not null && range.StartsWith("bytes=", StringComparison.Ordinal) && range.EndsWith('-'))
        {
            from = long.Parse(range["bytes=".Length..^1]);
        }
        var rest = file.AsMemory((int)from);
        if (from > 0)
        {
            await SendHead(206, rest.Length, "application/zip", ("Content-Range", $"bytes {from}-{file.Length - 1}/{file.Length}"));
        }
        else
        {
            await SendHead(200, rest.Length, "application/zip");
        }
        int count = cutOffAfter is { } cut ? Math.Min(cut, rest.Length) : rest.Length;
        await stream.WriteAsync(rest[..count]);
    }

    /// <summary>Sends the head and the first half, waits for the gate, then sends the rest.</summary>
    public async Task SendInTwoHalves(byte[] body, SemaphoreSlim gate, string contentType = "application/octet-stream")
    {
        await SendHead(200, body.Length, contentType);
        int half = body.Length / 2;
        await stream.WriteAsync(body.AsMemory(0, half));
        await stream.FlushAsync();
        await gate.WaitAsync(TimeSpan.FromSeconds(10));
        await stream.WriteAsync(body.AsMemory(half));
    }

    /// <summary>Sends the body without announcing its length, in chunks of <paramref name="chunk"/> bytes.</summary>
    public async Task SendChunked(byte[] body, int chunk)
    {
        await SendHead(200, -1, "application/octet-stream", ("Transfer-Encoding", "chunked"));
        for (int at = 0; at < body.Length; at += chunk)
        {
            int count = Math.Min(chunk, body.Length - at);
            await stream.WriteAsync(Encoding.ASCII.GetBytes(count.ToString("x") + "\r\n"));
            await stream.WriteAsync(body.AsMemory(at, count));
            await stream.WriteAsync("\r\n"u8.ToArray());
        }
        await stream.WriteAsync("0\r\n\r\n"u8.ToArray());
    }

    /// <summary>Sends the body one byte at a time, <paramref name="pause"/> apart.</summary>
    public async Task Trickle(byte[] body, TimeSpan pause)
    {
        await SendHead(200, body.Length, "application/octet-stream");
        await stream.FlushAsync();
        for (int i = 0; i < body.Length; i++)
        {
            await Task.Delay(pause);
            await stream.WriteAsync(body.AsMemory(i, 1));
            await stream.FlushAsync();
        }
    }

    /// <summary>Writes a head; a negative length announces none.</summary>
    public async Task SendHead(int status, long length, string contentType, params (string Name, string Value)[] headers)
    {
        var head = new StringBuilder();
        head.Append("HTTP/1.1 ").Append(status).Append(' ').Append(Reason(status)).Append("\r\n");
        head.Append("Content-Type: ").Append(contentType).Append("\r\n");
        if (length >= 0)
        {
            head.Append("Content-Length: ").Append(length).Append("\r\n");
        }
        head.Append("Connection: close\r\n");
        foreach (var (name, value) in headers)
        {
            head.Append(name).Append(": ").Append(value).Append("\r\n");
        }
        head.Append("\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        206 => "Partial Content",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };
}
