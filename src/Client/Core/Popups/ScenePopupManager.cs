namespace Cardlume.Core;

/// <summary>The process-wide holder of the scene popup root (the full-screen loading popup that survives scene changes).</summary>
public sealed class ScenePopupManager : cSingletonObject<ScenePopupManager>
{
}
