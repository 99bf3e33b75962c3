namespace Cardlume.Platform;

/// <summary>The analytics service. The desktop build has none: events are handed here and go nowhere.</summary>
public static class FirebaseAnalytics
{
    public static void Log(string eventName, IReadOnlyDictionary<string, string> param)
    {
    }
}
