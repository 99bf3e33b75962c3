using System.IO.Compression;

namespace Cardlume.Engine;

/// <summary>
/// Unpacks a pack's zip archive into a folder. Every entry is checked before anything is
/// written: a name that is absolute (with "/" or "\", or a drive), that climbs with "..", or
/// that holds ":" or a control character refuses the whole archive, so no entry ever lands
/// outside the folder.
/// </summary>
internal static class PackArchive
{
    public static void Extract(string zipPath, string folder)
    {
        var root = Path.GetFullPath(folder);
        if (!root.EndsWith(Path.DirectorySeparatorChar))
        {
            root += Path.DirectorySeparatorChar;
        }
        using var archive = ZipFile.OpenRead(zipPath);
        var targets = new List<(ZipArchiveEntry Entry, string Target, bool IsFolder)>(archive.Entries.Count);
        foreach (var entry in archive.Entries)
        {
            var name = entry.FullName.Replace('\\', '/');
            bool isFolder = name.EndsWith('/');
            var relative = isFolder ? name.TrimEnd('/') : name;
            if (isFolder && relative.Length == 0)
            {
                continue;
            }
            if (!IsSafeRelativePath(relative))
            {
                throw new InvalidDataException($"The archive entry \"{entry.FullName}\" would leave the pack folder.");
            }
            var target = Path.GetFullPath(Path.Combine(root, relative.Replace('/', Path.DirectorySeparatorChar)));
            if (!target.StartsWith(root, StringComparison.Ordinal))
            {
                throw new InvalidDataException($"The archive entry \"{entry.FullName}\" would leave the pack folder.");
            }
            targets.Add((entry, target, isFolder));
        }
        Directory.CreateDirectory(root);
        foreach (var (entry, target, isFolder) in targets)
        {
            if (isFolder)
            {
                Directory.CreateDirectory(target);
                continue;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            entry.ExtractToFile(target, overwrite: true);
        }
    }

    /// <summary>
    /// A "/" or "\" separated path of plain names: not empty, not rooted, no drive or ":", no
    /// empty, "." or ".." segment, no control character.
    /// </summary>
    public static bool IsSafeRelativePath(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return false;
        }
        foreach (char c in path)
        {
            if (c == ':' || char.IsControl(c))
            {
                return false;
            }
        }
        var segments = path.Replace('\\', '/').Split('/');
        foreach (var segment in segments)
        {
            if (segment.Length == 0 || segment == "." || segment == ".." || segment.Trim().Length == 0)
            {
                return false;
            }
        }
        return true;
    }
}
