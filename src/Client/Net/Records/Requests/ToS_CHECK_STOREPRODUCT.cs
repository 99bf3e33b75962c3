namespace Cardlume.Net;

/// <summary>
/// Start of a real-money store purchase: productId (store purchase flow).
/// </summary>
public class ToS_CHECK_STOREPRODUCT : ToS_PACKETBASE
{
    public string? productId;
}
