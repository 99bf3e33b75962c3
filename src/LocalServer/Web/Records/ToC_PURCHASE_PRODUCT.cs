namespace Cardlume.LocalServer.Web.Records;

/// <summary>The purchase echoed, with what was received, one text per item.</summary>
public class ToC_PURCHASE_PRODUCT : ToC_PACKETBASE
{
    public string? productType;
    public string? productId;
    public string? price;
    public Dictionary<string, string>? options;
    public List<string>? resultDatas;
}
