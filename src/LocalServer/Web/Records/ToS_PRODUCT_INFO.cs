namespace Cardlume.LocalServer.Web.Records;

/// <summary>Asks for a product's information page before it is bought.</summary>
public class ToS_PRODUCT_INFO : ToS_PACKETBASE
{
    public string? productType;
    public string? productId;
}
