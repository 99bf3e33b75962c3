namespace Cardlume.LocalServer.Web.Records;

/// <summary>Coupon redemption.</summary>
public class ToS_COUPON : ToS_PACKETBASE
{
    public string? couponCode;
}
