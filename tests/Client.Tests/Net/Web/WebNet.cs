using System.Diagnostics;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Web;

/// <summary>
/// A headless engine with the web client wired to recording seams; disposing destroys the client, empties
/// the session values it read and puts every seam back.
/// </summary>
internal sealed class WebNet : IDisposable
{
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(60);

    private readonly bool _ownsHost;

    /// <summary>
    /// A client on a fresh engine (or on <paramref name="host"/>, which the caller keeps) with every popup seam
    /// recording into <see cref="Calls"/>, or, with <paramref name="recordPopups"/> false, only the restart.
    /// </summary>
    public WebNet(string helloUrl, string? gameUrl = null, HeadlessHost? host = null, bool recordPopups = true)
    {
        _ownsHost = host is null;
        Host = host ?? HeadlessHost.Start();
        WebServerSettings.HelloUrl = helloUrl;
        var http = WebServerIO.Transport;
        WebServerIO.Transport = (address, body, contentType) =>
        {
            Posted.Add(CommandOf(address));
            return http(address, body, contentType);
        };
        if (recordPopups)
        {
            WebServerPopups.OpenCommon = (title, message, submit, onSubmit) =>
            {
                Calls.Add($"popup {title} {message} {submit}");
                PopupSubmit = onSubmit;
            };
            WebServerPopups.ShowDimmed = () => Calls.Add("show dimmed");
            WebServerPopups.HideDimmed = () => Calls.Add("hide dimmed");
        }
        WebServerPopups.Restart = () => Calls.Add("restart");
        var data = WebServerData.GetInstance();
        data.authData.Clear();
        data.helloData.gameUrl = gameUrl;
        Io = WebServerIO.GetInstance()!;
        // The server popup dispatcher answers unreadable replies and error replies, as at start-up.
        Cardlume.Core.ServerPopupManager.GetInstance();
        Io.OnData += reply => Calls.Add("data " + reply.GetType().Name);
        Io.OnError += _ => Calls.Add("error");
        Io.OnErrorJson += _ => Calls.Add("error json");
        Io.OnErrorNetworkSlot += retry =>
        {
            Calls.Add("slot network error");
            SlotRetry = retry;
        };
    }

    public HeadlessHost Host { get; }

    public WebServerIO Io { get; }

    /// <summary>The commands the client posted, in order ("ToS_HELLO").</summary>
    public List<string> Posted { get; } = [];

    /// <summary>Every seam, event and action call, in order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The submit action of the last popup opened.</summary>
    public Action? PopupSubmit { get; private set; }

    /// <summary>The retry action of the last slot-machine network error.</summary>
    public Action? SlotRetry { get; private set; }

    public AuthData Auth => WebServerData.GetInstance().authData;

    /// <summary>Queues a request whose actions record themselves under <paramref name="name"/>.</summary>
    public RequestObject Request(object data, string name, bool dimmed = false)
    {
        var request = Io.Request(data, dimmed);
        request.OnComplete = reply => Calls.Add($"complete {name} {reply.GetType().Name}");
        request.OnTocError = _ => Calls.Add($"toc error {name}");
        return request;
    }

    /// <summary>
    /// Steps frames until the condition holds; replies come from worker threads, so the wait is bounded by
    /// real time and not by a frame count.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Guard)
            {
                throw new TimeoutException("No frame brought " + what + ".");
            }
            Host.Step();
            Thread.Yield();
        }
    }

    /// <summary>The next request to arrive at the server, stepping frames while the client gets to sending it.</summary>
    internal CannedExchange Next(CannedWebServer server)
    {
        StepUntil(() => server.Waiting > 0, "a request");
        return server.Take();
    }

    /// <summary>Steps until every HTTP exchange but <paramref name="left"/> has been handed to the client.</summary>
    public void StepUntilDelivered(int left = 0) => StepUntil(() => Http.ActiveCount == left, "the replies");

    /// <summary>The command word of a request address: its "ToS_" segment.</summary>
    public static string CommandOf(string address)
    {
        var start = address.IndexOf("ToS_", StringComparison.Ordinal);
        var end = address.IndexOf('/', start);
        return end < 0 ? address[start..] : address[start..end];
    }

    /// <summary>No log line holds any of the secrets.</summary>
    public void AssertNothingLogged(params string?[] secrets)
    {
        foreach (var entry in Host.Logs)
        {
            foreach (var secret in secrets)
            {
                if (!string.IsNullOrEmpty(secret))
                {
                    Assert.DoesNotContain(secret, entry.Message, StringComparison.Ordinal);
                }
            }
        }
    }

    public void Dispose()
    {
        if (Host.Find(WebServerIO.ObjectName) is { } node)
        {
            EngineObject.Destroy(node);
        }
        Host.Step();
        var data = WebServerData.GetInstance();
        data.authData.Clear();
        data.helloData.gameUrl = null;
        WebServerSettings.Reset();
        if (_ownsHost)
        {
            Host.Dispose();
        }
    }
}
