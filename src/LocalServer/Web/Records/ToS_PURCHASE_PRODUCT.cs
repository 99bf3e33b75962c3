namespace Cardlume.LocalServer.Web.Records;

/// <summary>Purchase of a shop product with in-game goods.</summary>
public class ToS_PURCHASE_PRODUCT : ToS_PACKETBASE
{
    public string? productType;
    public string? productId;
    public string? price;
    public Dictionary<string, string>? options;
}
