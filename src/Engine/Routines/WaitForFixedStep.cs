namespace Cardlume.Engine;

/// <summary>
/// Yielded by a routine: resume at the next fixed step. The engine has no physics, so its fixed
/// step is the next frame's routine phase. Stateless; share one instance.
/// </summary>
public sealed class WaitForFixedStep
{
    public static readonly WaitForFixedStep Instance = new();
}
