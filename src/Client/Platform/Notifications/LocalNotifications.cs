namespace Cardlume.Platform;

/// <summary>The platform's local notification service the reminder managers share; the desktop form by default, made on first use.</summary>
public static class LocalNotifications
{
    private static readonly Seam<Func<INotificationService>> s_factory = new(static () => new DesktopNotificationService());
    private static readonly SessionValue<INotificationService?> s_service = new();

    /// <summary>Makes the service (a test's own, or the platform's).</summary>
    public static Func<INotificationService> Factory
    {
        get => s_factory.Value;
        set
        {
            s_factory.Value = value;
            s_service.Value = null;
        }
    }

    public static INotificationService Service => s_service.Value ??= Factory();
}
