namespace Cardlume.Engine;

/// <summary>
/// Yielded by a routine: resume at the end of the current frame, after every canvas was drawn.
/// Yielded from an end-of-frame resumption, it waits for the end of the next frame.
/// </summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>One shared instance; the wait has no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}
