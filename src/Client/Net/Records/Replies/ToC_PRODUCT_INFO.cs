namespace Cardlume.Net;

/// <summary>
/// productType, productId echoed; productInfo: the detail text.
/// </summary>
public class ToC_PRODUCT_INFO : ToC_PACKETBASE
{
    public string? productType;
    public string? productId;
    public string? productInfo;
}
