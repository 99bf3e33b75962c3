namespace Cardlume.LocalServer.Content;

/// <summary>
/// The card lobby's special offers, each a pair of store products the client keeps on the device for a limited
/// time and shows on its lobby strip. An offer is given once per account, to a player who has played
/// <see cref="HandsToQualify"/> table hands, and lasts <see cref="LifetimeSeconds"/> from then.
/// </summary>
public static class SavedOffers
{
    public const string Group = "OFFER";

    /// <summary>The offer popup's type and id: the table players' offer.</summary>
    public const string MadeType = "PRDMADE";
    public const string MadeId = "PRDMADE";

    /// <summary>The table players' offer's title, which the offer popup shows in its title band.</summary>
    public const string MadeTitle = "테이블 플레이어 특별 혜택";

    /// <summary>The title of an offer the player reads; its id for an offer without one.</summary>
    public static string TitleOf(string offerId) => offerId == MadeId ? MadeTitle : offerId;

    public const int HandsToQualify = 10;
    public const long LifetimeSeconds = 48 * 3600;

    public const string MadePicture1 = "lobby/offer_made_1.png";
    public const string MadePicture2 = "lobby/offer_made_2.png";

    public static IReadOnlyList<ProductDefinition> Products { get; } =
    [
        new(Group, "cl_offer_made_1", Shop.StoreType, "테이블 스타터 팩", "CASH:3300", 1, "CHIP:4000000,RUBY:20") { Image = "/" + MadePicture1, EventId = MadeId },
        new(Group, "cl_offer_made_2", Shop.StoreType, "테이블 하이롤러 팩", "CASH:11000", 2, "CHIP:15000000,RUBY:80") { Image = "/" + MadePicture2, EventId = MadeId },
    ];

    /// <summary>The products of an offer, in their order.</summary>
    public static IReadOnlyList<ProductDefinition> ProductsOf(string offerId) =>
        [.. Products.Where(product => product.EventId == offerId).OrderBy(product => product.Order)];
}
