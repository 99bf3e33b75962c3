/*
 * Listens from construction until Dispose. The accept loop runs in the background and hands each
 * connection to its own Serve task, which reads one request, records it, lets the handler write
 * the reply and closes the connection. Tests run alongside these tasks, so the recorded requests
 * are kept in a concurrent queue. Dispose ends the accepting but does not wait for handlers that
 * are still running.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Cardlume.Tests.Shared;

/// <summary>
/// The one HTTP/1.1 test server of the test projects, on 127.0.0.1: one request per connection,
/// answered by a handler on the server's thread that writes the raw reply, so a test can cut a
/// reply off, drop the connection, hold it at a gate, or honour byte ranges.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests don't collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<LoopbackRequest, LoopbackReply, Task> _handler;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<LoopbackRequest> _requests = new();

    public LoopbackServer(Func<LoopbackRequest, LoopbackReply, Task> handler)
    {
        _handler = handler;
        _listener.Start();
        // The chosen port is known only after Start, so the order of these two lines matters.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public string BaseAddress => $"http://127.0.0.1:{Port}/";

    /// <summary>
    /// Returns a snapshot in the order the requests were recorded; requests that arrive later don't
    /// change it.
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
        // Cancelling comes first, so that an exception raised in the accept loop by stopping the
        // listener meets the filter there and ends the loop quietly.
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
            // Not awaited, so a reply held at a gate doesn't keep other connections waiting.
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
                    return;
                }
                // Recorded before the handler runs, so a test that has received any part of the
                // reply already finds the request in Requests.
                _requests.Enqueue(request);
                await _handler(request, new LoopbackReply(client));
                await stream.FlushAsync();
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
            {
                // The client went away, or the handler dropped the connection; nothing more to answer.
            }
        }
    }

    /// <summary>
    /// Returns null if the client closes before the blank line that ends the head.
    /// </summary>
    private static async Task<LoopbackRequest?> ReadRequest(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            // Reads one byte at a time so as to stop right after the head; a larger read could
            // swallow the start of the body, which is read separately below.
            if (await stream.ReadAsync(one) == 0)
            {
                return null;
            }
            head.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        int read = 0;
        while (read < body.Length)
        {
            // One read may return fewer bytes than asked for, so the loop continues at the offset
            // reached. A body of 10 bytes may arrive as 4 and then 6.
            int n = await stream.ReadAsync(body.AsMemory(read));
            if (n == 0)
            {
                break;
            }
            read += n;
        }
        return new LoopbackRequest(first[0], first[1], headers, body);
    }

    private static bool EndsWithBlankLine(List<byte> bytes) =>
        bytes.Count >= 4 && bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n';
}
