namespace Cardlume.SlotEngine;

/// <summary>
/// A scene part that, one frame after it is shown, looks at the parents of the particle systems under it; what it
/// finds is not used, so it has no effect (kept so that scenes carrying it keep working).
/// </summary>
public sealed class FxParticleObserver : Component
{
}
