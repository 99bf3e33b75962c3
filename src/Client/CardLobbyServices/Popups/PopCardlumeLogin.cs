using Cardlume.Platform;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The product account popup ("pop_CardlumeLogin"): sign-in with an account ID and password, joining, the IDs of the
/// verified person and a password change, one panel at a time. The panels report to this container, which sends the
/// account requests and moves between them. It also holds the password forms the web API checks (the one place that
/// hashes or enciphers a password) and the verification token of the account road, which is dropped when the road
/// ends (the popup closes, or returns to its sign-in panel after a join or change).
/// </summary>
public class PopCardlumeLogin : PopupBase
{
    public const string TEMPLATE = "pop_CardlumeLogin";
    public const int MaxRows = 5;

    public enum PopType
    {
        Login = 0,
        Join = 1,
        MyIds = 2,
        PWChange = 3,
    }

    private static readonly SessionValue<string> s_secondPasswdSession = new(static () => "");
    private static readonly SessionValue<string> s_verificationTokenSession = new(static () => "");
    private static readonly SessionValue<List<string>> s_idsSession = new(static () => []);

    /// <summary>The account's user id that the password login joins to the typed password; set by the start
    /// screen from the "USERID" option of a "PASSWORD" error.</summary>
    public static string secondPasswd
    {
        get => s_secondPasswdSession.Value;
        set => s_secondPasswdSession.Value = value;
    }

    /// <summary>Keeps the verification pages a "PASSWORD" error offers for resetting a forgotten second password.</summary>
    public static void KeepResetPages(IReadOnlyDictionary<string, string>? options) => PopLogin.KeepResetPages(options);

    /// <summary>The one-time token of the last identity verification of an account road; a secret, never logged.</summary>
    public static string clVerificationToken
    {
        get => s_verificationTokenSession.Value;
        set => s_verificationTokenSession.Value = value ?? "";
    }

    /// <summary>The account IDs of the verified person, from the last ID-list reply.</summary>
    public static List<string> list_ids => s_idsSession.Value;

    public PopCLLogin? clLogin;
    public PopCLJoin? clJoin;
    public PopCLMyIds? clIds;
    public PopCLChange? clChange;

    private Action<PopType>? _onClose;
    private Action? _onFind;
    private Action? _onJoin;
    private Action<string, string>? _onLogin;
    private Action<string>? _onDuplicate;
    private Action<string, string, string>? _onJoinConfirm;
    private Action<string>? _onChangePw;
    private Action<string, string, string>? _onChange;

    /// <summary>The SHA-256 digest of the text's UTF-8 bytes, 64 upper-case hex digits.</summary>
    public static string PasswordSHA256(string text) => Crypt.SHA256(text);

    /// <summary>The SHA-256 hex of the text followed by its SHA-1 hex: 104 upper-case hex digits.</summary>
    public static string PasswordSHA_Custom(string text) => Crypt.SHA256(text) + Crypt.SHA1(text);

    /// <summary>The web layer's key-text cipher of the text (AES-256-CBC over UTF-16LE, key and IV derived from the key text), as Base64.</summary>
    public static string PasswordAES128(string text, string key) => Crypt.EncryptString(text, key);

    /// <summary>Opens the popup on a panel (the reply handling of the account requests calls this).</summary>
    public static PopCardlumeLogin? Open(PopType type, string selectId = "")
    {
        // Opening a shown popup hides it first, which would drop the token of the road in progress.
        var token = clVerificationToken;
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE)?.GetComponent<PopCardlumeLogin>();
        clVerificationToken = token;
        popup?.Init(type, selectId);
        return popup;
    }

    /// <summary>
    /// Goes on with an account road after a successful identity verification: keeps its token and asks whether the
    /// person may join, or for the person's IDs.
    /// </summary>
    public static void StartAccount(string action, string token)
    {
        clVerificationToken = token;
        var web = WebServerManager.GetInstance();
        if (action == P_CARDLUME_ACCOUNT.JOIN_CARDLUME_ACCOUNT)
        {
            web?.CardlumeLogin(CLLoginNtType.JoinAble, null, null, null);
        }
        else if (action == P_CARDLUME_ACCOUNT.RESET_CARDLUME_ACCOUNT)
        {
            web?.CardlumeChange(CLLoginNtType.IDs, null, null, null);
        }
    }

    /// <summary>Replaces the verified person's IDs (every piece kept, empty ones too, in order).</summary>
    public static void SetIds(IReadOnlyList<string> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        list_ids.Clear();
        list_ids.AddRange(ids);
    }

    public void Init(PopType popType, string selectId)
    {
        clLogin?.Node.SetActive(false);
        clJoin?.Node.SetActive(false);
        clIds?.Node.SetActive(false);
        clChange?.Node.SetActive(false);
        switch (popType)
        {
            case PopType.Login:
                // Back at the sign-in, the road that needed the token is over.
                clVerificationToken = "";
                clLogin?.Display();
                break;
            case PopType.Join:
                clJoin?.Display();
                break;
            case PopType.MyIds:
                clIds?.Display();
                break;
            case PopType.PWChange:
                clChange?.Display(selectId);
                break;
        }
    }

    public override void OnBack()
    {
        if (clChange is { Node.ActiveSelf: true })
        {
            Init(PopType.MyIds, "");
        }
        else if (clIds is { Node.ActiveSelf: true } || clJoin is { Node.ActiveSelf: true })
        {
            Init(PopType.Login, "");
        }
        else if (clLogin is { Node.ActiveSelf: true })
        {
            LeaveFromLogin();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        clLogin = Node.Find("Pop_Login")?.GetComponent<PopCLLogin>();
        clJoin = Node.Find("Pop_Join")?.GetComponent<PopCLJoin>();
        clIds = Node.Find("Pop_MyIds")?.GetComponent<PopCLMyIds>();
        clChange = Node.Find("Pop_PasswordChange")?.GetComponent<PopCLChange>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClose ??= OnPanelClose;
        _onFind ??= static () => WebServerManager.GetInstance()?.CardlumeChange(CLLoginNtType.IDsPre, null, null, null);
        _onJoin ??= static () => WebServerManager.GetInstance()?.CardlumeLogin(CLLoginNtType.Join, null, null, null);
        _onLogin ??= SignIn;
        _onDuplicate ??= static id => WebServerManager.GetInstance()?.CardlumeLogin(CLLoginNtType.Duplicate, id, null, null);
        _onJoinConfirm ??= static (id, enc, chk) => WebServerManager.GetInstance()?.CardlumeLogin(CLLoginNtType.JoinConfirm, id, enc, chk);
        _onChangePw ??= id => Init(PopType.PWChange, id);
        _onChange ??= static (id, enc, chk) => WebServerManager.GetInstance()?.CardlumeChange(CLLoginNtType.Change, id, enc, chk);
        if (clLogin is not null)
        {
            clLogin.OnPopClose = _onClose;
            clLogin.OnPopFind = _onFind;
            clLogin.OnPopJoin = _onJoin;
            clLogin.OnPopLogin = _onLogin;
        }
        if (clJoin is not null)
        {
            clJoin.OnPopClose = _onClose;
            clJoin.OnPopDuplicate = _onDuplicate;
            clJoin.OnPopJoinConfirm = _onJoinConfirm;
        }
        if (clIds is not null)
        {
            clIds.OnPopClose = _onClose;
            clIds.OnPopChangePw = _onChangePw;
        }
        if (clChange is not null)
        {
            clChange.OnPopClose = _onClose;
            clChange.OnPopChange = _onChange;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        clVerificationToken = "";
        if (clLogin is not null)
        {
            clLogin.OnPopClose = null;
            clLogin.OnPopFind = null;
            clLogin.OnPopJoin = null;
            clLogin.OnPopLogin = null;
        }
        if (clJoin is not null)
        {
            clJoin.OnPopClose = null;
            clJoin.OnPopDuplicate = null;
            clJoin.OnPopJoinConfirm = null;
        }
        if (clIds is not null)
        {
            clIds.OnPopClose = null;
            clIds.OnPopChangePw = null;
        }
        if (clChange is not null)
        {
            clChange.OnPopClose = null;
            clChange.OnPopChange = null;
        }
    }

    private void OnPanelClose(PopType from)
    {
        switch (from)
        {
            case PopType.Login:
                LeaveFromLogin();
                break;
            case PopType.Join:
            case PopType.MyIds:
                Init(PopType.Login, "");
                break;
            case PopType.PWChange:
                Init(PopType.MyIds, "");
                break;
        }
    }

    private void LeaveFromLogin()
    {
        WebServerManager.GetInstance()?.OnEnterGameFail?.Invoke();
        Close();
    }

    // The product account's sign-in: no outside provider; the ID and the 104-digit hash take the provider's place.
    private static void SignIn(string id, string hash)
    {
        if (WebServerManager.GetInstance() is not { } web)
        {
            return;
        }
        if (PlatformLoginManager.GetInstance() is { } platform)
        {
            platform.LoginPlatform = "";
        }
        web.Provider_id = id;
        web.IdpUserId = hash;
        ClickLoginLog._cardlume = true;
        Messenger.Broadcast("LOGIN_BUTTON_SETTING", false);
        web.InitProcess(null, "");
    }
}
