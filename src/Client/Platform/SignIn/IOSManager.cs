namespace Cardlume.Platform;

/// <summary>An empty component of the iOS build's support scene; it has no behaviour.</summary>
public sealed class IOSManager : Component
{
}
