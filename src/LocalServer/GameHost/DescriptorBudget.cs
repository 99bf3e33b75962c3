using System.Globalization;

namespace Cardlume.LocalServer.GameHost;

/// <summary>
/// How many more file descriptors the process may open. Every connection holds one (a web request
/// also holds store files while it runs), and the runtime needs free ones at any time to load code
/// lazily: run out, and it fails in places no handler reaches (it aborts with "Out of memory."). So
/// the connection caps are cut to fit what is free at start, less a reserve. Known on Linux (from
/// /proc); elsewhere there is no budget and the configured caps stand.
/// </summary>
internal static class DescriptorBudget
{
    /// <summary>Kept free for the runtime, the store, the asset files and the logs.</summary>
    public const int Reserve = 192;

    /// <summary>The free descriptors less the reserve (never below 0), or null when unknown.</summary>
    public static int? Available()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            var limit = ReadSoftLimit(File.ReadLines("/proc/self/limits"));
            if (limit is null)
            {
                return null;
            }

            var open = Directory.EnumerateFileSystemEntries("/proc/self/fd").Count();
            return (int)Math.Clamp(limit.Value - open - Reserve, 0, int.MaxValue);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The soft limit of the "Max open files" line; null when it is missing or "unlimited".</summary>
    internal static long? ReadSoftLimit(IEnumerable<string> limitsLines)
    {
        foreach (var line in limitsLines)
        {
            if (!line.StartsWith("Max open files", StringComparison.Ordinal))
            {
                continue;
            }

            var fields = line["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return fields.Length > 0 && long.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out var soft) ? soft : null;
        }

        return null;
    }
}
