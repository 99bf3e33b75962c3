/*
 * Plays the web server in the network tests, with full control over the bytes of each reply. The
 * accept loop gives each connection its own task, which reads one request, records it, and passes
 * it to the test's handler with a LoopbackReply to write on. When the handler returns, the
 * connection is closed, so a handler that sends less than it announced produces a broken reply.
 * Recorded requests can be read from the test's thread at any time.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Cardlume.Engine.Tests.Net;

/// <summary>One request as the loopback server read it.</summary>
public sealed record LoopbackRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);

    /// <summary>
    /// Ignores the case of the name, because ReadRequest builds the dictionary with a
    /// case-insensitive comparer. Null means the header was not sent.
    /// </summary>
    public string? Header(string name) => Headers.TryGetValue(name, out var value) ? value : null;
}

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for tests: one request per connection, answered by a
/// handler on the server's thread that writes the raw reply, so a test can cut a reply off,
/// hold it at a gate, or honour byte ranges.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in different tests do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<LoopbackRequest, LoopbackReply, Task> _handler;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Written by connection tasks while the test reads it, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<LoopbackRequest> _requests = new();

    public LoopbackServer(Func<LoopbackRequest, LoopbackReply, Task> handler)
    {
        _handler = handler;
        // The listener must be started before the port is read, since the system assigns it at
        // that point. Clients can connect as soon as the constructor returns, even if the accept
        // loop has not run yet.
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public string BaseAddress => $"http://127.0.0.1:{Port}/";

    /// <summary>
    /// A snapshot in the order in which requests were fully read; an array already taken does not
    /// grow.
    /// </summary>
    public LoopbackRequest[] Requests => _requests.ToArray();

    /// <summary>A port on which nothing listens, so a connection to it is refused.</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // Cancelled before the listener stops, so that the accept loop sees the flag and treats
        // the resulting exception as a normal end. Handlers already running are not cancelled; a
        // test that holds one at a gate has to release it.
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            catch (SocketException)
            {
                return;
            }
            // Not awaited: a handler held at a gate must not keep other connections from being
            // served.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await ReadRequest(stream);
                if (request is null)
                {
                    // The client closed before finishing its head, so there is no request to
                    // record or answer.
                    return;
                }
                // Recorded before the handler runs, so a test can wait for the request to show up
                // while its reply is still held back.
                _requests.Enqueue(request);
                await _handler(request, new LoopbackReply(stream));
                await stream.FlushAsync();
            }
            catch (IOException)
            {
                // The client went away; nothing to answer.
            }
        }
    }

    private static async Task<LoopbackRequest?> ReadRequest(NetworkStream stream)
    {
        var head = new List<byte>();
        // Reading byte by byte stops exactly after the blank line and leaves the body in the
        // stream for the loop below.
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            if (await stream.ReadAsync(one) == 0)
            {
                return null;
            }
            head.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        // "POST /api/cmd HTTP/1.1" splits into the method, the path and the version; the first two
        // are kept.
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        // Without a Content-Length the body is taken as empty; waiting for more would hang on a
        // plain GET.
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        int read = 0;
        while (read < body.Length)
        {
            // One read may return only part of the body, so reading goes on until the announced
            // length or the end of the stream.
            int n = await stream.ReadAsync(body.AsMemory(read));
            if (n == 0)
            {
                break;
            }
            read += n;
        }
        return new LoopbackRequest(first[0], first[1], headers, body);
    }

    /// <summary>
    /// The count check comes first because the indexes from the end would throw on fewer than four
    /// bytes.
    /// </summary>
    private static bool EndsWithBlankLine(List<byte> bytes) =>
        bytes.Count >= 4 && bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n';
}

/// <summary>Writes a raw reply on the connection.</summary>
public sealed class LoopbackReply(NetworkStream stream)
{
    public Stream Stream => stream;

    public async Task Send(int status, byte[] body, string contentType = "application/octet-stream", params (string Name, string Value)[] headers)
    {
        await SendHead(status, body.Length, contentType, headers);
        await stream.WriteAsync(body);
    }

    /// <summary>
    /// The length announced is that of the encoded bytes, not of the characters: "é" counts as 2.
    /// </summary>
    public Task Send(int status, string body, string contentType = "text/plain; charset=utf-8") =>
        Send(status, Encoding.UTF8.GetBytes(body), contentType);

    /// <summary>Announces the whole length, sends only the first <paramref name="sent"/> bytes and drops the connection.</summary>
    public async Task SendCutOff(byte[] body, int sent)
    {
        await SendHead(200, body.Length, "application/octet-stream");
        await stream.WriteAsync(body.AsMemory(0, sent));
        // Returning here makes Serve close the connection, which the client sees as a body that
        // ends too early.
        await stream.FlushAsync();
    }

    /// <summary>Serves a file, honouring a "Range: bytes=N-" header with 206.</summary>
    public async Task SendFile(LoopbackRequest request, byte[] file, int? cutOffAfter = null)
    {
        long from = 0;
        var range = request.Header("Range");
        if (range is not null && range.StartsWith("bytes=", StringComparison.Ordinal) && range.EndsWith('-'))
        {
            // Drops "bytes=" and the final dash: "bytes=700-" gives 700. A range with an end, such
            // as "bytes=0-99", fails the test above and gets the whole file with 200.
            from = long.Parse(range["bytes=".Length..^1]);
        }
        var rest = file.AsMemory((int)from);
        if (from > 0)
        {
            // For 2000 bytes from 700 this announces 1300 bytes and "bytes 700-1999/2000"; the
            // last position is inclusive, hence the minus one.
            await SendHead(206, rest.Length, "application/zip", ("Content-Range", $"bytes {from}-{file.Length - 1}/{file.Length}"));
        }
        else
        {
            await SendHead(200, rest.Length, "application/zip");
        }
        // The head has already announced the full remainder, so a smaller count here is what makes
        // the reply a cut-off one.
        int count = cutOffAfter is { } cut ? Math.Min(cut, rest.Length) : rest.Length;
        await stream.WriteAsync(rest[..count]);
    }

    /// <summary>Sends the head and the first half, waits for the gate, then sends the rest.</summary>
    public async Task SendInTwoHalves(byte[] body, SemaphoreSlim gate, string contentType = "application/octet-stream")
    {
        await SendHead(200, body.Length, contentType);
        // Rounds down, so an odd length puts the extra byte in the second half: 15 splits into 7
        // and 8.
        int half = body.Length / 2;
        await stream.WriteAsync(body.AsMemory(0, half));
        await stream.FlushAsync();
        // The wait ends after ten seconds even without a release, and the second half is then sent
        // anyway. Checks on the halfway state have to be done by then.
        await gate.WaitAsync(TimeSpan.FromSeconds(10));
        await stream.WriteAsync(body.AsMemory(half));
    }

    public async Task SendHead(int status, long length, string contentType, params (string Name, string Value)[] headers)
    {
        var head = new StringBuilder();
        head.Append("HTTP/1.1 ").Append(status).Append(' ').Append(Reason(status)).Append("\r\n");
        head.Append("Content-Type: ").Append(contentType).Append("\r\n");
        // Announces the length as given without checking it against what follows; the cut-off
        // replies depend on that.
        head.Append("Content-Length: ").Append(length).Append("\r\n");
        // Tells the client not to reuse the connection, which serves a single request.
        head.Append("Connection: close\r\n");
        foreach (var (name, value) in headers)
        {
            head.Append(name).Append(": ").Append(value).Append("\r\n");
        }
        head.Append("\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
    }

    /// <summary>
    /// Codes not listed get a neutral phrase, so a test can send any number without adding it here.
    /// </summary>
    private static string Reason(int status) => status switch
    {
        200 => "OK",
        206 => "Partial Content",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };
}
