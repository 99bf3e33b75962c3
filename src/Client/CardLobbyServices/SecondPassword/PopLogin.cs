namespace Cardlume.CardLobbyServices;

/// <summary>
/// The sign-in page: the account demands its second password before the session opens. Confirm emits the login
/// form of the typed text with the account's user id kept from the sign-in error; the close button asks the quit
/// question, whose only button quits, and the popup closes behind it. When the sign-in error carried the
/// verification pages of a reset, a "forgot" button leads to the verification choice instead; its success signs
/// in again with the reset word, which the server honours only after the verification it recorded.
/// </summary>
public sealed class PopLogin : SecondPasswordPage
{
    private static readonly SessionValue<(string Phone, string Card)> s_resetPages = new(static () => ("", ""));

    /// <summary>Raised with the login form of the typed password.</summary>
    public Action<string>? OnPopLogin;

    /// <summary>Raised by the forgot button, after which the popup closes behind the verification choice.</summary>
    public Action? OnPopForgot;

    public InputField? ip_password;
    public Button? btn_ok;
    public Button? btn_forgot;

    private Action? _confirm;
    private Action? _forgot;

    /// <summary>The phone and card verification pages of a reset, as the last sign-in error gave them (empty when none came).</summary>
    public static (string Phone, string Card) ResetPages => s_resetPages.Value;

    /// <summary>
    /// Keeps the reset pages of a "PASSWORD" sign-in error's options ("PHONE", "CARD"); an error without them
    /// drops those of an earlier one. A sign-in page already showing takes the change at once.
    /// </summary>
    public static void KeepResetPages(IReadOnlyDictionary<string, string>? options)
    {
        s_resetPages.Value = (Option(options, PopVerification.PhoneOption), Option(options, PopVerification.CardOption));
        var popup = PopupManager.GetInstance()?.Get(PopSecondPassword.TEMPLATE)?.GetComponent<PopSecondPassword>();
        if (popup?.popLogin is { } page && page.Node.ActiveInHierarchy)
        {
            page.ShowForgot();
        }
    }

    /// <summary>The verification choice with the reset pages; nothing when the sign-in error carried none.</summary>
    public void OnClickForgot()
    {
        var (phone, card) = ResetPages;
        if (phone.Length == 0 && card.Length == 0)
        {
            return;
        }
        PopVerification.Open(new P_Popup
        {
            options = new Dictionary<string, string> { [PopVerification.PhoneOption] = phone, [PopVerification.CardOption] = card },
        });
        OnPopForgot?.Invoke();
    }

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

    protected override void OnDisplay() => ShowForgot();

    protected override void Create()
    {
        ip_password = FindField("ip_password");
        btn_ok = FindButton("buttons/btn_ok");
        btn_forgot = FindButton("buttons/btn_forgot");
    }

    protected override void Wire(bool add)
    {
        _confirm ??= OnClickLogin;
        _forgot ??= OnClickForgot;
        if (add)
        {
            btn_ok?.OnClick.AddListener(_confirm);
            btn_forgot?.OnClick.AddListener(_forgot);
        }
        else
        {
            btn_ok?.OnClick.RemoveListener(_confirm);
            btn_forgot?.OnClick.RemoveListener(_forgot);
        }
    }

    private void ShowForgot()
    {
        var (phone, card) = ResetPages;
        btn_forgot?.Node.SetActive(phone.Length > 0 || card.Length > 0);
    }

    private static string Option(IReadOnlyDictionary<string, string>? options, string key) =>
        options is not null && options.TryGetValue(key, out var value) ? value ?? "" : "";

    protected override void InitText()
    {
        SetText("title", "second_password_login");
        SetText("label_password", "second_password_input");
        SetText("guide", "second_password_guide6");
        SetText("buttons/btn_ok/text", "ok");
        SetText("buttons/btn_forgot/text", "second_password_forgot");
        SetPlaceholder("ip_password", "second_password_guide5");
    }
}
