using System.Text.Json.Nodes;

namespace Cardlume.LocalServer.Tests.Support;

/// <summary>
/// Walks the sign-in road over the raw wire as the client does, with its own record texts: the
/// before-session requests written field by field, session requests posted to their command and
/// session id and stamped with the sequence number (1 for a session start, then one more after
/// every reply that is not an error, whatever the request) and the access token.
/// </summary>
public sealed class RoadClient(Uri webBase) : IDisposable
{
    public const string Version = "1.0";

    private readonly RawWebClient _web = new(webBase);

    public int Seq { get; private set; }

    public string? UserId { get; private set; }

    public string? SessionId { get; private set; }

    public string? AccessToken { get; private set; }

    public string? AssetUrl { get; private set; }

    public async Task<(string ClassName, JsonObject Json)> BeforeSessionAsync(string command, string body) =>
        Count(await _web.RequestAsync(command, body));

    /// <summary>Hello, client check and sign-in; the session fields are kept when the sign-in succeeds.</summary>
    public async Task<(string ClassName, JsonObject Json)> SignInAsync(
        string? credential, string? secondPassword = null, string idpCode = "T", string? providerId = "")
    {
        Assert.Equal("ToC_HELLO", (await BeforeSessionAsync("ToS_HELLO", $$"""{"store":"playstore","version":"{{Version}}"}""")).ClassName);
        var check = await BeforeSessionAsync("ToS_CHECK_CLIENT",
            $$"""{"store":"playstore","version":"{{Version}}","device":"desktop","osVer":"Linux 6"}""");
        Assert.Equal("ToC_CHECK_CLIENT", check.ClassName);
        AssetUrl = (string?)check.Json["assetUrl"];

        var auth = await AuthAsync(credential, secondPassword, idpCode, providerId);
        if (auth.ClassName == "ToC_AUTH")
        {
            UserId = (string?)auth.Json["userId"];
            SessionId = (string?)auth.Json["sessionId"];
            AccessToken = (string?)auth.Json["accessToken"];
        }

        return auth;
    }

    public Task<(string ClassName, JsonObject Json)> AuthAsync(string? credential, string? secondPassword, string idpCode = "T", string? providerId = "")
    {
        var fields = new JsonObject
        {
            ["idpCode"] = idpCode,
            ["authToken"] = credential,
            ["providerId"] = providerId,
            ["store"] = "playstore",
            ["version"] = Version,
            ["device"] = "desktop",
            ["osVer"] = "Linux 6",
            ["adid"] = "00000000-0000-0000-0000-000000000000",
            ["secondPasswd"] = secondPassword,
        };
        return BeforeSessionAsync("ToS_AUTH", fields.ToJsonString());
    }

    /// <summary>A session request: <paramref name="fields"/> are the record's own members as JSON text (no braces).</summary>
    public async Task<(string ClassName, JsonObject Json)> SessionAsync(string command, string fields = "")
    {
        if (command == "ToS_INIT")
        {
            Seq = 1;
        }

        var body = $$"""{"seq":{{Seq}},"accessToken":"{{AccessToken}}"{{(fields.Length == 0 ? string.Empty : "," + fields)}}}""";
        return Count(await _web.RequestAsync(command + "/" + SessionId, body));
    }

    /// <summary>Posts a session request with a sequence number of the caller's choice, counting nothing.</summary>
    public Task<(string ClassName, JsonObject Json)> SessionWithSeqAsync(string command, int seq, string fields = "") =>
        _web.RequestAsync(command + "/" + SessionId, $$"""{"seq":{{seq}},"accessToken":"{{AccessToken}}"{{(fields.Length == 0 ? string.Empty : "," + fields)}}}""");

    /// <summary>Signs in with a developer id and starts the session; gives the init reply.</summary>
    public async Task<JsonObject> EnterAsync(string credential)
    {
        var auth = await SignInAsync(credential);
        Assert.Equal("ToC_AUTH", auth.ClassName);
        var init = await SessionAsync("ToS_INIT", "\"initParams\":{\"ALLOW_PUSH\":\"Y\",\"NIGHT_PUSH\":\"N\",\"DEVICETOKEN\":\"push-token\"}");
        Assert.True(init.ClassName == "ToC_INIT", init.Json.ToJsonString());
        return init.Json;
    }

    public void Dispose() => _web.Dispose();

    private (string ClassName, JsonObject Json) Count((string ClassName, JsonObject Json) reply)
    {
        if (reply.ClassName != "ToC_ERROR")
        {
            Seq++;
        }

        return reply;
    }
}
