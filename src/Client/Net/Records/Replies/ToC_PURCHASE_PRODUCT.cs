namespace Cardlume.Net;

/// <summary>
/// The purchase echoed (productType, productId, price, options) with resultDatas: what was received, one text
/// per item (shop screens).
/// </summary>
public class ToC_PURCHASE_PRODUCT : ToC_PACKETBASE
{
    public string? productType;
    public string? productId;
    public string? price;
    public Dictionary<string, string>? options;
    public List<string>? resultDatas;
}
