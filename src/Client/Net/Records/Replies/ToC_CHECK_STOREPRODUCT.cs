namespace Cardlume.Net;

/// <summary>
/// productId echoed; payload, obfuscatedAccountId: values the store purchase is made with (the purchase goes
/// ahead only when the one its store needs is present); userToken: the user's token for the alternative
/// store. These three are purchase secrets: passed to the store, never shown.
/// </summary>
public class ToC_CHECK_STOREPRODUCT : ToC_PACKETBASE
{
    public string? productId;
    public string? payload;
    public string? obfuscatedAccountId;
    public string? userToken;
}
