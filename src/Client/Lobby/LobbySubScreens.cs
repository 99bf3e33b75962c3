namespace Cardlume.Lobby;

/// <summary>
/// The lobby sub-screens that other subsystems bring (the card lobby, the card room lists): each is a template
/// registered under <see cref="PATH"/> and its sub-screen name, and the lobby scene places a hidden copy of every
/// one of them under its root, so that the lobby switches to it by name like to its own screens.
/// </summary>
public static class LobbySubScreens
{
    public const string PATH = "02_template/LobbyScreen/";

    private static readonly EngineValue<List<string>> s_namesEngine = new(static () => []);

    private static List<string> s_names => s_namesEngine.Value;

    /// <summary>The names registered, in registration order.</summary>
    public static IReadOnlyList<string> Names => s_names;

    /// <summary>Registers a sub-screen's template under its name; the screen's root node carries that name.</summary>
    public static void Register(ClientRegistry registry, string name, Func<Node> build)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Template(PATH + name, build);
        s_names.Add(name);
    }

    /// <summary>
    /// A table's return: when the table was entered from a sub-screen with a way of its own back to the tables (the
    /// card lobby), the lobby opens on it in place of the main sub-screen, whose entry (tutorials, start popups)
    /// then waits for the player's way back to it; the in-game loading cover ends as the main sub-screen ends it.
    /// </summary>
    public static void ShowReturnScreen(Node root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (LobbyTableHooks.ReturnScreen() is not { Length: > 0 } name || name == SceneLobby.SceneName
            || !s_names.Contains(name) || root.Find(name) is not { } screen)
        {
            return;
        }
        root.Find(SceneLobby.SceneName)?.SetActive(false);
        screen.SetActive(true);
        GameSceneManager.sceneName = name;
        ScenePopupManager.GetInstance()?.DeActieveGameLoading(null);
    }

    /// <summary>Puts a hidden copy of every registered sub-screen under the lobby root, named as its sub-screen.</summary>
    public static void Place(Node root)
    {
        foreach (var name in s_names)
        {
            if (Resources.InstantiateTemplate(PATH + name, root) is { } screen)
            {
                screen.Name = name;
                screen.SetActive(false);
            }
        }
    }
}
