using Cardlume.Lobby;

namespace Cardlume.Shop;

/// <summary>
/// The registration of the shop and account screens: the card shop's sub-screen with its purchase confirmation and
/// skip-reward list, the safe popup, the second password, the settings sub-screen, the in-app browser, and the shop shortcut that purchases and other screens write.
/// </summary>
public sealed class ShopSubsystem : IClientSubsystem
{
    public string Name => "Shop";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        ServerPopupRoutes.WebView = PopWebView.Create;
        ShopArt.Install();
        LobbySubScreens.Register(registry, SceneShop.SceneName, SceneShopLayout.Build);
        LobbySubScreens.Register(registry, SceneSetting.SceneName, SceneSettingLayout.Build);
        registry.Template(PopupManager.PATH + PopConfirmPurchase.TEMPLATE, PopConfirmPurchaseLayout.Build);
        registry.Template(PopupManager.PATH + PopSafebox.TEMPLATE, PopSafeboxLayout.Build);
        registry.Template(PopupManager.PATH + PopInfoLuckyBox.TEMPLATE, PopInfoLuckyBoxLayout.Build);
        registry.Template(UIShopLuckyBoxResult.SkipTemplate, LuckyBoxResultLayout.BuildSkipList);
        registry.Template(PopupManager.PATH + PopSecondPassword.TEMPLATE, PopSecondPasswordLayout.Build);
        registry.Popup(PopSecondPassword.TEMPLATE, PopSecondPassword.OpenNamed);
        WebServerManager.NamedScreens.OpenSecondPassword = static register =>
            PopSecondPassword.Open(register ? PopSecondPassword.PopType.Register : null);
        WebServerManager.NamedScreens.CloseSecondPassword = static () => PopupManager.GetInstance()?.Close(PopSecondPassword.TEMPLATE);
        ProductPopupHooks.SetShopShortcut = static tab => SceneShop.strShortcut = tab;
    }
}
