/*
 * Looks its button up once and listens only between OnShow and OnHide, which add and remove the
 * same cached delegate so that reopening does not stack listeners.
 */
namespace Cardlume.Platform;

/// <summary>The redeem section of the settings popup: its button opens the gift-code popup.</summary>
public sealed class UISettingRedeem : Component
{
    public Button? btn_redeem;

    private bool _created;
    private Action? _open;

    /// <summary>
    /// When there is no popup manager the press does nothing, whereas PopSetting.Create throws.
    /// </summary>
    public static void OpenGiftCode() => PopupManager.GetInstance()?.Open(PopGiftCode.TEMPLATE);

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        _open ??= OpenGiftCode;
        btn_redeem?.OnClick.AddListener(_open);
    }

    protected override void OnHide() => btn_redeem?.OnClick.RemoveListener(_open!);

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        btn_redeem = PopupTexts.Button(Node, "01/btn_redeem");
    }
}
