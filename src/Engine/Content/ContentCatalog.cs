namespace Cardlume.Engine;

/// <summary>
/// Downloadable content. A catalogue ("catalog.json" under <see cref="RemoteBaseAddress"/>)
/// lists packs: zip archives with the addresses they provide. Packs download into the data
/// folder with progress and can be cancelled and resumed; <see cref="IsInstalled"/> tells
/// whether a key's packs are present and whole. Data (pictures, sounds, text) loads from an
/// installed pack by address; scenes and templates never come from a pack: they are built in
/// code, registered here under their address, and load only while their pack is installed.
/// Keys are pack names, labels and addresses. Main thread only.
/// </summary>
public static partial class ContentCatalog
{
    public const string CatalogFileName = "catalog.json";

    private static readonly ContentSystem s_system = new();
    private static List<ContentPack> s_packs = new();
    private static Dictionary<string, ContentPack> s_packByName = new(StringComparer.Ordinal);
    private static Dictionary<string, ContentPack> s_packByAddress = new(StringComparer.Ordinal);
    private static IReadOnlyList<ContentLocator> s_locators = [];
    private static int s_generation;
    private static string s_baseAddress = string.Empty;

    static ContentCatalog()
    {
        FrameLoop.Register(s_system);
    }

    /// <summary>
    /// Where the catalogue and the pack archives are fetched from (the server's asset address).
    /// The catalogue is fetched from here by the next <see cref="Initialize"/>.
    /// </summary>
    public static string RemoteBaseAddress
    {
        get => s_baseAddress;
        set => s_baseAddress = value ?? string.Empty;
    }

    /// <summary>True once an <see cref="Initialize"/> has completed (even with an empty catalogue).</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>The catalogue's key sources; one locator per catalogue read.</summary>
    public static IReadOnlyList<ContentLocator> Locators => s_locators;

    public static IReadOnlyList<ContentPack> Packs => s_packs;

    /// <summary>
    /// Fetches the catalogue from the remote base address. When it cannot be fetched or read, the
    /// copy kept from the last good fetch is used (and <see cref="ContentInitOperation.UsedCachedCopy"/>
    /// is set); without one the catalogue is empty and the operation fails. Either way the
    /// catalogue counts as initialised afterwards.
    /// </summary>
    public static ContentInitOperation Initialize()
    {
        MainThread.AssertMainThread("ContentCatalog.Initialize");
        var operation = new ContentInitOperation();
        int generation = s_generation;
        var baseAddress = s_baseAddress;
        var copyPath = PackStore.CatalogCopyPath;
        var limits = Http.Limits;
        _ = Task.Run(async () =>
        {
            List<ContentPack>? packs = null;
            string? fetchError = null;
            if (baseAddress.Length == 0)
            {
                fetchError = "No remote base address is set.";
            }
            else
            {
                var reply = await HttpTransport.FetchAsync(HttpMethod.Get, Join(baseAddress, CatalogFileName), null, null, null, limits, new TransferProgress(), CancellationToken.None).ConfigureAwait(false);
                if (reply.Result == HttpResult.Success)
                {
                    try
                    {
                        packs = CatalogReader.Read(reply.Body);
                        SaveCopy(copyPath, reply.Body!);
                    }
                    catch (Exception e) when (e is FormatException or System.Text.Json.JsonException or InvalidOperationException)
                    {
                        fetchError = "The catalogue does not read: " + e.Message;
                    }
                }
                else
                {
                    fetchError = "The catalogue could not be fetched: " + reply.Error;
                }
            }
            bool usedCopy = false;
            if (packs is null)
            {
                try
                {
                    if (File.Exists(copyPath))
                    {
                        packs = CatalogReader.Read(await File.ReadAllBytesAsync(copyPath).ConfigureAwait(false));
                        usedCopy = true;
                    }
                }
                catch (Exception e) when (e is IOException or FormatException or System.Text.Json.JsonException or InvalidOperationException)
                {
                    packs = null;
                }
            }
            MainThread.Post(() =>
            {
                if (generation != s_generation)
                {
                    return;
                }
                Install(packs ?? new List<ContentPack>());
                if (fetchError is not null)
                {
                    Log.Warning(usedCopy ? fetchError + " The last fetched catalogue is used." : fetchError);
                }
                operation.Finish(usedCopy, packs is null ? fetchError : null);
            });
        });
        return operation;
    }

    /// <summary>The pack listing an address (or, failing that, the pack of that name), or null.</summary>
    public static ContentPack? PackOf(string address)
    {
        if (address is null)
        {
            return null;
        }
        return s_packByAddress.TryGetValue(address, out var pack) || s_packByName.TryGetValue(address, out pack) ? pack : null;
    }

    /// <summary>Resolves a key to the locations of its packs (in a later frame).</summary>
    public static ContentLocationsOperation ResolveLocations(string key)
    {
        MainThread.AssertMainThread("ContentCatalog.ResolveLocations");
        var operation = new ContentLocationsOperation(key);
        var packs = PacksOfKey(key);
        var locations = new List<ContentLocation>();
        if (packs is not null)
        {
            foreach (var pack in packs)
            {
                foreach (var address in pack.Addresses)
                {
                    locations.Add(new ContentLocation(address, pack));
                }
            }
        }
        string? error = packs is null ? UnknownKey(key) : null;
        PostFinish(() => operation.Finish(locations, error));
        return operation;
    }

    internal static string Join(string baseAddress, string path)
    {
        if (baseAddress.Length == 0)
        {
            return path;
        }
        return baseAddress.EndsWith('/') ? baseAddress + path : baseAddress + "/" + path;
    }

    /// <summary>Runs a completion in the next frame's handover, unless the engine was reset meanwhile.</summary>
    private static void PostFinish(Action finish)
    {
        int generation = s_generation;
        MainThread.Post(() =>
        {
            if (generation == s_generation)
            {
                finish();
            }
        });
    }

    /// <summary>The packs a key names directly: by pack name, label or address; null when none does.</summary>
    private static List<ContentPack>? PacksOfKey(string key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }
        List<ContentPack>? found = null;
        foreach (var pack in s_packs)
        {
            if (pack.Name == key || Contains(pack.Labels, key) || Contains(pack.Addresses, key))
            {
                (found ??= new()).Add(pack);
            }
        }
        return found;
    }

    /// <summary>The packs with every dependency, each once, dependencies first.</summary>
    private static List<ContentPack> WithDependencies(IEnumerable<ContentPack> packs)
    {
        var ordered = new List<ContentPack>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        void Visit(ContentPack pack)
        {
            if (!seen.Add(pack.Name))
            {
                return;
            }
            foreach (var dependency in pack.Dependencies)
            {
                if (s_packByName.TryGetValue(dependency, out var needed))
                {
                    Visit(needed);
                }
            }
            ordered.Add(pack);
        }
        foreach (var pack in packs)
        {
            Visit(pack);
        }
        return ordered;
    }

    private static List<ContentPack> PacksOfLocations(IEnumerable<ContentLocation> locations)
    {
        var packs = new List<ContentPack>();
        foreach (var location in locations)
        {
            if (!packs.Contains(location.Pack))
            {
                packs.Add(location.Pack);
            }
        }
        return packs;
    }

    private static bool Contains(IReadOnlyList<string> list, string key)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == key)
            {
                return true;
            }
        }
        return false;
    }

    private static string UnknownKey(string key) =>
        IsInitialized ? $"No content has the key \"{key}\"." : "The content catalogue is not initialised.";

    private static void Install(List<ContentPack> packs)
    {
        s_packs = packs;
        s_packByName = new Dictionary<string, ContentPack>(StringComparer.Ordinal);
        s_packByAddress = new Dictionary<string, ContentPack>(StringComparer.Ordinal);
        var keys = new List<string>();
        foreach (var pack in packs)
        {
            s_packByName[pack.Name] = pack;
            keys.Add(pack.Name);
            keys.AddRange(pack.Labels);
            foreach (var address in pack.Addresses)
            {
                s_packByAddress.TryAdd(address, pack);
                keys.Add(address);
            }
        }
        s_locators = [new ContentLocator(CatalogFileName, keys)];
        IsInitialized = true;
    }

    private static void SaveCopy(string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temporary = path + ".tmp";
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a copy the catalogue is simply fetched again next time.
        }
    }

    internal static void Reset()
    {
        s_generation++;
        AbandonJobs();
        ForgetLoads();
        s_packs = new();
        s_packByName = new(StringComparer.Ordinal);
        s_packByAddress = new(StringComparer.Ordinal);
        s_locators = [];
        s_baseAddress = string.Empty;
        IsInitialized = false;
    }
}
