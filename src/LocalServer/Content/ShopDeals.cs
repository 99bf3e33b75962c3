namespace Cardlume.LocalServer.Content;

/// <summary>
/// The shop's sale window and deal offers, on the server clock (UTC). The shop-wide sale runs every day from
/// noon to midnight; the hot deal, the super deal and the special offer run all day and end at midnight, each
/// product once a day; the first-time deal runs until the player has bought it. Each offer names the frame the
/// client opens it in and, for a framed deal, its season page of the downloadable content.
/// </summary>
public static class ShopDeals
{
    public const string FirstTimeDeal = "EVT_FIRST";
    public const string HotDeal = "EVT_HOT";
    public const string SuperDeal = "EVT_SUPER";
    public const string Special = "EVT_SPECIAL";

    public const string FirstTimeFrame = "EVENT_FIRST_TIME_DEAL";
    public const string BaseFrame = "EVENT_BASE_FRAME";

    /// <summary>The hour of the day (UTC) at which the shop-wide sale starts; it ends at midnight.</summary>
    public const int SaleStartHour = 12;

    /// <summary>An offer: its event id, kind ("ExType"), order, frame, season page and background picture.</summary>
    public sealed record Offer(string EventId, string Kind, int Order, string Frame, string? Season, string Background);

    public static IReadOnlyList<Offer> Offers { get; } =
    [
        new(FirstTimeDeal, "FIRST_TIME_DEAL", 1, FirstTimeFrame, null, "shop_bg_first"),
        new(HotDeal, "HOT_DEAL", 2, BaseFrame, "hotdeal_01", "shop_bg_hotdeal"),
        new(SuperDeal, "SUPER_DEAL", 3, BaseFrame, "superdeal_01", "shop_bg_superdeal"),
        new(Special, "SPECIAL", 4, BaseFrame, "special_01", "shop_bg_special"),
    ];

    /// <summary>The server popup type the lobby shows an offer with; none for the special offer (the lobby's special button shows it).</summary>
    public static string? PopupType(Offer offer) => offer.EventId switch
    {
        FirstTimeDeal => "POPUP_SHOP_FIRST_TIME_DEAL",
        HotDeal => "POPUP_SHOP_HOT_DEAL",
        SuperDeal => "POPUP_SHOP_SUPER_DEAL",
        _ => null,
    };

    public static Offer? FindOffer(string? eventId) => Offers.FirstOrDefault(offer => offer.EventId == eventId);

    /// <summary>The products of an offer, in their order.</summary>
    public static IEnumerable<ProductDefinition> Products(Offer offer) =>
        Shop.DealProducts.Where(product => product.EventId == offer.EventId).OrderBy(product => product.Order);

    /// <summary>The day's deals run from midnight to midnight.</summary>
    public static (DateTimeOffset Start, DateTimeOffset End) DealWindow(DateTimeOffset now)
    {
        var start = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero);
        return (start, start.AddDays(1));
    }

    /// <summary>The shop-wide sale running now, or none.</summary>
    public static (DateTimeOffset Start, DateTimeOffset End)? SaleWindow(DateTimeOffset now)
    {
        var day = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero);
        var start = day.AddHours(SaleStartHour);
        return now >= start ? (start, day.AddDays(1)) : null;
    }

    public static bool SaleRuns(DateTimeOffset now) => SaleWindow(now) is not null;
}
