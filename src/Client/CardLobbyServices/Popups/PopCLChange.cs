/*
 * Collects a new password for the ID given to Display and hands it to whoever set OnPopChange.
 * OnWake finds the controls by node path, OnShow and OnHide attach and detach the handlers, and
 * Display fills in the labels and clears both inputs. Confirming passes the ID and two values
 * derived from the inputs to the callback; nothing here closes the panel or reads an answer. The
 * close and cancel buttons share one handler, ReportClose.
 */
namespace Cardlume.CardLobbyServices;

/// <summary>
/// The password change of one ID: the new password twice, enciphered with the verification token and as a digest
/// with the ID. The server checks the inputs; its answer shows the password rules when they are not met.
/// </summary>
public sealed class PopCLChange : PopCLPanel
{
    /// <summary>
    /// Receives the ID, the enciphered first entry and the digest of the second, in that order;
    /// while it is null, confirming does nothing.
    /// </summary>
    public Action<string, string, string>? OnPopChange;

    public string selectId = "";
    public Button? btn_close;
    public Button? btn_cancel;
    public BtnDelay? btn_confirm;
    public InputField? input_password;
    public InputField? input_passwordconfirm;

    private Action? _close;
    private Action<Node>? _confirm;

    protected override PopCardlumeLogin.PopType Panel => PopCardlumeLogin.PopType.PWChange;

    public void Display(string id)
    {
        Node.SetActive(true);
        // Kept for the confirm click, where it is both the first argument and the tail of the
        // digest input; a null ID becomes empty text.
        selectId = id ?? "";
        Set("title/tf_title", "cardlume_password_change");
        Set("CC/notice_group/noti_password/Label", "cardlume_password_guide");
        Set("CC/notice_group/noti_passwordconfirm/Label", "second_password_guide4");
        Set("CC/tf_group/tf_password", "cardlume_password");
        Set("CC/tf_group/tf_passwordconfirm", "cardlume_password_confirm");
        Set("CC/btn_group/btn_cancel/tf_cancel", "cancel");
        Set("CC/btn_group/btn_confirm/tf_confirm", "ok");
        Placeholder(input_password, "cardlume_password_input");
        Placeholder(input_passwordconfirm, "cardlume_password_input");
        if (Label("CC/register_id/Label") is { } label)
        {
            label.Content = selectId;
        }
        input_password?.SetTextWithoutNotify("");
        input_passwordconfirm?.SetTextWithoutNotify("");
    }

    /// <summary>
    /// The two values come from different fields and are not compared or checked for length here,
    /// so differing entries still reach the callback. The ID follows the password with no
    /// separator: "pw1" for ID "kim" digests "pw1kim".
    /// </summary>
    public void OnClickConfirm() => OnPopChange?.Invoke(selectId,
        PopCardlumeLogin.PasswordAES128(input_password?.Text ?? "", PopCardlumeLogin.clVerificationToken),
        PopCardlumeLogin.PasswordSHA256((input_passwordconfirm?.Text ?? "") + selectId));

    protected override void OnWake()
    {
        btn_close = Btn("btn_close");
        btn_cancel = Btn("CC/btn_group/btn_cancel");
        btn_confirm = Delayed("CC/btn_group/btn_confirm");
        input_password = Input("CC/input_group/input_password");
        input_passwordconfirm = Input("CC/input_group/input_passwordconfirm");
    }

    protected override void OnShow()
    {
        // Created once and kept, because OnHide must remove the very delegate that was added; a
        // new lambda on each show would leave the old one attached.
        _close ??= ReportClose;
        _confirm ??= _ => OnClickConfirm();
        btn_close?.OnClick.AddListener(_close);
        btn_cancel?.OnClick.AddListener(_close);
        if (btn_confirm is not null)
        {
            btn_confirm.OnClick += _confirm;
        }
    }

    protected override void OnHide()
    {
        btn_close?.OnClick.RemoveListener(_close!);
        btn_cancel?.OnClick.RemoveListener(_close!);
        if (btn_confirm is not null)
        {
            btn_confirm.OnClick -= _confirm;
        }
    }
}
