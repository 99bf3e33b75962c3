namespace Cardlume.Platform;

/// <summary>
/// The local notification manager of the free lottery-ticket reminder. Only what the player settings need is here so far.
/// </summary>
public sealed class LocalNotificationManager : cSingletonObject<LocalNotificationManager>
{
    /// <summary>Asks the phone system for notification rights; there is nothing to ask on the desktop.</summary>
    public void InitIOS()
    {
    }
}
