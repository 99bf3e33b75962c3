using Cardlume.Platform;

namespace Cardlume.Net;

/// <summary>The start-up and sign-in road: hello, client check, authentication, system popups, terms, init, lobby.</summary>
public sealed partial class WebServerManager
{
    /// <summary>The store name every start-up request carries.</summary>
    public const string Store = "playstore";

    /// <summary>Raised after a lobby reply has been stored.</summary>
    public Action? OnLobbyComplete;

    /// <summary>The sign-in chain; created when the component wakes.</summary>
    public ActionQueue queue = new();

    /// <summary>A lobby reply has arrived since the last automatic lobby call.</summary>
    public bool isLobbyCalled;

    private static readonly Seam<Action<Action>> s_agreeTerms = new(static next =>
    {
        NotBuilt.Skip("The terms popup", "the terms popup");
        next();
    });

    private static readonly Seam<Action<List<P_Popup>?>> s_addSystemPopups =
        new(static popups => ServerPopupManager.GetInstance()?.SystemPopAddList(popups));

    /// <summary>
    /// The terms step of the sign-in chain: continues with the given action once the terms are agreed (at once
    /// when they were agreed on this device before). The platform's entry fills it with the terms popup; tests
    /// replace it to skip the popup.
    /// </summary>
    public static Action<Action> AgreeTerms
    {
        get => s_agreeTerms.Value;
        set => s_agreeTerms.Value = value;
    }

    /// <summary>Hands the system popups of a client-check or authentication reply to the server popup dispatcher's list.</summary>
    public static Action<List<P_Popup>?> AddSystemPopups
    {
        get => s_addSystemPopups.Value;
        set => s_addSystemPopups.Value = value;
    }

    private static readonly Action s_clearStores = static () => WebServerData.GetInstance().OnClientClose();

    private bool _isSession;
    private Action<object>? _onData;
    private Action<ToC_ERROR>? _onError;

    protected override void OnWake()
    {
        base.OnWake();
        if (!ReferenceEquals(GetInstance(), this))
        {
            return;
        }
        _isSession = true;
        queue = new ActionQueue();
        ServerPopupManager.GetInstance();
        // The stores empty with the session. One subscription at a time.
        OnWebServerClose -= s_clearStores;
        OnWebServerClose += s_clearStores;
        AddListeners();
    }

    protected override void OnDestroy()
    {
        // A duplicate that destroyed itself on waking holds nothing of the live session.
        if (!_isSession)
        {
            return;
        }
        OnWebServerClose -= s_clearStores;
        RemoveListeners();
    }

    /// <summary>Subscribes the reply and error feeds to the web client.</summary>
    public void AddListeners()
    {
        var io = WebServerIO.GetInstance();
        if (io is null || _onData is not null)
        {
            return;
        }
        _onData = OnData;
        _onError = OnError;
        io.OnData += _onData;
        io.OnError += _onError;
    }

    /// <summary>Removes the reply and error feeds from the web client.</summary>
    public void RemoveListeners()
    {
        var io = WebServerIO.GetInstance();
        if (io is not null)
        {
            io.OnData -= _onData;
            io.OnError -= _onError;
        }
        _onData = null;
        _onError = null;
    }

    // Runs before the request's own completion, so completions see the stores updated.
    private static void OnData(object reply)
    {
        if (reply is ToC_PACKETBASE packet)
        {
            WebServerData.GetInstance().Init(packet);
        }
    }

    private void OnError(ToC_ERROR error) => ResetTimeLockEntergame();

    /// <summary>True when the session holds an access token.</summary>
    public bool IsConnected() => !string.IsNullOrEmpty(WebServerData.GetInstance().authData.accessToken);

    /// <summary>Ends the web session: every listener empties what belongs to it.</summary>
    public void Close()
    {
        OnWebServerClose?.Invoke();
        GC.Collect();
    }

    public static string GetStore() => Store;

    public static string GetDeviceModel() => Device.Model;

    public static string GetOsVersion() => Device.OperatingSystem;

    /// <summary>The hello request; its reply names the base address of every later request.</summary>
    public RequestObject Hello()
    {
        var request = Io().Request(new ToS_HELLO { store = Store, version = StringUtil.GetShortVersion() }, false);
        request.OnComplete += static reply =>
        {
            if (reply is ToC_HELLO hello)
            {
                WebServerData.GetInstance().helloData.Init(hello);
            }
        };
        return request;
    }

    /// <summary>The client version check: a fresh session store with only the asset address, the Facebook switch, system popups.</summary>
    public RequestObject CheckClient()
    {
        var request = Io().Request(new ToS_CHECK_CLIENT
        {
            store = Store,
            version = StringUtil.GetShortVersion(),
            device = GetDeviceModel(),
            osVer = GetOsVersion(),
        }, false);
        request.OnComplete += static reply =>
        {
            if (reply is not ToC_CHECK_CLIENT check)
            {
                return;
            }
            var data = WebServerData.GetInstance();
            data.authData.Init(new ToC_AUTH { assetUrl = check.assetUrl, userId = "", supportUrl = "", sessionId = "", accessToken = "", linkedId = "" });
            data.UseFacebook = check.useFacebook;
            AddSystemPopups(check.popups);
        };
        return request;
    }

    /// <summary>The authentication request with the stored identity code and the held credential.</summary>
    public RequestObject Auth(string secondPassword)
    {
        var request = Io().Request(new ToS_AUTH
        {
            store = Store,
            version = StringUtil.GetShortVersion(),
            device = GetDeviceModel(),
            osVer = GetOsVersion(),
            idpCode = SignInSwitch().LoginPlatform,
            authToken = IdpUserId,
            providerId = Provider_id,
            adid = AppManager.GetInstance()?.ADID ?? "",
            secondPasswd = secondPassword,
        }, false);
        request.OnComplete += static reply =>
        {
            if (reply is not ToC_AUTH auth)
            {
                return;
            }
            FirebaseAnalytics.Log("auth", EmptyParameters);
            WebServerData.GetInstance().authData.Init(auth);
            ClickLoginLog.SendLoginLog();
            AddSystemPopups(auth.popups);
        };
        return request;
    }

    /// <summary>The init request with the push parameters and the player's push settings added.</summary>
    public RequestObject Init(Dictionary<string, string>? initParam)
    {
        var parameters = initParam ?? new Dictionary<string, string>();
        FirebaseCloudMessage.InitParameter(parameters);
        PlayerSettingData.GetInstance().InitParameter(parameters);
        var request = Io().Request(new ToS_INIT { initParams = parameters }, false);
        request.OnComplete += reply =>
        {
            if (reply is not ToC_INIT init)
            {
                return;
            }
            FirebaseAnalytics.Log("init", EmptyParameters);
            WebServerData.GetInstance().initData.Init(init);
            OnInitComplete?.Invoke(init);
        };
        return request;
    }

    /// <summary>
    /// The sign-in chain: authentication, the queued system popups, the terms, init. A server error to the
    /// authentication or the init never moves the chain on; each call starts it afresh.
    /// </summary>
    public void InitProcess(Dictionary<string, string>? initParam, string secondPassword)
    {
        Messenger.Broadcast("LOGIN_BUTTON_SETTING", false);
        queue.Remove();
        var chain = queue;
        chain.Add(() => Auth(secondPassword).OnComplete += _ => chain.Next());
        chain.Add(() =>
        {
            var popups = ServerPopupManager.GetInstance() ?? throw new InvalidOperationException("The server popup dispatcher is gone.");
            popups.SystemPopAddAction(chain.Next);
            popups.SystemPopNext();
        });
        chain.Add(() => AgreeTerms(chain.Next));
        chain.Add(() => Init(initParam).OnComplete += _ => chain.Next());
    }

    /// <summary>The lobby data request: notices and event banners, then <see cref="OnLobbyComplete"/>.</summary>
    public RequestObject Lobby(bool dimmed)
    {
        var request = Io().Request(new ToS_LOBBY(), dimmed);
        request.OnComplete += reply =>
        {
            if (reply is ToC_LOBBY lobby)
            {
                var data = WebServerData.GetInstance();
                data.noticeDatas.Init(lobby.noticeDatas);
                data.eventBannersData.Init(lobby.eventBanners);
            }
            OnLobbyComplete?.Invoke();
            isLobbyCalled = true;
        };
        return request;
    }

    /// <summary>The lobby request unless a lobby reply arrived since the last call; the mark is cleared either way.</summary>
    public void AutoLobbyCall()
    {
        if (!isLobbyCalled)
        {
            Lobby(true);
        }
        isLobbyCalled = false;
    }

    private static readonly IReadOnlyDictionary<string, string> EmptyParameters = new Dictionary<string, string>();

    private static PlatformLoginManager SignInSwitch() =>
        PlatformLoginManager.GetInstance() ?? throw new InvalidOperationException("The sign-in switch is gone.");
}
