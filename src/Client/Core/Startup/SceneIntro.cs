namespace Cardlume.Core;

/// <summary>
/// The start screen. It sets the application options, creates the shared services, runs the seven-step
/// start-up queue (network check and hello, client check, table patch, content-bundle initialisation, server
/// system popups, install-time content download, sign-in services), signs the player in or offers the sign-in
/// buttons, hands the credential to the web sign-in chain and, on the init reply, enters the lobby or goes
/// straight to a card table. The general restart loads this scene again, so every restart passes through it.
/// </summary>
public sealed partial class SceneIntro : Component
{
    public const string SceneName = "SceneIntro";

    public const string LOGIN_SUCCESS = "LOGIN_SUCCESS";
    public const string LOGIN_FAIL = "LOGIN_FAIL";
    public const string LOGIN_BUTTON_SETTING = "LOGIN_BUTTON_SETTING";

    /// <summary>Stored setting of the developer test id typed on the developer sign-in panel.</summary>
    internal const string DeveloperIdKey = "idpUserId";

    /// <summary>The start-up queue; created when the component wakes.</summary>
    public ActionQueue queue = null!;

    internal Node sd_assetbundle = null!;
    internal Image img_gauge = null!;
    internal Text tf_downloading = null!;
    internal Text tf_down_percent = null!;
    internal Node login = null!;
    internal Button btn_google = null!;
    internal Button btn_apple = null!;
    internal Button btn_facebook = null!;
    internal Button btn_guest = null!;
    internal Node login_test = null!;
    internal InputField tf_input = null!;
    internal Button btn_test = null!;
    internal Node notice = null!;
    internal Node loading = null!;
    internal Node download = null!;
    internal Button btn_down = null!;

    private int _shownPercent = -1;

    // The welcome wait this screen runs the start through.
    private StartWaits.Wait? _welcome;

    protected override void OnWake()
    {
        queue = new ActionQueue();
        SetAplicationOption();
        AppManager.GetInstance();
        Tweens.Capacity = 1300;
        FindParts();
        img_gauge.FillAmount = 0f;
        notice.SetActive(false);
        login.SetActive(false);
        loading.SetActive(false);
        sd_assetbundle.SetActive(false);
        download.SetActive(false);
        InitButtons();
        LogManager.Init();
        login_test.SetActive(false);
    }

    protected override void OnShow()
    {
        var sound = SoundManager.GetInstance();
        sound.PlayVoice("EffectLobbyIntroWelcome");
        sound.PlayBGM("BgmLobbyIntroWelcome", true);
        // The start flow runs through the two-second welcome: its requests go out now and what it shows waits
        // for the welcome's end, so a returning player's sign-in and lobby data are in by then.
        _welcome = StartWaits.Begin();
        UILoginVisible(false);
        GameSceneManager.sceneName = SceneName;
        InitEvent();
        InitProcess();
        LoginBeforeProcess();
        StartRoutine(CommonCallback.SetTimeout(AfterWelcome, 2f));
    }

    protected override void OnHide()
    {
        RemoveEvent();
        // A screen left during its welcome shows nothing more; what else waited (a held reply) goes on.
        _welcome?.End();
    }

    private void AfterWelcome() => _welcome?.End();

    /// <summary>Runs a change the player sees now, or at the end of the welcome while it runs; a screen hidden by then changes nothing.</summary>
    private void Shown(Action change) => StartWaits.WhenOver(() =>
    {
        if (_subscribed)
        {
            change();
        }
    });

    /// <summary>The screen never sleeps; 60 frames per second.</summary>
    private static void SetAplicationOption()
    {
        Time.NeverSleep = true;
        Time.TargetFrameRate = 60;
    }

    private void FindParts()
    {
        sd_assetbundle = Part("CC/slider");
        img_gauge = Part<Image>(sd_assetbundle, "Overlay");
        tf_downloading = Part<Text>(sd_assetbundle, "tf_downloading");
        tf_down_percent = Part<Text>(sd_assetbundle, "loading_percent");
        login = Part("CC/login");
        btn_google = Part<Button>(login, "autoAlign/btn_google");
        btn_apple = Part<Button>(login, "autoAlign/btn_apple");
        btn_facebook = Part<Button>(login, "autoAlign/btn_facebook");
        btn_guest = Part<Button>(login, "btn_guest");
        login_test = Part(login, "login_test");
        tf_input = InputOf(Part(login_test, "tf_input"));
        btn_test = Part<Button>(login_test, "btn_test");
        notice = Part("CC/tf_notice_bg");
        loading = Part("CC/loading");
        download = Part("CC/download");
        btn_down = Part<Button>(download, "btn_down");
    }

    // The developer panel's input; a plain object gets an input component with its child "tf" as the text.
    private static InputField InputOf(Node node)
    {
        var input = node.GetComponent<InputField>();
        if (input is null)
        {
            input = node.AddComponent<InputField>();
            input.TextComponent = node.Find("tf")?.GetComponent<Text>();
        }
        return input;
    }

    private Node Part(string path) => Part(Node, path);

    private static Node Part(Node under, string path) =>
        under.Find(path) ?? throw new InvalidOperationException($"The start screen has no \"{path}\" under \"{under.GetPath()}\".");

    private static T Part<T>(Node under, string path)
        where T : class =>
        Part(under, path).GetComponent<T>()
        ?? throw new InvalidOperationException($"\"{path}\" under \"{under.GetPath()}\" has no {typeof(T).Name}.");

    /// <summary>The Facebook button follows the server's switch; the Apple button is hidden.</summary>
    private void InitButtons()
    {
        btn_facebook.Node.SetActive(WebServerData.GetInstance().UseFacebook);
        btn_apple.Node.SetActive(false);
    }

    /// <summary>Shows or hides the sign-in panel and the notice; the loading indicator shows the opposite.</summary>
    internal void UILoginVisible(bool visible)
    {
        if (StartWaits.Running)
        {
            Shown(() => UILoginVisible(visible));
            return;
        }
        if (visible)
        {
            ClickLoginLog.Reset();
        }
        login.SetActive(visible);
        notice.SetActive(visible);
        loading.SetActive(!visible);
    }

    /// <summary>Offers the sign-in buttons again.</summary>
    private void LogoutPlayer()
    {
        if (StartWaits.Running)
        {
            Shown(LogoutPlayer);
            return;
        }
        loading.SetActive(false);
        UILoginVisible(true);
    }

    /// <summary>The install-time download's progress drives the gauge.</summary>
    private void OnProgress(string key, float fraction)
    {
        if (key != BundleManager.INSTALL_TIME_CONTENT)
        {
            return;
        }
        if (StartWaits.Running)
        {
            Shown(() => OnProgress(key, fraction));
            return;
        }
        loading.SetActive(false);
        sd_assetbundle.SetActive(true);
        img_gauge.FillAmount = fraction;
        int percent = (int)(fraction * 100f);
        if (percent != _shownPercent)
        {
            _shownPercent = percent;
            tf_down_percent.Content = percent + "%";
        }
    }
}
