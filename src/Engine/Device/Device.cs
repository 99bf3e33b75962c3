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

    /// <summary>The program's folder inside the platform data folder.</summary>
    public const string FolderName = "Cardlume";

    private static string? s_dataFolder;
    private static string? s_cacheFolder;

    /// <summary>Desktop default: local area network.</summary>
    public static NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public static string OperatingSystem { get; set; } = RuntimeInformation.OSDescription;

    public static string Model { get; set; } = DefaultModel();

    public static string AppVersion { get; set; } = DefaultVersion();

    public static SystemLanguage SystemLanguage { get; set; } = LanguageOf(CultureInfo.CurrentUICulture);

    /// <summary>
    /// The folder for data that persists (settings, the guest identity, downloads): by default
    /// "Cardlume" in <see cref="PlatformDataFolder()"/>, an absolute path whatever the current
    /// folder. Created when read, private to the user (0700).
    /// </summary>
    public static string DataFolder
    {
        get => Ensure(s_dataFolder ??= Path.Combine(PlatformDataFolder(), FolderName));
        set => s_dataFolder = value;
    }

    /// <summary>The folder for data that may be thrown away (cached pictures): "cache" in the data folder by default; created when read.</summary>
    public static string CacheFolder
    {
        get => Ensure(s_cacheFolder ??= Path.Combine(DataFolder, "cache"));
        set => s_cacheFolder = value;
    }

    /// <summary>
    /// The platform's folder for a user's application data: <see cref="Environment.SpecialFolder.LocalApplicationData"/>
    /// ("$XDG_DATA_HOME" or "~/.local/share" on Linux), or "$HOME/.local/share" when the platform
    /// names none; a named folder that does not exist yet is created, not passed over. Never a shared folder such as /tmp.
    /// </summary>
    /// <exception cref="InvalidOperationException">The user has no home folder.</exception>
    public static string PlatformDataFolder() => PlatformDataFolder(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Environment.GetEnvironmentVariable("HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>The rule of <see cref="PlatformDataFolder()"/> on given facts; relative paths count as none.</summary>
    internal static string PlatformDataFolder(string? localApplicationData, string? home, string? userProfile)
    {
        if (IsAbsolute(localApplicationData))
        {
            return localApplicationData!;
        }
        var root = IsAbsolute(home) ? home : IsAbsolute(userProfile) ? userProfile : null;
        return root is null
            ? throw new InvalidOperationException("There is no home folder to keep the data in (HOME is not set).")
            : Path.Combine(root, ".local", "share");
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
        PrivateFiles.WriteAtomically(path, System.Text.Encoding.ASCII.GetBytes(id));
        return id;
    }

    // The program's own folders are made private, and narrowed if an older run left them open.
    private static string Ensure(string folder) => PrivateFiles.EnsureFolder(folder, narrow: true);

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path);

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
