using Cardlume.Core;

namespace Cardlume.SlotEngine;

/// <summary>
/// A theme's machine with the slot test harness in place of the game server: the door scene opens the machine by its
/// id through the slot launcher, and when the machine's scene loads the harness is added to it (Lunavar's harness
/// for "lunavar", the engine's for any other). A build in which no theme plays the machine says so and opens nothing.
/// The harness plays on the signed-in player's account: opened before the sign-in (the developer scenes' launcher is
/// on the start screen), the door says so and goes back to the start screen, and the machine opens with the harness
/// as soon as the lobby shows after the sign-in.
/// </summary>
public sealed class TestSlotMachineDoor : Component
{
    public const string ScenePrefix = "TestSlotMachine_";
    public const string HarnessNodeName = "SlotTestManager";

    /// <summary>How long the door's notice stays before it goes back to the start screen.</summary>
    public const float NoticeSeconds = 2f;

    private static readonly SessionValue<string?> s_pending = new();
    private static readonly SessionValue<string?> s_afterSignIn = new();

    /// <summary>The machine this door opens.</summary>
    public string gameId = "";

    public Text? text_info;

    /// <summary>The machine whose scene gets the harness when it loads; none when no door is waiting.</summary>
    public static string? Pending
    {
        get => s_pending.Value;
        private set => s_pending.Value = value;
    }

    /// <summary>The machine to open with the harness when the lobby shows after a sign-in; none when no door waits for one.</summary>
    public static string? AfterSignIn
    {
        get => s_afterSignIn.Value;
        private set => s_afterSignIn.Value = value;
    }

    public static string SceneName(string gameId) => ScenePrefix + gameId;

    protected override void OnWake() => text_info = Node.Find("text_info")?.GetComponent<Text>();

    protected override System.Collections.IEnumerator? OnStart()
    {
        if (!SlotMachineScenes.IsAvailable(gameId))
        {
            SetInfo("\"" + gameId + "\": no theme plays this machine in this build.");
            return null;
        }
        if (!ManagerRequests.IsSignedIn)
        {
            AfterSignIn = gameId;
            SetInfo("Not signed in: sign in, and \"" + gameId + "\" opens with the test harness when the lobby shows.");
            return BackToStart();
        }
        Open(gameId);
        return null;
    }

    private static System.Collections.IEnumerator BackToStart()
    {
        yield return new WaitForSecondsRealtime(NoticeSeconds);
        Scenes.Load(SceneIntro.SceneName);
    }

    private static void Open(string machine)
    {
        Pending = machine;
        if (!SceneLauncher.Open(machine))
        {
            Pending = null;
        }
    }

    /// <summary>
    /// Adds the harness to the waiting machine's scene as it loads; any other scene but the slot launcher's ends the
    /// wait, so a later normal opening of the machine has no harness.
    /// </summary>
    public static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (AfterSignIn is { } waiting && scene.Name == Consts.SCENE_LOBBY)
        {
            AfterSignIn = null;
            if (SlotDeveloperMode.IsOn && ManagerRequests.IsSignedIn)
            {
                Open(waiting);
            }
            return;
        }
        if (Pending is not { } machine || scene.Name == SceneLauncher.SceneName || scene.Name.StartsWith(ScenePrefix, StringComparison.Ordinal))
        {
            return;
        }
        Pending = null;
        if (!SlotDeveloperMode.IsOn || scene.Name != SlotMachineScenes.SceneOf(machine) || scene.RootCount == 0)
        {
            return;
        }
        var node = new Node(HarnessNodeName, scene.GetRoot(0));
        var harness = SlotMachineScenes.AddTestHarness(machine, node);
        harness.gameId = machine;
    }

    private void SetInfo(string text)
    {
        if (text_info is not null)
        {
            text_info.Content = text;
        }
    }
}
