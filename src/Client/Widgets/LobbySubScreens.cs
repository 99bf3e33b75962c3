namespace Cardlume.Widgets;

/// <summary>
/// The lobby sub-screens that other subsystems bring (the card lobby, the card room lists): each is a template
/// registered under <see cref="PATH"/> and its sub-screen name, and the lobby scene places a hidden copy of every
/// one of them under its root, so that the lobby switches to it by name like to its own screens.
/// </summary>
public static class LobbySubScreens
{
    public const string PATH = "02_template/LobbyScreen/";

    /// <summary>The welcome music that the start screen plays into the lobby.</summary>
    public const string Music = "BgmLobbyIntroWelcome";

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

    /// <summary>Frees the welcome music (stops it and unloads it) where the lobby or a sub-screen shows; starts nothing.</summary>
    public static void ReleaseMusic() => SoundManager.GetInstance().ReleaseBGM(Music);
}
