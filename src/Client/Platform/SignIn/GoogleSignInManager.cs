namespace Cardlume.Platform;

/// <summary>
/// The Google account adapter. On the desktop its sign-in kit is a stand-in: the silent sign-in gives back the
/// account chosen last in this process (until a sign-out), and the interactive sign-in asks the account
/// chooser (<see cref="AccountChooser.Choose"/>) for a stand-in Google account, a cancel being a cancelled sign-in.
/// The held user's id token is the authentication stand-in's token of that account. Main thread only.
/// </summary>
public sealed class GoogleSignInManager
{
    /// <summary>The OAuth web client id of the game's server project, given to the kit; a setting.</summary>
    public static readonly string WEB_CLIENT_ID = "cardlume-desktop-web";

    private static readonly EngineValue<GoogleSignInManager?> s_instanceEngine = new();

    public static GoogleSignInManager? instance
    {
        get => s_instanceEngine.Value;
        set => s_instanceEngine.Value = value;
    }

    public Action? OnLogin;
    public Action? OnFail;
    public Action? OnError;

    /// <summary>The held Google user, or none.</summary>
    public GoogleSignInUser? data;

    public readonly GoogleSignInConfiguration configuration;

    // The desktop kit's own signed-in account, which its silent sign-in gives back.
    private GoogleSignInUser? _kitUser;

    private GoogleSignInManager()
    {
        // Installed as the kit's configuration; the desktop kit reads nothing of it.
        configuration = new GoogleSignInConfiguration(WEB_CLIENT_ID, RequestEmail: true, RequestIdToken: true, UseGameSignIn: false);
    }

    public static GoogleSignInManager GetInstance() => instance ??= new GoogleSignInManager();

    public bool IsLoggedIn => data is not null;

    /// <summary>With a held user that has an id token, its credential goes to the service at once; otherwise the kit is asked first.</summary>
    public void FirebaseAuthGoogleSignIn()
    {
        if (!string.IsNullOrEmpty(data?.IdToken))
        {
            Firebase().FirebaseLoginWithPlatform(GetFirebaseCredential());
            return;
        }
        LoginGoogleSignInProcess(() => Firebase().FirebaseLoginWithPlatform(GetFirebaseCredential()));
    }

    /// <summary>Signs in with the kit; on success runs the callback, on a failure or cancel broadcasts "LOGIN_FAIL".</summary>
    public void LoginGoogleSignInProcess(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Action? success = null;
        Action? failure = null;
        void Drop()
        {
            OnLogin -= success;
            OnFail -= failure;
            OnError -= failure;
        }
        success = () =>
        {
            Drop();
            callback();
        };
        failure = () =>
        {
            Drop();
            Messenger.Broadcast("LOGIN_FAIL");
        };
        OnLogin += success;
        OnFail += failure;
        OnError += failure;
        SignIn();
    }

    /// <summary>The kit's silent sign-in, then the interactive one when the silent one failed.</summary>
    public void SignIn()
    {
        if (_kitUser is not null)
        {
            data = _kitUser;
            OnLogin?.Invoke();
            return;
        }
        bool answered = false;
        AccountChooser.Choose(SignInType.Google, id =>
        {
            if (answered)
            {
                return;
            }
            answered = true;
            if (string.IsNullOrWhiteSpace(id))
            {
                OnFail?.Invoke();
                return;
            }
            _kitUser = UserOf(id.Trim());
            data = _kitUser;
            OnLogin?.Invoke();
        });
    }

    /// <summary>The service credential of the held user; none without an id token.</summary>
    public DesktopCredential? GetFirebaseCredential() =>
        string.IsNullOrEmpty(data?.IdToken) ? null : DesktopCredential.FromIdToken(data.IdToken);

    public string GetIdToken() => data?.IdToken ?? "";

    public string GetDisplayName() => data?.DisplayName ?? "";

    public string GetAuthCode() => data?.AuthCode ?? "";

    public string GetEmail() => data?.Email ?? "";

    /// <summary>The kit's sign-out, then the held user is forgotten.</summary>
    public void SignOut()
    {
        _kitUser = null;
        data = null;
    }

    /// <summary>The kit's disconnect, then the held user is forgotten.</summary>
    public void Disconnect() => SignOut();

    private static GoogleSignInUser UserOf(string id)
    {
        var token = new DesktopCredential(SignInType.Google, id).IdToken;
        return new GoogleSignInUser("", id + "@desktop.invalid", token, "Google " + id, "Google", id, "", id);
    }

    private static FirebaseManager Firebase() =>
        FirebaseManager.GetInstance() ?? throw new InvalidOperationException("The authentication service is gone.");
}
