namespace Cardlume.Widgets;

/// <summary>
/// The full-screen waiting dimmer ("pop_dimmed") that <see cref="PopupManager.ShowDimmed"/> and
/// <see cref="PopupManager.HideDimmed"/> show and hide around web requests, purchases and table entry. The back
/// key never reaches it.
/// </summary>
public sealed class PopDimmed : PopupBase
{
    protected override void OnWake() => useBackButton = false;
}
