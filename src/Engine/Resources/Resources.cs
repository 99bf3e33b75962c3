namespace Cardlume.Engine;

/// <summary>
/// Assets by path, such as "02_template/Popup/pop_common" or "Data/lang": templates (builders of
/// node trees), built-in text files and any other asset a layer registers (sprites, clips).
/// A template is built once, on first load, into a prototype outside every scene that never
/// wakes; <see cref="EngineObject.Instantiate(Node, Node?, bool)"/> makes live copies of it.
/// </summary>
public static class Resources
{
    private sealed class Entry
    {
        public Func<object>? Factory;
        public object? Asset;
        public bool IsTemplate;
    }

    private static readonly Dictionary<string, Entry> s_entries = new(StringComparer.Ordinal);
    private static readonly List<AsyncOperation> s_pending = new();

    /// <summary>Raised while unused assets are released, for layers that own native resources.</summary>
    public static event Action? ReleasingUnusedAssets;

    /// <summary>Raised with its path when a template's prototype has been built (its first load, or the first after it was destroyed).</summary>
    public static event Action<string>? TemplateBuilt;

    /// <summary>Registers a template. The builder creates the root with <c>new Node(name)</c> and returns it.</summary>
    public static void RegisterTemplate(string path, Func<Node> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Put(path, new Entry { Factory = build, IsTemplate = true });
    }

    public static void RegisterText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Put(path, new Entry { Asset = new TextAsset(LastSegment(path), text) });
    }

    public static void RegisterText(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        Put(path, new Entry { Asset = new TextAsset(LastSegment(path), bytes) });
    }

    /// <summary>Registers a ready asset.</summary>
    public static void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        Put(path, new Entry { Asset = asset });
    }

    /// <summary>Registers an asset made on first load.</summary>
    public static void Register<T>(string path, Func<T> factory)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        Put(path, new Entry { Factory = factory });
    }

    public static bool Exists(string path) => path is not null && s_entries.ContainsKey(path);

    /// <summary>
    /// The asset at <paramref name="path"/> when it is a T, or null. For a template, T may also
    /// be a component type: the component on the prototype's root.
    /// </summary>
    public static T? Load<T>(string path)
        where T : class
    {
        var asset = LoadAsset(path);
        if (asset is T typed)
        {
            return typed;
        }
        if (asset is Node node && typeof(Component).IsAssignableFrom(typeof(T)))
        {
            return node.GetComponent<T>();
        }
        return null;
    }

    /// <summary>The prototype of a template, or null.</summary>
    public static Node? LoadTemplate(string path) => Load<Node>(path);

    public static TextAsset? LoadText(string path) => Load<TextAsset>(path);

    /// <summary>A live copy of a template (named with "(Clone)"), or null when there is none.</summary>
    public static Node? InstantiateTemplate(string path, Node? parent = null, bool worldPositionStays = false)
    {
        var prototype = LoadTemplate(path);
        return prototype is null ? null : EngineObject.Instantiate(prototype, parent, worldPositionStays);
    }

    public static ResourceRequest LoadAsync<T>(string path)
        where T : class
    {
        var request = new ResourceRequest(path, typeof(T));
        s_pending.Add(request);
        return request;
    }

    /// <summary>
    /// Releases what nothing uses any more; completes at the end of the next frame. The engine
    /// itself holds nothing to release; layers that cache native resources listen to
    /// <see cref="ReleasingUnusedAssets"/>.
    /// </summary>
    public static ReleaseUnusedOperation UnloadUnusedAssets()
    {
        var operation = new ReleaseUnusedOperation();
        s_pending.Add(operation);
        return operation;
    }

    internal static void RunPendingLoads()
    {
        int count = s_pending.Count;
        if (count == 0)
        {
            return;
        }
        for (int i = 0; i < count; i++)
        {
            switch (s_pending[i])
            {
                case ResourceRequest request:
                    request.Finish(LoadAs(request.Path, request.AssetType));
                    break;
                case ReleaseUnusedOperation release:
                    try
                    {
                        ReleasingUnusedAssets?.Invoke();
                    }
                    catch (Exception e)
                    {
                        Log.Exception(e, "ReleasingUnusedAssets handler");
                    }
                    release.Finish();
                    break;
            }
        }
        s_pending.RemoveRange(0, count);
    }

    internal static void Reset()
    {
        s_entries.Clear();
        s_pending.Clear();
        ReleasingUnusedAssets = null;
        TemplateBuilt = null;
    }

    private static object? LoadAs(string path, Type type)
    {
        var asset = LoadAsset(path);
        if (asset is null)
        {
            return null;
        }
        if (type.IsInstanceOfType(asset))
        {
            return asset;
        }
        if (asset is Node node && typeof(Component).IsAssignableFrom(type))
        {
            return node.GetComponent(type);
        }
        return null;
    }

    private static object? LoadAsset(string path)
    {
        if (path is null || !s_entries.TryGetValue(path, out var entry))
        {
            return null;
        }
        if (entry.Asset is EngineObject engineObject && !engineObject.IsLive())
        {
            entry.Asset = null;
        }
        if (entry.Asset is null && entry.Factory is not null)
        {
            entry.Asset = entry.IsTemplate ? BuildTemplate(path, (Func<Node>)entry.Factory) : Create(path, entry.Factory);
            if (entry.IsTemplate && entry.Asset is not null)
            {
                TemplateBuilt?.Invoke(path);
            }
        }
        return entry.Asset;
    }

    private static Node? BuildTemplate(string path, Func<Node> build)
    {
        MainThread.AssertMainThread("Resources.Load");
        Scenes.PushBuildTarget(Scenes.StagingScene);
        try
        {
            var root = build();
            if (root is null || !ReferenceEquals(root._scene, Scenes.StagingScene) || root._parent is not null)
            {
                Log.Error($"Template \"{path}\" must return a new root node.");
                return null;
            }
            return root;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Building template \"{path}\"");
            return null;
        }
        finally
        {
            Scenes.PopBuildTarget();
        }
    }

    private static object? Create(string path, Func<object> factory)
    {
        try
        {
            return factory();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Creating asset \"{path}\"");
            return null;
        }
    }

    private static void Put(string path, Entry entry)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        s_entries[path] = entry;
    }

    private static string LastSegment(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
