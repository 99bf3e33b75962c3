/*
 * Pins down the rule that gives each session's requests a rising number: a fresh number runs the
 * handler, an exact repeat of the last served request gets the stored reply, and other old numbers
 * are refused. Most tests call WebApi.Handle directly through a pipeline built by Probes, whose
 * counter tells a fresh run from a replay; one goes over HTTP. Stamp builds the request body and
 * Outcome reduces a reply to "ok" or its error code. The restart tests open two servers one after
 * the other on one folder, so that only stored state links them.
 */
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web;

namespace Cardlume.LocalServer.Tests;

public class SessionRuleTests
{
    /// <summary>
    /// Steps of "command seq" (command INIT, PROBE, OTHER or FAIL; FAIL answers with its own error),
    /// optionally " badtoken"; the expected outcome is "ok" (a fresh reply), "again" (the stored reply
    /// of the request served last) or an error code.
    /// </summary>
    public static TheoryData<string, string[], string[]> Sequences => new()
    {
        { "the count rises after each answer", ["INIT 1", "PROBE 2", "PROBE 3"], ["ok", "ok", "ok"] },
        { "a retry of the last served request gets its reply again", ["INIT 1", "PROBE 2", "PROBE 2", "PROBE 3"], ["ok", "ok", "again", "ok"] },
        { "the same number with another request is stale", ["INIT 1", "PROBE 2", "OTHER 2"], ["ok", "ok", WebErrors.StaleSeq] },
        { "a lower number is stale", ["INIT 1", "PROBE 2", "PROBE 3", "PROBE 2"], ["ok", "ok", "ok", WebErrors.StaleSeq] },
        { "a number of zero or below is stale", ["PROBE 0", "PROBE -5"], [WebErrors.StaleSeq, WebErrors.StaleSeq] },
        { "the session start carries 1", ["INIT 2"], [WebErrors.StaleSeq] },
        { "a higher number is taken (before-session replies count too)", ["INIT 1", "PROBE 5", "PROBE 5", "PROBE 4", "PROBE 6"], ["ok", "ok", "again", WebErrors.StaleSeq, "ok"] },
        { "an error reply does not advance", ["INIT 1", "FAIL 2", "PROBE 2"], ["ok", "FAILED", "ok"] },
        { "a retried session start gets its reply again", ["INIT 1", "INIT 1", "PROBE 2"], ["ok", "again", "ok"] },
        { "a session start is taken only first", ["INIT 1", "PROBE 2", "INIT 1", "PROBE 3"], ["ok", "ok", WebErrors.StaleSeq, "ok"] },
        { "a session start after another request is stale", ["PROBE 1", "INIT 1"], ["ok", WebErrors.StaleSeq] },
        { "the largest number is served once", ["INIT 1", "PROBE 2147483647", "OTHER 2147483647", "PROBE 2147483647"], ["ok", "ok", WebErrors.StaleSeq, "again"] },
        { "a wrong token is refused and advances nothing", ["INIT 1", "PROBE 2 badtoken", "PROBE 2"], ["ok", WebErrors.WrongToken, "ok"] },
        { "a wrong token is refused on a retry", ["INIT 1", "PROBE 2", "PROBE 2 badtoken"], ["ok", "ok", WebErrors.WrongToken] },
        { "a wrong token is refused on the session start", ["INIT 1 badtoken"], [WebErrors.WrongToken] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public async Task Session_requests_follow_the_sequence_rule(string name, string[] steps, string[] expected)
    {
        // The name only labels the case in the test output and has no part in the requests.
        Assert.NotEmpty(name);
        await using var server = await TestServer.StartAsync();
        var probes = new Probes();
        var api = probes.Pipeline(server);
        var session = server.SignIn();

        // The steps share one session and one counter, so their order matters. ToArray runs them
        // once, in sequence, before the comparison.
        var outcomes = steps.Select(step =>
        {
            var parts = step.Split(' ');
            // A third word in the step, such as "badtoken", puts "not-" before the real token,
            // which makes it a wrong one.
            var token = parts.Length > 2 ? "not-" + session.AccessToken : session.AccessToken;
            // Taken before the call, because a replayed reply looks just like a fresh one. In
            // "PROBE 2", "PROBE 2" after "INIT 1" the count goes from 1 to 2 on the first and
            // stays at 2 on the second, which turns "ok" into "again".
            var served = probes.Served;
            var reply = api.Handle("ToS_" + parts[0], session.SessionId, $$"""{"seq":{{parts[1]}},"accessToken":"{{token}}"}""");
            var outcome = Outcome(reply);
            return outcome == "ok" && probes.Served == served ? "again" : outcome;
        }).ToArray();

        Assert.Equal(expected, outcomes);
    }

    [Fact]
    public async Task A_retry_over_the_wire_gets_the_same_bytes_and_has_no_second_effect()
    {
        await using var server = await TestServer.StartAsync();
        var spins = 0;
        // Running this handler twice would show: the second run would answer seenSeq 2 instead of
        // 1 and find the clock a second later. Equal texts together with spins at 1 therefore mean
        // that the stored reply was sent.
        server.Host.WebHandlers.Add<ToS_PROBE>((probe, _) =>
        {
            server.Clock.Now += TimeSpan.FromSeconds(1);
            return WebReply.Of(new ToC_PROBE { echo = probe.echo, seenSeq = Interlocked.Increment(ref spins) });
        });
        var session = server.SignIn();
        using var client = new RawWebClient(server.Addresses.WebBase);
        // One string serves both posts, because a retry is recognised by the request's class name
        // and body and not by its number alone. Starting at 2 is allowed, since a session may skip
        // numbers upwards.
        var body = $$"""{"seq":2,"accessToken":"{{session.AccessToken}}","echo":"spin"}""";

        var first = await client.PostAsync("ToS_PROBE/" + session.SessionId, body);
        var retry = await client.PostAsync("ToS_PROBE/" + session.SessionId, body);

        Assert.StartsWith("ToC_PROBE|", first.Text, StringComparison.Ordinal);
        Assert.Equal(first.Text, retry.Text);
        Assert.Equal(1, spins);
    }

    /// <summary>
    /// A missing token and a null one both count as wrong. In the last case the token "x" is wrong
    /// too, yet the answer is Malformed, so a seq that is not a number is reported ahead of the
    /// token.
    /// </summary>
    [Theory]
    [InlineData("""{"seq":1}""", WebErrors.WrongToken)]
    [InlineData("""{"seq":1,"accessToken":null}""", WebErrors.WrongToken)]
    [InlineData("""{"seq":"one","accessToken":"x"}""", WebErrors.Malformed)]
    public async Task Session_stamps_that_are_missing_or_malformed_are_refused(string body, string code)
    {
        await using var server = await TestServer.StartAsync();
        var api = new Probes().Pipeline(server);
        var session = server.SignIn();

        Assert.Equal(code, Outcome(api.Handle("ToS_PROBE", session.SessionId, body)));
    }

    [Fact]
    public async Task The_sequence_count_and_the_session_survive_a_restart()
    {
        using var folder = new TempFolder();
        NewWebSession session;
        string served;
        // The block disposes the first server before the second opens the same folder. The session
        // and the served reply are declared outside it because they are needed after the restart.
        await using (var first = await TestServer.StartAsync(folder: folder.Path))
        {
            session = first.SignIn();
            var api = new Probes().Pipeline(first);
            Assert.Equal("ok", Outcome(api.Handle("ToS_INIT", session.SessionId, Stamp(1, session.AccessToken))));
            // This is the second request served, so the reply carries seenSeq 2. The counter after
            // the restart begins at 0, and a handler run again there would answer 1, so the
            // equality below can only come from the stored reply.
            served = api.Handle("ToS_PROBE", session.SessionId, Stamp(2, session.AccessToken));
        }

        await using var second = await TestServer.StartAsync(folder: folder.Path);
        var probes = new Probes();
        var again = probes.Pipeline(second);
        Assert.Equal(served, again.Handle("ToS_PROBE", session.SessionId, Stamp(2, session.AccessToken)));
        Assert.Equal(WebErrors.StaleSeq, Outcome(again.Handle("ToS_OTHER", session.SessionId, Stamp(2, session.AccessToken))));
        Assert.Equal("ok", Outcome(again.Handle("ToS_PROBE", session.SessionId, Stamp(3, session.AccessToken))));
        // Three requests went to the second server, but the retry was replayed and OTHER 2 was
        // refused, which leaves PROBE 3 as the one that ran.
        Assert.Equal(1, probes.Served);
    }

    /// <summary>
    /// A request marked as pending may or may not have had its effect, so its retry gets
    /// Interrupted instead of a second run. The number is still used up: the client goes on with 3,
    /// not with 2.
    /// </summary>
    [Fact]
    public async Task A_retry_of_a_request_the_server_was_handling_when_it_stopped_is_refused_and_not_run_again()
    {
        using var folder = new TempFolder();
        NewWebSession session;
        await using (var first = await TestServer.StartAsync(folder: folder.Path))
        {
            session = first.SignIn();
            Assert.Equal("ok", Outcome(new Probes().Pipeline(first).Handle("ToS_PROBE", session.SessionId, Stamp(1, session.AccessToken))));
            // What a process killed inside the handler of request 2 leaves behind.
            first.Store.Sessions.SetSessionPending(session.SessionId, 2, WebSessionBook.Fingerprint("ToS_PROBE", Stamp(2, session.AccessToken)));
        }

        await using var second = await TestServer.StartAsync(folder: folder.Path);
        var probes = new Probes();
        var api = probes.Pipeline(second);

        Assert.Equal(WebErrors.Interrupted, Outcome(api.Handle("ToS_PROBE", session.SessionId, Stamp(2, session.AccessToken))));
        Assert.Equal(0, probes.Served);
        Assert.Equal("ok", Outcome(api.Handle("ToS_PROBE", session.SessionId, Stamp(3, session.AccessToken))));
    }

    [Fact]
    public async Task An_ended_session_is_refused_afterwards()
    {
        await using var server = await TestServer.StartAsync();
        var api = new Probes().Pipeline(server);
        var session = server.SignIn();
        Assert.Equal("ok", Outcome(api.Handle("ToS_PROBE", session.SessionId, Stamp(1, session.AccessToken))));

        server.Server.Sessions.End(session.SessionId);

        // Number 1 was the last served request and would have been replayed while the session
        // lived. Ending the session takes the stored reply away as well, so both the retry and the
        // next number get NoSession.
        Assert.Equal(WebErrors.NoSession, Outcome(api.Handle("ToS_PROBE", session.SessionId, Stamp(1, session.AccessToken))));
        Assert.Equal(WebErrors.NoSession, Outcome(api.Handle("ToS_PROBE", session.SessionId, Stamp(2, session.AccessToken))));
    }

    /// <summary>
    /// The limit is inclusive: 128 characters are served and 129 are answered like an unknown
    /// session.
    /// </summary>
    [Theory]
    [InlineData(128, "ok")]
    [InlineData(129, WebErrors.NoSession)]
    public async Task A_session_id_may_be_as_long_as_the_limit_and_no_longer(int length, string expected)
    {
        await using var server = await TestServer.StartAsync();
        var api = new Probes().Pipeline(server);
        var userId = server.Store.Accounts.GetOrCreateAccount("dev:long", out _).UserId;
        var sessionId = new string('s', length);
        // The row is written straight to the store so that the test can choose the id's length.
        // The store keeps a SHA-256 hash of the token, so hashing "token" here is what lets the
        // stamp below match. A row exists for 129 characters too, which leaves the length as the
        // reason for the refusal.
        server.Store.Sessions.AddSession(new Cardlume.LocalServer.Store.StoredSession(sessionId, userId,
            System.Security.Cryptography.SHA256.HashData("token"u8), 0, null, TestServer.ClockStart, TestServer.ClockStart));

        Assert.Equal(expected, Outcome(api.Handle("ToS_PROBE", sessionId, Stamp(1, "token"))));
    }

    /// <summary>
    /// The same arguments give the same text, which the tests rely on when they send a request
    /// again as a retry.
    /// </summary>
    private static string Stamp(int seq, string token) => $$"""{"seq":{{seq}},"accessToken":"{{token}}"}""";

    /// <summary>
    /// A reply is a class name, a bar and a JSON object. "ToC_PROBE|{...}" gives "ok", and a
    /// ToC_ERROR gives the code inside its JSON. A reply without a bar throws here and fails the
    /// test.
    /// </summary>
    private static string Outcome(string reply)
    {
        var bar = reply.IndexOf('|', StringComparison.Ordinal);
        if (reply[..bar] != "ToC_ERROR")
        {
            return "ok";
        }

        return RawWebClient.ErrorCode(System.Text.Json.Nodes.JsonNode.Parse(reply[(bar + 1)..])!.AsObject())!;
    }

    /// <summary>Handlers of INIT, PROBE and OTHER that count the requests they served, and FAIL.</summary>
    private sealed class Probes
    {
        /// <summary>
        /// Belongs to one Probes object, so a test that makes a new one after a restart counts from
        /// 0. It is changed and read atomically because a handler may run on another thread.
        /// </summary>
        private int _served;

        public int Served => Volatile.Read(ref _served);

        /// <summary>
        /// Builds a WebApi of its own on the given server, with handlers that share this object's
        /// counter. FAIL leaves the counter alone; its code "FAILED" is not "ok", so the replay
        /// check does not apply to it.
        /// </summary>
        public WebApi Pipeline(TestServer server)
        {
            var registry = new WebHandlerRegistry();
            registry.Add("ToS_INIT", Serve);
            registry.Add("ToS_PROBE", Serve);
            registry.Add("ToS_OTHER", Serve);
            registry.Add("ToS_FAIL", _ => WebReply.Error("FAILED", "Error", "The handler refused."));
            return new WebApi(registry, server.Server);
        }

        /// <summary>
        /// seenSeq carries the running count of served requests, not the seq of the request. Two
        /// runs thus never give equal replies, which is what makes a replay visible.
        /// </summary>
        private WebReply Serve(WebRequest request) => WebReply.Of(new ToC_PROBE { seenSeq = Interlocked.Increment(ref _served) });
    }
}
