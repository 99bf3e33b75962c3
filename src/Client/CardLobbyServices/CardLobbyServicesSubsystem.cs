/*
 * Plugs the shop, account, mini-game and event popups into the client through one Register call.
 * It puts layout builders and openers into the passed registry, and sets static hooks on classes
 * such as WebServerManager.NamedScreens, through which other code reaches these popups without
 * depending on their types. The hooks are static, so a later assignment replaces an earlier one.
 * The lambdas run only when invoked, and so read the state of that moment, not of registration.
 */
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The registration of the shop and account screens: the card shop's sub-screen with its purchase confirmation and
/// skip-reward list, the safe popup, the second password, the settings sub-screen, the in-app browser, and the shop
/// shortcut that purchases and other screens write; the card lobby's bag and piggy bank, the product account,
/// loss-limit, nickname and coupon popups, and the screens the account replies and the verification results open.
/// </summary>
public sealed class CardLobbyServicesSubsystem : IClientSubsystem
{
    public string Name => "CardLobbyServices";

    public void Register(ClientRegistry registry)
    {
        // Checked before the first static hook is set, so a null registry throws without leaving
        // the hooks half assigned.
        ArgumentNullException.ThrowIfNull(registry);
        ServerPopupRoutes.WebView = PopWebView.Create;
        StartupHooks.KeepPasswordAccount = static (userId, options) =>
        {
            // A null userId leaves the secondPasswd already held in place, while the options are
            // handed on in either case.
            if (userId is not null)
            {
                PopCardlumeLogin.secondPasswd = userId;
            }
            PopCardlumeLogin.KeepResetPages(options);
        };
        ShopArt.Install();
        LobbySubScreens.Register(registry, SceneShop.SceneName, SceneShopLayout.Build);
        LobbySubScreens.Register(registry, SceneSetting.SceneName, SceneSettingLayout.Build);
        MiniGameArt.Install();
        LobbySubScreens.Register(registry, SceneMiniGame.SceneName, SceneMiniGameLayout.Build);
        LobbySubScreens.Register(registry, SceneJackpot.SceneName, SceneJackpotLayout.Build);
        // The key is PATH plus the template name, whereas openers such as SafeBoxButtons.Open pass
        // the bare TEMPLATE.
        registry.Template(PopupManager.PATH + PopMinigameResult.CLSS, PopMinigameLayouts.BuildResult);
        registry.Template(PopupManager.PATH + PopMinigameTodayInfo.CLSS, PopMinigameLayouts.BuildTodayInfo);
        registry.Template(PopupManager.PATH + PopConfirmPurchase.TEMPLATE, PopConfirmPurchaseLayout.Build);
        registry.Template(PopupManager.PATH + PopSafebox.TEMPLATE, PopSafeboxLayout.Build);
        registry.Template(PopupManager.PATH + PopInfoLuckyBox.TEMPLATE, PopInfoLuckyBoxLayout.Build);
        // Registered under SkipTemplate as it stands, without the PATH prefix that the popup
        // templates around it carry.
        registry.Template(UIShopLuckyBoxResult.SkipTemplate, LuckyBoxResultLayout.BuildSkipList);
        registry.Template(PopupManager.PATH + PopSecondPassword.TEMPLATE, PopSecondPasswordLayout.Build);
        registry.Popup(PopSecondPassword.TEMPLATE, PopSecondPassword.OpenNamed);
        WebServerManager.NamedScreens.OpenSecondPassword = static register => PopSecondPassword.OpenForStatus(register);
        WebServerManager.NamedScreens.CloseSecondPassword = static () => PopupManager.GetInstance()?.Close(PopSecondPassword.TEMPLATE);
        WebServerManager.NamedScreens.ProfileHasCommonInfo = static () => Dating.ScenePlayerProfile.dicGameInfo.ContainsKey(Dating.ScenePlayerProfile.Common);
        // Writes the same static field that BtnShop.Go sets just before it shows the shop, so the
        // last writer decides the tab.
        ProductPopupHooks.SetShopShortcut = static tab => SceneShop.strShortcut = tab;
        registry.Template(PopupManager.PATH + PopCardBag.TEMPLATE, PopCardBagLayout.Build);
        registry.Popup(PopCardBag.PopupName, static _ => PopCardBag.Create());
        registry.Template(PopupManager.PATH + PopLossLimit.TEMPLATE, PopLossLimitLayout.Build);
        registry.Popup("PopLossLimit", static _ => PopLossLimit.Create());
        WebServerManager.NamedScreens.OpenLossLimit = static () => PopLossLimit.Create();
        registry.Template(PopupManager.PATH + PopCardlumeLogin.TEMPLATE, PopCardlumeLoginLayout.Build);
        // The panel arrives as text and is matched case-sensitively; null, empty or unknown names
        // fall back to Login.
        WebServerManager.NamedScreens.OpenCardlumeLogin = static panel =>
            PopCardlumeLogin.Open(Enum.TryParse<PopCardlumeLogin.PopType>(panel, out var type) ? type : PopCardlumeLogin.PopType.Login);
        WebServerManager.NamedScreens.SetCardlumeIds = PopCardlumeLogin.SetIds;
        // Wrapped in a lambda so that each call reads the token held then; passing the value
        // itself would freeze it at registration.
        WebServerManager.NamedScreens.VerificationToken = static () => PopCardlumeLogin.clVerificationToken;
        WebServerManager.NamedScreens.StartCardlumeAccount = PopCardlumeLogin.StartAccount;
        registry.Template(PopupManager.PATH + PopChangeNick.TEMPLATE, PopTextEntryLayout.BuildNickname);
        registry.Template(PopupManager.PATH + PopCoupon.TEMPLATE, PopTextEntryLayout.BuildCoupon);
        registry.Popup("PopChangeNick", static _ => PopupManager.GetInstance()?.Open(PopChangeNick.TEMPLATE));
        registry.Popup("PopCoupon", static _ => PopupManager.GetInstance()?.Open(PopCoupon.TEMPLATE));
        registry.Template(PopupManager.PATH + PopPiggy.TEMPLATE, PopPiggyLayout.Build);
        registry.Popup("PopPiggy", static _ => PopPiggy.Create());
        EventData.SetAlert(PopPiggy.EVENT_ID, static _ => PopPiggy.IsFull());
        registry.Template(PopupManager.PATH + PopInfoProduct.TEMPLATE, PopInfoProductLayout.Build);
        registry.Template(PopupManager.PATH + PopOfferProduct.TEMPLATE, PopOfferProductLayout.Build);
        registry.ServerPopup("PopOfferProduct", static popup => PopOfferProduct.Create(popup));
        registry.Template(PopupManager.PATH + PopInfoMembership.TEMPLATE, PopInfoMembershipLayout.Build);
        registry.Template(PopupManager.PATH + PopAgree.TEMPLATE, PopAgreeLayout.Build);
        registry.Template(PopupManager.PATH + PopVerification.TEMPLATE, PopVerificationLayout.Build);
        registry.ServerPopup(nameof(PopVerification), static record => PopVerification.Open(record));
        registry.Template(PopupManager.PATH + PopWebView.TEMPLATE, PopWebViewLayout.Build);
        registry.Template(PopupManager.PATH + PopPackageEvent.TEMPLATE, PopPackageEventLayout.Build);
        // The argument is the event type. PopPackageEvent.Open turns null into an empty type, for
        // which Init returns at once and fills nothing.
        registry.Popup(PopPackageEvent.TEMPLATE, static type => PopPackageEvent.Open(type));
        // Lit only once the package is no longer offered and its entry holds a goal above the last
        // one claimed and within the player's level. With goals 5, 10 and 20 and 5 claimed, level
        // 12 lights it for goal 10, while level 9 does not.
        EventData.SetAlert(EventData.EVT_REWARDLEVELUP, static _ => PopPackageEvent.IsRedDotLevelup());
        // Follows the same rule, but compares the goals with the entry's own DAYS count instead of
        // the player's level.
        EventData.SetAlert(EventData.EVT_REWARD10DAYS, static _ => PopPackageEvent.IsRedDotTenDays());
    }
}
