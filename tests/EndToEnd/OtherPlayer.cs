using System.Net.Http;
using System.Text;
using System.Text.Json.Nodes;
using Cardlume.LocalServer;

namespace Cardlume.EndToEnd;

/// <summary>
/// A second player on the road's stand-in server, playing over its web API as another device would: an account and
/// a session of its own, and its requests numbered as a client numbers them.
/// </summary>
public sealed class OtherPlayer : IDisposable
{
    private readonly HttpClient _http = new();
    private readonly Uri _webBase;
    private readonly string _sessionId;
    private readonly string _token;
    private int _seq = 1;

    public OtherPlayer(LocalServerHost server, string identity)
    {
        ArgumentNullException.ThrowIfNull(server);
        _webBase = server.Addresses.WebBase;
        var account = server.Server.Store.Accounts.GetOrCreateAccount(identity, out _);
        var session = server.Server.Sessions.Create(account.UserId);
        (UserId, _sessionId, _token) = (session.UserId, session.SessionId, session.AccessToken);
    }

    public string UserId { get; }

    /// <summary>Sends a session request and returns the reply's class name and JSON.</summary>
    public (string ClassName, JsonObject Json) Send(string command, JsonObject? fields = null)
    {
        fields ??= [];
        fields["seq"] = _seq;
        fields["accessToken"] = _token;
        using var content = new StringContent(fields.ToJsonString(), Encoding.UTF8, "application/json");
        using var response = _http.PostAsync(new Uri(_webBase, command + "/" + _sessionId), content).GetAwaiter().GetResult();
        var text = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        var bar = text.IndexOf('|', StringComparison.Ordinal);
        var reply = (text[..bar], JsonNode.Parse(text[(bar + 1)..])!.AsObject());
        if (reply.Item1 != "ToC_ERROR")
        {
            _seq++;
        }
        return reply;
    }

    public JsonObject Act(string action, string targetId)
    {
        var (name, json) = Send("ToS_FRIEND_ACTION", new JsonObject { ["action"] = action, ["targetId"] = targetId });
        Assert.True(name == "ToC_FRIEND_ACTION", json.ToJsonString());
        return json;
    }

    public void Dispose() => _http.Dispose();
}
