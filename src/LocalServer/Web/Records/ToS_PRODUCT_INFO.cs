namespace Cardlume.LocalServer.Web.Records;

/// <summary>A product's information page: <c>productId</c> names the product, <c>productType</c> its type.</summary>
public class ToS_PRODUCT_INFO : ToS_PACKETBASE
{
    public string? productType;
    public string? productId;
}
