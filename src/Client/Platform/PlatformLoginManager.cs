namespace Cardlume.Platform;

/// <summary>
/// The sign-in switch: which identity code and provider the player signed in with (kept in the settings store)
/// and the entry points of the identity providers.
/// </summary>
public sealed partial class PlatformLoginManager : cSingletonObject<PlatformLoginManager>
{
    // The identity provider's sign-in outlives a restart of the client session; an engine reset forgets it.
    private static readonly SessionValue<SignInState> s_signIn = SessionValue<SignInState>.KeptAtRestart(static () => new());

    /// <summary>A provider chosen elsewhere (account linking) for the next start; <see cref="SignInType.None"/> when not set.</summary>
    public SignInType select_sign_type
    {
        get => s_signIn.Value.select_sign_type;
        set => s_signIn.Value.select_sign_type = value;
    }

    /// <summary>Set when the client restarts while signed in: the start screen then uses the held token.</summary>
    public bool game_restart
    {
        get => s_signIn.Value.game_restart;
        set => s_signIn.Value.game_restart = value;
    }

    /// <summary>The stored identity code ("B" authentication service, "T" developer test); empty when none.</summary>
    public string LoginPlatform
    {
        get => StoredSettingsManager.GetString(StoredSettingType.BRS_LOGIN_PLATFORM, "");
        set => StoredSettingsManager.SetString(StoredSettingType.BRS_LOGIN_PLATFORM, value ?? "");
    }

    /// <summary>The stored provider id of the last sign-in.</summary>
    public string LoginProvider
    {
        get => StoredSettingsManager.GetString(StoredSettingType.BRS_LOGIN_PROVIDER, "");
        set => StoredSettingsManager.SetString(StoredSettingType.BRS_LOGIN_PROVIDER, value ?? "");
    }

    /// <summary>Kind code of a sign-in through the authentication service.</summary>
    public const string TYPE_FIREBASE = "B";

    /// <summary>Kind code of the developer test login.</summary>
    public const string TYPE_TEST = "T";

    /// <summary>The kind the player is signed in with.</summary>
    public SignInType cur_signed_type
    {
        get => s_signIn.Value.cur_signed_type;
        set => s_signIn.Value.cur_signed_type = value;
    }

    /// <summary>
    /// The kind the player is signed in with. Writing signs the adapter of the old kind out first, also when the
    /// new kind is the same, so a later sign-in of that kind asks its provider again.
    /// </summary>
    public SignInType CurSignedType
    {
        get => cur_signed_type;
        set
        {
            PlatformSignOut(cur_signed_type);
            cur_signed_type = value;
        }
    }

    /// <summary>The kind chosen for the next start-up.</summary>
    public SignInType SelectSignType
    {
        get => select_sign_type;
        set => select_sign_type = value;
    }

    private Action? _onLoginFail;
    private Action<int, string>? _onSelectData;

    protected override void OnWake()
    {
        base.OnWake();
        OnInit = Init;
        if (ReferenceEquals(GetInstance(), this))
        {
            _onLoginFail = OnLoginFail;
            Messenger.AddListener("LOGIN_FAIL", _onLoginFail);
            _onSelectData = (index, action) => RequestPlatformLink(index, action);
            PopSettingAccountInfo.OnSelectData += _onSelectData;
        }
    }

    protected override void OnDestroy()
    {
        if (_onLoginFail is not null)
        {
            Messenger.RemoveListener("LOGIN_FAIL", _onLoginFail);
            _onLoginFail = null;
        }
        if (_onSelectData is not null)
        {
            PopSettingAccountInfo.OnSelectData -= _onSelectData;
            _onSelectData = null;
        }
    }

    /// <summary>A failed sign-in forgets the provider of the attempt.</summary>
    public void OnLoginFail() => LoginProvider = "";

    /// <summary>Creation hook: sets up the identity-provider adapters, in the order Google, Play Games, Facebook, Apple, Game Center.</summary>
    public void Init()
    {
        GoogleSignInManager.GetInstance();
        GooglePlayGamesManager.GetInstance();
        FacebookManager.GetInstance();
        AppleAccountManager.GetInstance()?.Init();
        GameCenterManager.GetInstance();
    }

    /// <summary>
    /// Stores the provider id of the kind and starts its adapter's sign-in; the result arrives as the authentication
    /// service's sign-in event or as "LOGIN_FAIL". The guest road (Google Play Games, and Game Center, which runs
    /// it too) asks nothing; Google and Facebook ask for an account; the Apple sign-in is empty, so nothing follows.
    /// </summary>
    public void SignInWithPlatform(SignInType type)
    {
        LoginProvider = FirebaseManager.GetProvider(type);
        switch (type)
        {
            case SignInType.GooglePlayGame:
            case SignInType.GameCenter:
                GameFirstPlayLogin();
                break;
            case SignInType.Google:
                GoogleSignInManager.GetInstance().FirebaseAuthGoogleSignIn();
                break;
            case SignInType.Apple:
                AppleAccountManager.GetInstance()?.FirebaseAuthAppleSignIn();
                break;
            case SignInType.Facebook:
                FacebookManager.GetInstance().FirebaseAuthFacebookSignIn();
                break;
            default:
                Messenger.Broadcast("LOGIN_FAIL");
                break;
        }
    }

    /// <summary>Starts the Google Play Games (guest) sign-in.</summary>
    public void GameFirstPlayLogin() => GooglePlayGamesManager.GetInstance().FirebaseAuthGooglePlayGameSignIn();

    /// <summary>
    /// Signs the player out of everything: the web session, the community and game-server links, the provider
    /// of the current kind, the stored provider id and the current kind; with the flag also the authentication
    /// service. The stored identity code, the kind chosen for the next start and the restart mark stay.
    /// </summary>
    public void SignOut(bool firebaseSignOut)
    {
        WebServerManager.GetInstance()?.Close();
        CommunicationServerManager.GetInstance().Close();
        GameServerManager.GetInstance().Close();
        PlatformSignOut(cur_signed_type);
        LoginProvider = "";
        cur_signed_type = SignInType.None;
        if (firebaseSignOut)
        {
            FirebaseManager.GetInstance()?.SignOutFirebase();
        }
    }

    /// <summary>Signs the adapter of a kind out (Game Center and None have nothing to sign out).</summary>
    public void PlatformSignOut(SignInType type)
    {
        switch (type)
        {
            case SignInType.Google:
                GoogleSignInManager.GetInstance().SignOut();
                break;
            case SignInType.GooglePlayGame:
                GooglePlayGamesManager.GetInstance().SignOut();
                break;
            case SignInType.Apple:
                AppleAccountManager.GetInstance()?.SignOut(null);
                break;
            case SignInType.Facebook:
                FacebookManager.GetInstance().SignOut();
                break;
        }
    }
}
