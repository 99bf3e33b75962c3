namespace Cardlume.Platform;

/// <summary>
/// Apple sign-in. The system has no Apple sign-in (no request, nonce or authorization code): the adapter holds
/// empty texts, its sign-in is an empty operation and <see cref="IsUseAppleLogin"/> is false, so the start screen
/// and the account panel hide their Apple buttons.
/// </summary>
public sealed class AppleAccountManager : cSingletonObject<AppleAccountManager>
{
    private static readonly SessionValue<bool> s_isUseAppleLoginSession = new();

    /// <summary>Whether Apple sign-in is offered; it is not on the desktop.</summary>
    public static bool isUseAppleLogin
    {
        get => s_isUseAppleLoginSession.Value;
        set => s_isUseAppleLoginSession.Value = value;
    }

    public string id_token = "";
    public string authorizationCode = "";

    public bool IsUseAppleLogin
    {
        get => isUseAppleLogin;
        set => isUseAppleLogin = value;
    }

    public void Init() => isUseAppleLogin = false;

    /// <summary>An empty operation: nothing follows, not even "LOGIN_FAIL".</summary>
    public void FirebaseAuthAppleSignIn()
    {
    }

    /// <summary>The service credential of the held Apple token; none, since no token is ever held.</summary>
    public DesktopCredential? GetFirebaseCredential() =>
        id_token.Length == 0 ? null : DesktopCredential.FromIdToken(id_token);

    public string GetIdToken() => id_token;

    public string GetAuthorizationCode() => authorizationCode;

    /// <summary>The Apple sign-in request; not present in this system.</summary>
    public void AppleSignIn(Action<bool>? callback)
    {
    }

    /// <summary>Signs out; the completion is never called.</summary>
    public void SignOut(Action? completion)
    {
    }
}
