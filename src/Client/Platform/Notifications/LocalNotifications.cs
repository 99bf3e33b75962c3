namespace Cardlume.Platform;

/// <summary>The platform's local notification service the reminder managers share; the desktop form by default, made on first use.</summary>
public static class LocalNotifications
{
    private static readonly Seam<Func<INotificationService>> s_factory = new(static () => new DesktopNotificationService());
    private static INotificationService? s_service;

    static LocalNotifications() => EngineResetHooks.Add(static () => s_service = null);

    /// <summary>Makes the service (a test's own, or the platform's).</summary>
    public static Func<INotificationService> Factory
    {
        get => s_factory.Value;
        set
        {
            s_factory.Value = value;
            s_service = null;
        }
    }

    public static INotificationService Service => s_service ??= Factory();
}
