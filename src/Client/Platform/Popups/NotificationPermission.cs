namespace Cardlume.Platform;

/// <summary>
/// The system's runtime permission for notifications. The desktop has no such permission, so by default it
/// counts as granted; a phone build fills the seams with the system service.
/// </summary>
public static class NotificationPermission
{
    public const string POST_NOTIFICATIONS = "android.permission.POST_NOTIFICATIONS";

    static NotificationPermission() => EngineResetHooks.Add(Reset);

    /// <summary>Whether the permission is granted.</summary>
    public static Func<string, bool> IsGranted { get; set; } = static _ => true;

    /// <summary>Asks for the permission; exactly one of the two callbacks (granted, denied) runs with the answer.</summary>
    public static Action<string, Action, Action> Request { get; set; } = static (_, granted, _) => granted();

    private static void Reset()
    {
        IsGranted = static _ => true;
        Request = static (_, granted, _) => granted();
    }
}
