using System.Collections;

namespace Cardlume.SlotEngine;

/// <summary>
/// The transit scene "SceneToLobby" on the way back after a machine could not be opened: it adds the lobby
/// scene (made the active one) and unloads itself when the lobby's slot lists say they are shown again, or at
/// a server error. The back key does nothing here.
/// </summary>
public class SceneToLobby : Component
{
    public const string SceneName = "SceneToLobby";

    private readonly Action _lobbyInit;
    private readonly Action<ToC_ERROR> _serverError;
    private readonly Action _back;

    public SceneToLobby()
    {
        _lobbyInit = _OnSlotInit;
        _serverError = ServerErrorPop;
        _back = OnBackbutton;
    }

    private static readonly SessionValue<Action?> s_onLobbyInitSession = new();

    /// <summary>Raised by the lobby's slot lists when they are shown after a game was left.</summary>
    public static event Action? OnLobbyInit
    {
        add => s_onLobbyInitSession.Value += value;
        remove => s_onLobbyInitSession.Value -= value;
    }

    public static void RaiseLobbyInit() => s_onLobbyInitSession.Value?.Invoke();

    /// <summary>Loads the transit scene in place of the current one (routine).</summary>
    public static IEnumerator ToLobbyAsync()
    {
        yield return Scenes.LoadAsync(SceneName, LoadSceneMode.Single);
    }

    protected override void OnShow()
    {
        s_onLobbyInitSession.Value += _lobbyInit;
        BackManager.GetInstance()?.AddEvent(Node, _back);
        if (WebServerIO.GetInstance() is { } web)
        {
            web.OnError += _serverError;
        }
        StartRoutine(ProcessStart());
    }

    protected override void OnHide()
    {
        s_onLobbyInitSession.Value -= _lobbyInit;
        if (WebServerIO.GetInstance() is { } web)
        {
            web.OnError -= _serverError;
        }
        BackManager.GetInstance()?.RemoveEvent(Node);
    }

    public void _OnSlotInit() => UnloadSelf();

    public void ServerErrorPop(ToC_ERROR error) => UnloadSelf();

    public void OnBackbutton()
    {
    }

    private IEnumerator ProcessStart()
    {
        yield return SlotCommonCallback.WaitForEndOfFrame;
        var load = Scenes.LoadAsync(Consts.SCENE_LOBBY, LoadSceneMode.Additive);
        yield return load;
        if (load.Scene is { } lobby)
        {
            Scenes.SetActiveScene(lobby);
        }
        yield return null;
    }

    private void UnloadSelf()
    {
        if (Node.Scene is { } scene && Scenes.LoadedCount > 1)
        {
            Scenes.UnloadAsync(scene);
        }
    }
}
