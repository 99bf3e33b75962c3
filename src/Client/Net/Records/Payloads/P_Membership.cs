namespace Cardlume.Net;

/// <summary>
/// Membership: type the grade name ("NONE", "GOLD", "PREMIUM"), leftSec seconds until the membership ends,
/// renewSec seconds until it renews; both optional.
/// </summary>
public class P_Membership
{
    public string? type;
    public long? leftSec;
    public long? renewSec;
}
