using Cardlume.Core;
using Cardlume.SlotEngine;

namespace Cardlume.DevScenes;

/// <summary>
/// A theme's machine with the slot test harness in place of the game server: the door scene opens the machine by its
/// id through the slot launcher, and when the machine's scene loads the harness is added to it (Lunavar's harness
/// for "lunavar", the engine's for any other). A build in which no theme plays the machine says so and opens nothing.
/// </summary>
public sealed class TestSlotMachineDoor : Component
{
    public const string ScenePrefix = "TestSlotMachine_";
    public const string HarnessNodeName = "SlotTestManager";

    private static readonly SessionValue<string?> s_pending = new();

    /// <summary>The machine this door opens.</summary>
    public string gameId = "";

    public Text? text_info;

    /// <summary>The machine whose scene gets the harness when it loads; none when no door is waiting.</summary>
    public static string? Pending
    {
        get => s_pending.Value;
        private set => s_pending.Value = value;
    }

    public static string SceneName(string gameId) => ScenePrefix + gameId;

    protected override void OnWake() => text_info = Node.Find("text_info")?.GetComponent<Text>();

    protected override System.Collections.IEnumerator? OnStart()
    {
        Pending = gameId;
        if (!SceneLauncher.Open(gameId))
        {
            Pending = null;
            SetInfo("\"" + gameId + "\": no theme plays this machine in this build.");
        }
        return null;
    }

    /// <summary>
    /// Adds the harness to the waiting machine's scene as it loads; any other scene but the slot launcher's ends the
    /// wait, so a later normal opening of the machine has no harness.
    /// </summary>
    public static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (Pending is not { } machine || scene.Name == SceneLauncher.SceneName || scene.Name.StartsWith(ScenePrefix, StringComparison.Ordinal))
        {
            return;
        }
        Pending = null;
        if (!DevSceneMode.IsOn || scene.Name != SlotMachineScenes.SceneOf(machine) || scene.RootCount == 0)
        {
            return;
        }
        var node = new Node(HarnessNodeName, scene.GetRoot(0));
        var harness = machine == SlotTestManager_Lunavar.MachineId ? node.AddComponent<SlotTestManager_Lunavar>() : node.AddComponent<SlotTestManager>();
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
