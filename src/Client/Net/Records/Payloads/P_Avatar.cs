namespace Cardlume.Net;

/// <summary>
/// An owned avatar: updateTime, and leftSec, the seconds it is still held for when it is held for a time (none: kept for good).
/// </summary>
public class P_Avatar
{
    public long updateTime;
    public long? leftSec;
}
