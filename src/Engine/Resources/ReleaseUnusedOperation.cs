namespace Cardlume.Engine;

/// <summary>The release of assets no longer in use; it completes at the end of the frame after the request.</summary>
public sealed class ReleaseUnusedOperation : AsyncOperation
{
    internal ReleaseUnusedOperation()
    {
    }

    internal void Finish() => Complete();
}
