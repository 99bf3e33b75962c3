namespace Cardlume.LocalServer.Web.Records;

/// <summary>A product's information page: the address of its picture.</summary>
public class ToC_PRODUCT_INFO : ToC_PACKETBASE
{
    public string? productType;
    public string? productId;
    public string? productInfo;
}
