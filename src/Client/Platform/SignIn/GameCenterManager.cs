namespace Cardlume.Platform;

/// <summary>
/// The Game Center adapter. The desktop has no Game Center, so its local player is never authenticated: a
/// sign-in is refused ("LOGIN_FAIL") and the credential request answers none. The sign-in switch sends the Game
/// Center kind to the Play Games sign-in, so no sign-in of the client reaches it.
/// </summary>
public sealed class GameCenterManager
{
    private static readonly EngineValue<GameCenterManager?> s_instanceEngine = new();

    public static GameCenterManager? instance
    {
        get => s_instanceEngine.Value;
        set => s_instanceEngine.Value = value;
    }

    public static GameCenterManager GetInstance() => instance ??= new GameCenterManager();

    public void FirebaseAuthGameCenterSignIn() => Messenger.Broadcast("LOGIN_FAIL");

    /// <summary>The service credential, asynchronously; none without an authenticated local player.</summary>
    public void GetFirebaseCredential(Action<DesktopCredential?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback(null);
    }
}
