namespace Cardlume.Platform;

/// <summary>Push messaging.</summary>
public static class FirebaseCloudMessage
{
    /// <summary>On its first call in the process starts fetching the push token.</summary>
    public static void Init()
    {
        NotBuilt.Skip("FirebaseCloudMessage.Init", "push messaging");
    }
}
