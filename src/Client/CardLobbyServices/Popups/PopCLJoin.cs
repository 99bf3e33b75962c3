/*
 * Gathers an ID and password for a new account and passes them on only after a chain of local
 * checks. Typing an ID switches between the live duplicate button and its disabled look; pressing
 * the live one remembers the ID in strPreId, sets isDuplicate and raises OnPopDuplicate.
 * Confirming needs that remembered ID to equal the one in the field, then raises OnPopJoinConfirm
 * with the ID and two derived password values. Display resets this state, while OnShow and OnHide
 * attach and detach the handlers.
 */
namespace Cardlume.CardLobbyServices;

/// <summary>
/// The join panel: an ID, checked with the server before the join, and the password twice. The input errors are
/// told by a middle toast and never reach the server; the password goes enciphered with the verification token
/// and the confirmation as a digest with the ID.
/// </summary>
public sealed class PopCLJoin : PopCLPanel
{
    public Action<string>? OnPopDuplicate;
    public Action<string, string, string>? OnPopJoinConfirm;

    /// <summary>
    /// Set here when a check is requested, not when an answer arrives, so on its own it does not
    /// say that the ID is free.
    /// </summary>
    public bool isDuplicate;
    /// <summary>
    /// The ID as it stood at the last check request; OnClickConfirm compares it with the field to
    /// notice later edits.
    /// </summary>
    public string strPreId = "";

    public Button? btn_close;
    public Node? btn_duplicatedis;
    public BtnDelay? btn_duplicate;
    public BtnDelay? btn_confirm;
    public InputField? input_id;
    public InputField? input_password;
    public InputField? input_passwordconfirm;

    private Action? _close;
    private Action<Node>? _duplicate;
    private Action<Node>? _confirm;
    private Action<string>? _idChanged;

    protected override PopCardlumeLogin.PopType Panel => PopCardlumeLogin.PopType.Join;

    public void Display()
    {
        Node.SetActive(true);
        Set("title/tf_title", "cardlume_join");
        Set("CC/tf_group/tf_id", "cardlume_id");
        Set("CC/tf_group/tf_password", "cardlume_password");
        Set("CC/tf_group/tf_passwordconfirm", "cardlume_password_confirm");
        Set("CC/notice_group/noti_id/Label", "cardlume_id_guide");
        Set("CC/notice_group/noti_password/Label", "cardlume_password_guide");
        Set("CC/notice_group/noti_passwordconfirm/Label", "second_password_guide4");
        Set("CC/btn_group/btn_duplicate/tf_duplicate", "cardlume_id_duplicate");
        Set("CC/btn_group/btn_duplicatedis/tf_duplicate", "cardlume_id_duplicate");
        Set("CC/btn_group/btn_confirm/btn_confirm", "ok");
        Placeholder(input_id, "cardlume_id_input");
        Placeholder(input_password, "cardlume_password_input");
        Placeholder(input_passwordconfirm, "cardlume_password_input");
        // The inputs below are cleared without notifying, so OnChangeId does not run; the two
        // button nodes are therefore put in their empty-ID state by hand.
        btn_duplicate?.Node.SetActive(false);
        btn_duplicatedis?.SetActive(true);
        strPreId = "";
        isDuplicate = false;
        input_id?.SetTextWithoutNotify("");
        input_password?.SetTextWithoutNotify("");
        input_passwordconfirm?.SetTextWithoutNotify("");
    }

    /// <summary>
    /// Exactly one of the two nodes is meant to show, chosen by whether the field is empty. The
    /// earlier check is not dropped here; OnClickConfirm finds the change instead.
    /// </summary>
    public void OnChangeId(string id)
    {
        btn_duplicate?.Node.SetActive(id.Length > 0);
        btn_duplicatedis?.SetActive(id.Length == 0);
    }

    public void OnClickDuplicate()
    {
        // Both fields are written before the callback runs, so a handler that reads them sees the
        // ID being checked.
        strPreId = input_id?.Text ?? "";
        isDuplicate = true;
        OnPopDuplicate?.Invoke(strPreId);
    }

    /// <summary>
    /// The checks run from missing input to mismatch to the ID check, and the first failure
    /// returns, so a click shows at most one toast.
    /// </summary>
    public void OnClickConfirm()
    {
        var id = input_id?.Text ?? "";
        var password = input_password?.Text ?? "";
        var confirmation = input_passwordconfirm?.Text ?? "";
        if (id.Length == 0)
        {
            Toast("cardlume_id_input");
            return;
        }
        if (password.Length == 0 || confirmation.Length == 0)
        {
            Toast("cardlume_password_input");
            return;
        }
        // Both entries are known to be non-empty by now; the comparison is exact, including case.
        if (password != confirmation)
        {
            Toast("cardlume_login_error1");
            return;
        }
        if (!isDuplicate)
        {
            Toast("cardlume_login_error2");
            return;
        }
        if (strPreId != id)
        {
            // Clearing the flag makes a new check necessary even if the old ID is typed back:
            // check "kim", change to "kim2" and confirm, and returning to "kim" still fails at the
            // test above.
            isDuplicate = false;
            Toast("cardlume_login_error2");
            return;
        }
        // The confirmation equals the password by this point, so both values derive from the same
        // text; the digest input is the password followed directly by the ID, as in PopCLChange.
        OnPopJoinConfirm?.Invoke(id,
            PopCardlumeLogin.PasswordAES128(password, PopCardlumeLogin.clVerificationToken),
            PopCardlumeLogin.PasswordSHA256(confirmation + id));
    }

    protected override void OnWake()
    {
        btn_close = Btn("btn_close");
        btn_duplicatedis = Node.Find("CC/btn_group/btn_duplicatedis");
        btn_duplicate = Delayed("CC/btn_group/btn_duplicate");
        btn_confirm = Delayed("CC/btn_group/btn_confirm");
        input_id = Input("CC/input_group/input_id");
        input_password = Input("CC/input_group/input_password");
        input_passwordconfirm = Input("CC/input_group/input_passwordconfirm");
    }

    protected override void OnShow()
    {
        // Each delegate is made on the first show and reused, so that OnHide removes the same
        // instance and repeated shows do not stack handlers.
        _close ??= ReportClose;
        _duplicate ??= _ => OnClickDuplicate();
        _confirm ??= _ => OnClickConfirm();
        _idChanged ??= OnChangeId;
        btn_close?.OnClick.AddListener(_close);
        input_id?.OnValueChanged.AddListener(_idChanged);
        if (btn_duplicate is not null)
        {
            btn_duplicate.OnClick += _duplicate;
        }
        if (btn_confirm is not null)
        {
            btn_confirm.OnClick += _confirm;
        }
    }

    protected override void OnHide()
    {
        btn_close?.OnClick.RemoveListener(_close!);
        input_id?.OnValueChanged.RemoveListener(_idChanged!);
        if (btn_duplicate is not null)
        {
            btn_duplicate.OnClick -= _duplicate;
        }
        if (btn_confirm is not null)
        {
            btn_confirm.OnClick -= _confirm;
        }
    }
}
