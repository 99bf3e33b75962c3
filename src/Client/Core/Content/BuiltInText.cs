using System.Reflection;
using System.Text;

namespace Cardlume.Core;

/// <summary>
/// Text resources that ship inside the client: the built-in language file and data tables, addressed
/// by a path without extension ("Data/lang", "Data/data_client_channel"), the way the engine's
/// resource loader addresses text assets.
/// </summary>
public static class BuiltInText
{
    private static readonly Assembly ResourceAssembly = typeof(BuiltInText).Assembly;
    private static readonly Lazy<Dictionary<string, string>> ResourceNames = new(IndexResources);
    private static readonly Seam<Func<string, string?>> s_provider = new(ReadEmbedded);

    /// <summary>
    /// Where <see cref="Read"/> finds a built-in text. Until replaced, the copies embedded in this
    /// assembly; start-up may route it through the engine's resource loader instead.
    /// </summary>
    public static Func<string, string?> Provider
    {
        get => s_provider.Value;
        set => s_provider.Value = value;
    }

    /// <summary>The built-in text at the path, or null when there is none.</summary>
    public static string? Read(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return s_provider.Value(path);
    }

    /// <summary>Puts <see cref="Provider"/> back to the embedded copies (an engine reset does this too).</summary>
    public static void Reset() => s_provider.Reset();

    /// <summary>
    /// The embedded copy whose name, with or without its extension, is the path; null when none is.
    /// The text is decoded as UTF-8 unless it starts with another encoding's byte-order mark.
    /// </summary>
    public static string? ReadEmbedded(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!ResourceNames.Value.TryGetValue(path, out var name))
        {
            return null;
        }

        using var stream = ResourceAssembly.GetManifestResourceStream(name);
        if (stream is null)
        {
            return null;
        }

        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    // Each embedded copy is reachable by its full name and by its name without the extension.
    private static Dictionary<string, string> IndexResources()
    {
        var index = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var name in ResourceAssembly.GetManifestResourceNames())
        {
            index[name] = name;
            var dot = name.LastIndexOf('.');
            var slash = name.LastIndexOf('/');
            if (dot > slash + 1)
            {
                index.TryAdd(name[..dot], name);
            }
        }

        return index;
    }
}
