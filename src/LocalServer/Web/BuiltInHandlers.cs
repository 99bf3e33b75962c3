/*
 * Fills the given registry by handing it to one handler class after another, each of which adds
 * its own request types with the methods that answer them.
 */
using Cardlume.LocalServer.Web.Handlers;

namespace Cardlume.LocalServer.Web;

/// <summary>The one place where the server's own web handlers are registered.</summary>
internal static class BuiltInHandlers
{
    /// <summary>
    /// A handler class binds its request types only when its own Register runs, so a new class
    /// needs a call here or from a class already called.
    /// </summary>
    public static void Register(WebHandlerRegistry registry)
    {
        HelloHandler.Register(registry);
        ClientCheckHandler.Register(registry);
        AuthHandler.Register(registry);
        ProductAccountHandlers.Register(registry);
        SessionStartHandlers.Register(registry);
        SettingHandlers.Register(registry);
        ShopHandlers.Register(registry);
        CardShopHandlers.Register(registry);
        RewardHandlers.Register(registry);
        MissionHandlers.Register(registry);
        // Binds two request types in one call: the account's deletion and the second password.
        AccountHandlers.Register(registry);
        RoomHandlers.Register(registry);
        EnterGameHandler.Register(registry);
        SlotListHandlers.Register(registry);
        SlotInfoHandler.Register(registry);
        SlotSpinHandler.Register(registry);
        RankingHandlers.Register(registry);
        LossLimitHandlers.Register(registry);
        MessageHandlers.Register(registry);
        TimeBonusHandler.Register(registry);
        RewardEventHandler.Register(registry);
        AttendanceHandler.Register(registry);
        TutorialHandler.Register(registry);
        EventNoticeHandler.Register(registry);
        StoreHandlers.Register(registry);
        // Covers the ad-spins wheel and the ad lottery as well: AdSpinHandler and AdLotteryHandler
        // have no Register, and AdvertisingHandler passes them their requests by advertising type.
        AdvertisingHandler.Register(registry);
        FriendHandlers.Register(registry);
        PlayerInfoHandler.Register(registry);
        EventClaimHandler.Register(registry);
        DatingHandlers.Register(registry);
        ProductInfoHandler.Register(registry);
        RouletteHandlers.Register(registry);
        JackpotHandler.Register(registry);
    }
}
