using System.Collections.Frozen;
using System.Globalization;

namespace Cardlume.Core;

/// <summary>
/// The language file in memory: text by key. The built-in copy is loaded on first use; each later
/// load of a copy (the downloaded one) overwrites the texts of the keys it holds and never removes a
/// key. Main thread only.
/// </summary>
public static class LocalizingManager
{
    /// <summary>File name of the downloaded copy in the patch folder.</summary>
    public const string csvFilename = "lang.csv";

    /// <summary>Built-in resource path of the shipped copy.</summary>
    public const string BuiltInPath = "Data/lang";

    /// <summary>The language value every load sets.</summary>
    public const string English = "English";

    // Header codes that name a language other than the one shown. The first header code not in this
    // set picks the column, so "en" is chosen after "ko", and an unlisted code such as "kr" is chosen
    // before "en".
    private static readonly FrozenSet<string> OtherLanguageCodes = new HashSet<string>(StringComparer.Ordinal)
    {
        "af", "ar", "eu", "be", "bg", "ca", "cs", "da", "nl", "et", "fo", "fi", "fr", "de", "el", "he",
        "hu", "is", "id", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sr", "sk", "sl",
        "es", "sv", "th", "tr", "uk", "vi", "zh-chs", "zh-cht",
    }.ToFrozenSet(StringComparer.Ordinal);

    private static readonly Dictionary<string, string> _dic = new(StringComparer.Ordinal);

    /// <summary>Run once, after the built-in table has been loaded (the slot text table fills itself here).</summary>
    public static Action? OnInit;

    /// <summary>The built-in table has been loaded.</summary>
    public static bool isInit { get; private set; }

    /// <summary>Every entry, text key to text.</summary>
    public static IReadOnlyDictionary<string, string> dic => _dic;

    /// <summary>Set to <see cref="English"/> by every load; read only through <see cref="GetLanguage"/>.</summary>
    public static string language { get; private set; } = English;

    /// <summary>
    /// First call only: loads the built-in table and runs <see cref="OnInit"/>. A missing or empty
    /// built-in copy leaves the table empty, so every text shows as "#" and its key.
    /// </summary>
    public static void Init()
    {
        if (isInit)
        {
            return;
        }

        // Set first: a lookup from OnInit must not start the load again.
        isInit = true;
        try
        {
            SetLanguage(CultureInfo.CurrentUICulture.Name, BuiltInPath, false);
        }
        catch (Exception e) when (e is FileNotFoundException or InvalidDataException)
        {
            // Missing texts stay visible as "#key"; nothing else depends on the table being full.
        }

        OnInit?.Invoke();
    }

    /// <summary><see cref="Init"/>, then <see cref="language"/>.</summary>
    public static string GetLanguage()
    {
        Init();
        return language;
    }

    /// <summary>
    /// Loads a copy and merges it into the table: with <paramref name="patch"/> false the path names a
    /// built-in text resource, with it true a file on the device. The language argument is not used.
    /// A downloaded copy is merged after the built-in one (loaded first when it is not yet), so its
    /// texts always win.
    /// </summary>
    /// <exception cref="FileNotFoundException">There is no such copy; the table is unchanged.</exception>
    /// <exception cref="InvalidDataException">The copy holds no record; the table is unchanged.</exception>
    public static void SetLanguage(string language, string filePath, bool patch)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        if (patch)
        {
            Init();
        }

        LocalizingManager.language = English;

        var text = patch ? ReadFile(filePath) : BuiltInText.Read(filePath);
        if (text is null)
        {
            throw new FileNotFoundException($"No language file at \"{filePath}\".", filePath);
        }

        var records = CSVParser.Parser(text)
            ?? throw new InvalidDataException($"The language file at \"{filePath}\" holds no record.");
        Merge(records);
    }

    /// <summary>The text of the key; "#" and the key when it is absent, "#" alone for an empty key.</summary>
    public static string GetStr(string? key)
    {
        Init();
        if (string.IsNullOrEmpty(key))
        {
            return "#";
        }

        return _dic.TryGetValue(key, out var text) ? text : "#" + key;
    }

    /// <summary>
    /// The text of the key used as a format with the arguments in place of "{0}", "{1}", ... A text that
    /// is no valid format is returned as it stands, so a faulty translation shows instead of failing.
    /// </summary>
    public static string GetStr(string? key, params object?[] args)
    {
        var format = GetStr(key);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    /// <inheritdoc cref="GetStr(string?)"/>
    public static string Localize(string? key) => GetStr(key);

    /// <inheritdoc cref="GetStr(string?, object?[])"/>
    public static string Localize(string? key, params object?[] args) => GetStr(key, args);

    /// <summary>Forgets every entry and the loaded state; for tests.</summary>
    internal static void Reset()
    {
        _dic.Clear();
        isInit = false;
        OnInit = null;
        language = English;
    }

    private static string? ReadFile(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    private static void Merge(List<string[]> records)
    {
        var column = ChooseColumn(records[0]);
        foreach (var fields in records)
        {
            var text = column < fields.Length ? fields[column] : string.Empty;
            if (text.Length == 0)
            {
                text = fields[1];
            }

            _dic[fields[0]] = ToRichTextBreaks(text);
        }
    }

    private static int ChooseColumn(string[] header)
    {
        for (var i = 1; i < header.Length; i++)
        {
            if (!OtherLanguageCodes.Contains(header[i]))
            {
                return i;
            }
        }

        return 1;
    }

    // Real line breaks and the two characters "\n" both become the rich-text break tag.
    private static string ToRichTextBreaks(string text)
    {
        if (text.IndexOfAny(['\n', '\r', '\\']) < 0)
        {
            return text;
        }

        return text
            .Replace("\r\n", "<br>", StringComparison.Ordinal)
            .Replace("\n", "<br>", StringComparison.Ordinal)
            .Replace("\r", "<br>", StringComparison.Ordinal)
            .Replace("\\n", "<br>", StringComparison.Ordinal);
    }
}
