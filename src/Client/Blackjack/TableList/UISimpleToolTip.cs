/*
 * Opens a tooltip from the button on its own node and closes it after a later press on the
 * interface. Show arms is_check_touch, OnLateFrame disarms it at the next press over UI, and a
 * delayed callback hides the tooltip. Presses outside the UI leave it open and armed.
 */
namespace Cardlume.Blackjack;

/// <summary>A small tooltip opened by its own button; the next touch on any interface element closes it a moment later.</summary>
public sealed class UISimpleToolTip : Component
{
    public const float HideDelay = 0.1f;

    public Node? tooltip;
    public Button? btn;
    public bool is_check_touch;

    private Action? _onPress;
    private Action? _hideUnlessArmed;

    public void Show()
    {
        tooltip?.SetActive(true);
        is_check_touch = true;
    }

    public void Hide() => tooltip?.SetActive(false);

    protected override void OnWake() => btn = GetComponent<Button>();

    protected override void OnShow()
    {
        _onPress ??= Show;
        btn?.OnClick.AddListener(_onPress);
    }

    protected override void OnHide() => btn?.OnClick.RemoveListener(_onPress!);

    protected override void OnLateFrame()
    {
        if (!is_check_touch || !EventSystem.PointerWentDown || !EventSystem.IsPointerOverUI)
        {
            return;
        }
        is_check_touch = false;
        _hideUnlessArmed ??= () =>
        {
            // Pressing the tooltip's own button disarms it first; if the click reaches Show within
            // 0.1 seconds, the flag is set again and the tooltip stays open.
            if (!is_check_touch)
            {
                Hide();
            }
        };
        StartRoutine(CommonCallback.SetTimeout(_hideUnlessArmed, HideDelay));
    }
}
