using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Cardlume.Engine;

/// <summary>
/// Facts about the device and the small services a phone would give. Every fact can be set, for
/// tests and developer screens; the defaults describe the desktop.
/// </summary>
public static class Device
{
    public const string AdvertisingIdFileName = "advertising_id";

    private static string? s_dataFolder;
    private static string? s_cacheFolder;

    /// <summary>Desktop default: local area network.</summary>
    public static NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public static string OperatingSystem { get; set; } = RuntimeInformation.OSDescription;

    public static string Model { get; set; } = DefaultModel();

    public static string AppVersion { get; set; } = DefaultVersion();

    public static SystemLanguage SystemLanguage { get; set; } = LanguageOf(CultureInfo.CurrentUICulture);

    /// <summary>The folder for data that persists (settings, downloads); created when read.</summary>
    public static string DataFolder
    {
        get => Ensure(s_dataFolder ??= DefaultFolder(Environment.SpecialFolder.LocalApplicationData));
        set => s_dataFolder = value;
    }

    /// <summary>The folder for data that may be thrown away (cached pictures); created when read.</summary>
    public static string CacheFolder
    {
        get => Ensure(s_cacheFolder ??= Path.Combine(Path.GetTempPath(), "Cardlume"));
        set => s_cacheFolder = value;
    }

    public static IUrlOpener UrlOpener { get; set; } = new LoggingUrlOpener();

    public static IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>
    /// Asks for the advertising id. The callback runs on the main thread in a later frame with the
    /// id, whether tracking is allowed, and an error text (null on success). On the desktop the id
    /// is a random one kept in the data folder, so it stays the same for the installation.
    /// </summary>
    public static void RequestAdvertisingId(Action<string, bool, string?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        string id;
        string? error = null;
        try
        {
            id = ReadOrCreateAdvertisingId();
        }
        catch (IOException e)
        {
            id = string.Empty;
            error = e.Message;
        }
        MainThread.Post(() => callback(id, error is null, error));
    }

    public static SystemLanguage LanguageOf(CultureInfo culture) => culture.Name switch
    {
        "zh-TW" or "zh-HK" or "zh-Hant" => SystemLanguage.ChineseTraditional,
        _ => culture.TwoLetterISOLanguageName switch
        {
            "ko" => SystemLanguage.Korean,
            "en" => SystemLanguage.English,
            "ja" => SystemLanguage.Japanese,
            "zh" => SystemLanguage.ChineseSimplified,
            _ => SystemLanguage.Unknown,
        },
    };

    internal static void Reset()
    {
        Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        OperatingSystem = RuntimeInformation.OSDescription;
        Model = DefaultModel();
        AppVersion = DefaultVersion();
        SystemLanguage = LanguageOf(CultureInfo.CurrentUICulture);
        s_dataFolder = null;
        s_cacheFolder = null;
        UrlOpener = new LoggingUrlOpener();
        Clipboard = new MemoryClipboard();
    }

    private static string ReadOrCreateAdvertisingId()
    {
        var path = Path.Combine(DataFolder, AdvertisingIdFileName);
        if (File.Exists(path))
        {
            var stored = File.ReadAllText(path).Trim();
            if (Guid.TryParse(stored, out _))
            {
                return stored;
            }
        }
        var id = Guid.NewGuid().ToString();
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, id);
        File.Move(temporary, path, overwrite: true);
        return id;
    }

    private static string Ensure(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string DefaultFolder(Environment.SpecialFolder root)
    {
        var basePath = Environment.GetFolderPath(root);
        if (string.IsNullOrEmpty(basePath))
        {
            basePath = Path.GetTempPath();
        }
        return Path.Combine(basePath, "Cardlume");
    }

    private static string DefaultModel() => "Desktop " + RuntimeInformation.OSArchitecture;

    private static string DefaultVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        var version = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly?.GetName().Version?.ToString(3);
        if (string.IsNullOrEmpty(version))
        {
            return "1.0.0";
        }
        int plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }
}
