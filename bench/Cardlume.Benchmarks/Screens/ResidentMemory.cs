using System.Globalization;

namespace Cardlume.Benchmarks.Screens;

/// <summary>
/// What a process's resident memory is made of, from Linux's /proc/self/smaps: the resident size of each mapping
/// added up by what it maps (a library by its file name; the runtime's compiled code, which it maps twice through
/// one memory file, as "compiled code"; the rest as "anonymous": the managed heap, the GL driver's buffers and
/// textures, native allocations).
/// </summary>
public static class ResidentMemory
{
    /// <summary>The largest parts, largest first, in MB; none where there is no /proc.</summary>
    public static List<(string Name, double Mb)> Largest(int count)
    {
        const string smaps = "/proc/self/smaps";
        var sizes = new Dictionary<string, long>(StringComparer.Ordinal);
        if (!File.Exists(smaps))
        {
            return [];
        }
        string name = "anonymous";
        foreach (var line in File.ReadLines(smaps))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-', StringComparison.Ordinal))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                var path = fields.Length >= 6 ? fields[5].Trim() : "";
                name = path.Contains("doublemapper", StringComparison.Ordinal) ? "compiled code"
                    : path.StartsWith('/') ? Path.GetFileName(path)
                    : path.Length == 0 ? "anonymous" : path;
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal)
                && long.TryParse(line[4..].Replace("kB", "", StringComparison.Ordinal).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long kb))
            {
                sizes[name] = sizes.GetValueOrDefault(name) + kb;
            }
        }
        return sizes.OrderByDescending(p => p.Value).Take(count).Select(p => (p.Key, p.Value / 1024.0)).ToList();
    }
}
