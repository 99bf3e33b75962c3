namespace Cardlume.Platform;

/// <summary>
/// The local notification manager of the casino layer's reminders (daily reward, time bonus, ranking and pass ends). Only what the player settings need is here so far.
/// </summary>
public sealed class LocalNotificationManagerR
{
    // singleton base pending: becomes a process-wide component created on first use.
    private static LocalNotificationManagerR? _instance;

    public static LocalNotificationManagerR GetInstance() => _instance ??= new LocalNotificationManagerR();

    /// <summary>Asks the phone system for notification rights; there is nothing to ask on the desktop.</summary>
    public void InitIOS()
    {
    }
}
