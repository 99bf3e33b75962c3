namespace Cardlume.LocalServer.Web.Records;

/// <summary>
/// The permission to buy: the store product id, the account id the store purchase must carry (also its
/// developer payload), and the desktop payment page of the purchase.
/// </summary>
public class ToC_CHECK_STOREPRODUCT : ToC_PACKETBASE
{
    public string? productId;
    public string? payload;
    public string? obfuscatedAccountId;
    public string? userToken;
}
