namespace Cardlume.LocalServer.Assets;

/// <summary>
/// Which asset names may be served. A name is one or more "/"-separated segments of letters,
/// digits, "_", "-" and "." that do not start with a dot, so no segment can climb out of the asset
/// folder, name a hidden file or carry a drive or device prefix; the resolved path is checked to
/// lie inside the folder as well.
/// </summary>
public static class AssetNames
{
    private const int MaxNameLength = 260;
    private const int MaxSegmentLength = 128;

    public static bool TryResolve(string root, string? name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? path)
    {
        path = null;
        if (string.IsNullOrEmpty(name) || name.Length > MaxNameLength)
        {
            return false;
        }

        var segments = name.Split('/');
        if (!segments.All(IsSafeSegment))
        {
            return false;
        }

        var fullRoot = Path.GetFullPath(root);
        var candidate = Path.GetFullPath(Path.Combine([fullRoot, .. segments]));
        var inside = fullRoot.EndsWith(Path.DirectorySeparatorChar) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        if (!candidate.StartsWith(inside, StringComparison.Ordinal))
        {
            return false;
        }

        path = candidate;
        return true;
    }

    private static bool IsSafeSegment(string segment) =>
        segment.Length is > 0 and <= MaxSegmentLength
        && segment[0] != '.'
        && segment.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');
}
