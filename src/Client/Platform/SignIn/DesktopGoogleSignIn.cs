using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Cardlume.Platform;

/// <summary>
/// The desktop sign-in with a Google-style account: the OAuth 2.0 authorization-code flow of an installed
/// application with a proof key (PKCE, S256, RFC 7636) and a loopback redirect. It opens the system browser at the
/// authorization page, waits (at most <see cref="LoginTimeout"/>) for the browser to come back to a one-shot
/// listener on the loopback interface, exchanges the code for tokens, reads the profile and holds the signed-in
/// user in <see cref="data"/>. The client is public: it holds no client secret. The endpoints are settings (the
/// executable names those of its stand-in server); with any of them missing the flow does not start. Nothing
/// hands the result to the authentication service.
/// </summary>
public static class DesktopGoogleSignIn
{
    private static readonly EngineValue<string> s_clientIDEngine = new(static () => "");

    public static string clientID
    {
        get => s_clientIDEngine.Value;
        set => s_clientIDEngine.Value = value;
    }

    private static readonly EngineValue<string> s_clientSecretEngine = new(static () => "");

    /// <summary>A public client has no secret; sent empty, as the token request's form has its place.</summary>
    public static string clientSecret
    {
        get => s_clientSecretEngine.Value;
        set => s_clientSecretEngine.Value = value;
    }

    private static readonly EngineValue<string> s_authorizationEndpointEngine = new(static () => "");

    public static string authorizationEndpoint
    {
        get => s_authorizationEndpointEngine.Value;
        set => s_authorizationEndpointEngine.Value = value;
    }

    private static readonly EngineValue<string> s_tokenEndpointEngine = new(static () => "");

    public static string tokenEndpoint
    {
        get => s_tokenEndpointEngine.Value;
        set => s_tokenEndpointEngine.Value = value;
    }

    private static readonly EngineValue<string> s_userInfoEndpointEngine = new(static () => "");

    public static string userInfoEndpoint
    {
        get => s_userInfoEndpointEngine.Value;
        set => s_userInfoEndpointEngine.Value = value;
    }

    private static readonly EngineValue<TimeSpan> s_loginTimeoutEngine = new(static () => TimeSpan.FromMinutes(5));

    /// <summary>How long the listener waits for the browser to come back before the flow ends.</summary>
    public static TimeSpan LoginTimeout
    {
        get => s_loginTimeoutEngine.Value;
        set => s_loginTimeoutEngine.Value = value;
    }

    public const string AcceptHeader = "text/html,application/xhtml+xml,application/xml;q=0.9,*/*;q=0.8";

    private static readonly HttpClient s_http = new() { Timeout = TimeSpan.FromSeconds(30) };
    private static readonly EngineValue<GoogleSignInUser?> s_data = new();

    /// <summary>The signed-in user of the last successful code exchange, or none.</summary>
    public static GoogleSignInUser? data => s_data.Value;

    public static GoogleSignInUser? GetData() => s_data.Value;

    /// <summary>
    /// Starts the flow and returns at once: a task that ends with the flow (true when signed in). The callback, when
    /// given, runs on the main thread after the profile has been read; nothing is reported on a failure.
    /// </summary>
    public static Task<bool> Login(Action? callback)
    {
        if (string.IsNullOrEmpty(clientID) || !IsWebAddress(authorizationEndpoint) || !IsWebAddress(tokenEndpoint) || !IsWebAddress(userInfoEndpoint))
        {
            Log.Warning("The desktop sign-in has no sign-in service set up.");
            return Task.FromResult(false);
        }
        var state = RandomDataBase64Url(32);
        var code_verifier = RandomDataBase64Url(32);
        var code_challenge = Base64UrlEncodeNoPadding(SHA256.HashData(Encoding.ASCII.GetBytes(code_verifier)));
        var redirectUri = "http://" + IPAddress.Loopback + ":" + GetRandomUnusedPort().ToString(CultureInfo.InvariantCulture) + "/";
        var listener = new HttpListener();
        listener.Prefixes.Add(redirectUri);
        listener.Start();
        Application.OpenUrl(AuthorizationRequest(redirectUri, state, code_challenge));
        return Run(listener, redirectUri, state, code_verifier, callback);
    }

    /// <summary>The authorization page's address for the redirect, the state and the challenge.</summary>
    public static string AuthorizationRequest(string redirectUri, string state, string codeChallenge) =>
        string.Format(CultureInfo.InvariantCulture,
            "{0}?response_type=code&scope=openid%20profile&redirect_uri={1}&client_id={2}&state={3}&code_challenge={4}&code_challenge_method={5}",
            authorizationEndpoint, Uri.EscapeDataString(redirectUri), clientID, state, codeChallenge, "S256");

    /// <summary>32-byte-style random text: the bytes of the cryptographic generator in Base64url without padding.</summary>
    public static string RandomDataBase64Url(int length) => Base64UrlEncodeNoPadding(RandomNumberGenerator.GetBytes(length));

    /// <summary>Standard Base64 with "+" as "-", "/" as "_" and no "=".</summary>
    public static string Base64UrlEncodeNoPadding(byte[] buffer) =>
        Convert.ToBase64String(buffer).Replace('+', '-').Replace('/', '_').Replace("=", "", StringComparison.Ordinal);

    /// <summary>A port the system hands out on the IPv4 loopback address, the listener stopped again.</summary>
    public static int GetRandomUnusedPort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    private static async Task<bool> Run(HttpListener listener, string redirectUri, string state, string codeVerifier, Action? callback)
    {
        HttpListenerContext context;
        try
        {
            var arrival = listener.GetContextAsync();
            if (await Task.WhenAny(arrival, Task.Delay(LoginTimeout)).ConfigureAwait(false) != arrival)
            {
                listener.Stop();
                Log.Warning("The desktop sign-in ended: the browser did not come back in time.");
                return false;
            }
            context = await arrival.ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
            listener.Close();
            return false;
        }

        await Answer(context, listener).ConfigureAwait(false);
        var query = context.Request.QueryString;
        if (query.Get("error") is not null || query.Get("code") is not { } code || query.Get("state") is not { } returned
            || returned != state)
        {
            return false;
        }
        try
        {
            return await Exchange(code, codeVerifier, redirectUri, callback).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException)
        {
            Log.Warning("The desktop sign-in failed: " + e.GetType().Name);
            return false;
        }
    }

    // The browser's page says to go back to the program, then leaves for the sign-in service's own page.
    private static async Task Answer(HttpListenerContext context, HttpListener listener)
    {
        var home = Uri.TryCreate(authorizationEndpoint, UriKind.Absolute, out var endpoint) ? endpoint.GetLeftPart(UriPartial.Authority) + "/" : "about:blank";
        var page = "<html><head><meta http-equiv='refresh' content='3;url=" + WebUtility.HtmlEncode(home) + "'></head><body>Please return to the app.</body></html>";
        var bytes = Encoding.UTF8.GetBytes(page);
        var response = context.Response;
        response.ContentType = "text/html; charset=utf-8";
        response.ContentLength64 = bytes.Length;
        try
        {
            await response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
            response.OutputStream.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
        }
        finally
        {
            listener.Stop();
            listener.Close();
        }
    }

    private static async Task<bool> Exchange(string code, string codeVerifier, string redirectUri, Action? callback)
    {
        var body = string.Format(CultureInfo.InvariantCulture,
            "code={0}&redirect_uri={1}&client_id={2}&code_verifier={3}&client_secret={4}&scope=&grant_type=authorization_code",
            Uri.EscapeDataString(code), Uri.EscapeDataString(redirectUri), clientID, codeVerifier, clientSecret);
        using var exchange = new HttpRequestMessage(HttpMethod.Post, tokenEndpoint)
        {
            Content = new ByteArrayContent(Encoding.ASCII.GetBytes(body)),
        };
        exchange.Content.Headers.ContentType = new("application/x-www-form-urlencoded");
        exchange.Headers.TryAddWithoutValidation("Accept", AcceptHeader);
        using var tokens = await s_http.SendAsync(exchange).ConfigureAwait(false);
        var tokenText = await tokens.Content.ReadAsStringAsync().ConfigureAwait(false);
        if (!tokens.IsSuccessStatusCode)
        {
            return false;
        }
        var tokenValues = Texts(tokenText);
        var accessToken = tokenValues.GetValueOrDefault("access_token", "");
        var user = new GoogleSignInUser(accessToken, "", tokenValues.GetValueOrDefault("id_token", ""), "", "", "", "", "");
        s_data.Value = user;

        using var profileRequest = new HttpRequestMessage(HttpMethod.Get, userInfoEndpoint);
        profileRequest.Headers.TryAddWithoutValidation("Authorization", "Bearer " + accessToken);
        profileRequest.Headers.TryAddWithoutValidation("Accept", AcceptHeader);
        using var profileReply = await s_http.SendAsync(profileRequest).ConfigureAwait(false);
        var profile = Texts(await profileReply.Content.ReadAsStringAsync().ConfigureAwait(false));
        s_data.Value = user with
        {
            UserId = profile.GetValueOrDefault("sub", ""),
            DisplayName = profile.GetValueOrDefault("name", ""),
            GivenName = profile.GetValueOrDefault("given_name", ""),
            FamilyName = profile.GetValueOrDefault("family_name", ""),
            ImageUrl = profile.GetValueOrDefault("picture", ""),
        };
        if (callback is not null)
        {
            MainThread.Post(callback);
        }
        return true;
    }

    // A JSON object's text values; other members are left out.
    private static Dictionary<string, string> Texts(string json)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            return values;
        }
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.String)
            {
                values[member.Name] = member.Value.GetString()!;
            }
        }
        return values;
    }

    private static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
