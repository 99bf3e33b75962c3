namespace Cardlume.Engine;

/// <summary>How many bytes still have to be downloaded for a key or a set of locations.</summary>
public sealed class DownloadSizeOperation : AsyncOperation
{
    internal DownloadSizeOperation()
    {
    }

    /// <summary>
    /// The full archive size of every pack needed that is not installed (a part downloaded
    /// earlier still counts in full, so a cut-off pack never looks nearly complete).
    /// 0 when everything is installed, and for an unknown key (which also sets the error).
    /// </summary>
    public long Bytes { get; private set; }

    internal void Finish(long bytes, string? error)
    {
        Bytes = bytes;
        Complete(error);
    }
}
