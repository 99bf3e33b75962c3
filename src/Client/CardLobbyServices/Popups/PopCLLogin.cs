namespace Cardlume.CardLobbyServices;

/// <summary>The sign-in panel: the account ID and password, and the ways to find an ID or change its password and to join.</summary>
public sealed class PopCLLogin : PopCLPanel
{
    public Action? OnPopFind;
    public Action? OnPopJoin;
    public Action<string, string>? OnPopLogin;

    public Button? btn_close;
    public BtnDelay? btn_find;
    public BtnDelay? btn_join;
    public BtnDelay? btn_login;
    public InputField? input_id;
    public InputField? input_password;

    private Action? _close;
    private Action<Node>? _find;
    private Action<Node>? _join;
    private Action<Node>? _login;

    protected override PopCardlumeLogin.PopType Panel => PopCardlumeLogin.PopType.Login;

    /// <summary>The sign-in's hash: the custom form of the password followed directly by the ID.</summary>
    public static string LoginHash(string id, string password) => PopCardlumeLogin.PasswordSHA_Custom(password + id);

    public void Display()
    {
        Node.SetActive(true);
        Set("title/tf_title", "cardlume_login");
        Set("CC/tf_group/tf_id", "cardlume_id");
        Set("CC/tf_group/tf_password", "cardlume_password");
        Set("CC/btn_group/btn_find/tf_find", "cardlume_find_change");
        Set("CC/btn_group/btn_join/tf_join", "cardlume_join");
        Set("CC/btn_group/btn_login/tf_login", "cardlume_login");
        Placeholder(input_id, "cardlume_id_input");
        Placeholder(input_password, "cardlume_password_input");
    }

    public void OnClickLogin()
    {
        var id = input_id?.Text ?? "";
        var password = input_password?.Text ?? "";
        if (password.Length == 0 || id.Length == 0)
        {
            Toast("cardlume_login_error");
            return;
        }
        OnPopLogin?.Invoke(id, LoginHash(id, password));
    }

    protected override void OnWake()
    {
        btn_close = Btn("btn_close");
        btn_find = Delayed("CC/btn_group/btn_find");
        btn_join = Delayed("CC/btn_group/btn_join");
        btn_login = Delayed("CC/btn_group/btn_login");
        input_id = Input("CC/input_group/input_id");
        input_password = Input("CC/input_group/input_password");
    }

    protected override void OnShow()
    {
        _close ??= ReportClose;
        _find ??= _ => OnPopFind?.Invoke();
        _join ??= _ => OnPopJoin?.Invoke();
        _login ??= _ => OnClickLogin();
        btn_close?.OnClick.AddListener(_close);
        if (btn_find is not null)
        {
            btn_find.OnClick += _find;
        }
        if (btn_join is not null)
        {
            btn_join.OnClick += _join;
        }
        if (btn_login is not null)
        {
            btn_login.OnClick += _login;
        }
    }

    protected override void OnHide()
    {
        btn_close?.OnClick.RemoveListener(_close!);
        if (btn_find is not null)
        {
            btn_find.OnClick -= _find;
        }
        if (btn_join is not null)
        {
            btn_join.OnClick -= _join;
        }
        if (btn_login is not null)
        {
            btn_login.OnClick -= _login;
        }
    }
}
