namespace Cardlume.Net;

/// <summary>
/// No members of its own.
/// </summary>
public class ToC_COUPON : ToC_PACKETBASE
{
}
