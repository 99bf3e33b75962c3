namespace Cardlume.Platform;

/// <summary>
/// The Facebook adapter. On the desktop the Facebook kit is a stand-in: its log-in asks the account chooser for a
/// stand-in Facebook account and keeps it logged in for the process, and its access token is the authentication
/// stand-in's token of that account. Main thread only.
/// </summary>
public sealed class FacebookManager
{
    private static readonly EngineValue<FacebookManager?> s_instanceEngine = new();

    public static FacebookManager? instance
    {
        get => s_instanceEngine.Value;
        set => s_instanceEngine.Value = value;
    }

    public Action? OnLogin;
    public Action? OnFail;
    public Action? OnError;

    private string? _accessToken;

    private FacebookManager()
    {
        // The kit is initialised at once on the desktop: the app activation is reported straight away.
        DesktopServiceLog.Add(DesktopServiceLog.Analytics, "fb_mobile_activate_app");
    }

    public static FacebookManager GetInstance() => instance ??= new FacebookManager();

    /// <summary>The kit reports a logged-in user.</summary>
    public bool IsLoggedIn => _accessToken is not null;

    /// <summary>Logged in: the credential goes to the service at once; otherwise the kit logs in first ("public_profile").</summary>
    public void FirebaseAuthFacebookSignIn()
    {
        if (IsLoggedIn)
        {
            Firebase().FirebaseLoginWithPlatform(GetFirebaseCredential());
            return;
        }
        LogIn(() =>
        {
            if (IsLoggedIn)
            {
                Firebase().FirebaseLoginWithPlatform(GetFirebaseCredential());
                return;
            }
            Messenger.Broadcast("LOGIN_FAIL");
        });
    }

    /// <summary>Logs in to Facebook without the service; raises <see cref="OnLogin"/> when logged in.</summary>
    public void FacebookSignIn() => LogIn(() =>
    {
        if (IsLoggedIn)
        {
            OnLogin?.Invoke();
        }
    });

    public DesktopCredential? GetFirebaseCredential() => _accessToken is null ? null : DesktopCredential.FromIdToken(_accessToken);

    /// <summary>The current access token text; empty while not logged in.</summary>
    public string GetIdToken() => _accessToken ?? "";

    /// <summary>The kit's log-out, only when logged in.</summary>
    public void SignOut()
    {
        if (IsLoggedIn)
        {
            _accessToken = null;
        }
    }

    private void LogIn(Action done)
    {
        bool answered = false;
        AccountChooser.Choose(SignInType.Facebook, id =>
        {
            if (answered)
            {
                return;
            }
            answered = true;
            if (!string.IsNullOrWhiteSpace(id))
            {
                _accessToken = new DesktopCredential(SignInType.Facebook, id.Trim()).IdToken;
            }
            done();
        });
    }

    private static FirebaseManager Firebase() =>
        FirebaseManager.GetInstance() ?? throw new InvalidOperationException("The authentication service is gone.");
}
