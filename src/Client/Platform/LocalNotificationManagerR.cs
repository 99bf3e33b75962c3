namespace Cardlume.Platform;

/// <summary>Local notifications of the casino layer.</summary>
public sealed class LocalNotificationManagerR : cSingletonObject<LocalNotificationManagerR>
{
    /// <summary>Creates the notification channel and subscribes to its events.</summary>
    public void Init()
    {
        NotBuilt.Skip("LocalNotificationManagerR.Init", "local notifications");
    }
}
