using System.Net.Sockets;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

public class WebConnectionLimitTests
{
    // The server answers, closes and notices closed connections on its own threads, which a loaded machine (the
    // whole suite running at once) can hold back for many seconds; the guard only ends a test that would hang.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData(3, 64)]
    [InlineData(64, 3)]
    public async Task Idle_connections_past_a_cap_are_closed_and_the_web_port_serves_once_they_go(int total, int perAddress)
    {
        await using var server = await TestServer.StartAsync(configure: options => options with { MaxWebConnections = total, MaxWebConnectionsPerAddress = perAddress });
        var port = server.Addresses.WebBase.Port;
        var idle = new List<TcpClient>();
        for (var i = 0; i < 3; i++)
        {
            var kept = await ConnectAsync(port);
            idle.Add(kept);
            Assert.StartsWith("HTTP/1.1 ", await AskAsync(kept));
        }

        Assert.True(await IsTurnedAwayAsync(port), "A connection past the cap was served.");

        foreach (var connection in idle)
        {
            connection.Dispose();
        }

        using var client = new RawWebClient(server.Addresses.WebBase);
        Assert.Equal("ToC_HELLO", (await RequestWhenServedAsync(client)).ClassName);
    }

    private static async Task<TcpClient> ConnectAsync(int port)
    {
        var tcp = new TcpClient();
        await tcp.ConnectAsync("127.0.0.1", port);
        return tcp;
    }

    /// <summary>
    /// True when the server closes a new connection instead of answering on it. It closes at once, so the reset can
    /// already meet the connect itself.
    /// </summary>
    private static async Task<bool> IsTurnedAwayAsync(int port)
    {
        TcpClient past;
        try
        {
            past = await ConnectAsync(port);
        }
        catch (SocketException)
        {
            return true;
        }
        using (past)
        {
            return await AskAsync(past) is null;
        }
    }

    /// <summary>
    /// Sends one request that keeps the connection alive and gives the first bytes of the answer, or
    /// null when the server closes the connection instead (a connection past a cap).
    /// </summary>
    private static async Task<string?> AskAsync(TcpClient tcp)
    {
        using var guard = new CancellationTokenSource(Guard);
        var stream = tcp.GetStream();
        var answer = new byte[9];
        try
        {
            await stream.WriteAsync("GET /assets/none HTTP/1.1\r\nHost: localhost\r\n\r\n"u8.ToArray(), guard.Token);
            await stream.ReadExactlyAsync(answer, guard.Token);
            return System.Text.Encoding.ASCII.GetString(answer);
        }
        catch (Exception exception) when (exception is IOException or EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>
    /// The server notices closed connections on its own threads, so the first tries may still be turned away: as a
    /// failed request, or, when the reset comes while the client is still setting up its connection, as the socket's
    /// own error.
    /// </summary>
    private static async Task<(string ClassName, System.Text.Json.Nodes.JsonObject Json)> RequestWhenServedAsync(RawWebClient client)
    {
        using var guard = new CancellationTokenSource(Guard);
        while (true)
        {
            try
            {
                return await client.RequestAsync("ToS_HELLO", "{}");
            }
            catch (Exception turnedAway) when (turnedAway is HttpRequestException or SocketException && !guard.IsCancellationRequested)
            {
                await Task.Delay(20, guard.Token);
            }
        }
    }
}
