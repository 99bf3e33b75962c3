using System.Text;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web;

namespace Cardlume.LocalServer.Tests;

public class GameServerTests
{
    private const string Probe = "probe";

    public static TheoryData<string> HostileInputs =>
    [
        "frame split across reads",
        "two frames in one read",
        "zero-length body",
        "body of no whole blocks",
        "body enciphered under another key",
        "oversized length",
    ];

    public static TheoryData<string> RefusedEntries =>
    [
        "unknown session",
        "wrong access token",
        "wrong credential",
        "no credential",
        "game not served",
        "another message first",
        "garbage enter body",
        "zero-length enter body",
        "oversized frame first",
    ];

    [Fact]
    public async Task Entering_with_the_ticket_reaches_the_game_and_enciphers_with_its_key()
    {
        await using var server = await StartAsync();
        var (session, ticketKey, game) = Seat(server);
        await using var client = await RawGameClient.ConnectAsync(server.Addresses.GamePort);

        await client.SendAsync(RawGameClient.EnterGame, [
            .. Encoding.UTF8.GetBytes(session.SessionId),
            .. OracleCipher.Encrypt(RawTables.EnterGame(ticketKey, voice: 2, move: true), session.AccessToken)]);

        var entered = await client.ReadCipheredAsync(ticketKey);
        Assert.Equal(ProbeGame.Entered, entered.Id);
        Assert.Equal("entered"u8.ToArray(), entered.Body);
        var entry = Assert.Single(game.Entries);
        Assert.Equal((ushort)2, entry.Voice);
        Assert.True(entry.Move);
    }

    [Fact]
    public async Task A_heartbeat_is_answered_with_the_server_clock_and_the_receiver()
    {
        await using var server = await StartAsync();
        var (session, key, _) = Seat(server);
        await using var client = await EnterAsync(server, session, key);

        await client.SendCipheredAsync(RawGameClient.Heartbeat, RawTables.ClientHeartbeat(123), key);

        var reply = await client.ReadCipheredAsync(key);
        Assert.Equal(RawGameClient.ServerHeartbeat, reply.Id);
        var (time, receiver) = RawTables.ReadHeartbeat(reply.Body);
        Assert.Equal(TestServer.ClockStart.ToUnixTimeMilliseconds(), time);
        Assert.Equal(session.UserId, receiver);
    }

    [Theory]
    [MemberData(nameof(HostileInputs))]
    public async Task Hostile_input_is_answered_and_the_frames_behind_it_still_served(string input)
    {
        await using var server = await StartAsync();
        var (session, key, _) = Seat(server);
        await using var client = await EnterAsync(server, session, key);
        var echo = RawGameClient.Frame(2003, OracleCipher.Encrypt("ping"u8.ToArray(), key));
        var heartbeat = RawGameClient.Frame(RawGameClient.Heartbeat, OracleCipher.Encrypt(RawTables.ClientHeartbeat(1), key));

        var (writes, before) = input switch
        {
            "frame split across reads" => (new[] { echo[..3], echo[3..9], echo[9..], heartbeat }, new[] { (ushort)2003 }),
            "two frames in one read" => ([[.. echo, .. heartbeat]], [2003]),
            "zero-length body" => ([RawGameClient.Frame(2003, []), heartbeat], [RawGameClient.NotiError]),
            "body of no whole blocks" => ([RawGameClient.Frame(2003, new byte[17]), heartbeat], [RawGameClient.NotiError]),
            "body enciphered under another key" => ([RawGameClient.Frame(2003, CipherTextKeyRejects(key)), heartbeat], [RawGameClient.NotiError]),
            "oversized length" => ([RawGameClient.Header(60000, 2003), new byte[60000], heartbeat], [RawGameClient.NotiError]),
            _ => throw new ArgumentOutOfRangeException(nameof(input)),
        };
        await client.WriteAsync(writes);

        foreach (var id in before)
        {
            var frame = await client.ReadFrameAsync();
            Assert.NotNull(frame);
            Assert.Equal(id, frame.Value.Id);
            if (id == 2003)
            {
                Assert.Equal("ping"u8.ToArray(), OracleCipher.Decrypt(frame.Value.Body, key));
            }
        }

        var answer = await client.ReadCipheredAsync(key);
        Assert.Equal(RawGameClient.ServerHeartbeat, answer.Id);
    }

    [Theory]
    [MemberData(nameof(RefusedEntries))]
    public async Task A_refused_entry_gets_a_plain_error_and_the_connection_closed(string entry)
    {
        await using var server = await StartAsync();
        var (session, key, game) = Seat(server, gameName: entry == "game not served" ? "not-served" : Probe);
        await using var client = await RawGameClient.ConnectAsync(server.Addresses.GamePort);

        byte[][] writes = entry switch
        {
            "unknown session" => [EnterFrame("0123456789abcdef0123456789abcdef", session.AccessToken, key)],
            "wrong access token" => [EnterFrame(session.SessionId, "not the access token", key)],
            "wrong credential" => [EnterFrame(session.SessionId, session.AccessToken, "not the key")],
            "no credential" => [EnterFrame(session.SessionId, session.AccessToken, null)],
            "game not served" => [EnterFrame(session.SessionId, session.AccessToken, key)],
            "another message first" => [RawGameClient.Frame(RawGameClient.Heartbeat, OracleCipher.Encrypt(RawTables.ClientHeartbeat(1), key))],
            "garbage enter body" => [RawGameClient.Frame(RawGameClient.EnterGame, Enumerable.Range(0, 50).Select(i => (byte)(i * 7)).ToArray())],
            "zero-length enter body" => [RawGameClient.Frame(RawGameClient.EnterGame, [])],
            "oversized frame first" => [RawGameClient.Header(60000, RawGameClient.EnterGame), new byte[60000]],
            _ => throw new ArgumentOutOfRangeException(nameof(entry)),
        };
        await client.WriteAsync(writes);

        Assert.False(string.IsNullOrEmpty(await client.ReadErrorAsync()));
        Assert.True(await client.IsClosedByServerAsync());
        Assert.Empty(game.Entries);
    }

    [Fact]
    public async Task A_truncated_frame_holds_up_only_its_own_connection_and_ends_it_when_the_peer_leaves()
    {
        await using var server = await StartAsync();
        var (session, key, game) = Seat(server);
        await using var stalled = await EnterAsync(server, session, key);
        await stalled.WriteAsync(RawGameClient.Header(100, 2003), new byte[10]);

        var (other, otherKey, _) = Seat(server, identity: "dev:other");
        await using var healthy = await EnterAsync(server, other, otherKey);
        await healthy.SendCipheredAsync(2003, "still here"u8.ToArray(), otherKey);
        Assert.Equal("still here"u8.ToArray(), (await healthy.ReadCipheredAsync(otherKey)).Body);

        stalled.ShutdownSend();
        Assert.True(await stalled.IsClosedByServerAsync());

        await using var later = await EnterAsync(server, session, key);
        Assert.Equal(3, game.Entries.Count);
    }

    [Fact]
    public async Task A_failing_game_closes_that_connection_only()
    {
        await using var server = await StartAsync();
        var (session, key, game) = Seat(server);
        await using var failing = await EnterAsync(server, session, key);
        var (other, otherKey, _) = Seat(server, identity: "dev:other");
        await using var healthy = await EnterAsync(server, other, otherKey);

        await failing.SendCipheredAsync(2003, "boom"u8.ToArray(), key);

        Assert.False(string.IsNullOrEmpty(await failing.ReadErrorAsync()));
        Assert.True(await failing.IsClosedByServerAsync());
        await healthy.SendCipheredAsync(2003, "ping"u8.ToArray(), otherKey);
        Assert.Equal("ping"u8.ToArray(), (await healthy.ReadCipheredAsync(otherKey)).Body);
    }

    [Fact]
    public async Task A_peer_that_never_reads_its_messages_is_cut_off()
    {
        await using var server = await StartAsync();
        var (session, key, game) = Seat(server);
        var client = await RawGameClient.ConnectAsync(server.Addresses.GamePort, receiveBuffer: 4096);
        await client.EnterAsync(session.SessionId, session.AccessToken, key);
        Assert.Equal(ProbeGame.Entered, (await client.ReadCipheredAsync(key)).Id);

        await client.SendCipheredAsync(2003, "flood"u8.ToArray(), key);

        using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        while (game.Left == 0)
        {
            await Task.Delay(10, guard.Token);
        }

        Assert.True(game.RefusedSends > 0);
        Assert.Equal(0, server.Host.GameServer.ConnectionCount);
        await client.DisposeAsync();
    }

    [Fact]
    public async Task A_second_entry_on_an_entered_connection_is_refused_and_the_table_goes_on()
    {
        await using var server = await StartAsync();
        var (session, key, game) = Seat(server);
        await using var client = await EnterAsync(server, session, key);

        await client.SendCipheredAsync(RawGameClient.EnterGame, RawTables.EnterGame(key), key);

        Assert.False(string.IsNullOrEmpty(await client.ReadErrorAsync()));
        Assert.Single(game.Entries);
        await client.SendCipheredAsync(RawGameClient.Heartbeat, RawTables.ClientHeartbeat(1), key);
        Assert.Equal(RawGameClient.ServerHeartbeat, (await client.ReadCipheredAsync(key)).Id);
    }

    [Fact]
    public async Task A_game_that_fails_on_entry_refuses_that_entry_and_the_host_serves_others()
    {
        await using var server = await StartAsync();
        var (session, key, game) = Seat(server);
        await using var failing = await RawGameClient.ConnectAsync(server.Addresses.GamePort);

        await failing.EnterAsync(session.SessionId, session.AccessToken, key, voice: ProbeGame.ThrowingVoice);

        Assert.False(string.IsNullOrEmpty(await failing.ReadErrorAsync()));
        Assert.True(await failing.IsClosedByServerAsync());
        var (other, otherKey, _) = Seat(server, identity: "dev:other");
        await using var healthy = await EnterAsync(server, other, otherKey);
        Assert.Single(game.Entries);
    }

    private static async Task<TestServer> StartAsync()
    {
        var server = await TestServer.StartAsync();
        server.Host.TableGames.Add(Probe, new ProbeGame());
        return server;
    }

    private static (NewWebSession Session, string Key, ProbeGame Game) Seat(TestServer server, string identity = "dev:tester", string gameName = Probe)
    {
        var session = server.SignIn(identity);
        var ticket = server.Server.Tickets.Issue(session.SessionId, session.UserId, gameName, "1");
        Assert.True(server.Host.TableGames.TryGet(Probe, out var game));
        return (session, ticket.Key, (ProbeGame)game);
    }

    private static async Task<RawGameClient> EnterAsync(TestServer server, NewWebSession session, string key)
    {
        var client = await RawGameClient.ConnectAsync(server.Addresses.GamePort);
        await client.EnterAsync(session.SessionId, session.AccessToken, key);
        Assert.Equal(ProbeGame.Entered, (await client.ReadCipheredAsync(key)).Id);
        return client;
    }

    private static byte[] EnterFrame(string sessionId, string accessToken, string? credential) =>
        RawGameClient.Frame(RawGameClient.EnterGame, RawGameClient.EnterGameBody(sessionId, accessToken, credential));

    /// <summary>A cipher text made under another key whose padding the connection's key rejects.</summary>
    private static byte[] CipherTextKeyRejects(string key)
    {
        for (var attempt = 0; ; attempt++)
        {
            var candidate = OracleCipher.Encrypt("ping"u8.ToArray(), "another key " + attempt);
            try
            {
                OracleCipher.Decrypt(candidate, key);
            }
            catch (System.Security.Cryptography.CryptographicException)
            {
                return candidate;
            }
        }
    }
}
