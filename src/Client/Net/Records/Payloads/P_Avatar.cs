namespace Cardlume.Net;

/// <summary>
/// An owned avatar: updateTime.
/// </summary>
public class P_Avatar
{
    public long updateTime;
}
