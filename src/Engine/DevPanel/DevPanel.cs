namespace Cardlume.Engine;

/// <summary>
/// A component that lays out developer controls with <see cref="DevGui"/> every frame, in
/// <see cref="OnDevGui"/>, while it is shown. The controls are drawn over everything else and
/// answer this frame's input at once (a button returns true in the frame it is clicked).
/// </summary>
public abstract class DevPanel : Component
{
    /// <summary>Lays out the panel's controls for this frame.</summary>
    protected abstract void OnDevGui();

    internal void RunDevGui() => OnDevGui();

    protected override void OnShow() => DevGuiSystem.Instance.Panels.Add(this);

    protected override void OnHide() => DevGuiSystem.Instance.Panels.Remove(this);
}
