using System.Globalization;

namespace Cardlume.LocalServer.Content;

/// <summary>
/// The casino shop's products: the four groups the client's shop lists (coins and the Velmora pass
/// bought through the store, products paid with vouchers, the healing packages offered around a coin
/// refill) and the products of the deal offers. A store product's id is its id in the store (the
/// Android id of the client's store product table), so that a receipt names the product it pays for.
/// The bonus rates are those of the VIP and level tables the client reads.
/// </summary>
public static class Shop
{
    public const string StoreType = "STORE";
    public const string VoucherType = "VOUCHER";
    public const string Coin = "COIN";
    public const string VelmoraPass = "VELMORAPASS";
    public const string Voucher = "VOUCHER";
    public const string Healing = "HEALING";
    public const string Deal = "DEAL";

    /// <summary>The groups the client's shop takes, every one sent even when empty.</summary>
    public static IReadOnlyList<string> Groups { get; } = [Coin, VelmoraPass, Voucher, Healing];

    /// <summary>The currency the casino shop's store prices are in: a "CASH" amount is in its hundredths.</summary>
    public const string StoreCurrency = "USD";

    /// <summary>The won, a currency without a minor unit: a "CASH" amount in won is whole won.</summary>
    public const string WonCurrency = "KRW";

    /// <summary>The folder of the client's built-in product pictures; a picture there is named after its product.</summary>
    public const string Picture = "01_textures/shop/";

    /// <summary>Days a bought Velmora pass runs; its daily vouchers come once on each of them.</summary>
    public const int PassDays = 30;

    /// <summary>The catalogue of the four groups, in the order the client lists them.</summary>
    public static IReadOnlyList<ProductDefinition> Catalogue { get; } =
    [
        new(Coin, "cardlume.casino.1200", StoreType, "코인 한 줌", "CASH:1200", 1, "COIN:1000000") { EventReward = "COIN:500000", Multiply = "1.5", BestPrice = false },
        new(Coin, "cardlume.casino.3300", StoreType, "코인 더미", "CASH:3300", 2, "COIN:3000000") { EventReward = "COIN:1500000", Multiply = "1.5", BestPrice = false },
        new(Coin, "cardlume.casino.5500", StoreType, "코인 주머니", "CASH:5500", 3, "COIN:6000000") { EventReward = "COIN:6000000", Multiply = "2", BestPrice = true },
        new(Coin, "cardlume.casino.11000", StoreType, "코인 상자", "CASH:11000", 4, "COIN:15000000") { EventReward = "COIN:15000000", Multiply = "2", BestPrice = false },
        new(Coin, "cardlume.casino.33000", StoreType, "코인 금고", "CASH:33000", 5, "COIN:50000000") { EventReward = "COIN:50000000", Multiply = "2", BestPrice = false },
        new(VelmoraPass, "cardlume.casino.pass", StoreType, "벨모라 패스", "CASH:1990", 1, "COIN:3000000,VOUCHER:100") { DailyReward = "VOUCHER:20" },
        new(Voucher, "voucher_10", VoucherType, "바우처 10장 코인 교환", "VOUCHER:10", 1, "COIN:1000000"),
        new(Voucher, "voucher_50", VoucherType, "바우처 50장 코인 교환", "VOUCHER:50", 2, "COIN:5500000"),
        new(Voucher, "voucher_100", VoucherType, "바우처 100장 코인 교환", "VOUCHER:100", 3, "COIN:12000000"),
        new(Healing, "cardlume.casino.heal1", StoreType, "힐링 패키지", "CASH:990", 1, "COIN:3000000") { RewardText = "COIN:3000000,EVENT:1000000", Rate = "0.5", Image = "shop_heal" },
        new(Healing, "cardlume.casino.heal2", StoreType, "빅 힐링 패키지", "CASH:1990", 2, "COIN:8000000") { RewardText = "COIN:8000000,EVENT:3000000", Rate = "0.6", Image = "shop_heal" },
    ];

    /// <summary>The products of the deal offers (<see cref="ShopDeals"/>), each sold in one deal.</summary>
    public static IReadOnlyList<ProductDefinition> DealProducts { get; } =
    [
        new(Deal, "cardlume.casino.first", StoreType, "첫 구매 특가", "CASH:199", 1, "COIN:2000000") { Image = Picture + "cardlume.casino.first", EventReward = "COIN:2000000,VOUCHER:5", EventId = ShopDeals.FirstTimeDeal },
        new(Deal, "cardlume.casino.hot1", StoreType, "핫딜 코인", "CASH:499", 1, "COIN:3000000") { Image = Picture + "cardlume.casino.hot1", EventReward = "COIN:1500000", Multiply = "50%", EventId = ShopDeals.HotDeal },
        new(Deal, "cardlume.casino.hot2", StoreType, "핫딜 주머니", "CASH:999", 2, "COIN:7000000") { Image = Picture + "cardlume.casino.hot2", EventReward = "COIN:7000000", Multiply = "100%", BestPrice = true, EventId = ShopDeals.HotDeal },
        new(Deal, "cardlume.casino.hot3", StoreType, "핫딜 상자", "CASH:1999", 3, "COIN:15000000") { Image = Picture + "cardlume.casino.hot3", EventReward = "COIN:10000000", Multiply = "70%", EventId = ShopDeals.HotDeal },
        new(Deal, "cardlume.casino.super", StoreType, "슈퍼딜", "CASH:2999", 1, "COIN:25000000") { Image = Picture + "cardlume.casino.super", EventReward = "COIN:25000000", Multiply = "x2", EventId = ShopDeals.SuperDeal },
        new(Deal, "cardlume.casino.special", StoreType, "스페셜 오퍼", "CASH:4999", 1, "COIN:50000000") { Image = Picture + "cardlume.casino.special", EventReward = "COIN:30000000", Multiply = "+60%", EventId = ShopDeals.Special },
    ];

    /// <summary>Every product the server sells.</summary>
    public static IReadOnlyList<ProductDefinition> All { get; } = [.. Catalogue, .. DealProducts, .. PackageEvents.Products, .. SavedOffers.Products, .. CardShop.MembershipStoreProducts];

    public static ProductDefinition? Find(string? id) => All.FirstOrDefault(product => product.Id == id);

    /// <summary>The store's own product id of a store product (the id the store purchase uses): the product's own id.</summary>
    public static string StoreProductId(ProductDefinition product) => product.Id;

    /// <summary>The store product whose store id this is; null for any other id.</summary>
    public static ProductDefinition? FindStoreProduct(string? storeId) =>
        All.FirstOrDefault(product => product.Type == StoreType && StoreProductId(product) == storeId);

    /// <summary>
    /// The currency a store product is sold in: the card shop's own currency for its products sold for money (its
    /// "PRICE_UNIT", which the card shop lists), <see cref="StoreCurrency"/> for every other store product.
    /// </summary>
    public static string StoreCurrencyOf(ProductDefinition product) =>
        CardShop.Find(product.Id) is { } card && card.Options.TryGetValue("PRICE_UNIT", out var currency) && currency.Length > 0 ? currency : StoreCurrency;

    /// <summary>How many units of a "CASH" amount make one whole unit of the currency: 1 for the won, 100 (hundredths) for any other.</summary>
    public static long MinorUnits(string currency) => currency == WonCurrency ? 1 : 100;

    /// <summary>The price a store page shows: "55.00 USD", "5,500 KRW".</summary>
    public static string StorePriceText(ProductDefinition product)
    {
        var currency = StoreCurrencyOf(product);
        var whole = (StorePrice(product) ?? 0) / (decimal)MinorUnits(currency);
        return whole.ToString(MinorUnits(currency) == 1 ? "#,0" : "0.00", CultureInfo.InvariantCulture) + " " + currency;
    }

    /// <summary>The price of a store product in the smallest units of its currency (<see cref="MinorUnits"/>); null for a goods product.</summary>
    public static long? StorePrice(ProductDefinition product)
    {
        var parts = product.Price.Split(':');
        return product.Type == StoreType && parts.Length == 2 && parts[0] == "CASH"
            && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var amount)
            ? amount
            : null;
    }

    /// <summary>The VIP points a store purchase earns: one for every ten hundredths of its price.</summary>
    public static int VipPoints(ProductDefinition product) => (int)((StorePrice(product) ?? 0) / 10);

    /// <summary>The VIP grade's purchase bonus, per cent (the VIP table's PURCHASE_BONUS).</summary>
    public static int PurchaseBonus(int vipGrade) => 5 * Math.Max(0, vipGrade);

    /// <summary>The level's bonus on products paid with vouchers, per cent (the level table's BONUS).</summary>
    public static int LevelBonus(int level) => level;

    /// <summary>An amount with a bonus percentage: a + (a div 100) x p, the division truncated first.</summary>
    public static long BonusAmount(long amount, int percent) => checked(amount + amount / 100 * percent);

    /// <summary>The VIP grade the points reach: the highest grade whose required points they meet.</summary>
    public static int GradeFor(long points)
    {
        int grade = 0;
        foreach (var vip in Levels.VipGrades)
        {
            if (points >= vip.RequiredPoint)
            {
                grade = Math.Max(grade, vip.Id);
            }
        }

        return grade;
    }

    /// <summary>The coins of one free refill at a VIP grade (the VIP table's REFILL_AMOUNT).</summary>
    public static int RefillAmount(int vipGrade) => 100_000 * (vipGrade + 1);

    /// <summary>Below this many coins a player is given a free refill (the VIP table's REFILL_LIMIT).</summary>
    public static int RefillLimit(int vipGrade) => 50_000;

    /// <summary>The free refills of a day at a VIP grade (the VIP table's REFILL_COUNT).</summary>
    public static int RefillCount(int vipGrade) => 3 + vipGrade;

    /// <summary>
    /// The options the client's shop reads of a product: its reward, the sale's or deal's extra, the badges,
    /// the picture, the pass's parts, the healing rate, the VIP points of a store product, and for a store
    /// product the store currency ("PRICE_UNIT"), its payment attribution token ("ADJUST") and its deal ("EVENTID").
    /// </summary>
    public static Dictionary<string, string> Options(ProductDefinition product)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        if (product.DailyReward is { } daily)
        {
            options["INSTANT_REWARD"] = product.Reward;
            options["DAILY_REWARD"] = daily;
        }
        else
        {
            options["REWARD"] = product.RewardText ?? product.Reward;
        }

        Put(options, "EVENTREWARD", product.EventReward);
        Put(options, "MULTIPLY", product.Multiply);
        Put(options, "BESTPRICE", product.BestPrice is { } best ? (best ? "True" : "False") : null);
        Put(options, "IMG", product.Image);
        Put(options, "RATE", product.Rate);
        Put(options, "EVENTID", product.EventId);
        if (product.Type == StoreType)
        {
            options["VIPPOINT"] = VipPoints(product).ToString(CultureInfo.InvariantCulture);
            options["PRICE_UNIT"] = StoreCurrency;
            options["ADJUST"] = "py" + product.Id[^4..];
        }

        return options;
    }

    private static void Put(Dictionary<string, string> options, string key, string? value)
    {
        if (value is not null)
        {
            options[key] = value;
        }
    }
}
