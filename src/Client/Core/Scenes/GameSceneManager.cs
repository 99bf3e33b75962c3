namespace Cardlume.Core;

/// <summary>
/// Keeps the name of the current scene or lobby sub-screen (and the one before) across scene loads, and switches
/// the lobby's sub-screens, which are the children of the lobby root.
/// </summary>
public sealed class GameSceneManager : cSingletonObject<GameSceneManager>
{
    private static readonly SessionValue<Action?> s_onSChangeceneName = new();
    private static readonly SessionValue<string> s_sceneName_prev = new(static () => "");
    private static readonly SessionValue<string> s_sceneName = new(static () => "");

    /// <summary>Raised when the current name changes.</summary>
    public static Action? OnSChangeceneName
    {
        get => s_onSChangeceneName.Value;
        set => s_onSChangeceneName.Value = value;
    }

    private static string _sceneName_prev
    {
        get => s_sceneName_prev.Value;
        set => s_sceneName_prev.Value = value;
    }

    private static string _sceneName
    {
        get => s_sceneName.Value;
        set => s_sceneName.Value = value;
    }

    private LobbySceneControl? _gameSceneControl;

    /// <summary>The current scene or lobby sub-screen name. Setting the current value changes nothing.</summary>
    public static string sceneName
    {
        get => _sceneName;
        set
        {
            value ??= "";
            if (value == _sceneName)
            {
                return;
            }
            _sceneName_prev = _sceneName;
            _sceneName = value;
            OnSChangeceneName?.Invoke();
        }
    }

    /// <summary>The name before the last change.</summary>
    public static string GetPrevScene() => _sceneName_prev;

    /// <summary>The lobby root, searched in the loaded scenes whenever the one held is not live.</summary>
    public LobbySceneControl? GameSceneControl
    {
        get
        {
            if (!_gameSceneControl.IsLive())
            {
                _gameSceneControl = Scenes.FindFirst<LobbySceneControl>();
            }
            return _gameSceneControl;
        }
    }

    /// <summary>Shows only the named sub-screen and makes it current; none (and no change) without a lobby or such a child.</summary>
    public Node? Go(string scene_name)
    {
        var root = GameSceneControl;
        var child = root?.Get(scene_name);
        if (root is null || child is null)
        {
            return null;
        }
        root.AllOff();
        child.SetActive(true);
        sceneName = scene_name;
        return child;
    }

    /// <summary>The named sub-screen, or none.</summary>
    public Node? Get(string scene_name) => GameSceneControl?.Get(scene_name);

    /// <summary>Deactivates every sub-screen.</summary>
    public void AllOff() => GameSceneControl?.AllOff();
}
