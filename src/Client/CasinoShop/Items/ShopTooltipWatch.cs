namespace Cardlume.CasinoShop;

/// <summary>
/// A tooltip that closes on the next touch that lands on the interface: while it watches, at the end of every
/// frame a touch over any interface element stops the watch and hides the tooltip 0.1 seconds later. Touches on
/// empty space leave it open. Each showing starts a new watch.
/// </summary>
public class ShopTooltipWatch : Component
{
    public const float CloseDelay = 0.1f;

    /// <summary>The tooltip waits for the touch that closes it.</summary>
    public bool is_check_touch;

    private Action? _hide;

    protected override void OnShow() => is_check_touch = true;

    protected override void OnHide() => is_check_touch = false;

    protected override void OnLateFrame()
    {
        if (!is_check_touch || !(Input.PointerHeld || Input.PointerDown) || !EventSystem.IsPointerOverUI)
        {
            return;
        }
        is_check_touch = false;
        _hide ??= Hide;
        StartRoutine(CommonCallback.SetTimeout(_hide, CloseDelay));
    }

    private void Hide()
    {
        if (!is_check_touch)
        {
            Node.SetActive(false);
        }
    }
}
