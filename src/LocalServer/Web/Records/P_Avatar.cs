namespace Cardlume.LocalServer.Web.Records;

/// <summary>An owned avatar: <c>leftSec</c> the seconds it is still held for (none: kept for good).</summary>
public class P_Avatar
{
    public long updateTime;
    public long? leftSec;
}
