using System.Net;
using System.Net.Sockets;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

/// <summary>
/// Idle connections by the hundred against a server process with a low open-file limit: the
/// process must neither abort nor stop accepting, on either port.
/// </summary>
public class DescriptorLimitTests
{
    private const int DescriptorLimit = 512;
    private const int FloodPerPort = 600;

    [SkippableFact]
    public async Task A_flood_of_idle_connections_neither_ends_the_process_nor_its_ports()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the child's descriptors are counted in /proc");
        using var server = await ServerProcess.StartAsync(DescriptorLimit);
        var flood = new List<Socket>();
        var mostOpen = 0;
        try
        {
            for (var i = 0; i < FloodPerPort; i++)
            {
                // Peers from many loopback addresses, so that the per-address caps alone do not hold the flood back.
                var from = IPAddress.Parse("127.0.0." + (2 + (i % 60)));
                await TryConnectAsync(flood, from, server.GamePort);
                await TryConnectAsync(flood, from, server.WebBase.Port);
                if (i % 20 == 0)
                {
                    mostOpen = Math.Max(mostOpen, server.OpenDescriptors);
                }
            }

            Assert.False(server.HasExited, "the server process ended under the flood");
            Assert.True(mostOpen < DescriptorLimit, $"{mostOpen} descriptors open at the limit of {DescriptorLimit}");
        }
        finally
        {
            foreach (var socket in flood)
            {
                socket.Dispose();
            }
        }

        using var web = new RawWebClient(server.WebBase);
        Assert.Equal("ToC_HELLO", (await WhenServedAsync(() => web.RequestAsync("ToS_HELLO", "{}"))).ClassName);
        await using var game = await WhenServedAsync(() => RawGameClient.ConnectAsync(server.GamePort));
        await game.SendAsync(RawGameClient.Heartbeat, new byte[16]);
        Assert.False(string.IsNullOrEmpty(await game.ReadErrorAsync()));
        Assert.False(server.HasExited);
    }

    private static async Task TryConnectAsync(List<Socket> flood, IPAddress from, int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        flood.Add(socket);
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(2));
            await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), guard.Token);
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException)
        {
            // A full backlog turns a connect away; the flood goes on.
        }
    }

    /// <summary>Closed connections are noticed by the server on its own threads, so the first tries may be turned away.</summary>
    private static async Task<T> WhenServedAsync<T>(Func<Task<T>> attempt)
    {
        using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        while (true)
        {
            try
            {
                return await attempt();
            }
            catch (Exception exception) when (exception is HttpRequestException or SocketException or IOException && !guard.IsCancellationRequested)
            {
                await Task.Delay(50, guard.Token);
            }
        }
    }
}
