using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

/// <summary>
/// The desktop sign-in's pages: an authorization-code flow for a public client with PKCE (S256) and a loopback
/// redirect. The browser's part is played here by an HTTP client that does not follow redirects.
/// </summary>
public sealed class DesktopSignInPageTests : IAsyncLifetime
{
    private const string Redirect = "http://127.0.0.1:5555/";
    private const string Verifier = "dBjftJeZ4CVP-mB92K27uhbUJU1p1r_wW1gFWFOEjXk";

    private readonly HttpClient _browser = new(new HttpClientHandler { AllowAutoRedirect = false });
    private TestServer _server = null!;

    public async Task InitializeAsync() => _server = await TestServer.StartAsync(developerMode: true);

    public async Task DisposeAsync()
    {
        _browser.Dispose();
        await _server.DisposeAsync();
    }

    private static string Challenge(string verifier) =>
        Convert.ToBase64String(SHA256.HashData(Encoding.ASCII.GetBytes(verifier))).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private Dictionary<string, string> Request(string redirect = Redirect) => new()
    {
        ["response_type"] = "code",
        ["client_id"] = "cardlume-desktop",
        ["redirect_uri"] = redirect,
        ["state"] = "s-1",
        ["code_challenge"] = Challenge(Verifier),
        ["code_challenge_method"] = "S256",
    };

    private Uri At(string path, Dictionary<string, string>? query = null) => new(_server.Addresses.WebBase,
        path + (query is null ? "" : "?" + string.Join('&', query.Select(pair => pair.Key + "=" + Uri.EscapeDataString(pair.Value)))));

    private async Task<Uri> Decide(string decision, string name = "Ada Lovelace")
    {
        var form = Request();
        form["decision"] = decision;
        form["name"] = name;
        var reply = await _browser.PostAsync(At("/oauth/authorize"), new FormUrlEncodedContent(form));
        Assert.Equal(HttpStatusCode.Redirect, reply.StatusCode);
        return reply.Headers.Location!;
    }

    private static string QueryValue(Uri uri, string name) =>
        uri.Query.TrimStart('?').Split('&').Select(pair => pair.Split('=')).First(pair => pair[0] == name)[1];

    private Task<HttpResponseMessage> Exchange(string code, string verifier = Verifier) =>
        _browser.PostAsync(At("/oauth/token"), new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["code"] = code,
            ["redirect_uri"] = Redirect,
            ["client_id"] = "cardlume-desktop",
            ["code_verifier"] = verifier,
            ["client_secret"] = "",
            ["scope"] = "",
            ["grant_type"] = "authorization_code",
        }));

    [Fact]
    public async Task A_sign_in_returns_to_the_loopback_address_and_its_code_reads_the_profile_once()
    {
        var page = await _browser.GetStringAsync(At("/oauth/authorize", Request()));
        var back = await Decide("allow");
        var code = Uri.UnescapeDataString(QueryValue(back, "code"));
        var tokens = await Exchange(code);
        var json = JsonNode.Parse(await tokens.Content.ReadAsStringAsync())!.AsObject();
        var reused = await Exchange(code);
        var profileRequest = new HttpRequestMessage(HttpMethod.Get, At("/oauth/userinfo"));
        profileRequest.Headers.Authorization = new("Bearer", (string)json["access_token"]!);
        var profile = JsonNode.Parse(await (await _browser.SendAsync(profileRequest)).Content.ReadAsStringAsync())!.AsObject();

        Assert.Contains("<form method=\"post\"", page, StringComparison.Ordinal);
        Assert.Equal(("127.0.0.1", 5555, "s-1"), (back.Host, back.Port, QueryValue(back, "state")));
        Assert.Equal(HttpStatusCode.OK, tokens.StatusCode);
        Assert.StartsWith("desktop:Google:desktop-", (string)json["id_token"]!, StringComparison.Ordinal);
        Assert.Equal(HttpStatusCode.BadRequest, reused.StatusCode);
        Assert.Equal(("Ada Lovelace", "Ada", "Lovelace"), ((string?)profile["name"], (string?)profile["given_name"], (string?)profile["family_name"]));
        Assert.Equal(((string)json["id_token"]!)["desktop:Google:".Length..], (string?)profile["sub"]);
    }

    [Fact]
    public async Task A_cancelled_sign_in_returns_the_error_and_a_wrong_verifier_gets_no_token()
    {
        var cancelled = await Decide("deny");
        var code = Uri.UnescapeDataString(QueryValue(await Decide("allow"), "code"));

        var wrong = await Exchange(code, Verifier.Replace('d', 'e'));
        var right = await Exchange(code);

        Assert.Equal("access_denied", QueryValue(cancelled, "error"));
        Assert.Equal((HttpStatusCode.BadRequest, HttpStatusCode.BadRequest), (wrong.StatusCode, right.StatusCode));
    }

    public static TheoryData<string, string> BadRequests => new()
    {
        { "redirect_uri", "http://example.com/" },
        { "redirect_uri", "https://127.0.0.1:5555/" },
        { "redirect_uri", "http://127.0.0.1:5555/?next=http://example.com/" },
        { "client_id", "someone-else" },
        { "code_challenge_method", "plain" },
        { "code_challenge", "short" },
        { "response_type", "token" },
        { "state", "" },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public async Task A_request_that_breaks_the_flow_is_refused_without_a_redirect(string field, string value)
    {
        var query = Request();
        query[field] = value;
        var form = new Dictionary<string, string>(query) { ["decision"] = "allow", ["name"] = "Eve" };

        var page = await _browser.GetAsync(At("/oauth/authorize", query));
        var post = await _browser.PostAsync(At("/oauth/authorize"), new FormUrlEncodedContent(form));

        Assert.Equal((HttpStatusCode.BadRequest, HttpStatusCode.BadRequest), (page.StatusCode, post.StatusCode));
        Assert.Null(post.Headers.Location);
    }
}
