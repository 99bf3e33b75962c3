namespace Cardlume.Net;

/// <summary>
/// Product details: productType, productId (, membership list).
/// </summary>
public class ToS_PRODUCT_INFO : ToS_PACKETBASE
{
    public string? productType;
    public string? productId;
}
