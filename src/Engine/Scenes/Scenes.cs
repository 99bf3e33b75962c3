namespace Cardlume.Engine;

/// <summary>
/// Scene registry and loader. A scene is registered by name with a builder that creates its
/// nodes (parentless nodes made while it runs become the scene's roots). Loads are carried out
/// in the scene-load phase at the end of a frame, in the order they were asked for.
/// </summary>
public static partial class Scenes
{
    public const string InitialSceneName = "Untitled";
    public const string KeptSceneName = "KeptAcrossLoads";

    private static readonly Dictionary<string, Action<Scene>> s_registry = new(StringComparer.Ordinal);
    private static readonly List<Scene> s_loaded = new();
    private static readonly List<Scene> s_buildTargets = new();
    private static Scene s_active = null!;
    private static Scene s_kept = null!;
    private static Scene s_staging = null!;

    static Scenes() => CreateInitialScenes();

    /// <summary>After a scene was built and its components woke and were shown, before their start.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>After a scene's nodes were hidden and destroyed.</summary>
    public static event Action<Scene>? SceneUnloaded;

    /// <summary>
    /// Right before a loaded scene's builder runs: for a single load, after every scene it replaces was unloaded;
    /// nothing of the new scene exists yet.
    /// </summary>
    public static event Action<Scene, LoadSceneMode>? SceneBuilding;

    /// <summary>The scene new parentless nodes go to outside builders; a single load makes the new scene active.</summary>
    public static Scene ActiveScene => s_active;

    /// <summary>Number of loaded scenes, not counting the holder of nodes kept across loads.</summary>
    public static int LoadedCount => s_loaded.Count;

    public static Scene GetLoadedScene(int index) => s_loaded[index];

    /// <summary>The holder of the nodes kept across loads.</summary>
    public static Scene KeptScene => s_kept;

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        s_registry[name] = build;
    }

    public static bool IsRegistered(string name) => name is not null && s_registry.ContainsKey(name);

    /// <summary>The first loaded scene of this name, or null.</summary>
    public static Scene? GetSceneByName(string name)
    {
        for (int i = 0; i < s_loaded.Count; i++)
        {
            if (s_loaded[i].Name == name)
            {
                return s_loaded[i];
            }
        }
        return null;
    }

    /// <summary>Makes a loaded scene the active one; false when it is not loaded.</summary>
    public static bool SetActiveScene(Scene scene)
    {
        if (scene is null || !scene.IsLoaded || !s_loaded.Contains(scene))
        {
            return false;
        }
        s_active = scene;
        return true;
    }

    /// <summary>Moves the root of <paramref name="node"/> to the holder that single loads leave alone.</summary>
    public static void KeepAcrossLoads(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        MainThread.AssertMainThread("KeepAcrossLoads");
        var root = node.Root;
        if (root._destroyed || ReferenceEquals(root._scene, s_kept))
        {
            return;
        }
        if (root._scene is null || root._scene._isStaging)
        {
            Log.Warning($"\"{root.Name}\" is not in a scene and cannot be kept across loads.");
            return;
        }
        root.DetachFromContainer();
        s_kept._roots.Add(root);
        root.SetSceneRecursive(s_kept);
        root.Touch();
        root.RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Destroys a node kept across loads at once, as an unload does (the whole subtree hidden, then destroyed),
    /// instead of at the end of the frame. Anything that is not a live root of the kept holder is left alone.
    /// </summary>
    public static void UnloadKept(Node root)
    {
        ArgumentNullException.ThrowIfNull(root);
        MainThread.AssertMainThread("UnloadKept");
        if (root._destroyed || root._parent is not null || !ReferenceEquals(root._scene, s_kept))
        {
            return;
        }
        LifecycleDriver.DestroyTree(root);
    }

    /// <summary>Where a node made without a parent goes: the scene being built, else the active scene.</summary>
    internal static Scene CreationTarget => s_buildTargets.Count > 0 ? s_buildTargets[^1] : s_active;

    internal static Scene StagingScene => s_staging;

    internal static void PushBuildTarget(Scene scene) => s_buildTargets.Add(scene);

    internal static void PopBuildTarget() => s_buildTargets.RemoveAt(s_buildTargets.Count - 1);

    internal static void Reset()
    {
        foreach (var scene in s_loaded)
        {
            MarkDestroyed(scene);
        }
        MarkDestroyed(s_kept);
        MarkDestroyed(s_staging);
        s_registry.Clear();
        s_pending.Clear();
        s_buildTargets.Clear();
        SceneLoaded = null;
        SceneUnloaded = null;
        SceneBuilding = null;
        CreateInitialScenes();
    }

    private static void CreateInitialScenes()
    {
        s_loaded.Clear();
        var initial = new Scene(InitialSceneName) { IsLoaded = true };
        s_loaded.Add(initial);
        s_active = initial;
        s_kept = new Scene(KeptSceneName) { IsLoaded = true };
        s_staging = new Scene("(templates)", isStaging: true);
    }

    /// <summary>Forgets a scene's nodes without running any hook (engine reset only).</summary>
    private static void MarkDestroyed(Scene scene)
    {
        var nodes = new List<Node>();
        foreach (var root in scene._roots)
        {
            root.CollectSubtree(nodes);
        }
        foreach (var node in nodes)
        {
            node._destroyed = true;
            node._activeInHierarchy = false;
            foreach (var component in node._components)
            {
                component._destroyed = true;
                component._shown = false;
            }
        }
        scene._roots.Clear();
        scene.IsLoaded = false;
    }
}
