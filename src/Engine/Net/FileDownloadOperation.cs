namespace Cardlume.Engine;

/// <summary>
/// A download into a file. The body goes to "path.part" and is moved over the path only when
/// it arrived whole, so the path never holds a cut-off copy.
/// </summary>
public sealed class FileDownloadOperation : HttpOperation
{
    internal FileDownloadOperation(string url, string filePath, bool resume)
        : base("GET", url)
    {
        FilePath = filePath;
        Resume = resume;
    }

    public string FilePath { get; }

    /// <summary>Whether a part left by an earlier attempt is continued (and a failed one kept).</summary>
    public bool Resume { get; }
}
