namespace Cardlume.LocalServer.Content;

/// <summary>
/// The card lobby's shop: the seven groups its tabs list (recommended goods, lucky boxes, avatar draws, dating
/// characters, memberships, card packs and rubies), each product with the price the client shows and the server
/// charges. Goods products credit <see cref="CardProduct.Reward"/>; lucky boxes and avatar draws draw what they
/// give from <see cref="CardShopOdds"/>; memberships give their grade for <see cref="MembershipDays"/> days.
/// A lucky box's id is its box key, "_" and a variant; a box whose key holds "NORMAL" is open to everyone, any
/// other box to members only.
/// </summary>
public static class CardShop
{
    public const string Recommendation = "RECOMMENDATION";
    public const string LuckyBox = "LUCKYBOX";
    public const string Avatar = "AVATAR";
    public const string GirlChar = "GIRLCHAR";
    public const string Membership = "MEMBERSHIP";
    public const string CardPack = "CARDPACK";
    public const string Ruby = "RUBY";

    /// <summary>The product types: goods, one draw or more from a box, one avatar draw, a membership grade.</summary>
    public const string GoodsType = "GOODS";
    public const string LuckyBoxType = "LUCKYBOX";
    public const string AvatarType = "AVATAR";
    public const string MembershipType = "MEMBERSHIP";

    public const int MembershipDays = 30;

    /// <summary>Every group the card shop's tabs read, in tab order; each is sent, empty or not.</summary>
    public static IReadOnlyList<string> Groups { get; } = [Recommendation, LuckyBox, Avatar, GirlChar, Membership, CardPack, Ruby];

    public static IReadOnlyList<CardProduct> Catalogue { get; } =
    [
        new(Recommendation, "cl_rec_chip", GoodsType, "스타터 칩", "RUBY:5", 1) { Reward = "CHIP:500000000" },
        new(Recommendation, "cl_rec_ruby", GoodsType, "루비 주머니", "COIN:200000", 2) { Reward = "RUBY:20" },
        new(LuckyBox, "NORMAL_01", LuckyBoxType, "럭키 ", "RUBY:1", 1) { Draws = 1 },
        new(LuckyBox, "NORMAL_011", LuckyBoxType, "럭키 ", "RUBY:10", 2) { Draws = 11 },
        new(LuckyBox, "NORMAL_FREE", LuckyBoxType, "럭키 ", "FREE:0", 0) { Draws = 1, DailyFree = true },
        new(LuckyBox, "MEMBER_01", LuckyBoxType, "로열 ", "RUBY:3", 3) { Draws = 1 },
        new(LuckyBox, "MEMBER_011", LuckyBoxType, "로열 ", "RUBY:30", 4) { Draws = 11 },
        new(Avatar, "cl_avatar_draw", AvatarType, "아바타 뽑기", "RUBY:5", 1) { Draws = 1 },
        new(Membership, "cl_membership_gold_cash", "STORE", "골드 멤버십", "CASH:5500", 1) { Grade = "GOLD", Options = new() { ["PRICE_UNIT"] = Shop.WonCurrency, [ProductInfos.InfoOption] = "Y" } },
        new(Membership, "cl_membership_gold_ruby", MembershipType, "골드 멤버십", "RUBY:50", 2) { Grade = "GOLD" },
        new(Membership, "cl_membership_premium_cash", "STORE", "프리미엄 멤버십", "CASH:11000", 3) { Grade = "PREMIUM", Options = new() { ["PRICE_UNIT"] = Shop.WonCurrency, [ProductInfos.InfoOption] = "Y" } },
        new(Membership, "cl_membership_premium_ruby", MembershipType, "프리미엄 멤버십", "RUBY:100", 4) { Grade = "PREMIUM" },
        new(CardPack, "cl_cardpack_1", GoodsType, "칩 팩", "RUBY:10", 1) { Reward = "CHIP:1000000000" },
        new(CardPack, "cl_cardpack_2", GoodsType, "빅 칩 팩", "RUBY:45", 2) { Reward = "CHIP:5000000000" },
        new(Ruby, "cl_ruby_10", GoodsType, "루비 10개", "COIN:100000", 1) { Reward = "RUBY:10" },
        new(Ruby, "cl_ruby_110", GoodsType, "루비 110개", "COIN:1000000", 2) { Reward = "RUBY:110" },
        .. SeasonCostumes.Products,
    ];

    public static CardProduct? Find(string? id) => Catalogue.FirstOrDefault(product => product.Id == id);

    /// <summary>
    /// The memberships sold for money, as the store sells them: bought through the store like every other money
    /// product, crediting no goods but the grade of the card product of the same id for <see cref="MembershipDays"/> days.
    /// </summary>
    public static IReadOnlyList<ProductDefinition> MembershipStoreProducts { get; } =
        [.. Catalogue
            .Where(product => product.Group == Membership && product.Type == Shop.StoreType)
            .Select(product => new ProductDefinition(Membership, product.Id, Shop.StoreType, product.Name, product.Price, product.Order, ""))];

    /// <summary>The grade a membership product gives ("GOLD", "PREMIUM"); none for any other product.</summary>
    public static string? MembershipGrade(string productId) =>
        Find(productId) is { Group: Membership, Grade: { Length: > 0 } grade } ? grade : null;

    /// <summary>The box key of a lucky-box id: the text before its one "_"; empty when it has none.</summary>
    public static string BoxKey(string id)
    {
        var cut = id.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? "" : id[..cut];
    }

    /// <summary>A box open only to members: its key does not hold "NORMAL".</summary>
    public static bool IsMembersOnly(CardProduct product) =>
        product.Type == LuckyBoxType && !BoxKey(product.Id).Contains("NORMAL", StringComparison.Ordinal);

    /// <summary>Chip and coin safe limits by membership grade ("NONE", "GOLD", "PREMIUM").</summary>
    public static (long Chip, long Coin) SafeLimits(string grade) => grade switch
    {
        "PREMIUM" => (100_000_000_000_000, 100_000_000_000),
        "GOLD" => (50_000_000_000_000, 50_000_000_000),
        _ => (10_000_000_000_000, 10_000_000_000),
    };

    /// <summary>The passbook's accumulation rate in percent, by membership grade.</summary>
    public static float RakebackRate(string grade) => grade switch
    {
        "PREMIUM" => 1.5f,
        "GOLD" => 1f,
        _ => 0.5f,
    };
}
