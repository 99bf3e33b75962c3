/*
 * Probes a running developer server with real TCP connections made from the same machine.
 * OtherAddresses lists the machine's addresses to try, and Connects turns each attempt into a yes
 * or no that the test compares with what it expects.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

/// <summary>
/// A developer server, which accepts "dev:" identities, is reachable on the loopback interface only: it announces
/// loopback addresses, and its web and game ports refuse a connection made to any other address of the machine.
/// </summary>
public sealed class LoopbackOnlyTests
{
    [Fact]
    public async Task A_developer_server_listens_on_loopback_only()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        var addresses = server.Addresses;

        Assert.True(IPAddress.IsLoopback(IPAddress.Parse(addresses.WebBase.Host)));
        Assert.True(IPAddress.IsLoopback(IPAddress.Parse(addresses.GameHost)));
        foreach (var other in OtherAddresses())
        {
            Assert.False(await Connects(other, addresses.WebBase.Port), $"web port open on {other}");
            Assert.False(await Connects(other, addresses.GamePort), $"game port open on {other}");
        }
        // The counter-check: it shows that the game port is listening and that Connects can
        // succeed, so the refusals above are not caused by a dead server or a broken probe.
        Assert.True(await Connects(IPAddress.Loopback, addresses.GamePort));
    }

    /// <summary>
    /// Covers IPv4 addresses of interfaces that are up. On a machine with loopback alone the list
    /// is empty and the loop in the test checks nothing.
    /// </summary>
    private static IEnumerable<IPAddress> OtherAddresses() =>
        NetworkInterface.GetAllNetworkInterfaces()
            .Where(nic => nic.OperationalStatus == OperationalStatus.Up)
            .SelectMany(nic => nic.GetIPProperties().UnicastAddresses)
            .Select(unicast => unicast.Address)
            .Where(address => address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(address));

    /// <summary>
    /// A refused connection and one that gets no answer within five seconds both count as not
    /// connected. Without the time limit, a firewall that drops packets could hold the test for
    /// much longer. Other exceptions still fail the test.
    /// </summary>
    private static async Task<bool> Connects(IPAddress address, int port)
    {
        using var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        try
        {
            await socket.ConnectAsync(new IPEndPoint(address, port), guard.Token);
            return true;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            return false;
        }
    }
}
