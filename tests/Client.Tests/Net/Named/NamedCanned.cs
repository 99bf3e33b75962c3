using System.Text.Json.Nodes;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Named;

/// <summary>
/// A signed-in web client in front of a loopback server that answers with the test's own reply text, for the
/// reply kinds the stand-in server cannot produce on demand; the screen seams record into <see cref="Calls"/>.
/// </summary>
internal sealed class NamedCanned : IDisposable
{
    private readonly CannedWebServer _server = new();
    private readonly WebNet _net;

    public NamedCanned()
    {
        _net = new WebNet(_server.Root + "hello/", _server.Root + "api/");
        _net.Auth.accessToken = "token";
        _net.Auth.sessionId = "session";
        Screens.Wire();
    }

    public NamedScreenCalls Screens { get; } = new();

    public List<string> Calls => Screens.Calls;

    public WebServerManager Web => WebServerManager.GetInstance()!;

    /// <summary>Answers the next request with "Record|json" and returns what the client sent.</summary>
    public JsonObject Answer(string reply)
    {
        var sent = _net.Next(_server);
        sent.Reply(reply);
        _net.StepUntil(() => _net.Io.queue_req.Count == 0, "the reply handled");
        return sent.Json;
    }

    /// <summary>Answers the next request with its own reply record (the one of its command) holding the JSON, and returns what the client sent.</summary>
    public JsonObject AnswerInKind(string json = "{}")
    {
        var sent = _net.Next(_server);
        var command = sent.Path.Split('/', StringSplitOptions.RemoveEmptyEntries)[1];
        sent.Reply("ToC_" + command["ToS_".Length..] + "|" + json);
        _net.StepUntil(() => _net.Io.queue_req.Count == 0, "the reply handled");
        return sent.Json;
    }

    public void Dispose()
    {
        _net.Dispose();
        _server.Dispose();
    }
}
