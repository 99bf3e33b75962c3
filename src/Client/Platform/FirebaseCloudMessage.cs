namespace Cardlume.Platform;

/// <summary>Push messaging.</summary>
public static class FirebaseCloudMessage
{
    /// <summary>On its first call in the process starts fetching the push token.</summary>
    public static void Init()
    {
        NotBuilt.Skip("FirebaseCloudMessage.Init", "push messaging");
    }

    /// <summary>The push token, once one is known; the desktop has no push service, so none is.</summary>
    public static string? PushToken { get; set; }

    /// <summary>Adds "DEVICETOKEN" = the push token when one is known. Returns the same map.</summary>
    public static Dictionary<string, string> InitParameter(Dictionary<string, string> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        if (!string.IsNullOrEmpty(PushToken))
        {
            parameters["DEVICETOKEN"] = PushToken;
        }
        return parameters;
    }
}
