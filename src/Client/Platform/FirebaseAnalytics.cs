namespace Cardlume.Platform;

/// <summary>
/// The analytics service. The desktop build has none: an event is kept in the local record of the desktop
/// services (<see cref="DesktopServiceLog"/>) and sent nowhere.
/// </summary>
public static class FirebaseAnalytics
{
    public static void Log(string eventName, IReadOnlyDictionary<string, string> param) =>
        DesktopServiceLog.Add(DesktopServiceLog.Analytics, eventName, param);
}
