/*
 * Checks when web sessions end: by idle time, by the cap per account, by the cap for the whole
 * server and by account deletion. Each test starts its own TestServer, and the limit tests shrink
 * one or two options and, where time matters, move server.Clock by hand instead of waiting.
 * Sessions come from server.SignIn or from a RoadClient over HTTP. Results are then read from both
 * places that know a session, the stored rows and the live access tokens, because an ended session
 * has to be gone from both.
 */
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web;

namespace Cardlume.LocalServer.Tests;

public class SessionLimitTests
{
    /// <summary>
    /// Use moves a session's lifetime forward. Busy is probed at minute 40, so at minute 70 it has
    /// been idle for 30 minutes, while idle has gone 70 minutes without a request, past the one
    /// hour allowed.
    /// </summary>
    [Fact]
    public async Task A_session_idle_past_its_lifetime_has_ended_and_its_token_is_forgotten()
    {
        await using var server = await TestServer.StartAsync(configure: options => options with { SessionIdleLifetime = TimeSpan.FromHours(1) });
        var idle = server.SignIn("dev:idle");
        var busy = server.SignIn("dev:busy");
        using var client = new RawWebClient(server.Addresses.WebBase);
        // The probe handler is registered here so that a request has something to reach; its reply
        // class ToC_PROBE shows that the session check let the request through.
        server.Host.WebHandlers.Add<ToS_PROBE>((_, _) => WebReply.Of(new ToC_PROBE()));

        server.Clock.Now += TimeSpan.FromMinutes(40);
        Assert.Equal("ToC_PROBE", (await Probe(client, busy, 1)).ClassName);
        server.Clock.Now += TimeSpan.FromMinutes(30);

        Assert.Equal(WebErrors.NoSession, RawWebClient.ErrorCode((await Probe(client, idle, 1)).Json));
        Assert.Null(server.Store.Sessions.FindSession(idle.SessionId));
        Assert.False(server.Server.Sessions.TryGetAccessToken(idle.SessionId, out _));
        Assert.Equal("ToC_PROBE", (await Probe(client, busy, 2)).ClassName);
    }

    /// <summary>
    /// The four old sessions belong to four different accounts, and the sign-in that sweeps them
    /// belongs to a fifth. The remaining count of 1 is the new session, in the store and among the
    /// live tokens alike.
    /// </summary>
    [Fact]
    public async Task A_sign_in_ends_the_expired_sessions_of_every_account()
    {
        await using var server = await TestServer.StartAsync(configure: options => options with { SessionIdleLifetime = TimeSpan.FromHours(1) });
        var old = Enumerable.Range(0, 4).Select(i => server.SignIn("dev:gone" + i)).ToList();

        server.Clock.Now += TimeSpan.FromHours(2);
        server.SignIn("dev:later");

        Assert.All(old, session => Assert.Null(server.Store.Sessions.FindSession(session.SessionId)));
        Assert.Equal(1, server.Store.Sessions.CountSessions());
        Assert.Equal(1, server.Server.Sessions.LiveTokenCount);
    }

    [Fact]
    public async Task An_account_keeps_its_most_recent_sessions_and_the_oldest_one_ends()
    {
        await using var server = await TestServer.StartAsync(configure: options => options with { MaxSessionsPerAccount = 3 });
        var sessions = new List<NewWebSession>();
        for (var i = 0; i < 4; i++)
        {
            sessions.Add(server.SignIn("dev:many"));
            // One second between sign-ins gives the sessions distinct times, so which one is
            // oldest does not depend on a tie.
            server.Clock.Now += TimeSpan.FromSeconds(1);
        }

        server.Server.Tickets.Issue(sessions[0].SessionId, sessions[0].UserId, "Poker7", "1");
        // This is the fifth sign-in under a cap of 3, so sessions 0 and 1 are out and sessions 2,
        // 3 and the new one stay.
        server.SignIn("dev:many");

        Assert.Null(server.Store.Sessions.FindSession(sessions[0].SessionId));
        Assert.Null(server.Store.Sessions.FindSession(sessions[1].SessionId));
        Assert.NotNull(server.Store.Sessions.FindSession(sessions[3].SessionId));
        Assert.False(server.Server.Sessions.TryGetAccessToken(sessions[0].SessionId, out _));
        Assert.Equal(3, server.Store.Sessions.GetSessionIds(sessions[0].UserId).Count);
    }

    /// <summary>
    /// MaxSessions counts across accounts: two different users fill both places and a third is
    /// turned away. Two hours exceed the one-hour lifetime, so the same client's second attempt
    /// finds room.
    /// </summary>
    [Fact]
    public async Task A_sign_in_past_the_session_limit_is_refused_until_sessions_expire()
    {
        await using var server = await TestServer.StartAsync(
            developerMode: true, configure: options => options with { MaxSessions = 2, SessionIdleLifetime = TimeSpan.FromHours(1) });
        using var first = new RoadClient(server.Addresses.WebBase);
        using var second = new RoadClient(server.Addresses.WebBase);
        using var third = new RoadClient(server.Addresses.WebBase);
        Assert.Equal("ToC_AUTH", (await first.SignInAsync("dev:one")).ClassName);
        Assert.Equal("ToC_AUTH", (await second.SignInAsync("dev:two")).ClassName);

        var refused = await third.SignInAsync("dev:three");
        Assert.Equal("ToC_ERROR", refused.ClassName);
        Assert.Equal(RequestErrors.SessionsFull, RawWebClient.ErrorCode(refused.Json));

        server.Clock.Now += TimeSpan.FromHours(2);
        Assert.Equal("ToC_AUTH", (await third.SignInAsync("dev:three")).ClassName);
    }

    [Fact]
    public async Task Deleting_an_account_ends_all_its_sessions_and_their_table_tickets()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var client = new RoadClient(server.Addresses.WebBase);
        await client.EnterAsync("dev:leaving");
        // A second session of the same user, made on the server side. The client asks for deletion
        // through its own session, so this one shows that the deletion reaches sessions other than
        // the asking one.
        var other = server.Server.Sessions.Create(client.UserId!);
        var ticket = server.Server.Tickets.Issue(other.SessionId, other.UserId, "Poker7", "1");

        Assert.Equal("ToC_DELETE_ACCOUNT", (await client.SessionAsync("ToS_DELETE_ACCOUNT", "\"code\":\"T\"")).ClassName);

        Assert.False(server.Server.Sessions.TryGetAccessToken(other.SessionId, out _));
        // The key is the one just issued, so a failed match means the ticket is gone and not that
        // the key was wrong.
        Assert.False(server.Server.Tickets.TryMatch(other.SessionId, ticket.Key, out _));
        Assert.NotNull(server.Store.State.GetState(client.UserId!, "DELETION_DUE"));
    }

    /// <summary>
    /// The session id travels in the path and the stamp (seq and accessToken) in the body. Callers
    /// must raise seq for each new request of a session, as busy does with 1 and then 2.
    /// </summary>
    private static Task<(string ClassName, System.Text.Json.Nodes.JsonObject Json)> Probe(RawWebClient client, NewWebSession session, int seq) =>
        client.RequestAsync("ToS_PROBE/" + session.SessionId, $$"""{"seq":{{seq}},"accessToken":"{{session.AccessToken}}"}""");
}
