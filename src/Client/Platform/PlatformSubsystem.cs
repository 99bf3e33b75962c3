namespace Cardlume.Platform;

/// <summary>The platform services' registration: the terms popup of the sign-in chain, and the sign-out and push token of named requests, the product purchase texts.</summary>
public sealed class PlatformSubsystem : IClientSubsystem
{
    public string Name => "Platform";

    public void Register(ClientRegistry registry)
    {
        registry.Template(PopupManager.PATH + PopAgreeR.TEMPLATE, PopAgreeRLayout.Build);
        WebServerManager.AgreeTerms = PopAgreeR.Process;
        WebServerManager.NamedScreens.SignOut = static () => PlatformLoginManager.GetInstance()?.SignOut(true);
        WebServerManager.NamedScreens.PushToken = static () => FirebaseCloudMessage.token;
        ProductPopupHooks.GetPopupMessage = InAppUtil.GetPopupMessage;
    }
}
