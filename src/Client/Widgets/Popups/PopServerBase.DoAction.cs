using Cardlume.Platform;

namespace Cardlume.Widgets;

public partial class PopServerBase
{
    /// <summary>The web view title of the support page.</summary>
    public const string SupportTitle = "고객센터";

    /// <summary>Quits the application.</summary>
    public static Action Quit
    {
        get => s_quit.Value;
        set => s_quit.Value = value;
    }

    /// <summary>The general restart of the client.</summary>
    public static Action RestartClient
    {
        get => s_restartClient.Value;
        set => s_restartClient.Value = value;
    }

    /// <summary>The full sign-out, the authentication service included.</summary>
    public static Action SignOutAll
    {
        get => s_signOutAll.Value;
        set => s_signOutAll.Value = value;
    }

    private static readonly Seam<Action> s_quit = new(AppManager.Quit);
    private static readonly Seam<Action> s_restartClient = new(static () => WebServerManager.GetInstance()?.Restart());
    private static readonly Seam<Action> s_signOutAll = new(static () => PlatformLoginManager.GetInstance()?.SignOut(true));

    /// <summary>Carries out a server button's action word; <see cref="OnAction"/> is raised first, for every action.</summary>
    public static void DoAction(POPUP_BTN_ACTION action, P_Popup data)
    {
        ArgumentNullException.ThrowIfNull(data);
        OnAction?.Invoke(action);
        switch (action)
        {
            case POPUP_BTN_ACTION.GAMEUI:
                ServerPopupManager.GetInstance()?.ActionGameUI(data.link);
                break;
            case POPUP_BTN_ACTION.LINK:
                DoLink(data);
                break;
            case POPUP_BTN_ACTION.RESTART:
                if (PlatformLoginManager.GetInstance() is { } login)
                {
                    login.game_restart = true;
                }
                Restart();
                break;
            case POPUP_BTN_ACTION.QUIT:
                Quit();
                break;
            case POPUP_BTN_ACTION.WEBVIEW:
                ServerPopupManager.GetInstance()?.ActionWebview(data.title, data.link);
                break;
            case POPUP_BTN_ACTION.LOGOUT:
                SignOutAndRestart();
                break;
        }
    }

    /// <summary>
    /// The LINK action: nothing for an empty link; on a low-version or maintenance popup the system browser;
    /// "SUPPORT_URL" the session's support page in the web view (nothing when the session has none); any other
    /// link the web view without a title. A blocked player is then signed out and the client restarts.
    /// </summary>
    public static void DoLink(P_Popup data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (string.IsNullOrEmpty(data.link))
        {
            return;
        }
        var dispatcher = ServerPopupManager.GetInstance();
        if (data.type is Consts.POPUP_LOWVERSION or Consts.POPUP_MAINTENANCE)
        {
            dispatcher?.ActionLink(data.link);
        }
        else if (data.link == Consts.SUPPORT_URL)
        {
            var support = WebServerData.GetInstance().authData.supportUrl;
            if (!string.IsNullOrEmpty(support))
            {
                dispatcher?.ActionWebview(SupportTitle, support);
            }
        }
        else
        {
            dispatcher?.ActionWebview("", data.link);
        }
        if (data.type == Consts.POPUP_BLOCKED)
        {
            SignOutAndRestart();
        }
    }

    private static void SignOutAndRestart()
    {
        SignOutAll();
        Restart();
    }

    private static void Restart() => RestartClient();
}
