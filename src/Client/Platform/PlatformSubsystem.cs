namespace Cardlume.Platform;

/// <summary>
/// The platform services' registration: the terms popup of the sign-in chain; the settings, gift-code, account
/// choice, Facebook and account deletion popups and the server popups that open them; the store purchase of the
/// product hand-off; the rewarded video of the advertising manager; the sign-out and push token of named
/// requests; the product purchase texts.
/// </summary>
public sealed class PlatformSubsystem : IClientSubsystem
{
    public string Name => "Platform";

    public void Register(ClientRegistry registry)
    {
        registry.Template(PopupManager.PATH + PopAgreeR.TEMPLATE, PopAgreeRLayout.Build);
        registry.Template(PopupManager.PATH + PopSetting.TEMPLATE, PopSettingLayout.Build);
        registry.Template(PopupManager.PATH + PopGiftCode.TEMPLATE, PopGiftCodeLayout.Build);
        registry.Template(PopupManager.PATH + PopSettingAccounts.TEMPLATE, PopSettingAccountsLayout.Build);
        registry.Template(PopupManager.PATH + PopFacebookConnect.TEMPLATE, PopFacebookLayouts.BuildConnect);
        registry.Template(PopupManager.PATH + PopFacebookComplete.TEMPLATE, PopFacebookLayouts.BuildComplete);
        registry.Template(PopupManager.PATH + PopSettingAccountsDelete.TEMPLATE, PopSettingAccountsDeleteLayout.Build);

        registry.ServerPopup(nameof(PopFacebookConnect), static record => PopFacebookConnect.Create(record));
        registry.ServerPopup(nameof(PopFacebookComplete), static record => PopFacebookComplete.Create(record));
        registry.ServerPopup(nameof(PopSettingAccountsDelete), PopSettingAccountsDelete.OpenRestore);
        registry.Popup(nameof(PopSetting), PopSetting.Open);

        WebServerManager.AgreeTerms = PopAgreeR.Process;
        WebServerManager.NamedScreens.SignOut = static () => PlatformLoginManager.GetInstance()?.SignOut(true);
        WebServerManager.NamedScreens.PushToken = static () => FirebaseCloudMessage.token;
        ProductPopupHooks.GetPopupMessage = InAppUtil.GetPopupMessage;
        ProductPopupHooks.PurchaseOrNull = static (price, productId, currency) => InAppUtil.GetInstance().PurchaseOrNull(price, productId, currency);
        ManagerHooks.ShowRewardedVideo = AdvertisingVideo.Show;
    }
}
