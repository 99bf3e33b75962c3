/*
 * Links the avatar list and the nickname field of the profile edit popup: OnWake finds both under
 * "body", OnShow subscribes to the list's choice, and OnHide undoes that.
 */
namespace Cardlume.Social;

/// <summary>
/// The profile edit popup: the avatar list and the nickname field. Choosing an avatar drops an unconfirmed
/// nickname edit.
/// </summary>
public sealed class PopProfileEdit : PopupBase
{
    public const string TEMPLATE = "pop_profileEdit";

    public Button? btn_close;
    public UIAvatarList? ui_avatar;
    public UINickname? ui_nickname;

    private Action? _close;
    private Action<int>? _onSelect;

    public static PopProfileEdit? Create() => PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopProfileEdit>();

    protected override void OnWake()
    {
        base.OnWake();
        btn_close = Node.Find("body/btn_close")?.GetComponent<Button>();
        // The argument true includes inactive children, so a panel that starts hidden is found as
        // well.
        ui_avatar = Node.Find("body")?.GetComponentInChildren<UIAvatarList>(true);
        ui_nickname = Node.Find("body")?.GetComponentInChildren<UINickname>(true);
    }

    protected override void OnShow()
    {
        base.OnShow();
        _close ??= Close;
        _onSelect ??= OnSelect;
        btn_close?.OnClick.AddListener(_close);
        if (ui_avatar is not null)
        {
            ui_avatar.OnSelect += _onSelect;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Relies on OnShow having filled _close and _onSelect; the kept delegates are the very
        // ones it added.
        btn_close?.OnClick.RemoveListener(_close!);
        if (ui_avatar is not null)
        {
            ui_avatar.OnSelect -= _onSelect;
        }
    }

    /// <summary>
    /// The index is ignored, because any choice redisplays the nickname and then ends its edit
    /// mode.
    /// </summary>
    private void OnSelect(int _)
    {
        ui_nickname?.Display();
        ui_nickname?.EditModeOff();
    }
}
