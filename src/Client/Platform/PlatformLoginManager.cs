namespace Cardlume.Platform;

/// <summary>
/// The sign-in switch: which identity code and provider the player signed in with (kept in the settings store)
/// and the entry points of the identity providers.
/// </summary>
public sealed partial class PlatformLoginManager : cSingletonObject<PlatformLoginManager>
{
    /// <summary>A provider chosen elsewhere (account linking) for the next start; <see cref="SignInType.None"/> when not set.</summary>
    public SignInType select_sign_type = SignInType.None;

    /// <summary>Set when the client restarts while signed in: the start screen then uses the held token.</summary>
    public bool game_restart;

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
    public SignInType cur_signed_type = SignInType.None;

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

    protected override void OnWake()
    {
        base.OnWake();
        OnInit = Init;
        if (ReferenceEquals(GetInstance(), this))
        {
            _onLoginFail = OnLoginFail;
            Messenger.AddListener("LOGIN_FAIL", _onLoginFail);
        }
    }

    protected override void OnDestroy()
    {
        if (_onLoginFail is not null)
        {
            Messenger.RemoveListener("LOGIN_FAIL", _onLoginFail);
            _onLoginFail = null;
        }
    }

    /// <summary>A failed sign-in forgets the provider of the attempt.</summary>
    public void OnLoginFail() => LoginProvider = "";

    /// <summary>Creation hook: sets up the identity-provider adapters.</summary>
    public void Init()
    {
        GooglePlayGamesManager.GetInstance();
    }

    /// <summary>
    /// Stores the provider id of the kind and starts its sign-in; the result arrives as the authentication
    /// service's sign-in event or as "LOGIN_FAIL". The guest road (Google Play Games, and Game Center, which runs
    /// it too) asks nothing; the other providers ask for an account.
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
            case SignInType.Apple:
            case SignInType.Facebook:
                AccountChooser.SignIn(type);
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

    /// <summary>
    /// Signs the adapter of a kind out. The guest adapter forgets its held code; the desktop stand-ins of the
    /// Google, Apple and Facebook accounts hold no provider session between sign-ins, so they have nothing to
    /// forget.
    /// </summary>
    public void PlatformSignOut(SignInType type)
    {
        if (type == SignInType.GooglePlayGame)
        {
            GooglePlayGamesManager.GetInstance().SignOut();
        }
    }
}
