using System.Net.Sockets;
using Cardlume.LocalServer.GameHost;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web;
using Microsoft.Extensions.Logging.Abstractions;

namespace Cardlume.LocalServer.Tests;

public class GameConnectionLimitTests
{
    private const string Probe = "probe";

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public async Task A_connection_must_enter_a_table_within_the_entry_time_out(int seconds, bool enters)
    {
        await using var server = await StartAsync();
        var (session, key) = Seat(server, "dev:slow");
        await using var client = await RawGameClient.ConnectAsync(server.Addresses.GamePort);
        await WaitForAsync(() => server.Host.GameServer.ConnectionCount == 1);

        server.Clock.Advance(TimeSpan.FromSeconds(seconds));
        await client.EnterAsync(session.SessionId, session.AccessToken, key);

        if (enters)
        {
            Assert.Equal(ProbeGame.Entered, (await client.ReadCipheredAsync(key)).Id);
        }
        else
        {
            Assert.False(string.IsNullOrEmpty(await client.ReadErrorAsync()));
            Assert.True(await client.IsClosedByServerAsync());
        }
    }

    [Fact]
    public async Task A_connection_at_a_table_with_nothing_arriving_past_the_idle_time_out_is_closed_and_a_talking_one_is_kept()
    {
        await using var server = await StartAsync();
        var (quietSession, quietKey) = Seat(server, "dev:quiet");
        var (talkerSession, talkerKey) = Seat(server, "dev:talker");
        await using var quiet = await EnterAsync(server, quietSession, quietKey);
        await using var talker = await EnterAsync(server, talkerSession, talkerKey);

        server.Clock.Advance(TimeSpan.FromSeconds(40));
        await HeartbeatAsync(talker, talkerKey);
        server.Clock.Advance(TimeSpan.FromSeconds(25));

        Assert.False(string.IsNullOrEmpty(await quiet.ReadErrorAsync()));
        Assert.True(await quiet.IsClosedByServerAsync());
        await HeartbeatAsync(talker, talkerKey);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public async Task A_frame_not_whole_within_the_frame_time_out_of_its_first_byte_closes_its_connection(int seconds, bool closed)
    {
        await using var server = await StartAsync();
        var (session, key) = Seat(server, "dev:trickle");
        await using var client = await EnterAsync(server, session, key);
        var echo = RawGameClient.Frame(7000, OracleCipher.Encrypt("held back"u8.ToArray(), key));

        // The heartbeat's answer shows the server has read the bytes sent with it: the frame's start.
        await client.WriteAsync([.. RawGameClient.Frame(RawGameClient.Heartbeat, OracleCipher.Encrypt(RawTables.ClientHeartbeat(1), key)), .. echo[..6]]);
        Assert.Equal(RawGameClient.ServerHeartbeat, (await client.ReadCipheredAsync(key)).Id);
        server.Clock.Advance(TimeSpan.FromSeconds(seconds - 1));
        await client.WriteAsync(echo[6..^1]);
        server.Clock.Advance(TimeSpan.FromSeconds(1));

        if (closed)
        {
            Assert.False(string.IsNullOrEmpty(await client.ReadErrorAsync()));
            Assert.True(await client.IsClosedByServerAsync());
        }
        else
        {
            await client.WriteAsync(echo[^1..]);
            var (id, body) = await client.ReadCipheredAsync(key);
            Assert.Equal((7000, "held back"), (id, System.Text.Encoding.UTF8.GetString(body)));
        }
    }

    [Theory]
    [InlineData(10, 2)]
    [InlineData(2, 10)]
    public async Task A_connection_past_a_cap_is_refused_and_a_freed_place_is_taken_again(int total, int perAddress)
    {
        await using var server = await StartAsync(options => options with { MaxGameConnections = total, MaxGameConnectionsPerAddress = perAddress });
        var admitted = new List<RawGameClient>();
        for (var i = 0; i < 2; i++)
        {
            var (session, key) = Seat(server, "dev:seat" + i);
            admitted.Add(await EnterAsync(server, session, key));
        }

        await using (var refused = await RawGameClient.ConnectAsync(server.Addresses.GamePort))
        {
            Assert.False(string.IsNullOrEmpty(await refused.ReadErrorAsync()));
            Assert.True(await refused.IsClosedByServerAsync());
        }

        await admitted[0].DisposeAsync();
        await WaitForAsync(() => server.Host.GameServer.ConnectionCount == 1);
        var (later, laterKey) = Seat(server, "dev:later");
        await using var again = await EnterAsync(server, later, laterKey);
        await admitted[1].DisposeAsync();
    }

    [Fact]
    public async Task The_game_port_keeps_accepting_after_accepts_fail()
    {
        await using var server = await TestServer.StartAsync();
        var games = new TableGameRegistry();
        games.Add(Probe, new ProbeGame());
        var failures = 0;
        var host = new GameServerHost(server.Server.Sessions, server.Server.Tickets, games, server.Server.Options,
            ConnectionLimits.For(server.Server.Options, null), NullLogger.Instance)
        {
            Accept = (listener, token) => Interlocked.Increment(ref failures) <= 3
                ? ValueTask.FromException<Socket>(new SocketException((int)SocketError.TooManyOpenSockets))
                : listener.AcceptSocketAsync(token),
        };
        host.Start(0);
        try
        {
            var (session, key) = Seat(server, "dev:patient");
            await using var client = await RawGameClient.ConnectAsync(host.Port);
            await client.EnterAsync(session.SessionId, session.AccessToken, key);

            Assert.Equal(ProbeGame.Entered, (await client.ReadCipheredAsync(key)).Id);
            Assert.True(failures > 3);
        }
        finally
        {
            await host.StopAsync();
        }
    }

    [Theory]
    [InlineData(null, 256, 256)]
    [InlineData(100_000, 256, 256)]
    [InlineData(200, 100, 25)]
    [InlineData(0, ConnectionLimits.Minimum, ConnectionLimits.Minimum)]
    public void The_connection_caps_are_cut_to_the_free_descriptors(int? budget, int game, int web)
    {
        var limits = ConnectionLimits.For(new LocalServerOptions { DataFolder = "unused" }, budget);

        Assert.Equal((game, web), (limits.GameTotal, limits.WebTotal));
        Assert.True(limits.GamePerAddress <= limits.GameTotal && limits.WebPerAddress <= limits.WebTotal);
    }

    [Theory]
    [InlineData("Max open files            1024                 1048576              files", 1024L)]
    [InlineData("Max open files            unlimited            unlimited            files", null)]
    [InlineData("Max processes             63704                63704                processes", null)]
    public void The_soft_descriptor_limit_is_read_from_the_process_limits(string line, long? expected)
    {
        Assert.Equal(expected, DescriptorBudget.ReadSoftLimit(["Limit                     Soft Limit           Hard Limit           Units", line]));
    }

    private static async Task<TestServer> StartAsync(Func<LocalServerOptions, LocalServerOptions>? configure = null)
    {
        var server = await TestServer.StartAsync(configure: configure);
        server.Host.TableGames.Add(Probe, new ProbeGame());
        return server;
    }

    private static (NewWebSession Session, string Key) Seat(TestServer server, string identity)
    {
        var session = server.SignIn(identity);
        return (session, server.Server.Tickets.Issue(session.SessionId, session.UserId, Probe, "1").Key);
    }

    private static async Task<RawGameClient> EnterAsync(TestServer server, NewWebSession session, string key)
    {
        var client = await RawGameClient.ConnectAsync(server.Addresses.GamePort);
        await client.EnterAsync(session.SessionId, session.AccessToken, key);
        Assert.Equal(ProbeGame.Entered, (await client.ReadCipheredAsync(key)).Id);
        return client;
    }

    private static async Task HeartbeatAsync(RawGameClient client, string key)
    {
        await client.SendCipheredAsync(RawGameClient.Heartbeat, RawTables.ClientHeartbeat(1), key);
        Assert.Equal(RawGameClient.ServerHeartbeat, (await client.ReadCipheredAsync(key)).Id);
    }

    /// <summary>Waits for a change the server makes on its own threads (a connection counted or gone).</summary>
    private static async Task WaitForAsync(Func<bool> condition)
    {
        using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        while (!condition())
        {
            await Task.Delay(10, guard.Token);
        }
    }
}
