using System.Net.Sockets;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

public class WebConnectionLimitTests
{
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

        using (var past = await ConnectAsync(port))
        {
            Assert.Null(await AskAsync(past));
        }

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
    /// Sends one request that keeps the connection alive and gives the first bytes of the answer, or
    /// null when the server closes the connection instead (a connection past a cap).
    /// </summary>
    private static async Task<string?> AskAsync(TcpClient tcp)
    {
        using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(15));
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

    /// <summary>The server notices closed connections on its own threads, so the first tries may still be turned away.</summary>
    private static async Task<(string ClassName, System.Text.Json.Nodes.JsonObject Json)> RequestWhenServedAsync(RawWebClient client)
    {
        using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        while (true)
        {
            try
            {
                return await client.RequestAsync("ToS_HELLO", "{}");
            }
            catch (HttpRequestException) when (!guard.IsCancellationRequested)
            {
                await Task.Delay(20, guard.Token);
            }
        }
    }
}
