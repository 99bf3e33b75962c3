using Cardlume.Client.Tests.Core.Content;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Core;

/// <summary>
/// The client's start-up scenes on a headless engine, with a stand-in lobby scene to arrive in, the web API
/// answering every request in the next frame with the empty record of its reply class, and an asset address
/// on loopback that serves the built-in tables and language file and an empty content catalogue, as if the
/// client check had named it.
/// </summary>
public abstract class StartupTest : HostTest
{
    // Made after the engine reset of the base class, which puts the web client's transport back to HTTP.
    private readonly InstantWebReplies _web;

    protected StartupTest()
    {
        _web = new InstantWebReplies();
        _web.Posting += command => Road.Add("Web request " + command);
        TestClient.Register();
        // The start of the client starts its session, which begins with no listeners: listen after it.
        NotBuilt.Skipped += Skips.Add;
        Scenes.Register("SceneLobby", _ => new Node("Lobby"));
        Scenes.Register(Elsewhere, _ => new Node(Elsewhere));
        Scenes.SceneLoaded += (scene, _) => Loaded.Add(scene.Name);
        foreach (var file in TableManager.GeTableFileList())
        {
            Assets.Put(file, BuiltInText.Read("Data/" + Path.GetFileNameWithoutExtension(file))!);
        }
        Assets.Put(LocalizingManager.csvFilename, BuiltInText.Read(LocalizingManager.BuiltInPath)!);
        Assets.Put("catalog.json", "{\"packs\":[]}");
        WebServerData.GetInstance().authData.assetUrl = Assets.BaseAddress;
        // A returning player whose sign-in cannot be resumed: the start stops at the sign-in panel unless a test
        // removes the stored code (a first start) or signs in itself.
        FirebaseManager.ResetService();
        KeyValueStore.Default.SetString("BRS_LOGIN_PLATFORM", "B");
        // The client check names the asset address afresh, so its reply carries the same one.
        _web.Replies["ToS_CHECK_CLIENT"] = "ToC_CHECK_CLIENT|{\"assetUrl\":\"" + Assets.BaseAddress + "\"}";
    }

    protected AssetServer Assets { get; } = new();

    /// <summary>The web API's stand-in: the bodies posted, and replies a test sets.</summary>
    internal InstantWebReplies WebReplies => _web;

    protected const string Elsewhere = "Elsewhere";

    /// <summary>Names of the scenes loaded so far, in order.</summary>
    protected List<string> Loaded { get; } = new();

    protected SceneIntro Intro => Host.Get("SceneIntro").GetComponent<SceneIntro>()!;

    /// <summary>
    /// Loads the start scene and runs it past its two-second welcome, so that its queue has run; with a
    /// network, the frames go on until the patch and content steps, which travel over loopback, are done.
    /// </summary>
    protected SceneIntro StartIntro()
    {
        Host.LoadScene(SceneIntro.SceneName);
        Host.StepSeconds(2.2);
        if (Device.Reachability != NetworkReachability.NotReachable)
        {
            RealTime.StepUntil(Host, () => Intro.queue.queue.Count <= 1, "the start-up queue's last step");
        }
        return Intro;
    }

    /// <summary>In order, the web requests that the road posted ("Web request ToS_HELLO"); a test may add what its filled seams saw.</summary>
    protected List<string> Road { get; } = [];

    /// <summary>The operations of features not built yet that the road went past, as <see cref="NotBuilt.Skipped"/> names them.</summary>
    protected List<string> Skips { get; } = [];

    /// <summary>The JSON body of the last request posted for a command, or null.</summary>
    protected System.Text.Json.Nodes.JsonNode? LastBody(string command)
    {
        int at = _web.Posted.LastIndexOf(command);
        return at < 0 ? null : System.Text.Json.Nodes.JsonNode.Parse(_web.Bodies[at]);
    }

    /// <summary>The web requests of <see cref="Road"/> for one command ("ToS_AUTH"), or all of them.</summary>
    protected List<string> Requests(string command = "") =>
        Road.Where(line => line.StartsWith("Web request " + command, StringComparison.Ordinal)).ToList();

    public override void Dispose()
    {
        // Leaving the scene hides the start screen, which unsubscribes from the process-wide events.
        Host.LoadScene(Elsewhere);
        WebServerData.GetInstance().use_facebook = false;
        WebServerData.GetInstance().authData.assetUrl = null;
        Assets.Dispose();
        _web.Dispose();
        base.Dispose();
    }
}
