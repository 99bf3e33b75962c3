using System.Collections;

namespace Cardlume.SlotEngine;

/// <summary>
/// Adds a machine's scene to the loaded scenes, or, when that fails, leads back to the lobby through the transit
/// scene. One load or close at a time; made on demand in the scene that is active then (the launcher).
/// </summary>
public class SlotmachineLoadManager : Component
{
    public const string ObjectName = "[SlotmachineLoadManager]";

    private static readonly SceneInstance<SlotmachineLoadManager> s_instance = new();

    public string gameId = "";
    public bool isProcessing;

    public static SlotmachineLoadManager GetInstance()
    {
        if (s_instance.Live is { } live)
        {
            return live;
        }
        var made = new Node(ObjectName).AddComponent<SlotmachineLoadManager>();
        s_instance.Set(made);
        return made;
    }

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    /// <summary>Adds the machine's scene (ignored while a load or close runs).</summary>
    public void LoadScene(string gameId)
    {
        if (isProcessing)
        {
            return;
        }
        this.gameId = gameId;
        StartRoutine(ProcessLoad());
    }

    /// <summary>Back to the lobby through the transit scene (ignored while a load or close runs).</summary>
    public void CloseScene()
    {
        if (isProcessing)
        {
            return;
        }
        StartRoutine(ProcessClose());
    }

    private IEnumerator ProcessLoad()
    {
        isProcessing = true;
        var load = SlotMachineScenes.IsAvailable(gameId) ? SlotMachineScenes.LoadAsync(gameId) : null;
        if (load is not null)
        {
            yield return load;
        }
        isProcessing = false;
        if (load is null || load.Error is not null || load.Scene is null)
        {
            Log.Warning("Slot machine \"" + gameId + "\" could not be opened" + (load?.Error is { } error ? ": " + error : ": no theme plays it") + "; back to the lobby.");
            CloseScene();
        }
    }

    private IEnumerator ProcessClose()
    {
        isProcessing = true;
        LoungeHooks.SetExitGame(LOUNGE_ENTER_TYPE.SLOTMACHINE);
        if (WebServerManager.GetInstance() is { } web)
        {
            web.isLobbyCalled = true;
        }
        yield return SceneToLobby.ToLobbyAsync();
        isProcessing = false;
    }
}
