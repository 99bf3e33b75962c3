namespace Cardlume.Platform;

/// <summary>
/// The local notification manager of the casino layer's reminders (daily reward, time bonus, ranking and pass ends).
/// </summary>
public sealed class LocalNotificationManagerR : cSingletonObject<LocalNotificationManagerR>
{
    /// <summary>Creates the notification channel and subscribes to its events.</summary>
    public void Init()
    {
        NotBuilt.Skip("LocalNotificationManagerR.Init", "local notifications");
    }

    /// <summary>Asks the phone system for notification rights; there is nothing to ask on the desktop.</summary>
    public void InitIOS()
    {
    }
}
