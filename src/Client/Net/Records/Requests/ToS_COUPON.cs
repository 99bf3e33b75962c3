namespace Cardlume.Net;

/// <summary>
/// Coupon redemption: couponCode (, gift code popup of).
/// </summary>
public class ToS_COUPON : ToS_PACKETBASE
{
    public string? couponCode;
}
