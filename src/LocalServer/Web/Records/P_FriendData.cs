namespace Cardlume.LocalServer.Web.Records;

/// <summary>A friend or another player as the friend screens show them.</summary>
public class P_FriendData
{
    public int level;
    public string? avatar;
    public string? nickname;
    public string? membership;
    public long coin;
    public long voucher;
    public long msgLeftSec;
    public string? status;
    public long active;
    public int mostGame;
}
