namespace Cardlume.CardLobbyServices;

/// <summary>
/// The account's second password ("Pop_SecondPassword"): six pages, one shown at a time, whose results go to the
/// second-password command or, for the sign-in page, into a restart of the sign-in chain with the login form.
/// Its handlers on the pages' callbacks are added while it is shown and removed while hidden, so opening it again
/// keeps them single and keeps the page and what was typed.
/// </summary>
public sealed class PopSecondPassword : PopupBase
{
    public const string TEMPLATE = "Pop_SecondPassword";

    /// <summary>The page to show.</summary>
    public enum PopType
    {
        Login = 0,
        Join = 1,
        Register = 2,
        Noti = 3,
        Change = 4,
        Delete = 5,
    }

    public PopRegisterSelect? popRegisterSelect;
    public PopRegister? popRegister;
    public PopLogin? popLogin;
    public PopSPNotice? popNotice;
    public PopSPChange? popChange;
    public PopSPDelete? popSPDelete;

    private bool _created;
    private Action? _close;
    private Action? _join;
    private Action<string, string>? _register;
    private Action<string>? _login;
    private Action? _forgot;
    private Action<PopType>? _notice;
    private Action<string, string, string>? _change;
    private Action<string>? _delete;

    /// <summary>Opens the popup (shows it again when open) and, when a page is given, shows that page.</summary>
    public static PopSecondPassword? Open(PopType? type)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopSecondPassword>();
        if (popup is not null && type is { } page)
        {
            popup.Init(page);
        }
        return popup;
    }

    /// <summary>
    /// The reply to the status request: none registered opens the register page; a registered one asked for from
    /// the join prompt turns to the notice page, where it can be changed or deleted; otherwise the page stays.
    /// </summary>
    public static PopSecondPassword? OpenForStatus(bool empty)
    {
        var popup = Open(empty ? PopType.Register : null);
        if (!empty && popup?.Shown == PopType.Join)
        {
            popup.Init(PopType.Noti);
        }
        return popup;
    }

    /// <summary>The dispatcher's opener: the argument names the page ("Login", "Register"...); none keeps the page.</summary>
    public static void OpenNamed(string? page) =>
        Open(Enum.TryParse<PopType>(page, ignoreCase: false, out var type) && Enum.IsDefined(type) ? type : null);

    /// <summary>Hides every page, then shows the page of the type; a value outside the six leaves all hidden.</summary>
    public void Init(PopType type)
    {
        EnsureCreated();
        foreach (var page in Pages())
        {
            page?.Node.SetActive(false);
        }
        SecondPasswordPage? shown = type switch
        {
            PopType.Login => popLogin,
            PopType.Join => popRegisterSelect,
            PopType.Register => popRegister,
            PopType.Noti => popNotice,
            PopType.Change => popChange,
            PopType.Delete => popSPDelete,
            _ => null,
        };
        shown?.Display();
    }

    /// <summary>The page shown, or none.</summary>
    public PopType? Shown
    {
        get
        {
            EnsureCreated();
            SecondPasswordPage?[] pages = [popLogin, popRegisterSelect, popRegister, popNotice, popChange, popSPDelete];
            int at = Array.FindIndex(pages, static page => page is { } p && p.Node.ActiveSelf);
            return at < 0 ? null : (PopType)at;
        }
    }

    public void OnClickClose() => Close();

    /// <summary>The back key closes without sending; on the sign-in page the quit question stays behind.</summary>
    public override void OnBack()
    {
        if (popLogin is { } login && login.Node.ActiveSelf)
        {
            PopLogin.AskQuit();
        }
        Close();
    }

    public void OnPopJoin() => Web()?.SendSecondPassword(P_PASSWORD_ACTION.STATUS, "", "", "");

    public void OnPopRegister(string encPasswd, string chkPasswd) =>
        Web()?.SendSecondPassword(P_PASSWORD_ACTION.UPDATE, "", encPasswd, chkPasswd);

    public void OnPopChange(string curPasswd, string encPasswd, string chkPasswd) =>
        Web()?.SendSecondPassword(P_PASSWORD_ACTION.UPDATE, curPasswd, encPasswd, chkPasswd);

    public void OnPopDelete(string curPasswd) => Web()?.SendSecondPassword(P_PASSWORD_ACTION.REMOVE, curPasswd, "", "");

    public void OnPopLogin(string passwd)
    {
        Web()?.InitProcess(null, passwd);
        Close();
    }

    protected override void OnWake()
    {
        useBackButton = true;
        base.OnWake();
        EnsureCreated();
    }

    protected override void OnShow()
    {
        EnsureCreated();
        base.OnShow();
        Wire(true);
    }

    protected override void OnHide()
    {
        base.OnHide();
        Wire(false);
    }

    private static WebServerManager? Web() => WebServerManager.GetInstance();

    private IEnumerable<SecondPasswordPage?> Pages() => [popRegisterSelect, popRegister, popLogin, popNotice, popChange, popSPDelete];

    private void Wire(bool add)
    {
        _close ??= OnClickClose;
        _join ??= OnPopJoin;
        _register ??= OnPopRegister;
        _login ??= OnPopLogin;
        _forgot ??= Close;
        _notice ??= Init;
        _change ??= OnPopChange;
        _delete ??= OnPopDelete;
        foreach (var page in Pages())
        {
            if (page is not null)
            {
                page.OnPopClose = add ? page.OnPopClose + _close : page.OnPopClose - _close;
            }
        }
        if (popRegisterSelect is { } select)
        {
            select.OnPopJoin = add ? select.OnPopJoin + _join : select.OnPopJoin - _join;
        }
        if (popRegister is { } register)
        {
            register.OnPopRegister = add ? register.OnPopRegister + _register : register.OnPopRegister - _register;
        }
        if (popLogin is { } login)
        {
            login.OnPopLogin = add ? login.OnPopLogin + _login : login.OnPopLogin - _login;
            login.OnPopForgot = add ? login.OnPopForgot + _forgot : login.OnPopForgot - _forgot;
        }
        if (popNotice is { } notice)
        {
            notice.OnPopNotice = add ? notice.OnPopNotice + _notice : notice.OnPopNotice - _notice;
        }
        if (popChange is { } change)
        {
            change.OnPopChange = add ? change.OnPopChange + _change : change.OnPopChange - _change;
        }
        if (popSPDelete is { } delete)
        {
            delete.OnPopDelete = add ? delete.OnPopDelete + _delete : delete.OnPopDelete - _delete;
        }
    }

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        popRegisterSelect = Node.Find("Pop_Join")?.GetComponent<PopRegisterSelect>();
        popRegister = Node.Find("Pop_Register")?.GetComponent<PopRegister>();
        popLogin = Node.Find("Pop_Login")?.GetComponent<PopLogin>();
        popNotice = Node.Find("Pop_Noti")?.GetComponent<PopSPNotice>();
        popChange = Node.Find("Pop_PasswordChange")?.GetComponent<PopSPChange>();
        popSPDelete = Node.Find("Pop_PasswordDelete")?.GetComponent<PopSPDelete>();
    }
}
