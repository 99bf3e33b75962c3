namespace Cardlume.Core;

/// <summary>
/// The client's gateway to the downloadable content: the known content addresses, the installed and
/// downloading flags per content key (the install-time label or a slot machine id), the downloads with
/// their events and the network retry popup, and caches of loaded textures, sprites and templates by
/// address. Process-wide, kept across scene loads. Main thread only.
/// </summary>
public sealed partial class BundleManager : cSingletonObject<BundleManager>
{
    /// <summary>Label of the content that every installation needs; also its key in the flag tables.</summary>
    public const string INSTALL_TIME_CONTENT = "InstallTimeContent";

    /// <summary>Address of a content texture by file name.</summary>
    public const string FORMAT_TEXTURE = "Assets/AssetBundle/texture/{0}.png";

    /// <summary>Label of one slot machine's content and address of its scene, by slot machine id.</summary>
    public const string FORMAT_SLOT_SCENE = "slotmachine/{0}";

    /// <summary>
    /// Content still missing for a key is tolerated up to this many bytes, provided the key's content
    /// is whole on the device (see <see cref="CountsAsInstalled"/>).
    /// </summary>
    public const long InstalledTolerance = 1_048_576;

    /// <summary>Host of the built-in development content address, used until the server names its own.</summary>
    public static string DevelopmentContentHost { get; set; } = "http://127.0.0.1:8080";

    private static readonly string DevelopmentContentPath = "/common/cardlume/";

    /// <summary>
    /// Base address of the remote content: the content catalogue fetches its list and every pack from
    /// under the value held here when it starts a fetch.
    /// </summary>
    public static string URL
    {
        get => ContentCatalog.RemoteBaseAddress;
        set => ContentCatalog.RemoteBaseAddress = value ?? string.Empty;
    }

    /// <summary>Every catalogue key that contains "Assets/"; absent until <see cref="Init"/> has run.</summary>
    public List<string>? list_key;

    public readonly Dictionary<string, Texture?> dic_texture = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Sprite?> dic_sprite = new(StringComparer.Ordinal);
    public readonly Dictionary<string, object?> dic_skeleton = new(StringComparer.Ordinal);
    public readonly Dictionary<string, object?> dic_template = new(StringComparer.Ordinal);

    /// <summary>Raised by every installed check: key, installed.</summary>
    public Action<string, bool>? OnChangeInstalled;

    /// <summary>Raised when a download starts.</summary>
    public Action<string>? OnStartDownload;

    /// <summary>Raised when a download has succeeded.</summary>
    public Action<string>? OnSuccessDownload;

    /// <summary>Download progress by key, 0 to 1; exactly 1 once at the end.</summary>
    public Action<string, float>? OnProgress;

    public readonly Dictionary<string, bool> dic_installed = new(StringComparer.Ordinal);
    public readonly Dictionary<string, bool> dic_isDownloading = new(StringComparer.Ordinal);

    public static string GetTexturePath(string name) => string.Format(FORMAT_TEXTURE, name);

    public static string GetSlotmachinePath(string id) => string.Format(FORMAT_SLOT_SCENE, id);

    /// <summary>Initialises the catalogue, then lists its content addresses (routine).</summary>
    public System.Collections.IEnumerator Init()
    {
        var init = ContentCatalog.Initialize();
        yield return init;
        list_key = new List<string>();
        foreach (var locator in ContentCatalog.Locators)
        {
            foreach (var key in locator.Keys)
            {
                if (key.Contains("Assets/", StringComparison.Ordinal))
                {
                    list_key.Add(key);
                }
            }
        }
    }

    public bool IsInit() => list_key is not null;

    /// <summary>Whether the catalogue lists the address; every address counts as known before <see cref="Init"/>.</summary>
    public bool IsExist(string address) => list_key is null || list_key.Contains(address);

    /// <summary>The recorded installed flag; a key not yet recorded is recorded as false first.</summary>
    public bool GetInstalled(string key)
    {
        if (!dic_installed.TryGetValue(key, out var installed))
        {
            dic_installed[key] = false;
        }
        return installed;
    }

    public void SetInstalled(string key, bool installed)
    {
        dic_installed[key] = installed;
        OnChangeInstalled?.Invoke(key, installed);
    }

    /// <summary>The recorded downloading flag; a key not yet recorded is recorded as false first.</summary>
    public bool GetIsDownloading(string key)
    {
        if (!dic_isDownloading.TryGetValue(key, out var downloading))
        {
            dic_isDownloading[key] = false;
        }
        return downloading;
    }

    public void SetIsDownloading(string key, bool downloading) => dic_isDownloading[key] = downloading;

    protected override void OnWake()
    {
        base.OnWake();
        URL = DevelopmentContentHost + DevelopmentContentPath + StringUtil.GetShortVersion() + "/";
    }

    /// <summary>
    /// A key counts as installed when at most <see cref="InstalledTolerance"/> bytes remain and its
    /// content is whole on the device. The catalogue counts a pack fetched in part at its full size and
    /// a pack that is absent at its full size too, so a small pack that is missing or was cut off would
    /// pass the byte test alone while none of its content could load.
    /// </summary>
    internal static bool CountsAsInstalled(long remainingBytes, string key) =>
        remainingBytes <= InstalledTolerance && ContentCatalog.IsInstalled(key);
}
