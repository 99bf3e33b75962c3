using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Core;

/// <summary>The client's start-up scenes on a headless engine, with a stand-in lobby scene to arrive in.</summary>
public abstract class StartupTest : HostTest
{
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

    /// <summary>The developer log lines, in order, of the operations that the road skipped.</summary>
    protected List<string> Skipped()
    {
        var lines = new List<string>();
        foreach (var entry in Host.Logs)
        {
            if (entry.Message.StartsWith("[dev] ", StringComparison.Ordinal) && entry.Message.Contains(" skipped: ", StringComparison.Ordinal))
            {
                lines.Add(entry.Message.Substring(6, entry.Message.IndexOf(" skipped: ", StringComparison.Ordinal) - 6));
            }
        }
        return lines;
    }

    public override void Dispose()
    {
        // Leaving the scene hides the start screen, which unsubscribes from the process-wide events.
        Host.LoadScene(Elsewhere);
        WebServerData.GetInstance().use_facebook = false;
        base.Dispose();
    }
}
