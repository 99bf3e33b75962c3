/*
 * Opens the table menu on a press, looking up the popup manager and the menu each time, so a press
 * does nothing while either is missing.
 */
namespace Cardlume.Blackjack;

/// <summary>The menu button: opens the table menu.</summary>
public sealed class BJ_BtnMenu : Component
{
    public Button? btn;

    private Action? _onPress;

    protected override void OnWake() => btn = GetComponent<Button>();

    protected override void OnShow()
    {
        _onPress ??= static () => BJ_PopupManager.Find()?.GetPopup<BJ_PopMenu>(BJ_PopMenu.NAME)?.Init();
        btn?.OnClick.AddListener(_onPress);
    }

    protected override void OnHide() => btn?.OnClick.RemoveListener(_onPress!);
}
