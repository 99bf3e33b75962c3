namespace Cardlume.Platform;

/// <summary>
/// The Google Play Games adapter, the guest sign-in. On the desktop it asks nothing: the guest account is a
/// stable id made once and kept in the settings store.
/// </summary>
public sealed class GooglePlayGamesManager
{
    /// <summary>Settings key of the desktop guest account id.</summary>
    public const string GuestIdKey = "DESKTOP_GUEST_ID";

    private static readonly SessionValue<GooglePlayGamesManager?> s_instanceSession = new();

    private static GooglePlayGamesManager? s_instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public Action? OnLogin;
    public Action? OnFail;
    public Action? OnError;

    /// <summary>The server auth code last received; never shown or logged.</summary>
    public string token = "";

    public static GooglePlayGamesManager GetInstance() => s_instance ??= new GooglePlayGamesManager();

    /// <summary>Signs in as the device's guest and hands the credential to the authentication service.</summary>
    public void FirebaseAuthGooglePlayGameSignIn()
    {
        var store = KeyValueStore.Default;
        var id = store.GetString(GuestIdKey, "");
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString("N");
            store.SetString(GuestIdKey, id);
            store.Save();
        }
        token = id;
        OnLogin?.Invoke();
        Firebase().FirebaseLoginWithPlatform(GetFirebaseCredential());
    }

    /// <summary>The service credential of the held guest id; none before a sign-in.</summary>
    public DesktopCredential? GetFirebaseCredential() =>
        token.Length == 0 ? null : new DesktopCredential(SignInType.GooglePlayGame, token);

    /// <summary>Forgets the held code.</summary>
    public void SignOut() => token = "";

    private static FirebaseManager Firebase() =>
        FirebaseManager.GetInstance() ?? throw new InvalidOperationException("The authentication service is gone.");
}
