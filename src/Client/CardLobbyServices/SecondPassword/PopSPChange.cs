namespace Cardlume.CardLobbyServices;

/// <summary>
/// The change page: the current password goes out as its hash, the new one as its cipher and the confirmation as
/// its hash. Every field must be filled and the new password must equal its confirmation.
/// </summary>
public sealed class PopSPChange : SecondPasswordPage
{
    /// <summary>Raised with the hash of the current password, the cipher of the new one and the hash of the confirmation.</summary>
    public Action<string, string, string>? OnPopChange;

    public InputField? ip_curpassword;
    public InputField? ip_newpassword;
    public InputField? ip_confirmpassword;
    public Button? btn_ok;

    private Action? _confirm;

    public void OnClickConfirm()
    {
        var current = Typed(ip_curpassword);
        var next = Typed(ip_newpassword);
        var confirmation = Typed(ip_confirmpassword);
        if (current.Length == 0 || next.Length == 0 || confirmation.Length == 0)
        {
            Toast("second_password_guide5");
            return;
        }
        if (!string.Equals(next, confirmation, StringComparison.Ordinal))
        {
            Toast("second_password_guide4");
            return;
        }
        OnPopChange?.Invoke(
            SecondPasswordForms.Hash(current, Auth.userId),
            SecondPasswordForms.Cipher(next, Auth.accessToken),
            SecondPasswordForms.Hash(confirmation, Auth.userId));
    }

    protected override IEnumerable<InputField?> Fields() => [ip_curpassword, ip_newpassword, ip_confirmpassword];

    protected override void Create()
    {
        ip_curpassword = FindField("ip_curpassword");
        ip_newpassword = FindField("ip_newpassword");
        ip_confirmpassword = FindField("ip_confirmpassword");
        btn_ok = FindButton("buttons/btn_ok");
    }

    protected override void Wire(bool add)
    {
        _confirm ??= OnClickConfirm;
        if (add)
        {
            btn_ok?.OnClick.AddListener(_confirm);
        }
        else
        {
            btn_ok?.OnClick.RemoveListener(_confirm);
        }
    }

    protected override void InitText()
    {
        SetText("title", "second_password_change");
        SetText("guide_new", "second_password_guide3");
        SetText("guide_confirm", "second_password_guide4");
        SetText("label_current", "second_password_current");
        SetText("label_new", "second_password_input");
        SetText("label_confirm", "second_password_confirm");
        SetText("buttons/btn_cancel/text", "btn_cancel");
        SetText("buttons/btn_ok/text", "ok");
        SetPlaceholder("ip_curpassword", "second_password_guide2");
        SetPlaceholder("ip_newpassword", "second_password_guide2");
        SetPlaceholder("ip_confirmpassword", "second_password_guide2");
    }
}
