using System.Collections.Concurrent;
using Cardlume.Tests.Shared;

namespace Cardlume.Client.Tests.Net.Web;

/// <summary>
/// A bare HTTP/1.1 server on a loopback port whose replies the test writes by hand: each request waits as a
/// <see cref="CannedExchange"/> until the test answers it with any text (well-formed or not), an error
/// status, or a dropped connection. Each connection carries one exchange.
/// </summary>
internal sealed class CannedWebServer : IDisposable
{
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(60);

    private readonly LoopbackServer _server;
    private readonly BlockingCollection<CannedExchange> _arrived = new();
    private readonly ConcurrentBag<CannedExchange> _all = [];

    public CannedWebServer()
    {
        _server = new LoopbackServer(Hold);
    }

    /// <summary>The root address, ending in "/".</summary>
    public string Root => _server.BaseAddress;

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
        _server.Dispose();
        foreach (var exchange in _all)
        {
            exchange.Drop();
        }
    }

    // The connection stays open until the test answers its exchange.
    private Task Hold(LoopbackRequest request, LoopbackReply reply)
    {
        var exchange = new CannedExchange(request, reply);
        _all.Add(exchange);
        _arrived.Add(exchange);
        return exchange.Answered;
    }
}
