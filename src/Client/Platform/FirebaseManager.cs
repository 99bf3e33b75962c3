namespace Cardlume.Platform;

/// <summary>
/// The authentication service. On the desktop it is a stand-in that runs inside the process: a credential from
/// a provider adapter signs in at once as a user holding that provider, and the id token is the credential's
/// stand-in token. Nothing leaves the machine. Main thread only.
/// </summary>
public sealed class FirebaseManager : cSingletonObject<FirebaseManager>
{
    public const string PROVIDER_ID_GOOGLE = "google.com";
    public const string PROVIDER_ID_GOOGLE_PLAY_GAME = "playgames.google.com";
    public const string PROVIDER_ID_APPLE = "apple.com";
    public const string PROVIDER_ID_FACEBOOK = "facebook.com";
    public const string PROVIDER_ID_GAMECENTER = "gc.apple.com";

    // The service's readiness and its held token outlive a restart of the client session, as the player stays
    // signed in through it; an engine reset forgets them.
    private static readonly SessionValue<bool> s_isInit = SessionValue<bool>.KeptAtRestart(static () => false);
    private static readonly SessionValue<string?> s_idToken = SessionValue<string?>.KeptAtRestart(static () => "");

    /// <summary>The service is ready.</summary>
    public static bool IsInit
    {
        get => s_isInit.Value;
        set => s_isInit.Value = value;
    }

    // The service keeps its current user on the device, as the real service does, so a later start resumes it.
    private static DesktopCredential? s_user
    {
        get => DesktopAuthUser.Current;
        set => DesktopAuthUser.Keep(value);
    }

    /// <summary>Raised when the service is ready (or, on a restart that reuses the token, at once).</summary>
    public new Action? OnInit;

    /// <summary>Raised when a fresh id token has been stored in <see cref="IdToken"/>.</summary>
    public Action? OnSignIn;

    /// <summary>Raised when the service was signed out.</summary>
    public Action? OnSignOut;

    /// <summary>Declared for listeners; nothing raises it.</summary>
    public Action? OnAuthenticateFail;

    /// <summary>The last id token fetched; never shown or logged.</summary>
    public string? IdToken
    {
        get => s_idToken.Value;
        private set => s_idToken.Value = value;
    }

    /// <summary>Readies the service and raises <see cref="OnInit"/>; when already ready, also fetches a fresh token.</summary>
    public void Init()
    {
        var signIn = PlatformLoginManager.GetInstance();
        if (signIn is not null && signIn.game_restart)
        {
            OnInit?.Invoke();
            return;
        }
        IdToken = null;
        if (IsInit)
        {
            OnInit?.Invoke();
            InitTokenID();
            return;
        }
        // The stand-in has no dependencies to resolve.
        IsInit = true;
        OnInit?.Invoke();
    }

    /// <summary>Fetches a fresh id token for the current user and raises <see cref="OnSignIn"/>.</summary>
    public void InitTokenID()
    {
        if (!IsSignedIn())
        {
            IdToken = null;
            return;
        }
        IdToken = s_user!.IdToken;
        OnSignIn?.Invoke();
    }

    public bool IsSignedIn() => IsInit && s_user is not null;

    /// <summary>Resumes the stored sign-in of a returning player; false when no user is signed in.</summary>
    public bool CheckLogin()
    {
        if (!IsSignedIn())
        {
            return false;
        }
        var signIn = SignIn();
        var kind = SignedInPlatform(false);
        if (kind == SignInType.Facebook)
        {
            InitTokenID();
            signIn.CurSignedType = SignInType.Facebook;
        }
        else
        {
            signIn.SignInWithPlatform(kind);
        }
        return true;
    }

    /// <summary>The kind of the current user whose provider id equals the stored provider id; None without a match.</summary>
    public SignInType SignedInPlatform(bool isForce)
    {
        var user = s_user;
        if (user is null)
        {
            return SignInType.None;
        }
        var stored = SignIn().LoginProvider;
        return GetProvider(user.Provider) == stored && stored.Length > 0 ? user.Provider : SignInType.None;
    }

    public static string GetProvider(SignInType type) => type switch
    {
        SignInType.Google => PROVIDER_ID_GOOGLE,
        SignInType.GooglePlayGame => PROVIDER_ID_GOOGLE_PLAY_GAME,
        SignInType.GameCenter => PROVIDER_ID_GAMECENTER,
        SignInType.Apple => PROVIDER_ID_APPLE,
        SignInType.Facebook => PROVIDER_ID_FACEBOOK,
        _ => "",
    };

    /// <summary>Signs in to the service with a provider credential; a missing credential fails with "LOGIN_FAIL".</summary>
    public void FirebaseLoginWithPlatform(DesktopCredential? credential)
    {
        if (credential is null || !IsInit)
        {
            Messenger.Broadcast("LOGIN_FAIL");
            return;
        }
        s_user = credential;
        SignIn().CurSignedType = SignedInPlatform(false);
        InitTokenID();
        AdJustEventManager.GetInstance()?.LoginEvent();
    }

    /// <summary>Signs out of the service; the next <see cref="Init"/> readies it anew.</summary>
    public void SignOutFirebase()
    {
        s_user = null;
        IdToken = null;
        IsInit = false;
        OnSignOut?.Invoke();
    }

    /// <summary>The held id token, or empty.</summary>
    public string GetTokenId() => IdToken ?? "";

    /// <summary>The provider id of the current user when signed in through the service ("B"); otherwise empty.</summary>
    public string GetAuthType(string idpcode) =>
        IsSignedIn() && idpcode == PlatformLoginManager.TYPE_FIREBASE ? GetProvider(s_user!.Provider) : "";

    /// <summary>True when the current user holds the provider of the kind.</summary>
    public bool CheckProvider(SignInType type) => s_user is not null && GetProvider(type).Length > 0 && s_user.Provider == type;

    public string GetUserId() => s_user?.AccountId ?? "";

    public string GetNikckname() => "";

    public string GetEmail() => "";

    /// <summary>
    /// Forgets what the service holds in memory (its readiness, the user read from the device), as a new run of
    /// the program on the same device starts; the user kept on the device stays. For tests.
    /// </summary>
    public static void ResetService()
    {
        DesktopAuthUser.ForgetRead();
        IsInit = false;
    }

    private static PlatformLoginManager SignIn() =>
        PlatformLoginManager.GetInstance() ?? throw new InvalidOperationException("The sign-in switch is gone.");
}
