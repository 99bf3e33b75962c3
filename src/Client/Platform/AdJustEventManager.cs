namespace Cardlume.Platform;

/// <summary>The attribution service.</summary>
public sealed class AdJustEventManager : cSingletonObject<AdJustEventManager>
{
    /// <summary>The event token sent after the install-time content download (a setting of the attribution service).</summary>
    public static string RESOURCE_DOWN_KEY = "resource_down";

    /// <summary>Sends the event unless it was sent before on this installation.</summary>
    public void SendEventOnce(string token)
    {
        NotBuilt.Skip("AdJustEventManager.SendEventOnce", "the attribution stand-in");
    }
}
