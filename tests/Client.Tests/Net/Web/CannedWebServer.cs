using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Cardlume.Client.Tests.Net.Web;

/// <summary>
/// A bare HTTP/1.1 server on a loopback port whose replies the test writes by hand: each request waits as a
/// <see cref="CannedExchange"/> until the test answers it with any text (well-formed or not), an error
/// status, or a dropped connection. Each connection carries one exchange.
/// </summary>
internal sealed class CannedWebServer : IDisposable
{
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(10);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly BlockingCollection<CannedExchange> _arrived = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentBag<TcpClient> _clients = [];

    public CannedWebServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>The root address, ending in "/".</summary>
    public string Root => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    /// <summary>Requests that arrived and were not taken yet.</summary>
    public int Waiting => _arrived.Count;

    /// <summary>The next request; fails when none arrives within the guard time.</summary>
    public CannedExchange Take()
    {
        if (!_arrived.TryTake(out var exchange, Guard))
        {
            throw new TimeoutException("No request arrived.");
        }
        return exchange;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        foreach (var client in _clients)
        {
            client.Dispose();
        }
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
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _clients.Add(client);
            _ = Task.Run(() => Read(client));
        }
    }

    private async Task Read(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var head = new List<byte>();
            var one = new byte[1];
            while (!EndsWithBlankLine(head))
            {
                if (await stream.ReadAsync(one, _stop.Token) == 0)
                {
                    return;
                }
                head.Add(one[0]);
            }
            var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n");
            var path = lines[0].Split(' ')[1];
            int length = 0;
            foreach (var line in lines)
            {
                if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                {
                    length = int.Parse(line["Content-Length:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
                }
            }
            var body = new byte[length];
            await stream.ReadExactlyAsync(body, _stop.Token);
            _arrived.Add(new CannedExchange(client, path, Encoding.UTF8.GetString(body)));
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException or SocketException)
        {
        }
    }

    private static bool EndsWithBlankLine(List<byte> head) =>
        head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n';
}
