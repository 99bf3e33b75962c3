namespace Cardlume.Net;

/// <summary>
/// A summary of an account shown when two accounts are linked: avatar, level, coin, voucher, joinTime,
/// lastPlayTime, vipLevel, vipPoint.
/// </summary>
public class P_LinkAccountData
{
    public string? avatar;
    public int level;
    public long coin;
    public long voucher;
    public long joinTime;
    public long lastPlayTime;
    public int vipLevel;
    public int vipPoint;
}
