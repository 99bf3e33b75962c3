using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web;

namespace Cardlume.LocalServer.Tests;

public class SessionRuleTests
{
    /// <summary>
    /// Steps of "command seq" (command INIT, PROBE or FAIL; FAIL answers with its own error),
    /// optionally " badtoken"; the expected outcome is "ok" or an error code.
    /// </summary>
    public static TheoryData<string, string[], string[]> Sequences => new()
    {
        { "the count rises after each answer", ["INIT 1", "PROBE 2", "PROBE 3"], ["ok", "ok", "ok"] },
        { "a repeated number is stale", ["INIT 1", "PROBE 2", "PROBE 2"], ["ok", "ok", WebErrors.StaleSeq] },
        { "a lower number is stale", ["INIT 1", "PROBE 2", "PROBE 3", "PROBE 2"], ["ok", "ok", "ok", WebErrors.StaleSeq] },
        { "the session start carries 1", ["INIT 2"], [WebErrors.StaleSeq] },
        { "a higher number is taken (before-session replies count too)", ["INIT 1", "PROBE 5", "PROBE 5", "PROBE 6"], ["ok", "ok", WebErrors.StaleSeq, "ok"] },
        { "an error reply does not advance", ["INIT 1", "FAIL 2", "PROBE 2"], ["ok", "FAILED", "ok"] },
        { "a new session start restarts the count", ["INIT 1", "PROBE 2", "PROBE 3", "INIT 1", "PROBE 2"], ["ok", "ok", "ok", "ok", "ok"] },
        { "a wrong token is refused and advances nothing", ["INIT 1", "PROBE 2 badtoken", "PROBE 2"], ["ok", WebErrors.WrongToken, "ok"] },
        { "a wrong token is refused on the session start", ["INIT 1 badtoken"], [WebErrors.WrongToken] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public async Task Session_requests_follow_the_sequence_rule(string name, string[] steps, string[] expected)
    {
        Assert.NotEmpty(name);
        await using var server = await TestServer.StartAsync();
        var api = PipelineWithProbes(server);
        var session = server.SignIn();

        var outcomes = steps.Select(step =>
        {
            var parts = step.Split(' ');
            var token = parts.Length > 2 ? "not-" + session.AccessToken : session.AccessToken;
            var reply = api.Handle("ToS_" + parts[0], session.SessionId, $$"""{"seq":{{parts[1]}},"accessToken":"{{token}}"}""");
            return Outcome(reply);
        }).ToArray();

        Assert.Equal(expected, outcomes);
    }

    [Theory]
    [InlineData("""{"seq":1}""", WebErrors.WrongToken)]
    [InlineData("""{"seq":1,"accessToken":null}""", WebErrors.WrongToken)]
    [InlineData("""{"seq":"one","accessToken":"x"}""", WebErrors.Malformed)]
    public async Task Session_stamps_that_are_missing_or_malformed_are_refused(string body, string code)
    {
        await using var server = await TestServer.StartAsync();
        var api = PipelineWithProbes(server);
        var session = server.SignIn();

        Assert.Equal(code, Outcome(api.Handle("ToS_PROBE", session.SessionId, body)));
    }

    [Fact]
    public async Task The_sequence_count_and_the_session_survive_a_restart()
    {
        using var folder = new TempFolder();
        NewWebSession session;
        await using (var first = await TestServer.StartAsync(folder: folder.Path))
        {
            session = first.SignIn();
            var api = PipelineWithProbes(first);
            Assert.Equal("ok", Outcome(api.Handle("ToS_INIT", session.SessionId, Stamp(1, session.AccessToken))));
            Assert.Equal("ok", Outcome(api.Handle("ToS_PROBE", session.SessionId, Stamp(2, session.AccessToken))));
        }

        await using var second = await TestServer.StartAsync(folder: folder.Path);
        var again = PipelineWithProbes(second);
        Assert.Equal(WebErrors.StaleSeq, Outcome(again.Handle("ToS_PROBE", session.SessionId, Stamp(2, session.AccessToken))));
        Assert.Equal("ok", Outcome(again.Handle("ToS_PROBE", session.SessionId, Stamp(3, session.AccessToken))));
    }

    private static string Stamp(int seq, string token) => $$"""{"seq":{{seq}},"accessToken":"{{token}}"}""";

    private static WebApi PipelineWithProbes(TestServer server)
    {
        var registry = new WebHandlerRegistry();
        registry.Add("ToS_INIT", _ => WebReply.Of(new ToC_PROBE()));
        registry.Add("ToS_PROBE", _ => WebReply.Of(new ToC_PROBE()));
        registry.Add("ToS_FAIL", _ => WebReply.Error("FAILED", "Error", "The handler refused."));
        return new WebApi(registry, server.Server);
    }

    private static string Outcome(WebReply reply) =>
        reply.IsError
            ? ((Cardlume.LocalServer.Web.Records.ToC_ERROR)reply.Record).errorPopup!.options![WebErrors.CodeOption]
            : "ok";
}
