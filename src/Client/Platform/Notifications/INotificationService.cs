namespace Cardlume.Platform;

/// <summary>
/// The platform's local notification service (Android's), as the reminder managers use it: channels, notifications
/// sent with an id on a channel (a new one of the same id replaces the pending one), cancelling all, and the
/// notice of a notification that arrived while the program runs. Main thread only.
/// </summary>
public interface INotificationService
{
    void RegisterChannel(string id, string name, string description);

    void SendNotification(LocalNotification notification, string channelId, int id);

    /// <summary>Cancels every scheduled and every shown notification of the program.</summary>
    void CancelAllNotifications();

    /// <summary>Raised with a notification that came due while the program runs.</summary>
    event Action<LocalNotification>? OnNotificationReceived;
}
