namespace Cardlume.Shop;

/// <summary>The registration of the shop and account screens: its scenes, templates, openers and handlers go here as they are built.</summary>
public sealed class ShopSubsystem : IClientSubsystem
{
    public string Name => "Shop";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        ServerPopupRoutes.WebView = PopWebView.Create;
        registry.Template(PopupManager.PATH + PopCardBag.TEMPLATE, PopCardBagLayout.Build);
        registry.Popup(PopCardBag.PopupName, static _ => PopCardBag.Create());
        registry.Template(PopupManager.PATH + PopLossLimit.TEMPLATE, PopLossLimitLayout.Build);
        registry.Popup("PopLossLimit", static _ => PopLossLimit.Create());
        WebServerManager.NamedScreens.OpenLossLimit = static () => PopLossLimit.Create();
        registry.Template(PopupManager.PATH + PopCardlumeLogin.TEMPLATE, PopCardlumeLoginLayout.Build);
        WebServerManager.NamedScreens.OpenCardlumeLogin = static panel =>
            PopCardlumeLogin.Open(Enum.TryParse<PopCardlumeLogin.PopType>(panel, out var type) ? type : PopCardlumeLogin.PopType.Login);
        WebServerManager.NamedScreens.SetCardlumeIds = PopCardlumeLogin.SetIds;
        WebServerManager.NamedScreens.VerificationToken = static () => PopCardlumeLogin.clVerificationToken;
        WebServerManager.NamedScreens.StartCardlumeAccount = PopCardlumeLogin.StartAccount;
        registry.Template(PopupManager.PATH + PopChangeNick.TEMPLATE, PopTextEntryLayout.BuildNickname);
        registry.Template(PopupManager.PATH + PopCoupon.TEMPLATE, PopTextEntryLayout.BuildCoupon);
        registry.Popup("PopChangeNick", static _ => PopupManager.GetInstance()?.Open(PopChangeNick.TEMPLATE));
        registry.Popup("PopCoupon", static _ => PopupManager.GetInstance()?.Open(PopCoupon.TEMPLATE));
        registry.Template(PopupManager.PATH + PopPiggy.TEMPLATE, PopPiggyLayout.Build);
        registry.Popup("PopPiggy", static _ => PopPiggy.Create());
        EventData.SetAlert(PopPiggy.EVENT_ID, static _ => PopPiggy.IsFull());
    }
}
