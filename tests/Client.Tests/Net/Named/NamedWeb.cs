using Cardlume.Client.Tests.Net.Web;
using Cardlume.LocalServer;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Named;

/// <summary>
/// The stand-in server on loopback with a signed-in session, the web client pointed at it and every screen
/// seam of the named requests recording into <see cref="Calls"/>.
/// </summary>
internal sealed class NamedWeb : IDisposable
{
    private const string Identity = "dev:named-request-player";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cardlume-named-" + Guid.NewGuid().ToString("N"));
    private readonly LocalServerHost _server;
    private readonly WebNet _net;

    public NamedWeb(Action<WebHandlerRegistry>? handlers = null)
    {
        _server = new LocalServerHost(new LocalServerOptions { Clock = new StandInClock(), DataFolder = _folder, DeveloperMode = true, ProvideAssetContent = false });
        handlers?.Invoke(_server.WebHandlers);
        _server.StartAsync().GetAwaiter().GetResult();
        _net = new WebNet(_server.Addresses.WebBase.ToString());
        ClearStores();
        // The data hub's feed, as the application wires it: every session reply reaches the stores first.
        _net.Io.OnData += reply =>
        {
            if (reply is ToC_PACKETBASE packet)
            {
                WebServerData.GetInstance().Init(packet);
            }
        };

        UserId = _server.Server.Store.Accounts.GetOrCreateAccount(Identity, out _).UserId;
        var data = WebServerData.GetInstance();
        data.helloData.gameUrl = _server.Addresses.WebBase.ToString();
        SignIn();
        _net.Io.seq = 1;

        Screens.Wire();
        WebServerManager.NamedScreens.IsSceneActive = name => name == ActiveScene;
    }

    public string UserId { get; }

    public WebServerManager Web => WebServerManager.GetInstance()!;

    public WebServerData Data => WebServerData.GetInstance();

    public LocalStore Store => _server.Server.Store;

    /// <summary>The person a product account verification of the stand-in names.</summary>
    public static string VerifiedPerson => Cardlume.LocalServer.Web.Handlers.VerificationBook.DesktopPerson;

    /// <summary>A token of a product account step, as the stand-in's verification page hands it out, naming <paramref name="person"/>.</summary>
    public string VerificationToken(string action, string? person = null) =>
        _server.Server.Verifications.IssueToken(person ?? VerifiedPerson, action, _server.Server.Clock.GetUtcNow())!;

    public NamedScreenCalls Screens { get; } = new();

    /// <summary>Screen seams and reply actions, in order; the web client's own records are in <see cref="Net"/>.</summary>
    public List<string> Calls => Screens.Calls;

    public WebNet Net => _net;

    /// <summary>The submit reaction of the last common popup.</summary>
    public Action? Submit => Screens.Submit;

    /// <summary>The lobby sub-screen the room list action sees as active.</summary>
    public string ActiveScene { get; set; } = "";

    /// <summary>Opens a fresh session for the player.</summary>
    public void SignIn()
    {
        var session = _server.Server.Sessions.Create(UserId);
        var auth = WebServerData.GetInstance().authData;
        auth.userId = UserId;
        auth.sessionId = session.SessionId;
        auth.accessToken = session.AccessToken;
    }

    /// <summary>Steps until every queued request has been answered and handled.</summary>
    public void Settle() => _net.StepUntil(() => _net.Io.queue_req.Count == 0, "the replies");

    /// <summary>The commands the client posted, in order.</summary>
    public IEnumerable<string> Sent => _net.Posted;

    public void Dispose()
    {
        ClearStores();
        _net.Dispose();
        _server.StopAsync().GetAwaiter().GetResult();
        Directory.Delete(_folder, recursive: true);
    }

    private static void ClearStores()
    {
        var data = WebServerData.GetInstance();
        data.playerData.Clear();
        data.settingData.Clear();
        data.missionData.Clear();
        data.slotEventData.Clear();
    }
}
