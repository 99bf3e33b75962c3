namespace Cardlume.Platform;

/// <summary>The authentication service: readiness, the signed-in user and their id token.</summary>
public sealed class FirebaseManager : cSingletonObject<FirebaseManager>
{
    /// <summary>Raised on the main thread when the service is ready.</summary>
    public new Action? OnInit;

    /// <summary>Raised on the main thread when an id token has been obtained for a signed-in user.</summary>
    public Action? OnSignIn;

    /// <summary>Readies the service and raises <see cref="OnInit"/>.</summary>
    public void Init()
    {
        // The desktop service has no dependencies to check, so it is ready at once; it holds no user.
        NotBuilt.Skip("FirebaseManager.Init (token refresh)", "the authentication service stand-in");
        OnInit?.Invoke();
    }

    /// <summary>The held id token of the signed-in user, or empty.</summary>
    public string GetTokenId() => "";

    /// <summary>True when the service holds a current user.</summary>
    public bool IsSignedIn() => false;

    /// <summary>Resumes the stored sign-in; false when no user is signed in.</summary>
    public bool CheckLogin() => false;
}
