using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// What the server keeps of a player's shop: the VIP points and grade that store purchases move, the running
/// Velmora pass (its end and its daily vouchers), the deals bought, and the day's free coin refills.
/// </summary>
internal static class ShopState
{
    public const string PassEnd = "SHOP_PASS_END";
    public const string PassDaily = "SHOP_PASS_DAILY";
    public const string PassDayPaid = "SHOP_PASS_DAY";
    public const string OfferBought = "SHOP_OFFER_BOUGHT";
    public const string Refills = "SHOP_REFILLS";
    public const string RefillGiven = "SHOP_REFILL";
    public const string RefillsUsedUp = "SHOP_REFILLS_USED";

    public static int VipGrade(LocalStore store, string userId) => Number(store.State.GetState(userId, PlayerKeys.VipLevel));

    public static int VipPoints(LocalStore store, string userId) => Number(store.State.GetState(userId, PlayerKeys.VipPoint));

    /// <summary>The end of the player's running pass in Unix seconds, or none when no pass runs.</summary>
    public static long? PassEndsAt(LocalStore store, string userId, DateTimeOffset now) =>
        long.TryParse(store.State.GetState(userId, PassEnd), NumberStyles.None, CultureInfo.InvariantCulture, out var end) && end > now.ToUnixTimeSeconds()
            ? end
            : null;

    /// <summary>The mark of a deal product bought: once for the first-time deal, once a day for the others.</summary>
    public static string OfferMark(ProductDefinition product, DateTimeOffset now) =>
        product.EventId == ShopDeals.FirstTimeDeal ? product.Id : product.Id + "@" + ServerCalendar.DayKey(now);

    public static bool OfferTaken(LocalStore store, string userId, ProductDefinition product, DateTimeOffset now) =>
        store.State.HasMark(userId, OfferBought, OfferMark(product, now));

    /// <summary>The refills the player has taken today.</summary>
    public static int RefillsToday(LocalStore store, string userId, DateTimeOffset now)
    {
        var stored = store.State.GetState(userId, Refills);
        var today = ServerCalendar.DayKey(now) + ":";
        return stored is not null && stored.StartsWith(today, StringComparison.Ordinal) ? Number(stored[today.Length..]) : 0;
    }

    public static string RefillsValue(DateTimeOffset now, int count) =>
        ServerCalendar.DayKey(now) + ":" + count.ToString(CultureInfo.InvariantCulture);

    public static int Number(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
