using Cardlume.Client.Tests.Net.Web;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Core;

/// <summary>
/// The client's start-up scenes on a headless engine, with a stand-in lobby scene to arrive in and the web API
/// answering every request in the next frame with the empty record of its reply class.
/// </summary>
public abstract class StartupTest : HostTest
{
    private readonly InstantWebReplies _web = new();

    protected StartupTest()
    {
        ClientBootstrap.Register();
        Scenes.Register("SceneLobby", _ => new Node("Lobby"));
        Scenes.Register(Elsewhere, _ => new Node(Elsewhere));
        Scenes.SceneLoaded += (scene, _) => Loaded.Add(scene.Name);
    }

    protected const string Elsewhere = "Elsewhere";

    /// <summary>Names of the scenes loaded so far, in order.</summary>
    protected List<string> Loaded { get; } = new();

    protected SceneIntro Intro => Host.Get("SceneIntro").GetComponent<SceneIntro>()!;

    /// <summary>Loads the start scene and runs it past its two-second welcome, so that its queue has run.</summary>
    protected SceneIntro StartIntro()
    {
        Host.LoadScene(SceneIntro.SceneName);
        Host.StepSeconds(2.2);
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
        _web.Dispose();
        base.Dispose();
    }
}
