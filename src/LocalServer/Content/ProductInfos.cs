namespace Cardlume.LocalServer.Content;

/// <summary>
/// The products that have an information page: a product whose options carry <see cref="InfoOption"/> "Y" shows
/// its information button, and the page is the picture listed here for it.
/// </summary>
public static class ProductInfos
{
    public const string InfoOption = "INFO";

    public const string GoldMembershipPicture = "lobby/info_membership_gold.png";
    public const string PremiumMembershipPicture = "lobby/info_membership_premium.png";

    /// <summary>The information picture of each product id, relative to the asset host.</summary>
    public static IReadOnlyDictionary<string, string> Pictures { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["cl_membership_gold_cash"] = GoldMembershipPicture,
        ["cl_membership_premium_cash"] = PremiumMembershipPicture,
    };
}
