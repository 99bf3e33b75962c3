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
    }
}
