namespace Cardlume.Engine;

public static partial class ContentCatalog
{
    private sealed class Loaded
    {
        public required object Asset;
        public required (string Address, Type Type) Key;
        public int References;
    }

    private static readonly Dictionary<(string Address, Type Type), Loaded> s_loaded = new();
    private static readonly Dictionary<object, Loaded> s_loadedByAsset = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<string, Func<Node>> s_templateBuilders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Node> s_templates = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, (Type Type, Func<ContentEntry, object?> Build)> s_builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> s_sceneNames = new(StringComparer.Ordinal);

    /// <summary>
    /// Registers the template built at a content address. It loads (as <see cref="Node"/>, or as
    /// the root's component type) only while the address's pack is installed; it is built once
    /// into a prototype that never wakes, like a resource template.
    /// </summary>
    public static void RegisterTemplate(string address, Func<Node> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        ArgumentNullException.ThrowIfNull(build);
        s_templateBuilders[address] = build;
        s_templates.Remove(address);
    }

    /// <summary>
    /// Registers code that makes the asset of a content address from its pack (for instance
    /// skeleton data from the address's file). It runs on the main thread when the address loads
    /// as T (or a base of T) while the pack is installed; returning null fails the load.
    /// </summary>
    public static void RegisterAsset<T>(string address, Func<ContentEntry, T?> build)
        where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        ArgumentNullException.ThrowIfNull(build);
        s_builders[address] = (typeof(T), entry => build(entry));
    }

    /// <summary>Names the registered scene that a content address loads; without it the address is the scene name.</summary>
    public static void RegisterScene(string address, string sceneName)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        s_sceneNames[address] = sceneName;
    }

    /// <summary>
    /// Loads the asset of an address from its installed pack, in a later frame. From a file:
    /// <see cref="Texture"/> and <see cref="Sprite"/> (PNG or JPEG through <see cref="ImageDecoder"/>),
    /// <see cref="AudioClip"/> (WAV or Ogg Vorbis), <see cref="TextAsset"/> and byte[]; from code:
    /// registered templates and assets. The same address and type load once and are counted:
    /// each load is matched by one <see cref="Release(object)"/>.
    /// </summary>
    public static ContentLoadOperation<T> LoadAssetAsync<T>(string address)
        where T : class
    {
        MainThread.AssertMainThread("ContentCatalog.LoadAssetAsync");
        var operation = new ContentLoadOperation<T>(address);
        var key = (address, typeof(T));
        if (Gate(address, out var pack) is { } refused)
        {
            PostFinish(() => operation.Finish(null, refused));
            return operation;
        }
        if (s_loaded.TryGetValue(key, out var cached))
        {
            cached.References++;
            PostFinish(() => operation.Finish((T)cached.Asset, null));
            return operation;
        }
        if (BuiltInCode(address, typeof(T)))
        {
            PostFinish(() => operation.Finish(BuildInCode<T>(address, pack!, key), null));
            return operation;
        }
        var relative = pack!.FileOf(address);
        if (relative is null || !IsFileType(typeof(T)))
        {
            PostFinish(() => operation.Finish(null, $"\"{address}\" has no {typeof(T).Name} in pack \"{pack.Name}\"."));
            return operation;
        }
        var path = Path.Combine(PackStore.FolderOf(pack), relative.Replace('/', Path.DirectorySeparatorChar));
        var decoder = ImageDecoder.Current;
        int generation = s_generation;
        _ = Task.Run(() =>
        {
            object? asset = null;
            string? error = null;
            try
            {
                asset = Decode(typeof(T), address, File.ReadAllBytes(path), decoder);
                if (asset is null)
                {
                    error = $"\"{address}\" does not decode as {typeof(T).Name}.";
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = $"\"{address}\" could not be read: {e.Message}";
            }
            MainThread.Post(() =>
            {
                if (generation != s_generation)
                {
                    DisposeAsset(asset);
                    return;
                }
                operation.Finish(asset is null ? null : (T)Remember(key, asset), error);
            });
        });
        return operation;
    }

    /// <summary>
    /// Loads the scene of a content address (registered in code, see <see cref="RegisterScene"/>)
    /// while its pack is installed; otherwise the returned operation has failed.
    /// </summary>
    public static SceneLoadOperation LoadSceneAsync(string address, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        MainThread.AssertMainThread("ContentCatalog.LoadSceneAsync");
        var sceneName = s_sceneNames.GetValueOrDefault(address ?? string.Empty, address ?? string.Empty);
        if (Gate(address!, out _) is { } refused)
        {
            var failed = new SceneLoadOperation(sceneName, mode, synchronous: false);
            failed.Finish(null, refused);
            return failed;
        }
        return Scenes.LoadAsync(sceneName, mode);
    }

    /// <summary>
    /// Gives back one load of an asset. When no load holds it any more, a texture, clip or other
    /// disposable asset is disposed; templates stay built. Unknown objects are ignored.
    /// </summary>
    public static void Release(object? asset)
    {
        if (asset is null || !s_loadedByAsset.TryGetValue(asset, out var loaded))
        {
            return;
        }
        if (--loaded.References > 0)
        {
            return;
        }
        s_loaded.Remove(loaded.Key);
        s_loadedByAsset.Remove(asset);
        if (asset is not Node)
        {
            DisposeAsset(asset);
        }
    }

    /// <summary>Releases the asset of a finished load operation; other operations are ignored.</summary>
    public static void Release(AsyncOperation? operation)
    {
        if (operation is IContentLoad { Asset: { } asset })
        {
            Release(asset);
        }
    }

    /// <summary>Null when the address may load; otherwise why not.</summary>
    private static string? Gate(string address, out ContentPack? pack)
    {
        pack = null;
        if (string.IsNullOrEmpty(address))
        {
            return "No address given.";
        }
        if (!IsInitialized)
        {
            return "The content catalogue is not initialised.";
        }
        pack = PackOf(address);
        if (pack is null)
        {
            return $"No pack lists \"{address}\".";
        }
        if (!PackStore.IsInstalled(pack))
        {
            return $"Pack \"{pack.Name}\" of \"{address}\" is not installed.";
        }
        return null;
    }

    private static bool BuiltInCode(string address, Type type) =>
        (s_templateBuilders.ContainsKey(address) && (type.IsAssignableFrom(typeof(Node)) || typeof(Component).IsAssignableFrom(type) || type.IsInterface))
        || (s_builders.TryGetValue(address, out var builder) && type.IsAssignableFrom(builder.Type));

    private static T? BuildInCode<T>(string address, ContentPack pack, (string, Type) key)
        where T : class
    {
        // The registration is looked up again: the pack may have been cleared since the request.
        if (!PackStore.IsInstalled(pack))
        {
            return null;
        }
        if (s_templateBuilders.TryGetValue(address, out var buildTemplate))
        {
            var prototype = Prototype(address, buildTemplate);
            object? asset = prototype is T node ? node : prototype?.GetComponent<T>();
            return asset is null ? null : (T)Remember(key, asset);
        }
        if (s_builders.TryGetValue(address, out var builder))
        {
            var relative = pack.FileOf(address);
            var path = relative is null ? null : Path.Combine(PackStore.FolderOf(pack), relative.Replace('/', Path.DirectorySeparatorChar));
            object? asset;
            try
            {
                asset = builder.Build(new ContentEntry(address, pack, path));
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Building content \"{address}\"");
                return null;
            }
            return asset is T typed ? (T)Remember(key, typed) : null;
        }
        return null;
    }

    private static Node? Prototype(string address, Func<Node> build)
    {
        if (s_templates.TryGetValue(address, out var built) && built.IsLive())
        {
            return built;
        }
        Scenes.PushBuildTarget(Scenes.StagingScene);
        try
        {
            var root = build();
            if (root is null || !ReferenceEquals(root._scene, Scenes.StagingScene) || root._parent is not null)
            {
                Log.Error($"Content template \"{address}\" must return a new root node.");
                return null;
            }
            s_templates[address] = root;
            return root;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Building content template \"{address}\"");
            return null;
        }
        finally
        {
            Scenes.PopBuildTarget();
        }
    }

    private static bool IsFileType(Type type) =>
        type == typeof(Texture) || type == typeof(Sprite) || type == typeof(AudioClip) || type == typeof(TextAsset) || type == typeof(byte[]);

    /// <summary>Turns a pack file into an asset (worker thread).</summary>
    private static object? Decode(Type type, string address, byte[] bytes, IImageDecoder decoder)
    {
        if (type == typeof(byte[]))
        {
            return bytes;
        }
        if (type == typeof(TextAsset))
        {
            return new TextAsset(Path.GetFileNameWithoutExtension(address), bytes);
        }
        if (type == typeof(AudioClip))
        {
            return AudioClip.FromFile(Path.GetFileNameWithoutExtension(address), bytes);
        }
        var texture = ImageDecoder.DecodeTexture(decoder, address, bytes);
        if (texture is null || type == typeof(Texture))
        {
            return texture;
        }
        return new Sprite(address, texture);
    }

    private static object Remember((string, Type) key, object asset)
    {
        if (s_loaded.TryGetValue(key, out var existing))
        {
            // Another load of the same asset finished first; the duplicate goes.
            if (!ReferenceEquals(existing.Asset, asset))
            {
                DisposeAsset(asset);
            }
            existing.References++;
            return existing.Asset;
        }
        var loaded = new Loaded { Asset = asset, Key = key, References = 1 };
        s_loaded[key] = loaded;
        s_loadedByAsset[asset] = loaded;
        return asset;
    }

    private static void DisposeAsset(object? asset)
    {
        switch (asset)
        {
            case Node:
                break;
            case Sprite sprite:
                sprite.Texture.Dispose();
                break;
            case IDisposable disposable:
                disposable.Dispose();
                break;
        }
    }

    private static void ForgetLoads()
    {
        foreach (var loaded in s_loaded.Values)
        {
            DisposeAsset(loaded.Asset);
        }
        s_loaded.Clear();
        s_loadedByAsset.Clear();
        s_templateBuilders.Clear();
        s_templates.Clear();
        s_builders.Clear();
        s_sceneNames.Clear();
    }
}
