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
        TestClient.Register();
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

    /// <summary>
    /// In order, the developer log lines of the operations that the road skipped and the web requests it sent
    /// ("Web request ToS_HELLO", without the sequence number).
    /// </summary>
    protected List<string> Skipped()
    {
        var lines = new List<string>();
        foreach (var entry in Host.Logs)
        {
            var message = entry.Message;
            if (message.StartsWith("[dev] ", StringComparison.Ordinal) && message.Contains(" skipped: ", StringComparison.Ordinal))
            {
                lines.Add(message.Substring(6, message.IndexOf(" skipped: ", StringComparison.Ordinal) - 6));
            }
            else if (message.StartsWith("Web request ", StringComparison.Ordinal))
            {
                var seq = message.IndexOf(" seq ", StringComparison.Ordinal);
                lines.Add(seq < 0 ? message : message[..seq]);
            }
        }
        return lines;
    }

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
