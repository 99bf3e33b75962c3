using System.Text.RegularExpressions;

namespace Cardlume.Core;

/// <summary>
/// Remote pictures (profile photos and the lobby image loader's web images) kept as textures in
/// memory and as PNG files in the cache folder. Queued addresses download at most two at a time,
/// one new start per frame; an address whose file is on the device is read from the file instead
/// of the network. Main thread only.
/// </summary>
/// <remarks>
/// The file name of an address is derived from the address (see <see cref="GetLcoalSaveName"/>)
/// and holds only letters, digits and a few harmless marks, so no address can name a path outside
/// the cache folder.
/// </remarks>
public sealed partial class PhotoDownManager : cSingletonObject<PhotoDownManager>
{
    /// <summary>The characters removed from an address to form its cache name.</summary>
    public const string patternRegex = @"[.*/:\r\n?<>\[\] \\]";

    /// <summary>Most textures kept in memory.</summary>
    public const int resetLimit = 1000;

    /// <summary>Most queued downloads running at once.</summary>
    public const int downingMax = 2;

    private const int CacheNameLength = 80;

    private static readonly Regex s_pattern = new(patternRegex, RegexOptions.CultureInvariant);

    public ManagerState state = ManagerState.Init;

    private readonly Dictionary<string, Texture> dict_photo = new(StringComparer.Ordinal);
    private readonly List<string> list_localFile = new();
    private readonly Dictionary<string, PhotoData> dict_waitURL = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Routine> dict_downloading = new(StringComparer.Ordinal);

    // Addresses whose last load brought no picture; a new request of the address takes it off.
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);

    // The network request of each running load, so that a cancelled address also stops its transfer.
    private readonly Dictionary<string, HttpOperation> _requests = new(StringComparer.Ordinal);

    public enum ManagerState
    {
        Init = 0,

        /// <summary>Nothing queued.</summary>
        Waiting_0 = 1,

        /// <summary>Queued addresses wait for a free slot.</summary>
        DowningMax = 2,

        /// <summary>A queued download started this frame.</summary>
        Downloading = 3,
    }

    /// <summary>The textures in memory, by address.</summary>
    public IReadOnlyDictionary<string, Texture> Photos => dict_photo;

    /// <summary>The queued addresses.</summary>
    public IReadOnlyDictionary<string, PhotoData> WaitingUrls => dict_waitURL;

    /// <summary>The loads in progress (queued downloads and direct loads), by address.</summary>
    public IReadOnlyDictionary<string, Routine> Downloading => dict_downloading;

    /// <summary>Full paths of the pictures on the device.</summary>
    public IReadOnlyList<string> LocalFiles => list_localFile;

    public int PhotoCount => dict_photo.Count;

    /// <summary>Empties the memory cache, the file list and the queue, then cleans and lists the cache folder.</summary>
    public void Init()
    {
        state = ManagerState.Init;
        dict_photo.Clear();
        list_localFile.Clear();
        dict_waitURL.Clear();
        _failed.Clear();
        CleanCacheFolder();
    }

    /// <summary>True when a texture for the address is in memory.</summary>
    public bool CheckDataBaseUrlImage(string url) => !string.IsNullOrEmpty(url) && dict_photo.ContainsKey(url);

    /// <summary>True when the file of the address is on the device.</summary>
    public bool CheckLocalFileList(string url) => LocalPathOf(url) is { } path && list_localFile.Contains(path);

    /// <summary>
    /// True when the address's last load ended without a picture (a network or server error, or a picture
    /// 10 pixels wide or less) and it has not been asked for again since.
    /// </summary>
    public bool IsFailed(string url) => !string.IsNullOrEmpty(url) && _failed.Contains(url);

    /// <summary>Shows the address's texture in the image when it is in memory; returns whether it was.</summary>
    public bool LoadDataBaseRawImage(string url, RawImage image)
    {
        if (!CheckDataBaseUrlImage(url))
        {
            return false;
        }
        // The engine draws textures at full size without a mip chain, so there is no quality
        // limit to lift and no mipmaps to rebuild before use.
        image.Texture = dict_photo[url];
        return true;
    }

    /// <summary>
    /// Shows the address's texture as a sprite over the whole picture, pivot at its centre, with
    /// pixels per unit = texture width / <paramref name="loadedWidth"/> (1 when that is 0).
    /// </summary>
    public bool LoadDataBaseSprite(string url, Image renderer, float loadedWidth)
    {
        if (!CheckDataBaseUrlImage(url))
        {
            return false;
        }
        var texture = dict_photo[url];
        float pixelsPerUnit = loadedWidth == 0f ? 1f : texture.Width / loadedWidth;
        renderer.Sprite = new Sprite(texture.Name, texture, null, default, pixelsPerUnit);
        return true;
    }

    /// <summary>Starts loading the address at once, outside the queue and its limit, unless a load of it runs.</summary>
    public void LoadLocalFile(string url)
    {
        url ??= "";
        if (dict_downloading.ContainsKey(url))
        {
            return;
        }
        _failed.Remove(url);
        var routine = StartRoutine(OnDownloadIng(url));
        // An empty address ends before its first wait and takes no slot.
        if (routine.IsRunning)
        {
            dict_downloading[url] = routine;
        }
    }

    /// <summary>Queues the address unless it is queued or loading.</summary>
    public void AddListWaitingUrl(string url)
    {
        url ??= "";
        if (dict_waitURL.ContainsKey(url) || dict_downloading.ContainsKey(url))
        {
            return;
        }
        _failed.Remove(url);
        dict_waitURL.Add(url, new PhotoData { _url = url });
    }

    /// <summary>Drops the address from the queue and stops its load, if any.</summary>
    public void RemoveUrl(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }
        dict_waitURL.Remove(url);
        if (dict_downloading.Remove(url, out var routine))
        {
            StopRoutine(routine);
            if (_requests.Remove(url, out var request))
            {
                request.Cancel();
            }
        }
    }

    /// <summary>The cache folder, created when missing.</summary>
    public static string GetPath()
    {
        var folder = Path.GetFullPath(Path.Combine(Device.CacheFolder, "photo"));
        Directory.CreateDirectory(folder);
        return folder + "/";
    }

    /// <summary>
    /// The cache name of an address: trimmed, without the characters of <see cref="patternRegex"/>,
    /// and at most its last 80 characters. Anything but ASCII letters, digits and the marks
    /// "=&amp;-_+%~,;!@$()'#" is dropped as well, so that a name can never leave the cache folder
    /// or be refused by a file system.
    /// </summary>
    public static string GetLcoalSaveName(string url)
    {
        var cleaned = s_pattern.Replace((url ?? "").Trim(), "");
        Span<char> buffer = cleaned.Length <= 512 ? stackalloc char[cleaned.Length] : new char[cleaned.Length];
        int length = 0;
        foreach (char c in cleaned)
        {
            if (char.IsAsciiLetterOrDigit(c) || "=&-_+%~,;!@$()'#".Contains(c))
            {
                buffer[length++] = c;
            }
        }
        var kept = buffer[..length];
        return new string(kept.Length > CacheNameLength ? kept[^CacheNameLength..] : kept);
    }

    /// <summary>"file://" and the cached file's full path when the file is on the device, else the address.</summary>
    public string ChangeLocalFileUrl(string url)
    {
        var path = LocalPathOf(url);
        return path is not null && list_localFile.Contains(path) ? "file://" + path : url;
    }

    /// <summary>Deletes the cache folder and everything in it, ignoring errors.</summary>
    public static void AllDeletePhoto()
    {
        try
        {
            Directory.Delete(GetPath(), recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Whatever cannot go now stays until the next try.
        }
    }

    /// <summary>Once per frame: starts the first queued address when a slot is free.</summary>
    protected override void OnFrame()
    {
        if (dict_waitURL.Count == 0)
        {
            state = ManagerState.Waiting_0;
            return;
        }
        if (dict_downloading.Count >= downingMax)
        {
            state = ManagerState.DowningMax;
            return;
        }
        state = ManagerState.Downloading;
        string first = "";
        foreach (var entry in dict_waitURL)
        {
            first = entry.Key;
            break;
        }
        dict_waitURL.Remove(first);
        LoadLocalFile(first);
    }

    /// <summary>The full path of the address's file, or null for an address whose cache name is empty.</summary>
    private static string? LocalPathOf(string url)
    {
        var name = GetLcoalSaveName(url);
        return name.Length == 0 ? null : GetPath() + name;
    }
}
