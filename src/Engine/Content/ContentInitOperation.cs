namespace Cardlume.Engine;

/// <summary>The catalogue being fetched from the remote base address.</summary>
public sealed class ContentInitOperation : AsyncOperation
{
    internal ContentInitOperation()
    {
    }

    /// <summary>
    /// True when the remote catalogue could not be fetched or read and the copy kept from the
    /// last successful fetch was used instead (installed packs stay usable offline).
    /// </summary>
    public bool UsedCachedCopy { get; private set; }

    internal void Finish(bool usedCachedCopy, string? error)
    {
        UsedCachedCopy = usedCachedCopy;
        Complete(error);
    }
}
