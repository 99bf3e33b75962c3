namespace Cardlume.SlotEngine;

/// <summary>
/// The machines that can be opened: each theme's definition (<see cref="SlotTheme.Register"/>) files its machine ids
/// with the scene that plays them. A
/// machine whose content lives in a downloadable pack (every machine of the lobby) loads its scene through the
/// content system once its pack is on the device; the developer test machines ship no content and load their
/// scene straight away. A machine nobody registered is not available.
/// </summary>
public static class SlotMachineScenes
{
    private static readonly EngineValue<Dictionary<string, string>> s_scenesEngine = new(static () => new Dictionary<string, string>(StringComparer.Ordinal));

    private static Dictionary<string, string> s_scenes => s_scenesEngine.Value;
    private static readonly EngineValue<HashSet<string>> s_developerOnlyEngine = new(static () => new HashSet<string>(StringComparer.Ordinal));

    private static HashSet<string> s_developerOnly => s_developerOnlyEngine.Value;
    private static readonly EngineValue<Dictionary<string, Func<Node, SlotTestManager>>> s_harnessesEngine =
        new(static () => new Dictionary<string, Func<Node, SlotTestManager>>(StringComparer.Ordinal));

    private static Dictionary<string, Func<Node, SlotTestManager>> s_harnesses => s_harnessesEngine.Value;

    /// <summary>
    /// Registers the scene of a machine; also names it at the machine's content address. A developer machine is
    /// available only while the developer tools exist.
    /// </summary>
    internal static void Register(string gameId, string sceneName, bool developerOnly = false, Func<Node, SlotTestManager>? addHarness = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(gameId);
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        if (s_scenes.TryGetValue(gameId, out var existing) && existing != sceneName)
        {
            throw new InvalidOperationException($"The slot machine \"{gameId}\" is registered twice, by \"{existing}\" and \"{sceneName}\".");
        }
        s_scenes[gameId] = sceneName;
        if (developerOnly)
        {
            s_developerOnly.Add(gameId);
        }
        if (addHarness is not null)
        {
            s_harnesses[gameId] = addHarness;
        }
        ContentCatalog.RegisterScene(BundleManager.GetSlotmachinePath(gameId), sceneName);
    }

    /// <summary>
    /// Puts the test harness the machine plays with in developer mode on <paramref name="node"/>: its theme's own
    /// where the theme brings one, else the engine's.
    /// </summary>
    public static SlotTestManager AddTestHarness(string gameId, Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return s_harnesses.TryGetValue(gameId, out var add) ? add(node) : node.AddComponent<SlotTestManager>();
    }

    /// <summary>A theme plays the machine.</summary>
    public static bool IsAvailable(string? gameId) =>
        !string.IsNullOrEmpty(gameId) && s_scenes.ContainsKey(gameId) && (SlotDeveloperMode.IsOn || !s_developerOnly.Contains(gameId));

    /// <summary>The developer machines that are registered, in no order.</summary>
    public static IEnumerable<string> DeveloperMachines => s_developerOnly;

    /// <summary>The scene that plays the machine, or none.</summary>
    public static string? SceneOf(string gameId) => s_scenes.GetValueOrDefault(gameId);

    /// <summary>The machine's content comes in a pack of the content catalogue (else its scene needs none).</summary>
    public static bool HasContentPack(string gameId) => ContentCatalog.PackOf(BundleManager.GetSlotmachinePath(gameId)) is not null;

    /// <summary>The machine's content is on the device: a machine without a pack always, else its installed flag.</summary>
    public static bool IsInstalled(string gameId) =>
        !HasContentPack(gameId) || ContentCatalog.IsInstalled(BundleManager.GetSlotmachinePath(gameId));

    /// <summary>Starts loading the machine's scene beside the loaded ones.</summary>
    public static SceneLoadOperation LoadAsync(string gameId)
    {
        var scene = SceneOf(gameId) ?? gameId;
        return HasContentPack(gameId)
            ? ContentCatalog.LoadSceneAsync(BundleManager.GetSlotmachinePath(gameId), LoadSceneMode.Additive)
            : Scenes.LoadAsync(scene, LoadSceneMode.Additive);
    }
}
