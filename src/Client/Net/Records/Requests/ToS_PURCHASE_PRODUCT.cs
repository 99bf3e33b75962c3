namespace Cardlume.Net;

/// <summary>
/// Purchase of a shop product with in-game goods: productType, productId, price (the product's price text)
/// and options (the product's options), copied from the product record.
/// </summary>
public class ToS_PURCHASE_PRODUCT : ToS_PACKETBASE
{
    public string? productType;
    public string? productId;
    public string? price;
    public Dictionary<string, string>? options;
}
