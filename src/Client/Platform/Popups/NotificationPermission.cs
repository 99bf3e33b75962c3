namespace Cardlume.Platform;

/// <summary>
/// The system's runtime permission for notifications. The desktop has no such permission, so by default it
/// counts as granted; a phone build fills the seams with the system service.
/// </summary>
public static class NotificationPermission
{
    public const string POST_NOTIFICATIONS = "android.permission.POST_NOTIFICATIONS";

    private static readonly Seam<Func<string, bool>> s_isGranted = new(static _ => true);
    private static readonly Seam<Action<string, Action, Action>> s_request = new(static (_, granted, _) => granted());

    /// <summary>Whether the permission is granted.</summary>
    public static Func<string, bool> IsGranted
    {
        get => s_isGranted.Value;
        set => s_isGranted.Value = value;
    }

    /// <summary>Asks for the permission; exactly one of the two callbacks (granted, denied) runs with the answer.</summary>
    public static Action<string, Action, Action> Request
    {
        get => s_request.Value;
        set => s_request.Value = value;
    }
}
