namespace Cardlume.LocalServer.Web.Records;

/// <summary>The coupon's goods arrive in the base members.</summary>
public class ToC_COUPON : ToC_PACKETBASE
{
}
