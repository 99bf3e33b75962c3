using Cardlume.Platform;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The card lobby's settings sub-screen ("SceneSetting"): the player's user id, the tab group of the settings
/// pages, and the menus of customer service, policy, notice board, game guide, coupon, logout and account
/// withdrawal, and the doors to the account's second password and to the product account. It is the screen of the card lobby that signs the player out or deletes the account, each after a
/// confirmation. Its handlers exist only while it is shown.
/// </summary>
public sealed class SceneSetting : Component
{
    public const string SceneName = "SceneSetting";
    public const string CouponPopup = "pop_coupon";
    public const string AppleWithdrawFail = "APPLE_WITHDRAW_FAIL";
    public const string AppleWithdrawSuccess = "APPLE_WITHDRAW_SUCCESS";

    private static readonly SessionValue<int> s_quickIndex = new(static () => 0);

    public Button? btn_back;
    public Button? btn_cs;
    public Button? btn_policy;
    public Button? btn_notice;
    public Button? btn_gamerule;
    public Button? btn_coupon;
    public Button? btn_withdraw;
    public Button? btn_logout;
    public Button? btn_logout2;
    public Button? btn_secondPassword;
    public Button? btn_account;
    public Text? tf_userId;
    public ToggleGroup? tabs;

    private bool _created;
    private string _backTo = Consts.SCENE_LOBBY;
    private Action? _back;
    private Action? _cs;
    private Action? _policy;
    private Action? _notice;
    private Action? _gameRule;
    private Action? _coupon;
    private Action? _withdraw;
    private Action? _logout;
    private Action? _secondPassword;
    private Action? _account;
    private Action? _appleFail;
    private Action<string>? _appleSuccess;

    /// <summary>A requested tab index; the screen puts it back to 0 at the end of the frame it is shown in.</summary>
    public static int quick_index
    {
        get => s_quickIndex.Value;
        set => s_quickIndex.Value = value;
    }

    public static void QuickSelect(int index) => quick_index = index;

    public static void InitIndex() => quick_index = 0;

    /// <summary>Back to the card lobby when the screen was opened from it, else to the lobby.</summary>
    public void OnClickBack() => LobbyReturn.Go(_backTo);

    public void OnClickCS()
    {
        if (Data.authData.supportUrl is { Length: > 0 } url)
        {
            PopWebView.Create(LocalizingManager.GetStr("title_cs"), url);
        }
    }

    public void OnClickPolicy() => OpenPage("title_policy", "policy_url");

    public void OnClickNotice() => OpenPage("title_notifi", "noticeboard_url");

    public void OnClickGameRule() => OpenPage("title_gamerule", "gameguide_url");

    /// <summary>The coupon popup, through the dispatcher (a not-built skip while no screen provides it).</summary>
    public void OnClickCoupon() => ServerPopupRoutes.OpenPopup(CouponPopup, null);

    /// <summary>
    /// The second password's join prompt: its join asks the server's status, which leads to the register page
    /// when none is set and to the notice page (change, delete) when one is.
    /// </summary>
    public void OnClickSecondPassword() => PopSecondPassword.Open(PopSecondPassword.PopType.Join);

    /// <summary>The product account popup on its sign-in panel, whose join goes through the identity verification.</summary>
    public void OnClickAccount() => PopCardlumeLogin.Open(PopCardlumeLogin.PopType.Login);

    /// <summary>The logout question; its submit signs out of everything and restarts at the start screen.</summary>
    public void OnClickLogout() =>
        WebServerManager.NamedScreens.OpenCommon(new WebServerManager.NamedScreens.Common(
            "btn_logout", "logout_msg", "btn_logout", "btn_cancel", UseClose: true, UseAsset: false,
            OnSubmit: static () =>
            {
                PlatformLoginManager.GetInstance()?.SignOut(true);
                WebServerManager.GetInstance()?.Restart();
            }));

    /// <summary>The withdrawal question; its submit asks the server to delete the account.</summary>
    public void OnClickWithDraw() =>
        WebServerManager.NamedScreens.OpenCommon(new WebServerManager.NamedScreens.Common(
            "info", "withdrawal_msg", "ok", "close", UseClose: true, UseAsset: false,
            OnSubmit: static () => WebServerManager.GetInstance()?.DeleteAccount("")));

    public void AppleWithDrawFail() =>
        CommonPopup.Create(LocalizingManager.GetStr("info"), "탈퇴처리에 실패하였습니다.", LocalizingManager.GetStr("ok"), "", true, false);

    public void AppleWithDrawSuccess(string code) => WebServerManager.GetInstance()?.DeleteAccount(code);

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        _backTo = LobbyReturn.Target(SceneName);
        _back ??= OnClickBack;
        _cs ??= OnClickCS;
        _policy ??= OnClickPolicy;
        _notice ??= OnClickNotice;
        _gameRule ??= OnClickGameRule;
        _coupon ??= OnClickCoupon;
        _withdraw ??= OnClickWithDraw;
        _logout ??= OnClickLogout;
        _secondPassword ??= OnClickSecondPassword;
        _account ??= OnClickAccount;
        _appleFail ??= AppleWithDrawFail;
        _appleSuccess ??= AppleWithDrawSuccess;
        btn_back?.OnClick.AddListener(_back);
        btn_cs?.OnClick.AddListener(_cs);
        btn_policy?.OnClick.AddListener(_policy);
        btn_notice?.OnClick.AddListener(_notice);
        btn_gamerule?.OnClick.AddListener(_gameRule);
        btn_logout?.OnClick.AddListener(_logout);
        btn_logout2?.OnClick.AddListener(_logout);
        btn_withdraw?.OnClick.AddListener(_withdraw);
        btn_coupon?.OnClick.AddListener(_coupon);
        btn_secondPassword?.OnClick.AddListener(_secondPassword);
        btn_account?.OnClick.AddListener(_account);
        BackManager.GetInstance()?.AddEvent(Node, _back);
        Messenger.AddListener(AppleWithdrawFail, _appleFail);
        Messenger.AddListener(AppleWithdrawSuccess, _appleSuccess);
        StartRoutine(CommonCallback.SetEndOfFrame(InitIndex));
        if (Data.initData.setupData.cpnOff == "Y")
        {
            btn_coupon?.Node.SetActive(false);
        }
    }

    protected override void OnHide()
    {
        btn_back?.OnClick.RemoveListener(_back!);
        btn_cs?.OnClick.RemoveListener(_cs!);
        btn_policy?.OnClick.RemoveListener(_policy!);
        btn_notice?.OnClick.RemoveListener(_notice!);
        btn_gamerule?.OnClick.RemoveListener(_gameRule!);
        btn_logout?.OnClick.RemoveListener(_logout!);
        btn_logout2?.OnClick.RemoveListener(_logout!);
        btn_withdraw?.OnClick.RemoveListener(_withdraw!);
        btn_coupon?.OnClick.RemoveListener(_coupon!);
        btn_secondPassword?.OnClick.RemoveListener(_secondPassword!);
        btn_account?.OnClick.RemoveListener(_account!);
        BackManager.GetInstance()?.RemoveEvent(Node);
        Messenger.RemoveListener(AppleWithdrawFail, _appleFail!);
        Messenger.RemoveListener(AppleWithdrawSuccess, _appleSuccess!);
    }

    private static WebServerData Data => WebServerData.GetInstance();

    /// <summary>A web page whose address the language file holds; the address is given to the web view as read.</summary>
    private static void OpenPage(string titleKey, string urlKey) =>
        PopWebView.Create(LocalizingManager.GetStr(titleKey), LocalizingManager.GetStr(urlKey));

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        btn_back = FindButton("top/btn_back");
        tabs = Node.Find("tabs")?.GetComponent<ToggleGroup>();
        tf_userId = Node.Find("top/tf_userId")?.GetComponent<Text>();
        btn_coupon = FindButton("menu/btn_coupon");
        btn_notice = FindButton("menu/btn_notice");
        btn_gamerule = FindButton("menu/btn_gamerule");
        btn_withdraw = FindButton("menu/btn_withdraw");
        btn_logout = FindButton("menu/btn_logout");
        btn_logout2 = FindButton("menu/btn_logout2");
        btn_cs = FindButton("menu2/btn_cs");
        btn_policy = FindButton("menu2/btn_policy");
        btn_secondPassword = FindButton("menu2/btn_secondPassword");
        btn_account = FindButton("menu2/btn_account");
        try
        {
            if (tf_userId is not null)
            {
                tf_userId.Content = LocalizingManager.GetStr("setting_user_id") + Data.authData.userId;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Info("[dev] The settings screen left its user id as laid out: " + e.Message);
        }
        ShowLogoutButton();
    }

    // The sign-in kinds that sign out through the authentication service show the first logout button only.
    private void ShowLogoutButton()
    {
        string? kind;
        try
        {
            kind = PlatformLoginManager.GetInstance()?.LoginPlatform;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Info("[dev] The settings screen could not read the sign-in kind: " + e.Message);
            kind = PlatformLoginManager.TYPE_FIREBASE;
        }
        if (kind is PlatformLoginManager.TYPE_FIREBASE or PlatformLoginManager.TYPE_TEST)
        {
            btn_logout?.Node.SetActive(true);
            btn_logout2?.Node.SetActive(false);
        }
    }

    private Button? FindButton(string path) => Node.Find(path)?.GetComponent<Button>();
}
