namespace Cardlume.LocalServer.Web.Records;

/// <summary>The information page of a product: the type and id asked for, and the page's picture address.</summary>
public class ToC_PRODUCT_INFO : ToC_PACKETBASE
{
    public string? productType;
    public string? productId;
    public string? productInfo;
}
