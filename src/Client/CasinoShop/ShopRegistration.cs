using Cardlume.CardRooms;
using Cardlume.Lobby;

namespace Cardlume.CasinoShop;

/// <summary>
/// What the casino shop brings into the client: its pictures, its popups and the season pages of its deals, the
/// openers the server popup dispatcher asks for (exchange guide, healing package, refills, shortages), the shop and
/// VIP lounge that lobby buttons open by class name, the base layers' seams of the shop deals, the shop's tab
/// links and the Blackjack table's voucher shortage, and the lobby's seams of the VIP grade medals and the exchange
/// guide's daily limit.
/// </summary>
public static class ShopRegistration
{
    public static void Register(ClientRegistry registry)
    {
        ShopArt.Install();
        registry.Template(PopupManager.PATH + PopShop.TEMPLATE, PopShopLayout.Build);
        registry.Template(PopupManager.PATH + PopShopExchange.TEMPLATE, ShopPopupLayouts.BuildExchange);
        registry.Template(PopupManager.PATH + PopExchangeGuide.TEMPLATE, ShopPopupLayouts.BuildExchangeGuide);
        registry.Template(PopupManager.PATH + PopInsufficientCoin.TEMPLATE, ShopPopupLayouts.BuildInsufficientCoin);
        registry.Template(PopupManager.PATH + PopInsufficientVoucher.TEMPLATE, ShopPopupLayouts.BuildInsufficientVoucher);
        registry.Template(PopupManager.PATH + PopInsufficientRefill.TEMPLATE, ShopPopupLayouts.BuildInsufficientRefill);
        registry.Template(PopupManager.PATH + PopRefill.TEMPLATE, ShopPopupLayouts.BuildRefill);
        registry.Template(PopupManager.PATH + PopShopEvent.TEMPLATE, ShopDealLayouts.BuildFrame);
        registry.Template(PopupManager.PATH + PopShopEvent1stTimeDeal.TEMPLATE, ShopDealLayouts.BuildFirstTimeDeal);
        registry.Template(PopupManager.PATH + PopShopHealing.TEMPLATE, ShopDealLayouts.BuildHealing);
        registry.Template(PopupManager.PATH + PopVipLounge.TEMPLATE, PopVipLoungeLayout.Build);
        foreach (var (season, hotDeal, titleKey) in ShopDealLayouts.Seasons)
        {
            ContentCatalog.RegisterTemplate(PopShopEvent.AssetAddress(season),
                hotDeal ? () => ShopDealLayouts.BuildHotDealPage(season, titleKey) : () => ShopDealLayouts.BuildSpecialPage(season, titleKey));
        }

        registry.ServerPopup(nameof(PopExchangeGuide), static record => Advance(PopExchangeGuide.Create(record)));
        registry.ServerPopup(nameof(PopShopHealing), static record => Advance(PopShopHealing.Create(record)));
        registry.ServerPopup(nameof(PopRefill), static record => PopRefill.OpenFromServer(PopRefill.TEMPLATE, record));
        registry.ServerPopup(nameof(PopInsufficientRefill), static record => PopInsufficientRefill.OpenFromServer(PopInsufficientRefill.TEMPLATE, record));
        registry.ServerPopup(nameof(PopInsufficientCoin), static record => Advance(PopInsufficientCoin.Create(record)));
        registry.ServerPopup(nameof(PopInsufficientVoucher), static record => Advance(PopInsufficientVoucher.Create(record)));
        registry.Popup(nameof(PopShop), PopShop.OpenTab);
        registry.Popup(nameof(PopVipLounge), static _ => PopVipLounge.Create());

        ServerPopupRoutes.ShopDeal = OpenDeal;
        ServerPopupRoutes.IsShopShown = PopShop.IsShown;
        ServerPopupRoutes.ShopSelectTab = PopShop.SelectShownTab;
        CardTableServices.OpenInsufficientVoucher = static record => PopInsufficientVoucher.Create(record);
        LobbyHooks.VipGradeIcon = ShopArt.Grade;
        LobbyHooks.IsExchangeGuideDue = PopExchangeGuide.EnableOpenPopup;
    }

    // The deal popup of the frame the deal's background asset names.
    private static void OpenDeal(EVENT_SHOP_POP frame, P_ShopPopup offer, bool isOpenShop)
    {
        switch (frame)
        {
            case EVENT_SHOP_POP.EVENT_BASE_FRAME:
                PopShopEvent.Create(offer, isOpenShop);
                break;
            case EVENT_SHOP_POP.EVENT_FIRST_TIME_DEAL:
                PopShopEvent1stTimeDeal.Create(offer, isOpenShop);
                break;
        }
    }

    // A popup of the server popup queue that the scene cannot show moves the queue on at once, so it never stalls.
    private static void Advance(Component? opened)
    {
        if (opened is null)
        {
            ServerPopupManager.GetInstance()?.SystemPopNext();
        }
    }
}
