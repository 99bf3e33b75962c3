namespace Cardlume.LocalServer.Content;

/// <summary>
/// The shop's products by group. A store product's id is its id in the store (the Android id of the client's
/// store product table), so that a receipt names the shop product it pays for.
/// </summary>
public static class Shop
{
    public const string StoreType = "STORE";

    /// <summary>The groups the client's shop takes, every one sent even when empty.</summary>
    public static IReadOnlyList<string> Groups { get; } = ["COIN", "VELMORAPASS", "VOUCHER", "HEALING"];

    public static IReadOnlyList<ProductDefinition> All { get; } =
    [
        new("COIN", "cardlume.casino.1200", StoreType, "Pile of coins", "CASH:1200", 1, "COIN:1000000"),
        new("COIN", "cardlume.casino.5500", StoreType, "Bag of coins", "CASH:5500", 2, "COIN:6000000"),
        new("COIN", "cardlume.casino.11000", StoreType, "Chest of coins", "CASH:11000", 3, "COIN:15000000"),
        new("VOUCHER", "voucher_10", "VOUCHER", "10 vouchers", "COIN:100000", 1, "VOUCHER:10"),
        new("VOUCHER", "voucher_50", "VOUCHER", "50 vouchers", "COIN:450000", 2, "VOUCHER:50"),
        new("VOUCHER", "voucher_free", "VOUCHER", "Free voucher", "FREE:0", 3, "VOUCHER:1"),
    ];

    /// <summary>The currency the store prices are in: a "CASH" amount is in its hundredths.</summary>
    public const string StoreCurrency = "USD";

    public static ProductDefinition? Find(string? id) => All.FirstOrDefault(product => product.Id == id);

    /// <summary>The store's own product id of a store product (the id the store purchase uses): the product's own id.</summary>
    public static string StoreProductId(ProductDefinition product) => product.Id;

    /// <summary>The store product whose store id this is; null for any other id.</summary>
    public static ProductDefinition? FindStoreProduct(string? storeId) =>
        All.FirstOrDefault(product => product.Type == StoreType && StoreProductId(product) == storeId);

    /// <summary>The price of a store product in hundredths of <see cref="StoreCurrency"/>; null for a goods product.</summary>
    public static long? StorePrice(ProductDefinition product)
    {
        var parts = product.Price.Split(':');
        return product.Type == StoreType && parts.Length == 2 && parts[0] == "CASH"
            && long.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var amount)
            ? amount
            : null;
    }

    /// <summary>
    /// The options the client's shop reads of a product: its reward ("RWD"), and for a store product the
    /// store currency ("PRICE_UNIT") and its payment attribution token ("ADJUST").
    /// </summary>
    public static Dictionary<string, string> Options(ProductDefinition product)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal) { ["RWD"] = product.Reward };
        if (product.Type == StoreType)
        {
            options["PRICE_UNIT"] = StoreCurrency;
            options["ADJUST"] = "py" + product.Id[^4..];
        }

        return options;
    }
}
