/*
 * Plays the desktop sign-in through over loopback sockets, with no real browser. The constructor
 * points the endpoints at a local server answered by Answer and installs Browser as the opener.
 * Login opens the authorization address; Browser records it and requests the redirect address with
 * the query the test chose, after which the flow exchanges the code and fetches the profile.
 * SignIn sets that choice before Login, waits for the flow and steps one frame for the callback.
 * The tests then look at the opened addresses, the server's requests and the held user.
 */
using System.Net;
using System.Net.Sockets;
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Platform;
using Cardlume.Tests.Shared;

namespace Cardlume.Client.Tests.Platform;

/// <summary>
/// The desktop sign-in's loopback flow against a scripted sign-in service: the browser is played by a test opener
/// that follows the authorization address back to the loopback listener with the code and the state it chooses.
/// </summary>
public sealed class DesktopGoogleSignInTests : HostTest
{
    private readonly LoopbackServer _service = new(Answer);
    private readonly List<string> _opened = [];
    /// <summary>
    /// Builds the query the browser returns with from the opened address; null means that the
    /// browser never comes back.
    /// </summary>
    private Func<Uri, string>? _browserReturn;

    public DesktopGoogleSignInTests()
    {
        DesktopGoogleSignIn.clientID = "cardlume-desktop";
        DesktopGoogleSignIn.authorizationEndpoint = _service.BaseAddress + "oauth/authorize";
        DesktopGoogleSignIn.tokenEndpoint = _service.BaseAddress + "oauth/token";
        DesktopGoogleSignIn.userInfoEndpoint = _service.BaseAddress + "oauth/userinfo";
        Device.UrlOpener = new Browser(this);
    }

    /// <summary>
    /// The profile is given out only for the token that the exchange issued and is refused with 401
    /// otherwise, so a profile in the result proves the token was passed on.
    /// </summary>
    private static Task Answer(LoopbackRequest request, LoopbackReply reply) => request.Path switch
    {
        "/oauth/token" => reply.Send(200, """{"access_token":"at-1","id_token":"desktop:Google:desktop-abc","token_type":"Bearer"}""", "application/json"),
        "/oauth/userinfo" => request.Header("Authorization") == "Bearer at-1"
            ? reply.Send(200, """{"sub":"desktop-abc","name":"Ada Lovelace","given_name":"Ada","family_name":"Lovelace","picture":"http://p/"}""", "application/json")
            : reply.Send(401, "{}", "application/json"),
        _ => reply.Send(404, ""),
    };

    /// <summary>
    /// Splits at the first equals sign, so a value may contain more of them. A parameter given
    /// twice makes ToDictionary throw, which fails the test.
    /// </summary>
    private static Dictionary<string, string> Query(Uri uri) =>
        uri.Query.TrimStart('?').Split('&').Select(static pair => pair.Split('=', 2))
            .ToDictionary(static pair => pair[0], static pair => Uri.UnescapeDataString(pair[1]));

    /// <summary>
    /// For flows whose callback does not matter: it waits for the result and steps no frame.
    /// </summary>
    private static bool Finished(Task<bool> flow)
    {
        Assert.True(flow.Wait(TimeSpan.FromSeconds(20)));
        return flow.Result;
    }

    // Waits on the test's own thread, the engine's main thread, which then runs the handed-over callback.
    private bool SignIn(Func<Uri, string> browserReturn)
    {
        _browserReturn = browserReturn;
        bool called = false;
        var flow = DesktopGoogleSignIn.Login(() => called = true);
        Assert.True(flow.Wait(TimeSpan.FromSeconds(20)));
        // The callback waits for the main thread; without this step it would not have run and a
        // good sign-in would come back as false.
        Host.Step();
        return flow.Result && called;
    }

    [Fact]
    public void A_sign_in_exchanges_the_code_with_its_verifier_and_holds_the_profile()
    {
        // The state has to be echoed from the opened address, since the test cannot know it
        // beforehand.
        var signedIn = SignIn(static uri => "?code=c-1&state=" + Query(uri)["state"]);

        Assert.True(signedIn);
        var user = DesktopGoogleSignIn.GetData()!;
        // AuthCode holds the access token "at-1", not the code "c-1" from the browser, and UserId
        // comes from the profile's "sub".
        Assert.Equal(("Ada Lovelace", "Ada", "Lovelace", "desktop-abc", "desktop:Google:desktop-abc", "at-1"),
            (user.DisplayName, user.GivenName, user.FamilyName, user.UserId, user.IdToken, user.AuthCode));

        var authorize = Query(new Uri(Assert.Single(_opened)));
        Assert.Equal(("code", "openid profile", "cardlume-desktop", "S256"),
            (authorize["response_type"], authorize["scope"], authorize["client_id"], authorize["code_challenge_method"]));
        Assert.StartsWith("http://127.0.0.1:", authorize["redirect_uri"], StringComparison.Ordinal);
        // Query has already unescaped the values, so the escaping can only be checked on the raw
        // address.
        Assert.Contains("redirect_uri=http%3A%2F%2F127.0.0.1%3A", _opened[0], StringComparison.Ordinal);

        var exchange = _service.Requests.Single(r => r.Path == "/oauth/token");
        // These values stay escaped, which is why the redirect address is escaped before it is
        // compared; it must be the same one, port included, as in the authorization request.
        var form = exchange.BodyText.Split('&').Select(static pair => pair.Split('=', 2)).ToDictionary(static p => p[0], static p => p[1]);
        Assert.Equal(Uri.EscapeDataString(authorize["redirect_uri"]), form["redirect_uri"]);
        Assert.Equal(("c-1", "", "authorization_code"), (form["code"], form["client_secret"], form["grant_type"]));
        // The S256 rule: the challenge sent through the browser is the unpadded Base64url of the
        // SHA-256 of the verifier, which is sent only with the exchange.
        Assert.Equal(DesktopGoogleSignIn.Base64UrlEncodeNoPadding(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.ASCII.GetBytes(form["code_verifier"]))),
            authorize["code_challenge"]);
        Assert.Equal(DesktopGoogleSignIn.AcceptHeader, exchange.Header("Accept"));
        Assert.Equal("application/x-www-form-urlencoded", exchange.Header("Content-Type"));
    }

    /// <summary>
    /// The cases are a wrong state, a refusal, a missing code and a missing state. The placeholder
    /// takes the real state, so the second and third fail for want of a code and not because of the
    /// state.
    /// </summary>
    [Theory]
    [InlineData("?code=c-1&state=another")]
    [InlineData("?error=access_denied&state={state}")]
    [InlineData("?state={state}")]
    [InlineData("?code=c-1")]
    public void A_return_without_a_code_or_with_another_state_ends_the_flow_without_an_exchange(string back)
    {
        var signedIn = SignIn(uri => back.Replace("{state}", Query(uri)["state"], StringComparison.Ordinal));

        Assert.False(signedIn);
        Assert.DoesNotContain(_service.Requests, static r => r.Path == "/oauth/token");
        Assert.Null(DesktopGoogleSignIn.GetData());
    }

    [Fact]
    public void A_browser_that_never_returns_ends_the_flow_after_its_time_out_and_the_listener_is_gone()
    {
        // Far below the 20 seconds that Finished allows, so the flow's own limit ends the wait.
        DesktopGoogleSignIn.LoginTimeout = TimeSpan.FromMilliseconds(200);
        _browserReturn = null;

        Assert.False(Finished(DesktopGoogleSignIn.Login(null)));
        // The port is read from the opened address, since the flow picks it; a refused connection
        // then shows that nothing listens there any more.
        var redirect = new Uri(Query(new Uri(_opened[0]))["redirect_uri"]);
        using var late = new TcpClient();
        Assert.ThrowsAny<SocketException>(() => late.Connect(IPAddress.Loopback, redirect.Port));
    }

    /// <summary>
    /// 32 bytes are 256 bits, and at 6 bits a character that takes 43 characters once the padding
    /// is dropped. The text is random, so one sample could lack a forbidden character by chance;
    /// hence the fifty rounds.
    /// </summary>
    [Fact]
    public void The_random_texts_are_43_characters_of_Base64url()
    {
        for (int i = 0; i < 50; i++)
        {
            var text = DesktopGoogleSignIn.RandomDataBase64Url(32);
            Assert.Equal(43, text.Length);
            Assert.DoesNotContain('+', text);
            Assert.DoesNotContain('/', text);
            Assert.DoesNotContain('=', text);
        }
    }

    [Fact]
    public void Without_a_sign_in_service_the_flow_does_not_start()
    {
        // One blank endpoint is enough to stop the flow before a browser is opened.
        DesktopGoogleSignIn.tokenEndpoint = "";

        Assert.False(Finished(DesktopGoogleSignIn.Login(null)));
        Assert.Empty(_opened);
    }

    public override void Dispose()
    {
        _service.Dispose();
        base.Dispose();
    }

    // The browser: the authorization address comes back to the loopback redirect with the query the test chose.
    private sealed class Browser(DesktopGoogleSignInTests test) : IUrlOpener
    {
        public void Open(string url)
        {
            // Recorded before the early return, so the time-out test can still read the redirect
            // address.
            test._opened.Add(url);
            if (test._browserReturn is not { } back)
            {
                return;
            }
            var uri = new Uri(url);
            var redirect = Query(uri)["redirect_uri"];
            var target = redirect + back(uri);
            // Requested in the background so that Open returns at once and the flow can go on to
            // answer the request.
            _ = Task.Run(async () =>
            {
                using var browser = new HttpClient();
                var page = await browser.GetStringAsync(target);
                Assert.Contains("Please return to the app.", page, StringComparison.Ordinal);
            });
        }
    }
}
