namespace Cardlume.Shop;

/// <summary>
/// The sign-in page: the account demands its second password before the session opens. Confirm emits the login
/// form of the typed text with the account's user id kept from the sign-in error; the close button asks the quit
/// question, whose only button quits, and the popup closes behind it.
/// </summary>
public sealed class PopLogin : SecondPasswordPage
{
    /// <summary>Raised with the login form of the typed password.</summary>
    public Action<string>? OnPopLogin;

    public InputField? ip_password;
    public Button? btn_ok;

    private Action? _confirm;

    public void OnClickLogin()
    {
        var typed = Typed(ip_password);
        if (typed.Length == 0)
        {
            Toast("cardlume_password_input");
            return;
        }
        OnPopLogin?.Invoke(SecondPasswordForms.Login(typed, PopCardlumeLogin.secondPasswd));
    }

    /// <summary>The quit question: no title, one button that quits the application, no close button.</summary>
    public static void AskQuit() =>
        WebServerManager.NamedScreens.OpenCommon(new WebServerManager.NamedScreens.Common(
            "", "second_password_guide7", "ok", "", UseClose: false, UseAsset: false, OnSubmit: AppManager.Quit));

    protected override void OnClickClose()
    {
        AskQuit();
        Close();
    }

    protected override IEnumerable<InputField?> Fields() => [ip_password];

    protected override void Create()
    {
        ip_password = FindField("ip_password");
        btn_ok = FindButton("buttons/btn_ok");
    }

    protected override void Wire(bool add)
    {
        _confirm ??= OnClickLogin;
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
        SetText("title", "second_password_login");
        SetText("label_password", "second_password_input");
        SetText("guide", "second_password_guide6");
        SetText("buttons/btn_ok/text", "ok");
        SetPlaceholder("ip_password", "second_password_guide5");
    }
}
