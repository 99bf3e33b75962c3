namespace Cardlume.LocalServer.Web.Records;

/// <summary>Membership grade with optional remaining and renewal seconds.</summary>
public class P_Membership
{
    public string? type;
    public long? leftSec;
    public long? renewSec;
}
