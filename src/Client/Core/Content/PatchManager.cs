using System.Collections;

namespace Cardlume.Core;

/// <summary>
/// Brings the data tables and the language file up to date from the server's asset address and drives
/// the content steps of the start-up queue. The address is the version: when it equals the one stored
/// under <see cref="PATCH_URL"/> the copies in the patch folder are used, otherwise every file is
/// downloaded again; the address is stored only once every file has been saved and loaded. Belongs
/// to the current scene. Main thread only.
/// </summary>
public sealed partial class PatchManager : Component
{
    /// <summary>Stored-setting key of the address of the last complete patch.</summary>
    public const string PATCH_URL = "PATCH_URL";

    /// <summary>Above this many bytes of downloaded content, an address change clears the content cache.</summary>
    public const long ContentCacheLimit = 200_000_000;

    private static readonly SessionValue<PatchManager?> s_instanceSession = new();

    private static PatchManager? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    /// <summary>False as soon as any step of a patch fails.</summary>
    public bool isPatchSuccess = true;

    /// <summary>The cached instance, else the one in the scene, else a new object named "PatchManager".</summary>
    public static PatchManager GetInstance()
    {
        if (instance.IsLive())
        {
            return instance;
        }
        instance = Scenes.FindFirst<PatchManager>() ?? new Node("PatchManager").AddComponent<PatchManager>();
        return instance;
    }

    /// <summary>The patch folder: the application's data folder followed by "/".</summary>
    public static string GetPatchFilePath() => Device.DataFolder + "/";

    /// <summary>Loads the tables and the language file; the callback runs only once they are loaded.</summary>
    public void InitFilePatch(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        StartRoutine(OnInitFilePatch(AssetUrl(), callback));
    }

    /// <summary>Reads the content catalogue; the callback gets the bytes of install-time content still to download.</summary>
    public void InitBundles(Action<long> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        StartRoutine(OnInitBundles(AssetUrl(), callback));
    }

    /// <summary>Downloads the install-time content; the callback runs when that has ended, whatever the outcome.</summary>
    public void DownloadBundles(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        StartRoutine(OnDownloadBundles(callback));
    }

    /// <summary>True when the stored address of the last patch differs from the address.</summary>
    public bool IsPatch(string? address) => StoredAddress() != address;

    /// <summary>Forgets the last patch: removes the stored address and the downloaded files.</summary>
    public static void DeletePatch()
    {
        KeyValueStore.Default.DeleteKey(PATCH_URL);
        foreach (var name in PatchFileList())
        {
            var path = GetPatchFilePath() + name;
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
    }

    protected override void OnWake()
    {
        instance = this;
        TableManager.PatchFolderSource = GetPatchFilePath;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private static string? AssetUrl() => WebServerData.GetInstance().authData.assetUrl;

    private static string? StoredAddress() =>
        KeyValueStore.Default.HasKey(PATCH_URL) ? KeyValueStore.Default.GetString(PATCH_URL) : null;

    /// <summary>The table files in table order, then the language file.</summary>
    private static List<string> PatchFileList()
    {
        var files = TableManager.GeTableFileList();
        files.Add(LocalizingManager.csvFilename);
        return files;
    }

    private IEnumerator OnInitFilePatch(string? address, Action callback)
    {
        isPatchSuccess = true;
        if (address is not null && StoredAddress() == address)
        {
            bool languageLoaded;
            try
            {
                LoadPatchedLanguage();
                languageLoaded = true;
            }
            catch (Exception e)
            {
                Log.Info("[dev] The stored language file does not load, so everything is downloaded again: " + e.Message);
                languageLoaded = false;
            }
            if (languageLoaded)
            {
                if (TableManager.GetInstance().LoadPatchTable())
                {
                    callback();
                }
                else
                {
                    ShowPatchErrorPopup();
                }
                yield break;
            }
        }

        if (ContentCatalog.CacheSize > ContentCacheLimit)
        {
            ContentCatalog.ClearCache();
        }
        yield return OnStartPatchList(address ?? string.Empty);
        if (isPatchSuccess)
        {
            ContentHooks.Analytics("patch_success");
            callback();
        }
    }

    private IEnumerator OnStartPatchList(string address)
    {
        yield return OnTablePatch(address);
        if (isPatchSuccess && TableManager.GetInstance().LoadPatchTable())
        {
            LoadPatchedLanguage();
            KeyValueStore.Default.SetString(PATCH_URL, address);
            KeyValueStore.Default.Save();
        }
        else
        {
            ShowPatchErrorPopup();
        }
    }

    private IEnumerator OnTablePatch(string address)
    {
        foreach (var name in PatchFileList())
        {
            var request = Http.Get(address + name);
            yield return request;
            if (request.Result != HttpResult.Success)
            {
                Log.Info($"[dev] Patch file \"{name}\" failed: {request.Error}");
                isPatchSuccess = false;
                yield break;
            }
            if (!SaveWWWFile(request, name))
            {
                isPatchSuccess = false;
                yield break;
            }
        }
    }

    private static void LoadPatchedLanguage() =>
        LocalizingManager.SetLanguage(Device.SystemLanguage.ToString(), GetPatchFilePath() + LocalizingManager.csvFilename, true);

    private static IEnumerator OnInitBundles(string? address, Action<long> callback)
    {
        // Created first: creation sets the development address, which the server's address must replace.
        var bundles = BundleManager.GetInstance() ?? throw new InvalidOperationException("The content manager is gone (the application is quitting).");
        BundleManager.URL = address ?? string.Empty;
        yield return bundles.Init();
        bundles.TotalDownAssetSize(callback);
    }

    private static IEnumerator OnDownloadBundles(Action callback)
    {
        var bundles = BundleManager.GetInstance();
        if (bundles is not null)
        {
            yield return bundles.ProcessInstallTimeContent();
        }
        callback();
    }
}
