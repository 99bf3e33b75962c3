namespace Cardlume.LocalServer.Content;

/// <summary>The shop's products by group; store products match the store product table rows.</summary>
public static class Shop
{
    public const string StoreType = "STORE";

    /// <summary>The groups the client's shop takes, every one sent even when empty.</summary>
    public static IReadOnlyList<string> Groups { get; } = ["COIN", "VELMORAPASS", "VOUCHER", "HEALING"];

    public static IReadOnlyList<ProductDefinition> All { get; } =
    [
        new("COIN", "coin_01", StoreType, "Pile of coins", "CASH:1200", 1, "COIN:1000000"),
        new("COIN", "coin_02", StoreType, "Bag of coins", "CASH:5900", 2, "COIN:6000000"),
        new("COIN", "coin_03", StoreType, "Chest of coins", "CASH:11900", 3, "COIN:15000000"),
        new("VOUCHER", "voucher_10", "VOUCHER", "10 vouchers", "COIN:100000", 1, "VOUCHER:10"),
        new("VOUCHER", "voucher_50", "VOUCHER", "50 vouchers", "COIN:450000", 2, "VOUCHER:50"),
        new("VOUCHER", "voucher_free", "VOUCHER", "Free voucher", "FREE:0", 3, "VOUCHER:1"),
    ];

    public static ProductDefinition? Find(string? id) => All.FirstOrDefault(product => product.Id == id);

    /// <summary>The store's own product id of a store product (the id the store purchase uses).</summary>
    public static string StoreProductId(ProductDefinition product) => "com.cardlume." + product.Id.Replace('_', '.');
}
