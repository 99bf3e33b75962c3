/*
 * Checks the web API's request handling from the outside: how a path and JSON body become a reply
 * class, and which error code a bad request earns. Each test starts its own server and posts
 * through RawWebClient. Tests that need a session command register their own ToS_PROBE handler
 * before sending, and those that must get past the session check sign in first and put the session
 * id in the path and its token in the body.
 */
using System.Net;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web;

namespace Cardlume.LocalServer.Tests;

public class WebApiTests
{
    [Fact]
    public async Task Hello_names_its_reply_class_and_gives_the_base_address_of_later_requests()
    {
        await using var server = await TestServer.StartAsync();
        using var client = new RawWebClient(server.Addresses.WebBase);

        var (className, json) = await client.RequestAsync("ToS_HELLO", """{"store":"playstore","version":"1.0"}""");

        Assert.Equal("ToC_HELLO", className);
        Assert.Equal(server.Addresses.WebBase.ToString(), (string?)json["gameUrl"]);
        // The slash matters because resolving a relative path against a base without one replaces
        // the base's last segment.
        Assert.EndsWith("/", server.Addresses.WebBase.ToString());
    }

    /// <summary>
    /// The rows cover three stages: an unknown command name, a body that cannot be read, and a
    /// missing or unknown session. A lone surrogate escape makes a body malformed wherever it
    /// stands: in a value, in a property name, or inside a field the command does not read.
    /// </summary>
    [Theory]
    [InlineData("ToS_NO_SUCH_COMMAND", "{}", WebErrors.UnknownCommand)]
    [InlineData("NotEvenARecord", "{}", WebErrors.UnknownCommand)]
    [InlineData("ToS_HELLO", "this is not json", WebErrors.Malformed)]
    [InlineData("ToS_HELLO", "", WebErrors.Malformed)]
    [InlineData("ToS_HELLO", "[1,2,3]", WebErrors.Malformed)]
    [InlineData("ToS_HELLO", """{"store":{"nested":"where text belongs"}}""", WebErrors.Malformed)]
    [InlineData("ToS_HELLO", """{"store":"\ud800"}""", WebErrors.Malformed)]
    [InlineData("ToS_HELLO", """{"\udc00":"playstore"}""", WebErrors.Malformed)]
    [InlineData("ToS_HELLO", """{"unread":["\ud800x"]}""", WebErrors.Malformed)]
    [InlineData("ToS_PROBE", """{"seq":1,"accessToken":"x"}""", WebErrors.NoSession)]
    [InlineData("ToS_PROBE/no-such-session", """{"seq":1,"accessToken":"x"}""", WebErrors.NoSession)]
    public async Task Bad_requests_get_an_error_reply(string path, string body, string code)
    {
        await using var server = await TestServer.StartAsync();
        // Without this handler the ToS_PROBE rows would name an unknown command and could not show
        // the session error.
        server.Host.WebHandlers.Add<ToS_PROBE>((_, _) => WebReply.Of(new ToC_PROBE()));
        using var client = new RawWebClient(server.Addresses.WebBase);

        var (className, json) = await client.RequestAsync(path, body);

        Assert.Equal("ToC_ERROR", className);
        Assert.Equal(code, RawWebClient.ErrorCode(json));
        Assert.Equal("TXT", (string?)json["errorPopup"]?["type"]);
    }

    /// <summary>
    /// In the first row the bad escape is the token itself, and the answer is still Malformed
    /// rather than a session error. In the second the token is valid, so only the echo field can
    /// cause the refusal.
    /// </summary>
    [Theory]
    [InlineData("""{"seq":2,"accessToken":"\ud800"}""")]
    [InlineData("""{"seq":2,"accessToken":"TOKEN","echo":"\udfff"}""")]
    public async Task A_session_body_with_a_lone_surrogate_is_refused_as_malformed_without_running_the_handler(string body)
    {
        await using var server = await TestServer.StartAsync();
        var ran = 0;
        server.Host.WebHandlers.Add<ToS_PROBE>((_, _) =>
        {
            // The handler runs on the server's side, not in the test's own flow, hence the atomic
            // increment.
            Interlocked.Increment(ref ran);
            return WebReply.Of(new ToC_PROBE());
        });
        var session = server.SignIn();
        using var client = new RawWebClient(server.Addresses.WebBase);

        // Replace puts the real token into the second row and leaves the first unchanged, as it
        // has no TOKEN to fill.
        var (className, json) = await client.RequestAsync("ToS_PROBE/" + session.SessionId, body.Replace("TOKEN", session.AccessToken, StringComparison.Ordinal));

        Assert.Equal("ToC_ERROR", className);
        Assert.Equal(WebErrors.Malformed, RawWebClient.ErrorCode(json));
        Assert.Equal(0, ran);
    }

    [Fact]
    public async Task A_body_over_the_size_limit_is_refused_and_the_server_keeps_serving()
    {
        await using var server = await TestServer.StartAsync();
        using var client = new RawWebClient(server.Addresses.WebBase);

        // The body is a well-formed JSON string of 2,097,154 bytes, two MiB of x plus the quotes.
        // PostAsync is used because the HTTP status is what counts here, not a reply class.
        var (status, _) = await client.PostAsync("ToS_HELLO", "\"" + new string('x', 2 * 1024 * 1024) + "\"");

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, status);
        // The same client then gets a normal answer; the empty object also shows that hello does
        // not need its store and version fields.
        Assert.Equal("ToC_HELLO", (await client.RequestAsync("ToS_HELLO", "{}")).ClassName);
    }

    [Fact]
    public async Task A_session_request_is_posted_to_its_command_and_session_id()
    {
        await using var server = await TestServer.StartAsync();
        // The probe returns what the handler saw: the echo field read from the body and the
        // sequence number held by the request's session.
        server.Host.WebHandlers.Add<ToS_PROBE>((probe, request) =>
            WebReply.Of(new ToC_PROBE { echo = probe.echo, seenSeq = request.RequiredSession.Seq }));
        var session = server.SignIn();
        using var client = new RawWebClient(server.Addresses.WebBase);

        var (className, json) = await client.RequestAsync(
            "ToS_PROBE/" + session.SessionId, $$"""{"seq":4,"accessToken":"{{session.AccessToken}}","echo":"hi"}""");

        Assert.Equal("ToC_PROBE", className);
        Assert.Equal("hi", (string?)json["echo"]);
        // The session's first request carries 4, so numbering need not start at 1.
        Assert.Equal(4, (int?)json["seenSeq"]);
        // The clock has not been advanced, so the reply's time is still the clock's start, in
        // whole Unix seconds.
        Assert.Equal(TestServer.ClockStart.ToUnixTimeSeconds(), (long?)json["ServerTime"]);
        // The key must be present with a null value. The indexer gives null for a missing key too,
        // so the next check alone could not tell the two apart.
        Assert.True(json.ContainsKey("C_PlayerData"));
        Assert.Null(json["C_PlayerData"]);
    }

    [Fact]
    public async Task A_handler_that_fails_gets_an_error_reply()
    {
        await using var server = await TestServer.StartAsync();
        // Registered by command name, with a handler that throws instead of returning a reply. The
        // exception must come back as a ServerFault reply, not as a broken connection.
        server.Host.WebHandlers.Add("ToS_PROBE", _ => throw new InvalidOperationException("handler bug"));
        var session = server.SignIn();
        using var client = new RawWebClient(server.Addresses.WebBase);

        var (className, json) = await client.RequestAsync(
            "ToS_PROBE/" + session.SessionId, $$"""{"seq":1,"accessToken":"{{session.AccessToken}}"}""");

        Assert.Equal("ToC_ERROR", className);
        Assert.Equal(WebErrors.ServerFault, RawWebClient.ErrorCode(json));
    }
}
