namespace Cardlume.Platform;

/// <summary>
/// The sign-in switch: which identity code and provider the player signed in with (kept in the settings store)
/// and the entry points of the identity providers.
/// </summary>
public sealed class PlatformLoginManager : cSingletonObject<PlatformLoginManager>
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

    protected override void OnWake()
    {
        base.OnWake();
        OnInit = Init;
    }

    /// <summary>Creation hook: sets up the identity-provider managers.</summary>
    public void Init()
    {
        NotBuilt.Skip("PlatformLoginManager.Init", "the identity-provider stand-ins");
    }

    /// <summary>Starts the sign-in with a provider; success ends in the authentication service's sign-in event,
    /// failure in "LOGIN_FAIL".</summary>
    public void SignInWithPlatform(SignInType type)
    {
        if (type != SignInType.None)
        {
            NotBuilt.Skip($"Sign-in with {type}", "the identity-provider stand-in");
        }
        // Without a provider to ask, the attempt fails the way a refused sign-in does.
        Messenger.Broadcast("LOGIN_FAIL");
    }

    /// <summary>Ends the web session and the provider sign-in; with the flag also signs out of the authentication service.</summary>
    public void SignOut(bool firebaseSignOut)
    {
        NotBuilt.Skip("PlatformLoginManager.SignOut", "the sign-in switch");
    }
}
