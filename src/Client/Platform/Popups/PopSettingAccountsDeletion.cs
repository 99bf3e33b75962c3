/*
 * Puts up the deletion warning and turns its buttons into two static events, without sending any
 * request itself. PopSettingAccountsDelete subscribes to them while it is shown: OnClose closes
 * the whole popup, and OnDelete moves it on to the page where the user id is typed. Nodes and
 * labels are looked up once, on wake or first show, and the button listeners are added on show and
 * removed on hide.
 */
namespace Cardlume.Platform;

/// <summary>The first page of the account deletion: the warning, with cancel and delete.</summary>
public sealed class PopSettingAccountsDeletion : Component
{
    private static readonly SessionValue<Action?> s_onCloseSession = new();

    public static event Action? OnClose
    {
        add => s_onCloseSession.Value += value;
        remove => s_onCloseSession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_onDeleteSession = new();

    public static event Action? OnDelete
    {
        add => s_onDeleteSession.Value += value;
        remove => s_onDeleteSession.Value -= value;
    }

    public Button? btn_close;
    public Button? btn_cancel;
    public Button? btn_delete;

    private bool _created;
    private Action? _close;
    private Action? _delete;

    public void Close() => s_onCloseSession.Value?.Invoke();

    /// <summary>
    /// The host's handler switches to the second page inside the Invoke, so this page's node is
    /// already inactive when the sound is requested.
    /// </summary>
    public void Delete()
    {
        s_onDeleteSession.Value?.Invoke();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        _close ??= Close;
        _delete ??= Delete;
        btn_close?.OnClick.AddListener(_close);
        btn_cancel?.OnClick.AddListener(_close);
        btn_delete?.OnClick.AddListener(_delete);
    }

    protected override void OnHide()
    {
        // The listeners removed are the delegates OnShow stored, so this relies on OnShow having
        // run first.
        btn_close?.OnClick.RemoveListener(_close!);
        btn_cancel?.OnClick.RemoveListener(_close!);
        btn_delete?.OnClick.RemoveListener(_delete!);
    }

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        btn_close = PopupTexts.Button(Node, "btn_close");
        btn_cancel = PopupTexts.Button(Node, "grid/btn_cancel");
        btn_delete = PopupTexts.Button(Node, "grid/btn_delete");
        PopupTexts.Set(Node, "title", "r_pop_account_delete_title");
        PopupTexts.Set(Node, "in/warning/text", "r_pop_account_delete_warning");
        PopupTexts.Set(Node, "in/text", "r_pop_account_delete_desc");
        PopupTexts.Set(Node, "grid/btn_cancel/text", "r_pop_account_delete_btn_cancel");
        PopupTexts.Set(Node, "grid/btn_delete/text", "r_pop_account_delete_btn_delete");
    }
}
