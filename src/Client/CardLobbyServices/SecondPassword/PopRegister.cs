namespace Cardlume.CardLobbyServices;

/// <summary>
/// The register page: a new second password and its confirmation, each at least six characters and the two the
/// same, go out as the cipher of the password and the hash of the confirmation.
/// </summary>
public sealed class PopRegister : SecondPasswordPage
{
    /// <summary>Raised with the cipher of the password and the hash of the confirmation.</summary>
    public Action<string, string>? OnPopRegister;

    public InputField? ip_password;
    public InputField? ip_passwordconfirm;
    public Button? btn_ok;

    private Action? _confirm;

    /// <summary>True when both inputs are long enough and alike; otherwise a message says why and it is false.</summary>
    public bool Check()
    {
        var password = Typed(ip_password);
        var confirmation = Typed(ip_passwordconfirm);
        if (password.Length < MinLength || confirmation.Length < MinLength)
        {
            Message("second_password_guide3");
            return false;
        }
        if (!string.Equals(password, confirmation, StringComparison.Ordinal))
        {
            Message("second_password_guide4");
            return false;
        }
        return true;
    }

    public void OnClickJoin()
    {
        if (!Check())
        {
            return;
        }
        OnPopRegister?.Invoke(
            SecondPasswordForms.Cipher(Typed(ip_password), Auth.accessToken),
            SecondPasswordForms.Hash(Typed(ip_passwordconfirm), Auth.userId));
    }

    protected override IEnumerable<InputField?> Fields() => [ip_password, ip_passwordconfirm];

    protected override void Create()
    {
        ip_password = FindField("ip_password");
        ip_passwordconfirm = FindField("ip_passwordconfirm");
        btn_ok = FindButton("buttons/btn_ok");
    }

    protected override void Wire(bool add)
    {
        _confirm ??= OnClickJoin;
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
        SetText("title", "second_password_join");
        SetText("label_password", "second_password_input");
        SetText("label_confirm", "second_password_confirm");
        SetText("guide_password", "second_password_guide3");
        SetText("guide_confirm", "second_password_guide4");
        SetText("buttons/btn_cancel/text", "cancel");
        SetText("buttons/btn_ok/text", "ok");
        SetPlaceholder("ip_password", "second_password_guide2");
        SetPlaceholder("ip_passwordconfirm", "second_password_guide2");
    }

    private static void Message(string key) =>
        WebServerManager.NamedScreens.OpenCommon(new WebServerManager.NamedScreens.Common("", key, "ok", "", UseClose: true, UseAsset: false));
}
